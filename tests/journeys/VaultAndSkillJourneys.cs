/*
 * Plays the vault dialog and the favourite-dish skill through the same taps a player makes, then
 * checks what is on the screen and what the rules report. Each journey starts its own game in a
 * trading stage and finds widgets by name. Expected prices, buffs and delays are read from the
 * game's own configuration, so a change of balance does not break them. Only the check of how a
 * buff is written runs without a stage.
 */
namespace Runtime.Tests;

public sealed class VaultAndSkillJourneys
{
    private static GameplayManager Gameplay => GameplayManager.Instance;

    // A wide window is short: the vaults stand in fewer, longer lines there, so that every vault's picture and whole
    // name are in view as the dialog opens, clear of the offer of the next one, in a language with long names too. In a
    // small window, where no text shrinks below a readable size, a cell is as wide as its longest word takes.
    [Theory]
    [InlineData(700, 500, "de")]
    [InlineData(640, 480, "ru")]
    [InlineData(1366, 768, "en")]
    [InlineData(1366, 768, "de")]
    [InlineData(1092, 614, "ru")]
    [InlineData(1920, 1080, "en")]
    [InlineData(2560, 1080, "en")]
    public void Every_vault_and_its_whole_name_are_in_view_in_a_wide_window(int width, int height, string culture)
    {
        using var player = StageShortcuts.StartTrading(1, 4, setup: new PlayerSetup { Culture = culture });
        player.Host.Canvas.Fit(new Vector2(width, height));
        player.Tap("home/vault");
        var view = player.Find("ui-modal-vault").FindBelow<ScrollView>()!.Bounds;
        var offer = player.Find("ui-modal-vault/unlock").Bounds;
        // Lists each part that fails: a box that shrinks when cut to the scroll view lies partly
        // outside it, and a label is measured by its drawn text rather than its frame. An empty
        // list means that all is in view.
        var hidden = (
            from cell in player.Find("ui-modal-vault").FindAllBelow<VaultSimpleItemControl>()
            from part in (Widget[])
                [cell.FindBelow<Image>()!, .. cell.FindAllBelow<Label>().Where(l => l.IsActiveInScene)]
            let box = part is Label label ? label.TextBounds : part.Bounds
            where
                box.Intersect(view) != box
                || box.Intersect(offer) is { IsEmpty: false }
                || part is Label { IsOverflowing: true }
            select $"{cell.Name}: {(part as Label)?.Text ?? "picture"}"
        ).ToList();

        Assert.Empty(hidden);
    }

    [Fact]
    public void Vaults_unlock_in_order_and_level_up_and_without_gems_the_shop_opens()
    {
        using var player = StageShortcuts.StartTrading(1, 4);
        var config = VaultRules.Config;
        var profit = Gameplay.GetTeamStatValue(StatType.AllProfitMultiplier);
        // Exactly enough for two unlocks and one upgrade, so the balance ends at zero and the next
        // purchase cannot be paid.
        player.SetBalance(
            MoneyType.Gem,
            config.GetUnlockPrice(1) + config.GetUnlockPrice(2) + config.GetUpgradePrice(2)
        );
        player.Tap("home/vault");
        // The second vault is still locked here, so tapping it must leave the vault dialog on top.
        player.Tap("vault-2/open");
        Assert.Equal(ModalIds.Vault, player.TopModal);

        player.Tap("unlock/buy");
        player.Tap("unlock/buy");
        player.Tap("vault-2/open");
        player.Tap("vault-detail/buy");
        Assert.Equal(0, player.Balance(MoneyType.Gem));
        // The stat was read before any vault was owned, and may differ from then only by the
        // second vault's buff at level 2.
        Assert.Equal(
            profit + config.Items[1].GetBuffValue(2),
            Gameplay.GetTeamStatValue(StatType.AllProfitMultiplier),
            0.001
        );

        player.Tap("vault-detail/buy");
        Assert.Equal(ModalIds.Shop, player.TopModal);

        // The levels must survive a restart, and the refused upgrade must not have raised the
        // second vault to 3.
        player.Restart();
        Assert.Equal([1, 2, 0], config.Items[..3].Select(vault => vault.GetLevel()));
    }

    /// <summary>
    /// Halves are not rounded up: 0.125 is 12.5 percent and reads 12%, and 1.125 reads x1.12.
    /// </summary>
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
        // The rest counts from the stop, not the start. With three seconds left and one waited, it
        // must still show, then end within the last two.
        player.Clock.Advance(TimeSpan.FromSeconds(Gameplay.DefaultConfig.FavoriteFoodDelay - 3));
        player.Wait(1);
        Assert.True(player.Sees("active-skills/resting"));
        player.WaitFor("active-skills/select", timeout: 2);
    }
}
