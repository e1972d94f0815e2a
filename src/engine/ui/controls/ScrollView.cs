namespace Runtime.Engine.UI;

/// <summary>
/// A window onto content that is longer along one axis. It is as long as its content where there is room, and gives
/// way where there is not.
/// </summary>
public partial class ScrollView : Widget, ILateFrameListener
{
    private readonly int _axis;
    private float _distance;
    private float _range;
    private float _announcedDistance;

    public ScrollView(Widget content, bool isHorizontal = false)
    {
        _axis = isHorizontal ? 0 : 1;
        (Clips, BlocksPointer) = (true, true);
        Content = Add(content);
    }

    /// <summary>Raised late in a frame in which the content moved, never from inside a setter.</summary>
    public event Action? Scrolled;

    public Widget Content { get; }
    public bool IsHorizontal => _axis == 0;

    /// <summary>Whether the player can scroll. Code always can.</summary>
    public bool IsInteractable { get; set; } = true;

    /// <summary>Shown beside vertical content while it is longer than the view.</summary>
    public Sprite? Thumb { get; set; }

    /// <summary>
    /// Where vertical content is lines all alike from its top, the length of one with the gap after it; 0 where it is
    /// not. A view that such content is longer than ends at its last whole line and leaves the rest of its length
    /// bare, and is scrolled by whole lines from either end, so that at rest no line is cut across by its edge.
    /// </summary>
    public float LinePitch
    {
        get;
        set => SetAndInvalidate(ref field, value);
    }

    /// <summary>The gap after each line of <see cref="LinePitch"/>, which the last line in view needs no room for.</summary>
    public float LineGap
    {
        get;
        set => SetAndInvalidate(ref field, value);
    }

    /// <summary>How much of the view's length past its last whole line is left bare, as last laid out.</summary>
    public float Bare { get; private set; }

    /// <summary>How far the content can be scrolled.</summary>
    public float Range
    {
        get
        {
            EnsureLayout();
            return _range;
        }
    }

    /// <summary>How far the content is scrolled from its top or left end. Setting it clamps and stops all motion.</summary>
    public float Distance
    {
        get
        {
            EnsureLayout();
            return _distance;
        }
        set
        {
            (_velocity, _destination) = (0, null);
            MoveTo(Scalar.Clamp(value, 0, Range));
        }
    }

    /// <summary>0 at the bottom or left end, 1 at the top or right end.</summary>
    public float NormalizedPosition
    {
        get
        {
            var fraction = Range > 0 ? Scalar.Clamp01(Distance / Range) : 0;
            return IsHorizontal ? fraction : 1 - fraction;
        }
        set => Distance = Range * (IsHorizontal ? value : 1 - value);
    }

    /// <summary>
    /// At an end that the content has been scrolled away from, the view shows it only as far as the content's own edge:
    /// the padding there is room for what stands out of the first or the last part at rest, such as a badge, not a
    /// strip in which what has scrolled past still shows, a heading's last pixels or a card's shadow.
    /// </summary>
    protected override Rect ClipBounds
    {
        get
        {
            var (start, end) = IsHorizontal ? (Padding.Left, Padding.Right) : (Padding.Top, Padding.Bottom);
            var (before, after) = (Scalar.Clamp(_distance, 0, start), Scalar.Clamp(_range - _distance, 0, end));
            return LocalBounds.Inset(
                IsHorizontal ? new Edges(Left: before, Right: after) : new Edges(Top: before, Bottom: after + Bare)
            );
        }
    }

    /// <summary>How far content that is wider than the view, or taller for a horizontal view, can be moved across.</summary>
    protected virtual float RangeAcross => 0;

    /// <summary>The player drags the content across by so much, towards its far side.</summary>
    protected virtual void DragAcross(float step) { }

    internal override bool CanShrink => Height is null && !IsHorizontal;

    /// <summary>Brings a widget of the content to a place in the view: 0 is the start, 1 the end.</summary>
    public void ScrollTo(Widget target, float alignment = 0.5f, bool animate = false)
    {
        var box = new Rect(Content.FromCanvas(target.Bounds.Min), Content.FromCanvas(target.Bounds.Max));
        var viewLength = Size[_axis] - Padding.Total[_axis] - Bare;
        var distance = ToWholeLine(box.Min[_axis] - (viewLength - box.Size[_axis]) * alignment);
        if (animate)
        {
            GlideTo(distance);
        }
        else
        {
            Distance = distance;
        }
    }

    public void GlideTo(float distance) => (_velocity, _destination) = (0, Scalar.Clamp(distance, 0, Range));

    /// <summary>The start of the line of <see cref="LinePitch"/> nearest a distance, or the distance itself.</summary>
    public float ToWholeLine(float distance) =>
        LinePitch > 0 && !IsHorizontal ? MathF.Round(distance / LinePitch) * LinePitch : distance;

    void ILateFrameListener.OnLateFrame(float seconds)
    {
        Advance(FrameTime.Current.UnscaledDelta);
        if (_distance != _announcedDistance)
        {
            _announcedDistance = _distance;
            Scrolled?.Invoke();
        }
    }

    protected override Vector2 MeasureContent(float widthLimit)
    {
        var size = ContentSize(widthLimit);
        return size with { X = Math.Min(size.X, widthLimit) };
    }

    protected override void ArrangeContent(Rect area)
    {
        var length = ContentSize(area.Width)[_axis];
        var size = IsHorizontal ? area.Size with { X = Math.Max(length, area.Width) } : area.Size with { Y = length };
        Content.PlaceIn(Rect.OfSize(size).Moved(area.Min), Axes.Both);
        var view = area.Size[_axis];
        var wholeLines = LinePitch > 0 && !IsHorizontal ? MathF.Floor((view + LineGap) / LinePitch) : 0;
        Bare = wholeLines >= 1 && length > view ? view - (wholeLines * LinePitch - LineGap) : 0;
        var previousRange = _range;
        _range = Math.Max(0, length - (view - Bare));
        if (_range < previousRange && _distance > _range)
        {
            MoveTo(_range);
        }
    }

    protected override void DrawOverlay(DrawList list)
    {
        const float Thickness = 8;
        const float Inset = 12;
        if (Thumb is null || IsHorizontal || _range < 1)
        {
            return;
        }

        var track = LocalBounds.Height - 2 * Inset;
        var length = Math.Max(6 * Thickness, track * track / (track + _range));
        var top = Inset + (track - length) * Scalar.Clamp01(_distance / _range);
        list.Add(Thumb, new Rect(LocalBounds.Width - Thickness - 2, top, Thickness, length));
    }

    private Vector2 ContentSize(float width) => Content.Measure(IsHorizontal ? float.PositiveInfinity : width);

    private void MoveTo(float distance)
    {
        _distance = distance;
        Content.Offset = IsHorizontal ? new Vector2(-distance, 0) : new Vector2(0, -distance);
    }
}
