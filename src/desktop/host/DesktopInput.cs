using Runtime.Services;

namespace Runtime.Desktop;

/// <summary>Passes the window's mouse and keyboard on to the game, every event in the order it happened.</summary>
internal sealed class DesktopInput(GameHost host)
{
    private readonly PlayerInput _input = host.Input;
    private readonly List<WindowInput> _events = [];
    private bool _showsHand;

    public void Deliver(GameWindow window)
    {
        var (size, density) = (window.Size, window.PixelDensity);
        Deliver(window.TakeInputs(_events), size, density);
        window.FollowTextField(FocusedField(size, density));
        if (_showsHand != _input.IsOverControl)
        {
            _showsHand = _input.IsOverControl;
            window.ShowHand(_showsHand);
        }
    }

    /// <param name="density">Pixels per unit of the events' positions.</param>
    public void Deliver(List<WindowInput> events, WindowSize window, float density)
    {
        foreach (var happened in events)
        {
            switch (happened.Kind)
            {
                case WindowInput.Kinds.Move:
                    MoveTo(happened.Position * density, window);
                    break;
                case WindowInput.Kinds.Button:
                    MoveTo(happened.Position * density, window);
                    Action<PointerButton> deliver = happened.IsDown ? _input.Press : _input.Release;
                    deliver(happened.Button);
                    break;
                case WindowInput.Kinds.Wheel:
                    _input.Scroll(happened.Notches);
                    break;
                case WindowInput.Kinds.Leave:
                    _input.Leave();
                    break;
                case WindowInput.Kinds.Stroke when happened.Stroke.Kind == KeyStroke.Kinds.Paste:
                    Type(host.Get<IClipboard>().Text);
                    break;
                case WindowInput.Kinds.Stroke:
                    _input.PressKey(happened.Stroke.Key);
                    break;
                case WindowInput.Kinds.Typed:
                    Type(happened.Text);
                    break;
                case WindowInput.Kinds.Composing:
                    _input.Compose(happened.Composition);
                    break;
            }
        }
    }

    /// <summary>The field that has the keys, in the window's measure, as the last step left it; null if none has.</summary>
    /// <param name="density">Pixels per unit of the window's measure.</param>
    public TextFieldArea? FocusedField(WindowSize window, float density)
    {
        if (_input.Focus is not { } field)
        {
            return null;
        }

        var ((min, max), caret) = field.EditArea;
        var (corner, scale) = window.CanvasIn(host.Canvas.Size);
        var (from, to) = ((min * scale + corner) / density, (max * scale + corner) / density);
        return new TextFieldArea(
            (int)MathF.Floor(from.X),
            (int)MathF.Floor(from.Y),
            (int)MathF.Ceiling(to.X - from.X),
            (int)MathF.Ceiling(to.Y - from.Y),
            (int)MathF.Round(caret * scale / density)
        );
    }

    private void MoveTo(Vector2 pixel, WindowSize window)
    {
        var (corner, scale) = window.CanvasIn(host.Canvas.Size);
        _input.Move((pixel - corner) / scale);
    }

    private void Type(string text)
    {
        foreach (var character in text)
        {
            _input.Type(character);
        }
    }
}

/// <summary>A text field in the window, and how far from its left edge its caret stands, in the window's measure.</summary>
public readonly record struct TextFieldArea(int X, int Y, int Width, int Height, int Caret);
