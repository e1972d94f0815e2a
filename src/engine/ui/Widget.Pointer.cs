namespace Runtime.Engine.UI;

public partial class Widget
{
    /// <summary>Whether the pointer stops at this widget instead of reaching what lies behind it.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Makes the widget and all its children transparent to the pointer.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>The widget's own box, its clip and its place in its parent, for <see cref="PointerMap"/>.</summary>
    internal Rect OwnBounds => LocalBounds;

    internal Rect OwnClipBounds => ClipBounds;

    internal Matrix3x2 PlaceInParent => ToParent;

    /// <summary>The topmost widget here or below that blocks a point of the parent's space.</summary>
    internal Widget? HitTest(Vector2 pointInParent)
    {
        if (IgnoresPointer || !Matrix3x2.Invert(ToParent, out var fromParent))
        {
            return null;
        }

        var point = Vector2.Transform(pointInParent, fromParent);
        var isInside = LocalBounds.Contains(point);
        if (Clips && !isInside)
        {
            return null;
        }

        // What is cut from sight is out of reach too.
        for (var i = Children.Length - 1; i >= 0 && (!Clips || ClipBounds.Contains(point)); i--)
        {
            if (Children[i] is Widget { IsActive: true, LiftOrder: 0 } child && child.HitTest(point) is { } hit)
            {
                return hit;
            }
        }

        return isInside && BlocksPointer ? this : null;
    }
}
