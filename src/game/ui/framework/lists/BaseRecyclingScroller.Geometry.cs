namespace Runtime.UI;

// A line is a row of a vertical list or a column of a horizontal one; lengths are along the way it scrolls.
public abstract partial class BaseRecyclingScroller
{
    private float _cellLength;
    private Widget? _header;

    public float Spacing { get; }

    /// <summary>Something fixed that scrolls with the list, ahead of its first cell.</summary>
    public Widget? Header
    {
        get => _header;
        init => _header = value is null ? null : Content.Add(value);
    }

    public int LineCount => (_cellsData.Count + CellsPerLine - 1) / CellsPerLine;
    public int FirstLine => LineAt(Distance - Padding.TopLeft[Axis]);
    public int LastLine => LineAt(Distance + Size[Axis] - Padding.TopLeft[Axis]);

    protected abstract int CellsPerLine { get; }

    private Strip CellStrip => (Strip)Content;
    private int Axis => IsHorizontal ? 0 : 1;
    private float ViewLength => Size[Axis] - Padding.Total[Axis];
    private float HeaderLength => _header is { IsActive: true } ? _header.Measure(Canvas.Width)[Axis] + Spacing : 0;

    private float StartOf(int line) => HeaderLength + line * (_cellLength + Spacing);

    private int LineAt(float distance) =>
        LineCount == 0 ? 0 : Math.Clamp((int)((distance - HeaderLength) / (_cellLength + Spacing)), 0, LineCount - 1);

    private float Breadth(float lineBreadth) => (lineBreadth - (CellsPerLine - 1) * Spacing) / CellsPerLine;

    private void MeasureCell()
    {
        var sample = PoolManager.Instance.Rent<BaseControl>(_cellKey);
        _cellLength = MathF.Max(1, sample.Measure(IsHorizontal ? Canvas.Width : Breadth(Canvas.Width))[Axis]);
        PoolManager.Instance.Return(sample);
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
            var length = MathF.Max(0, Scroller.StartOf(Scroller.LineCount) - Scroller.Spacing);
            return Scroller.IsHorizontal
                ? new Vector2(length, base.MeasureContent(Canvas.Width).Y)
                : new Vector2(0, length);
        }

        protected override void ArrangeContent(Rect area)
        {
            var list = Scroller;
            var lineBreadth = area.Size[1 - list.Axis];
            var breadth = list.Breadth(lineBreadth);
            list._header?.PlaceIn(list.BoxAt(area, 0, list.HeaderLength - list.Spacing, 0, lineBreadth), Axes.Both);
            foreach (var (number, control) in list._currentCells)
            {
                var (line, place) = Math.DivRem(number, list.CellsPerLine);
                var across = place * (breadth + list.Spacing);
                control.PlaceIn(list.BoxAt(area, list.StartOf(line), list._cellLength, across, breadth), Axes.Both);
            }
        }
    }
}
