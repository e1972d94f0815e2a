/*
 * Runs one sub-step that focuses nothing and advances once the gacha window is initialized. Owning
 * any equipment already meets the goal, whether or not it is worn.
 */
namespace Runtime.Tutorial;

/// <summary>Open the box that the first stage gave.</summary>
public sealed class TutorialStep_OpenGachaChest() : TutorialStepController(TutorialId.OpenGachaChest)
{
    protected override bool IsGoalMet => Saves.PlayerCostumeOperation.HasEquipment();

    protected override TutorialSubStepController[] SetupTutorial() => [new TutorialSubStep_FocusGachaChestButton(this)];
}

internal sealed class TutorialSubStep_FocusGachaChestButton(TutorialStepController step)
    : TutorialSubStepController(step)
{
    protected internal override void OnEnter() => AdvanceOn<InitializedGachaModalMessage>();
}
