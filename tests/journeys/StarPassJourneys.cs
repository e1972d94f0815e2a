/*
 * Drives the star pass through a simulated player: a test starts a stage with chosen progress,
 * taps nodes by path, and compares what is on screen with the saved state and the reward config.
 * Expected values come mostly from world 1's config rows, so changed rewards seldom need changed
 * tests. Taps, payments and restarts build on one another within a journey, so their order
 * matters. The last test needs no player and calls the modal's row calculation directly.
 */
namespace Runtime.Tests;

public sealed class StarPassJourneys
{
    [Fact]
    public void Past_the_last_world_there_is_no_star_pass_and_no_dot_for_one()
    {
        using var player = StageShortcuts.StartTrading(Constants.MaxWorld + 1, 3, stallLevel: 9);
        var world = player.Saves.PlayerWorldOperation;
        // Grants what world 1's last rung requires, so a missing pass cannot be put down to too
        // few stars.
        world.SetStar(DataConfigManager.Instance.Load<WorldBattlePassConfig>().GetData(1).Rewards[^1].RequiredStar);
        player.Restart();

        // The current world is one past the maximum while the visual world is 1, which has a
        // ladder. The pass must therefore stay hidden even though the world on show has one.
        Assert.Equal((Constants.MaxWorld + 1, 1), (world.CurrentWorldId, world.VisualWorldId));
        Assert.False(player.Sees("home/star-pass"));
        Assert.False(RedDotIconTests.AddDot(NotificationType.CanClaimBattlePassReward).IsActive);
    }

    [Fact]
    public void Stars_open_rows_whose_premium_side_needs_the_pass()
    {
        using var player = StageShortcuts.StartTrading(1, 3, stallLevel: 9);
        var ladder = DataConfigManager.Instance.Load<WorldBattlePassConfig>().GetData(1).Rewards;
        // Read before the stall purchase, which adds one star; the later checks count from this
        // value as stars + 1.
        var stars = player.World.TotalStar;
        player.SetBalance(MoneyType.Gold, "1M".ParseToBigInteger());
        player.Tap(player.OnStage<Stall>()[0].Node);
        player.Tap("stall-1/buy");
        player.DismissPopups();
        // Strictly greater than the new total, so this rung is still locked and is the target the
        // progress text must show. First throws if the ladder has no such rung.
        var next = ladder.First(row => row.RequiredStar > stars + 1);

        player.Tap("home/star-pass", wait: 1);
        Assert.Equal($"{stars + 1}/{next.RequiredStar}", player.TextOf("world-battle-pass/progress"));
        Assert.False(player.Sees($"row-{next.RewardMilestoneId}/claim"));
        Assert.False(player.Sees("row-1/premium/claim"));
        // Taken just before the claim, so the difference is the free reward alone.
        var gems = player.Balance(MoneyType.Gem);
        player.Tap("row-1/free/claim");
        player.Tap("ok");
        Assert.Equal(gems + ladder[0].NormalReward.ResourceNumber, player.Balance(MoneyType.Gem));

        // A cancelled payment must leave the premium side locked, and the same button must still
        // sell the pass afterwards.
        player.Tap("track-premium/buy");
        player.CancelPayment();
        Assert.False(player.Sees("row-1/premium/claim"));
        player.Tap("track-premium/buy");
        player.Pay();
        player.DismissAbove(ModalIds.WorldBattlePass);
        // Read again because the free claim has already raised the balance.
        gems = player.Balance(MoneyType.Gem);
        player.Tap("row-1/premium/claim");
        player.Tap("ok");
        Assert.Equal(gems + ladder[0].PremiumReward.ResourceNumber, player.Balance(MoneyType.Gem));

        var figure = player.Find<ModelView>("preview").Turntable;
        var yaw = figure.Yaw;
        player.Drag("preview", new Vector2(-90, 0));
        // Dragging 90 units left must raise the yaw by 45 to 95; the range checks direction and
        // rough size, not an exact ratio.
        Assert.InRange(figure.Yaw - yaw, 45, 95);

        player.Restart();
        player.Tap("home/star-pass");
        Assert.False(player.Sees("row-1/claim"));
        Assert.False(player.Sees("track-premium/buy"));
        // The purchase has to survive the restart. This also relies on the second rung being
        // within reach of stars + 1.
        Assert.True(player.Sees("row-2/premium/claim"));
    }

    // Fifteen rungs: one ladder that scrolls in a 16:9 window, three ladders of five side by side, all in view, in a
    // 21:9 one, read down each from the first rung to the last, each under the names of its own tracks, any of which
    // sells the premium pass.
    [Theory]
    [InlineData(1920, 1080, 1)]
    [InlineData(2560, 1080, 3)]
    [InlineData(3440, 1440, 3)]
    [InlineData(540, 960, 1)]
    public void The_ladder_stands_in_columns_read_down_each(int width, int height, int ladders)
    {
        // The cast keeps the fraction: integer division would turn 1920 / 1080 into 1.
        using var player = Player.At(1, 7, "40K", new PlayerSetup { Aspect = (float)width / height });
        player.Saves.PlayerWorldOperation.SetStar(17);
        player.Host.Canvas.Fit(new Vector2(width, height));
        player.Tap("home/star-pass", wait: 1);

        var page = player.Find("world-battle-pass");
        var ladder = page.FindAllBelow<ScrollView>().Single(view => view.Name == "ladder");
        // Sorts by column, then downwards, as Y grows towards the bottom. Rounding X keeps tiny
        // layout differences from splitting one column into several.
        var rungs = page.FindAllBelow<WorldBattlePassRewardItemControl>()
            .Where(row => row.IsActiveInScene)
            .OrderBy(row => MathF.Round(row.Bounds.Min.X))
            .ThenBy(row => row.Bounds.Min.Y)
            .ToList();
        var count = DataConfigManager.Instance.Load<WorldBattlePassConfig>().GetData(1).Rewards.Length;
        // With three ladders of five, the sorted names must run row-1 to row-5, then row-6 to
        // row-10, then row-11 to row-15.
        Assert.Equal(Enumerable.Range(1, count).Select(id => $"row-{id}"), rungs.Select(row => row.Name));
        var lefts = rungs.Select(row => MathF.Round(row.Bounds.Min.X)).Distinct().ToList();
        Assert.Equal(ladders, lefts.Count);
        var premiums = page.FindAllBelow<PassTrackHeader>()
            .Where(header => header.IsActiveInScene && header.Name == "track-premium")
            .ToList();
        Assert.Equal(ladders, premiums.Count);
        Assert.All(
            lefts,
            left =>
                Assert.Contains(
                    premiums,
                    header => header.Bounds.Max.X > left && header.Bounds.Max.Y < ladder.Bounds.Min.Y
                )
        );
        // A single ladder scrolls, so its rungs may lie outside the view; only side-by-side
        // ladders must fit whole, give or take one unit.
        if (ladders > 1)
        {
            Assert.All(
                rungs,
                row => Assert.True(ladder.Bounds.Inset(-1).Contains(row.Bounds), $"{row.Name} out of view")
            );
            // Buys from the last header, then expects the active mark under every premium header,
            // since they share one purchase.
            player.Tap(premiums[^1].FindAllBelow<PriceButton>().Single());
            player.Pay();
            player.DismissAbove(ModalIds.WorldBattlePass);
            Assert.True(player.Saves.PlayerShopOperation.IsBought(IAPProductId.WorldBattlePass1));
            Assert.All(
                premiums,
                header =>
                    Assert.Contains(
                        header.FindAllBelow<Widget>(),
                        part => part.Name == "active" && part.IsActiveInScene
                    )
            );
        }
    }

    /// <summary>
    /// Requirements are firstRequirement, 10 and 20. With 5 first, 9 and 10 stars both give 2, so
    /// reaching the second rung does not move the result; 25 stars, past the last rung, give 3, the
    /// ladder's length.
    /// </summary>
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
