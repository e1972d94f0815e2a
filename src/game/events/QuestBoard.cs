namespace Runtime.Events;

/// <summary>
/// An event's quests in the room that its page leaves them. Across a wide page a short list is drawn larger, as large
/// as still shows every quest at once at its number to a line, so that a week's or a contest's few quests fill their
/// pane rather than its top; with more quests than fit, as large as still shows as many whole lines of them, the rest a
/// scroll away. On a phone it is a plain list.
/// </summary>
internal sealed class QuestBoard : Widget
{
    private const float MostZoom = 1.5f;

    // Of the line after the last whole one, so much shows where more follow: enough to read as a row.
    private const float PartOfNextLine = 0.35f;

    private int _count;

    public QuestBoard()
    {
        List = Add(Kit.List(wholeLinesWhenWide: true).Named("quests"));
        this.Grown();
    }

    public VerticalRecyclingScroller List { get; }

    /// <summary>
    /// Whether the quests of a last line short of the others take its whole width: a contest's eight quests three to a
    /// line end on two long ones rather than two and a gap.
    /// </summary>
    public bool FillsLastLine
    {
        get => List.FillsLastLine;
        init => List.FillsLastLine = value;
    }

    /// <summary>How much larger than their own size the rows are drawn.</summary>
    public float Zoom => List.Scale;

    /// <summary>The height that the rows take as last laid out, drawn at their zoom; more than the board's when it scrolls.</summary>
    public float RowsHeight =>
        List.LineCount == 0 ? 0 : (List.LineCount * (List.MeasuredCellSize.Y + List.Spacing) - List.Spacing) * Zoom;

    public void Generate(string cellKey, IReadOnlyList<ICellData> rows)
    {
        _count = rows.Count;
        List.Generate(cellKey, rows);
        InvalidateLayout();
    }

    // The board takes the room that it is given, whatever it holds.
    protected override Vector2 MeasureContent(float widthLimit) => Vector2.Zero;

    // A list longer than its room keeps in view as many quests as it shows at its own size, drawn as large as still
    // shows them with the start of the next line under them, so that its lines reach down to the board's foot rather
    // than end above an empty band, and the player sees that more follows.
    protected override void ArrangeContent(Rect area)
    {
        var rowHeight = List.MeasuredCellSize.Y;
        var grows = Page.IsWide && _count > 0 && rowHeight > 0;
        var shown = grows ? Math.Min(_count, InView(area.Size, rowHeight)) : 0;
        List.PlaceZoomed(area, IsMirrored, grows ? MostZoom : 1, room => InView(room, rowHeight) >= shown);
    }

    // Larger rows stand fewer to a line, as many as the list holds in the room that it lays out in, and fewer lines
    // of them stand whole down it: where there are more lines than that, with room under them for a part of the next.
    private int InView(Vector2 room, float rowHeight)
    {
        var (perLine, pitch) = (CellsPerLine(room.X), rowHeight + List.Spacing);
        var lines = (int)MathF.Floor((room.Y + List.Spacing) / pitch);
        if (lines * perLine < _count)
        {
            lines = (int)MathF.Floor((room.Y - rowHeight * PartOfNextLine) / pitch);
        }

        return perLine * Math.Max(0, lines);
    }

    private int CellsPerLine(float width) =>
        Math.Max(1, (int)((width + List.SpacingAcross) / (List.LeastCellWidth + List.SpacingAcross)));
}
