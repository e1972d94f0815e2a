namespace Runtime.Tutorial;

public sealed partial class HandGuide
{
    // How far along its side of the target a text may move, in steps, while the glove points from beside it.
    private const int AlongShifts = 10;

    // How much of the glove's box its fingers and palm fill, about its middle.
    private const float HandShare = 0.7f;

    private readonly List<WorldPanel> _panels = [];
    private PositionType _gloveBeside = PositionType.No;

    // The target whose glove was last turned to point from beside it: it keeps to that side, for what made it turn,
    // such as an amount floating up from a tip, comes back.
    private Node? _turnedFor;

    /// <summary>A place tried for the text, with what it covers, and the side of the glove when it is beside the target.</summary>
    private readonly record struct Room(int Covered, bool IsAbove, Vector2 Shift, PositionType GloveBeside);

    /// <summary>
    /// The glove points from beside the target, on the side nearer the middle of the screen first, where it lies over
    /// nothing but the target; the text stands above or below the target, moved along it and further off until it
    /// covers nothing, never over the glove. A button under a row of cards, with no room for both between them, keeps
    /// its text off the cards so. Takes the place found, or else the one that covers least if it covers less than
    /// <paramref name="least"/>.
    /// </summary>
    /// <returns>Whether a place that covers nothing was found.</returns>
    private bool FindRoomWithGloveBeside(
        Node target,
        Rect bounds,
        FocusStyle style,
        bool isAboveByDefault,
        ref Room least
    )
    {
        var screen = Rect.OfSize(Size);
        var rightFirst = bounds.Center.X < Size.X / 2;
        var farCost = WindowOf(target) == Canvas.Current.Root ? FarCost : 0;
        foreach (
            var gloveSide in (ReadOnlySpan<PositionType>)
                [
                    rightFirst ? PositionType.Right : PositionType.Left,
                    rightFirst ? PositionType.Left : PositionType.Right,
                ]
        )
        {
            var glove = GloveRectBeside(bounds, gloveSide);
            if (
                WithRoom(gloveSide, bounds, GloveReach, Vector2.Zero) != gloveSide
                || !IsFree(glove.Intersect(screen), except: target)
                || HandCover(bounds, gloveSide) > 0
            )
            {
                continue;
            }

            if (FindRoomBeyondGloveBeside(bounds, style, gloveSide, glove, isAboveByDefault, ref least))
            {
                return true;
            }

            foreach (var isAbove in (ReadOnlySpan<bool>)[isAboveByDefault, !isAboveByDefault])
            {
                var side = isAbove ? PositionType.Top : PositionType.Bottom;
                var origin = BubbleCenter(bounds, side, style);
                for (var distance = 0; distance <= NearShifts; distance++)
                {
                    for (var move = 0; move <= 2 * AlongShifts; move++)
                    {
                        var step = (move + 1) / 2 * (move % 2 == 0 ? 1 : -1);
                        var shift = (Away(side) * distance + Vector2.UnitX * step) * BubbleStep;
                        var bubble = Swollen(BubbleRect(origin + shift));
                        if (!bubble.Intersect(glove).IsEmpty || !bubble.Intersect(bounds).IsEmpty)
                        {
                            continue;
                        }

                        var isFar = Gap(bubble, glove) > GloveReach;
                        var covered = Covered(bubble) + ContentPoints(bubble) + (isFar ? farCost : 0);
                        if (covered < least.Covered)
                        {
                            least = new Room(covered, isAbove, shift, gloveSide);
                        }

                        if (covered == 0)
                        {
                            (_bubbleShift, _gloveBeside) = (shift, gloveSide);
                            return true;
                        }
                    }
                }
            }
        }

        return false;
    }

    /// <summary>
    /// The text level with a glove that points from beside the target, beyond it, moved up and down along it: words,
    /// glove and target read as one line, where above and below the target lie what the text talks about. The place
    /// is kept as a move from the text's place above or below the target, where the rest of the guide puts it.
    /// </summary>
    private bool FindRoomBeyondGloveBeside(
        Rect bounds,
        FocusStyle style,
        PositionType gloveSide,
        Rect glove,
        bool isAboveByDefault,
        ref Room least
    )
    {
        var (away, tip) = Tip(bounds, gloveSide);
        // Far enough out that the bubble, as it springs up, stays off the glove.
        var beyond = tip + away * (GloveReach + _bubble.Size.X / 2 + SwellReach.X + style.TextOffset);
        var origin = BubbleCenter(bounds, isAboveByDefault ? PositionType.Top : PositionType.Bottom, style);

        // Beside the window's panel the dimmed screens behind it are the text's ground: only what stands on the panel,
        // and the buttons behind it, count as covered.
        var window = Target is { } target ? WindowOf(target) : Canvas.Current.Root;
        var panel = window != Canvas.Current.Root ? PanelOf(window) : Rect.OfSize(Size);
        for (var move = 0; move <= 2 * NearShifts; move++)
        {
            var step = (move + 1) / 2 * (move % 2 == 0 ? 1 : -1);
            var placed = PastFrame(BubbleRect(beyond + Vector2.UnitY * step * BubbleStep), panel, away);

            var bubble = Swollen(placed);
            if (!bubble.Intersect(glove).IsEmpty || !bubble.Intersect(bounds).IsEmpty)
            {
                continue;
            }

            var covered = Covered(bubble, ground: panel) + ContentPoints(bubble);
            var shift = placed.Center - origin;
            if (covered < least.Covered)
            {
                least = new Room(covered, isAboveByDefault, shift, gloveSide);
            }

            if (covered == 0)
            {
                (_bubbleShift, _gloveBeside) = (shift, gloveSide);
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The words moved on out, away from the glove, until they rest wholly beside the panel, where they would lie across
    /// its frame: there they read as neither the window's nor the screen's behind it. As they spring up they may touch
    /// the frame for a moment. Words that the screen leaves no room for out there stay where they are, by the glove.
    /// </summary>
    private Rect PastFrame(Rect bubble, Rect panel, Vector2 away)
    {
        var inside = bubble.Intersect(panel);
        if (inside.IsEmpty || inside == bubble)
        {
            return bubble;
        }

        var move = away.X < 0 ? panel.Min.X - FrameGap - bubble.Max.X : panel.Max.X + FrameGap - bubble.Min.X;
        var moved = bubble.Moved(new Vector2(move, 0));
        return Rect.OfSize(Size).Inset(ScreenMargin - 1).Contains(moved) ? moved : bubble;
    }

    /// <summary>
    /// How much of what the window or the stage shows the glove's fingers and palm would lie on, pointing from this side of the
    /// target, in the points of <see cref="ContentPoints"/>: a glove over a name or a bar seems to point at it.
    /// </summary>
    private int HandCover(Rect bounds, PositionType side)
    {
        var (away, tip) = Tip(bounds, side);
        var (size, poke) = (GloveSize * _gloveFit, PokeLength * _gloveFit);
        var middle = tip + away * (size * (0.5f - FingertipAnchor.Fraction.Y) + poke / 2);
        var hand = Rect.Around(middle, new Vector2(size * HandShare) + Vector2.Abs(away) * poke);

        // On the stage a hit test passes through the world, and what it meets is a tag or a button; the amounts that
        // float up over the stage take no taps, and a glove over one hides the coins that the step is about.
        return Target is { } target && WindowOf(target) == Canvas.Current.Root
            ? Covered(hand, ground: Rect.OfSize(Size), except: target) + PanelsUnder(hand, target)
            : ContentPoints(hand);
    }

    /// <summary>
    /// How much of the stage's labels and amounts, those of the target aside, the rectangle lies on, in the points of
    /// <see cref="ContentPoints"/>: as much as of a counter.
    /// </summary>
    private int PanelsUnder(Rect rect, Node target)
    {
        const float PointArea = 40 * 40;
        Scene.Current.Root.CollectBelow(_panels);
        var covered = 0f;
        foreach (var panel in _panels)
        {
            var overlap = panel.Bounds.Intersect(rect);
            if (panel.IsActiveInScene && !overlap.IsEmpty && !target.IsWithin(panel) && !panel.IsWithin(target))
            {
                covered += overlap.Width * overlap.Height * CounterWeight;
            }
        }

        _panels.Clear();
        return (int)MathF.Ceiling(covered / PointArea);
    }
}
