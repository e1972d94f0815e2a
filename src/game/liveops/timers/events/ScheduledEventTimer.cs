namespace Runtime.LiveOps;

/// <summary>An event that opens and closes by the calendar. The timer keeps watch whether it is open or not.</summary>
public abstract class ScheduledEventTimer<TListener> : FeatureTimer<TListener>
    where TListener : class
{
    private bool _isShown;

    protected abstract bool IsShown { get; }

    public override void CheckAndInitialize()
    {
        Start();
        _isShown = IsShown;
        if (_isShown)
        {
            PushState();
        }
        else
        {
            PushSetup();
        }
    }

    protected override void Poll()
    {
        if (Flipped(ref _isShown, IsShown))
        {
            if (_isShown)
            {
                OnOpened();
            }

            PushSetup();
        }

        if (_isShown)
        {
            PushTime();
        }
    }

    protected override void Greet(TListener newcomer) => SendState(newcomer);

    /// <summary>The event opened while the game was running.</summary>
    protected virtual void OnOpened() { }
}
