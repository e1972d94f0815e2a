namespace Runtime.LiveOps;

/// <summary>A timer for an effect that runs out: it ticks only while there is time left, and announces the end.</summary>
public abstract class CountdownTimer<TListener> : FeatureTimer<TListener>
    where TListener : class
{
    private readonly float _interval;

    protected CountdownTimer(float interval = 1)
        : base(interval) => _interval = interval;

    protected abstract bool IsOver { get; }

    public override void CheckAndInitialize()
    {
        if (IsOver)
        {
            PushEnd();
            return;
        }

        Start(_interval);
        TakePhaseChange();
        PushState();
    }

    protected override void Poll()
    {
        if (!IsOver)
        {
            PushUpdate(TakePhaseChange());
            return;
        }

        DeInitialize();
        PushEnd();
    }

    protected override void Greet(TListener newcomer)
    {
        if (IsOver)
        {
            SendEnd(newcomer);
        }
        else
        {
            SendState(newcomer);
        }
    }

    /// <summary>Whether the effect has entered another phase since this was last asked.</summary>
    protected virtual bool TakePhaseChange() => false;

    protected abstract void SendEnd(TListener listener);

    private void PushEnd()
    {
        foreach (var listener in Listeners)
        {
            SendEnd(listener);
        }
    }
}
