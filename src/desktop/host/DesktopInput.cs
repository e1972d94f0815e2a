using Raylib_cs;

namespace Runtime.Desktop;

/// <summary>Passes the window's mouse and keyboard on to the game.</summary>
internal sealed class DesktopInput(GameHost host) : IDisposable
{
    private readonly ButtonEvents _buttons = new();
    private readonly KeyEvents _keys = new();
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

    public void Dispose()
    {
        _buttons.Dispose();
        _keys.Dispose();
    }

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
            if (change.Button is null)
            {
                continue;
            }

            var button = change.Button == MouseButton.Left ? PointerButton.Left : PointerButton.Right;
            Action<PointerButton> deliver = change.IsDown ? _input.Press : _input.Release;
            deliver(button);
        }

        bool isInWindow = Raylib.IsCursorOnScreen();
        if (!_buttons.HasMoves && Raylib.GetMousePosition() != _position)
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
        _input.Move((pixel - corner) * host.Canvas.Size.X / canvas.Width);
    }

    private void DeliverKeys()
    {
        foreach (var stroke in _keys.Take(IsCommandHeld()))
        {
            switch (stroke.Kind)
            {
                case KeyStroke.Kinds.Character:
                    Type(char.ConvertFromUtf32(stroke.Value));
                    break;
                case KeyStroke.Kinds.Key:
                    _input.PressKey((Key)stroke.Value);
                    break;
                case KeyStroke.Kinds.Paste:
                    Type(host.Get<Services.IClipboard>().Text);
                    break;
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
