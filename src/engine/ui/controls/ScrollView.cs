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

    // What the view keeps in sight when its own length or its content's changes under it, as on a resize: its start,
    // its end, or a part of the content, by the point of that part that stands at a point of the view: the one that
    // it was brought to, or the one across its middle.
    private Held _held;
    private Widget? _heldPart;
    private Func<float>? _heldSpot;
    private float _heldFraction;
    private float _heldAt;
    private float _followedTo = float.NaN;
    private float _arrangedView = -1;
    private float _arrangedLength = -1;
    private float _arrangedBreadth = -1;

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

    /// <summary>
    /// How much of the view's length past its last whole line is left out of its whole lines, as last laid out. Where it
    /// has room for a good part of the next line, the next line's start shows there, so that the player sees that more
    /// follows; a sliver is left bare.
    /// </summary>
    public float Bare { get; private set; }

    /// <summary>Whether the length past the last whole line shows the start of the next.</summary>
    public bool ShowsNextLine => Bare > 0 && Bare - LineGap >= (LinePitch - LineGap) * LeastShareOfNextLine;

    /// <summary>The share of a line that shows past the last whole one, at least, for its start to be drawn there.</summary>
    public const float LeastShareOfNextLine = 0.2f;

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
            (_velocity, _destination, _held) = (0, null, Held.Nothing);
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
        set
        {
            var fraction = IsHorizontal ? value : 1 - value;
            Distance = Range * fraction;
            // Sent to an end, the view stays there while its range changes, even through a shape that shows it all.
            _held =
                fraction <= 0 ? Held.Start
                : fraction >= 1 ? Held.End
                : Held.Nothing;
            _followedTo = _distance;
        }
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
                IsHorizontal
                    ? new Edges(Left: before, Right: after)
                    : new Edges(Top: before, Bottom: after + (ShowsNextLine ? 0 : Bare))
            );
        }
    }

    /// <summary>How far content that is wider than the view, or taller for a horizontal view, can be moved across.</summary>
    protected virtual float RangeAcross => 0;

    /// <summary>The player drags the content across by so much, towards its far side.</summary>
    protected virtual void DragAcross(float step) { }

    /// <summary>
    /// Whether a part of the content stays in sight across a change of length: not where the parts are reused for
    /// whatever is in view, which then stand for other things.
    /// </summary>
    protected virtual bool HoldsParts => true;

    internal override bool CanShrink => Height is null && !IsHorizontal;

    /// <summary>
    /// Brings a widget of the content to a place in the view, 0 the start and 1 the end, where it stays while the
    /// layout changes until the view is moved.
    /// </summary>
    public void ScrollTo(Widget target, float alignment = 0.5f, bool animate = false)
    {
        var distance = DistanceTo(target, alignment);
        if (animate)
        {
            GlideTo(distance);
        }
        else
        {
            Distance = distance;
            if (HoldsParts)
            {
                (_held, _heldPart, _heldFraction, _heldAt) = (Held.Part, target, alignment, alignment);
                _followedTo = _distance;
            }
        }
    }

    /// <summary>How far the view would be scrolled with a widget of the content at a place in it, as by <see cref="ScrollTo"/>.</summary>
    public float DistanceTo(Widget target, float alignment)
    {
        var box = new Rect(Content.FromCanvas(target.Bounds.Min), Content.FromCanvas(target.Bounds.Max));
        var viewLength = Size[_axis] - Padding.Total[_axis] - Bare;
        return Scalar.Clamp(ToWholeLine(box.Min[_axis] - (viewLength - box.Size[_axis]) * alignment), 0, Range);
    }

    /// <summary>
    /// The widget of the content that the view keeps in sight through changes of layout, until it is moved: the one
    /// that <see cref="ScrollTo"/> brought it to, or the one across its middle when the layout last changed.
    /// </summary>
    public Widget? KeptInSight => _held == Held.Part ? _heldPart : null;

    /// <summary>Whether the view is kept where <see cref="HoldAt"/> puts it, not having been moved since.</summary>
    public bool IsHeldAtSpot => _held == Held.Spot;

    /// <summary>
    /// Keeps the view where <paramref name="spot"/> puts it in each new layout, while the layout changes and until the
    /// view is moved: for a view that brings into sight what is no lasting widget of its content, as a list whose
    /// parts are reused for whatever is in view does a record.
    /// </summary>
    public void HoldAt(Func<float> spot)
    {
        (_held, _heldPart, _heldSpot) = (Held.Spot, null, spot);
        _followedTo = _distance;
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
        var (view, breadth) = (area.Size[_axis], area.Size[1 - _axis]);
        // Across, a view of another breadth may hold its content in other lines at the same length.
        var isReshaped =
            _arrangedLength >= 0
            && (
                Math.Abs(view - _arrangedView) > 0.01f
                || Math.Abs(length - _arrangedLength) > 0.01f
                || Math.Abs(breadth - _arrangedBreadth) > 0.01f
            );
        // Until the view is moved, it keeps what it was moved to through any number of changes.
        var hasMoved = _held == Held.Nothing || !(Math.Abs(_distance - _followedTo) <= 0.5f);
        if (isReshaped && IsAtRest && _range > 0 && hasMoved)
        {
            Hold(_arrangedView - Bare);
        }

        var size = IsHorizontal ? area.Size with { X = Math.Max(length, area.Width) } : area.Size with { Y = length };
        Content.PlaceIn(Rect.OfSize(size).Moved(area.Min), Axes.Both);
        var wholeLines = LinePitch > 0 && !IsHorizontal ? MathF.Floor((view + LineGap) / LinePitch) : 0;
        Bare = wholeLines >= 1 && length > view ? view - (wholeLines * LinePitch - LineGap) : 0;
        var previousRange = _range;
        _range = Math.Max(0, length - (view - Bare));
        (_arrangedView, _arrangedLength, _arrangedBreadth) = (view, length, breadth);
        if (isReshaped && IsAtRest && Follow(view - Bare) is { } held && float.IsFinite(held))
        {
            MoveTo(Scalar.Clamp(held, 0, _range));
            _followedTo = _distance;
        }
        else if (_range < previousRange && _distance > _range)
        {
            MoveTo(_range);
        }
    }

    private bool IsAtRest => !_isDragged && _destination is null && Math.Abs(_velocity) <= RestingSpeed;

    // Notes what the view shows, in the layout that is about to change.
    private void Hold(float viewLength)
    {
        (_held, _heldPart) = (
            _distance <= 0.5f ? Held.Start
            : _distance >= _range - 0.5f ? Held.End
            : Held.Nothing,
            null
        );
        if (_held != Held.Nothing || !HoldsParts)
        {
            return;
        }

        var middle = _distance + viewLength / 2;
        if (PartAcross(middle, viewLength) is { } part)
        {
            var (start, end) = Span(part);
            (_held, _heldPart, _heldAt) = (Held.Part, part, 0.5f);
            _heldFraction = end > start ? (middle - start) / (end - start) : 0;
        }
    }

    // Where what was noted stands in the new layout, if anything was.
    private float? Follow(float viewLength) =>
        _held switch
        {
            Held.Start => 0,
            Held.End => _range,
            Held.Spot when _heldSpot is { } spot => spot(),
            Held.Part when _heldPart is { IsDestroyed: false, IsActiveInScene: true } part && IsInContent(part) =>
                ToWholeLine(
                    Span(part).Start + (Span(part).End - Span(part).Start) * _heldFraction - viewLength * _heldAt
                ),
            _ => null,
        };

    private bool IsInContent(Node part)
    {
        for (var node = part.Parent; node is not null; node = node.Parent)
        {
            if (node == Content)
            {
                return true;
            }
        }

        return false;
    }

    // The part of the content nearest a line across it, taken from further in while it is longer than the view.
    private Widget? PartAcross(float line, float viewLength)
    {
        Widget? found = null;
        for (var parent = Content; ; )
        {
            var (nearest, gap) = ((Widget?)null, float.PositiveInfinity);
            foreach (var child in new FlowChildren(parent.Children))
            {
                var (start, end) = Span(child);
                var apart = line < start ? start - line : Math.Max(0, line - end);
                if (apart < gap)
                {
                    (nearest, gap) = (child, apart);
                }
            }

            if (nearest is null)
            {
                return found;
            }

            found = nearest;
            var (from, to) = Span(nearest);
            if (to - from <= viewLength)
            {
                return found;
            }

            parent = nearest;
        }
    }

    // Where a widget of the content begins and ends along the axis, from the content's unscrolled start.
    private (float Start, float End) Span(Widget part)
    {
        var (a, b) = (Content.FromCanvas(part.Bounds.Min)[_axis], Content.FromCanvas(part.Bounds.Max)[_axis]);
        return (Math.Min(a, b), Math.Max(a, b));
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

    private enum Held
    {
        Nothing,
        Start,
        End,
        Part,
        Spot,
    }
}
