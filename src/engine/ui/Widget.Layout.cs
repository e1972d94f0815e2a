namespace Runtime.Engine.UI;

// Widths are settled first, because the height of wrapped text follows from them. Nothing is measured twice: a change
// marks its ancestors, and the next reader lays out only the marked branch.
public partial class Widget
{
    private const int Stale = -1;

    private Vector2 _restingPlace;
    private bool _isMirroredPlace;
    private Vector2 _size;
    private int _arrangedVersion = Stale;
    private int _laidForSize = Stale;
    private bool _isArranging;
    private Measurement _lastMeasurement = new(Stale, 0, default);
    private Measurement _earlierMeasurement = new(Stale, 0, default);

    /// <summary>Null fits the content, or stretches where the parent does that.</summary>
    public float? Width
    {
        get;
        set => SetAndInvalidate(ref field, value);
    }

    /// <inheritdoc cref="Width"/>
    public float? Height
    {
        get;
        set => SetAndInvalidate(ref field, value);
    }

    public Vector2 MinSize
    {
        get;
        set => SetAndInvalidate(ref field, value);
    }

    public Vector2 MaxSize
    {
        get;
        set => SetAndInvalidate(ref field, value);
    } = Vector2.PositiveInfinity;

    /// <summary>This widget's share of the room left over in a row or a column.</summary>
    public float Grow
    {
        get;
        set => SetAndInvalidate(ref field, value);
    }

    public Edges Padding
    {
        get;
        set => SetAndInvalidate(ref field, value);
    }

    /// <summary>Room kept free around the widget. A negative margin lets it overhang.</summary>
    public Edges Margin
    {
        get;
        set => SetAndInvalidate(ref field, value);
    }

    /// <summary>Where the widget sits in the room that its parent gives it.</summary>
    public Anchor Anchor
    {
        get;
        set => SetAndInvalidate(ref field, value);
    } = Anchor.Center;

    /// <summary>The point of the widget that lies on its <see cref="Anchor"/>; null keeps the widget inside.</summary>
    public Anchor? Origin
    {
        get;
        set => SetAndInvalidate(ref field, value);
    }

    /// <summary>The axes along which the widget takes all the room it is given; null leaves it to the parent.</summary>
    public Axes? Stretch
    {
        get;
        set => SetAndInvalidate(ref field, value);
    }

    /// <summary>Keeps the widget at its own width in a column, as suits buttons and pills.</summary>
    public bool Hugs
    {
        get;
        set => SetAndInvalidate(ref field, value);
    }

    /// <summary>A floating widget is placed on its parent's whole rectangle and takes no room from its siblings.</summary>
    public bool IsFloating
    {
        get;
        set => SetAndInvalidate(ref field, value);
    }

    /// <summary>
    /// Whether the widget is placed in the canvas's own left-to-right terms, as a highlight over another widget is, so
    /// that a mirrored layout leaves it where it is put.
    /// </summary>
    public bool KeepsPlace
    {
        get;
        set => SetAndInvalidate(ref field, value);
    }

    /// <summary>The size that layout gave the widget. It is always up to date.</summary>
    public Vector2 Size
    {
        get
        {
            EnsureLayout();
            return _size;
        }
    }

    /// <summary>Whether the widget can do with less than its natural height, as a scroll view can.</summary>
    internal virtual bool CanShrink
    {
        get
        {
            if (Height is not null)
            {
                return false;
            }

            foreach (var child in FlowChildren)
            {
                if (child.CanShrink)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>The active children that take room.</summary>
    protected FlowChildren FlowChildren => new(Children);

    /// <summary>The widget's rectangle in its own space as of the last layout, for use while drawing.</summary>
    protected Rect LocalBounds => Rect.OfSize(_size);

    /// <summary>The room that the widget wants, margins included, when it may be at most so wide.</summary>
    public Vector2 Measure(float widthLimit)
    {
        var version = Canvas.Current.LayoutVersion;
        if (!_lastMeasurement.Answers(version, widthLimit))
        {
            (_lastMeasurement, _earlierMeasurement) = (_earlierMeasurement, _lastMeasurement);
        }

        if (!_lastMeasurement.Answers(version, widthLimit))
        {
            BeforeLayout();
            var width = Width ?? Math.Min(widthLimit - Margin.Total.X, MaxSize.X);
            var fitted = MeasureContent(Math.Max(0, width - Padding.Total.X)) + Padding.Total;
            fitted = Vector2.Min(Vector2.Max(fitted, MinSize), MaxSize);
            var size = new Vector2(Width ?? fitted.X, Height ?? fitted.Y);
            _lastMeasurement = new Measurement(version, widthLimit, size + Margin.Total);
        }

        return _lastMeasurement.Size;
    }

    /// <summary>Sizes and positions the widget within room that its parent has set aside for it.</summary>
    public void PlaceIn(Rect room, Axes stretchByDefault = Axes.None)
    {
        var stretch = Stretch ?? stretchByDefault;
        var size = Measure(IsFloating && (stretch & Axes.X) == 0 ? Canvas.Width : room.Width) - Margin.Total;
        room = room.Inset(Margin);
        if (Width is null && (stretch & Axes.X) != 0)
        {
            size.X = Math.Min(room.Width, MaxSize.X);
        }

        if (Height is null && ((stretch & Axes.Y) != 0 || (size.Y > room.Height && CanShrink)))
        {
            size.Y = Math.Min(room.Height, MaxSize.Y);
        }

        size = Vector2.Max(size, Vector2.Zero);
        _restingPlace = room.PointAt(Anchor) - size * (Origin ?? Anchor).Fraction;
        _isMirroredPlace = !KeepsPlace && Parent is Widget { IsMirrored: true };
        if (_isMirroredPlace)
        {
            _restingPlace.X = ((Widget)Parent!)._size.X - _restingPlace.X - size.X;
        }

        Arrange(size);
    }

    /// <summary>
    /// Whether the widget lays its children out mirrored, as a language that reads from the right wants. What scrolls
    /// sideways keeps its order, so that it starts where its scrolling does.
    /// </summary>
    protected internal bool IsMirrored
    {
        get
        {
            if (!Canvas.Current.IsRightToLeft)
            {
                return false;
            }

            for (var widget = this; widget is not null; widget = widget.Parent as Widget)
            {
                if (widget is ScrollView { IsHorizontal: true })
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>
    /// Sets what the widget chooses by the canvas's shape: columns, panes, which parts stand side by side, what gives
    /// way in a short window, the most that a dialog may grow. It runs before the widget's first layout and again
    /// before the first one after the canvas has changed size, so that an open window follows a resize, F11 or a move
    /// to a monitor of another density. It sets and moves the widgets that were built, and builds none anew, so that
    /// what the player was doing (a scroll, a tab, a selection, text being typed, an animation) carries on. Nothing
    /// keeps the shape from one layout to the next: read it here, or while laying out.
    /// </summary>
    protected virtual void LayOut(Canvas canvas) { }

    private void BeforeLayout()
    {
        var canvas = Canvas.Current;
        if (_laidForSize != canvas.SizeVersion)
        {
            _laidForSize = canvas.SizeVersion;
            LayOut(canvas);
        }
    }

    /// <summary>The size of what is inside the padding.</summary>
    protected virtual Vector2 MeasureContent(float widthLimit)
    {
        var size = Vector2.Zero;
        foreach (var child in FlowChildren)
        {
            size = Vector2.Max(size, child.Measure(widthLimit));
        }

        return size;
    }

    /// <summary>Places the <see cref="FlowChildren"/> in the area inside the padding.</summary>
    protected virtual void ArrangeContent(Rect area)
    {
        foreach (var child in FlowChildren)
        {
            child.PlaceIn(area);
        }
    }

    protected void InvalidateLayout()
    {
        for (var widget = this; widget is not null; widget = widget.Parent as Widget)
        {
            widget._arrangedVersion = Stale;
            widget._lastMeasurement = widget._earlierMeasurement = new Measurement(Stale, 0, default);
        }
    }

    protected void SetAndInvalidate<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            InvalidateLayout();
        }
    }

    protected override void OnChildrenChanged() => InvalidateLayout();

    internal void EnsureLayout()
    {
        // A widget in the middle of arranging its children is not laid out again from inside itself, which would leave
        // the rest of its pass going on from places that the inner one had changed: what reads its size then has the
        // size being arranged, a child that is out of date is arranged again where it stands (or, floating, where
        // its parent will place it), and what the pass changes is laid out afresh by the layout that follows.
        if (_isArranging)
        {
            return;
        }

        var parent = Parent as Widget;
        parent?.EnsureLayout();
        if (_arrangedVersion == Canvas.Current.LayoutVersion)
        {
            return;
        }

        // Parents skip hidden children, and nobody places a top widget. A parent places what floats over it in its
        // own bounds once the rest is arranged, so a floating child is placed so at once, as its parent will.
        if (parent is null)
        {
            Arrange(Measure(Canvas.Width) - Margin.Total);
        }
        else if (parent._isArranging && !IsFloating)
        {
            Arrange(_size);
        }
        else
        {
            PlaceIn(parent.LocalBounds.Inset(IsFloating ? 0 : parent.Padding));
        }
    }

    private void Arrange(Vector2 size)
    {
        var version = Canvas.Current.LayoutVersion;
        if (_isArranging || (_arrangedVersion == version && size == _size))
        {
            return;
        }

        BeforeLayout();
        (_arrangedVersion, _size, _isArranging) = (version, size, true);
        try
        {
            ArrangeContent(LocalBounds.Inset(Padding));
            foreach (var child in Children)
            {
                if (child is Widget { IsActive: true, IsFloating: true } floating)
                {
                    floating.PlaceIn(LocalBounds);
                }
            }
        }
        finally
        {
            _isArranging = false;
        }
    }

    private readonly record struct Measurement(int Version, float WidthLimit, Vector2 Size)
    {
        public bool Answers(int version, float widthLimit) => Version == version && WidthLimit == widthLimit;
    }
}
