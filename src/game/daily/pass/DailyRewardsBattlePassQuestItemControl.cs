/*
 * Pays a quest's rewards into the wallet, shows particles if the first reward is money, then
 * records the claim and saves.
 */
using static Runtime.Daily.DailyState;

namespace Runtime.Daily;

/// <summary>A quest of the daily pass, which has one level.</summary>
public sealed class DailyRewardsBattlePassQuestItemControl : QuestCell<QuestCellData>
{
    protected override bool IsClaimed => Rules.IsClaimedDailyBattlePassQuest(ControlData.Quest.GetSavedId(0));

    protected override void OnClaim()
    {
        var (quest, rewards) = (ControlData.Quest, ControlData.Level.Rewards);
        Wallet.AddResources(rewards, ResourceEarnSourceType.DailyBattlePassQuest, $"{quest.QuestId}");
        if (rewards is [{ ResourceType: ResourceType.Money } money, ..])
        {
            WorldMessenger.Publish(
                new DisplayResourceParticleMessage(
                    money.ResourceNumber,
                    new Vector3(ClaimPosition, 0),
                    money.ResourceId
                )
            );
        }

        // Level 0 is the same level that IsClaimed asks about, and the claim is recorded before
        // the save, so that payment and claim are stored together.
        Rules.ClaimedDailyBattlePassQuest(quest, level: 0);
        Saves.Save();
    }
}
