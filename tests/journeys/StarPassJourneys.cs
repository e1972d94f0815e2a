namespace Runtime.Tests;

public sealed class StarPassJourneys
{
    [Fact]
    public void Past_the_last_world_there_is_no_star_pass_and_no_dot_for_one()
    {
        using var player = StageShortcuts.StartTrading(Constants.MaxWorld + 1, 3, stallLevel: 9);
        var world = player.Saves.PlayerWorldOperation;
        world.SetStar(DataConfigManager.Instance.Load<WorldBattlePassConfig>().GetData(1).Rewards[^1].RequiredStar);
        player.Restart();

        Assert.Equal((Constants.MaxWorld + 1, 1), (world.CurrentWorldId, world.VisualWorldId));
        Assert.False(player.Sees("home/star-pass"));
        Assert.False(RedDotIconTests.AddDot(NotificationType.CanClaimBattlePassReward).IsActive);
    }

    [Fact]
    public void Stars_open_rows_whose_premium_side_needs_the_pass()
    {
        using var player = StageShortcuts.StartTrading(1, 3, stallLevel: 9);
        var ladder = DataConfigManager.Instance.Load<WorldBattlePassConfig>().GetData(1).Rewards;
        var stars = player.World.TotalStar;
        player.SetBalance(MoneyType.Gold, "1M".ParseToBigInteger());
        player.Tap(player.OnStage<Stall>()[0].Node);
        player.Tap("stall-1/buy");
        player.DismissPopups();
        var next = ladder.First(row => row.RequiredStar > stars + 1);

        player.Tap("home/star-pass", wait: 1);
        Assert.Equal($"{stars + 1}/{next.RequiredStar}", player.TextOf("world-battle-pass/progress"));
        Assert.False(player.Sees($"row-{next.RewardMilestoneId}/claim"));
        Assert.False(player.Sees("row-1/premium/claim"));
        var gems = player.Balance(MoneyType.Gem);
        player.Tap("row-1/free/claim");
        player.Tap("ok");
        Assert.Equal(gems + ladder[0].NormalReward.ResourceNumber, player.Balance(MoneyType.Gem));

        player.Tap("track-premium/buy");
        player.CancelPayment();
        Assert.False(player.Sees("row-1/premium/claim"));
        player.Tap("track-premium/buy");
        player.Pay();
        player.DismissAbove(ModalIds.WorldBattlePass);
        gems = player.Balance(MoneyType.Gem);
        player.Tap("row-1/premium/claim");
        player.Tap("ok");
        Assert.Equal(gems + ladder[0].PremiumReward.ResourceNumber, player.Balance(MoneyType.Gem));

        var figure = player.Find<ModelView>("preview").Turntable;
        var yaw = figure.Yaw;
        player.Drag("preview", new Vector2(-90, 0));
        Assert.InRange(figure.Yaw - yaw, 45, 95);

        player.Restart();
        player.Tap("home/star-pass");
        Assert.False(player.Sees("row-1/claim"));
        Assert.False(player.Sees("track-premium/buy"));
        Assert.True(player.Sees("row-2/premium/claim"));
    }

    [Theory]
    [InlineData(5, 0, 0)]
    [InlineData(5, 9, 2)]
    [InlineData(5, 10, 2)]
    [InlineData(5, 25, 3)]
    [InlineData(1, 4, 3)]
    public void The_ladder_opens_near_the_next_row(int firstRequirement, int stars, int row)
    {
        WorldBattlePassRewardConfigItem[] ladder =
        [
            new() { RewardMilestoneId = 1, RequiredStar = firstRequirement },
            new() { RewardMilestoneId = 2, RequiredStar = 10 },
            new() { RewardMilestoneId = 3, RequiredStar = 20 },
        ];

        Assert.Equal(row, WorldBattlePassModal.GetJumpRow(ladder, stars));
    }
}
