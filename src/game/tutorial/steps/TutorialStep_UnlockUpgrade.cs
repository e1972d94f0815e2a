namespace Runtime.Tutorial;

/// <summary>Buy the first stage upgrade, as soon as one is affordable.</summary>
public sealed class TutorialStep_UnlockUpgrade() : TutorialStepController(TutorialId.UnlockUpgrade)
{
    protected override bool IsGoalMet => IsPastFirstStage || Saves.PlayerWorldOperation.GetUpgrades().Count > 0;

    protected override TutorialSubStepController[] SetupTutorial() =>
        [new TutorialSubStep_FocusUpgradeButton(this), new TutorialSubStep_FocusUpgradeItemButton(this)];
}

internal sealed class TutorialSubStep_FocusUpgradeButton(TutorialStepController step) : TutorialSubStepController(step)
{
    private static readonly FocusStyle Style = new("tutorial_open_upgrades")
    {
        Border = new(30, 40),
        PositionOffset = new(0, 10),
        HandPosition = PositionType.No,
    };

    public override string WaitingText => "tutorial_save_up";

    protected internal override void OnEnter() =>
        Once<UpdatedResourceMessage>(() => NotificationType.CanUnlockUpgrade.Holds(), FocusButton);

    private async Task FocusButton()
    {
        await CloseAllModals();
        ArmAndFocus(TutorialKey.HomeUpgradeButton, Style);
    }
}

internal sealed class TutorialSubStep_FocusUpgradeItemButton(TutorialStepController step)
    : TutorialSubStepController(step)
{
    // The glove comes from above. The text stands beside the window where a wide screen leaves room for it, and else
    // beyond the glove over the window's title, for below it would hide the names of the dearer cells.
    private static readonly FocusStyle Style = new("tutorial_buy_upgrade", PositionType.Right)
    {
        PositionOffset = new(0, 10),
        TextOffset = 90,
        HandPosition = PositionType.Top,
        WhereCramped = new(null, PositionType.Top),
    };

    protected internal override void OnEnter()
    {
        Listen<OpenedUpgradeModalMessage>(_ => FocusFirstAffordable().Forget());
        Listen<UpdatedUpgradeMessage>(_ =>
        {
            WorldMessenger.Publish(new HideModalMessage(PlayAnimation: true));
            Advance();
        });
    }

    private async Task FocusFirstAffordable()
    {
        var upgrade = Gameplay.UpgradeConfigItems.FirstOrDefault(row =>
            !Gameplay.IsCompletedUpgrade(row.UpgradeId)
            && Saves.PlayerResourceOperation.IsEnoughResource(MoneyType.Gold, row.GoldRequired)
        );
        if (upgrade is null)
        {
            return;
        }

        (UIManager.Instance.Modals.Top as UpgradesModal)?.ScrollTo(upgrade);
        await Wait.NextFrame(Token);
        Focus(new ButtonKey(TutorialKey.UnlockUpgradeButton, upgrade.UpgradeId), Style);
    }
}
