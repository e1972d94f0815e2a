namespace Runtime.Events;

public sealed partial class WorldEventLeaderBoardModal
{
    private Button _closeButton = null!;
    private Label _serverNameText = null!;
    private Label _descriptionText = null!;
    private Pill _timer = null!;
    private Pill _yourTime = null!;
    private VerticalRecyclingScroller _scroller = null!;
    private Widget _fakeLoading = null!;
    private CommonButton _rewardButton = null!;

    protected override Widget BuildView() =>
        Kit.Page(
            "world_event_ranking",
            Tone.Blue,
            out _closeButton,
            Kit.Beside(
                Kit.HeroBanner(
                    Tone.Navy,
                    Kit.Icon(IconIds.Trophy, 240),
                    Kit.Text(TextStyles.On(Tone.Navy, 56)).Named("server").As(out _serverNameText),
                    Kit.Text(TextStyles.On(Tone.Navy, 32)).Lines(3).As(out _descriptionText),
                    Kit.TimerPill().Hugging().As(out _timer)
                ),
                Kit.Stack(
                        Kit.List(12).Named("list").Fill().As(out _scroller),
                        Kit.Stack(Kit.Icon(IconIds.Refresh, 140).Moving(IdleMotion.Spin))
                            .Named("loading")
                            .On(Skin.Well(UiColors.Sand))
                            .Fill()
                            .As(out _fakeLoading)
                    )
                    .Grown()
            ),
            Kit.Row(
                    20,
                    Kit.DarkPill(IconIds.Hourglass, 76).Named("your-time").Grown().As(out _yourTime),
                    Kit.Button("rewards", Tone.Orange, icon: IconIds.Gift)
                        .WithNotification(NotificationType.IntroduceWorldEventRankReward)
                        .As(out _rewardButton)
                )
                .Footing()
        );
}
