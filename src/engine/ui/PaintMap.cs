namespace Runtime.Engine.UI;

/// <summary>
/// What is painted where on the canvas, as it is drawn, front to back: every shown widget, with whether it paints
/// anything of its own, including those that let the pointer through, such as a bubble of words or a rising amount.
/// It tells whether a widget is what the player sees at a point, which the hit test alone cannot: a label over a
/// button takes no taps and still hides what is under it. A turned widget is taken by the upright box around it.
/// </summary>
public sealed class PaintMap
{
    // Paint this faint shows what is under it.
    private const float LeastAlpha = 0.05f;

    private readonly List<Painted> _painted = [];
    private readonly List<WorldPanel> _panels = [];

    /// <summary>Every shown widget, the frontmost first.</summary>
    public IReadOnlyList<Painted> Widgets => _painted;

    /// <summary>
    /// Whether the target is seen at the point: nothing but the target and what it holds is painted over it there.
    /// Paint of <paramref name="except"/> and what it holds, such as a pointer's own picture, is looked through.
    /// </summary>
    public bool Shows(Widget target, Vector2 point, Node? except = null)
    {
        foreach (var painted in _painted)
        {
            if (!painted.Bounds.Contains(point))
            {
                continue;
            }

            if (painted.Widget.IsWithin(target))
            {
                return true;
            }

            if (painted.Paints && (except is null || !painted.Widget.IsWithin(except)))
            {
                return false;
            }
        }

        return false;
    }

    /// <summary>The frontmost widget painted at the point, whatever of <paramref name="except"/> aside.</summary>
    public Widget? PaintedAt(Vector2 point, Node? except = null)
    {
        foreach (var painted in _painted)
        {
            if (
                painted.Paints
                && painted.Bounds.Contains(point)
                && (except is null || !painted.Widget.IsWithin(except))
            )
            {
                return painted.Widget;
            }
        }

        return null;
    }

    internal void Build(IReadOnlyList<Widget> lifted, Widget root, IEnumerable<WorldPanel> panels)
    {
        _painted.Clear();
        var everywhere = new Rect(new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity));
        for (var i = lifted.Count - 1; i >= 0; i--)
        {
            if (lifted[i].IsActiveInScene)
            {
                lifted[i].EnsureLayout();
                Add(lifted[i], lifted[i].ToCanvas, everywhere, AlphaOf(lifted[i]));
            }
        }

        root.EnsureLayout();
        Add(root, root.ToCanvas, everywhere, root.Alpha);
        _panels.Clear();
        _panels.AddRange(panels);
        for (var i = _panels.Count - 1; i >= 0; i--)
        {
            Add(_panels[i], _panels[i].ToCanvas, everywhere, _panels[i].Alpha);
        }
    }

    // A lifted widget is drawn with the fading of the windows that hold it.
    private static float AlphaOf(Widget widget)
    {
        var alpha = 1f;
        for (Node? node = widget; node is Widget shown; node = node.Parent)
        {
            alpha *= shown.Alpha;
        }

        return alpha;
    }

    // As the widget is drawn, back to front: itself, then its children from the first; listed front to back. Its place
    // on the canvas comes down from its parent's, so that the walk costs as many steps as there are widgets.
    private void Add(Widget widget, in Matrix3x2 toCanvas, Rect clip, float alpha)
    {
        if (alpha < LeastAlpha)
        {
            return;
        }

        var own = widget.OwnBounds.Transformed(toCanvas).Intersect(clip);
        var inner = widget.Clips ? own : clip;
        var children = widget.Children;
        for (var i = children.Length - 1; i >= 0 && !inner.IsEmpty; i--)
        {
            if (children[i] is Widget { IsActive: true, LiftOrder: 0 } child)
            {
                Add(child, child.PlaceInParent * toCanvas, inner, alpha * child.Alpha);
            }
        }

        if (!own.IsEmpty)
        {
            var paints = widget.PaintsItself;
            _painted.Add(new Painted(paints ? widget.PaintedBoundsIn(toCanvas).Intersect(clip) : own, widget, paints));
        }
    }
}

/// <summary>A shown widget, where it lies on the canvas, and whether it paints anything of its own.</summary>
public readonly record struct Painted(Rect Bounds, Widget Widget, bool Paints);
