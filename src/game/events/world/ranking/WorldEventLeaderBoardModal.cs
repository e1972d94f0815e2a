/*
 * Ranks the player among the event's bots once, when the window is initialised, and shows the
 * outcome as a list, a card with the player's place, and a time. BaseInitialize gets the board
 * from Rank, keeps it in _itemsData and passes the same rows to the rewards window on request.
 * UpdateWorldEventVisual rewrites only the times, so the places stay as they were at opening.
 * DidEnter starts the short wait that uncovers the list.
 */
using static Runtime.Events.EventState;

namespace Runtime.Events;

/// <summary>How the player stands against the event's competitors at the moment of opening.</summary>
public sealed partial class WorldEventLeaderBoardModal : WorldEventModal
{
    /// <summary>
    /// Purely a matter of show: the rows have already been generated by the time this wait begins.
    /// </summary>
    private const float LoadingSeconds = 0.5f;

    private List<WorldEventLeaderBoardItemControl.Data> _itemsData = [];

    public override void UpdateWorldEventVisual(double secondsToEnd)
    {
        _poster.ShowTime(secondsToEnd);
        if (WorldEvent.CurrentEventMode == EventMode.None)
        {
            _yourTime.Label.Localize(LocalizeKeys.CompeteToGetAwesomeRewards);
            return;
        }

        // A positive finishing time means the player is done and the shown time stands still.
        // Otherwise the time comes from GetTimeLastInEvent.
        var seconds =
            WorldEvent.PlayerTimeToFinishedEvent > 0
                ? WorldEvent.PlayerTimeToFinishedEvent
                : WorldEvent.GetTimeLastInEvent();
        _yourTime.Label.Localize(LocalizeKeys.YourTime, EventViews.Highlight(seconds.GetFormattedTimeFull()));
    }

    protected override void BaseInitialize(EmptyModalData data)
    {
        _closeButton.SetClickListener(Close);
        // Without a chosen mode the title and the rewards fall back to Normal, although Rank still
        // leaves the player off the board.
        var mode = WorldEvent.CurrentEventMode == EventMode.None ? EventMode.Normal : WorldEvent.CurrentEventMode;
        // The board is named after its mode and its group, as the group was named when the event began.
        var group = WorldEvent.RankingServerName;
        _poster.Show(
            WorldEvent.EventId,
            IconIds.Trophy,
            () => $"{LocalizationManager.GetLocalize(LocalizeKeys.GetWorldEventDifficult(mode))}-{group}"
        );
        _descriptionText.Localize(LocalizeKeys.WorldEventLeaderboardDescription, WorldEvent.EventId.GetName());
        _fakeLoading.IsActive = true;
        _itemsData = Rank();
        _scroller.Generate(ControlIds.WorldEventLeaderBoardItem, _itemsData);
        // FindIndex counts from 0 and gives -1 when the player has no row, so index 3 is shown as
        // place 4 and -1 hides the card.
        var player = _itemsData.FindIndex(row => row.Standing.IsPlayer);
        _standing.IsActive = player >= 0;
        if (player >= 0)
        {
            _standingRank.SetBadge(player + 1, player + 1);
            WorldEventLeaderBoardItemControl.ShowProgress(_standingBar, _itemsData[player].Standing.CurrentPercent);
        }

        // Without a player row, -1 becomes 0 and the list opens at the top.
        _rows.Open(Math.Max(0, player));
        _rewardButton.SetClickListener(() =>
            WorldMessenger.Publish(
                new ShowModalMessage(
                    ModalIds.WorldEventLeaderboardRewards,
                    new WorldEventLeaderBoardRewardModal.Data(_itemsData, mode)
                )
            )
        );
        this.FollowWorldEvent(WorldEvent.EventId, this);
    }

    protected override void DidEnter()
    {
        base.DidEnter();
        TurnOffLoading().Forget();
    }

    private static List<WorldEventLeaderBoardItemControl.Data> Rank()
    {
        var standings = WorldEvent.GetCurrentBotStates();
        if (WorldEvent.CurrentEventMode != EventMode.None)
        {
            var seconds = WorldEvent.PlayerTimeToFinishedEvent;
            // A finished player counts as 1 whatever the level says. Otherwise level 12 of 40
            // gives 0.3, and Math.Max keeps a total of 0 from dividing by zero.
            var progress =
                seconds > 0
                    ? 1
                    : Scalar.Clamp((float)WorldEvent.PlayerStallLevel / Math.Max(1, WorldEvent.TotalLevels), 0, 1);
            var name = Saves.PlayerAuthOperation.PlayerName is { Length: > 0 } chosen
                ? chosen
                : LocalizationManager.GetLocalize("world_event_you");
            standings.Add(new(PlayerWorldEventDisplayBotData.PlayerId, TierId: 0, name, progress, seconds));
        }

        // Finishers share a progress of 1, so the shorter time decides between them. The sort is
        // stable and the player is added last, so a bot equal in both stays ahead. A player beyond
        // the cut gets no row at all.
        var board = standings
            .OrderByDescending(row => row.CurrentPercent)
            .ThenBy(row => row.TimeToFinishedInSecond)
            .Take(Constants.NumberInRank)
            .ToList();
        // Measured after the cut, so that names which are not shown do not affect the width shared
        // by the rows.
        var names = WorldEventLeaderBoardItemControl.WidestName(board.Select(row => row.Name));
        return [.. board.Select((row, index) => new WorldEventLeaderBoardItemControl.Data(row, index + 1, names))];
    }

    private async Task TurnOffLoading()
    {
        await Wait.Seconds(LoadingSeconds, LifeToken);
        _fakeLoading.IsActive = false;
    }
}
