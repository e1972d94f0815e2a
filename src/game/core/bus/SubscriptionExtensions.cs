namespace Runtime.Core;

/// <summary>A subscriber keeps its handles in a list and ends them all together.</summary>
public static class SubscriptionExtensions
{
    public static void AddTo(this IDisposable subscription, ICollection<IDisposable> subscriptions) =>
        subscriptions.Add(subscription);

    /// <summary>Ends every subscription and empties the list, ready to be filled again.</summary>
    public static void DisposeAll(this List<IDisposable> subscriptions)
    {
        foreach (var subscription in subscriptions)
        {
            subscription.Dispose();
        }

        subscriptions.Clear();
    }
}
