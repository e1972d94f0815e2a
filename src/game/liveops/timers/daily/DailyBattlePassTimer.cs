/*
 * Keeps daily battle pass windows current through IDailyBattlePassUI. The base class drives the
 * order: on each poll it reads the reset times, runs due resets, then sends setup if something
 * changed and the times regardless. A window therefore redraws before it receives its new times.
 */
namespace Runtime.LiveOps;

public interface IDailyBattlePassUI
{
    void SetupDailyBattlePass();

    void UpdateCurrentDailyBattlePassToResetRewards(double seconds);

    void UpdateCurrentDailyBattlePassToResetQuests(double seconds);

    void UpdateCurrentDailyBattlePassToWatchAds(double seconds);
}

/// <summary>Renews the daily battle pass, whose rewards and quests each have a period of their own.</summary>
public sealed class DailyBattlePassTimer : DailyFeatureTimer<IDailyBattlePassUI, UpdatedDailyBattlePassMessage>
{
    /// <summary>
    /// Sampled before the resets run, so the push that follows a reset still carries the old,
    /// run-out time; the next poll brings the new one.
    /// </summary>
    private double _toRewardsReset;
    private double _toQuestsReset;

    protected override bool IsTriggered => Daily.IsTriggeredDailyBattlePass;

    protected override bool CanWatchAds => Daily.CanWatchAdsBattlePass();

    protected override void ReadTimes()
    {
        _toRewardsReset = Daily.GetRemainTimeToResetDailyBattlePassRewards();
        _toQuestsReset = Daily.GetRemainTimeToResetDailyBattlePassQuests();
    }

    // Both must run, so the first may not cut the second short.
    protected override bool ResetIfDue() =>
        Daily.CheckAndResetDailyBattlePassQuests() | Daily.CheckAndResetDailyBattlePassRewards();

    protected override void SendSetup(IDailyBattlePassUI listener) => listener.SetupDailyBattlePass();

    protected override void SendTime(IDailyBattlePassUI listener)
    {
        listener.UpdateCurrentDailyBattlePassToResetRewards(_toRewardsReset);
        listener.UpdateCurrentDailyBattlePassToResetQuests(_toQuestsReset);
        // Asked at sending and not sampled, so unlike the two above it reflects a reset just made.
        listener.UpdateCurrentDailyBattlePassToWatchAds(Daily.GetRemainTimeToWatchAdsDailyBattlePass());
    }
}
