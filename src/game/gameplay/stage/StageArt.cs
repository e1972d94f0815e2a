namespace Runtime.Gameplay;

/// <summary>The addresses of the bare models that the stage's templates are built around.</summary>
public static class StageArt
{
    public const string Prefix = "art/";

    public const string HeroFigure = Prefix + "hero";
    public const string Helicopter = Prefix + "helicopter";
    public const string HelperAura = Prefix + "helper-aura";
    public const string Tip = Prefix + "tip";
    public const string Investor = Prefix + "investor";
    public const string StallPlot = Prefix + "stall-plot";
    public const string OpenMachineSlot = Prefix + "machine-slot-open";
    public const string LockedMachineSlot = Prefix + "machine-slot-locked";

    public static Node Create(string address) => AssetCatalog.Current.Create(address);

    /// <summary>The model that belongs to one of the game's own addresses.</summary>
    public static Node CreateFor(string template) => Create(Prefix + template);

    /// <summary>
    /// The game's addresses for every model of a family, such as <c>guest_</c>. The art's packs are registered before
    /// the game's, so a new model needs no code here.
    /// </summary>
    public static string[] FamilyOf(AssetCatalog assets, string family) =>
        [
            .. assets
                .TemplateAddresses.Where(address => address.StartsWith(Prefix + family, StringComparison.Ordinal))
                .Select(address => address[Prefix.Length..]),
        ];
}
