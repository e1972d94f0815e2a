namespace Runtime.Engine.UI;

/// <summary>
/// A rectangle of the interface, in canvas units with Y down. A plain widget stacks its children on top of each other
/// and is as large as the largest. Layout decides where a widget rests; <see cref="Offset"/>, <see cref="Scale"/> and
/// <see cref="Angle"/> move it from there without disturbing its neighbours, which makes them the things to animate.
/// </summary>
public partial class Widget(string name = "") : Node(name)
{
    /// <summary>Drawn over the whole rectangle, behind everything else.</summary>
    public Sprite? Background { get; set; }

    /// <summary>
    /// Whether the background lets nothing through anywhere within the rectangle, as a shelf's solid face does: what
    /// lies behind it, the world included, need not be drawn where it covers the whole width of the screen.
    /// </summary>
    public bool IsBackgroundSolid { get; set; }

    /// <summary>Applies to the children too.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Multiplies every colour, the children's too.</summary>
    public Rgb Tint { get; set; } = Rgb.White;

    /// <summary>Drains the colour from the widget and its children.</summary>
    public bool IsGrey { get; set; }

    /// <summary>Sweeps a glint across the widget's own sprites every few seconds.</summary>
    public bool Shines { get; set; }

    public IdleMotion Motion { get; set; }

    /// <summary>Whether children are cut off at the edges, for the eye and for the pointer.</summary>
    public bool Clips { get; set; }

    /// <summary>
    /// Above zero, the widget keeps its place but is drawn and tapped above everything that is not lifted, free of its
    /// ancestors' clipping. A higher order is on top.
    /// </summary>
    public int LiftOrder
    {
        get;
        set
        {
            field = value;
            Canvas.Current.SortLifted(this);
        }
    }

    public Vector2 Offset
    {
        get => new(LocalPosition.X, LocalPosition.Y);
        set => LocalPosition = new Vector3(value, 0);
    }

    /// <summary>The even form of <see cref="Node.LocalScale"/>.</summary>
    public float Scale
    {
        get => LocalScale.X;
        set => LocalScale = new Vector3(value);
    }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Angle { get; set; }

    /// <summary>The point that stays still under <see cref="Scale"/> and <see cref="Angle"/>.</summary>
    public Anchor Pivot { get; set; } = Anchor.Center;

    /// <summary>The upright box that the widget covers on the canvas.</summary>
    public Rect Bounds => Rect.OfSize(Size).Transformed(ToCanvas);

    /// <summary>The middle of the widget on the canvas. Setting it changes <see cref="Offset"/>.</summary>
    public Vector2 Center
    {
        get => Vector2.Transform(Size / 2, ToCanvas);
        set
        {
            if (Parent is Widget parent)
            {
                Offset += Mirrored(parent.FromCanvas(value) - parent.FromCanvas(Center));
            }
        }
    }

    /// <summary>From the widget's own space, whose origin is its top left corner, to the canvas.</summary>
    public Matrix3x2 ToCanvas
    {
        get
        {
            EnsureLayout();
            return Parent is Widget parent ? ToParent * parent.ToCanvas : ToParent;
        }
    }

    /// <summary>
    /// This widget and those shown below it, in the order drawn, as <see cref="Node.CollectBelow{T}"/> gives them, each
    /// with its place on the canvas carried down from its parent's: one walk costs a step a widget, not one up to the
    /// root for each.
    /// </summary>
    public void CollectPlacedBelow(List<PlacedWidget> into) => CollectPlaced(this, ToCanvas, into);

    private static void CollectPlaced(Node node, Matrix3x2? toCanvas, List<PlacedWidget> into)
    {
        if (node is Widget widget)
        {
            into.Add(new PlacedWidget(widget, toCanvas ??= widget.ToCanvas));
        }
        else
        {
            toCanvas = null;
        }

        foreach (var child in node.Children)
        {
            if (!child.IsActive)
            {
                continue;
            }

            if (child is Widget inner && toCanvas is { } outer)
            {
                inner.EnsureLayout();
                CollectPlaced(inner, inner.ToParent * outer, into);
            }
            else
            {
                CollectPlaced(child, null, into);
            }
        }
    }

    // A mirrored layout mirrors the moves that offsets make as well, so that a knob slides towards the end of its track.
    private protected virtual Matrix3x2 ToParent => Posed(_restingPlace + Mirrored(Offset), 1);

    private Vector2 Mirrored(Vector2 move) => _isMirroredPlace ? move with { X = -move.X } : move;

    /// <summary>Inside a widget that is scaled to nothing, every point is its origin.</summary>
    public Vector2 FromCanvas(Vector2 point) =>
        Matrix3x2.Invert(ToCanvas, out var inverse) ? Vector2.Transform(point, inverse) : Vector2.Zero;

    // A widget's pose is measured from its place in the layout, so it means the same under any parent.
    private protected sealed override void ExpressPoseIn(Node parent) { }

    private protected Matrix3x2 Posed(Vector2 topLeft, float extraScale)
    {
        var pivot = _size * Pivot.Fraction;
        var matrix = Matrix3x2.CreateScale(new Vector2(LocalScale.X, LocalScale.Y) * extraScale, pivot);
        if (Angle != 0)
        {
            matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(-Angle), pivot);
        }

        matrix.Translation += topLeft;
        return matrix;
    }
}

/// <summary>A widget and its place on the canvas, as a walk below a widget carried it down.</summary>
public readonly record struct PlacedWidget(Widget Widget, Matrix3x2 ToCanvas)
{
    /// <summary>The upright box that the widget covers on the canvas, as <see cref="Widget.Bounds"/>.</summary>
    public Rect Bounds => Rect.OfSize(Widget.Size).Transformed(ToCanvas);

    /// <summary>What a label's text spans on the canvas, as <see cref="Label.TextBounds"/>; another widget's box.</summary>
    public Rect TextBounds => Widget is Label label ? label.TextBoundsOn(ToCanvas) : Bounds;
}
