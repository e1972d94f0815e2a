namespace Runtime.Core;

/// <summary>Returns its node to the pool a while after each activation.</summary>
public abstract class ReturnPool : Component, IFrameListener
{
    private float _remaining;

    protected abstract float ReturnDelayTime { get; }

    void IFrameListener.OnFrame(float seconds)
    {
        _remaining -= seconds;
        if (_remaining <= 0)
        {
            PoolManager.Instance.Return(Node);
        }
    }

    protected override void OnActivated() => _remaining = ReturnDelayTime;
}

/// <summary>Returns its node after a fixed number of seconds.</summary>
public sealed class ReturnPoolAfterDuration(float duration = 1) : ReturnPool
{
    protected override float ReturnDelayTime => duration;
}

/// <summary>Returns its node once the particles below it have played out, and no sooner than the given delay.</summary>
public sealed class AutoReturnPool(float returnDelayTime = 0) : ReturnPool
{
    private float _delay;

    protected override float ReturnDelayTime => _delay;

    protected override void OnCreated() =>
        _delay = Node.FindAllBelow<ParticleEmitter>()
            .Select(emitter => emitter.Style.Delay + emitter.Style.Lifetime)
            .Append(returnDelayTime)
            .Max();
}
