namespace Runtime.LiveOps;

/// <summary>A daily feature with one countdown, at whose end the player gets something more.</summary>
public abstract class RecurringBonusTimer<TListener> : FeatureTimer<TListener>
    where TListener : class
{
    protected static PlayerDailyRewardsOperation Daily => Saves.PlayerDailyRewardsOperation;

    /// <summary>As it stood before the last check.</summary>
    protected double Remaining { get; private set; }

    protected abstract bool IsTriggered { get; }

    /// <summary>Whether the check also runs as the timer starts, rather than waiting for the first poll.</summary>
    protected virtual bool ChecksOnStart => false;

    public override void CheckAndInitialize()
    {
        if (!IsTriggered)
        {
            TurnOff();
            return;
        }

        Start();
        Remaining = ReadRemaining();
        if (ChecksOnStart)
        {
            GrantIfDue();
        }

        PushState();
    }

    protected override void Poll()
    {
        Remaining = ReadRemaining();
        PushUpdate(GrantIfDue());
    }

    protected override void Greet(TListener newcomer)
    {
        Remaining = ReadRemaining();
        PushState();
    }

    protected abstract double ReadRemaining();

    protected abstract bool GrantIfDue();
}
