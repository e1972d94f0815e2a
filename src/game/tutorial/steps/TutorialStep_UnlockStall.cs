/*
 * Advances first on a stall click and then on a stall level update, with no focus of its own in
 * either sub-step.
 */
namespace Runtime.Tutorial;

/// <summary>Tap the first plot and buy its stall.</summary>
public sealed class TutorialStep_UnlockStall() : TutorialStepController(TutorialId.UnlockStall)
{
    protected override bool IsGoalMet => IsPastFirstStage || HasStallAboveLevel(0);

    protected override TutorialSubStepController[] SetupTutorial() =>
        [new TutorialSubStep_FocusStallPlaceHolder(this), new TutorialSubStep_FocusStallUnlockButton(this)];
}

internal sealed class TutorialSubStep_FocusStallPlaceHolder(TutorialStepController step)
    : TutorialSubStepController(step)
{
    public override string WaitingText => "tutorial_first_guest";

    /// <summary>
    /// Any stall's click will do, affordable or not, unlike in the level-up tutorial, which checks
    /// both the id and the price.
    /// </summary>
    protected internal override void OnEnter() => AdvanceOn<StallClickMessage>();
}

internal sealed class TutorialSubStep_FocusStallUnlockButton(TutorialStepController step)
    : TutorialSubStepController(step)
{
    protected internal override void OnEnter() => AdvanceOn<UpdatedStallLevelMessage>();
}
