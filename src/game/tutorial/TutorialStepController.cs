namespace Runtime.Tutorial;

/// <summary>One goal of a new player, reached through a row of sub-steps.</summary>
public abstract class TutorialStepController(TutorialId tutorialId)
{
    private TutorialSubStepController[] _subSteps = [];

    public TutorialId TutorialId => tutorialId;

    /// <summary>-1 unless the step is running.</summary>
    public int SubStepIndex { get; private set; } = -1;

    public TutorialSubStepController? CurrentSubStep =>
        (uint)SubStepIndex < _subSteps.Length ? _subSteps[SubStepIndex] : null;

    public bool IsAvailable => !Saves.PlayerTrackingOperation.IsCompletedTutorialId(tutorialId);

    protected static SaveLoadManager Saves => SaveLoadManager.Instance;

    protected static bool IsPastFirstStage =>
        Saves.PlayerWorldOperation is not { CurrentWorldId: 1, CurrentStageId: 1 };

    /// <summary>Whether the player's records show that the step has nothing left to teach.</summary>
    protected virtual bool IsGoalMet => false;

    /// <summary>Records the step as done if its goal is met. The caller saves.</summary>
    public bool CheckConditionAndAutoComplete()
    {
        if (!IsGoalMet)
        {
            return false;
        }

        Saves.PlayerTrackingOperation.CompleteTutorialId(tutorialId, followFlow: false);
        return true;
    }

    public void TurnOnSubTutorial()
    {
        _subSteps = SetupTutorial();
        Enter(0);
    }

    /// <summary>Every call advances, so a sub-step must make exactly one.</summary>
    public void NextToSubTutorial()
    {
        CurrentSubStep?.OnExit();
        Enter(SubStepIndex + 1);
    }

    /// <summary>Finishes the step without the sub-steps that remain.</summary>
    public void SkipToEnd()
    {
        CurrentSubStep?.OnExit();
        Enter(_subSteps.Length);
    }

    public void DisableStep()
    {
        CurrentSubStep?.OnExit();
        SubStepIndex = -1;
    }

    protected static bool HasStallAboveLevel(int level) =>
        Saves.PlayerWorldOperation.Stalls.Values.Any(stall => stall.Level > level);

    /// <summary>New sub-steps in running order: each is entered only once.</summary>
    protected abstract TutorialSubStepController[] SetupTutorial();

    private void Enter(int index)
    {
        SubStepIndex = index;
        if (CurrentSubStep is { } subStep)
        {
            subStep.OnEnter();
        }
        else
        {
            TutorialManager.Instance.MoveToNextStep(shouldSave: true);
        }
    }
}
