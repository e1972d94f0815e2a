namespace Runtime.Desktop;

/// <summary>
/// What the desktop says of how it fits the window: maximised, over the whole screen or tiled, when the size the window
/// has is the desktop's and not one the player gave it.
/// </summary>
internal interface IWindowFit : IDisposable
{
    /// <summary>Whether the desktop fits the window now, as it last said; null until it has said.</summary>
    bool? IsFitted { get; }

    /// <summary>
    /// Whether the fit has changed since this was last asked. A desktop may give the window its fitted size before it
    /// says that it fits it.
    /// </summary>
    bool TakeChange();
}
