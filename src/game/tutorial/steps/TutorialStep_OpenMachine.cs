/*
 * Finds the new machine's box among the running ones and makes a click on it call Advance.
 */
namespace Runtime.Tutorial;

/// <summary>Unpack the new stall's first machine.</summary>
public sealed class TutorialStep_OpenMachine() : TutorialStepController(TutorialId.OpenNewMachine)
{
    protected override bool IsGoalMet => IsPastFirstStage || HasStallAboveLevel(0);

    protected override TutorialSubStepController[] SetupTutorial() => [new TutorialSubStep_FocusNewMachineBox(this)];
}

internal sealed class TutorialSubStep_FocusNewMachineBox(TutorialStepController step) : TutorialSubStepController(step)
{
    protected internal override void OnEnter()
    {
        Listen<InitializedNewBoxMessage>(_ => CheckNewBox());
        // A box that appeared before the subscription sends no further message, so it is looked
        // for directly; if there is none yet, the next message repeats the search.
        CheckNewBox();
    }

    private void CheckNewBox()
    {
        if (Scene.Current.Running<NewBox>().FirstOrDefault(box => box.Type == NewBoxType.NewMachine) is { } crate)
        {
            crate.SetSubClickAction(Advance);
            Token.Register(() => crate.SetSubClickAction(null));
        }
    }
}
