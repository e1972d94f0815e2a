namespace Runtime.Daily;

public sealed partial class WorldBattlePassModal
{
    private Button _closeButton = null!;
    private readonly List<CommonButton> _infoButtons = [];
    private readonly List<PassTrackHeader> _premiumHeaders = [];
    private Label _titleText = null!;
    private ModelView _preview = null!;
    private Widget _outfit = null!;
    private Row _costumeCards = null!;
    private ProgressBar _progressBar = null!;
    private Label _nextMilestoneText = null!;
    private ScrollView _scroll = null!;
    private Ladders _rewardColumn = null!;
    private Ladders _lockColumn = null!;

    protected override Widget BuildView() =>
        Kit.WidePage(
            "star_pass",
            Tone.Plum,
            out _closeButton,
            Kit.Beside(
                BuildPoster(),
                Kit.Row(
                    14,
                    Kit.ProgressBar(Tone.Orange, 60)
                        .Named("progress")
                        .Margined(new Edges(Left: 24))
                        .Grown()
                        .With(Kit.Icon(MoneyType.StarBattlePass, 96).Pinned(Anchor.Left, x: 20))
                        .As(out _progressBar),
                    Kit.Medallion(out _nextMilestoneText, Tone.Orange, 88)
                ),
                Ladders.OfNames(TrackNames),
                Kit.Scroll(
                        Kit.Stack(
                            Ladders.OfRungs(PassRail.RowGap).Stretched().As(out _rewardColumn),
                            Ladders
                                .OfRungs(PassRail.RowGap)
                                .Stretched()
                                .Set(column => column.IgnoresPointer = true)
                                .As(out _lockColumn)
                        )
                    )
                    .Named("ladder")
                    .As(out _scroll)
            )
        );

    private Row TrackNames() =>
        Kit.Row(
            14,
            new PassTrackHeader("free", Tone.Blue, IconIds.Gift),
            Kit.Stack(Kit.InfoButton(80).Set(_infoButtons.Add)).Wide(PassRail.RailWidth),
            new PassTrackHeader("premium", Tone.Plum, IconIds.Crown).Set(_premiumHeaders.Add)
        );

    private DailyPoster BuildPoster() =>
        new DailyPoster(
            Tone.Navy,
            Kit.Stack(
                Kit.Preview(380, 420).Named("preview").Frame(height: 2.75f, centerY: 1.12f).Turnable().As(out _preview),
                Kit.Sparkles(360)
            ),
            Kit.Column(
                14,
                Kit.Text(TextStyles.On(Tone.Navy, 62)).Named("world-name").As(out _titleText),
                Kit.Text(TextStyles.On(Tone.Navy, 32), "star_pass_hint").Lines(2),
                Kit.Column(8, Kit.Row(16).As(out _costumeCards), Kit.Tag(Tone.Orange, "star_pass_outfit"))
                    .As(out _outfit)
            )
        ).Padded(new Edges(20, 6, 32, 18));
}
