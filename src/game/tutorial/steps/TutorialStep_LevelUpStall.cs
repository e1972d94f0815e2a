/*
 * Takes the player to the first stall's panel and then to the button that raises its level. The
 * first sub-step waits until the next level is affordable, clears the view and focuses the stall;
 * the second waits for the panel and ends on a level update.
 */
namespace Runtime.Tutorial;

/// <summary>Open the first stall's panel and buy a level.</summary>
public sealed class TutorialStep_LevelUpStall() : TutorialStepController(TutorialId.LevelUpStall)
{
    /// <summary>
    /// A stall at level 1 is not enough here, where the unlocking tutorial asks only for a level
    /// above 0.
    /// </summary>
    protected override bool IsGoalMet => IsPastFirstStage || HasStallAboveLevel(1);

    protected override TutorialSubStepController[] SetupTutorial() =>
        [new TutorialSubStep_FocusStallIcon(this), new TutorialSubStep_FocusStallUpgradeButton(this)];
}

internal sealed class TutorialSubStep_FocusStallIcon(TutorialStepController step) : TutorialSubStepController(step)
{
    private const float StallSize = 1.25f;

    private static readonly FocusStyle Style = new("tutorial_tap_stall")
    {
        Border = new(30, 0),
        HandPosition = PositionType.No,
    };

    protected internal override void OnEnter()
    {
        // Listening starts before the focus does, so a player who taps the affordable stall
        // unprompted moves on too.
        Listen<StallClickMessage>(message =>
        {
            if (message.Stall is { StallId: 1, CanAffordNextStep: true })
            {
                Advance();
            }
        });
        Once<UpdatedResourceMessage>(() => FirstStall is { CanAffordNextStep: true }, () => FocusStall(FirstStall!));
    }

    private async Task FocusStall(Stall stall)
    {
        await CloseAllModals();
        var input = InputManager.Instance;
        input.SetBlockInput(true);
        input.UnClickAll();
        await input.GlideToOrigin(Token);
        // The panel may already be open after the waits above, and then there is nothing left to
        // point at.
        if (stall.UI.IsShowing)
        {
            Advance();
        }
        else if (!Token.IsCancellationRequested)
        {
            Tutorial.Overlay.FocusOnTarget(stall.Node, new Vector3(StallSize), offsetY: 1, Style);
        }
    }
}

internal sealed class TutorialSubStep_FocusStallUpgradeButton(TutorialStepController step)
    : TutorialSubStepController(step)
{
    private static readonly FocusStyle Style = new(LocalizeKeys.TutorialUpgradeStall, PositionType.Bottom)
    {
        Border = new(30, 20),
        PositionOffset = new(0, 15),
        TextOffset = 30,
        HandPosition = PositionType.No,
    };

    protected internal override void OnEnter()
    {
        // Subscribed before the wait for the panel, so a level bought while it is still opening
        // counts.
        AdvanceOn<UpdatedStallLevelMessage>();
        FocusOnceOpen().Forget();
    }

    private async Task FocusOnceOpen()
    {
        await Wait.Until(() => FirstStall is { UI.IsFullyShowed: true }, Token);
        InputManager.Instance.SetBlockInput(true);
        // The 1 is the first stall's id, as in the click check of the sub-step before.
        Focus(new ButtonKey(TutorialKey.StallUnlockButton, 1), Style);
    }
}
