namespace Runtime.Engine.UI;

public partial class Widget
{
    // Shadows, badges and icons spill over their widget, so it is drawn until it is well out of sight.
    private const float Overhang = 80;

    /// <summary>A passing change of size that the pointer does not feel, such as a button's squash.</summary>
    protected virtual float DrawnScale => 1;

    /// <summary>Where a widget that clips shows its children, in its own space: all of it unless it says otherwise.</summary>
    protected virtual Rect ClipBounds => LocalBounds;

    /// <summary>
    /// Whether the widget puts paint of its own on the screen, apart from its children: its background, or what its
    /// kind draws. A bare box that only holds others paints nothing, and so hides nothing behind it.
    /// </summary>
    public virtual bool PaintsItself => Background is not null;

    /// <summary>Where on the canvas the widget's own paint lies, where it <see cref="PaintsItself"/>.</summary>
    public virtual Rect PaintedBounds => Bounds;

    /// <summary>
    /// <see cref="PaintedBounds"/> for a walk of the tree that carries the widget's place on the canvas down with it,
    /// rather than asking each widget for its ancestors' again.
    /// </summary>
    private protected virtual Rect PaintedIn(in Matrix3x2 toCanvas) => LocalBounds.Transformed(toCanvas);

    internal Rect PaintedBoundsIn(in Matrix3x2 toCanvas) => PaintedIn(toCanvas);

    /// <summary>Draws over the background and under the children, in the widget's own space.</summary>
    protected virtual void DrawContent(DrawList list) { }

    /// <summary>Draws over the children, in the widget's own space.</summary>
    protected virtual void DrawOverlay(DrawList list) { }

    /// <summary>Draws the widget apart from its ancestors, where they would have put it.</summary>
    internal void DrawAlone(DrawList list)
    {
        var outer = list.Pen;
        (Parent as Widget)?.ApplyWithAncestors(list);
        Draw(list);
        list.Pen = outer;
    }

    private void ApplyWithAncestors(DrawList list)
    {
        (Parent as Widget)?.ApplyWithAncestors(list);
        Apply(list);
    }

    private void Apply(DrawList list)
    {
        var toParent = ToParent;
        if (Motion != IdleMotion.None || DrawnScale != 1)
        {
            var pivot = _size * Pivot.Fraction;
            toParent = Matrix3x2.CreateScale(DrawnScale, pivot) * Motion.At(list.Seconds, pivot) * toParent;
        }

        list.Pen.Transform = toParent * list.Pen.Transform;
        list.Pen.Color *= new Vector4(Tint.ToVector(), Alpha);
        list.Pen.IsGrey |= IsGrey;
    }

    private void Draw(DrawList list)
    {
        var outer = list.Pen;
        Apply(list);
        if (list.Pen.Color.W > 0 && (_size == Vector2.Zero || list.CanSee(LocalBounds.Inset(-Overhang))))
        {
            DrawLayers(list);
        }

        list.Pen = outer;
    }

    private void DrawLayers(DrawList list)
    {
        list.Pen.Shines = Shines;
        if (Background is { } background)
        {
            list.Add(background, LocalBounds);
            if (IsBackgroundSolid)
            {
                list.Hide(LocalBounds);
            }
        }

        DrawContent(list);
        if (Clips)
        {
            list.ClipTo(ClipBounds);
        }

        foreach (var child in Children)
        {
            if (child is Widget { IsActive: true, LiftOrder: 0 } widget)
            {
                widget.Draw(list);
            }
        }

        DrawOverlay(list);
    }
}
