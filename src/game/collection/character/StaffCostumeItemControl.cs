/*
 * Draws one costume in the staff shelf and passes taps back to the control that owns the shelf.
 * UpdateUI reads ownership, wear and novelty from the saved collection each time, so the cell
 * keeps no state of its own; only the choice comes from outside, through Data.IsChosen.
 */
namespace Runtime.Collection;

/// <summary>The cell of one staff costume: worn, owned, to be earned with ads, or out of reach.</summary>
public sealed class StaffCostumeItemControl : LiveCell<StaffCostumeItemControl.Data>
{
    /// <summary>Four of these fill the width of a page.</summary>
    private const float Side = 228;

    private ItemTile _tile = null!;
    /// <summary>
    /// A plate 18 units larger than the tile over it, so that it shows as a rim around the chosen
    /// costume.
    /// </summary>
    private Widget _chosen = null!;
    private Image _lock = null!;
    private Image _freeWithAds = null!;

    protected override Widget BuildView() =>
        Kit.Tappable(
                "costume",
                Kit.Stack(
                    new Widget().On(Skin.Plate(UiColors.Ink, radius: 46)).Sized(Side).As(out _chosen),
                    new ItemTile(Side - 18).As(out _tile),
                    Kit.Icon(IconIds.Lock, 72).Named("locked").Pinned(Anchor.BottomLeft, 46, -50).As(out _lock),
                    Kit.Icon(IconIds.Ad, 72).Pinned(Anchor.BottomRight, -46, -50).As(out _freeWithAds)
                )
            )
            .Tall(Side)
            .OnClick(() => ControlData.ClickAction(ControlData.Config));

    protected override void UpdateUI()
    {
        var (config, id) = (ControlData.Config, ControlData.Config.StaffCostumeId);
        // The lookup has to come first, as it sets outfit for the lines below. Id 0, the default
        // look, is owned without an entry.
        var isOwned = Owned.Costumes.TryGetStaffCostume(id, out var outfit) || id == 0;
        _tile.Show(UISpriteKeys.GetStaffEquipmentIcon(id), config.RarityType);
        _tile.IsEquipped = id == Owned.Costumes.GetEquippedStaffCostumeId();
        // An owned costume goes by its own flag. Without an entry, it is new until its
        // introduction has been seen.
        _tile.IsNew = outfit?.IsNew ?? !Owned.Costumes.IsSeenIntroduce(id, config);
        (_lock.IsActive, _freeWithAds.IsActive) = (!isOwned, !isOwned && config.CanReceivedByAds);
        _chosen.IsActive = ControlData.IsChosen;
    }

    /// <summary>
    /// The owner changes IsChosen on the same object and then refreshes the grid; setting it alone
    /// redraws nothing.
    /// </summary>
    public sealed class Data(StaffCostumeConfigItem config, Action<StaffCostumeConfigItem> clickAction) : CellData
    {
        public StaffCostumeConfigItem Config => config;
        public Action<StaffCostumeConfigItem> ClickAction => clickAction;

        /// <summary>Whether this is the costume in the preview.</summary>
        public bool IsChosen { get; set; }
    }
}
