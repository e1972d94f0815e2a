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
        Deliver(window.TakeInputs(_events), window.Size, window.PixelDensity);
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
                    _input.Compose(happened.Text);
                    break;
            }
        }
    }

    private void MoveTo(Vector2 pixel, WindowSize window)
    {
        var canvas = window.Canvas;
        var corner = new Vector2(canvas.Left, window.Height - canvas.Bottom - canvas.Height);
        _input.Move((pixel - corner) * host.Canvas.Size.X / canvas.Width);
    }

    private void Type(string text)
    {
        foreach (var character in text)
        {
            _input.Type(character);
        }
    }
}
