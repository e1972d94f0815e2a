/*
 * Checks the reminders a minimised game sends to the desktop over a session bus. Each test starts
 * its own bus, points a FreedesktopNotifier at it and hands that to a Player. One test listens on
 * the bus and compares the recorded calls; the other leaves it unanswered and reads the game's own
 * log.
 */
using Runtime.Desktop;

namespace Runtime.Tests;

public sealed class SystemNotificationTests
{
    private static string Reminder(string titleKey, string bodyKey) =>
        $"Notify {LocalizationManager.GetLocalize(titleKey)}: {LocalizationManager.GetLocalize(bodyKey)}";

    [Theory]
    [InlineData(2, 0)]
    [InlineData(5, 1)]
    [InlineData(25, 2)]
    public void Reminders_come_up_on_the_desktop_when_due_while_the_game_is_minimised_and_go_on_return(
        int hours,
        int shown
    )
    {
        using var bus = SessionBus.Start();
        bus.ListenForNotifications();
        using var notifier = new FreedesktopNotifier(bus.Address, "Saltmarket");
        using var player = Player.Start(new() { Notifier = notifier });

        player.Minimise(TimeSpan.FromHours(hours));

        string[] reminders =
        [
            Reminder(LocalizeKeys.ClaimMoneyOfflineTitle, LocalizeKeys.ClaimMoneyOfflineDescription),
            Reminder(LocalizeKeys.GetBackToWorkTitle, LocalizeKeys.GetBackToWorkDescription),
        ];
        // Every Notify comes before the first CloseNotification, and ids count from 1: after 25
        // hours, two reminders and then closes of 1 and 2. After 2 hours both parts are empty.
        Assert.Equal(
            [.. reminders.Take(shown), .. Enumerable.Range(1, shown).Select(id => $"CloseNotification {id}")],
            bus.Calls
        );
    }

    [Fact]
    public void Without_a_notification_service_the_reminders_are_logged_and_the_game_goes_on()
    {
        using var bus = SessionBus.Start();
        using var notifier = new FreedesktopNotifier(bus.Address, "Saltmarket");
        using var player = Player.Start(new() { Notifier = notifier });

        player.Minimise(TimeSpan.FromHours(25));
        player.Minimise(TimeSpan.FromHours(25));

        var kinds = player.Host.Get<LocalNotifications>().Log.Read().Select(entry => (string)entry["kind"]!);
        // Takes seven entries and leaves out the last three: of 14, the fifth to the eleventh. The
        // cancel and new schedules after the unanswered pair show the game carrying on.
        Assert.Equal(
            ["schedule", "schedule", "unanswered", "unanswered", "cancel", "schedule", "schedule"],
            kinds.Skip(kinds.Count() - 7 - 3).Take(7)
        );
        Assert.Empty(bus.Calls);
    }
}
