/*
 * Takes InviteHelperTimer through a full round, from available through invited, asking, extended
 * and waiting to available again. The test changes the helper's saved state or the clock, Pass
 * lets the timer look at it, and the listener writes down each call by name. The final list must
 * match in order and number, so a skipped or repeated phase fails.
 */
namespace Runtime.Tests;

public sealed class InviteHelperTimerTests
{
    [Fact]
    public void Each_phase_is_set_up_once_and_the_helper_stays_while_the_extension_ad_plays()
    {
        using var game = new RulesOnlyGame();
        var config = DataConfigManager.Instance.GetHelperConfig().Data;
        var helper = game.Saves.PlayerHelperOperation;
        var timer = new InviteHelperTimer();
        var window = new Listener();
        game.Saves.PlayerWorldOperation.SetStageId(config.OpenedWorldId, config.OpenedStageId + 1);
        helper.CheckAndRegenerateHelper();
        // Registering reports the state at once: "enabled" and "available" come from here, before
        // the invitation starts.
        timer.RegisterUI(window);

        helper.StartInvite(HelperConstants.FreeTier);
        Pass(0);
        Pass(config.HelperDuration + 1);
        helper.DelayRemoveHelperWhenWatchingAdsExtend = true;
        // The time to answer runs out here, but the flag holds the helper, so the list goes from
        // "asking" straight to "extended" with no "waiting" between.
        Pass(config.HelperAskExtendDuration);
        helper.StartExtend();
        helper.DelayRemoveHelperWhenWatchingAdsExtend = false;
        Pass(0);
        Pass(config.HelperDuration + 1);
        Pass(config.HelperWaitingInterval);

        Assert.Equal(["enabled", "available", "invited", "asking", "extended", "waiting", "available"], window.Calls);

        void Pass(double seconds)
        {
            game.Clock.Advance(TimeSpan.FromSeconds(seconds));
            timer.CheckAndUpdateState(force: false);
            // No time has passed since the first check, so this one must add no call.
            timer.CheckAndUpdateState(force: false);
        }
    }

    private sealed class Listener : IInviteHelperUI
    {
        public List<string> Calls { get; } = [];

        public void EnableInviteHelper() => Calls.Add("enabled");

        public void DisableInviteHelper() => Calls.Add("disabled");

        public void SetupInviteHelperWhenAvailableToInvite() => Calls.Add("available");

        public void SetupInviteHelperWhenWaitingToAvailable() => Calls.Add("waiting");

        public void SetupInviteHelperWhenInInviteDuration() => Calls.Add("invited");

        public void SetupInviteHelperWhenInExtendDuration() => Calls.Add("extended");

        public void SetupInviteHelperWhenInAskForExtendDuration() => Calls.Add("asking");

        public void UpdateCurrentInviteHelperTimeRemain(
            double seconds,
            bool waiting,
            bool invited,
            bool extended,
            bool asking
        ) { }
    }
}
