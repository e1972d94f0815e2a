namespace Runtime.Gameplay;

/// <summary>Crates, the investor and the short-lived effects of a stage.</summary>
public sealed class StageObjectTemplates : IAssetPack
{
    /// <summary>A crate's width, depth and height, in units.</summary>
    public const float CrateSize = 1.2f;

    // How much of the canvas round a crate's middle is its own, the crate as it is drawn from the start view, so that
    // the glove points at the crate and not at the plot round it; and how far round that it still takes taps: a
    // glove's finger and more on every side, as a player taps the finger that points at it as often as its very tip,
    // over an awning or the plot beside it.
    private const float CrateTapSize = 72;
    private const float FingerReach = 84;
    private const float CaptionHeight = 1.7f;
    private const float IncomeHeight = 0.9f;

    private static readonly string[] Crates = [PrefabKeys.NewBox, PrefabKeys.NewBoxHuman, PrefabKeys.NewBoxCustom];

    private static readonly string[] PlainEffects =
    [
        PrefabKeys.EffectCoin,
        PrefabKeys.EffectCoinEvent,
        PrefabKeys.LevelUpStall,
        PrefabKeys.LevelUpStallEvent,
        PrefabKeys.NewBoxAppear,
        PrefabKeys.OpenNewBox,
    ];

    // Captions that can appear together stand at different heights.
    private static readonly (string Address, string TextKey, Rgb Color, float Lift)[] CaptionedEffects =
    [
        (PrefabKeys.EffectInstant, "effect_instant", 0x8BE9FF, -0.6f),
        (PrefabKeys.EffectDoubled, "effect_doubled", 0xA5F06A, 0),
        (PrefabKeys.EffectPerfect, "effect_perfect", 0xFFD84A, 0.6f),
        (PrefabKeys.EffectDivine, "effect_divine", 0x8FD4FF, 0.6f),
        (PrefabKeys.EffectGolden, "effect_golden", 0xFFD84A, 0),
        (PrefabKeys.EffectGreedy, "effect_greedy", 0xFF9E80, -0.6f),
        (PrefabKeys.EffectAnother, "effect_another", 0xFFB3E0, 0.6f),
    ];

    public void Register(AssetCatalog assets)
    {
        foreach (var address in Crates)
        {
            assets.AddTemplate(address, () => BuildCrate(address));
        }

        foreach (var address in PlainEffects)
        {
            assets.AddTemplate(address, () => BuildEffect(address));
        }

        foreach (var (address, textKey, color, lift) in CaptionedEffects)
        {
            assets.AddTemplate(
                address,
                () =>
                    BuildEffect(address, FloatAway.Seconds)
                        .With(Float(CaptionHeight + lift, Kit.Outlined(textKey, size: 50).Colored(color)))
            );
        }

        assets.AddTemplate(PrefabKeys.ReceiveCoin, () => BuildIncome(MoneyType.Gold));
        assets.AddTemplate(PrefabKeys.ReceiveCoinEvent, () => BuildIncome(MoneyType.GoldWorldEvent));
        assets.AddTemplate(PrefabKeys.Investor, () => new Node().With(new Investor()));
        assets.AddTemplate(
            PrefabKeys.OpenStallAds,
            () => new Node().With(BoxCollider.Standing(new Vector3(CrateSize)), new AdsStall())
        );
    }

    private static Node BuildCrate(string address)
    {
        // A crate may stand inside a stall's collider. A marker takes taps before any collider does.
        // The glove points at the crate's own box, and the reach round it takes the taps that miss it by a finger.
        var tapArea = StageWidgets.Pin(
            CrateSize / 2,
            new Widget("crate-reach")
                .Sized(CrateTapSize + 2 * FingerReach)
                .Blocking()
                .With(
                    new Widget("crate")
                        .Sized(CrateTapSize)
                        .At(Anchor.Center)
                        .Blocking()
                        .PointedAtEarlyOn(
                            new TutorialHand(HandRank.Stage, "tutorial_open_crate") { Side = PositionType.Bottom }
                        )
                )
        );
        tapArea.Pivot = Anchor.Center;
        return new Node().With(
            StageArt.CreateFor(address),
            BoxCollider.Standing(new Vector3(CrateSize)),
            tapArea,
            new NewBox()
        );
    }

    /// <summary>An effect goes back to its pool once its particles have played out, and its caption, if any, has risen.</summary>
    private static Node BuildEffect(string address, float captionSeconds = 0) =>
        new Node().With(StageArt.CreateFor(address), new AutoReturnPool(isReturnByParticleTime: true, captionSeconds));

    private static Node BuildIncome(MoneyType money) =>
        new Node().With(
            Float(IncomeHeight, new CoinLabel(money, CoinLabel.Large) { Prefix = "+" }, MarkerOrder.Amount),
            new ReturnPoolAfterDuration(FloatAway.Seconds)
        );

    private static Node Float(float height, Widget content, MarkerOrder order = MarkerOrder.Effect) =>
        StageWidgets.Pin(height, content.With(new FloatAway()), order);
}
