/*
 * Chooses tutorial steps from the player's saved main-world position, and starts the tutorial only
 * when there are steps and the remote review setting is off.
 */
namespace Runtime.Gameplay;

public sealed partial class GameplayManager
{
    /// <summary>Hands the tutorial the steps that belong to the player's stage in the main world.</summary>
    private static void SetupTutorial()
    {
        var world = Saves.PlayerWorldOperation;
        // Arms are tried from the top, so (1, 1) yields its three steps before a broader pattern
        // is considered. The pet arm ignores the stage number. A pair that matches nothing yields
        // an empty array, which skips the setup below.
        TutorialStepController[] steps = (world.VisualWorldId, world.CurrentStageId) switch
        {
            (1, 1) =>
            [
                new TutorialStep_UnlockStall(),
                new TutorialStep_OpenMachine(),
                new TutorialStep_UnlockUpgrade(),
            ],
            (1, TutorialConstants.UnlockCharacterStage) =>
            [
                new TutorialStep_OpenGachaChest(),
                new TutorialStep_EquipItem(),
            ],
            (1, TutorialConstants.UnlockVaultStage) => [new TutorialStep_UnlockVault(), new TutorialStep_CollectTip()],
            (>= PlayerPetOperation.PetWorldId, _) => [new TutorialStep_GachaPet()],
            _ => [],
        };
        if (steps.Length > 0 && !RemoteConfigManager.Instance.GetIAPEnableForReview())
        {
            TutorialManager.Instance.SetupTutorialSteps(steps);
            TutorialManager.Instance.TurnOnTutorial();
        }
    }
}
