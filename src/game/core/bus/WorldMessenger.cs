namespace Runtime.Core;

/// <summary>
/// The game's message bus. Handlers run inside the publisher's call, and may themselves publish, subscribe and
/// unsubscribe. One handler's failure never keeps a message from the others.
/// </summary>
public static class WorldMessenger
{
    /// <summary>Does not wait for handlers that wait. Their failures are logged.</summary>
    public static void Publish<TMessage>(TMessage message)
        where TMessage : struct, IMessage => ChannelOf<TMessage>().Publish(message);

    /// <summary>Completes when every handler has, and passes their failures on.</summary>
    public static Task PublishAsync<TMessage>(TMessage message)
        where TMessage : struct, IMessage => ChannelOf<TMessage>().PublishAsync(message);

    /// <returns>Disposing it ends the subscription.</returns>
    public static IDisposable Subscribe<TMessage>(Action<TMessage> handler)
        where TMessage : struct, IMessage => ChannelOf<TMessage>().Subscribe(handler);

    /// <inheritdoc cref="Subscribe{TMessage}(Action{TMessage})"/>
    public static IDisposable Subscribe<TMessage>(Func<TMessage, Task> handler)
        where TMessage : struct, IMessage => ChannelOf<TMessage>().Subscribe(handler);

    /// <summary>Reaches only the subscribers of the message's own quest group.</summary>
    public static void Publish(UpdateQuestClaimStateMessage message) => ChannelOf(message.GroupType).Publish(message);

    public static IDisposable Subscribe(QuestGroupType group, Action<UpdateQuestClaimStateMessage> handler) =>
        ChannelOf(group).Subscribe(handler);

    /// <summary>For finding subscriptions that have outlived their owners.</summary>
    public static int CountSubscribers<TMessage>()
        where TMessage : struct, IMessage => ChannelOf<TMessage>().SubscriberCount;

    private static Channel<TMessage> ChannelOf<TMessage>()
        where TMessage : struct => GameHost.Current.GetOrCreate<Channel<TMessage>>();

    private static Channel<UpdateQuestClaimStateMessage> ChannelOf(QuestGroupType group)
    {
        var channels = GameHost.Current.GetOrCreate<
            Dictionary<QuestGroupType, Channel<UpdateQuestClaimStateMessage>>
        >();
        return channels.TryGetValue(group, out var channel) ? channel : channels[group] = new();
    }
}
