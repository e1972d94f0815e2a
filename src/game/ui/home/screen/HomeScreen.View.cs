using static Runtime.LiveOps.NotificationType;

namespace Runtime.UI;

// The stage shows between two rails of side buttons, under the header and above the dock.
public sealed partial class HomeScreen
{
    private const float RailWidth = 156;
    private const float RailTop = 140;

    // The dock's bar, which the rails stop above.
    private const float BarHeight = 116;
    private const float MiddleWidth = 1080 - 2 * RailWidth - 48;

    private readonly TutorialHand _nextStageHand = new(HandRank.Stage, "tutorial_open_map");
    private CommonButton _settingBtn = null!;
    private CommonButton _boostBtn = null!;
    private CommonButton _resetRotateBtn = null!;
    private HudButton _shopBtn = null!;
    private HudButton _characterBtn = null!;
    private HudButton _upgradesBtn = null!;
    private HudButton _buffBtn = null!;
    private HudButton _upgradeToNextWorldBtn = null!;
    private SideRail _offerRail = null!;
    private SideRail _featureRail = null!;
    private ArcGauge _progressGauge = null!;
    private ProgressBar _progressBar = null!;
    private Label _stageNumberText = null!;
    private Label _stageNameText = null!;
    private Column _boostAdsPanel = null!;
    private CommonAdsButton _boostProfitAdsBtn = null!;
    private Label _boostValueText = null!;
    private ProgressBar _remainBoostAdsBar = null!;
    private ParticleBurst _newStageConfetti = null!;
    private HomeUpgradeItemControl _quickUpgrade = null!;

    protected override Widget BuildView() =>
        Kit.Stack(
            new HomeHeaderControl().Wide(930).At(Anchor.TopLeft, 8, 16),
            Kit.IconButton(IconIds.Gear, size: 100).Named("settings").At(Anchor.TopRight, -28, 16).As(out _settingBtn),
            BuildStageInfo().Wide(MiddleWidth).At(Anchor.Top, y: RailTop - 4),
            Rail(BuildOfferRail(), "offers", Anchor.TopLeft).As(out _offerRail),
            Rail(BuildFeatureRail(), "features", Anchor.TopRight).As(out _featureRail),
            Kit.Column(
                    12,
                    BuildNotices().Wide(MiddleWidth),
                    new ClearOfRails(_offerRail, _featureRail).With(BuildActions().Stretched(Axes.X)),
                    BuildDock()
                )
                .At(Anchor.Bottom)
                .Stretched(Axes.X),
            Kit.Confetti().Pinned(Anchor.Center, y: -200).As(out _newStageConfetti)
        );

    /// <summary>A rail at a side of the screen, from under the header down to the dock's bar.</summary>
    private static SideRail Rail(SideRail rail, string name, Anchor side) =>
        rail.Named(name)
            .Wide(RailWidth)
            .Stretched(Axes.Y)
            .Set(r => (r.IsFloating, r.Anchor, r.Margin) = (true, side, new Edges(4, RailTop, 4, BarHeight)));

    private static SideRail BuildOfferRail() =>
        new(
            new PiggyBankItemControl(),
            new HomeSubscription7DayPackItemControl(),
            new ExtendUIContainerControl([
                new HomeStarterPackItemControl(),
                new HomeBoostAllProfitOfferItemControl(),
                new HomePetUnlockPackItemControl(),
                new HomeSkipAdPackItemControl(),
                .. HomeWorldCostumePackItemControl.ForEachPack(),
                new HomeWorldEventOfferItemControl(),
            ]),
            new HomeInvestorItemControl()
        );

    private static SideRail BuildFeatureRail() =>
        new(
            new HomeDailyRewardsItemControl(),
            new HomeBattlePassControl(),
            new HomeLuckyDrawItemControl(),
            new HomeWorldEventControl(),
            new HomeSevenDaysControl(),
            new HomeChallengeEventControl(),
            new HomeMerchantEventControl(),
            new HomeFishingEventControl()
        );

    /// <summary>Which stage this is and how far it has come.</summary>
    private Column BuildStageInfo() =>
        Kit.Column(
            8,
            Kit.Row(
                    14,
                    Kit.Medallion(out _stageNumberText, size: 92).Margined(new Edges(Left: -10)),
                    Kit.Column(
                            0,
                            Kit.Outlined(size: 36).Named("name").As(out _stageNameText),
                            Kit.ProgressBar(Tone.Orange, 38).Named("progress").As(out _progressBar)
                        )
                        .Grown(),
                    Kit.Button(size: ButtonSize.Small).Named("boost-info").AtMost(220).As(out _boostBtn)
                )
                .Named("stage")
                .On(Skin.Plate(UiColors.Night, radius: 40, alpha: 215))
                .Padded(new Edges(14, 4, 12, 6))
                .Blocking(),
            new MilestoneProgressBarControl(),
            new StageMissionBoxInfoControl()
        );

    /// <summary>What comes and goes, between the rails.</summary>
    private Column BuildNotices() =>
        Kit.Column(
            16,
            Kit.IconButton(IconIds.Refresh, Tone.Cream, 92, isRound: true)
                .Named("camera")
                .Hidden()
                .As(out _resetRotateBtn)
        );

    /// <summary>
    /// What the player does on the stage besides building: over the dock, the quick upgrade at one end and the rest at
    /// the other, at the window's edges in a wide one so that the middle of the stage stays clear.
    /// </summary>
    private Row BuildActions() =>
        Kit.Row(
                16,
                new HomeUpgradeItemControl().At(Anchor.BottomLeft, 16, -30).As(out _quickUpgrade),
                Kit.Spacer(),
                new HomeGachaItemControl().Aligned(Anchor.Bottom),
                new VIPButtonControl().Aligned(Anchor.Bottom),
                new InviteHelperItemControl().Aligned(Anchor.Bottom),
                new FavoriteFoodItemControl().Aligned(Anchor.Bottom),
                BuildBoostAds().Aligned(Anchor.Bottom)
            )
            .Padded(new Edges(16, 0, 16, 8));

    private Column BuildBoostAds() =>
        Kit.Column(
                0,
                Kit.Outlined(size: 34).As(out _boostValueText),
                Kit.AdsButton(size: ButtonSize.Small).Named("boost-ads").Stretched(Axes.X).As(out _boostProfitAdsBtn),
                Kit.ProgressBar(Tone.Plum, 38)
                    .Named("boost-time")
                    .Stretched(Axes.X)
                    .At(Anchor.Top, y: -38)
                    .As(out _remainBoostAdsBar)
            )
            .Wide(244)
            .Margined(new Edges(Bottom: 22))
            .As(out _boostAdsPanel);

    private Row BuildDock() =>
        Kit.Row(
                16,
                new Widget("bar").On(Skin.Dock).Tall(BarHeight).At(Anchor.Bottom).Stretched(Axes.X).Blocking(),
                Berth(
                    DockButton(
                        "shop",
                        IconIds.Shop,
                        out _shopBtn,
                        CanClaimFreeShopGachaInDay,
                        CanClaimFreeShopGemInDay,
                        CanWatchAdsShopGachaInDay,
                        CanWatchAdsShopGemInDay,
                        CanNormalBoughtFree
                    )
                ),
                Berth(
                    DockButton(
                        "character",
                        HomeIcons.Chef,
                        out _characterBtn,
                        HaveNewHatCostume,
                        HaveNewClothCostume,
                        HaveNewToolCostume,
                        HaveNewStaffCostume,
                        IntroduceStaffCostume
                    )
                ),
                Berth(DockButton("upgrades", IconIds.Upgrade, out _upgradesBtn, CanUnlockUpgrade)),
                Berth(DockButton("vault", HomeIcons.Vault, out _buffBtn)),
                Berth(BuildNextStageButton())
            )
            .Padded(new Edges(Bottom: 22));

    private HudButton BuildNextStageButton()
    {
        var button = DockButton("next-stage", IconIds.Map, out _upgradeToNextWorldBtn, CanUpgradeToNextStage).Hidden();
        button
            .Add(new ArcGauge(diameter: 216).Named("gauge").Pinned(Anchor.Center, y: -8).As(out _progressGauge))
            .SiblingIndex = 0;
        return button.With(_nextStageHand);
    }

    private static HudButton DockButton(string name, string icon, out HudButton button, params NotificationType[] dots)
    {
        button = Kit.DockButton(icon, $"home_{name.Replace('-', '_')}", isMain: name == "upgrades").Named(name);
        return button.With(new NotificationIcon(button.Dot, dots));
    }

    /// <summary>Keeps a dock button's place while it is still locked, so that its neighbours never move.</summary>
    private static Widget Berth(HudButton button) =>
        Kit.Stack(Kit.Icon(IconIds.Lock, 56).Faded(0.3f).Pinned(Anchor.Bottom, y: -36), button)
            .Sized(button.Width!.Value, button.Height!.Value)
            .Aligned(Anchor.Bottom);

    /// <summary>
    /// Keeps the actions over the dock clear of the side rails where the window is wide, and so short that the rails
    /// reach down to them: clear of the widest pill or button that reaches down beside them, in either direction of
    /// reading. On a phone's width they take the whole of it, under the rails.
    /// </summary>
    private sealed class ClearOfRails(SideRail first, SideRail second) : Widget
    {
        private const float Inset = RailWidth + 8;
        private const float Gap = 12;

        protected override Vector2 MeasureContent(float widthLimit) =>
            base.MeasureContent(IsWide(widthLimit) ? widthLimit - 2 * Inset : widthLimit);

        protected override void ArrangeContent(Rect area)
        {
            if (!IsWide(area.Width))
            {
                base.ArrangeContent(area);
                return;
            }

            // The rails are laid out before the actions; what they hold is measured on the canvas.
            var band = Bounds;
            var (left, right) = (Inset, Inset);
            foreach (var rail in (ReadOnlySpan<SideRail>)[first, second])
            {
                foreach (var part in rail.FindAllBelow<Widget>())
                {
                    if (!part.IsActiveInScene || part.Background is null)
                    {
                        continue;
                    }

                    var box = part.Bounds;
                    if (box.Max.Y <= band.Min.Y || box.Min.Y >= band.Max.Y)
                    {
                        continue;
                    }

                    if (box.Center.X < band.Center.X)
                    {
                        left = Math.Max(left, box.Max.X - band.Min.X + Gap);
                    }
                    else
                    {
                        right = Math.Max(right, band.Max.X - box.Min.X + Gap);
                    }
                }
            }

            if (IsMirrored)
            {
                (left, right) = (right, left);
            }

            base.ArrangeContent(area.Inset(new Edges(left, 0, right, 0)));
        }

        private static bool IsWide(float width) => width > Canvas.Width + 2 * Inset;
    }
}
