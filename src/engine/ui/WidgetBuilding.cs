namespace Runtime.Engine.UI;

/// <summary>Setters that return the widget, so that a view is one expression in the shape of the screen.</summary>
public static class WidgetBuilding
{
    extension<T>(T widget)
        where T : Widget
    {
        /// <summary>Keeps the widget in a field from the middle of an expression.</summary>
        public T As(out T field) => field = widget;

        public T Named(string name) => widget.Set(w => w.Name = name);

        public T Hidden() => widget.Set(w => w.IsActive = false);

        public T Sized(float width, float height) => widget.Wide(width).Tall(height);

        public T Sized(float side) => widget.Sized(side, side);

        public T Wide(float width) => widget.Set(w => w.Width = width);

        public T Tall(float height) => widget.Set(w => w.Height = height);

        public T AtLeast(float width = 0, float height = 0) => widget.Set(w => w.MinSize = new Vector2(width, height));

        public T AtMost(float width = float.PositiveInfinity, float height = float.PositiveInfinity) =>
            widget.Set(w => w.MaxSize = new Vector2(width, height));

        /// <summary>Takes a share of the room left over in a row or a column.</summary>
        public T Grown(float share = 1) => widget.Set(w => w.Grow = share);

        public T Padded(Edges padding) => widget.Set(w => w.Padding = padding);

        public T Margined(Edges margin) => widget.Set(w => w.Margin = margin);

        /// <summary>Stays in the flow at its own size, at that side of its room.</summary>
        public T Aligned(Anchor anchor) => widget.Stretched(Axes.None).Set(w => w.Anchor = anchor);

        public T Hugging() => widget.Set(w => w.Hugs = true);

        public T Stretched(Axes axes = Axes.Both) => widget.Set(w => w.Stretch = axes);

        /// <summary>Floats over the whole of the parent.</summary>
        public T Fill() => widget.Stretched().Set(w => w.IsFloating = true);

        /// <summary>Floats inside the parent at an anchor, moved right by x and down by y.</summary>
        public T At(Anchor anchor, float x = 0, float y = 0) =>
            widget.Set(w => (w.IsFloating, w.Anchor, w.Margin) = (true, anchor, new Edges(x, y, -x, -y)));

        /// <summary>Floats with its middle on an anchor of the parent, as a badge sits on a corner.</summary>
        public T Pinned(Anchor anchor, float x = 0, float y = 0) =>
            widget.At(anchor, x, y).Set(w => w.Origin = Anchor.Center);

        public T On(Sprite background) => widget.Set(w => w.Background = background);

        /// <summary>On a background that lets nothing through within the widget's rectangle.</summary>
        public T OnSolid(Sprite background) =>
            widget.Set(w => (w.Background, w.IsBackgroundSolid) = (background, true));

        public T Tinted(Rgb tint) => widget.Set(w => w.Tint = tint);

        public T Faded(float alpha) => widget.Set(w => w.Alpha = alpha);

        public T Turned(float degrees) => widget.Set(w => w.Angle = degrees);

        public T Moving(IdleMotion motion) => widget.Set(w => w.Motion = motion);

        public T Shining() => widget.Set(w => w.Shines = true);

        public T Clipped() => widget.Set(w => w.Clips = true);

        public T Blocking() => widget.Set(w => w.BlocksPointer = true);

        /// <summary>For whatever has no setter of its own here.</summary>
        public T Set(Action<T> change)
        {
            change(widget);
            return widget;
        }
    }

    /// <summary>Gathers the children at the start (0), the middle (0.5) or the end (1).</summary>
    public static T Justified<T>(this T layout, float justify)
        where T : SpacedLayout => layout.Set(l => l.Justify = justify);
}
