using System.Collections.Concurrent;
using Raylib_cs;

namespace Runtime.Desktop;

/// <summary>A mouse button going down or up, or with no button the pointer moving, at a position in the window.</summary>
internal readonly record struct ButtonChange(MouseButton? Button, bool IsDown, Vector2 Position);

/// <summary>
/// Every press and release of the mouse's buttons, in order. Raylib only compares the buttons from frame to frame, which
/// loses a click shorter than a frame; so under X we listen in as its connection decodes each event. X may decode them
/// at any time, ahead of the window's own handling, so the pointer's moves come from there too: a press is never
/// followed by a position that the window saw before it.
/// </summary>
internal sealed unsafe class ButtonEvents : IDisposable
{
    private static readonly X11.EventType[] Types =
    [
        X11.EventType.ButtonPress,
        X11.EventType.ButtonRelease,
        X11.EventType.MotionNotify,
    ];
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right];

    private readonly ConcurrentQueue<ButtonChange> _changes = new();
    private readonly nint _display = OperatingSystem.IsLinux() ? X11.CurrentDisplay() : 0;
    private readonly EventDecoders? _decoders;
    private int _notches;

    public ButtonEvents() =>
        _decoders = _display == 0 ? null : new EventDecoders(_display, Types, (type, decoded) => Decode(type, decoded));

    /// <summary>Whether the changes include the pointer's moves; if not, the window's mouse position has them.</summary>
    public bool HasMoves => _decoders is not null;

    /// <summary>Call once a frame, before taking the changes.</summary>
    public void Poll()
    {
        foreach (var button in _display == 0 ? Buttons : [])
        {
            if (Raylib.IsMouseButtonPressed(button) || Raylib.IsMouseButtonReleased(button))
            {
                _changes.Enqueue(new ButtonChange(button, Raylib.IsMouseButtonDown(button), Raylib.GetMousePosition()));
            }
        }
    }

    public bool TryTake(out ButtonChange change) => _changes.TryDequeue(out change);

    /// <summary>How far the wheel has turned this frame. Raylib keeps only the frame's last notch.</summary>
    public float TakeWheel() => _display == 0 ? Raylib.GetMouseWheelMove() : Interlocked.Exchange(ref _notches, 0);

    public void Dispose() => _decoders?.Dispose();

    private void Decode(X11.EventType type, nint into)
    {
        const uint Left = 1;
        const uint Right = 3;
        const uint WheelUp = 4;
        const uint WheelDown = 5;
        var decoded = (X11.ButtonEvent*)into;
        if (type == X11.EventType.MotionNotify)
        {
            _changes.Enqueue(new ButtonChange(null, false, new(decoded->X, decoded->Y)));
        }
        else if (decoded->Button is Left or Right)
        {
            var button = decoded->Button == Left ? MouseButton.Left : MouseButton.Right;
            _changes.Enqueue(new ButtonChange(button, type == X11.EventType.ButtonPress, new(decoded->X, decoded->Y)));
        }
        else if (type == X11.EventType.ButtonPress && decoded->Button is WheelUp or WheelDown)
        {
            Interlocked.Add(ref _notches, decoded->Button == WheelUp ? 1 : -1);
        }
    }
}
