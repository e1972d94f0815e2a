namespace Runtime.Fishing;

/// <summary>
/// The pass's milestones under the names of its two tracks. Where the pane holds one column, as on a phone or in a 16:9
/// window, they scroll in one list. The wider pane of a window wider than 2:1 stands them in as many columns as keep a
/// row's free and premium rewards near each other, each under names of its own, read down one column and on at the
/// top of the next, as a newspaper's columns are.
/// </summary>
public sealed class MilestoneColumns : Widget
{
    private readonly (Widget Column, VerticalRecyclingScroller List)[] _columns;
    private string _cellKey = "";
    private IReadOnlyList<ICellData> _records = [];
    private int _target;
    private bool _filling;
    private bool _isStale;

    /// <param name="names">Makes the names over one column.</param>
    /// <param name="list">Makes the list of one column.</param>
    public MilestoneColumns(Func<Widget> names, Func<VerticalRecyclingScroller> list)
    {
        _columns =
        [
            .. Enumerable
                .Range(0, PassColumns.Most)
                .Select(k =>
                {
                    var rows = list().Named(k == 0 ? "milestones" : $"milestones-{k + 1}");
                    var column = Kit.Column(24, names(), rows.Padded(new Edges(Top: 12, Bottom: 12)).Grown())
                        .Justified(0);
                    return (Add(column), rows);
                }),
        ];
        this.Grown();
    }

    /// <summary>How many columns the milestones stand in, as last laid out.</summary>
    public int Columns { get; private set; } = 1;

    /// <summary>The lists of the columns in use, first to last.</summary>
    public IEnumerable<VerticalRecyclingScroller> Lists => _columns.Take(Columns).Select(column => column.List);

    /// <summary>Builds the columns from the milestones, and brings one of them into view in the middle of its column.</summary>
    public void Generate(string cellKey, IReadOnlyList<ICellData> records, int target)
    {
        (_cellKey, _records, _target) = (cellKey, records, target);
        Fill();
    }

    // The columns take the room that they are given, whatever they hold.
    protected override Vector2 MeasureContent(float widthLimit) => Vector2.Zero;

    protected override void ArrangeContent(Rect area)
    {
        var columns = PassColumns.In(area.Width);
        if (columns != Columns)
        {
            Columns = columns;
            Fill();
        }

        var width = PassColumns.WidthOf(area.Width, Columns);
        for (var k = 0; k < Columns; k++)
        {
            // Placing mirrors the columns in a language read from the right.
            var x = PassColumns.Left(area, k, width);
            _columns[k].Column.PlaceIn(new Rect(x, area.Min.Y, width, area.Height), Axes.Both);
        }
    }

    // Each column in use takes the next run of milestones, as many to each as evens them out. Building a list lays
    // the page out, which may find a new number of columns: the columns are then filled again for it.
    private void Fill()
    {
        if (_cellKey.Length == 0 || _filling)
        {
            _isStale = _filling;
            return;
        }

        _filling = true;
        do
        {
            _isStale = false;
            FillOnce(Columns);
        } while (_isStale);

        _filling = false;
    }

    private void FillOnce(int columns)
    {
        var each = Math.Max(1, (_records.Count + columns - 1) / columns);
        for (var k = 0; k < _columns.Length && !_isStale; k++)
        {
            var (column, list) = _columns[k];
            column.IsActive = k < columns;
            var first = Math.Min(_records.Count, k * each);
            var count = k < columns ? Math.Min(each, _records.Count - first) : 0;
            list.Generate(_cellKey, [.. _records.Skip(first).Take(count)]);
            if (_target >= first && _target < first + count)
            {
                list.JumpTo(_target - first, JumpMode.Center);
            }
        }
    }
}
