namespace Runtime.Tutorial;

/// <summary>Try the profit boost, once the first stall is high enough to have brought its button.</summary>
public sealed class TutorialStep_BoostAds() : TutorialStepController(TutorialId.BoostAds)
{
    protected override TutorialSubStepController[] SetupTutorial() => [new TutorialSubStep_FocusBoostAdsButton(this)];
}

internal sealed class TutorialSubStep_FocusBoostAdsButton(TutorialStepController step) : TutorialSubStepController(step)
{
    // The hole stays on the button's middle: any lower, and its frame would hide the caption above the button. The
    // button stands at the screen's right edge, so the text goes over to its left, and a little up, clear of the dock.
    private static readonly FocusStyle Style = new(LocalizeKeys.TutorialWatchAds, PositionType.Right)
    {
        TextOffset = 20,
        SecondAxisTextOffset = -40,
        HandPosition = PositionType.No,
    };

    protected internal override void OnEnter() =>
        Once<UpdatedStallLevelMessage>(
            () => FirstStall?.PlayerData.Level >= TutorialConstants.BoostAdsUnlockStallLevel,
            FocusButton
        );

    private async Task FocusButton()
    {
        await WaitForNoModal();
        ArmAndFocus(TutorialKey.HomeBoostAdsButton, Style);
    }
}
