/*
 * Draws one reward as a tile with an icon, an amount and a rarity, inside a button whose tap runs
 * Explain. BuildView creates the tile, the blueprint backing and the button, and Initialize then
 * stores the resource and its amount and shows them. Those two stored values are what the amount
 * text and the explanation read, so a card can be given new data by calling Initialize again.
 */
namespace Runtime.UI;

/// <summary>The card of one reward of any kind. A tap explains it.</summary>
public sealed partial class ResourceItemControl(float size = 156) : BaseControl<ResourceItemControl.Data>
{
    /// <summary>
    /// One sprite shared by the cards, since it doesn't depend on size or reward.
    /// </summary>
    private static readonly Sprite BlueprintPaper = Skin.Tile(0x4F8FE0);

    private Button _button = null!;
    private Widget _blueprint = null!;
    private RewardTile _tile = null!;
    private ResourceId _resourceId;
    private BigInteger _amount;

    /// <summary>
    /// Kept by the tile alone, so the card must have been built before this is read or set.
    /// </summary>
    public RewardState State
    {
        get => _tile.State;
        set => _tile.State = value;
    }

    /// <summary>False lets taps through, for a card that lies on a button of its own.</summary>
    public bool IsTappable
    {
        get => !_button.IgnoresPointer;
        set => _button.IgnoresPointer = !value;
    }

    /// <summary>
    /// Static, so an icon can be had without a card. An egg's id is read as a rarity, with 0 for
    /// the pet, and the random kinds show a question mark because their item isn't known yet.
    /// </summary>
    public static string IconOf(ResourceId resource) =>
        resource.ResourceType switch
        {
            ResourceType.Costume or ResourceType.Blueprint => UISpriteKeys.GetEquipmentIcon(resource.Id),
            ResourceType.StaffCostume => UISpriteKeys.GetStaffEquipmentIcon(resource.Id),
            ResourceType.Pet => UISpriteKeys.GetPetIcon(resource.Id, RarityType.None),
            ResourceType.Egg => UISpriteKeys.GetPetIcon(0, (RarityType)resource.Id),
            ResourceType.RandomCostume or ResourceType.RandomBlueprint => IconIds.Question,
            _ => UISpriteKeys.GetSpriteResource(resource),
        };

    /// <summary>
    /// The fields are set first because AmountText reads them. The backing is switched both on and
    /// off, so a card that goes from a blueprint to another reward loses it.
    /// </summary>
    public override void Initialize(Data data)
    {
        (_resourceId, _amount) = data;
        _blueprint.IsActive = _resourceId.ResourceType is ResourceType.Blueprint or ResourceType.RandomBlueprint;
        _tile.Show(IconOf(_resourceId), AmountText(), _resourceId.GetRarity());
    }

    /// <summary><see cref="Initialize"/> from the middle of a view.</summary>
    public ResourceItemControl Showing(Data data) => this.Set(card => card.Initialize(data));

    /// <summary>Gives the card another size, its picture and amount with it.</summary>
    public void Resize(float side)
    {
        _tile.Resize(side);
        // The same 0.78 share as in BuildView, to be changed in both places: a side of 230 gives a
        // backing of 179.4.
        _blueprint.Sized(side * 0.78f);
    }

    protected override Widget BuildView()
    {
        _tile = Kit.RewardTile(size);
        // The backing goes into the icon's own parent, so the tile has to exist first. It starts
        // hidden until Initialize knows the type.
        _blueprint = _tile.Icon.Parent!.Add(new Widget().On(BlueprintPaper).Sized(size * 0.78f).Turned(4).Hidden());
        // First among its siblings, so that the icon is drawn over the paper and not under it.
        _blueprint.SiblingIndex = 0;
        return Kit.Tappable("card", _tile).OnClick(Explain).Aligned(Anchor.Center).As(out _button);
    }

    /// <summary>
    /// The IsOne condition covers all four item types listed with it: one Pet shows no number,
    /// three show 3. GivingGold is multiplied by the investor gain at the time of the call, so the
    /// text stays as it was until the next Initialize.
    /// </summary>
    private string AmountText() =>
        _resourceId.ResourceType switch
        {
            ResourceType.BoostProfit => _amount.ToBoostMinutesText(),
            ResourceType.GivingGold => (
                GameplayManager.Instance.CalculateInvestorGoldGainWithoutFactor() * _amount
            ).GetFormatNumber(),
            ResourceType.Costume
            or ResourceType.Blueprint
            or ResourceType.StaffCostume
            or ResourceType.Pet when _amount.IsOne => "",
            _ => _amount.GetFormatNumber(),
        };

    public sealed record Data(ResourceId ResourceId, BigInteger ResourceValue)
    {
        public Data(ResourceType type, int id, BigInteger value)
            : this(new ResourceId(type, id), value) { }

        public Data(ResourceData reward)
            : this(reward.ResourceId, reward.ResourceNumber) { }

        /// <summary>
        /// Lets a ResourceData be passed straight to Initialize or Showing.
        /// </summary>
        public static implicit operator Data(ResourceData reward) => new(reward);
    }
}
