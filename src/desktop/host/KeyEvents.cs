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

    private static readonly Dictionary<nuint, Key> Symbols = new()
    {
        [0xff1b] = Key.Escape,
        [0xff0d] = Key.Enter,
        [0xff8d] = Key.Enter,
        [0xff08] = Key.Backspace,
        [0xffff] = Key.Delete,
        [0xff51] = Key.Left,
        [0xff53] = Key.Right,
        [0xff50] = Key.Home,
        [0xff57] = Key.End,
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
            if (_display != 0)
            {
                continue;
            }

            if (Keys.TryGetValue((KeyboardKey)code, out var key))
            {
                presses.Add(KeyStroke.Of(key));
            }
            else if ((KeyboardKey)code == KeyboardKey.V && isCommandHeld)
            {
                presses.Add(new KeyStroke(KeyStroke.Kinds.Paste));
            }
        }

        if (_display == 0)
        {
            foreach (var (code, key) in Keys)
            {
                if (key is not (Key.Escape or Key.Enter) && Raylib.IsKeyPressedRepeat(code))
                {
                    presses.Add(KeyStroke.Of(key));
                }
            }

            // Without the presses' order, the characters come first, as they always did.
            return [.. KeyStroke.InOrder([], characters), .. presses];
        }

        while (_presses.TryDequeue(out var press))
        {
            if (Classify(press.Press, press.IsRepeat) is { } stroke)
            {
                presses.Add(stroke);
            }
        }

        return [.. KeyStroke.InOrder(presses, characters)];
    }

    public void Dispose() => _decoders?.Dispose();

    private static KeyStroke? Classify(X11.KeyEvent press, bool isRepeat)
    {
        const uint Control = 1 << 2;
        const uint Alt = 1 << 3;
        byte* text = stackalloc byte[8];
        X11.LookupString(&press, text, 8, out var symbol, composing: 0);
        if (Symbols.TryGetValue(symbol, out var key))
        {
            return isRepeat && key is Key.Escape or Key.Enter ? null : KeyStroke.Of(key);
        }

        if ((press.State & (Control | Alt)) != 0)
        {
            return (press.State & Control) != 0 && symbol is 'v' or 'V' ? new KeyStroke(KeyStroke.Kinds.Paste) : null;
        }

        // Latin-1 and the other tables below the function keys, Unicode, the keypad's digits and signs, and a key
        // remapped since (as a tool that types any character does): each types a character.
        var isTyping =
            symbol < 0xfe00
            || (symbol & 0xff000000) == 0x01000000
            || symbol is >= 0xffaa and <= 0xffb9 or 0xff80 or 0xffbd;
        return isTyping ? new KeyStroke(KeyStroke.Kinds.Character) : null;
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
