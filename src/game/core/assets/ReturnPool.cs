namespace Runtime.Core;

/// <summary>Returns its node to the pool a while after each activation, the delay read afresh each time.</summary>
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

/// <summary>
/// Returns its node after the given delay or, by particle time, once the particles of every emitter active in it
/// have lived out, if that is later: an emitter's particles live its lifetime at its own speed.
/// </summary>
public sealed class AutoReturnPool(bool isReturnByParticleTime, float returnDelayTime = 0) : ReturnPool
{
    protected override float ReturnDelayTime
    {
        get
        {
            var delay = returnDelayTime;
            if (isReturnByParticleTime)
            {
                foreach (var emitter in Node.FindAllBelow<ParticleEmitter>())
                {
                    delay = Math.Max(delay, emitter.Style.Lifetime / emitter.Style.SimulationSpeed);
                }
            }

            return delay;
        }
    }
}
