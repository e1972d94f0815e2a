namespace Runtime.Services;

/// <summary>
/// Where the game's window was and how big, in the desktop's measure, and whether it filled the screen or was
/// maximised. Maximised or filling the screen, the place is the one the window goes back to.
/// </summary>
public sealed record WindowPlacement(
    int X,
    int Y,
    int Width,
    int Height,
    bool IsFullScreen = false,
    bool IsMaximised = false
);
