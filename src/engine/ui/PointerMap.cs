using System.Runtime.CompilerServices;

namespace Runtime.Engine.UI;

/// <summary>
/// What takes the pointer where, as the canvas's hit test finds it, laid out once as a list of boxes from front to
/// back: a search that asks about thousands of points, as one for a clear place does, asks a list of boxes rather
/// than the whole tree and the world's panels each time. It answers as <see cref="Canvas.WidgetAt"/> does for widgets
/// that stand upright; a turned one is taken by the upright box around it.
/// </summary>
public sealed class PointerMap(Scene scene)
{
    private readonly List<PointerTaker> _taken = [];
    private readonly List<WorldPanel> _panels = [];

    /// <summary>The boxes that take the pointer, the frontmost first.</summary>
    public IReadOnlyList<PointerTaker> Taken
    {
        get
        {
            // A walk of the list tries every box in it.
            scene.CountHitTests(_taken.Count);
            return _taken;
        }
    }

    /// <summary>How many boxes take the pointer.</summary>
    internal int Count => _taken.Count;

    /// <summary>The topmost widget that takes the pointer at a point; null where the stage shows through.</summary>
    public Widget? WidgetAt(Vector2 point)
    {
        for (var i = 0; i < _taken.Count; i++)
        {
            if (_taken[i].Bounds.Contains(point))
            {
                scene.CountHitTests(i + 1);
                return _taken[i].Widget;
            }
        }

        scene.CountHitTests(_taken.Count);
        return null;
    }

    /// <summary>Gathers, in order, what takes the pointer over <paramref name="lifted"/>, the root and the panels.</summary>
    internal void Build(IReadOnlyList<Widget> lifted, Widget root, IEnumerable<WorldPanel> panels)
    {
        _taken.Clear();
        var everywhere = new Rect(new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity));
        for (var i = lifted.Count - 1; i >= 0; i--)
        {
            if (lifted[i].IsActiveInScene)
            {
                lifted[i].EnsureLayout();
                Add(lifted[i], lifted[i].ToCanvas, everywhere);
            }
        }

        root.EnsureLayout();
        Add(root, root.ToCanvas, everywhere);
        _panels.Clear();
        _panels.AddRange(panels);
        for (var i = _panels.Count - 1; i >= 0; i--)
        {
            Add(_panels[i], _panels[i].ToCanvas, everywhere);
        }
    }

    /// <summary>
    /// What <see cref="Build"/> makes the map from, as one number, in a walk that makes nothing: each widget it would
    /// visit, by what places it in its parent rather than on the canvas, which those places make.
    /// </summary>
    internal static int SceneOf(IReadOnlyList<Widget> lifted, Widget root, IReadOnlyList<WorldPanel> panels)
    {
        var hash = new HashCode();
        for (var i = lifted.Count - 1; i >= 0; i--)
        {
            if (lifted[i].IsActiveInScene)
            {
                lifted[i].EnsureLayout();
                Hash(ref hash, lifted[i], lifted[i].ToCanvas);
            }
        }

        root.EnsureLayout();
        Hash(ref hash, root, root.ToCanvas);
        for (var i = panels.Count - 1; i >= 0; i--)
        {
            Hash(ref hash, panels[i], panels[i].ToCanvas);
        }

        return hash.ToHashCode();
    }

    // Counts in the widget where it or something it holds takes the pointer, and answers whether it did: what takes
    // nothing and holds nothing that does changes no map, however it animates.
    private static bool Hash(ref HashCode hash, Widget widget, Matrix3x2 place)
    {
        if (widget.IgnoresPointer)
        {
            return false;
        }

        var (held, takes) = (new HashCode(), widget.BlocksPointer);
        var children = widget.Children;
        for (var i = children.Length - 1; i >= 0; i--)
        {
            if (
                children[i] is Widget { IsActive: true, LiftOrder: 0 } child
                && Hash(ref held, child, child.PlaceInParent)
            )
            {
                takes = true;
            }
        }

        if (!takes)
        {
            return false;
        }

        // The widget itself as well as its place: one built afresh where another stood takes the pointer in its stead.
        hash.Add(RuntimeHelpers.GetHashCode(widget));
        hash.Add(place);
        hash.Add(widget.OwnBounds);
        hash.Add(widget.BlocksPointer);
        hash.Add(widget.Clips ? widget.OwnClipBounds : default);
        hash.Add(held.ToHashCode());
        return true;
    }

    // As the widget's own hit test walks it: its children from the last, then itself.
    private void Add(Widget widget, Matrix3x2 toCanvas, Rect clip)
    {
        if (widget.IgnoresPointer || !Matrix3x2.Invert(toCanvas, out _))
        {
            return;
        }

        var whole = widget.OwnBounds.Transformed(toCanvas);
        var own = whole.Intersect(clip);
        var inner = widget.Clips ? widget.OwnClipBounds.Transformed(toCanvas).Intersect(own) : clip;
        var children = widget.Children;
        for (var i = children.Length - 1; i >= 0 && !inner.IsEmpty; i--)
        {
            if (children[i] is Widget { IsActive: true, LiftOrder: 0 } child)
            {
                Add(child, child.PlaceInParent * toCanvas, inner);
            }
        }

        if (widget.BlocksPointer && !own.IsEmpty)
        {
            _taken.Add(new PointerTaker(own, whole, widget));
        }
    }
}

/// <summary>A widget that takes the pointer, and where.</summary>
/// <param name="Bounds">Where it takes the pointer: its box, cut by what clips it.</param>
/// <param name="Whole">Its whole box on the canvas, as <see cref="Widget.Bounds"/>.</param>
public readonly record struct PointerTaker(Rect Bounds, Rect Whole, Widget Widget);
