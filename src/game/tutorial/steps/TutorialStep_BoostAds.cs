namespace Runtime.Tutorial;

/// <summary>Try the profit boost, once the first stall is high enough to have brought its button.</summary>
public sealed class TutorialStep_BoostAds() : TutorialStepController(TutorialId.BoostAds)
{
    protected override TutorialSubStepController[] SetupTutorial() => [new TutorialSubStep_FocusBoostAdsButton(this)];
}

internal sealed class TutorialSubStep_FocusBoostAdsButton(TutorialStepController step) : TutorialSubStepController(step)
{
    protected internal override void OnEnter() =>
        Once<UpdatedStallLevelMessage>(
            () => FirstStall?.PlayerData.Level >= TutorialConstants.BoostAdsUnlockStallLevel,
            FocusButton
        );

    private async Task FocusButton()
    {
        await WaitForNoModal();
        ArmAndFocus(TutorialKey.HomeBoostAdsButton, new FocusStyle(LocalizeKeys.TutorialWatchAds));
    }
}
