namespace Runtime.Tutorial;

/// <summary>Runs the guided steps of the current stage one after another, and records each that the player finishes.</summary>
public sealed partial class TutorialManager
{
    private readonly List<IDisposable> _subscriptions = [];
    private readonly List<TutorialStepController> _tutorialSteps = [];
    private int _currentStepIndex = -1;

    public static TutorialManager Instance => GameHost.Current.GetOrCreate<TutorialManager>();

    /// <summary>The step that is waiting for the player, if any is.</summary>
    public TutorialStepController? RunningStep => IsShowing ? CurrentStep : null;

    public bool IsShowing { get; private set; }

    private static SaveLoadManager Saves => SaveLoadManager.Instance;

    private TutorialStepController? CurrentStep =>
        (uint)_currentStepIndex < _tutorialSteps.Count ? _tutorialSteps[_currentStepIndex] : null;

    /// <summary>Called again whenever the player's records have been replaced.</summary>
    public void Initialize()
    {
        DeInitialize();
        WorldMessenger.Subscribe<CompleteTutorialMessage>(OnTutorialCompleted).AddTo(_subscriptions);
        WorldMessenger.Subscribe<StallClickMessage>(_ => Lead.TookOwnWay()).AddTo(_subscriptions);
        (_currentStepIndex, IsShowing) = (-1, false);
    }

    public void DeInitialize() => _subscriptions.DisposeAll();

    /// <summary>Replaces the steps. Those whose goal is already met are recorded as done and dropped.</summary>
    public void SetupTutorialSteps(IReadOnlyList<TutorialStepController> steps)
    {
        TurnOffTutorial();
        _tutorialSteps.Clear();
        _tutorialSteps.AddRange([.. steps.Where(step => !step.CheckConditionAndAutoComplete())]);
        if (_tutorialSteps.Count < steps.Count)
        {
            Saves.Save();
        }
    }

    public void TurnOnTutorial()
    {
        if (!IsShowing)
        {
            _currentStepIndex = 0;
            DoStep();
        }
    }

    /// <summary>Stops the running step without recording it, so that it starts afresh when it is next handed over.</summary>
    public void TurnOffTutorial()
    {
        IsShowing = false;
        CurrentStep?.DisableStep();
        WorldMessenger.Publish(new TurnOffTutorialMessage());
    }

    internal void MoveToNextStep(bool shouldSave)
    {
        if (CurrentStep is not { } step)
        {
            return;
        }

        LogStep(step.TutorialId, isComplete: true);
        if (shouldSave)
        {
            Saves.PlayerTrackingOperation.CompleteTutorialId(step.TutorialId, followFlow: true);
            Saves.Save();
        }

        _currentStepIndex++;
        DoStep();
    }

    private static void LogStep(TutorialId id, bool isComplete) =>
        FirebaseManager.Instance.LogTutorialStep(id.SnakeCase().ToUpperInvariant(), (int)id, isComplete);

    private void DoStep()
    {
        if (CurrentStep is not { } step)
        {
            if (IsShowing)
            {
                TurnOffTutorial();
            }

            return;
        }

        LogStep(step.TutorialId, isComplete: false);
        IsShowing = true;
        if (step.IsAvailable)
        {
            step.TurnOnSubTutorial();
        }
        else
        {
            MoveToNextStep(shouldSave: false);
        }
    }

    private void OnTutorialCompleted(CompleteTutorialMessage message)
    {
        if (!message.FollowFlow && RunningStep is { } step && step.TutorialId == message.TutorialId)
        {
            step.NextToSubTutorial();
        }
    }
}
