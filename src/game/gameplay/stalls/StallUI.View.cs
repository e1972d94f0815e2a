/*
 * Builds the stall panel's widgets once, when the constructor calls BuildView, and keeps
 * references to those that change later. The header, progress, numbers and buttons stack in one
 * paper column, with two gain slips placed over it. The fields are filled through `As(out ...)`
 * while the tree is composed, so code that uses them, such as the constructor's wiring of `_hold`,
 * must run after BuildView. Level, profit, time, price and which parts are active are left to
 * ApplyDataToVisual.
 */
namespace Runtime.Gameplay;

public sealed partial class StallUI
{
    /// <summary>The size of the panel's smallest type.</summary>
    public const float LeastText = 32;

    /// <summary>
    /// ApplyDataToVisual also measures the buy button at this width, to give the Max tag the same
    /// height.
    /// </summary>
    private const float PanelWidth = 500;

    // Room above the paper for the slips that announce a gain, so that the panel keeps them on screen too.
    private const float SlipRoom = 110;

    private static readonly Sprite Paper = StageWidgets.Balloon(face: 0xFFFBF0, shade: 0xFFEBC8, radius: 40);

    private Label _level = null!;
    private Row _header = null!;
    private Widget _progressSection = null!;
    private StallStars _stars = null!;
    private ProgressBar _progress = null!;
    private Image _gemIcon = null!;
    private Image _merchantIcon = null!;
    private Pill _profit = null!;
    private Label _time = null!;
    private PriceButton _upgradeButton = null!;
    private PressedButton _hold = null!;
    private CommonAdsButton _fastUpgradeButton = null!;
    private Tag _maxTag = null!;
    private StallUIFeature _newMachineBadge = null!;
    private StallUIFeature _moreProfitBadge = null!;

    private void BuildView()
    {
        Padding = new Edges(16, 16 + SlipRoom, 16, StageWidgets.TailLength);
        Add(
            Kit.Column(14, BuildHeader(), BuildProgress(), BuildNumbers(), BuildButtons())
                .On(Paper)
                .Wide(PanelWidth)
                .Padded(new Edges(24, 22, 24, 26))
                .Blocking()
        );
        // Set by its bottom edge at 110 + 8 = 118, so the column reaches up into the slip room.
        // Both slips start hidden; Show on the panel hides them again, and Celebrate brings them
        // up.
        Add(
            Kit.Column(
                    8,
                    new StallUIFeature(Tone.Blue, "stall_new_machine").As(out _newMachineBadge),
                    new StallUIFeature(Tone.Orange, "stall_more_profit").As(out _moreProfitBadge)
                )
                .At(Anchor.Top, y: SlipRoom + 8)
                .Set(badges => badges.Origin = Anchor.Bottom)
        );
    }

    /// <summary>The row that names the stall's dish and level, which a player reads before anything else on the panel.</summary>
    public Widget Header => _header;

    private Row BuildHeader() =>
        Kit.Row(
                16,
                Kit.IconTile(UISpriteKeys.GetSpriteFood(_stall.FoodType), size: 108),
                Kit.Column(
                        0,
                        Kit.Heading(LocalizeKeys.GetFoodKey(_stall.FoodType), size: 38).Lines(2).AlignedStart(),
                        Kit.Body().Lines(1).AlignedStart().As(out _level)
                    )
                    .Grown()
            )
            .As(out _header);

    /// <summary>
    /// Kept as one section so that a single switch hides stars, bar and icons until the stall is
    /// bought. The two icons are also switched singly, and are where the star rewards fly from.
    /// </summary>
    private Widget BuildProgress() =>
        Kit.Column(
                6,
                new StallStars().As(out _stars),
                Kit.Row(
                    6,
                    Kit.ProgressBar(height: 38).Grown().As(out _progress),
                    Kit.Icon(MoneyType.Gem, 52).As(out _gemIcon),
                    Kit.Icon(MoneyType.MerchantCoin, 52).As(out _merchantIcon)
                )
            )
            .As(out _progressSection);

    private Row BuildNumbers()
    {
        // Only the label is kept, as nothing but the seconds changes; the profit pill is kept
        // whole because CoinDisplay hands it out.
        var time = Kit.Pill(IconIds.Clock).Grown(2);
        _time = time.Label.FontSize(38);
        _profit = Kit.Pill(Gameplay.GoldType).Named("profit").Grown(2.4f);
        _profit.Label.FontSize(38);
        return Kit.Row(12, _profit, time);
    }

    private Column BuildButtons()
    {
        _fastUpgradeButton = Kit.AdsButton(size: ButtonSize.Small).Stretched(Axes.X);
        _fastUpgradeButton.Label.Localize(LocalizeKeys.PlusStallLevels, Gameplay.DefaultConfig.NumberLevelFastUpgrade);
        // The buy button and the Max tag share this column, and ApplyDataToVisual activates
        // exactly one of them, by whether the stall is maxed.
        return Kit.Column(
            10,
            _fastUpgradeButton,
            Kit.PriceButton(Gameplay.GoldType, "stall_level_up")
                .Named("buy")
                .Stretched(Axes.X)
                .Holdable(out _hold)
                .As(out _upgradeButton),
            Kit.Tag(Tone.Orange, LocalizeKeys.LevelMax).Named("max").Stretched(Axes.X).As(out _maxTag)
        );
    }
}
