using System.Globalization;

namespace Runtime.Engine.UI;

/// <summary>One line of editable text, taken literally. A tap gives it the keys; Enter, Escape or a tap elsewhere ends that.</summary>
public class TextInput : Widget, IPressable
{
    private readonly Label _label;
    private string _text = "";
    private Composition _composition = Composition.None;
    private int _caret;

    public TextInput(TextStyle style, Label placeholder)
    {
        BlocksPointer = true;
        Placeholder = Add(placeholder);
        _label = Add(new Label(style) { IsLiteral = true, MinScale = 0 });
    }

    public event Action<string>? Changed;

    /// <summary>Raised by Enter, unless an input method took it to commit what it composed.</summary>
    public event Action<string>? Submitted;

    /// <summary>Raised when the field gives up the keys, in whatever way.</summary>
    public event Action<string>? EditEnded;

    public Label Placeholder { get; }
    public bool IsInteractable { get; set; } = true;
    public bool IsFocused => PlayerInput.Current.Focus == this;
    public int MaxLength { get; set; } = 64;

    public string Text
    {
        get => _text;
        set => Edit(value, value.Length);
    }

    /// <summary>What an input method is composing at the caret: shown, but not yet part of the text.</summary>
    public string Composing => Composition.Text;

    /// <summary>The text being composed, with the input method's own caret and the clause it is converting.</summary>
    public Composition Composition => IsFocused ? _composition : Composition.None;

    /// <summary>
    /// The field on the canvas, and how far from its left edge the caret stands, in canvas units: where an input
    /// method opens its list of candidates. It stays put while a text is being composed.
    /// </summary>
    public (Rect Field, float Caret) EditArea
    {
        get
        {
            var bounds = Bounds;
            var caret = new Vector2(LocalBounds.Inset(Padding).Min.X + _label.CaretX(_caret), 0);
            return (bounds, Vector2.Transform(caret, ToCanvas).X - bounds.Min.X);
        }
    }

    public void Focus() => (PlayerInput.Current.Focus, _caret) = (this, Text.Length);

    void IPressable.OnPress(Vector2 point) => Focus();

    internal void OnFocusLost()
    {
        ShowComposing(Composition.None);
        EditEnded?.Invoke(Text);
    }

    internal void OnComposing(Composition composition) => ShowComposing(composition);

    internal void OnCharacter(char character)
    {
        // The fonts have nothing beyond the basic plane, and half of a surrogate pair would be invalid text.
        if (Text.Length < MaxLength && !char.IsControl(character) && !char.IsSurrogate(character))
        {
            Edit(Text.Insert(_caret, character.ToString(CultureInfo.InvariantCulture)), _caret + 1);
        }
    }

    internal void OnKey(Key key)
    {
        // While a text is being composed, the keys are the input method's: its Enter commits, and submits nothing.
        if (_composition.Text.Length > 0)
        {
            return;
        }

        switch (key)
        {
            case Key.Backspace when _caret > 0:
                Edit(Text.Remove(_caret - 1, 1), _caret - 1);
                break;
            case Key.Delete when _caret < Text.Length:
                Edit(Text.Remove(_caret, 1), _caret);
                break;
            case Key.Left or Key.Right:
                _caret = Scalar.Clamp(_caret + (key == Key.Left ? -1 : 1), 0, Text.Length);
                break;
            case Key.Home or Key.End:
                _caret = key == Key.Home ? 0 : Text.Length;
                break;
            case Key.Escape:
                PlayerInput.Current.Focus = null;
                break;
            case Key.Enter:
                PlayerInput.Current.Focus = null;
                Submitted?.Invoke(Text);
                break;
        }
    }

    protected override void ArrangeContent(Rect area)
    {
        _label.PlaceIn(area, Axes.Both);
        Placeholder.PlaceIn(area, Axes.Both);
    }

    protected override void DrawOverlay(DrawList list)
    {
        var area = LocalBounds.Inset(Padding);
        var composition = Composition;
        if (composition.Text.Length > 0)
        {
            // Underlined, as input methods show what they compose everywhere, and the clause being converted more so.
            Underline(list, area, 0, composition.Text.Length, 3);
            Underline(list, area, composition.ClauseStart, composition.ClauseLength, 8);
        }

        // While a clause is being converted, its mark stands where the caret would.
        if (IsFocused && composition.ClauseLength == 0 && list.Seconds % 1 < 0.6)
        {
            var middle = new Vector2(area.Min.X + _label.CaretX(_caret + composition.Caret), area.Center.Y);
            list.Add(Sprite.Solid, Rect.Around(middle, new Vector2(4, _label.Style.Size * 1.1f)), _label.Style.Color);
        }
    }

    // Under the composed characters from one offset for a length.
    private void Underline(DrawList list, Rect area, int from, int length, float thickness)
    {
        if (length <= 0)
        {
            return;
        }

        var (start, end) = (_label.CaretX(_caret + from), _label.CaretX(_caret + from + length));
        var under = new Vector2(
            area.Min.X + (start + end) / 2,
            area.Center.Y + _label.Style.Size * 0.6f + thickness / 2
        );
        list.Add(Sprite.Solid, Rect.Around(under, new Vector2(end - start, thickness)), _label.Style.Color);
    }

    private void Edit(string text, int caret)
    {
        _caret = caret;
        if (text != _text)
        {
            _text = text;
            Show();
            Changed?.Invoke(text);
        }
    }

    private void ShowComposing(Composition composition)
    {
        if (composition != _composition)
        {
            _composition = composition;
            Show();
        }
    }

    private void Show()
    {
        var composing = _composition.Text;
        var shown = composing.Length > 0 ? _text.Insert(Math.Min(_caret, _text.Length), composing) : _text;
        _label.Text = shown;
        Placeholder.IsActive = shown.Length == 0;
    }
}
