using System.Text.Json.Nodes;

namespace Runtime.Tests;

public sealed class BootJourneys
{
    [Fact]
    public void The_start_is_logged_and_events_from_before_analytics_was_ready_are_dropped()
    {
        using var player = Player.Start(new() { BeforeBoot = _ => FirebaseManager.Instance.LogEvent("too_early") });

        var names = Events(player).Select(entry => (string?)entry["name"]).ToList();

        Assert.Contains("start_game", names);
        Assert.DoesNotContain("too_early", names);
    }

    [Fact]
    public void The_game_boots_without_analytics()
    {
        using var player = Player.Start(
            new() { BeforeBoot = host => host.Get<LocalAnalytics>().Status = AnalyticsStatus.Unavailable }
        );

        Assert.Contains("Unavailable", Assert.Single(player.TakeErrors()));
        Assert.Empty(Events(player));
    }

    [Fact]
    public void A_step_that_throws_ends_the_boot_and_is_reported_by_name()
    {
        using var player = Player.Start(
            new() { WaitsForBoot = false, BeforeBoot = host => host.Provide<INotifications>(new BrokenNotifications()) }
        );

        player.Wait(20);

        var report = Assert.Single(player.Host.Get<LocalCrashReports>().Log.Read());
        Assert.Equal(
            """{"boot_step":"PushNotificationManager.Initialize","boot_failed":"yes"}""",
            report["keys"]!.ToJsonString()
        );
        Assert.Equal(["[Boot] Failed at step: PushNotificationManager.Initialize"], player.TakeErrors());
        Assert.False(GameManager.Instance.IsBooted);
    }

    [Fact]
    public void Leaving_schedules_two_reminders_and_coming_back_withdraws_them()
    {
        using var player = Player.Start();
        var left = player.Clock.Now.UtcDateTime;

        player.Minimise(TimeSpan.FromHours(2));

        var log = player.Host.Get<LocalNotifications>().Log.Read().TakeLast(3).ToList();
        Assert.Equal(["schedule", "schedule", "cancel"], log.Select(entry => (string?)entry["kind"]));
        Assert.Equal([3, 24], log.Take(2).Select(entry => ((DateTime)entry["due"]! - left).TotalHours));
    }

    private static IEnumerable<JsonObject> Events(Player player) =>
        player.Host.Get<LocalAnalytics>().Log.Read().Where(entry => (string?)entry["kind"] == "event");

    private sealed class BrokenNotifications : INotifications
    {
        public bool HasPermission => false;

        public void RequestPermission() => throw new InvalidOperationException("The service is down.");

        public void Schedule(Reminder reminder) { }

        public void CancelAll() { }
    }
}
