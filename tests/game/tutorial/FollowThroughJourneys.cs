namespace Runtime.Tests;

/// <summary>A hand that the player has begun to follow keeps the glove until that move is over.</summary>
public sealed class FollowThroughJourneys
{
    public enum Ending
    {
        LevelsUp,
        ShutsThePanel,
    }

    // On the first stage, with its steps done, the glove asks for the stall and then for its panel's "Level up". An
    // investor who comes in while the panel is open, and whatever else comes up meanwhile, waits for the glove until
    // the player has levelled the stall, or has put the panel away; then the glove goes on to the investor.
    [Theory]
    [InlineData(Ending.LevelsUp)]
    [InlineData(Ending.ShutsThePanel)]
    public void An_investor_who_comes_in_mid_level_up_waits_for_the_glove_until_the_level_up_is_over(Ending ending)
    {
        using var player = Player.At(
            1,
            1,
            edit: saves =>
            {
                StageShortcuts.Furnish(saves.PlayerWorldOperation, stallLevel: 1, withUpgrades: true);
                saves.PlayerData.General.CompletedSoftTutorialIds.RemoveAll(id =>
                    id is TutorialSoftId.UpgradeToNextMap or TutorialSoftId.IntroduceInvestor
                );
            }
        );
        var guide = player.Tutorial.Guide;
        var stall = GameplayManager.Instance.CurrentStalls[0];
        AffordOneLevel();
        Assert.Equal(("tutorial_tap_stall", stall.Tag), (player.Advice, guide.Target));

        player.FollowHand();
        player.Wait(Player.SettleSeconds);
        Assert.True(stall.UI.IsFullyShowed, "the stall's panel did not open");
        Assert.Equal(("tutorial_upgrade_stall", stall.UI.UpgradeButton), (player.Advice, guide.Target));

        player.WaitForInvestor();
        Assert.True(stall.UI.IsShowing, "the stall's panel was put away");
        Assert.Equal(("tutorial_upgrade_stall", stall.UI.UpgradeButton), (player.Advice, guide.Target));

        AffordOneLevel();
        var level = stall.PlayerData.Level;
        if (ending == Ending.LevelsUp)
        {
            player.FollowHand();
            Assert.Equal(level + 1, stall.PlayerData.Level);
        }
        else
        {
            player.TapAt(player.Host.Canvas.Size * new Vector2(0.85f, 0.3f));
            Assert.False(stall.UI.IsShowing);
        }

        // What else came up meanwhile, such as a mission's reward, is as pressing as the investor, and may come first.
        player.Wait(1);
        Assert.NotEqual(stall.UI.UpgradeButton, guide.Target);
        player.FollowHandsUntil(() => player.Advice == "tutorial_investor", timeout: 10);
        Assert.Equal("investor", guide.Target?.Parent?.Name);

        // Gold for one level of the stall, whose upgrades are all bought, so that only the stall has something to buy.
        void AffordOneLevel()
        {
            player.SetBalance(MoneyType.Gold, stall.NextPrice);
            player.Wait(Player.SettleSeconds);
        }
    }

    // On the first stage, with its steps done, the quick row's buy has the glove while an upgrade is affordable. A
    // player who opens the stall's panel of their own accord is shown its "Level up", where a tap at the fingertip
    // lands, for as long as the panel is open; once it is put away the glove goes back to the quick row.
    [Fact]
    public void A_stall_panel_the_player_opens_unasked_has_the_glove_on_its_level_up_until_it_is_put_away()
    {
        using var player = Player.At(
            1,
            1,
            edit: saves =>
            {
                StageShortcuts.Furnish(saves.PlayerWorldOperation, stallLevel: 1, withUpgrades: false);
                saves.PlayerWorldOperation.CompleteUpgrade(1);
                saves.PlayerData.General.CompletedSoftTutorialIds.RemoveAll(id =>
                    id is TutorialSoftId.UpgradeToNextMap
                );
            }
        );
        var guide = player.Tutorial.Guide;
        var stall = GameplayManager.Instance.CurrentStalls[0];
        player.SetBalance(
            MoneyType.Gold,
            GameplayManager.Instance.UpgradeConfigItems[1].GoldRequired + stall.NextPrice
        );
        player.Wait(Player.SettleSeconds);
        var quickBuy = (guide.Target as Widget)?.Path;
        Assert.Contains("quick/", quickBuy);

        player.TapAt(stall.Tag.Center);
        player.Wait(Player.SettleSeconds);
        Assert.True(stall.UI.IsShowing, "the stall's panel did not open");
        for (var second = 0; second < 3; second++)
        {
            Assert.Equal(("tutorial_upgrade_stall", stall.UI.UpgradeButton), (player.Advice, guide.Target));
            using (player.Host.Enter())
            {
                var tip = guide.Points!.Value;
                Assert.True(
                    Runtime.UI.Fingertip.TakenBy(stall.UI.UpgradeButton, tip, player.Host.Canvas.Pointers),
                    $"a tap at the fingertip {tip} misses the panel's level up"
                );
            }

            player.Wait(1);
        }

        player.TapAt(player.Host.Canvas.Size * new Vector2(0.85f, 0.3f));
        player.Wait(1);
        Assert.False(stall.UI.IsShowing);
        Assert.Equal(quickBuy, (guide.Target as Widget)?.Path);
    }
}
