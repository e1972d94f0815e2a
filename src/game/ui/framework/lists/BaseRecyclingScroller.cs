namespace Runtime.UI;

public enum JumpMode
{
    OnScreen,
    Center,
}

/// <summary>A live cell and the index of the record that it shows.</summary>
public readonly record struct Cell(int Number, BaseControl Control);

/// <summary>
/// A list of any length of which only the cells in view exist. A cell that scrolls out is parked with its content, so
/// that scrolling back costs nothing, until newer ones push it out to its pool. All cells are the size of the first.
/// </summary>
public abstract partial class BaseRecyclingScroller : ScrollView
{
    private const int DefaultCacheSize = 24;

    private readonly List<Cell> _currentCells = [];
    private readonly LRUCache<int, BaseControl> _cachedCells = new((_, cell) => Release(cell), DefaultCacheSize);
    private IReadOnlyList<ICellData> _cellsData = [];
    private CellWindow _shown;
    private string _cellKey = "";

    protected BaseRecyclingScroller(float spacing, float spacingAcross, bool isHorizontal)
        : base(new Strip(), isHorizontal)
    {
        (Spacing, SpacingAcross) = (spacing, spacingAcross);
        CellStrip.Scroller = this;
    }

    /// <summary>In the order of their records.</summary>
    public IReadOnlyList<Cell> CurrentCells => _currentCells;

    public bool Generated { get; private set; }

    /// <summary>How many records the list holds.</summary>
    /// <summary>How many records the list holds, in view or not.</summary>
    public int RecordCount => _cellsData.Count;

    /// <summary>Builds the list, or builds it again from new records and keeps its place.</summary>
    public void Generate(string cellKey, IReadOnlyList<ICellData> records)
    {
        var position = Generated ? NormalizedPosition : 1;
        if (!Generated)
        {
            // A first build opens rows broader than the view at their right end, as a row of cells opens at its own.
            _distanceAcross = float.PositiveInfinity;
        }

        if (cellKey != _cellKey)
        {
            Clear();
        }

        foreach (var (index, record) in records.Index())
        {
            (record.Index, record.ShouldGenerate) = (index, true);
        }

        (_cellKey, _cellsData, Generated) = (cellKey, records, true);
        ClearCache();
        Remeasure();
        MeasureCellFor(Size[Across] > 0 ? LineBreadthNow : 0);
        NormalizedPosition = position;
        ShowVisibleCells(isRebuild: true);
    }

    /// <summary>
    /// Scrolls a record's cell into view: wholly inside the padding, or with its middle at the middle of the view.
    /// An index outside the list is ignored.
    /// </summary>
    /// <remarks>
    /// A cell that shows only in part is brought wholly in as well, clear of the padding: the tutorial points at a
    /// button of the cell it brings into view, and a button cut by the edge of the list is no button to point at.
    /// </remarks>
    /// <remarks>
    /// Until the view is moved, a change of layout brings the record into view again, as a list opened in the new
    /// layout at the record would show it.
    /// </remarks>
    public void JumpTo(int index, JumpMode method)
    {
        if (index < 0 || index >= _cellsData.Count)
        {
            return;
        }

        var across = DistanceAcross;
        Distance = DistanceFor(index, method, Distance, ref across);
        DistanceAcross = across;
        ShowVisibleCells();
        var from = method == JumpMode.OnScreen ? 0 : Distance;
        HoldAt(() =>
        {
            var kept = DistanceAcross;
            return DistanceFor(index, method, from, ref kept);
        });
    }

    // Where the view stands with a record's cell in it, from where it stood; and across, where the line is broader.
    private float DistanceFor(int index, JumpMode method, float distance, ref float distanceAcross)
    {
        var (line, place) = Math.DivRem(Math.Min(index, _cellsData.Count - 1), CellsPerLine);
        var (start, across) = (StartOf(line), place * (_cellBreadth + SpacingAcross));
        var hasRoomAcross = RangeAcross > 0;
        switch (method)
        {
            case JumpMode.Center:
                if (hasRoomAcross)
                {
                    distanceAcross = Padding.TopLeft[Across] + across + (_cellBreadth - Size[Across]) / 2;
                }

                return ToWholeLine(Padding.TopLeft[Axis] + start + (_cellLength - Size[Axis] + Bare) / 2);
            case JumpMode.OnScreen:
                if (hasRoomAcross)
                {
                    distanceAcross = MathF.Min(
                        across,
                        MathF.Max(distanceAcross, across + _cellBreadth - LineBreadthNow)
                    );
                }

                return MathF.Min(start, MathF.Max(distance, start + _cellLength - (ViewLength - Bare)));
            default:
                throw new ArgumentOutOfRangeException(nameof(method));
        }
    }

    /// <summary>The cell of a record, if it is in view.</summary>
    public TCell? CellAt<TCell>(int index)
        where TCell : BaseControl => (TCell?)_currentCells.Find(cell => cell.Number == index).Control;

    /// <inheritdoc cref="LRUCache{TKey, TValue}.SetCapacity"/>
    public void SetCacheSize(int capacity) => _cachedCells.SetCapacity(capacity);

    public void ClearCache() => _cachedCells.Clear();

    /// <summary>Returns every cell to its pool. A list that is destroyed with its window needs no such call.</summary>
    public void Clear()
    {
        (_cellsData, Generated) = ([], false);
        ShowVisibleCells(isRebuild: true);
        ClearCache();
        CellStrip.Invalidate();
    }

    private static void Release(BaseControl cell)
    {
        Log.Guard(cell.Cleanup);
        PoolManager.Instance.Return(cell);
    }

    private void ShowVisibleCells(bool isRebuild = false)
    {
        var shown = new CellWindow(FirstLine, LastLine, FirstPlace, LastPlace);
        var (perLine, count) = (CellsPerLine, _cellsData.Count);
        for (var i = _currentCells.Count - 1; i >= 0; i--)
        {
            var number = _currentCells[i].Number;
            var (line, place) = Math.DivRem(number, perLine);
            if (number >= count || !shown.Holds(line, place))
            {
                Park(i, SideOf(line, place, shown), isRebuild);
            }
        }

        var earlier = _currentCells.Count > 0 && !isRebuild ? _shown : (CellWindow?)null;
        var position = 0;
        for (var line = shown.FirstLine; line <= shown.LastLine; line++)
        {
            for (var place = shown.FirstPlace; place <= shown.LastPlace && line * perLine + place < count; place++)
            {
                var number = line * perLine + place;
                if (position < _currentCells.Count && _currentCells[position].Number == number)
                {
                    if (isRebuild)
                    {
                        // The same control goes on showing the same index, so a press that is under way still ends on it.
                        Present(_currentCells[position], ScrollerSide.NoSide);
                    }
                }
                else
                {
                    _currentCells.Insert(position, new Cell(number, TakeCell(number)));
                    CellStrip.Invalidate();
                    Present(
                        _currentCells[position],
                        earlier is { } was ? SideOf(line, place, was) : ScrollerSide.NoSide
                    );
                }

                position++;
            }
        }

        _shown = shown;
    }

    /// <summary>The edge of a window of lines and places beyond which a cell lies.</summary>
    private ScrollerSide SideOf(int line, int place, CellWindow window)
    {
        var (before, after, beforeAcross, afterAcross) = IsHorizontal
            ? (ScrollerSide.Left, ScrollerSide.Right, ScrollerSide.Top, ScrollerSide.Bottom)
            : (ScrollerSide.Top, ScrollerSide.Bottom, ScrollerSide.Left, ScrollerSide.Right);
        return line < window.FirstLine ? before
            : line > window.LastLine ? after
            : place < window.FirstPlace ? beforeAcross
            : afterAcross;
    }

    private void Park(int position, ScrollerSide side, bool isOutdated)
    {
        var (number, control) = _currentCells[position];
        _currentCells.RemoveAt(position);
        if (isOutdated)
        {
            Release(control);
            return;
        }

        ((ICell)control).OnBecomeInvisible(side);
        control.IsActive = false;
        _cachedCells.Add(number, control);
    }

    private BaseControl TakeCell(int number)
    {
        if (_cachedCells.Remove(number) is { } parked)
        {
            parked.IsActive = true;
            return parked;
        }

        _cellsData[number].ShouldGenerate = true;
        var rented = PoolManager.Instance.Rent<BaseControl>(_cellKey, Content);
        rented.Name = $"{_cellKey}.{number}";
        return rented;
    }

    private void Present(Cell cell, ScrollerSide side)
    {
        var (record, content) = (_cellsData[cell.Number], (ICell)cell.Control);
        try
        {
            if (record.ShouldGenerate)
            {
                record.ShouldGenerate = false;
                content.Cleanup();
                content.Generate(record);
            }

            content.OnBecomeVisible(side);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }

    private readonly record struct CellWindow(int FirstLine, int LastLine, int FirstPlace, int LastPlace)
    {
        public bool Holds(int line, int place) =>
            line >= FirstLine && line <= LastLine && place >= FirstPlace && place <= LastPlace;
    }
}
