namespace Runtime.UI;

/// <summary>
/// A column of side buttons from the top of its room down. Where the room is too short for all of them, as in a short
/// wide window above the dock, the column shrinks as a whole to fit, but never under its least scale; those that still
/// find no room stand in a second column beside it, towards the middle of the screen, from the top down as well, so
/// that both columns hang from one edge; only where they would pass the bottom does the second rise to end there. The
/// two share the buttons so as to end about level, each as long as the other. A run of buttons that keeps together, as
/// the offers that fold away, may break between the columns as its buttons fall, in reading order.
/// </summary>
public sealed class SideRail : Column, ILateFrameListener
{
    /// <summary>
    /// Captions and pills are 32 units, so at this scale they are still 24: 12 px where a unit is at least half a pixel,
    /// as it is wherever the canvas is not at its shortest.
    /// </summary>
    public const float LeastScale = 0.75f;

    /// <summary>
    /// On the shortest canvas a unit is less than half a pixel: at this scale captions and pills are still 12 px where
    /// it is 0.42 px, as in a 16:9 window 516 px tall, and 11.9 px at 800x600.
    /// </summary>
    public const float LeastScaleOnShortestCanvas = 0.89f;

    /// <summary>
    /// On a phone's width the actions over the dock stand across the whole of it, below the rails: how far above the
    /// bottom of its room a rail stops there, so that its last pill keeps clear of them.
    /// </summary>
    public float PhoneFloor { get; set; }

    /// <summary>
    /// The widest canvas on which the actions stand across the whole width, under the rails, rather than between them:
    /// up to it a rail stops at <see cref="PhoneFloor"/>.
    /// </summary>
    public float FloorUpTo { get; set; } = Canvas.Width;

    /// <summary>What a second column keeps under where they reach across each other, as the stage's plate.</summary>
    public IReadOnlyList<Widget> Ceiling { get; set; } = [];

    // The size of the captions and pills, as they are laid out.
    private const float CaptionSize = 32;

    // A pill under a button of the rail widens towards the middle for a long word, to at most this far past the rail:
    // a second column stands clear of it.
    private const float PillReach = 44;

    private const float CeilingGap = 12;

    /// <summary>
    /// How far past the rail's inner edge, at its full scale, a pill may widen and still keep its gap from what stands
    /// beside it: a neighbour that starts further in leaves every pill its long words.
    /// </summary>
    public const float InwardReach = PillReach + CeilingGap;

    private readonly List<HudButton> _buttons = [];
    private bool _isKeepingPills;

    // How far the second column was dropped under the ceiling as last laid out, and from where; null in one column.
    private (float Top, float Drop)? _dropped;

    public SideRail(params ReadOnlySpan<Widget> items)
        : base(spacing: 0)
    {
        Justify = 0;
        Pivot = Anchor.Top;
        foreach (var item in items)
        {
            Add(item).FindAllBelow<HomeButtonItem>(includeInactive: true).ForEach(button => button.Stack());
        }
    }

    protected override void ArrangeContent(Rect area)
    {
        if (Canvas.Current.Size.X <= FloorUpTo)
        {
            area = new Rect(area.Min.X, area.Min.Y, area.Width, Math.Max(0, area.Height - PhoneFloor));
        }

        var least = Math.Max(
            Canvas.Current.IsAtShortest ? LeastScaleOnShortestCanvas : LeastScale,
            Canvas.Current.LeastScaleFor(CaptionSize)
        );
        LayOut(area, least);

        // A caption that shrinks to fit its button, as a long word does, is drawn smaller than the captions that the
        // least scale is reckoned for: the rail shrinks no further than keeps it at the canvas's least size for text.
        // What it shrinks to depends on its button's width alone, so the rail laid out again keeps it.
        var smallest = SmallestCaption();
        var leastLabel = Canvas.Current.LeastLabelSize;
        if (smallest > 0 && Scale * smallest < leastLabel - 0.01f)
        {
            LayOut(area, Math.Max(least, Math.Min(1, leastLabel / smallest)));
        }

        KeepPillsUnderCeiling();
    }

    /// <summary>
    /// A pill that widens towards the middle for a long word stops short of the ceiling beside it, as the stage's
    /// milestones beside the first buttons in portrait: its word shrinks instead. What it may span depends on where the
    /// pill stands, never on how wide it is, so the rail laid out again keeps it.
    /// </summary>
    private void KeepPillsUnderCeiling()
    {
        // Looked for at the end of every frame: the list is kept, so that a frame allocates nothing for it. A pill's
        // room set lays the rail out again, and so comes back here, with a list of its own.
        var buttons = _isKeepingPills ? new List<HudButton>() : _buttons;
        var isOuter = !_isKeepingPills;
        _isKeepingPills = true;
        try
        {
            KeepPillsUnderCeiling(buttons);
        }
        finally
        {
            _isKeepingPills = !isOuter;
        }
    }

    private void KeepPillsUnderCeiling(List<HudButton> buttons)
    {
        buttons.Clear();
        CollectBelow(buttons);
        foreach (var button in buttons)
        {
            var room = float.PositiveInfinity;
            if (button.IsActiveInScene && button.Timer.IsActive && button.Size.X > 0)
            {
                var pill = button.Timer.Bounds;
                var inwards = pill.Center.X < Canvas.Current.Size.X / 2 ? 1 : -1;
                var outer = inwards > 0 ? pill.Min.X : pill.Max.X;
                var units = button.Bounds.Width / button.Size.X;
                for (var index = 0; index < Ceiling.Count; index++)
                {
                    var part = Ceiling[index];
                    var box = part.Bounds;
                    if (part.IsActiveInScene && box.Min.Y < pill.Max.Y && box.Max.Y > pill.Min.Y)
                    {
                        var edge = inwards > 0 ? box.Min.X : box.Max.X;
                        var clear = (edge - outer) * inwards - CeilingGap * units;
                        if (clear > 0)
                        {
                            room = Math.Min(room, clear / units);
                        }
                    }
                }
            }

            button.PillRoom = room;
        }
    }

    private float SmallestCaption()
    {
        var smallest = 0f;
        foreach (var label in FindAllBelow<Label>())
        {
            if (label.IsActiveInScene && label.Text.Length > 0 && label.FindAbove<WorldPanel>() is null)
            {
                smallest = smallest > 0 ? Math.Min(smallest, label.DrawnSize) : label.DrawnSize;
            }
        }

        return smallest;
    }

    private void LayOut(Rect area, float least)
    {
        var canvas = Canvas.Current.Size;
        var wanted = MeasureContent(area.Width).Y;
        Scale = wanted > area.Height ? Math.Max(least, area.Height / wanted) : 1;
        var room = new Rect(area.Min.X, area.Min.Y, area.Width, area.Height / Scale);
        if (wanted <= room.Height)
        {
            _dropped = null;
            base.ArrangeContent(room);
            foreach (var item in FlowChildren)
            {
                (item as BreakableColumn)?.Break(int.MaxValue, Vector2.Zero);
            }

            return;
        }

        // The second column stands on the side of the middle of the screen, whichever edge the rail keeps to; a mirrored
        // layout mirrors the places that it is given.
        var inwards = Bounds.Center.X < canvas.X / 2 != IsMirrored ? 1 : -1;
        var beside = room.Moved(new Vector2(inwards * (room.Width + PillReach), 0));
        var drop = Math.Max(0, DropUnderCeiling(beside.Min.Y));
        _dropped = (beside.Min.Y, drop);
        Span<float> heights = stackalloc float[Pieces(room.Width, [])];
        Pieces(room.Width, heights);
        var (first, rest) = Split(heights, room.Height, beside.Height - drop);
        var top = beside.Min.Y + Scalar.Clamp(drop, 0, Math.Max(0, beside.Height - rest));
        var (y, index) = (room.Min.Y, 0);
        foreach (var item in FlowChildren)
        {
            var height = item.Measure(room.Width).Y;
            var run = item as BreakableColumn;
            var count = run?.Pieces ?? 1;
            if (index == first)
            {
                y = top;
            }

            var column = index < first ? room : beside;
            item.PlaceIn(new Rect(column.Min.X, y, column.Width, height), Axes.Both);
            if (index < first && first < index + count)
            {
                // A run that the break falls in keeps its first buttons here and stands the rest atop the second column.
                var kept = 0f;
                foreach (var piece in heights[index..first])
                {
                    kept += piece;
                }

                run!.Break(first - index, new Vector2(beside.Min.X - room.Min.X, top - y - kept));
                y = top + height - kept;
            }
            else
            {
                run?.Break(int.MaxValue, Vector2.Zero);
                y += height;
            }

            index += count;
        }
    }

    // The ceiling is laid out apart from the rail, and changes its height later, as a mission's words that come to take
    // two lines: the second column and the pills beside it follow it at the end of the frame, as the rail laid out afresh
    // would stand.
    void ILateFrameListener.OnLateFrame(float seconds)
    {
        if (IsActiveInScene)
        {
            KeepPillsUnderCeiling();
        }

        if (
            _dropped is var (top, drop)
            && IsActiveInScene
            && MathF.Abs(Math.Max(0, DropUnderCeiling(top)) - drop) > 0.5f
        )
        {
            InvalidateLayout();
        }
    }

    /// <summary>
    /// How many buttons the rail counts, a run that it may break counted by its own buttons, and their heights at this
    /// width where there is room to write them.
    /// </summary>
    private int Pieces(float width, Span<float> heights)
    {
        var index = 0;
        foreach (var item in FlowChildren)
        {
            var run = item as BreakableColumn;
            var count = run?.Pieces ?? 1;
            if (index + count <= heights.Length)
            {
                if (run is null)
                {
                    heights[index] = item.Measure(width).Y;
                }
                else
                {
                    run.PieceHeights(width, heights.Slice(index, count));
                }
            }

            index += count;
        }

        return index;
    }

    /// <summary>
    /// How many of the buttons, from the first, stand in the outer column, and how tall the rest stand in the inner one.
    /// The outer takes as many as it holds, then gives its last ones over to the inner while that makes the taller of
    /// the two shorter and the inner still holds them: two columns of about one length read as one block beside the
    /// stage, where a full column and one or two buttons beside its top read as a stair.
    /// </summary>
    private static (int First, float Inner) Split(ReadOnlySpan<float> heights, float outer, float inner)
    {
        var (fits, sum, total) = (0, 0f, 0f);
        for (var count = 1; count <= heights.Length; count++)
        {
            var height = heights[count - 1];
            total += height;
            if (fits == count - 1 && (sum + height <= outer || count == 1))
            {
                (fits, sum) = (count, sum + height);
            }
        }

        var best = (First: fits, Outer: sum);
        for (var first = fits - 1; first >= 1; first--)
        {
            var shorter = best.Outer - heights[first];
            if (
                total - shorter > inner
                || MathF.Max(shorter, total - shorter) >= MathF.Max(best.Outer, total - best.Outer)
            )
            {
                break;
            }

            best = (first, shorter);
        }

        return (best.First, total - best.Outer);
    }

    /// <summary>How far below the top of the room the second column starts, to stand clear under the ceiling.</summary>
    private float DropUnderCeiling(float top)
    {
        // Across, the second column is where the rail would be moved inwards by its own width and a pill's reach, on the
        // screen whichever way the language reads.
        var rail = Bounds;
        var inwards = rail.Center.X < Canvas.Current.Size.X / 2 ? 1 : -1;
        var column = rail.Moved(new Vector2(inwards * (rail.Width + PillReach * Scale), 0));
        var drop = 0f;
        for (var index = 0; index < Ceiling.Count; index++)
        {
            var part = Ceiling[index];
            var box = part.Bounds;
            if (part.IsActiveInScene && box.Min.X < column.Max.X && box.Max.X > column.Min.X)
            {
                drop = Math.Max(drop, FromCanvas(new Vector2(rail.Center.X, box.Max.Y)).Y + CeilingGap - top);
            }
        }

        return drop;
    }
}
