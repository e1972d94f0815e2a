/*
 * Builds the piggy bank as either a tappable strip or a poster, chosen by isBanner. Both layouts
 * go through BuildPiggy and BuildGauge, which assign the picture, sparkles and progress bar that
 * UpdateUI later refreshes without knowing which layout is in use.
 */
namespace Runtime.Shop;

public sealed partial class PiggyBankUpgradeItemControl
{
    public const float BannerHeight = 220;

    private Image _piggy = null!;
    private Widget _sparkles = null!;
    private ProgressBar _progress = null!;
    private Label _description = null!;
    private Label _remainTimeText = null!;

    protected override Widget BuildView()
    {
        // Both labels are made before the layout is chosen, because either one places them.
        _description = ShopKit.Words(Tone.Teal, isBanner ? 36 : 44).Named("description");
        _remainTimeText = ShopKit.Words(Tone.Teal, 32);
        return isBanner ? BuildBanner() : BuildCentrepiece();
    }

    private Button BuildBanner() =>
        Kit.Tappable(
                "piggy",
                Kit.Row(
                        16,
                        BuildPiggy(170),
                        Kit.Column(4, _description, BuildGauge(48).Margined(new Edges(Top: 16)), _remainTimeText)
                            .Grown(),
                        Kit.Icon(IconIds.ChevronRight, 56)
                    )
                    .On(Skin.Banner(Tone.Teal))
                    .Padded(new Edges(20, 12, 20, 24))
            )
            .Tall(BannerHeight)
            .OnClick(OnClick);

    private Column BuildCentrepiece()
    {
        var gauge = BuildGauge(68).Margined(new Edges(30, 76, 30, 0));
        gauge.Add(Milestone(Config.AvailableGemMilestone));
        gauge.Add(Milestone(Config.MaxGemMilestone));
        return ShopKit.Poster(Tone.Teal, BuildPiggy(440), _description, gauge, _remainTimeText).Named("piggy");

        // The pill for the maximum sits at share 1, the far end of the gauge, so it is moved 50
        // back; the other stays centred on its own share.
        static Widget Milestone(int gems) =>
            Kit.DarkPill(UISpriteKeys.GetSpriteMoney(MoneyType.Gem))
                .Set(pill => pill.Text = $"{gems}")
                .Pinned(new Anchor(Share(gems), 0), gems == Config.MaxGemMilestone ? -50 : 0, -42);
    }

    private Widget BuildPiggy(float size) =>
        Kit.Stack(Kit.Icon(ShopPictures.PiggyBank, size).As(out _piggy), Kit.Sparkles(size).As(out _sparkles));

    /// <summary>
    /// The arrow marks the gem count at which the bank becomes available, on the same scale as the
    /// bar.
    /// </summary>
    private Widget BuildGauge(float height) =>
        Kit.Stack(
            Kit.ProgressBar(Tone.Plum, height).Named("gems").Stretched(Axes.X).As(out _progress),
            Kit.Icon(IconIds.ArrowDown, 30).Pinned(new Anchor(Share(Config.AvailableGemMilestone), 0), y: -4)
        );

    /// <summary>
    /// The cast comes before the division, or else each count below the maximum would give 0. With
    /// a maximum of 2000, 500 gems give 0.25 and 2000 give 1.
    /// </summary>
    private static float Share(int gems) => (float)gems / Config.MaxGemMilestone;
}
