namespace Runtime.Tests;

public sealed class VaultAndSkillJourneys
{
    private static GameplayManager Gameplay => GameplayManager.Instance;

    [Fact]
    public void Vaults_unlock_in_order_and_level_up_and_without_gems_the_shop_opens()
    {
        using var player = StageShortcuts.StartTrading(1, 4);
        var config = VaultRules.Config;
        var profit = Gameplay.GetTeamStatValue(StatType.AllProfitMultiplier);
        player.SetBalance(
            MoneyType.Gem,
            config.GetUnlockPrice(1) + config.GetUnlockPrice(2) + config.GetUpgradePrice(2)
        );
        player.Tap("home/vault");
        player.Tap("vault-2/open");
        Assert.Equal(ModalIds.Vault, player.TopModal);

        player.Tap("unlock/buy");
        player.Tap("unlock/buy");
        player.Tap("vault-2/open");
        player.Tap("vault-detail/buy");
        Assert.Equal(0, player.Balance(MoneyType.Gem));
        Assert.Equal(
            profit + config.Items[1].GetBuffValue(2),
            Gameplay.GetTeamStatValue(StatType.AllProfitMultiplier),
            0.001
        );

        player.Tap("vault-detail/buy");
        Assert.Equal(ModalIds.Shop, player.TopModal);

        player.Restart();
        Assert.Equal([1, 2, 0], config.Items[..3].Select(vault => vault.GetLevel()));
    }

    [Theory]
    [InlineData(StatType.TipRate, StatModifyType.BaseBonus, 0.125f, "12%")]
    [InlineData(StatType.TipRate, StatModifyType.TotalMultiplyWithBase, 1.125f, "x1.12")]
    [InlineData(StatType.StartingCash, StatModifyType.BaseBonus, 2500.9f, "2.5K")]
    public void A_buff_is_written_by_its_kind(StatType stat, StatModifyType kind, float value, string text)
    {
        using var game = new BareHost();
        Assert.Equal(
            text,
            new VaultConfigItem
            {
                StatType = stat,
                StatModifyType = kind,
                BaseBuffValue = value,
            }.GetValueText(1)
        );
    }

    [Fact]
    public void A_favourite_that_is_stopped_early_rests_for_the_full_time()
    {
        using var player = StageShortcuts.StartTrading(1, 4);
        player.Tap("home/skill");
        Assert.False(player.Sees("active-skills/start"));
        player.Tap("active-skills/select");
        player.Tap("dish-2");
        player.Tap("active-skills/start", wait: 10);
        Assert.True(Gameplay.IsActivateFavoriteFood());
        Assert.Equal(Gameplay.CurrentStalls[1].FoodType, Gameplay.GetSelectedFavoriteFood());

        player.Tap("active-skills/stop");
        player.Clock.Advance(TimeSpan.FromSeconds(Gameplay.DefaultConfig.FavoriteFoodDelay - 3));
        player.Wait(1);
        Assert.True(player.Sees("active-skills/resting"));
        player.WaitFor("active-skills/select", timeout: 2);
    }
}
