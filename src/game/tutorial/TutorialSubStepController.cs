namespace Runtime.Tutorial;

/// <summary>
/// The guidance between two actions of the player. Whatever it listens to, waits for or arms is tied to
/// <see cref="Token"/>, so nothing of it is left to fire once it has exited.
/// </summary>
public abstract class TutorialSubStepController(TutorialStepController stepController)
{
    private readonly CancellationTokenSource _cts = new();
    private Button? _armedButton;

    /// <summary>The key of what to tell the player while there is nothing to tap.</summary>
    public virtual string? WaitingText => null;

    protected static TutorialManager Tutorial => TutorialManager.Instance;
    protected static GameplayManager Gameplay => GameplayManager.Instance;
    protected static SaveLoadManager Saves => SaveLoadManager.Instance;

    protected static Stall? FirstStall => Gameplay.CurrentStalls.FirstOrDefault(stall => stall.StallId == 1);

    protected TutorialStepController Step => stepController;

    /// <summary>Cancelled on exit.</summary>
    protected CancellationToken Token => _cts.Token;

    protected internal abstract void OnEnter();

    internal void OnExit()
    {
        Tutorial.Overlay.Clear();
        InputManager.Instance.SetBlockInput(false);
        UIManager.Instance.SetRestrictForTutorial(false);
        _cts.Cancel();
    }

    protected static void RestrictBackKey() => UIManager.Instance.SetRestrictForTutorial(true);

    protected void Advance()
    {
        // A click that was already being delivered can outrun the exit.
        if (!Token.IsCancellationRequested)
        {
            Step.NextToSubTutorial();
        }
    }

    protected void Listen<TMessage>(Action<TMessage> handler)
        where TMessage : struct, IMessage => Token.Register(WorldMessenger.Subscribe(handler).Dispose);

    protected void AdvanceOn<TMessage>()
        where TMessage : struct, IMessage => Listen<TMessage>(_ => Advance());

    /// <summary>Tests a condition now and at every such message, and acts the first time that it holds.</summary>
    protected void Once<TMessage>(Func<bool> condition, Func<Task> act)
        where TMessage : struct, IMessage
    {
        var isTriggered = false;
        Listen<TMessage>(_ => Check());
        Check();

        void Check()
        {
            if (!isTriggered && condition())
            {
                isTriggered = true;
                act().Forget();
            }
        }
    }

    protected Task WaitForNoModal() => Wait.Until(() => !UIManager.Instance.IsOpenedAModal, Token);

    protected async Task CloseAllModals()
    {
        await UIManager.Instance.WaitUntilIdle(Token);
        await WorldMessenger.PublishAsync(new HideAllModalMessage());
        Token.ThrowIfCancellationRequested();
    }

    /// <summary>Makes the button's next click advance, after its own action.</summary>
    protected void Arm(ButtonKey key)
    {
        if (Tutorial.TryGetButton(key, out var element) && element is Button button && button != _armedButton)
        {
            _armedButton = button;
            button.SetOnceListener(Advance, Token);
        }
    }

    /// <summary>Darkens all but a button. With no such button nothing is shown and nothing is blocked.</summary>
    protected void Focus(ButtonKey key, FocusStyle style)
    {
        if (!Token.IsCancellationRequested && Tutorial.TryGetButton(key, out var element))
        {
            Tutorial.Overlay.FocusOnTarget(element, style);
        }
    }

    protected void ArmAndFocus(ButtonKey key, FocusStyle style)
    {
        Arm(key);
        Focus(key, style);
    }
}
