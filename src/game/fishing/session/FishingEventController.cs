/*
 * Creates the context and the five states of a session, ticks the current state each frame and
 * records button events in the context. The handlers decide nothing themselves; a press sets a
 * flag, which takes effect when a state reads it.
 */
namespace Runtime.Fishing;

/// <summary>Owns one fishing session: ticks it, and turns the buttons into its input.</summary>
public sealed class FishingEventController : Component, IFrameListener
{
    public FishingContext Context { get; private set; } = null!;
    public FishingStateManager StateManager { get; private set; } = null!;
    public bool IsInSession { get; private set; }

    public void StartSession(IFishingSessionOperation operation)
    {
        var (context, states) = (new FishingContext(operation), new FishingStateManager());
        // Built in locals and published together afterwards, so the properties do not show a
        // session whose lobby has not been entered.
        states.Initialize(
            [
                new LobbyState(context, states),
                new CastingState(context, states),
                new HookedState(context, states),
                new FishingReelingState(context, states),
                new ResultState(context, states),
            ],
            FishingSessionState.Lobby
        );
        (Context, StateManager, IsInSession) = (context, states, true);
    }

    /// <summary>
    /// Stops the ticking but keeps the context and the states, so they can still be read
    /// afterwards.
    /// </summary>
    public void StopSession() => IsInSession = false;

    public void OnActionButtonDown() => Context.IsHolding = true;

    public void OnActionButtonUp() => Context.IsHolding = false;

    public void OnActionButtonClick() => Context.RequestTouchClick();

    public void OnCutLineButtonClicked() => Context.RequestCutLine();

    public void OnCutBaitButtonClicked() => Context.RequestCutBait();

    public void OnNextCastButtonClicked() => Context.RequestCastToFishing();

    void IFrameListener.OnFrame(float seconds)
    {
        // Also guards the time before StartSession, when there is no state manager to tick.
        if (IsInSession)
        {
            StateManager.Update(seconds);
        }
    }
}
