/*
 * Lays out the upgrade page: the item with its progress, the salvage line, the grid of candidates,
 * the rarity filters and the confirm button. The fields are filled by the logic in UpdateUI and
 * BaseInitialize, which also wires the close and upgrade buttons. The filter buttons are wired
 * here, straight to SelectByRarity.
 */
namespace Runtime.Collection;

public sealed partial class EquipmentUpgradeModal
{
    /// <summary>
    /// Created with the window instead of in BuildView, then added to the finished page. It plays
    /// when an upgrade gains a level short of the maximum.
    /// </summary>
    private readonly ParticleBurst _confetti = Kit.Confetti();
    private Button _closeButton = null!;
    /// <summary>
    /// An empty strip as high as the home header. BaseInitialize sends it out with
    /// ShowHeaderMessage.
    /// </summary>
    private Widget _headerContainer = null!;
    private EquipmentControl _equipmentControl = null!;
    private Label _nameText = null!;
    private Label _levelText = null!;
    private Label _profitText = null!;
    /// <summary>
    /// Shows where the item would stand after the salvage, and shares its place with the bar for
    /// the present progress.
    /// </summary>
    private ProgressBar _progressSlider = null!;
    /// <summary>
    /// Has no background, so that the other bar stays visible past its end. With 0.3 now and 0.7
    /// after the salvage, the stretch between them is the gain.
    /// </summary>
    private ProgressBar _currentProgress = null!;
    private Image _typeImage = null!;
    private Label _salvagedText = null!;
    private ItemGrid _grid = null!;
    private CommonButton _upgradeButton = null!;

    protected override Widget BuildView() =>
        Kit.WidePage(
                "upgrade",
                Tone.Orange,
                out _closeButton,
                new Widget(Kit.PageHeaderName).Tall(HomeHeaderControl.BarHeight).As(out _headerContainer),
                Kit.Beside(
                    Kit.HeroBanner(
                        Tone.Navy,
                        new EquipmentControl(240).As(out _equipmentControl),
                        Kit.Outlined(size: 52).AlignedStart().As(out _nameText),
                        Kit.Outlined(size: 42).Named("level").AlignedStart().As(out _levelText),
                        Kit.Stack(
                            Kit.ProgressBar().Stretched(Axes.X).As(out _progressSlider),
                            Kit.ProgressBar(Tone.Orange)
                                .Stretched(Axes.X)
                                .Set(bar => bar.Background = null)
                                .As(out _currentProgress)
                        ),
                        Kit.Outlined(size: 42).Named("profit").AlignedStart().As(out _profitText)
                    ),
                    Kit.Row(
                        14,
                        Kit.Icon(64).As(out _typeImage),
                        Kit.Heading(size: 40).AtMost(880).Named("salvaged").As(out _salvagedText)
                    ),
                    new ItemGrid(ControlIds.EquipmentUpgrade, "nothing_to_salvage", IconIds.Chest).As(out _grid),
                    // Across a window wider than 2:1 the grid takes the width that it adds; the filters keep theirs.
                    Kit.Row(16, Filter(RarityType.Common), Filter(RarityType.Rare), Filter(RarityType.Epic))
                        .AtMost(width: Page.MostContentWidth - Page.PhoneContentWidth)
                        .Set(row => row.Anchor = Anchor.Top),
                    Kit.Button("upgrade", Tone.Orange, ButtonSize.Large, IconIds.Upgrade)
                        .Named("confirm")
                        .As(out _upgradeButton)
                )
            )
            .With(_confetti);

    /// <summary>
    /// The button only reports its rarity. Whether that turns the filter on or off is decided in
    /// SelectByRarity, and a rarity without a button can still be picked by hand in the grid.
    /// </summary>
    private CommonButton Filter(RarityType rarity) =>
        Kit.Button(LocalizeKeys.GetRarity(rarity), Tone.Of(rarity), icon: IconIds.Tick)
            .Grown()
            .OnClick(() => SelectByRarity(rarity));
}
