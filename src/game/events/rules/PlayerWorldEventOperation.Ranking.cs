/*
 * Gives the player simulated competitors and turns the final standing into a reward. GenerateBots
 * deals each bot a fixed pace when an instance starts, or on load when too few are stored.
 * Progress is not stored: GetCurrentBotStates derives it from pace and elapsed time. Settle calls
 * SettleRank, which writes RankOrder, and that place waits until ClaimRewardsRank pays it and sets
 * it back to 0.
 */
namespace Runtime.Events;

public sealed partial class PlayerWorldEventOperation
{
    public string RankingServerName => data.RankingServerName;

    public int PlayerRanking => data.RankOrder;

    public bool IsIntroduceRank => data.IntroduceRank;

    public void SetIntroduceRank()
    {
        data.IntroduceRank = true;
        WorldMessenger.Publish(new UpdatedCurrentWorldEventMessage());
    }

    /// <summary>
    /// The competitors as they stand now. Each moves at an even pace from the instance's start to its end.
    /// </summary>
    public List<PlayerWorldEventDisplayBotData> GetCurrentBotStates()
    {
        // Time stops counting at EndTime, so a settlement days later still sees the final
        // standing. Before StartTime the hours are negative and the clamp below gives 0. A pace of
        // 0.02 per hour gives 0.5 after 25 hours and needs 180000 seconds in all.
        var hours = (float)((Now < EndTime ? Now : EndTime) - StartTime).TotalHours;
        return data.Bots.ConvertAll(bot => new PlayerWorldEventDisplayBotData(
            bot.Id,
            bot.TierId,
            bot.Name,
            Scalar.Clamp(hours * bot.PacePerHour, 0f, 1f),
            1f / bot.PacePerHour * 60f * 60f
        ));
    }

    public bool ShouldClaimRewardsRanking() =>
        !data.IsClaimedRankingReward && data.RankOrder > 0 && data.PreviousEventMode != EventMode.None;

    /// <summary>Pays the settled instance's rank reward and saves.</summary>
    public (ResourceData[] Rewards, int Rank) ClaimRewardsRank()
    {
        var rank = data.RankOrder;
        var band = DataConfigManager
            .Instance.Load<RankRewardConfig>()
            .GetData(EventId)
            .Ranges.FirstOrDefault(range => range.Covers(rank));
        // The mode comes from the settlement, because a new instance resets the current one to
        // None. A rank that no range covers pays nothing but is still marked claimed.
        var rewards = band?.GetMode(data.PreviousEventMode).Rewards ?? [];
        Saves.PlayerResourceOperation.AddResources(
            rewards,
            ResourceEarnSourceType.WorldEventRankReward,
            $"{CurrentId}"
        );
        data.IsClaimedRankingReward = true;
        // Settle ranks a run only while this is below 1, so an unclaimed rank would keep the next
        // one from being recorded.
        data.RankOrder = 0;
        Saves.Save();
        return (rewards, rank);
    }

    private static string GenerateRankServerName() =>
        $"{RemoteConfigManager.Instance.GetRegionCode()}-{RandomSource.Game.Range(10, 100)}";

    // Within a tier no name repeats, and no pace repeats before all have been dealt.
    private List<PlayerWorldEventBotData> GenerateBots()
    {
        var tables = DataConfigManager.Instance;
        var random = RandomSource.Game;
        List<PlayerWorldEventBotData> bots = [];
        foreach (var tier in tables.Load<RankPaceConfig>().GetData(EventId).Items)
        {
            // The spreads copy the names and paces, so shuffling leaves the loaded tables in
            // order. A tier needs at least NumberOfUsers names, or names[i] throws.
            RankNameConfigItem[] names = [.. tables.Load<RankNameConfig>().GetData(tier.TierId).Names];
            float[] paces = [.. tier.Hours];
            random.Shuffle(names);
            random.Shuffle(paces);
            for (var i = 0; i < tier.NumberOfUsers; i++)
            {
                // With 3 paces and 5 users, the first three get one each and the last two draw at
                // random.
                var hours = i < paces.Length ? paces[i] : random.Pick(paces);
                bots.Add(
                    new PlayerWorldEventBotData
                    {
                        Id = names[i].Id,
                        TierId = tier.TierId,
                        Name = names[i].Name,
                        PacePerHour = 1f / hours,
                    }
                );
            }
        }

        return bots;
    }

    private void SettleRank()
    {
        var progress = Math.Min(1f, (float)PlayerStallLevel / TotalLevels);

        // A run whose finish was never timed must not pass for the fastest.
        var seconds = progress >= 1f && data.TimeSpendToFinished >= 0 ? data.TimeSpendToFinished : double.MaxValue;
        var bots = GetCurrentBotStates();
        // The rank is one more than the bots ahead, and a bot wins a full tie. Beyond NumberInRank
        // nothing is written, so there is no reward to claim.
        var rank =
            1
            + bots.Count(bot =>
                bot.CurrentPercent > progress
                || (bot.CurrentPercent == progress && bot.TimeToFinishedInSecond <= seconds)
            );
        if (bots.Count > 0 && rank <= Constants.NumberInRank)
        {
            data.RankOrder = rank;
            data.IsClaimedRankingReward = false;
        }
    }
}
