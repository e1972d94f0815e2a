namespace Runtime.Characters;

/// <summary>One thing an actor can be doing. The same object serves every entry, so entering resets it.</summary>
public abstract class BaseState
{
    public abstract void EnterState();

    public virtual void ExitState() { }

    public virtual void UpdateState(float deltaTime) { }
}

/// <summary>
/// A keyed state machine. A transition is complete when the call returns, so ticks are never held back, and one that
/// fails leaves the machine running. Asking for the current state leaves it and enters it again.
/// </summary>
public sealed class StateManager<TKey>
    where TKey : struct, Enum
{
    private readonly Dictionary<TKey, BaseState> _states = [];
    private BaseState? _current;

    /// <summary>Already names the new state while the old one exits.</summary>
    public TKey CurrentStateKey { get; private set; }

    public BaseState this[TKey key]
    {
        init => _states.Add(key, value);
    }

    public bool Has(TKey key) => _states.ContainsKey(key);

    /// <summary>A machine of some of the states of another, which share their objects with it.</summary>
    public StateManager<TKey> Only(Func<TKey, bool> isKept)
    {
        var part = new StateManager<TKey>();
        foreach (var (key, state) in _states.Where(pair => isKept(pair.Key)))
        {
            part._states.Add(key, state);
        }

        return part;
    }

    /// <summary>Enters a state without leaving the one that an earlier life ended in.</summary>
    public void Initialize(TKey defaultState)
    {
        _current = null;
        TransitionToState(defaultState);
    }

    public void TransitionToState(TKey key)
    {
        var (previous, next) = (_current, _states[key]);
        _current = next;
        CurrentStateKey = key;
        previous?.ExitState();
        next.EnterState();
    }

    public void Update(float deltaTime) => _current?.UpdateState(deltaTime);
}
