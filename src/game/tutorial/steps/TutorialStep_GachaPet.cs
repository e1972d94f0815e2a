/*
 * Advances its one sub-step when either the shop or the gacha window reports itself ready. It
 * focuses nothing, so the player is free to choose the way there, though the back key is
 * restricted.
 */
namespace Runtime.Tutorial;

/// <summary>Go and see where pets come from: the shop, or any box.</summary>
public sealed class TutorialStep_GachaPet() : TutorialStepController(TutorialId.GachaPet)
{
    protected override bool IsGoalMet => Saves.PlayerPetOperation.HasPet();

    protected override TutorialSubStepController[] SetupTutorial() => [new TutorialSubStep_FocusGachaPetButton(this)];
}

internal sealed class TutorialSubStep_FocusGachaPetButton(TutorialStepController step) : TutorialSubStepController(step)
{
    protected internal override void OnEnter()
    {
        RestrictBackKey();
        AdvanceOn<FinishedSetupShopModalMessage>();
        AdvanceOn<InitializedGachaModalMessage>();
    }
}
