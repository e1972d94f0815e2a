/*
 * Checks red dots inside a started Player session, where waiting runs the game, so a dot can
 * change with time as well as by messages. Both tests add a dot under a parent of its own, change
 * the player's records and read whether the dot is active.
 */
namespace Runtime.Tests;

public sealed class RedDotTests
{
    [Fact]
    public void The_free_gems_dot_clears_on_the_claim_and_returns_unprompted_after_the_interval()
    {
        using var player = Player.Start();
        var shop = player.Saves.PlayerShopOperation;
        // The None type has no rule and must not keep the type after it from lighting the dot.
        var dot = AddDot(NotificationType.None, NotificationType.CanClaimFreeShopGemInDay);
        Assert.True(dot.IsActive);

        shop.ClaimDailyRewards(ShopDailyRewardType.Gem);
        Assert.False(dot.IsActive);

        player.Wait(2);
        // The remaining time is read after the first wait, so the advance covers just what is
        // left.
        player.Clock.Advance(TimeSpan.FromSeconds(shop.GetRemainTimeToTheNextDailyRewards(ShopDailyRewardType.Gem)));
        player.Wait(2);
        Assert.True(dot.IsActive);
    }

    [Fact]
    public void A_dot_follows_its_own_resource_while_shown_and_catches_up_when_shown_again()
    {
        using var player = Player.Start();
        var milestone = DataConfigManager.Instance.Load<SevenDaysProgressConfig>().Items[0].StarMilestone;
        var dot = AddDot(NotificationType.CanClaimSevenDaysProgress);

        player.SetBalance(MoneyType.SevenDaysStar, milestone - 1);
        Assert.False(dot.IsActive);
        player.SetBalance(MoneyType.SevenDaysStar, milestone);
        Assert.True(dot.IsActive);

        dot.Parent!.IsActive = false;
        player.SetBalance(MoneyType.SevenDaysStar, 0);
        // While hidden the dot keeps its last state, though the stars are gone.
        Assert.True(dot.IsActive);
        dot.Parent.IsActive = true;
        Assert.False(dot.IsActive);
    }

    private static Node AddDot(params NotificationType[] types)
    {
        var dot = new Node();
        Scene.Current.Add(new Node().With(dot, new NotificationIcon(dot, types)));
        return dot;
    }
}
