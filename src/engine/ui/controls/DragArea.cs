namespace Runtime.Engine.UI;

/// <summary>An area that reports drags over it, in canvas units.</summary>
public class DragArea : Widget, IDraggable
{
    public DragArea(string name = "")
        : base(name) => BlocksPointer = true;

    public event Action? DragStarted;

    /// <summary>The movement since the last report.</summary>
    public event Action<Vector2>? Dragged;
    public event Action? DragEnded;

    bool IDraggable.TryBeginDrag(Vector2 direction)
    {
        DragStarted?.Invoke();
        return DragStarted is not null || Dragged is not null;
    }

    void IDraggable.OnDrag(Vector2 from, Vector2 to) => Dragged?.Invoke(to - from);

    void IDraggable.OnDragEnd() => DragEnded?.Invoke();
}
