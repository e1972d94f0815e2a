/*
 * Builds the ranking window's widget tree in BuildView and hands the widgets that change at run
 * time to fields, through out arguments and As calls. BaseInitialize and UpdateWorldEventVisual
 * then fill those fields, so the view has to be built before either of them runs. The layout holds
 * no ranking data of its own: places, names and times are set later.
 */
namespace Runtime.Events;

public sealed partial class WorldEventLeaderBoardModal
{
    /// <summary>
    /// The null! initialisers only quiet the nullable check. A field read before BuildView has run
    /// is still null.
    /// </summary>
    private Button _closeButton = null!;
    private WorldEventPoster _poster = null!;
    private Label _descriptionText = null!;
    /// <summary>
    /// The whole card is kept as well as its badge and bar, because BaseInitialize hides it when
    /// the player has no row on the board.
    /// </summary>
    private Widget _standing = null!;
    private WorldEventLeaderBoardBadgeControl _standingRank = null!;
    private ProgressBar _standingBar = null!;
    private Pill _yourTime = null!;
    private VerticalRecyclingScroller _scroller = null!;
    /// <summary>
    /// Wraps the scroller and is told the item control's own RowHeight, so a change of row height
    /// there carries over to this list. BaseInitialize opens it at the player's row.
    /// </summary>
    private WholeRows _rows = null!;
    /// <summary>
    /// Fills the same stack as the list. It is switched on in BaseInitialize and off again by a
    /// fixed timer, not by the arrival of data.
    /// </summary>
    private Widget _fakeLoading = null!;
    private CommonButton _rewardButton = null!;

    protected override Widget BuildView() =>
        Kit.WidePage(
            "world_event_ranking",
            Tone.Blue,
            out _closeButton,
            // Across a wide page the board's poster stands upright beside the list: its name, what the race is, and
            // the player's own place over the trophy, which takes the rest of the pane.
            Kit.Beside(
                new WorldEventPoster(
                    380,
                    Kit.Plate(Kit.Text(TextStyles.On(Tone.Navy, 36)).Lines(3).As(out _descriptionText)).Hugging(),
                    Kit.Card(
                            Tone.Orange,
                            Kit.Tag(Tone.Orange, "world_event_your_place").Hugging(),
                            Kit.Row(
                                16,
                                new WorldEventLeaderBoardBadgeControl().As(out _standingRank),
                                Kit.ProgressBar(Tone.Orange, 56).Grown().As(out _standingBar)
                            )
                        )
                        .Named("standing")
                        .As(out _standing)
                ).As(out _poster),
                Kit.Stack(
                        new WholeRows(
                            Kit.List(12).Named("list").As(out _scroller),
                            WorldEventLeaderBoardItemControl.RowHeight
                        ).As(out _rows),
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
