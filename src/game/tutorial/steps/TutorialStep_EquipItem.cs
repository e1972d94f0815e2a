/*
 * Leads the player to a hat in three sub-steps: the character button, the hat's cell, then the
 * equip button. The last two each listen for their window's opening message before they focus
 * anything, so the focus follows the windows as they open.
 */
namespace Runtime.Tutorial;

/// <summary>Put on a hat: from the home screen to its cell, and on to the equip button.</summary>
public sealed class TutorialStep_EquipItem() : TutorialStepController(TutorialId.EquipItem)
{
    /// <summary>
    /// Any equipped item meets the goal, not only a hat.
    /// </summary>
    protected override bool IsGoalMet => Saves.PlayerCostumeOperation.GetEquippedEquipments().Count > 0;

    protected override TutorialSubStepController[] SetupTutorial() =>
        [
            new TutorialSubStep_FocusCharacterButton(this),
            new TutorialSubStep_FocusEquipmentButton(this),
            new TutorialSubStep_FocusEquipButton(this),
        ];
}

/// <summary>
/// The pet introduction starts with this sub-step too, so a change here alters both tutorials.
/// </summary>
internal sealed class TutorialSubStep_FocusCharacterButton(TutorialStepController step)
    : TutorialSubStepController(step)
{
    protected internal override void OnEnter() => ArmButton().Forget();

    private async Task ArmButton()
    {
        await WaitForNoModal();
        Arm(TutorialKey.HomeCharacterButton);
    }
}

internal sealed class TutorialSubStep_FocusEquipmentButton(TutorialStepController step)
    : TutorialSubStepController(step)
{
    protected internal override void OnEnter()
    {
        // Takes the first hat owned; with none there is no cell to point at, so the rest is
        // skipped before anything is subscribed.
        if (Saves.PlayerCostumeOperation.GetEquipments(CostumeType.Hat) is not [var hat, ..])
        {
            Step.SkipToEnd();
            return;
        }

        RestrictBackKey();
        Listen<OpenedCharacterModalMessage>(_ => FocusCell(hat.CostumeUid).Forget());
    }

    private async Task FocusCell(long uid)
    {
        UIManager.Instance.Modals.Top?.FindBelow<EquipmentSheet>()?.ScrollTo(uid);
        // The scroll gets a frame to take effect, or the focus could land where the cell stood
        // before.
        await Wait.NextFrame(Token);
        ArmAndFocus(new ButtonKey(TutorialKey.EquipmentButton, uid), new FocusStyle("tutorial_pick_hat"));
    }
}

internal sealed class TutorialSubStep_FocusEquipButton(TutorialStepController step) : TutorialSubStepController(step)
{
    protected internal override void OnEnter()
    {
        RestrictBackKey();
        Listen<OpenedEquipmentInfoModalMessage>(_ =>
            ArmAndFocus(
                TutorialKey.EquipEquipmentButton,
                new FocusStyle("tutorial_equip_hat") { PositionOffset = new(0, 10), About = ["profit"] }
            )
        );
    }
}
