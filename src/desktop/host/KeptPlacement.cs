using Runtime.Services;

namespace Runtime.Desktop;

/// <summary>
/// The size and place as a window that the next start opens at: where the window was shown, and then where it is seen
/// at sizes and places of its own. A desktop may give the window its fitted size before it says that it fits it, so the
/// place before the last size seen is held too, to go back to. Each is a place the window really had.
/// </summary>
public sealed class KeptPlacement(WindowPlacement shown)
{
    private WindowPlacement _before = shown;

    public WindowPlacement Current { get; private set; } = shown;

    /// <summary>The window is seen at a size and place of its own.</summary>
    public void Seen(WindowPlacement placement)
    {
        // A desktop fits a window by its size: one only moved is where it goes back to.
        if (placement != Current)
        {
            _before = (placement.Width, placement.Height) == (Current.Width, Current.Height) ? placement : Current;
            Current = placement;
        }
    }

    /// <summary>
    /// The desktop says that it fits the window, which stands at <paramref name="placement"/>: if that is the last place
    /// seen, the desktop gave it, and the place to go back to is the one before.
    /// </summary>
    public void Fitted(WindowPlacement placement)
    {
        if (placement == Current)
        {
            Current = _before;
        }
    }
}
