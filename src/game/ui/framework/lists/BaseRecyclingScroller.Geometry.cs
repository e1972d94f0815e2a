namespace Runtime.UI;

// A line is a row of a vertical list or a column of a horizontal one; lengths are along the way it scrolls, breadths
// across it. A place is a cell's position within its line.
public abstract partial class BaseRecyclingScroller
{
    private float _cellLength;
    private float _cellBreadth;
    private float _lineBreadth;
    private float _distanceAcross;
    private float _cellsMeasuredAt = float.NaN;
    private Widget? _header;

    /// <summary>Between lines.</summary>
    public float Spacing { get; }

    /// <summary>Between the cells of one line.</summary>
    public float SpacingAcross { get; }

    /// <summary>
    /// Whether a vertical list with no header ends its view at its last whole line and jumps by whole lines, so that at
    /// rest no line is cut across (see <see cref="ScrollView.LinePitch"/>).
    /// </summary>
    public bool ShowsWholeLines
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Remeasure();
            }
        }
    }

    /// <summary>
    /// Whether the list shows whole lines (<see cref="ShowsWholeLines"/>) just where its page is wide, which a wide page's
    /// shortness asks for: chosen again at each layout, so that it follows a resize.
    /// </summary>
    public bool ShowsWholeLinesWhenWide { get; init; }

    protected override void LayOut(Canvas canvas)
    {
        base.LayOut(canvas);
        if (ShowsWholeLinesWhenWide)
        {
            ShowsWholeLines = Page.IsWide;
        }
    }

    /// <summary>Something fixed that scrolls with the list, ahead of its first cell.</summary>
    public Widget? Header
    {
        get => _header;
        init => _header = value is null ? null : Content.Add(value);
    }

    public int LineCount => LineCountIn(_lineBreadth);
    public int FirstLine => LineAt(Distance - Padding.TopLeft[Axis]);
    public int LastLine => LineAt(Distance + Size[Axis] - Padding.TopLeft[Axis]);

    /// <summary>The first place of a line that the view shows.</summary>
    public int FirstPlace => PlaceAt(DistanceAcross - Padding.TopLeft[Across]);

    /// <summary>The last place of a line that the view shows: all of them, where the cells share the line's breadth.</summary>
    public int LastPlace =>
        _cellBreadth <= 0 ? CellsPerLine - 1 : PlaceAt(DistanceAcross + Size[Across] - Padding.TopLeft[Across]);

    public int CellsPerLine => CellsPerLineIn(_lineBreadth);

    /// <summary>The size of a cell across and down, as the list last measured it; zero before it is generated.</summary>
    public Vector2 MeasuredCellSize => IsHorizontal ? new(_cellLength, _cellBreadth) : new(_cellBreadth, _cellLength);

    /// <summary>
    /// Lays the list out in <paramref name="area"/> drawn larger than its own size: at the largest of the kit's zooms
    /// (<see cref="Filling"/>) up to <paramref name="most"/> at which <paramref name="showsAll"/> finds every record in
    /// view of the room the list then lays out in, which is smaller by the zoom. It grows from the corner where its
    /// rows begin.
    /// </summary>
    public void PlaceZoomed(Rect area, bool mirrored, float most, Func<Vector2, bool> showsAll)
    {
        var zoom = Filling.Largest(most, zoom => showsAll(area.Size / zoom));
        (Pivot, Scale) = (mirrored ? Anchor.TopRight : Anchor.TopLeft, zoom);
        PlaceIn(new Rect(area.Min, area.Min + area.Size / Scale), Axes.Both);
    }

    /// <summary>How many lines the records take in a list of this breadth, its padding included.</summary>
    public int LinesIn(float breadth) => LineCountIn(breadth - Padding.Total[Across]);

    /// <summary>How far cells that are broader together than the view are moved across it.</summary>
    public float DistanceAcross
    {
        get => Scalar.Clamp(_distanceAcross, 0, RangeAcross);
        set
        {
            _distanceAcross = Scalar.Clamp(value, 0, RangeAcross);
            CellStrip.Invalidate();
        }
    }

    /// <summary>A cell's breadth, when cells keep their own rather than share the line's.</summary>
    protected float CellBreadth => _cellBreadth;

    // Cells are reused for whatever lines are in view: a resize keeps the view's ends, not a cell.
    protected override bool HoldsParts => false;

    protected override float RangeAcross
    {
        get
        {
            var lineBreadth = LineBreadthNow;
            return MathF.Max(0, BreadthOfLine(CellsPerLineIn(lineBreadth)) - lineBreadth);
        }
    }

    /// <summary>Whether a cell keeps its own breadth, which lines up cells across lines and may leave room beside them.</summary>
    protected virtual bool KeepsCellBreadth => false;

    /// <summary>The size that every cell is given, if not its own.</summary>
    protected virtual Vector2? GivenCellSize => null;

    /// <summary>Where narrower cells stand in their line: 0 at its start, 1 at its end.</summary>
    protected virtual float AlignmentShare => 0;

    private Strip CellStrip => (Strip)Content;
    private int Axis => IsHorizontal ? 0 : 1;
    private int Across => 1 - Axis;
    private float ViewLength => Size[Axis] - Padding.Total[Axis];
    private float LineBreadthNow => Size[Across] - Padding.Total[Across];
    private float HeaderLength => _header is { IsActive: true } ? _header.Measure(Canvas.Width)[Axis] + Spacing : 0;

    protected abstract int CellsPerLineIn(float lineBreadth);

    /// <summary>Whether the cells of a last line short of the others share its whole breadth, where cells share a line's.</summary>
    public bool FillsLastLine { get; set; }

    protected override void DragAcross(float step) => DistanceAcross += step;

    private int LineCountIn(float lineBreadth) =>
        (_cellsData.Count + CellsPerLineIn(lineBreadth) - 1) / CellsPerLineIn(lineBreadth);

    private float StartOf(int line) => HeaderLength + line * (_cellLength + Spacing);

    private int LineAt(float distance) =>
        LineCount == 0 ? 0 : Scalar.Clamp((int)((distance - HeaderLength) / (_cellLength + Spacing)), 0, LineCount - 1);

    private int PlaceAt(float distance) =>
        _cellBreadth <= 0 ? 0 : Scalar.Clamp((int)(distance / (_cellBreadth + SpacingAcross)), 0, CellsPerLine - 1);

    /// <summary>How broad the cells of a line are, each with its own breadth, or sharing the line's.</summary>
    private float BreadthOf(float lineBreadth) =>
        _cellBreadth > 0
            ? _cellBreadth
            : (lineBreadth - (CellsPerLineIn(lineBreadth) - 1) * SpacingAcross) / CellsPerLineIn(lineBreadth);

    private float BreadthOfLine(int cells) =>
        _cellBreadth <= 0 ? 0 : cells * (_cellBreadth + SpacingAcross) - SpacingAcross;

    /// <summary>Where the first place of a line begins: moved across, or else aligned in the room that is left.</summary>
    private float OriginAcross(float lineBreadth)
    {
        var room = lineBreadth - BreadthOfLine(CellsPerLineIn(lineBreadth));
        return _cellBreadth <= 0 ? 0
            : room < 0 ? -Scalar.Clamp(_distanceAcross, 0, -room)
            : room * AlignmentShare;
    }

    /// <summary>Measures the cells again at the next layout, for what they are given has changed.</summary>
    protected void Remeasure()
    {
        _cellsMeasuredAt = float.NaN;
        CellStrip.Invalidate();
    }

    // The cells are measured at the breadth of the lines they stand in as the list is laid out, and again whenever
    // that breadth changes, as on a resize: a cell's text that wraps at one width and not at another changes its length.
    protected override void ArrangeContent(Rect area)
    {
        MeasureCellFor(area.Size[Across]);
        base.ArrangeContent(area);
    }

    private void MeasureCellFor(float lineBreadth)
    {
        var at = IsHorizontal || lineBreadth <= 0 ? Canvas.Width : lineBreadth;
        if (!Generated || at == _cellsMeasuredAt)
        {
            return;
        }

        _cellsMeasuredAt = at;
        var sample = PoolManager.Instance.Rent<BaseControl>(_cellKey);
        _cellBreadth =
            !KeepsCellBreadth ? 0
            : GivenCellSize is { } given ? given[Across]
            : MathF.Max(1, sample.Measure(BreadthOf(at))[Across]);
        _cellLength =
            GivenCellSize?[Axis] ?? MathF.Max(1, sample.Measure(IsHorizontal ? Canvas.Width : BreadthOf(at))[Axis]);
        PoolManager.Instance.Return(sample);
        (LinePitch, LineGap) =
            ShowsWholeLines && !IsHorizontal && _header is null ? (_cellLength + Spacing, Spacing) : (0, 0);
        CellStrip.Invalidate();
    }

    private Rect BoxAt(Rect area, float start, float length, float across, float breadth) =>
        (IsHorizontal ? new Rect(start, across, length, breadth) : new Rect(across, start, breadth, length)).Moved(
            area.Min
        );

    /// <summary>As long as the whole list, with each live cell where it would be if all of them existed.</summary>
    private sealed class Strip : Widget, ILateFrameListener
    {
        public BaseRecyclingScroller Scroller { get; set; } = null!;

        public void Invalidate() => InvalidateLayout();

        public void OnLateFrame(float seconds) => Scroller.ShowVisibleCells();

        protected override Vector2 MeasureContent(float widthLimit)
        {
            var list = Scroller;
            var lineBreadth = list.IsHorizontal ? list._lineBreadth : widthLimit;
            var length = MathF.Max(0, list.StartOf(list.LineCountIn(lineBreadth)) - list.Spacing);
            return list.IsHorizontal
                ? new Vector2(length, base.MeasureContent(Canvas.Width).Y)
                : new Vector2(0, length);
        }

        protected override void ArrangeContent(Rect area)
        {
            var list = Scroller;
            var lineBreadth = list._lineBreadth = area.Size[list.Across];
            var breadth = list.BreadthOf(lineBreadth);
            var origin = list.OriginAcross(lineBreadth);
            list._header?.PlaceIn(list.BoxAt(area, 0, list.HeaderLength - list.Spacing, 0, lineBreadth), Axes.Both);
            var (perLine, count) = (list.CellsPerLine, list._cellsData.Count);
            var (lastLine, lastCount) = ((count - 1) / perLine, count - (count - 1) / perLine * perLine);
            var lastBreadth =
                list.FillsLastLine && list._cellBreadth <= 0 && lastCount > 0
                    ? (lineBreadth - (lastCount - 1) * list.SpacingAcross) / lastCount
                    : breadth;
            foreach (var (number, control) in list._currentCells)
            {
                var (line, place) = Math.DivRem(number, perLine);
                var cell = line == lastLine ? lastBreadth : breadth;
                var across = origin + place * (cell + list.SpacingAcross);
                control.PlaceIn(list.BoxAt(area, list.StartOf(line), list._cellLength, across, cell), Axes.Both);
            }
        }
    }
}
