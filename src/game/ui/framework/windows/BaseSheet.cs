namespace Runtime.UI;

/// <summary>The page behind a tab. It is set up once, and told through <c>DidEnter</c> each time its tab is chosen.</summary>
public abstract class BaseSheet<T> : Window
    where T : ISheetData
{
    protected sealed override void Initialize(object? data) => BaseInitialize(WindowData.Unpack<T>(data, Key));

    protected virtual void BaseInitialize(T data) { }
}
