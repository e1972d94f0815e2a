namespace Runtime.Events;

public sealed partial class WorldEventEnterExitModal
{
    private Button _closeButton = null!;
    private WorldEventPoster _poster = null!;
    private Row _showcase = null!;
    private Label _missionCompleteText = null!;
    private Column _missionWell = null!;
    private ProgressBar _missionBar = null!;
    private PassTrackHeader _premiumHeader = null!;
    private VerticalRecyclingScroller _scroller = null!;
    private CommonButton _enterButton = null!;
    private CommonButton _exitButton = null!;
    private Widget _rankingButton = null!;

    // Beside the rows, the poster and the pass's heading give way to them in width, down to the heading's two tracks
    // and a bar between them: a 4:3 page holds both side by side so, where one over the other its short height would
    // leave the rows a line and a half. The rows keep the width in which a quest's words stand beside a badge.
    private const float LeastRowsWidth = 1060;

    protected override Widget BuildView() =>
        Kit.WidePage(
            "world_event",
            Tone.Teal,
            out _closeButton,
            // Across a wide page the pass's own heading stands under the poster, and its rows fill the rest.
            // One over the other, the poster and the pass's heading keep their height, however short the window: the
            // rows scroll under the heading rather than over it.
            new SideBySide(
                24,
                Kit.Column(
                        24,
                        new WorldEventPoster(380, Kit.Row(12).As(out _showcase)).Grown().As(out _poster),
                        WorldEventRewardItemControl
                            .BetweenTracks(
                                new PassTrackHeader("free", Tone.Blue, IconIds.Gift),
                                Kit.Well(
                                        Kit.Heading(size: 40).Lines(2).Named("missions").As(out _missionCompleteText),
                                        Kit.ProgressBar(Tone.Orange, 40).As(out _missionBar)
                                    )
                                    .As(out _missionWell),
                                new PassTrackHeader("premium", Tone.Plum, IconIds.Crown).As(out _premiumHeader)
                            )
                            .Lined()
                    )
                    .Justified(0),
                Kit.Column(24, WorldEventRewardItemControl.Columns(namesOneColumn: false, out _scroller)).Justified(0),
                LeastRowsWidth
            )
            {
                LeastRestHeight = 0,
                LeastLeadWidth = Page.LeastPosterWidth,
            }.Grown(),
            Kit.Row(
                    24,
                    Shortcut(
                        UISpriteKeys.GetBadgeIcon(EventBadge.Gold),
                        "world_event_badges",
                        ModalIds.WorldEventBadges
                    ),
                    Kit.Button("world_event_enter", Tone.Orange, ButtonSize.Large, IconIds.Play)
                        .Shining()
                        .Grown()
                        .OnClick(OnEnter)
                        .As(out _enterButton),
                    Kit.Button("world_event_exit", Tone.Blue, ButtonSize.Large, IconIds.Home)
                        .Grown()
                        .OnClick(WorldEventTravel.Exit)
                        .As(out _exitButton),
                    Shortcut(IconIds.Trophy, "world_event_ranking", ModalIds.WorldEventLeaderboard)
                        .WithNotification(NotificationType.IntroduceWorldEventRankReward)
                        .As(out _rankingButton)
                )
                .Footing()
        );

    private static Widget Shortcut(string icon, string key, string modal) =>
        Kit.DockButton(icon, key).OnClick(() => WorldMessenger.Publish(new ShowModalMessage(modal)));
}
