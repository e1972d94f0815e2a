namespace Runtime.LiveOps;

/// <summary>A daily feature that renews itself at an interval and offers an ad after a cooldown.</summary>
/// <typeparam name="TMessage">Published when the ad comes or goes, for the red dots.</typeparam>
public abstract class DailyFeatureTimer<TListener, TMessage> : FeatureTimer<TListener>
    where TListener : class
    where TMessage : struct, IMessage
{
    private bool _canWatchAds;

    protected static PlayerDailyRewardsOperation Daily => Saves.PlayerDailyRewardsOperation;

    protected abstract bool IsTriggered { get; }

    protected abstract bool CanWatchAds { get; }

    public override void CheckAndInitialize()
    {
        if (!IsTriggered)
        {
            TurnOff();
            return;
        }

        Start();
        Daily.BringBackTimes();
        ReadTimes();
        ResetIfDue();
        _canWatchAds = CanWatchAds;
        PushState();
    }

    protected override void Poll()
    {
        Daily.BringBackTimes();
        ReadTimes();
        var wasReset = ResetIfDue();
        var adsFlipped = Flipped(ref _canWatchAds, CanWatchAds);
        PushUpdate(wasReset || adsFlipped);
        if (adsFlipped)
        {
            WorldMessenger.Publish(default(TMessage));
        }
    }

    protected override void Greet(TListener newcomer)
    {
        ReadTimes();
        PushState();
    }

    /// <summary>Takes the times to the resets. They are read before a reset runs, and pushed as read.</summary>
    protected abstract void ReadTimes();

    protected abstract bool ResetIfDue();
}
