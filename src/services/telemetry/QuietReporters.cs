/*
 * Wraps the attribution, crash report and notification services in classes with the same
 * interfaces, so callers need not handle a service's failure. Each wrapped method runs as a
 * delegate inside Quietly.Tell, which turns the expected failures into a logged warning. The
 * method returns normally either way, so its caller cannot tell whether the report arrived.
 */
namespace Runtime.Services;

/// <summary>
/// The game tells these services and forgets. One that fails loses its report and nothing else: a purchase, a reward or
/// the boot must never be undone by the report about it.
/// </summary>
internal static class Quietly
{
    /// <summary>
    /// Catches service failures and cancellations only; another exception, such as an
    /// ArgumentNullException, goes on to the caller. The call runs synchronously, so work it leaves
    /// running after it returns is not covered.
    /// </summary>
    public static void Tell(string service, Action call)
    {
        try
        {
            call();
        }
        catch (Exception failure) when (failure is ServiceException or OperationCanceledException)
        {
            Log.Warning($"[{service}] {failure.Message}");
        }
    }
}

public sealed class QuietAttribution(IAttribution service) : IAttribution
{
    public void TrackPurchase(string productId, string transactionId, double revenue, string currency) =>
        Quietly.Tell("Attribution", () => service.TrackPurchase(productId, transactionId, revenue, currency));

    public void TrackAdRevenue(string network, string adUnit, string placement, double revenue, string currency) =>
        Quietly.Tell("Attribution", () => service.TrackAdRevenue(network, adUnit, placement, revenue, currency));
}

public sealed class QuietCrashReports(ICrashReports service) : ICrashReports
{
    public void SetUserId(string userId) => Quietly.Tell("Crash reports", () => service.SetUserId(userId));

    public void SetCustomKey(string key, string value) =>
        Quietly.Tell("Crash reports", () => service.SetCustomKey(key, value));

    public void Note(string message) => Quietly.Tell("Crash reports", () => service.Note(message));

    public void Report(Exception failure) => Quietly.Tell("Crash reports", () => service.Report(failure));
}

public sealed class QuietNotifications(INotifications service) : INotifications
{
    /// <summary>
    /// Read straight from the service, outside Tell, so it still shows whether permission was
    /// granted after RequestPermission has swallowed a failure.
    /// </summary>
    public bool HasPermission => service.HasPermission;

    public void RequestPermission() => Quietly.Tell("Notifications", service.RequestPermission);

    public void Schedule(Reminder reminder) => Quietly.Tell("Notifications", () => service.Schedule(reminder));

    public void CancelAll() => Quietly.Tell("Notifications", service.CancelAll);
}
