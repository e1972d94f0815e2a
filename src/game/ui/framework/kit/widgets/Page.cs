namespace Runtime.UI;

/// <summary>
/// A whole screen under an awning. Its paper and awning reach the window's edges in any shape; what it holds keeps to
/// <see cref="MostContentWidth"/> in the middle, wide enough for its shelves and lists to stand side by side, or to
/// <see cref="MostWideContentWidth"/> where it stands in more columns or panes the wider it is.
/// </summary>
public sealed class Page : Widget
{
    /// <summary>The room for content on a phone's width.</summary>
    public const float PhoneContentWidth = 1000;

    /// <summary>How wide a page's content grows in a wide window, before more paper shows at its sides.</summary>
    public const float MostContentWidth = 3200;

    /// <summary>
    /// How wide the content of a page that lays out in more columns or panes grows: as wide as the widest window the game
    /// fills, so that only one with bars at its sides shows paper there.
    /// </summary>
    public const float MostWideContentWidth = 4600;

    /// <summary>
    /// The narrowest that a row of a list keeps to beside another across a wide page: enough for a picture, a name,
    /// a bar and a button on one line.
    /// </summary>
    public const float LeastRowWidth = 760;

    /// <summary>
    /// How narrow a poster beside a page's rows or cards may grow, short of a phone's width. A 4:3 page narrows it so far
    /// rather than stack it over rows that its short height would show a line and a half of, or squeeze beside it words
    /// that a small window's least type size cannot shrink into their cards.
    /// </summary>
    public const float LeastPosterWidth = 756;

    /// <summary>How wide one line of a page grows before it no longer reads as one line: its name, bar and prize apart.</summary>
    public const float MostLineWidth = PhoneContentWidth * 1.6f;

    /// <summary>Whether the page has more room across than a phone's width, so that it lays out side by side.</summary>
    public static bool IsWide => Canvas.Current.Size.X > Canvas.Width * 1.25f;

    /// <summary>
    /// What the page holds, when it stands in more columns or panes the wider it is: it keeps to
    /// <see cref="MostContentWidth"/> up to a 2:1 window, as every page does, and beyond it to
    /// <see cref="MostWideContentWidth"/>.
    /// </summary>
    public Widget? Panes { get; init; }

    /// <summary>The room around a page's content, on each side.</summary>
    public const float ContentInset = 40;

    /// <summary>
    /// How much wider than <see cref="MostContentWidth"/> the content of a page in panes stands, as last laid out: the
    /// width that a window wider than 2:1 adds, which its parts give to more columns or panes and not to larger cards.
    /// </summary>
    public float Widening { get; private set; }

    /// <summary>
    /// The page's first part where it holds the home screen's counters: it stands under the awning while the page's
    /// content has the room it asks for (<see cref="IWantsRoom"/>), and in a short window, or where the content lacks
    /// room, in the awning beside the page's name, which moves to the awning's start. Content that asks for nothing,
    /// such as another tab's, leaves it where it is, so that it does not jump as the tabs change.
    /// </summary>
    public Widget? Header { get; init; }

    /// <summary>The board that bears the page's name.</summary>
    public Widget? Sign { get; init; }

    /// <summary>Whether the header stands in the awning, as last laid out.</summary>
    public bool IsHeaderLifted { get; private set; }

    // As wide as the counters of gold, gems and tickets side by side; a header that hugs what it holds keeps its width.
    private const float LiftedHeaderWidth = 940;

    // Between the parts of a page's column, which the header's line gives up with it.
    private const float ColumnSpacing = 24;

    private readonly List<IWantsRoom> _askers = [];
    private (Widget Home, Placement Sign, Placement Header)? _down;
    private bool _isLiftedForShortness;
    private bool _isReleased;

    /// <summary>Moves the header into the awning beside the page's name.</summary>
    public void LiftHeader()
    {
        if (IsHeaderLifted || _isReleased || Header is not { Parent: Widget home } || Sign is null)
        {
            return;
        }

        (IsHeaderLifted, _down) = (true, (home, Placement.Of(Sign), Placement.Of(Header)));
        Sign.At(Anchor.TopLeft, ContentInset, 22);
        Add((Header.Hugs ? Header : Header.Wide(LiftedHeaderWidth)).At(Anchor.TopRight, -180, 34));
        InvalidateLayout();
    }

    /// <summary>
    /// Gives up what the page holds to another frame, which a resize has put in its place: a lifted header goes back
    /// where it was built, and the page lifts it no more.
    /// </summary>
    public void Release()
    {
        LowerHeader();
        _isReleased = true;
    }

    private void LowerHeader()
    {
        if (!IsHeaderLifted || _down is not var (home, sign, header) || Header is null || Sign is null)
        {
            return;
        }

        IsHeaderLifted = false;
        sign.Restore(Sign);
        header.Restore(home.Add(Header));
        Header.SiblingIndex = 0;
        InvalidateLayout();
    }

    // Where a widget stands in its parent, to put it back.
    private readonly record struct Placement(bool IsFloating, Anchor Anchor, Edges Margin, float? Width)
    {
        public static Placement Of(Widget widget) => new(widget.IsFloating, widget.Anchor, widget.Margin, widget.Width);

        public void Restore(Widget widget) =>
            (widget.IsFloating, widget.Anchor, widget.Margin, widget.Width) = (IsFloating, Anchor, Margin, Width);
    }

    protected override void ArrangeContent(Rect area)
    {
        // A short window's pages have no room for the counters' line under the awning, whatever they hold; a page
        // that was short and is no longer gives its content the line back, and lifts it again below if that lacks room.
        var isShort = Canvas.Current.IsShort;
        if (isShort && !_isLiftedForShortness)
        {
            LiftHeader();
            _isLiftedForShortness = IsHeaderLifted;
        }
        else if (!isShort && _isLiftedForShortness)
        {
            _isLiftedForShortness = false;
            LowerHeader();
        }

        if (Panes is not null)
        {
            var most = area.Width > 2 * area.Height ? MostWideContentWidth : MostContentWidth;
            Panes.MaxSize = Panes.MaxSize with { X = most + 2 * ContentInset };
            Widening = Math.Max(0, Math.Min(area.Width - 2 * ContentInset, most) - MostContentWidth);
        }

        base.ArrangeContent(area);

        // What the content lacks is known once it has been laid out in the room that it has. Lifted, the header gives
        // it its line's height, which it would lack again were the header lowered.
        if (Header is not { IsActive: true } || isShort || Shortfall() is not { } shortfall)
        {
            return;
        }

        var freed = IsHeaderLifted ? Header.Size.Y + ColumnSpacing : 0;
        if (shortfall + freed > 0.5f)
        {
            LiftHeader();
        }
        else
        {
            LowerHeader();
        }
    }

    private float? Shortfall()
    {
        _askers.Clear();
        CollectBelow(_askers);
        float? most = null;
        foreach (var asker in _askers)
        {
            if (asker.Shortfall is { } shortfall)
            {
                most = Math.Max(most ?? float.MinValue, shortfall);
            }
        }

        return most;
    }
}

/// <summary>
/// A part of a page that opens on something which it would show whole: where even its most compact arrangement leaves
/// that cut by its view's edge, the page gives it more height (<see cref="Page.Header"/>).
/// </summary>
public interface IWantsRoom
{
    /// <summary>
    /// How much more height than it has the part needs for that, as last laid out: 0 or less where it has it, null
    /// where it asks for nothing.
    /// </summary>
    float? Shortfall { get; }
}
