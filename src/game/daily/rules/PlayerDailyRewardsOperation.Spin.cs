/*
 * Runs a board of reward slots that are hidden, then revealed with a rolled reward, then claimed.
 * OpenAllRemainDailySpin adds the hidden slots to the saved list and RespinAllDailySpin takes the
 * unclaimed ones; both hand them to Roll, which writes the rarity and reward into the saved
 * objects. CheckAndResetDailySpin empties the board when a new interval begins. Nothing here
 * charges for a spin, so the caller has to.
 */
using System.Diagnostics.CodeAnalysis;

namespace Runtime.Daily;

public sealed partial class PlayerDailyRewardsOperation
{
    /// <summary>
    /// Passed with the weights to the random choice, naming the config they come from.
    /// </summary>
    private static readonly string SpinRates =
        $"The rates of {DataConfigManager.GetPath(DataConfigKeys.Of<DailySpinConfig>())}";

    private readonly DailySpinConfigItem _spin = DataConfigManager.Instance.Load<DailySpinConfig>().Data;

    public bool IsTriggeredDailySpin => data.IsTriggeredDailySpin;

    public int CurrentWatchAdsDailySpin => data.CurrentWatchAdsDailySpin;

    /// <summary>
    /// Slots the player has reached in the world but not yet revealed. It is a live query, so a
    /// slot unlocked during the day shows up here without a reset.
    /// </summary>
    private IEnumerable<DailySpinSlotConfigItem> HiddenSlots =>
        _spin.Slots.Where(slot =>
            worldData.HasReached(slot.SlotUnlockWorldId, slot.SlotUnlockStageId)
            && !TryGetCurrentDailySpinSlot(slot.SlotId, out _)
        );

    /// <summary>
    /// Also a live query over the saved list. Rolling may run while it is read, since that changes
    /// the slots' contents and not the lists.
    /// </summary>
    private IEnumerable<PlayerDailySpinSlotData> UnclaimedSlots =>
        data.CurrentShowedSlotDailySpin.Where(slot => !IsClaimedDailySpin(slot.SlotId));

    public bool CheckAndResetDailySpin()
    {
        // A clock set back gives a negative number and leaves the board alone.
        if (IntervalsSince(data.LastTimeResetDailySpin, _spin.IntervalTimeReset) <= 0)
        {
            return false;
        }

        data.LastTimeResetDailySpin = Time.Now;
        // Claims must go with the revealed slots, or the same ids would count as claimed once
        // revealed again.
        data.CurrentReceivedSlotDailySpin.Clear();
        data.CurrentShowedSlotDailySpin.Clear();
        data.CurrentWatchAdsDailySpin = 0;
        WorldMessenger.Publish(new UpdatedDailySpinMessage());
        return true;
    }

    public double GetRemainTimeToResetDailySpin() => Time.RemainTimeToNextInterval(_spin.IntervalTimeReset);

    public IReadOnlyList<PlayerDailySpinSlotData> GetCurrentDailySpinSlots() => data.CurrentShowedSlotDailySpin;

    /// <summary>
    /// Returns the saved object itself, so a later respin changes what the caller holds.
    /// </summary>
    public bool TryGetCurrentDailySpinSlot(int slotId, [NotNullWhen(true)] out PlayerDailySpinSlotData? slot)
    {
        slot = data.CurrentShowedSlotDailySpin.Find(revealed => revealed.SlotId == slotId);
        return slot is not null;
    }

    /// <summary>
    /// A slot saves just its rarity and reward id; the reward's details are looked up here, by
    /// rarity first.
    /// </summary>
    public DailySpinSlotRewardConfigItem GetRewardConfigItem(RarityType rarity, int rewardId) =>
        _spin.GetRarityItem(rarity).GetReward(rewardId);

    public bool CanRevealAnyDailySpinReward() => IsTriggeredDailySpin && HiddenSlots.Any();

    /// <summary>Reveals every open slot that is still hidden, and returns their ids.</summary>
    public List<int> OpenAllRemainDailySpin()
    {
        // Made into an array before the list grows, because HiddenSlots reads that list. It also
        // makes Roll fill the same objects that are saved; running the query again would create
        // new ones.
        PlayerDailySpinSlotData[] revealed =
        [
            .. HiddenSlots.Select(slot => new PlayerDailySpinSlotData { SlotId = slot.SlotId }),
        ];
        // Added before rolling, so the message that Roll sends finds the new slots in place.
        data.CurrentShowedSlotDailySpin.AddRange(revealed);
        return Roll(revealed);
    }

    public bool CanRespinDailySpin() => IsTriggeredDailySpin && UnclaimedSlots.Any();

    /// <summary>Rolls every revealed slot again that has not been claimed, and returns their ids.</summary>
    public List<int> RespinAllDailySpin() => Roll(UnclaimedSlots);

    public int GetNumberCanClaimDailySpinReward() => UnclaimedSlots.Count();

    public bool IsClaimedDailySpin(int slotId) => data.CurrentReceivedSlotDailySpin.Contains(slotId);

    /// <summary>
    /// The slot remains revealed, and its id here keeps it out of later respins and out of the
    /// claimable count.
    /// </summary>
    public void ClaimRewardDailySpin(int slotId)
    {
        data.CurrentReceivedSlotDailySpin.Add(slotId);
        WorldMessenger.Publish(new UpdatedDailySpinMessage());
    }

    /// <summary>
    /// Falls below zero once the wait is over.
    /// </summary>
    public double GetRemainTimeToWatchAdsDailySpin() =>
        _spin.IntervalFree - SecondsSince(data.LastTimeWatchAdsDailySpin);

    public bool CanWatchAdsDailySpin() =>
        IsTriggeredDailySpin
        && CurrentWatchAdsDailySpin < _spin.NumberOfFree
        && GetRemainTimeToWatchAdsDailySpin() <= 0;

    public void WatchAdsDailySpin()
    {
        data.CurrentWatchAdsDailySpin++;
        data.LastTimeWatchAdsDailySpin = Time.Now;
        WorldMessenger.Publish(new UpdatedDailySpinMessage());
    }

    /// <summary>
    /// Draws in two steps, a rarity by weight and then one of its rewards, and overwrites what the
    /// slot held. Slots are drawn independently, so rewards can repeat.
    /// </summary>
    private List<int> Roll(IEnumerable<PlayerDailySpinSlotData> slots)
    {
        // Keeps the order of Rates, so the index drawn fits both: with weights 70 and 30, index 1
        // is the second rate.
        var weights = Array.ConvertAll(_spin.Rates, rate => rate.Rate);
        List<int> rolled = [];
        foreach (var slot in slots)
        {
            var rate = _spin.Rates[MathHelper.RandomChoiceFollowingDistribution(weights, SpinRates)];
            slot.RarityType = rate.RarityType;
            slot.RewardId = RandomSource.Game.Pick(rate.Rewards).RewardId;
            rolled.Add(slot.SlotId);
        }

        // Sent once after the loop, so listeners see the finished board; it goes out even if no
        // slot was rolled.
        WorldMessenger.Publish(new UpdatedDailySpinMessage());
        return rolled;
    }
}
