/*
 * Shows one row of the pass: the rail with the milestone's number, and a reward for each track.
 * Initialize sets what the rewards are, while UpdateUI sets how they stand, and runs when the cell
 * comes into view or the sheet asks. A press goes back to the sheet through the Claim callback,
 * which decides whether it counts.
 */
using static Runtime.Daily.DailyState;

namespace Runtime.Daily;

/// <summary>A milestone of the daily pass. It reads the player's state whenever it is shown, and keeps none.</summary>
public sealed class DailyRewardsBattlePassItemControl : BaseCell<DailyRewardsBattlePassItemControl.Data>
{
    /// <summary>
    /// Filled by BuildView in the order of the tracks and read by RewardIndex, so the two must
    /// agree.
    /// </summary>
    private PassReward[] _rewards = [];
    private PassRail _rail = null!;
    private Widget _separator = null!;
    private Data _data = null!;

    public override void Initialize(Data data)
    {
        _data = data;
        foreach (var track in DailyPassTrack.All)
        {
            _rewards[track.RewardIndex].Show(data.Milestone.Rewards[track.RewardIndex]);
        }
    }

    public override void OnBecomeVisible(ScrollerSide side) => UpdateUI();

    public void UpdateUI()
    {
        var id = _data.Milestone.MileStoneId;
        var isReached = DailyPassTrack.IsReached(_data.Milestone);
        _rail.Show(id, isReached);
        // Marks the boundary of the player's progress: it shows only in the row of the current
        // milestone, and only until that is reached.
        _separator.IsActive = !isReached && Rules.GetCurrentMileStoneId().Current.MileStoneId == id;
        foreach (var track in DailyPassTrack.All)
        {
            var reward = _rewards[track.RewardIndex];
            reward.SetState(isReached, track.IsOwned, isReached && track.IsClaimed(id));
            reward.Tint = isReached ? Rgb.White : PassReward.AheadTint;
        }
    }

    protected override Widget BuildView()
    {
        _rewards =
        [
            .. DailyPassTrack.All.Select(track => new PassReward(
                track.Name,
                track.Tone,
                () => OnClaim(track),
                hasRoom: true
            )),
        ];
        return Kit.Row(14, [new PassRail().As(out _rail), .. _rewards])
            .Tall(196)
            .With(PassRail.Separator().As(out _separator));
    }

    /// <summary>
    /// Reads _data at the moment of the press, so a cell that was given another milestone since it
    /// was built claims for the one it now shows.
    /// </summary>
    private void OnClaim(DailyPassTrack track) =>
        _data.Claim(track, _data.Milestone, _rewards[track.RewardIndex].Center);

    public sealed class Data(
        LoopBattlePassMilestoneConfigItem milestone,
        Action<DailyPassTrack, LoopBattlePassMilestoneConfigItem, Vector2> claim
    ) : CellData
    {
        public LoopBattlePassMilestoneConfigItem Milestone => milestone;

        public Action<DailyPassTrack, LoopBattlePassMilestoneConfigItem, Vector2> Claim => claim;
    }
}
