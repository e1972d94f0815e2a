namespace Runtime.Events;

/// <summary>The merchant event: a visiting shop whose equipment is drawn by rarity and can be re-rolled.</summary>
public sealed class PlayerMerchantEventOperation(PlayerEventData data, PlayerWorldData worldData)
    : ScheduledEventOperation
{
    private readonly MerchantEventConfigItem _config = DataConfigManager.Instance.Load<MerchantEventConfig>().Data;

    public int ResetsLeft => Math.Max(0, _config.LimitResetTime - data.MerchantResetTime);

    protected override bool IsUnlocked => worldData.HasReached(_config.UnlockWorldId, _config.UnlockStageId);

    protected override (DateTime Start, DateTime End) Window
    {
        get => (data.MerchantEventStartTime, data.MerchantEventEndTime);
        set => (data.MerchantEventStartTime, data.MerchantEventEndTime) = value;
    }

    protected override ClockReading Reading => data.MerchantClock;

    private static PlayerResourceOperation Resources => SaveLoadManager.Instance.PlayerResourceOperation;

    private IEnumerable<MerchantEventRewardConfigItem> RaritySlots =>
        _config.Rewards.Where(reward => reward.IsRaritySlot);

    /// <summary>
    /// Takes over the schedule; a new id brings new stock and takes away unspent coins. True when the caller must save.
    /// </summary>
    /// <remarks>
    /// A start whose clock is in question keeps the run as it stands. The run that a new one replaces is held, coins
    /// and all, and comes back when the schedule names it again.
    /// </remarks>
    public bool CheckAndInitMerchantEvent(long merchantEventId, DateTime startTime, DateTime endTime)
    {
        if (!BelievesClock(data.SnapshotTime) || merchantEventId == 0)
        {
            return false;
        }

        var end = Window.End;
        var isMoved = MoveWindow(startTime, endTime);
        var isNew = merchantEventId != data.MerchantEventId;
        if (isNew)
        {
            Replace(merchantEventId, end);
        }

        if (RaritySlots.All(slot => data.MerchantFilledRewards.ContainsKey(slot.Id)))
        {
            return isNew || isMoved;
        }

        UpdateMerchantFilledRewards();
        return true;
    }

    /// <summary>Takes over a new id with fresh stock, or gives back the run held under it.</summary>
    private void Replace(long merchantEventId, DateTime end)
    {
        var runs = data.MerchantHeldRuns;
        if (data.MerchantHeldRun is { } older)
        {
            HeldRuns.Hold(runs, older);
            data.MerchantHeldRun = null;
        }

        var held = HeldRuns.Take(runs, merchantEventId) ?? new HeldMerchantRun();
        HeldRuns.Hold(
            runs,
            new HeldMerchantRun
            {
                Id = data.MerchantEventId,
                FilledRewards = data.MerchantFilledRewards,
                ResetTime = data.MerchantResetTime,
                Coins = Resources.GetResource(MoneyType.MerchantCoin),
                End = end,
            }
        );
        data.MerchantEventId = merchantEventId;
        data.MerchantFilledRewards = held.FilledRewards;
        data.MerchantResetTime = held.ResetTime;
        Resources.SetResource(MoneyType.MerchantCoin, held.Coins, fireEvent: true);
    }

    /// <summary>Draws a different piece for every rarity slot.</summary>
    public void UpdateMerchantFilledRewards()
    {
        List<CostumeConfigItem> stock = [.. DataConfigManager.Instance.Load<CostumeConfig>().Map.Values];
        data.MerchantFilledRewards = [];
        foreach (var slot in RaritySlots)
        {
            var piece = RandomSource.Game.Pick(
                stock.FindAll(costume => costume.RarityType == (RarityType)slot.Data.Id)
            );
            stock.Remove(piece);
            data.MerchantFilledRewards[slot.Id] = new ResourceData(ResourceType.Costume, (ushort)piece.CostumeId, 1);
        }
    }

    public bool TryGetFilledReward(int rewardId, out ResourceData reward) =>
        data.MerchantFilledRewards.TryGetValue(rewardId, out reward);

    public bool HasAnyExchangeableReward() =>
        _config.Rewards.Any(reward => Resources.IsEnoughResource(MoneyType.MerchantCoin, reward.MerchantCoinCost));

    public bool CanReset() => ResetsLeft > 0;

    /// <summary>Re-rolls the stock. The caller asks <see cref="CanReset"/> first, and saves.</summary>
    public void ResetRewards()
    {
        data.MerchantResetTime++;
        UpdateMerchantFilledRewards();
    }

    public void OnExchangeItem(ResourceData reward) =>
        FirebaseManager.Instance.LogEvent(
            "exchange_merchant_event",
            ("event_season", data.MerchantEventId),
            ("event_name", nameof(EventId.Merchant)),
            ("item_category", reward.ResourceType.ToString()),
            ("item_name", $"{reward.Id}"),
            ("value", $"{reward.ResourceNumber}"),
            ("event_time_in", GetRemainTimeToStart()),
            ("event_time_out", GetRemainTime())
        );
}
