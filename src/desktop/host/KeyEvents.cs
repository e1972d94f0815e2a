using System.Collections.Concurrent;
using Raylib_cs;

namespace Runtime.Desktop;

/// <summary>
/// The keyboard's strokes in the order they were made. Raylib keeps characters and keys in two queues, which loses
/// their order within a frame (a letter typed just after Backspace was deleted by it); so under X we listen in as the
/// connection decodes each press, and put Raylib's characters into the presses' places.
/// </summary>
internal sealed unsafe class KeyEvents : IDisposable
{
    // A key held past this without a fresh press is taken as released where the window didn't hear it.
    private const ulong LongestRepeatGap = 1000;

    private static readonly X11.EventType[] Types = [X11.EventType.KeyPress, X11.EventType.KeyRelease];

    private static readonly Dictionary<KeyboardKey, Key> Keys = new()
    {
        [KeyboardKey.Escape] = Key.Escape,
        [KeyboardKey.Enter] = Key.Enter,
        [KeyboardKey.KpEnter] = Key.Enter,
        [KeyboardKey.Backspace] = Key.Backspace,
        [KeyboardKey.Delete] = Key.Delete,
        [KeyboardKey.Left] = Key.Left,
        [KeyboardKey.Right] = Key.Right,
        [KeyboardKey.Home] = Key.Home,
        [KeyboardKey.End] = Key.End,
    };

    private readonly nint _display = OperatingSystem.IsLinux() ? X11.CurrentDisplay() : 0;
    private readonly EventDecoders? _decoders;
    private readonly ConcurrentQueue<(X11.KeyEvent Press, bool IsRepeat)> _presses = new();
    private readonly Dictionary<uint, ulong> _held = [];

    public KeyEvents() =>
        _decoders = _display == 0 ? null : new EventDecoders(_display, Types, (type, decoded) => Decode(type, decoded));

    /// <summary>The strokes since the last call, oldest first. Call once a frame, after the window took its events.</summary>
    /// <param name="isCommandHeld">Whether Control (or the system key) is down, when there is no X to ask.</param>
    public List<KeyStroke> Take(bool isCommandHeld)
    {
        List<int> characters = [];
        for (var character = Raylib.GetCharPressed(); character != 0; character = Raylib.GetCharPressed())
        {
            characters.Add(character);
        }

        List<KeyStroke> presses = [];
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            if (_display == 0 && Keys.TryGetValue((KeyboardKey)code, out var key))
            {
                presses.Add(KeyStroke.Of(key));
            }
            else if (_display == 0 && (KeyboardKey)code == KeyboardKey.V && isCommandHeld)
            {
                presses.Add(new KeyStroke(KeyStroke.Kinds.Paste));
            }
        }

        if (_display != 0)
        {
            while (_presses.TryDequeue(out var press))
            {
                if (Classify(press.Press, press.IsRepeat) is { } stroke)
                {
                    presses.Add(stroke);
                }
            }

            return [.. KeyStroke.InOrder(presses, characters)];
        }

        foreach (var (code, key) in Keys)
        {
            if (key is not (Key.Escape or Key.Enter) && Raylib.IsKeyPressedRepeat(code))
            {
                presses.Add(KeyStroke.Of(key));
            }
        }

        // Without the presses' order, the characters come first.
        return [.. KeyStroke.InOrder([], characters), .. presses];
    }

    public void Dispose() => _decoders?.Dispose();

    private static KeyStroke? Classify(X11.KeyEvent press, bool isRepeat)
    {
        byte* text = stackalloc byte[8];
        X11.LookupString(&press, text, 8, out var symbol, composing: 0);
        return KeyStroke.FromX(symbol, press.State, isRepeat);
    }

    private void Decode(X11.EventType type, nint into)
    {
        var key = *(X11.KeyEvent*)into;
        if (type == X11.EventType.KeyRelease)
        {
            _held.Remove(key.Keycode);
            return;
        }

        var isRepeat = _held.TryGetValue(key.Keycode, out var last) && key.Time - last < LongestRepeatGap;
        _held[key.Keycode] = key.Time;
        _presses.Enqueue((key, isRepeat));
    }
}
