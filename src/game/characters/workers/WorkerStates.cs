/*
 * Drives what a worker does while standing still, as states with enter, update and exit steps. The
 * idle state counts down to sleep. The process state runs a timer against the worker's process
 * target and reports to it when done; the order state inherits that timer and only adds a
 * condition on the guest.
 */
namespace Runtime.Characters;

/// <summary>Rests, and nods off when nothing comes up.</summary>
internal sealed class CharacterIdleDefaultState(Character worker) : IdleState(worker)
{
    /// <summary>
    /// Refilled on each entry, so any interruption restarts the full wait before dozing.
    /// </summary>
    private float _secondsUntilSleep;

    public override void EnterState()
    {
        _secondsUntilSleep = Constants.DelayTimeBeforeSleep;
        base.EnterState();
    }

    public override void ExitState() => worker.Rig.SleepEffect.IsActive = false;

    public override void UpdateState(float deltaTime)
    {
        if (_secondsUntilSleep > 0)
        {
            _secondsUntilSleep -= deltaTime;
        }
        else
        {
            worker.Rig.SleepEffect.IsActive = true;
        }
    }
}

/// <summary>Works at the process target for as long as it asks, then tells it so, once.</summary>
internal class CharacterProcessState(Character worker) : IdleState(worker)
{
    private float _elapsed;
    private float _duration;
    /// <summary>
    /// Keeps ProcessWhenFinished to one call per entry, since updates may go on after the work is
    /// done.
    /// </summary>
    private bool _isFinished;

    protected Character Worker { get; } = worker;
    protected virtual bool CanFinish => true;

    public override void EnterState()
    {
        _isFinished = false;
        _elapsed = 0;
        // Read once on entry: a change in the worker's speed during the work does not alter this
        // run.
        _duration = Worker.ProcessTarget!.GetProcessTime(Worker);
        Worker.Rig.UI.SetEnableProgress(true);
        ShowProgress();
        base.EnterState();
    }

    public override void ExitState() => Worker.Rig.UI.SetEnableProgress(false);

    public override void UpdateState(float deltaTime)
    {
        // The update that fills the ring returns here, and the next one finishes. With a duration
        // of 2 and steps of 0.5, the fourth update fills it and the fifth reports.
        if (_elapsed < _duration)
        {
            _elapsed += deltaTime;
            ShowProgress();
            return;
        }

        Worker.Rig.UI.SetEnableProgress(false);
        // While CanFinish is false nothing is marked, so the check repeats on every update until
        // it holds.
        if (!_isFinished && CanFinish)
        {
            _isFinished = true;
            Worker.ProcessTarget!.ProcessWhenFinished(Worker);
        }
    }

    /// <summary>
    /// A duration of zero shows a full ring instead of dividing by zero.
    /// </summary>
    private void ShowProgress() => Worker.Rig.UI.UpdateProgress(_duration > 0 ? _elapsed / _duration : 1);
}

/// <summary>Takes an order, waiting for a guest who is just stepping up a row.</summary>
internal sealed class CharacterProcessOrderState(Character worker) : CharacterProcessState(worker)
{
    protected override bool CanFinish => Worker.Guest is { CurrentState: GuestStateType.IdleForOrder };
}
