namespace Runtime.LiveOps;

/// <summary>
/// Watches one timed feature: polls it at an interval of game time, runs its resets and keeps its windows current.
/// Remaining times are never clamped, so a listener may be given zero or less.
/// </summary>
public abstract class FeatureTimer(float interval) : IUpdateTime
{
    private Cadence _cadence = new(interval);

    public bool IsRunning { get; private set; }

    // The operations are rebuilt whenever a player is loaded, so a timer asks for them afresh each time.
    protected static SaveLoadManager Saves => SaveLoadManager.Instance;

    /// <summary>Starts the timer if its feature is on, and tells every listener how things stand. Safe to repeat.</summary>
    public abstract void CheckAndInitialize();

    /// <summary>Stops polling. The listeners stay, and are told nothing.</summary>
    public void DeInitialize()
    {
        IsRunning = false;
        TimeManager.Instance.UnRegisterUpdateTime(this);
    }

    public void UpdateTime(float deltaTime)
    {
        if (IsRunning && _cadence.IsDue(deltaTime))
        {
            Poll();
        }
    }

    protected abstract void Poll();

    /// <summary>Begins polling after a delay. A timer that is already running keeps its rhythm.</summary>
    protected void Start(float delay = 0)
    {
        if (IsRunning)
        {
            return;
        }

        IsRunning = true;
        _cadence.Postpone(delay);
        TimeManager.Instance.RegisterUpdateTime(this);
    }

    /// <summary>Stores the value and tells whether it differs from the one before.</summary>
    protected static bool Flipped(ref bool flag, bool value)
    {
        var flipped = flag != value;
        flag = value;
        return flipped;
    }
}

/// <summary>A feature timer whose windows listen through <typeparamref name="TListener"/>.</summary>
public abstract class FeatureTimer<TListener>(float interval = 1) : FeatureTimer(interval)
    where TListener : class
{
    protected SnapshotList<TListener> Listeners { get; } = new();

    /// <summary>Adds a listener and tells it the state at once, even while the feature is off.</summary>
    public void RegisterUI(TListener listener)
    {
        Listeners.Add(listener);
        Greet(listener);
    }

    /// <summary>Takes effect at once, and may be called from within a push.</summary>
    public void UnregisterUI(TListener listener) => Listeners.Remove(listener);

    protected virtual void Greet(TListener newcomer) => PushState();

    /// <summary>Has one listener rebuild its look.</summary>
    protected abstract void SendSetup(TListener listener);

    /// <summary>Gives one listener the remaining times.</summary>
    protected abstract void SendTime(TListener listener);

    protected void SendState(TListener listener)
    {
        SendSetup(listener);
        SendTime(listener);
    }

    protected void PushSetup() => Push(setup: true, time: false);

    protected void PushTime() => Push(setup: false, time: true);

    protected void PushState() => Push(setup: true, time: true);

    /// <summary>The times always go out; the look is rebuilt first only if something changed.</summary>
    protected void PushUpdate(bool changed) => Push(setup: changed, time: true);

    /// <summary>The feature is off: the listeners redraw once and the timer rests.</summary>
    protected void TurnOff()
    {
        PushSetup();
        DeInitialize();
    }

    private void Push(bool setup, bool time)
    {
        foreach (var listener in Listeners)
        {
            if (setup)
            {
                SendSetup(listener);
            }

            if (time)
            {
                SendTime(listener);
            }
        }
    }
}
