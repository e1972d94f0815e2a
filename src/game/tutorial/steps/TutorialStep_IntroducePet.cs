/*
 * Borrows the hat tutorial's character button sub-step, then points at the pet tab once the
 * character window opens.
 */
namespace Runtime.Tutorial;

/// <summary>Find the pets' tab of the character window.</summary>
public sealed class TutorialStep_IntroducePet() : TutorialStepController(TutorialId.IntroducePet)
{
    protected override bool IsGoalMet => Saves.PlayerPetOperation.HasPet();

    protected override TutorialSubStepController[] SetupTutorial() =>
        [new TutorialSubStep_FocusCharacterButton(this), new TutorialSubStep_FocusPetTabSheet(this)];
}

internal sealed class TutorialSubStep_FocusPetTabSheet(TutorialStepController step) : TutorialSubStepController(step)
{
    protected internal override void OnEnter()
    {
        RestrictBackKey();
        // The sheet's opening is what advances, not a press on the focused tab, so it counts even
        // if the tab was never focused.
        AdvanceOn<OpenedPetSheetMessage>();
        Listen<OpenedCharacterModalMessage>(_ =>
            Focus(TutorialKey.PetSheetButton, new FocusStyle("tutorial_pet_tab") { HandPosition = PositionType.No })
        );
    }
}
