namespace Runtime.Progression;

/// <summary>
/// The upgrades for sale in the room that the window leaves them. Across a wide page a short list, such as the few
/// upgrades of a first stage, is drawn larger, as large as still shows every row at once, fewer to a line, and its rows
/// a little taller where that still leaves room, so that they reach down the page rather than fill its top; on a phone,
/// or with more rows than fit, it is a plain list. A wide page too short for <see cref="LeastLines"/> lines of rows
/// makes its rows a little shorter to show one more, and asks the page for the height of its counters' line. The list
/// stands out by its side padding, its thumb's gutter, so that its rows take the board's width. The last few upgrades
/// on a wide page stand as one line of upright cards across it instead.
/// </summary>
internal sealed class UpgradeBoard : Widget, IWantsRoom
{
    private const float MostZoom = 1.8f;

    // Wider than 2:1 a short list drawn as large as 16:9 draws it stands more to a line, and so in fewer lines, over
    // bare paper: it may be drawn larger still, fewer to a line, to reach down the page as it does there.
    private const float MostZoomBeyondTwoToOne = 2.6f;

    // So many lines of rows in view read as a list to choose from, rather than a few rows.
    private const int LeastLines = 4;

    // Of the line after the last whole one, so much shows where more follow: enough to read as a row.
    private const float PartOfNextLine = 0.35f;

    // A row's picture with a thin rim of its card over and under it.
    private const float LeastRowHeight = 160;

    // The rows grow taller in steps, so that a list that loses a row keeps their height until it must change.
    private const float HeightStep = 8;

    // So few upgrades left stand side by side as upright cards across a wide page: one, or more than fit beside each
    // other at a card's width, read better as rows.
    private const int LeastCards = 2;
    private const int MostCards = 4;

    // A card as wide as its price button and a title's two lines want, and as tall as its picture, words and button
    // one under another; it grows no taller than this many times its width, lest its few lines float in a tower.
    private const float CardWidth = 360;
    private const float LeastCardHeight = 480;
    private const float MostCardAspect = 1.5f;

    // Cards show every upgrade left whatever their zoom, so that they may be drawn as large as fills the page with
    // them at any shape, a 16:9 one as a wider one.
    private const float MostCardZoom = MostZoomBeyondTwoToOne;

    private readonly VerticalRecyclingScroller _list;

    public UpgradeBoard(VerticalRecyclingScroller list)
    {
        _list = Add(list);
        this.Grown();
    }

    /// <summary>How much taller than on a phone a row may be made, beyond drawing it larger.</summary>
    public static float MostStretch => 1.3f;

    /// <summary>
    /// How much more height the board needs for <see cref="LeastLines"/> lines of rows, or all of them if fewer, at
    /// their own height; nothing on a phone's framed sheet.
    /// </summary>
    public float? Shortfall { get; private set; }

    // The board takes the room that it is given, whatever it holds.
    protected override Vector2 MeasureContent(float widthLimit) => Vector2.Zero;

    protected override void ArrangeContent(Rect area)
    {
        var (row, spacing, padding) = (UpgradeItemControl.RowHeight, _list.Spacing, _list.Padding.Total.Y);
        var (gutter, gutters) = (_list.Padding.Left, _list.Padding.Total.X);
        var zoom = 1f;
        float? height = null;
        if (Page.IsWide && _list.IsActive)
        {
            var canvas = Canvas.Current.Size;
            zoom = Filling.Largest(
                canvas.X > 2 * canvas.Y ? MostZoomBeyondTwoToOne : MostZoom,
                zoom => Length(zoom, row) <= area.Height / zoom
            );
            var lines = _list.LinesIn(area.Width / zoom + gutters);
            var room = area.Height / zoom - padding + spacing;
            var tallest = (room / lines - spacing) / HeightStep;
            height = Scalar.Clamp(MathF.Floor(tallest) * HeightStep, row, row * MostStretch);

            // A list longer than its view that shows only a few lines shows one more, of rows a little shorter. What it
            // lacks is counted at the rows' own size: a short list drawn larger shows all of its rows at the zoom of
            // any height, so that what it lacks would not fall by the height it is given, and a page that gave it the
            // counters' line would never take the line back.
            var shown = (int)(room / (row + spacing));
            Shortfall =
                Math.Min(LeastLines, _list.LinesIn(area.Width + gutters)) * (row + spacing)
                - (area.Height - padding + spacing);
            if (lines > shown)
            {
                // Under its whole lines a list that goes on shows a good part of the next, so that its last whole
                // line does not end flush with the page's foot as if it were the last: where the room past them at
                // the rows' own height is a sliver, the rows grow a little shorter for it. A page too short for that
                // and its least lines keeps the lines whole to its foot, and its thumb says that more follow.
                var bare = room - shown * (row + spacing);
                var whole = shown < Math.Min(LeastLines, lines) ? shown + 1 : shown;
                var withPart = Stepped((room - whole * spacing) / (whole + PartOfNextLine));
                var flush = Stepped(room / whole - spacing);
                if ((whole > shown || bare < row * PartOfNextLine) && withPart >= LeastRowHeight)
                {
                    height = withPart;
                }
                else if (whole > shown && flush >= LeastRowHeight)
                {
                    height = flush;
                }
            }
        }
        else
        {
            Shortfall = null;
        }

        int? across = null;
        if (Page.IsWide && _list.IsActive && AsCards(area, padding) is { } cards)
        {
            (zoom, height, across) = cards;
        }

        _list.CellsAcross = across;
        _list.CellHeight = height == row ? null : height;
        (_list.Pivot, _list.Scale) = (IsMirrored ? Anchor.TopRight : Anchor.TopLeft, zoom);
        _list.PlaceIn(
            new Rect(area.Min.X - gutter * zoom, area.Min.Y, area.Width / zoom + gutters, area.Height / zoom),
            Axes.Both
        );

        float Length(float zoom, float row)
        {
            var lines = _list.LinesIn(area.Width / zoom + gutters);
            return lines * (row + spacing) - spacing + padding;
        }
    }

    /// <summary>
    /// A short list on a wide page as one line of upright cards, each with its picture, words and price together: the
    /// zoom at which they fill the page's width at no less than a card's width, every card's words whole down its
    /// height, and their height down the page. None where the list is not short, where its cards would stand as wide as
    /// a row and so read as rows, or where the page is too short for the tallest card.
    /// </summary>
    private (float Zoom, float Height, int Across)? AsCards(Rect area, float padding)
    {
        var count = _list.RecordCount;
        if (count is < LeastCards or > MostCards)
        {
            return null;
        }

        var gaps = (count - 1) * _list.SpacingAcross;
        var zoom = Filling.Largest(MostCardZoom, zoom => Fits(zoom, out _));
        if (!Fits(zoom, out var width) || width >= UpgradeItemControl.UprightBelow)
        {
            return null;
        }

        var (room, tallest) = (area.Height / zoom - padding, TallestCard(width));
        return (zoom, Math.Max(Stepped(Math.Min(room, width * MostCardAspect)), tallest), count);

        bool Fits(float zoom, out float width)
        {
            width = (area.Width / zoom - gaps) / count;
            return width >= CardWidth && area.Height / zoom - padding >= TallestCard(width);
        }
    }

    // The cards' words break by their width, each upgrade's into lines of its own: the tallest card of those shown,
    // once they are, and until then the least that a card's picture, two lines of words and price take.
    private float TallestCard(float width)
    {
        var tallest = LeastCardHeight;
        foreach (var cell in _list.FindAllBelow<UpgradeItemControl>())
        {
            if (cell.IsActiveInScene)
            {
                tallest = MathF.Max(tallest, cell.Measure(width).Y);
            }
        }

        return tallest;
    }

    private static float Stepped(float height) => MathF.Floor(height / HeightStep) * HeightStep;
}
