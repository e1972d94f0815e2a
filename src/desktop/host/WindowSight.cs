namespace Runtime.Desktop;

/// <summary>
/// Whether the player can see the window, from what the system says of it and from how it asks for frames. A Wayland
/// compositor that has hidden a window, on another workspace or behind others, may say nothing of it: it only stops
/// asking for frames, and each picture shown then waits out the window library's limit of a few frames' time. Pictures
/// that all wait that long, several in a row, mean that the window is out of sight; the first that is asked for again
/// means that it is back.
/// </summary>
internal sealed class WindowSight
{
    /// <summary>Pictures in a row that wait this many frames' time mean that no frame is being asked for.</summary>
    private const double WithheldFrames = 2.5;

    private const int WithheldInARow = 3;

    private int _waitedInARow;

    /// <summary>Whether the compositor has stopped asking for frames.</summary>
    public bool IsWithheld => _waitedInARow >= WithheldInARow;

    /// <summary>Notes how long one picture waited to be shown, once its drawing was done.</summary>
    /// <param name="frame">One frame's time at the monitor's rate.</param>
    public void NoteWait(TimeSpan waited, TimeSpan frame)
    {
        if (waited >= frame * WithheldFrames)
        {
            _waitedInARow = Math.Min(_waitedInARow + 1, WithheldInARow);
        }
        else
        {
            _waitedInARow = 0;
        }
    }
}
