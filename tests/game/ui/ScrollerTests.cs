namespace Runtime.Tests;

public sealed class ScrollerTests : IDisposable
{
    private const float Spacing = 10;

    private readonly Player _player = Player.Start(new PlayerSetup { Assets = ProbeViews.Assets });
    private readonly ProbeRecord[] _records = Records(10_000);

    public void Dispose() => _player.Dispose();

    [Theory]
    [InlineData("vertical", 7, 0)]
    [InlineData("grid", 21, 0)]
    [InlineData("horizontal", 7, 9_999)]
    public void Only_what_is_in_view_exists_wherever_the_list_is_moved(string kind, int mostCells, int firstShown)
    {
        var list = Show(kind);
        Assert.NotNull(list.CellAt<ProbeCell>(firstShown));

        list.JumpTo(5_000, JumpMode.Center);
        var cell = list.CellAt<ProbeCell>(5_000)!;
        var axis = list.IsHorizontal ? 0 : 1;
        Assert.Equal(list.Center[axis], cell.Center[axis], 0.5f);

        var distance = list.Distance;
        _player.Wheel(-30, over: "list");
        _player.Wait(1);
        Assert.True(list.Distance > distance);
        distance = list.Distance;
        _player.Drag("list", list.IsHorizontal ? new Vector2(250, 0) : new Vector2(0, 250));
        _player.Wait(2);
        Assert.True(list.Distance < distance);

        Assert.InRange(list.CurrentCells.Count, 6, mostCells);
        Assert.InRange(list.FindAllBelow<ProbeCell>(includeInactive: true).Count, 6, mostCells + 24);
        Assert.All(list.CurrentCells, live => Assert.Same(_records[live.Number], ((ProbeCell)live.Control).Record));
        Assert.All(
            list.CurrentCells,
            live => Assert.False(live.Control.Bounds.Inset(-Spacing).Intersect(list.Bounds).IsEmpty)
        );
    }

    [Fact]
    public void A_parked_cell_comes_back_unbuilt_but_new_records_rebuild_in_place()
    {
        var list = Show("vertical");
        list.JumpTo(12, JumpMode.OnScreen);
        _records[1].ShouldGenerate = true;
        list.JumpTo(0, JumpMode.OnScreen);
        Assert.Equal([1, 2], _records[..2].Select(record => record.Builds));

        list.JumpTo(400, JumpMode.Center);
        var cell = list.CellAt<ProbeCell>(400)!;
        var renewed = Records(10_000);
        list.Generate("cell", renewed);
        Assert.Same(renewed[400], cell.Record);

        list.Generate("cell", Records(2));
        Assert.Equal([0, 1], list.CurrentCells.Select(live => live.Number));
        list.Generate("cell", []);
        list.JumpTo(-1, JumpMode.Center);
        Assert.Empty(list.CurrentCells);
    }

    // Ten tiles of 90 with gaps of 10 take 490 of the 560 between the paddings: 35 are left on the side that
    // the alignment leaves open, or on each side of centred rows.
    [Theory]
    [InlineData(Alignment.Left, 20)]
    [InlineData(Alignment.Center, 55)]
    [InlineData(Alignment.Right, 90)]
    public void A_grid_fits_as_many_tiles_as_its_width_takes_and_aligns_them(Alignment alignment, float firstLeft)
    {
        var grid = new GridRecyclingScroller(1, spacingX: 10, spacingY: 30)
        {
            MatchContentWidth = true,
            HorizontalAlignment = alignment,
        };
        Canvas.Current.Add(grid.Named("list").Sized(600).Padded(20).At(Anchor.Center)).Generate("cell", _records);

        Assert.Equal(5, grid.CellsPerLine);
        var (first, sixth) = (grid.CellAt<ProbeCell>(0)!, grid.CellAt<ProbeCell>(5)!);
        Assert.Equal(new Vector2(ProbeCell.Side), first.Size);
        Assert.Equal(firstLeft, first.Bounds.Min.X - grid.Bounds.Min.X, 0.5f);
        Assert.Equal(new Vector2(0, ProbeCell.Side + 30), sixth.Bounds.Min - first.Bounds.Min);
        Assert.Equal(0, grid.DistanceAcross);
        _player.Drag("list", new Vector2(-300, 0));
        Assert.Equal(0, grid.DistanceAcross);
    }

    // Forty tiles of 90 with gaps of 10 are 3,990 broad: a first build opens them at their right end.
    [Fact]
    public void Rows_broader_than_the_grid_open_at_their_right_end_scroll_across_and_only_the_columns_in_view_have_cells()
    {
        var grid = new GridRecyclingScroller(40, spacing: 10);
        Canvas.Current.Add(grid.Named("list").Sized(600).At(Anchor.Center)).Generate("cell", _records);
        _player.Wait(0.1f);
        Assert.Equal(3_390, grid.DistanceAcross, 0.5f);
        Assert.All(grid.CurrentCells, live => Assert.InRange(live.Number % 40, 33, 39));
        Assert.Equal(grid.Bounds.Max.X, grid.CellAt<ProbeCell>(39)!.Bounds.Max.X, 0.5f);

        grid.JumpTo(40 * 100 + 30, JumpMode.Center);
        var cell = grid.CellAt<ProbeCell>(40 * 100 + 30)!;
        Assert.Equal(grid.Center.X, cell.Center.X, 0.5f);
        Assert.Equal(grid.Center.Y, cell.Center.Y, 0.5f);
        Assert.All(grid.CurrentCells, live => Assert.InRange(live.Number % 40, 26, 34));

        var distance = grid.DistanceAcross;
        _player.Drag("list", new Vector2(250, 0));
        _player.Wait(1);
        Assert.Equal(distance - 250, grid.DistanceAcross, 1f);
        Assert.NotNull(grid.CellAt<ProbeCell>(40 * 100 + 28));
        grid.JumpTo(40 * 100 + 39, JumpMode.OnScreen);
        Assert.Equal(grid.Bounds.Max.X, grid.CellAt<ProbeCell>(40 * 100 + 39)!.Bounds.Max.X, 0.5f);
    }

    // The fifth row of 90 starts 400 down a view of 600 with paddings of 120 above and 10 below, so the view cuts it.
    [Fact]
    public void A_cell_cut_by_the_edge_is_brought_wholly_in_clear_of_the_padding_and_one_in_view_stays()
    {
        var list = Show("vertical");
        _player.Wait(0.1f);
        list.JumpTo(4, JumpMode.OnScreen);
        Assert.Equal(list.Bounds.Max.Y - 10, list.CellAt<ProbeCell>(4)!.Bounds.Max.Y, 0.5f);

        var distance = list.Distance;
        list.JumpTo(2, JumpMode.OnScreen);
        Assert.Equal(distance, list.Distance);
        list.JumpTo(0, JumpMode.OnScreen);
        Assert.Equal(list.Bounds.Min.Y + 120, list.CellAt<ProbeCell>(0)!.Bounds.Min.Y, 0.5f);
    }

    // Cells of at least 250 and a gutter of 32: 600 holds two of 284 to a row, 530 but one.
    [Theory]
    [InlineData(600, 2)]
    [InlineData(530, 1)]
    public void A_list_broad_enough_for_two_rows_sets_them_side_by_side_and_shows_every_one_in_view(
        float width,
        int perLine
    )
    {
        var list = new VerticalRecyclingScroller(Spacing) { LeastCellWidth = 250 };
        Canvas.Current.Add(list.Named("list").Sized(width, 600).At(Anchor.Center)).Generate("cell", _records);
        list.JumpTo(5_001, JumpMode.Center);

        Assert.Equal(perLine, list.CellsPerLine);
        var breadth = (width - (perLine - 1) * 32) / perLine;
        var cell = list.CellAt<ProbeCell>(5_001)!;
        Assert.Equal(breadth, cell.Size.X, 0.5f);
        Assert.Equal(list.Bounds.Min.X + 5_001 % perLine * (breadth + 32), cell.Bounds.Min.X, 0.5f);
        Assert.Equal(list.CellAt<ProbeCell>(5_001 - 5_001 % perLine)!.Bounds.Min.Y, cell.Bounds.Min.Y, 0.5f);
        Assert.All(
            list.CurrentCells.GroupBy(live => live.Number / perLine),
            line => Assert.Equal(perLine, line.Count())
        );
        Assert.InRange(list.CurrentCells.Count, 6 * perLine, 8 * perLine);
    }

    // A list given another width, as a window is by a resize, measures its rows again at it: rows that wrap are
    // taller, the list longer, and it shows the record it was opened on where a list opened at that width does.
    [Theory]
    [InlineData(600, 250)]
    [InlineData(250, 600)]
    public void A_list_given_another_width_measures_its_rows_at_it_and_keeps_its_record_in_view(float from, float to)
    {
        var resized = Open(from, Anchor.Left);
        var fresh = Open(to, Anchor.Right);
        resized.Width = to;
        _player.Wait(0.1f);

        var height =
            to >= ProbeWrappingCell.OneLineWidth ? ProbeWrappingCell.LineHeight : 2 * ProbeWrappingCell.LineHeight;
        Assert.Equal(height, resized.MeasuredCellSize.Y, 0.5f);
        Assert.Equal(height + Spacing, resized.LinePitch, 0.5f);
        Assert.Equal(_records.Length * (height + Spacing) - Spacing, resized.Content.Size.Y, 0.5f);
        Assert.Equal(fresh.Distance, resized.Distance, 0.5f);
        var (cell, opened) = (resized.CellAt<ProbeWrappingCell>(5_000)!, fresh.CellAt<ProbeWrappingCell>(5_000)!);
        Assert.Equal(height, cell.Size.Y, 0.5f);
        Assert.Equal(opened.Bounds.Min.Y - fresh.Bounds.Min.Y, cell.Bounds.Min.Y - resized.Bounds.Min.Y, 0.5f);

        VerticalRecyclingScroller Open(float width, Anchor side)
        {
            var list = new VerticalRecyclingScroller(Spacing) { ShowsWholeLines = true };
            Canvas.Current.Add(list.Sized(width, 600).At(side)).Generate("wrapping-cell", _records);
            list.JumpTo(5_000, JumpMode.Center);
            _player.Wait(0.1f);
            return list;
        }
    }

    [Fact]
    public void The_cache_lets_go_of_what_was_used_longest_ago()
    {
        List<int> destroyed = [];
        var cache = new LRUCache<int, string>((key, _) => destroyed.Add(key), capacity: 3);
        cache.Add(1, "first");
        cache.Add(2, "second");
        cache.Add(3, "third");
        cache.Add(1, "ignored");
        cache.TryGet(2, out _);
        cache.Add(4, "fourth");
        Assert.Equal("first", cache.Remove(1));
        cache.Get(3);
        cache.SetCapacity(-1);

        Assert.Equal([2, 4, 3], destroyed);
    }

    private static ProbeRecord[] Records(int count) => [.. Enumerable.Range(0, count).Select(_ => new ProbeRecord())];

    [Fact]
    public void A_zoomed_list_covers_the_room_it_is_given_wherever_that_room_stands()
    {
        var list = new GridRecyclingScroller(3, Spacing);
        var room = new Rect(140, 90, 600, 400);
        var host = new ZoomedRoom(list, room);
        Canvas.Current.Add(host.Sized(1000, 800).At(Anchor.Center));
        list.Generate("cell", _records);

        var corner = host.Bounds.Min;
        Assert.Equal(2, list.Scale);
        Assert.Equal(corner + room.Min, list.Bounds.Min);
        Assert.Equal(corner + room.Max, list.Bounds.Max);
    }

    private BaseRecyclingScroller Show(string kind)
    {
        BaseRecyclingScroller list = kind switch
        {
            "grid" => new GridRecyclingScroller(3, Spacing),
            "horizontal" => new HorizontalRecyclingScroller(Spacing),
            _ => new VerticalRecyclingScroller(Spacing),
        };
        // Unequal paddings: a centred cell stands in the middle of the whole view, not of the part inside them.
        var padding = list.IsHorizontal ? new Edges(Left: 120, Right: 10) : new Edges(Top: 120, Bottom: 10);
        Canvas.Current.Add(list.Named("list").Sized(600).Padded(padding).At(Anchor.Center)).Generate("cell", _records);
        return list;
    }

    // Lays its list out zoomed into a room away from its own corner, as a page lays out a shelf below its heading.
    private sealed class ZoomedRoom : Widget
    {
        private readonly BaseRecyclingScroller _list;
        private readonly Rect _room;

        public ZoomedRoom(BaseRecyclingScroller list, Rect room)
        {
            (_list, _room) = (list, room);
            this.With(list);
        }

        protected override Vector2 MeasureContent(float widthLimit) => Vector2.Zero;

        protected override void ArrangeContent(Rect area) =>
            _list.PlaceZoomed(_room, mirrored: false, most: 2, _ => true);
    }
}
