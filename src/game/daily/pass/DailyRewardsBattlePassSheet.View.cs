/*
 * Builds the sheet's view: a row with the level, the progress bar and the button for more coins,
 * then the track headers, then the scrolling milestones. BuildView also fills the fields that the
 * rest of the class uses, so it has to run before they are touched.
 */
namespace Runtime.Daily;

public sealed partial class DailyRewardsBattlePassSheet
{
    /// <summary>
    /// One header for each track in the order of DailyPassTrack.All; the sheet pairs the two lists
    /// by position.
    /// </summary>
    private readonly PassTrackHeader[] _trackHeaders =
    [
        .. DailyPassTrack.All.Select(track => new PassTrackHeader(track.Name, track.Tone, track.Icon)),
    ];

    // On a wide page, which is short, the milestones in view are whole ones.
    private readonly VerticalRecyclingScroller _scroller = new(PassRail.RowGap) { ShowsWholeLinesWhenWide = true };
    private Label _currentMilestoneText = null!;
    private ProgressBar _progressBar = null!;
    private CommonButton _taskButton = null!;
    private CommonButton _getMoreButton = null!;

    /// <summary>
    /// The header row starts with an empty piece as wide as the rail and uses the same spacing of
    /// 14 as a milestone's row, which keeps each header above its column.
    /// </summary>
    protected override Widget BuildView() =>
        Layout(
            Tone.Navy,
            DailyArt.Logbook,
            "daily_pass",
            Kit.Button("quests", size: ButtonSize.Small, icon: IconIds.Clipboard)
                .WithNotification(NotificationType.CanClaimDailyBattlePassQuests)
                .As(out _taskButton),
            Kit.Column(
                14,
                Kit.Row(
                    14,
                    Kit.Stack(Kit.Medallion(out _currentMilestoneText, Tone.Orange, 88))
                        .Named("level")
                        .Wide(PassRail.RailWidth),
                    Kit.ProgressBar(Tone.Orange, 60)
                        .Named("progress")
                        .Grown()
                        .With(Kit.Icon(MoneyType.BattlePassCoin, 84).Pinned(Anchor.Left, x: 24))
                        .As(out _progressBar),
                    Kit.PlusButton(80)
                        .Named("get-more")
                        .WithNotification(NotificationType.CanWatchAdsDailyBattlePass)
                        .As(out _getMoreButton)
                ),
                Kit.Row(14, [Kit.Stack().Wide(PassRail.RailWidth), .. _trackHeaders]),
                _scroller.Named("milestones").Padded(new Edges(Top: 12, Bottom: 12)).Grown()
            )
        );
}
