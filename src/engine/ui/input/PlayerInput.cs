namespace Runtime.Engine.UI;

/// <summary>
/// Where a host feeds in the pointer and the keys, in canvas units. Input is queued and delivered in order at the start
/// of the next step, so even a press and a release within one frame make a click.
/// </summary>
public sealed partial class PlayerInput
{
    private readonly Canvas _canvas;
    private readonly Queue<Entry> _queue = new();

    internal PlayerInput(Canvas canvas) => _canvas = canvas;

    /// <summary>Escape, unless it only ended the editing of a text.</summary>
    public event Action? BackPressed;

    private enum Kind
    {
        Move,
        Leave,
        Press,
        Release,
        Scroll,
        Key,
        Character,
        Composing,
    }

    public static PlayerInput Current => GameHost.Current.Input;

    public StageInput Stage { get; } = new();

    /// <summary>The text field that receives the keys.</summary>
    public TextInput? Focus
    {
        get => field is { IsActiveInScene: true } ? field : null;
        set
        {
            var previous = Focus;
            field = value;
            if (previous != value)
            {
                previous?.OnFocusLost();
            }
        }
    }

    public void Move(Vector2 position) => _queue.Enqueue(new Entry(Kind.Move, position));

    /// <summary>The pointer left the window.</summary>
    public void Leave() => _queue.Enqueue(new Entry(Kind.Leave));

    public void Press(PointerButton button = PointerButton.Left) =>
        _queue.Enqueue(new Entry(Kind.Press, Code: (int)button));

    public void Release(PointerButton button = PointerButton.Left) =>
        _queue.Enqueue(new Entry(Kind.Release, Code: (int)button));

    /// <summary>Notches of the wheel, positive away from the player.</summary>
    public void Scroll(float notches) => _queue.Enqueue(new Entry(Kind.Scroll, new Vector2(0, notches)));

    public void PressKey(Key key) => _queue.Enqueue(new Entry(Kind.Key, Code: (int)key));

    public void Type(char character) => _queue.Enqueue(new Entry(Kind.Character, Code: character));

    /// <summary>What an input method is composing, shown in the text field until it is committed; empty to stop.</summary>
    public void Compose(Composition composition) =>
        _queue.Enqueue(new Entry(Kind.Composing, Text: composition.Text, Composed: composition));

    public void Tap(Vector2 position)
    {
        Move(position);
        Press();
        Release();
    }

    internal void Deliver()
    {
        while (_queue.TryDequeue(out var entry))
        {
            try
            {
                Deliver(entry);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        UpdateHover();
    }

    private void Deliver(Entry entry)
    {
        switch (entry.Kind)
        {
            case Kind.Move:
                DeliverMove(entry.Vector);
                break;
            case Kind.Leave:
                _isInWindow = false;
                break;
            case Kind.Press:
                DeliverPress((PointerButton)entry.Code);
                break;
            case Kind.Release:
                DeliverRelease((PointerButton)entry.Code);
                break;
            case Kind.Scroll:
                DeliverScroll(entry.Vector.Y);
                break;
            case Kind.Key when Focus is { } focus:
                focus.OnKey((Key)entry.Code);
                break;
            case Kind.Key when (Key)entry.Code == Key.Escape:
                BackPressed?.Invoke();
                break;
            case Kind.Character:
                Focus?.OnCharacter((char)entry.Code);
                break;
            case Kind.Composing:
                Focus?.OnComposing(entry.Composed);
                break;
        }
    }

    private readonly record struct Entry(
        Kind Kind,
        Vector2 Vector = default,
        int Code = 0,
        string? Text = null,
        Composition Composed = default
    );
}
