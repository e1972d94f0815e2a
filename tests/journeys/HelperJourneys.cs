/*
 * Plays a helper's visit through the home screen's windows: choosing one, inviting with gems,
 * keeping them on with an ad, and seeing them leave. Taps drive the windows, while the checks also
 * read the game's own singletons, which the tests use only once a player has been started. Shifts
 * end by a jump of the clock, so no test plays a whole one through.
 */
namespace Runtime.Tests;

public sealed class HelperJourneys
{
    private static GameplayManager Gameplay => GameplayManager.Instance;
    private static PlayerHelperOperation Helper => SaveLoadManager.Instance.PlayerHelperOperation;
    private static HelperConfigItem Config => DataConfigManager.Instance.Load<HelperConfig>().Data;

    [Fact]
    public void A_helper_is_drawn_anew_previewed_invited_and_kept_on_and_then_leaves()
    {
        using var player = OpenSelection();
        player.Tap("reshuffle");
        player.Tap("reshuffle-ad");
        player.WatchAd();
        Assert.True(player.Sees("reshuffle-wait"));

        // Read before the invitation closes the window, to compare with the helper then saved as
        // current.
        var name = player.TextOf("tier-2/name");
        // One gem above the price, so a balance of 1 afterwards shows that exactly the price was
        // taken.
        player.SetBalance(MoneyType.Gem, Config.HelperAskGemCost + 1);
        player.Tap("tier-2/info");
        player.Tap($"{ModalIds.InviteHelper}/invite");
        Assert.Null(player.TopModal);
        Assert.Equal((name, 1), (Helper.GetCurrentHelperConfigItem().Name, player.Balance(MoneyType.Gem)));
        player.WaitUntil(() => Gameplay.CharacterHelper is { IsAvailable: false });

        EndShift(player);
        player.Tap("home/helper");
        player.Tap("extend");
        player.WatchAd();
        Assert.Null(player.TopModal);
        // The extension grants a full shift anew; the three seconds allow for time that passes
        // meanwhile.
        Assert.InRange(Helper.GetRemainTimeExtendInvite(), Config.HelperDuration - 3, Config.HelperDuration);
        Assert.NotNull(Gameplay.CharacterHelper);

        EndShift(player);
        player.WaitUntil(() => Gameplay.CharacterHelper is null);
    }

    [Fact]
    public void A_broken_off_ad_invites_nobody_and_closing_on_a_helper_who_asks_to_stay_sends_them_home()
    {
        using var player = OpenSelection();
        player.Tap("tier-3/invite");
        player.CloseAd();
        Assert.True(Helper.IsAvailableToInvite());

        player.Tap("tier-1/invite");
        EndShift(player);
        player.Tap("home/helper");
        player.Escape();
        player.WaitUntil(() => Gameplay.CharacterHelper is null, timeout: 30);

        player.Tap("home/helper");
        Assert.True(player.Sees("invite-helper/away"));
        // The clock passes the whole waiting interval at once, and the window must then close by
        // itself.
        player.Clock.Advance(TimeSpan.FromSeconds(Config.HelperWaitingInterval));
        player.WaitUntil(() => player.TopModal is null, timeout: 2);
    }

    [Fact]
    public void A_helper_who_asks_to_stay_can_be_tapped_where_a_stall_panel_floats_over_them()
    {
        using var player = StageShortcuts.StartTrading(1, 6);
        StageShortcuts.InviteHelper();
        player.WaitUntil(() => Gameplay.CharacterHelper is { IsAvailable: false }, timeout: 30);
        EndShift(player);

        player.Tap(Gameplay.CurrentStalls[0].Node);
        player.Tap(Gameplay.CharacterHelper!.Node);

        Assert.Equal(ModalIds.InviteHelper, player.TopModal);
    }

    private static Player OpenSelection()
    {
        var player = StageShortcuts.StartTrading(1, 6);
        player.Tap("home/helper");
        return player;
    }

    private static void EndShift(Player player)
    {
        // The jump alone plays no frames; the two seconds let the game act on the shift's end.
        player.Clock.Advance(TimeSpan.FromSeconds(Config.HelperDuration));
        player.Wait(2);
    }
}
