namespace Runtime.UI;

/// <summary>A window that replaces the one before it, opened with a <see cref="ShowScreenMessage"/>.</summary>
public abstract class BaseScreen<T> : Window
    where T : IScreenData
{
    protected sealed override void Initialize(object? data) => BaseInitialize(WindowData.Unpack<T>(data, Key));

    /// <summary>Sets the screen up from its record, before it is shown.</summary>
    protected virtual void BaseInitialize(T data) { }

    protected void Close(bool animation) => WorldMessenger.Publish(new HideScreenMessage(animation));

    protected Task CloseAsync(bool animation) => WorldMessenger.PublishAsync(new HideScreenMessage(animation));
}
