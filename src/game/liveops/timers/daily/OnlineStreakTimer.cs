/*
 * Plugs the online streak into RecurringBonusTimer, which reads the time to the next streak day,
 * checks the streak and then updates the listeners.
 */
namespace Runtime.LiveOps;

public interface IOnlineStreakUI
{
    void SetUpVisualOnlineStreak();

    void UpdateCurrentOnlineStreak(double seconds);
}

/// <summary>Counts down to the next day of the online streak.</summary>
public sealed class OnlineStreakTimer : RecurringBonusTimer<IOnlineStreakUI>
{
    protected override bool IsTriggered => Daily.IsTriggeredOnlineStreak;

    /// <summary>
    /// With true, CheckAndInitialize calls GrantIfDue before it pushes the state, so listeners are
    /// set up after the streak check.
    /// </summary>
    protected override bool ChecksOnStart => true;

    protected override double ReadRemaining() => Daily.GetRemainTimeToNextStreak();

    protected override bool GrantIfDue() => Daily.CheckOnlineStreak();

    protected override void SendSetup(IOnlineStreakUI listener) => listener.SetUpVisualOnlineStreak();

    protected override void SendTime(IOnlineStreakUI listener) => listener.UpdateCurrentOnlineStreak(Remaining);
}
