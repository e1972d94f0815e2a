/*
 * Names the stages of a session, gives the contract of a state and runs the change from one to the
 * next. A change leaves the old state, enters the new one and then tells the listeners, who thus
 * see the new state fully entered.
 */
namespace Runtime.Fishing;

public enum FishingSessionState : byte
{
    Lobby = 0,
    Casting = 1,
    Hooked = 2,
    Reeling = 3,
    Result = 4,
}

public interface IFishingState
{
    FishingSessionState StateKey { get; }

    void EnterState() { }

    void UpdateState(float seconds);

    void ExitState() { }
}

/// <summary>Runs one state of a fishing session at a time.</summary>
public sealed class FishingStateManager
{
    private readonly Dictionary<FishingSessionState, IFishingState> _stateMap = [];
    private IFishingState? _currentState;
    private bool _isTransitioning;
    private FishingSessionState? _pendingTransition;

    public event Action<FishingSessionState>? OnStateChanged;

    /// <summary>
    /// Reads as Lobby before Initialize, when there is no state yet.
    /// </summary>
    public FishingSessionState CurrentStateKey => _currentState?.StateKey ?? FishingSessionState.Lobby;

    /// <summary>Enters the default state without announcing it.</summary>
    public void Initialize(IEnumerable<IFishingState> states, FishingSessionState defaultState)
    {
        _stateMap.Clear();
        foreach (var state in states)
        {
            // If two states share a key, the later one wins.
            _stateMap[state.StateKey] = state;
        }

        _currentState = _stateMap[defaultState];
        _currentState.EnterState();
    }

    public void Update(float seconds) => _currentState?.UpdateState(seconds);

    /// <summary>Asked for during another transition, it runs once that one is announced; of several, the last does.</summary>
    public void TransitionTo(FishingSessionState state)
    {
        if (_isTransitioning)
        {
            // If entering Result asks for Lobby, Result is announced first and Lobby follows.
            _pendingTransition = state;
            return;
        }

        _isTransitioning = true;
        try
        {
            _currentState?.ExitState();
            _currentState = _stateMap[state];
            _currentState.EnterState();
        }
        finally
        {
            // Cleared even when a state throws, or every later request would be put off for good.
            _isTransitioning = false;
        }

        OnStateChanged?.Invoke(state);
        if (_pendingTransition is { } pending)
        {
            // Emptied before the call, which would otherwise find the same request and repeat it.
            _pendingTransition = null;
            TransitionTo(pending);
        }
    }
}
