using static Runtime.LiveOps.NotificationType;

namespace Runtime.UI;

// The stage shows between two rails of side buttons, under the header and above the dock.
public sealed partial class HomeScreen
{
    private const float RailWidth = 156;
    private const float RailTop = 140;
    private const float RailEdge = 4;

    // The counters stand in a row from the left and the settings gear at the right, with at least this between them.
    private const float HeaderWidth = 930;
    private const float GearSize = 100;
    private const float GearInset = 28;
    private const float HeaderGap = 16;

    // The dock's bar, which the rails stop above, and on a phone's width the actions over it, which reach this high.
    private const float BarHeight = 116;
    private const float ActionsHeight = 450;
    private const float ActionGap = 16;
    private const float MiddleWidth = 1080 - 2 * RailWidth - 48;

    // The least type of the stage's plate and of the actions over the dock is a bar's count, or a caption that shrinks
    // to hold a long word; the quick upgrade among the actions is a row of the upgrades window, drawn smaller.
    private const float BarText = 28;

    // The stage's plate, its milestones and its mission under the header, between the rails.
    private static readonly Edges UnderHeader = new(RailWidth + 24, RailTop - 4, RailWidth + 24, 0);
    private const float QuickUpgradeText = 32 * HomeUpgradeItemControl.CardScale;

    private HomeHeaderControl _header = null!;
    private TutorialHand _nextStageHand = null!;
    private StageMissionBoxInfoControl _missionBox = null!;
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
    private readonly List<Enlarged> _enlarged = [];
    private readonly List<Widget> _stageInfoParts = [];
    private Enlarged _stageBand = null!;
    private StageInfo _stageInfo = null!;
    private CommonAdsButton _boostProfitAdsBtn = null!;
    private Label _boostValueText = null!;
    private ProgressBar _remainBoostAdsBar = null!;
    private ParticleBurst _newStageConfetti = null!;
    private HomeUpgradeItemControl _quickUpgrade = null!;
    private DockCorner _dockCorner = null!;

    protected override Widget BuildView() =>
        Kit.Stack(
            new HomeHeaderControl().AtLeast(width: HeaderWidth).At(Anchor.TopLeft, 8, 16).As(out _header),
            Kit.IconButton(IconIds.Gear, size: GearSize)
                .Named("settings")
                .At(Anchor.TopRight, -GearInset, 16)
                .As(out _settingBtn),
            Enlarge(BarText, BuildStageInfo().Stretched(Axes.X))
                .Stretched(Axes.X)
                .Set(info => (info.IsFloating, info.Anchor, info.Margin) = (true, Anchor.Top, UnderHeader))
                .As(out _stageBand),
            Rail(BuildOfferRail(), "offers", Anchor.TopLeft).As(out _offerRail),
            Rail(BuildFeatureRail(), "features", Anchor.TopRight).As(out _featureRail),
            Kit.Column(
                    12,
                    new Widget("bar").OnSolid(Skin.Dock).Tall(BarHeight).At(Anchor.Bottom).Stretched(Axes.X).Blocking(),
                    BuildNotices().Wide(MiddleWidth),
                    new ClearOfRails(_offerRail, _featureRail).With(
                        Enlarge(BarText, BuildActions().Stretched(Axes.X)).Stretched(Axes.X)
                    ),
                    new DockCorner.Shifted(_dockCorner, BuildDock())
                )
                .At(Anchor.Bottom)
                .Stretched(Axes.X),
            Kit.Confetti().Pinned(Anchor.Center, y: -200).As(out _newStageConfetti)
        );

    /// <summary>
    /// Where the canvas is at its shortest, a unit is less than half a pixel: there the parts with the least type are
    /// drawn larger.
    /// </summary>
    protected override void ArrangeContent(Rect area)
    {
        // A wide canvas lets a large amount widen its counter towards the gear, as far as keeps clear of it, rather
        // than squeeze the amount in a small window where type can shrink no further.
        var canvas = Canvas.Current.Size.X;
        var besideGear = canvas - 8 - GearInset - GearSize - HeaderGap;
        _header.MinSize = new Vector2(Math.Max(HeaderWidth, Math.Min(_header.WidthNeeded, besideGear)), 0);
        var isShortest = Canvas.Current.IsAtShortest;
        foreach (var part in _enlarged)
        {
            part.IsOnShortestCanvas = isShortest;
        }

        _stageBand.Margin = StageBand(canvas, 8 + _header.MinSize.X + HeaderGap, besideGear + 8);
        base.ArrangeContent(area);
    }

    /// <summary>
    /// Where a wide canvas leaves room beside the counters, between <paramref name="start"/> and <paramref name="end"/>,
    /// for the stage's plate, the plate stands there at the counters' top, with its milestones, so that the header reads
    /// as one line and the stage shows from higher up; a mission that the line cannot hold stands under the counters.
    /// Else they stand under the header.
    /// </summary>
    private Edges StageBand(float canvas, float start, float end)
    {
        var factor = _stageBand.Factor;
        if (canvas <= Canvas.Width || end - start < _stageInfo.WidestPart * factor)
        {
            _stageInfo.Counters = default;
            return UnderHeader;
        }

        // A mission under the counters starts clear of the pills of the rail below them.
        var pills = Math.Max(0, RailEdge + RailWidth + SideRail.InwardReach - UnderHeader.Left);
        _stageInfo.Counters = ((start - UnderHeader.Left) / factor, (UnderHeader.Top - 16) / factor, pills / factor);
        return new Edges(UnderHeader.Left, 16, canvas - end, 0);
    }

    private Enlarged Enlarge(float leastText, Widget content) => new Enlarged(leastText, content).Set(_enlarged.Add);

    /// <summary>A rail at a side of the screen, from under the header down to the dock's bar.</summary>
    private SideRail Rail(SideRail rail, string name, Anchor side) =>
        rail.Set(r =>
                (r.PhoneFloor, r.FloorUpTo, r.Ceiling) = (
                    ActionsHeight - BarHeight,
                    ClearOfRails.LeastWide,
                    _stageInfoParts
                )
            )
            .Named(name)
            .Wide(RailWidth)
            .Stretched(Axes.Y)
            .Set(r =>
                (r.IsFloating, r.Anchor, r.Margin) = (true, side, new Edges(RailEdge, RailTop, RailEdge, BarHeight))
            );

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

    /// <summary>Which stage this is, how far it has come, and the mission that it asks for now.</summary>
    private StageInfo BuildStageInfo() =>
        _stageInfo = new(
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
                .Blocking()
                .Wide(MiddleWidth)
                .Set(_stageInfoParts.Add),
            new MilestoneProgressBarControl().Set(_stageInfoParts.Add),
            new StageMissionBoxInfoControl().Wide(MiddleWidth).Set(_stageInfoParts.Add).As(out _missionBox)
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
                Enlarge(QuickUpgradeText, new HomeUpgradeItemControl().As(out _quickUpgrade))
                    .At(Anchor.BottomLeft, 16, -30),
                Kit.Spacer(),
                new DockCorner.Holder(
                    _dockCorner = new DockCorner(_offerRail, _featureRail),
                    Kit.HudRow(
                        ActionGap,
                        InRow(new HomeGachaItemControl()),
                        InRow(new VIPButtonControl()),
                        InRow(new InviteHelperItemControl()),
                        InRow(new FavoriteFoodItemControl()),
                        BuildBoostAds().Aligned(Anchor.Bottom)
                    )
                ).Aligned(Anchor.Bottom)
            )
            .Padded(new Edges(16, 0, 16, 8));

    // An action beside others over the dock, whose words keep clear of its neighbours'.
    private static HomeButtonItem InRow(HomeButtonItem item) => item.Aligned(Anchor.Bottom);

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
                Berth(BuildShopButton()),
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

    /// <summary>
    /// The shop's dot is for what it still gives without paying today: its free gifts, and a shelf's boxes and tickets
    /// that can be had free or for an ad; inside, the cards that offer an ad keep their own dots.
    /// </summary>
    private HudButton BuildShopButton()
    {
        var button = DockButton("shop", IconIds.Shop, out _shopBtn);
        return button.With(
            new NotificationIcon(
                button.Dot,
                NotificationCheckFactory.Create(CanClaimFreeShopGachaInDay)!,
                NotificationCheckFactory.Create(CanClaimFreeShopGemInDay)!,
                NotificationCheckFactory.ShelfClaimLeft()
            )
        );
    }

    private HudButton BuildNextStageButton()
    {
        var button = DockButton("next-stage", IconIds.Map, out _upgradeToNextWorldBtn, CanUpgradeToNextStage).Hidden();
        button
            .Add(new ArcGauge(diameter: 216).Named("gauge").Pinned(Anchor.Center, y: -8).As(out _progressGauge))
            .SiblingIndex = 0;
        // A mission's reward that is ready is claimed before the glove leads away from the stage, which would leave it
        // behind, whichever of the two came first.
        _nextStageHand = new TutorialHand(HandRank.Stage, "tutorial_open_map")
        {
            When = () => _missionBox is not { IsReady: true },
        };
        return button.With(_nextStageHand);
    }

    private static HudButton DockButton(string name, string icon, out HudButton button, params NotificationType[] dots)
    {
        button = Kit.DockButton(icon, $"home_{name.Replace('-', '_')}", isMain: name == "upgrades").Named(name);
        return dots.Length > 0 ? button.With(new NotificationIcon(button.Dot, dots)) : button;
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
    private sealed class ClearOfRails(SideRail first, SideRail second) : Widget, ILateFrameListener
    {
        private const float Inset = RailWidth + 8;
        private const float Gap = 12;

        // The room kept at either side as last laid out.
        private (float Left, float Right) _kept;

        protected override Vector2 MeasureContent(float widthLimit) =>
            base.MeasureContent(IsWide(widthLimit) ? widthLimit - 2 * Inset : widthLimit);

        protected override void ArrangeContent(Rect area)
        {
            if (!IsWide(area.Width))
            {
                base.ArrangeContent(area);
                return;
            }

            // A rail floats over the screen, which places it after the actions: asked for its size first, it is laid
            // out for this layout rather than kept from the last.
            _ = first.Size;
            _ = second.Size;
            _kept = Room();
            var (left, right) = IsMirrored ? (_kept.Right, _kept.Left) : _kept;
            base.ArrangeContent(area.Inset(new Edges(left, 0, right, 0)));
        }

        // A rail's pill or button that shows, hides or widens later, as an offer that comes or goes, moves the
        // actions at once, as the screen laid out afresh would place them.
        void ILateFrameListener.OnLateFrame(float seconds)
        {
            if (IsWide(Size.X) && Room() != _kept)
            {
                InvalidateLayout();
            }
        }

        private (float Left, float Right) Room() => RoomBeside(Bounds, Inset, Gap, first, second);

        /// <summary>
        /// The room to keep at either side of a band of the canvas for it to stand clear of the widest pill or button
        /// of either rail that reaches down beside it, at least <paramref name="least"/>.
        /// </summary>
        public static (float Left, float Right) RoomBeside(
            Rect band,
            float least,
            float gap,
            SideRail first,
            SideRail second
        )
        {
            var room = (Left: least, Right: least);
            Clear(first);
            Clear(second);
            return room;

            void Clear(Node node)
            {
                foreach (var child in node.Children)
                {
                    if (child is not Widget { IsActiveInScene: true } part)
                    {
                        continue;
                    }

                    var box = part.Bounds;
                    if (part.Background is not null && box.Max.Y > band.Min.Y && box.Min.Y < band.Max.Y)
                    {
                        room =
                            box.Center.X < band.Center.X
                                ? (Math.Max(room.Left, box.Max.X - band.Min.X + gap), room.Right)
                                : (room.Left, Math.Max(room.Right, band.Max.X - box.Min.X + gap));
                    }

                    Clear(part);
                }
            }
        }

        /// <summary>Up to this width of canvas the actions take the whole of it, under the rails.</summary>
        public const float LeastWide = Canvas.Width + 2 * Inset;

        private static bool IsWide(float width) => width > LeastWide;
    }

    /// <summary>
    /// The actions at the end of the row over the dock (the gacha box, the VIP guest, the helper, the favourite food and
    /// the ad boost). On a short canvas, whose rails reach down beside them, they would stand well inside the band the
    /// stage is framed in, over the stalls' tags at the front: there they stand in the dock's own row instead, at its
    /// end, beside its buttons and clear of the rails, with the dock's buttons moved towards the start as far as they
    /// must be. Where the row cannot hold both, they stay over the dock.
    /// </summary>
    private sealed class DockCorner(SideRail first, SideRail second)
    {
        private const float Edge = 16;
        private const float Gap = 16;

        // As the dock's row lays its buttons out: above its padding at the bottom.
        private const float DockBottom = 22;

        private Widget? _actions;
        private Widget? _dock;

        /// <summary>
        /// Where the actions stand on the canvas beside the dock and how far the dock's buttons move towards the start,
        /// or none where they stay over it.
        /// </summary>
        private (Rect Actions, float DockShift)? BesideDock()
        {
            var canvas = Canvas.Current;
            if (
                !canvas.IsShort
                || _actions is not { } actions
                || _dock is not { } dock
                || actions.Parent is not Widget holder
            )
            {
                return null;
            }

            var scale = CanvasScale(holder);
            var size = actions.Measure(float.PositiveInfinity) * scale;
            var dockWidth = dock.Measure(float.PositiveInfinity).X;
            var bottom = canvas.Size.Y - DockBottom;
            var band = new Rect(0, bottom - size.Y, canvas.Size.X, size.Y);

            // A rail is laid out after the actions: asked for its size first, it is laid out for this layout.
            _ = first.Size;
            _ = second.Size;
            var (left, right) = ClearOfRails.RoomBeside(band, Edge, Gap, first, second);
            var isMirrored = canvas.IsRightToLeft;
            var end = isMirrored ? left : right;
            var start = isMirrored ? right : left;
            if (start + dockWidth + Gap + size.X + end > canvas.Size.X)
            {
                return null;
            }

            // Centred where that leaves the actions room, else as near the middle as it does.
            var dockEnd = (canvas.Size.X + dockWidth) / 2;
            var shift = Math.Max(0, dockEnd + Gap + size.X + end - canvas.Size.X);
            var x = isMirrored ? end : canvas.Size.X - end - size.X;
            return (new Rect(x, bottom - size.Y, size.X, size.Y), shift);
        }

        // Canvas units to one of the widget's own.
        private static float CanvasScale(Widget widget) =>
            Vector2.Distance(widget.FromCanvas(Vector2.Zero), widget.FromCanvas(Vector2.UnitX)) is > 1e-6f and var local
                ? 1 / local
                : 1;

        /// <summary>Holds the actions in the row over the dock, or in the dock's row beside it.</summary>
        public sealed class Holder : Widget, ILateFrameListener
        {
            private readonly DockCorner _corner;

            // Where the actions stand as last laid out.
            private (Rect Actions, float DockShift)? _placed;

            public Holder(DockCorner corner, Widget actions)
            {
                _corner = corner;
                corner._actions = Add(actions.Set(part => part.KeepsPlace = true));
            }

            // A rail's pill that shows, hides or widens later beside the dock moves the actions, or takes them back
            // over the dock, at once.
            void ILateFrameListener.OnLateFrame(float seconds)
            {
                if (_corner.BesideDock() != _placed)
                {
                    InvalidateLayout();
                }
            }

            protected override void ArrangeContent(Rect area)
            {
                var beside = _placed = _corner.BesideDock();

                // Over the dock's bar, the part of a pill that a button hangs under itself would be the bar's to tap:
                // there the pill takes the pointer for its button.
                foreach (var pill in _corner._actions!.FindAllBelow<Pill>(includeInactive: true))
                {
                    pill.BlocksPointer = beside is not null;
                }

                if (beside is null)
                {
                    base.ArrangeContent(area);
                    return;
                }

                // Placed in the canvas's own left-to-right terms, as the corner works it out.
                var (min, max) = (FromCanvas(beside.Value.Actions.Min), FromCanvas(beside.Value.Actions.Max));
                _corner._actions!.PlaceIn(new Rect(Vector2.Min(min, max), Vector2.Max(min, max)));
            }
        }

        /// <summary>Holds the dock's buttons, moved towards the start where the actions stand beside them.</summary>
        public sealed class Shifted : Widget
        {
            private readonly DockCorner _corner;

            public Shifted(DockCorner corner, Widget dock)
            {
                _corner = corner;
                corner._dock = Add(dock);
            }

            // A move towards the start, which a mirrored layout mirrors.
            protected override void ArrangeContent(Rect area) =>
                _corner._dock!.PlaceIn(area.Moved(new Vector2(-(_corner.BesideDock()?.DockShift ?? 0), 0)));
        }
    }

    /// <summary>
    /// The stage's plate, its milestones and the mission that it asks for now, on lines from the top: all three on one
    /// line where the width holds them, the milestones before the plate and the mission after it in the direction of
    /// reading; else the milestones and the plate on the first line and the mission under the plate; else one over the
    /// other as on a phone. Where the counters stand at the start of the first lines, the plate and its milestones stand
    /// beside them and a mission that is not on the first line stands under them. A stage with missions keeps the
    /// mission's place while it has none to show, so the plate and the milestones hold still as a mission comes and goes,
    /// and a place left on a line of its own takes no room down. So the bars reach no farther down over the stage than
    /// they must, and the guests at the counters stay in view.
    /// </summary>
    private sealed class StageInfo : Widget
    {
        private const float Spacing = 8;
        private const float Beside = 16;

        private readonly Widget _stage;
        private readonly Widget _milestones;
        private readonly Widget _mission;

        public StageInfo(Widget stage, Widget milestones, Widget mission) =>
            (_stage, _milestones, _mission) = (Add(stage), Add(milestones), Add(mission));

        /// <summary>
        /// How far the counters reach in from the start of the first lines, how far down, and how far in from that start
        /// a part under them keeps clear of the rail's pills below them; none under the header.
        /// </summary>
        public (float Width, float Depth, float Pills) Counters
        {
            get;
            set => SetAndInvalidate(ref field, value);
        }

        /// <summary>The width of the widest part, which a line must hold.</summary>
        public float WidestPart =>
            ((Widget[])[_stage, _milestones, _mission]).Max(part => part.Measure(float.PositiveInfinity).X);

        protected override Vector2 MeasureContent(float widthLimit) => Place(widthLimit).Size;

        protected override void ArrangeContent(Rect area)
        {
            var (boxes, size) = Place(area.Width);
            var origin = new Vector2(Counters.Width > 0 ? area.Min.X : area.Center.X - size.X / 2, area.Min.Y);
            foreach (var (part, box) in boxes)
            {
                part.PlaceIn(box.Moved(origin));
            }
        }

        /// <summary>
        /// Where each part that holds a place stands, from the top left of the least box that holds those shown, and
        /// that box's size.
        /// </summary>
        private (List<(Widget Part, Rect Box)> Boxes, Vector2 Size) Place(float widthLimit)
        {
            List<Widget> holding =
            [
                .. ((Widget[])[_milestones, _stage, _mission]).Where(part =>
                    part.IsActive || part == _mission && _milestones.IsActive
                ),
            ];
            var sizes = holding.Select(part => part.Measure(widthLimit)).ToList();
            var (indent, depth, pills) = Counters;
            var lines = LinesOf(holding, sizes, widthLimit - indent);
            var underCounters = indent > 0 && lines.Count > 1 && lines[^1] is [var last] && holding[last] == _mission;
            if (underCounters)
            {
                lines.RemoveAt(lines.Count - 1);
            }

            var boxes = new List<(Widget, Rect)>();
            var (width, y) = (Math.Max(0, lines.Max(line => WidthOf(line, sizes))), 0f);
            var start = indent > 0 ? Scalar.Clamp((widthLimit - width) / 2, indent, widthLimit - width) : 0;
            foreach (var line in lines)
            {
                var x = start + (width - WidthOf(line, sizes)) / 2;
                // The mission under the plate and its milestones stands under the plate.
                if (
                    line is [var alone]
                    && holding[alone] == _mission
                    && boxes.Find(box => box.Item1 == _stage) is { Item1: not null } plate
                )
                {
                    x = Scalar.Clamp(plate.Item2.Center.X - sizes[alone].X / 2, start, start + width - sizes[alone].X);
                }

                var height = 0f;
                foreach (var index in line)
                {
                    var (part, size) = (holding[index], sizes[index]);
                    boxes.Add((part, new Rect(x, y, size.X, size.Y)));
                    height = part.IsActive ? Math.Max(height, size.Y) : height;
                    x += size.X + Beside;
                }

                y += height > 0 ? height + Spacing : 0;
            }

            var bottom = Math.Max(0, y - Spacing);
            if (underCounters)
            {
                // As far in as clears the pills, short of the parts on the lines beside it.
                var size = sizes[holding.IndexOf(_mission)];
                var x = pills;
                foreach (var (_, box) in boxes)
                {
                    x = box.Max.Y > depth && box.Min.Y < depth + size.Y ? Math.Min(x, box.Min.X - Beside - size.X) : x;
                }

                boxes.Add((_mission, new Rect(Math.Max(0, x), depth, size.X, size.Y)));
                bottom = _mission.IsActive ? Math.Max(bottom, depth + size.Y) : bottom;
            }

            return (boxes, new Vector2(indent > 0 ? widthLimit : width, bottom));
        }

        /// <summary>The parts' indices on lines, the fewest lines that the width holds.</summary>
        private List<List<int>> LinesOf(List<Widget> holding, List<Vector2> sizes, float widthLimit)
        {
            // A room worked out from the width measured here may come back a little narrower, by the floats' rounding.
            widthLimit += 0.5f;
            var all = Enumerable.Range(0, holding.Count).ToList();
            if (WidthOf(all, sizes) <= widthLimit)
            {
                return [all];
            }

            var mission = holding.IndexOf(_mission);
            if (mission >= 0 && WidthOf([.. all.Where(index => index != mission)], sizes) <= widthLimit)
            {
                return
                [
                    [.. all.Where(index => index != mission)],
                    [mission],
                ];
            }

            return
            [
                .. all.OrderBy(index =>
                        holding[index] == _stage ? 0
                        : holding[index] == _milestones ? 1
                        : 2
                    )
                    .Select(index => (List<int>)[index]),
            ];
        }

        private static float WidthOf(List<int> line, List<Vector2> sizes) =>
            line.Sum(index => sizes[index].X) + Beside * (line.Count - 1);
    }
}
