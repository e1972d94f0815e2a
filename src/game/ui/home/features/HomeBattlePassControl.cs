using static Runtime.LiveOps.NotificationType;

namespace Runtime.UI;

/// <summary>Counts the world's stars and opens its star pass. A world past the last has none, whatever it looks like.</summary>
public sealed class HomeBattlePassControl()
    : HomeButtonItem("star-pass", HomeIcons.StarPass, null, CanClaimBattlePassReward)
{
    private static PlayerWorldOperation World => Saves.PlayerWorldOperation;

    public override void Initialize()
    {
        new HudCounter(MoneyType.StarBattlePass).Replace(Button.Label);
        this.Listen<StartStageMessage>(_ => UpdateUI());
        UpdateUI();
    }

    public override void UpdateUI() =>
        SetShown(
            World.HasReached(1, TutorialConstants.OpenedBattlePassStageId)
                && !Gameplay.IsInEventWorld
                && DataConfigManager.Instance.Load<WorldBattlePassConfig>().GetData(World.CurrentWorldId).WorldId != 0
        );

    protected override void OnClick() =>
        Open(ModalIds.WorldBattlePass, new WorldBattlePassModal.Data(World.CurrentWorldId));
}
