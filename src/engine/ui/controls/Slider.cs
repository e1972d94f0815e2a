namespace Runtime.Engine.UI;

/// <summary>A value from 0 to 1 that the pointer sets along the widget's width, inside its padding.</summary>
public class Slider : Widget, IPressable, IDraggable
{
    public Slider(string name = "")
        : base(name) => BlocksPointer = true;

    /// <summary>Raised at once on every change, also one made from code.</summary>
    public event Action<float>? Changed;

    public bool IsInteractable { get; set; } = true;

    public float Value
    {
        get;
        set
        {
            value = Scalar.Clamp01(value);
            if (field != value)
            {
                field = value;
                Changed?.Invoke(value);
            }
        }
    }

    void IPressable.OnPress(Vector2 point) => MoveTo(point);

    bool IDraggable.TryBeginDrag(Vector2 direction) => IsInteractable;

    void IDraggable.OnDrag(Vector2 from, Vector2 to) => MoveTo(to);

    void IDraggable.OnDragEnd() { }

    private void MoveTo(Vector2 point) =>
        Value = Scalar.InverseLerp(Padding.Left, Size.X - Padding.Right, FromCanvas(point).X);
}
