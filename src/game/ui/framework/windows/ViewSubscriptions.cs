namespace Runtime.UI;

public static class ViewSubscriptions
{
    /// <summary>Subscribes for as long as the view is in use: its clean-up ends the subscription.</summary>
    public static void Listen<TMessage>(this View view, Action<TMessage> handler)
        where TMessage : struct, IMessage => view.Own(WorldMessenger.Subscribe(handler));

    /// <summary>Calls back whenever the player's amount of a resource changes, until the view is cleaned up.</summary>
    public static void Watch(this View view, ResourceId resource, Action onChanged) =>
        view.Listen<UpdatedResourceMessage>(message =>
        {
            if (message.ResourceId == resource)
            {
                onChanged();
            }
        });
}
