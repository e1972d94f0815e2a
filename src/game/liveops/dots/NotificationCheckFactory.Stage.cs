/*
 * Answers the red-dot questions about the stage being played: an affordable upgrade, a stage ready
 * to be left, and an unclaimed star pass reward. Create pairs each method with the messages and
 * resources that have it asked again. All three only read state.
 */
namespace Runtime.LiveOps;

public static partial class NotificationCheckFactory
{
    // This and the next are asked whenever a guest pays, hence the plain loops.
    private static bool CanAffordAnUpgrade()
    {
        var upgrades = Stage.UpgradeConfigItems;
        var gold = Saves.PlayerResourceOperation.GetResource(Stage.GoldResourceId);
        for (var i = 0; i < upgrades.Count; i++)
        {
            if (gold >= upgrades[i].GoldRequired && !Stage.IsCompletedUpgrade(upgrades[i].UpgradeId))
            {
                return true;
            }
        }

        return false;
    }

    private static bool CanFinishStage()
    {
        var stalls = Stage.CurrentStallsConfig;
        for (var i = 0; i < stalls.Count; i++)
        {
            // A stall without data counts as unfinished, just like one below the top level.
            if (!Stage.TryGetStallData(stalls[i].StallId, out var stall) || stall.Level < Stage.CurrentStallMaxLevel)
            {
                return false;
            }
        }

        // Reached only with every stall at the top level. The final stage then holds in an event
        // world and never outside one, whatever the gold.
        return Stage.CurrentStageIsFinal
            ? Stage.IsInEventWorld
            : Saves.PlayerResourceOperation.IsEnoughResource(MoneyType.Gold, Stage.CurrentCompleteStageGoldRequired);
    }

    private static bool HasStarPassReward()
    {
        var world = Saves.PlayerWorldOperation;
        var pass = Tables.Load<WorldBattlePassConfig>().GetData(world.CurrentWorldId);
        if (pass.WorldId == 0)
        {
            return false;
        }

        var hasPremium = Store.IsBought(pass.IapProductId);
        // Premium rewards count only if the pass was bought.
        return pass
            .Rewards.Where(reward => reward.RequiredStar <= world.TotalStar)
            .Any(reward => !IsClaimed(reward, premium: false) || (hasPremium && !IsClaimed(reward, premium: true)));

        bool IsClaimed(WorldBattlePassRewardConfigItem reward, bool premium) =>
            world.IsClaimedBattlePass(pass.WorldId, reward.RewardMilestoneId, premium);
    }
}
