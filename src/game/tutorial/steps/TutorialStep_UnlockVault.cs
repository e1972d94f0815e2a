namespace Runtime.Tutorial;

/// <summary>Open the vault and take its first treasure.</summary>
public sealed class TutorialStep_UnlockVault() : TutorialStepController(TutorialId.UnlockVault)
{
    protected override bool IsGoalMet => Saves.PlayerVaultOperation.IsUnlockedVault(1);

    protected override TutorialSubStepController[] SetupTutorial() =>
        [new TutorialSubStep_FocusVaultButton(this), new TutorialSubStep_FocusUnlockVaultButton(this)];
}

internal sealed class TutorialSubStep_FocusVaultButton(TutorialStepController step) : TutorialSubStepController(step)
{
    protected internal override void OnEnter() =>
        Once<UpdatedStallLevelMessage>(() => Gameplay.CurrentStalls.Any(stall => stall.IsUnlocked), ArmButton);

    private async Task ArmButton()
    {
        await WaitForNoModal();
        Arm(TutorialKey.HomeVaultButton);
    }
}

/// <summary>The press finishes the step whether or not it bought anything, so a lack of gems cannot hold the player.</summary>
internal sealed class TutorialSubStep_FocusUnlockVaultButton(TutorialStepController step)
    : TutorialSubStepController(step)
{
    protected internal override void OnEnter()
    {
        RestrictBackKey();
        Listen<OpenedVaultModalMessage>(_ =>
            ArmAndFocus(
                TutorialKey.UnlockVaultButton,
                new FocusStyle("tutorial_unlock_vault") { PositionOffset = new(0, 10) }
            )
        );
    }
}
