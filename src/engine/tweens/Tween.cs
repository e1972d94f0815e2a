using System.Runtime.CompilerServices;

namespace Runtime.Engine;

/// <summary>
/// A value that changes over time. It starts at once, can be awaited, and dies with its owner. Awaiting a tween that is
/// killed is a cancellation.
/// </summary>
public sealed class Tween
{
    public const int Forever = -1;

    private readonly float _duration;
    private readonly Action<float>? _apply;
    private Ease _ease = Ease.OutQuad;
    private float _elapsed;
    private int _passes = 1;
    private bool _goesBackAndForth;
    private bool _isUnscaled;
    private bool _wasCompleted;
    private Action? _onComplete;
    private TaskCompletionSource? _completion;

    private Tween(float duration, Action<float>? apply)
    {
        _duration = duration;
        _apply = apply;
        GameHost.Current.Tweens.Add(this);
    }

    public bool IsAlive { get; private set; } = true;

    /// <summary>Whether it was stopped before its end, by <see cref="Kill"/> or with its owner.</summary>
    public bool WasKilled => !IsAlive && !_wasCompleted;

    public Task Completion =>
        IsAlive ? (_completion ??= new TaskCompletionSource()).Task
        : _wasCompleted ? Task.CompletedTask
        : Task.FromCanceled(new CancellationToken(canceled: true));

    /// <summary>What it belongs to (<see cref="OwnedBy"/>), which takes it along when it is destroyed.</summary>
    public SceneObject? Owner { get; private set; }

    /// <summary>Calls <paramref name="apply"/> each frame with the eased progress, which ends on exactly 1.</summary>
    public static Tween Run(float seconds, Action<float> apply) => new(seconds, apply);

    public static Tween Between(float from, float to, float seconds, Action<float> set) =>
        new(seconds, t => set(float.Lerp(from, to, t)));

    public static Tween Between(Vector2 from, Vector2 to, float seconds, Action<Vector2> set) =>
        new(seconds, t => set(Vector2.Lerp(from, to, t)));

    public static Tween Between(Vector3 from, Vector3 to, float seconds, Action<Vector3> set) =>
        new(seconds, t => set(Vector3.Lerp(from, to, t)));

    /// <summary>A delayed call that can be killed.</summary>
    public static Tween After(float seconds, Action callback) => new Tween(seconds, null).OnComplete(callback);

    public Tween Eased(Ease ease)
    {
        _ease = ease;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        _elapsed = -seconds;
        return this;
    }

    /// <param name="passes">Each way counts as one.</param>
    public Tween Repeated(int passes = Forever, bool backAndForth = false)
    {
        _passes = passes;
        _goesBackAndForth = backAndForth;
        return this;
    }

    public Tween Unscaled()
    {
        _isUnscaled = true;
        return this;
    }

    /// <summary>Ties the tween to an object: destroying that object, or its <c>KillTweens</c>, kills it.</summary>
    public Tween OwnedBy(SceneObject owner)
    {
        Owner = owner;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        _onComplete += callback;
        return this;
    }

    /// <summary>Stops the tween where it is. Its completion callback does not run.</summary>
    public void Kill()
    {
        // Only flagged here: a callback may kill its neighbours while the list is being walked.
        IsAlive = false;
    }

    /// <summary>Jumps to the end and runs the completion callback. An endless tween ends where it began.</summary>
    public void Complete()
    {
        if (!IsAlive)
        {
            return;
        }

        var endsAtStart = _passes == Forever || (_goesBackAndForth && _passes % 2 == 0);
        _apply?.Invoke(endsAtStart ? 0 : 1);
        IsAlive = false;
        _wasCompleted = true;
        Log.Guard(_onComplete);
        _completion?.TrySetResult();
    }

    public TaskAwaiter GetAwaiter() => Completion.GetAwaiter();

    internal void Advance(FrameTime time)
    {
        if (Owner is { IsDestroyed: true })
        {
            Kill();
        }

        _elapsed += _isUnscaled ? time.UnscaledDelta : time.Delta;
        if (!IsAlive || _elapsed < 0)
        {
            return;
        }

        if (_duration <= 0 || (_passes != Forever && _elapsed >= _duration * _passes))
        {
            Complete();
            return;
        }

        if (_passes == Forever)
        {
            // Left to grow for hours, a float would become too coarse to count frames.
            _elapsed %= 2 * _duration;
        }

        var pass = (int)(_elapsed / _duration);
        var progress = _elapsed / _duration - pass;
        _apply?.Invoke(_ease.At(_goesBackAndForth && pass % 2 == 1 ? 1 - progress : progress));
    }

    internal void ReleaseWaiter() => _completion?.TrySetCanceled();
}
