/*
 * Keeps the subscriptions of one message type and hands each message to them. Both Subscribe
 * overloads end in a task-returning handler, so Publish and PublishAsync deliver alike and differ
 * only in what becomes of the tasks: the first lets them go, the second gathers them.
 */
namespace Runtime.Core;

/// <summary>The handlers of one message type, called in the order in which they subscribed.</summary>
internal sealed class Channel<TMessage>
    where TMessage : struct
{
    private readonly SnapshotList<Subscription> _subscriptions = new();

    public int SubscriberCount => _subscriptions.Count;

    public IDisposable Subscribe(Action<TMessage> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        return Subscribe(message =>
        {
            handler(message);
            return Task.CompletedTask;
        });
    }

    public IDisposable Subscribe(Func<TMessage, Task> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var subscription = new Subscription(this, handler);
        _subscriptions.Add(subscription);
        return subscription;
    }

    public void Publish(TMessage message)
    {
        foreach (var subscription in _subscriptions)
        {
            subscription.Deliver(message).Forget();
        }
    }

    /// <summary>
    /// Handlers that wait overlap, since each starts without awaiting the one before. Without
    /// subscribers the task is already complete.
    /// </summary>
    public Task PublishAsync(TMessage message)
    {
        List<Task> work = [];
        foreach (var subscription in _subscriptions)
        {
            work.Add(subscription.Deliver(message));
        }

        return Task.WhenAll(work);
    }

    private sealed class Subscription(Channel<TMessage> channel, Func<TMessage, Task> handler) : IDisposable
    {
        public Task Deliver(TMessage message)
        {
            try
            {
                return handler(message);
            }
            catch (Exception failure)
            {
                // A handler that throws before returning its task would otherwise break the
                // publisher's loop and keep the message from later subscribers.
                return Task.FromException(failure);
            }
        }

        public void Dispose() => channel._subscriptions.Remove(this);
    }
}
