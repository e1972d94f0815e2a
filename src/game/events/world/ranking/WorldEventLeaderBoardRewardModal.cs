/*
 * Lists the event's reward bands, each with the standing of one holder taken from the ranking that
 * the opener passes in. BaseInitialize first records that the rank rewards have been introduced,
 * then shows one item control per configured range. The ranking is not recomputed, so the bands
 * agree with the board from which the window was opened.
 */
using static Runtime.Events.EventState;

namespace Runtime.Events;

/// <summary>What each band of places pays when the event is over, with the player's present band marked.</summary>
public sealed class WorldEventLeaderBoardRewardModal : BaseModal<WorldEventLeaderBoardRewardModal.Data>
{
    private Button _closeButton = null!;
    private Column _bands = null!;

    protected override Widget BuildView() =>
        Kit.Dialog(
            "world_event_rank_rewards",
            out _closeButton,
            Kit.Body("world_event_rank_rewards_hint"),
            Kit.Scroll(Kit.Column(14).As(out _bands))
        );

    protected override void BaseInitialize(Data data)
    {
        _closeButton.SetClickListener(Close);
        // Written and saved only the first time, so later openings cause no save here.
        if (!WorldEvent.IsIntroduceRank)
        {
            WorldEvent.SetIntroduceRank();
            Saves.Save();
        }

        var container = new ControlContainer(_bands);
        OnCleanup(container.Cleanup);
        foreach (var band in DataConfigManager.Instance.Load<RankRewardConfig>().GetData(WorldEvent.EventId).Ranges)
        {
            // MinRank is the band's last place, the larger number. For places 4 to 10, a player
            // ranked 6 is the holder; otherwise it is index 9, the tenth row. A board too short
            // for that gives null, and the band has no holder.
            var holder =
                data.ItemsData.FirstOrDefault(row => row.Standing.IsPlayer && band.Covers(row.Rank))
                ?? data.ItemsData.ElementAtOrDefault(band.MinRank - 1);
            container.Show(
                ControlIds.WorldEventLeaderBoardRewardItem,
                new WorldEventLeaderBoardRewardItemControl.Data(data.EventMode, band, holder?.Standing)
            );
        }
    }

    /// <param name="ItemsData">The ranking, best first.</param>
    /// <param name="EventMode">The mode whose rewards are shown.</param>
    public sealed record Data(IReadOnlyList<WorldEventLeaderBoardItemControl.Data> ItemsData, EventMode EventMode)
        : IModalData;
}
