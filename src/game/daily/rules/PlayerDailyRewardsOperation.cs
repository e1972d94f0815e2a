namespace Runtime.Daily;

/// <summary>
/// The rules of the online streak, lucky draw, daily spin, daily shop, daily pass and seven-day pack. Claims only
/// record: the caller checks them first, pays and saves.
/// </summary>
public sealed partial class PlayerDailyRewardsOperation(PlayerDailyRewardsData data, PlayerWorldData worldData)
{
    private const int WelcomeSpinTickets = 8;

    private static TimeManager Time => TimeManager.Instance;

    private static PlayerResourceOperation Resources => SaveLoadManager.Instance.PlayerResourceOperation;

    /// <summary>Opens every feature that the player has come far enough for.</summary>
    public void CheckAndTriggerFeatures(PlayerWorldOperation world)
    {
        if (!IsTriggeredOnlineStreak && HasReached(_streak))
        {
            data.IsTriggeredOnlineStreak = true;
            Announce(BonusFeatureType.OnlineStreak);
        }

        if (!IsTriggeredLuckyDraw && HasReached(_luckyDraw))
        {
            data.IsTriggeredLuckyDraw = true;
            Announce(BonusFeatureType.LuckyDraw);
        }

        if (!IsTriggeredDailySpin && HasReached(_spin))
        {
            data.IsTriggeredDailySpin = true;
            Resources.AddResource(MoneyType.DailySpin, WelcomeSpinTickets, ResourceEarnSourceType.None);
            Announce(BonusFeatureType.DailySpin);
        }

        if (!IsTriggeredDailyShop && HasReached(_shop))
        {
            data.IsTriggeredDailyShop = true;
            Announce(BonusFeatureType.DailyShop);
        }

        if (!IsTriggeredDailyBattlePass && HasReached(_pass))
        {
            data.IsTriggeredDailyRewardsBattlePass = true;
            data.TriggeredTimeDailyBattlePass = Time.Now;
            Announce(BonusFeatureType.DailyBattlePass);
        }

        bool HasReached(DailyFeatureConfigItem row) =>
            world.HasReached(row.UnlockWorldId, row.UnlockStageId, row.UnlockStallId, row.UnlockStallLevel);
    }

    /// <summary>
    /// Brings back to now the stamps that lie ahead, and the next claim to within one interval: the clock has been set
    /// back since they were taken, and would otherwise hold every feature back for as long as it was moved.
    /// </summary>
    public void BringBackTimes()
    {
        data.LastTimeUpdateLuckyDrawSpinTime = data.LastTimeUpdateLuckyDrawSpinTime.NotAhead();
        data.LastTimeFreeLuckyDrawSpin = data.LastTimeFreeLuckyDrawSpin.NotAhead();
        data.LastTimeUpdateDailyStreak = data.LastTimeUpdateDailyStreak.NotAhead();
        data.LastTimeResetDailyShop = data.LastTimeResetDailyShop.NotAhead();
        data.LastTimeWatchAdsDailyShop = data.LastTimeWatchAdsDailyShop.NotAhead();
        data.LastTimeResetDailySpin = data.LastTimeResetDailySpin.NotAhead();
        data.LastTimeWatchAdsDailySpin = data.LastTimeWatchAdsDailySpin.NotAhead();
        data.LastTimeResetDailyBattlePassQuests = data.LastTimeResetDailyBattlePassQuests.NotAhead();
        data.LastTimeResetDailyBattlePassRewards = data.LastTimeResetDailyBattlePassRewards.NotAhead();
        data.LastTimeWatchAdsDailyBattlePass = data.LastTimeWatchAdsDailyBattlePass.NotAhead();
        data.TriggeredTimeDailyBattlePass = data.TriggeredTimeDailyBattlePass.NotAhead();
        data.Subscription7DayNextClaimTime = data.Subscription7DayNextClaimTime.AtMostAhead(
            _subscription.ClaimIntervalSeconds
        );
    }

    private static void Announce(BonusFeatureType feature)
    {
        SaveLoadManager.Instance.Save();
        WorldMessenger.Publish(new TriggeredFeatureMessage(feature));
    }

    private static double SecondsSince(DateTime moment) => (Time.Now - moment).TotalSeconds;

    /// <summary>Negative when the clock has been set back.</summary>
    private static long IntervalsSince(DateTime moment, int interval) =>
        Time.NowInInterval(interval) - Time.GetTimeInInterval(moment, interval);
}
