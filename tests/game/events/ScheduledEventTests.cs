namespace Runtime.Tests;

public sealed class ScheduledEventTests : IDisposable
{
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    private readonly RulesOnlyGame _game = new();
    private readonly DateTime _start;

    public ScheduledEventTests()
    {
        _game.Saves.PlayerWorldOperation.SetStageId(1, 7);
        _start = TimeManager.Instance.Now;
    }

    private PlayerChallengeEventOperation Challenge => _game.Saves.PlayerChallengeEventOperation;

    private PlayerMerchantEventOperation Merchant => _game.Saves.PlayerMerchantEventOperation;

    private PlayerSevenDaysEventOperation Week => _game.Saves.PlayerSevenDaysEventOperation;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_challenge_keeps_its_drawn_levels_and_claims_until_the_next_instance()
    {
        var quests = DataConfigManager.Instance.Load<ChallengeEventConfig>().Data.Quests;
        Challenge.CheckAndInitChallengeEvent(5, _start, _start + Day);
        Challenge.InitQuests();
        var drawn = DrawnLevels();
        QuestManager.Instance.UpdateQuests(quests[0].QuestType, 0, 1_000_000);
        Challenge.ClaimedQuest(quests[0], drawn[0]);

        _game.Restart();
        Assert.False(Challenge.CheckAndInitChallengeEvent(5, _start, _start + Day));
        Challenge.InitQuests();

        Assert.Equal(drawn, DrawnLevels());
        Assert.DoesNotContain(quests[0].Items.Length - 1, drawn);
        Assert.Equal(QuestStateType.Claimed, Challenge.GetQuests()[quests[0].QuestId].QuestStateType);

        _game.Clock.Advance(Day);
        Assert.False(Challenge.IsCanShow());
        Assert.True(Challenge.CheckAndInitChallengeEvent(6, _start + Day, _start + 2 * Day));
        Challenge.InitQuests();
        Assert.Equal(QuestStateType.InProgress, Challenge.GetQuests()[quests[0].QuestId].QuestStateType);

        int[] DrawnLevels() =>
            [.. quests.Select(quest => Challenge.GetQuests()[quest.QuestId].RequireNumber.Keys.Single())];
    }

    [Fact]
    public void The_merchants_rerolled_stock_survives_a_load_even_beside_a_fixed_costume()
    {
        var table = DataConfigManager.Instance.Load<MerchantEventConfig>().Data;
        Assert.Contains(table.Rewards, row => row is { IsRaritySlot: false, Data.ResourceType: ResourceType.Costume });
        Merchant.CheckAndInitMerchantEvent(5, _start, _start + Day);
        while (Merchant.CanReset())
        {
            Merchant.ResetRewards();
            Assert.Distinct(Stock());
        }

        var stock = Stock();
        _game.Saves.PlayerResourceOperation.AddResource(MoneyType.MerchantCoin, 500, ResourceEarnSourceType.None);
        _game.Restart();

        Assert.False(Merchant.CheckAndInitMerchantEvent(5, _start, _start + Day));
        Assert.Equal(stock, Stock());
        Assert.True(Merchant.HasAnyExchangeableReward());

        Assert.True(Merchant.CheckAndInitMerchantEvent(6, _start, _start + Day));
        Assert.False(Merchant.HasAnyExchangeableReward());
        Assert.True(Merchant.CanReset());

        ResourceData[] Stock() =>
            [
                .. table
                    .Rewards.Where(row => row.IsRaritySlot)
                    .Select(row => Merchant.TryGetFilledReward(row.Id, out var piece) ? piece : default),
            ];
    }

    [Fact]
    public void The_seven_days_count_only_the_days_played_and_keep_claims_apart_by_day()
    {
        var logins = SevenDaysLogins.Quests();
        _game.Restart();
        Assert.Equal(1, Week.GetCurrentDay());
        Week.ClaimQuest(1, logins[0], 0);

        _game.Clock.Advance(3 * Day);
        Assert.True(Week.CheckAndUpdateDay());
        Assert.False(Week.CheckAndUpdateDay());
        _game.Restart();

        Assert.Equal(2, Week.GetCurrentDay());
        Assert.Equal(
            [QuestStateType.Claimed, QuestStateType.CanClaim, QuestStateType.InProgress],
            Enumerable.Range(1, 3).Select(Week.LoginState)
        );

        Week.SkipSevenDays();
        Assert.False(Week.CheckAndInitQuestData());
        Assert.False(Week.CheckAndTrigger(_game.Saves.PlayerWorldOperation));
    }

    [Fact]
    public void One_claim_takes_every_star_milestone_reached()
    {
        var stars = DataConfigManager
            .Instance.Load<SevenDaysProgressConfig>()
            .Items.Select(row => row.StarMilestone)
            .ToArray();

        Week.ClaimedProgress(stars[2] - 1);

        Assert.Equal([true, true, false], stars[..3].Select(Week.IsClaimedProgress));
    }
}
