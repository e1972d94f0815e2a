/*
 * Waits for a tip to appear, then makes a click on it call Advance; later tips are ignored.
 */
namespace Runtime.Tutorial;

/// <summary>Pick up the next tip that a guest leaves.</summary>
public sealed class TutorialStep_CollectTip() : TutorialStepController(TutorialId.CollectTip)
{
    protected override TutorialSubStepController[] SetupTutorial() => [new TutorialSubStep_FocusTipOnMap(this)];
}

internal sealed class TutorialSubStep_FocusTipOnMap(TutorialStepController step) : TutorialSubStepController(step)
{
    private TipPoint? _tip;

    public override string WaitingText => "tutorial_wait_for_tip";

    protected internal override void OnEnter() =>
        Listen<GenerateTipMessage>(message =>
        {
            // Only the first message gets past this check, so one tip at most is ever armed.
            if (_tip is null)
            {
                ArmTip(_tip = message.TipPoint).Forget();
            }
        });

    private async Task ArmTip(TipPoint tip)
    {
        await WaitForNoModal();
        // The tip may have gone during the wait, and no click could then end the sub-step.
        if (tip.IsDestroyed || !tip.HaveTip)
        {
            Advance();
            return;
        }

        tip.SetClickAction(Advance);
        Token.Register(() => tip.SetClickAction(null));
    }
}
