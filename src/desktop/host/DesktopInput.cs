using Raylib_cs;

namespace Runtime.Desktop;

/// <summary>Passes the window's mouse and keyboard on to the game.</summary>
internal sealed class DesktopInput(GameHost host) : IDisposable
{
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

    private readonly ButtonEvents _buttons = new();
    private readonly PlayerInput _input = host.Input;
    private Vector2 _position;
    private bool _wasInWindow;
    private bool _showsHand;

    public void Deliver(WindowSize window)
    {
        DeliverPointer(window);
        DeliverKeys();
        if (_showsHand != _input.IsOverControl)
        {
            _showsHand = _input.IsOverControl;
            Raylib.SetMouseCursor(_showsHand ? MouseCursor.PointingHand : MouseCursor.Default);
        }
    }

    public void Dispose() => _buttons.Dispose();

    private static bool IsCommandHeld() =>
        Raylib.IsKeyDown(KeyboardKey.LeftControl)
        || Raylib.IsKeyDown(KeyboardKey.RightControl)
        || Raylib.IsKeyDown(KeyboardKey.LeftSuper);

    private void DeliverPointer(WindowSize window)
    {
        _buttons.Poll();
        while (_buttons.TryTake(out var change))
        {
            MoveTo(change.Position, window);
            var button = change.Button == MouseButton.Left ? PointerButton.Left : PointerButton.Right;
            Action<PointerButton> deliver = change.IsDown ? _input.Press : _input.Release;
            deliver(button);
        }

        bool isInWindow = Raylib.IsCursorOnScreen();
        if (Raylib.GetMousePosition() != _position)
        {
            MoveTo(Raylib.GetMousePosition(), window);
        }

        if (_wasInWindow && !isInWindow)
        {
            _input.Leave();
        }

        _wasInWindow = isInWindow;
        if (_buttons.TakeWheel() is var notches and not 0)
        {
            _input.Scroll(notches);
        }
    }

    private void MoveTo(Vector2 position, WindowSize window)
    {
        _position = position;
        var canvas = window.Canvas;
        var pixel = position * window.Width / Math.Max(Raylib.GetScreenWidth(), 1);
        var corner = new Vector2(canvas.Left, window.Height - canvas.Bottom - canvas.Height);
        _input.Move((pixel - corner) * Canvas.Width / canvas.Width);
    }

    private void DeliverKeys()
    {
        for (var character = Raylib.GetCharPressed(); character != 0; character = Raylib.GetCharPressed())
        {
            Type(char.ConvertFromUtf32(character));
        }

        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            if (Keys.TryGetValue((KeyboardKey)code, out var key))
            {
                _input.PressKey(key);
            }
            else if ((KeyboardKey)code == KeyboardKey.V && IsCommandHeld())
            {
                Type(host.Get<Services.IClipboard>().Text);
            }
        }

        foreach (var (code, key) in Keys)
        {
            if (key is not (Key.Escape or Key.Enter) && Raylib.IsKeyPressedRepeat(code))
            {
                _input.PressKey(key);
            }
        }
    }

    private void Type(string text)
    {
        foreach (var character in text)
        {
            _input.Type(character);
        }
    }
}
