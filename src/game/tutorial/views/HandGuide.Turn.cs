namespace Runtime.Tutorial;

public sealed partial class HandGuide
{
    // How far along its side of the target a text may move, in steps, while the glove points from beside it.
    private const int AlongShifts = 10;

    // How much of the glove's box its fingers and palm fill, about its middle.
    private const float HandShare = 0.7f;

    private readonly List<WorldPanel> _panels = [];
    private PositionType _gloveBeside = PositionType.No;
    private bool _isAboveByRoom;

    /// <summary>A way to stand for a hand's glove and words, and the place found for the words that way.</summary>
    private readonly record struct HandPlace(
        Placed Words,
        bool IsAbove,
        Vector2 Shift,
        PositionType GloveBeside,
        bool IsGloveOver
    );

    /// <summary>
    /// The sides of a hand's words and glove, and the words' move from where they would stand, found for its target and
    /// the scene and kept while both stay as they are: see <see cref="PlaceHand"/>.
    /// </summary>
    private (PositionType Text, PositionType Hand) FindRoom(
        Node target,
        Rect bounds,
        FocusStyle style,
        bool isAboveByDefault
    )
    {
        if (!IsRoomKnown(target, bounds, PositionType.Top))
        {
            KnowRoom(target, bounds, PositionType.Top);
            var placed = PlaceHand(target, bounds, style, isAboveByDefault);
            (_isAboveByRoom, _bubbleShift, _gloveBeside) = (placed.IsAbove, placed.Shift, placed.GloveBeside);

            // In a window, words of more than two lines that find no clear place take longer lines, and so fewer, while
            // the scene holds: a longer language's line more may be what leaves them no room between two rows.
            if (WindowOf(target) != Canvas.Current.Root && !placed.Words.IsClear && _text.LineCount > 2)
            {
                _widenedIn = (target, _scene);
            }
        }

        var textSide = _isAboveByRoom ? PositionType.Top : PositionType.Bottom;
        return (textSide, _gloveBeside == PositionType.No ? textSide : _gloveBeside);
    }

    /// <summary>
    /// Where a hand's glove and words stand together, each way asked of <see cref="Placement"/> with what they must
    /// leave in sight (the glove, the target, every control and tag, and what the words talk about): the glove above
    /// or below the target with the words beyond it, its own side first; then, in a window or where the glove there
    /// would lie over a tag, a button or an amount, the glove pointing from beside the target, towards the middle of
    /// the screen first, with the words beyond it or above or below the target. The first way that leaves all in
    /// sight is taken, else the one that leaves most, a glove over something last.
    /// </summary>
    private HandPlace PlaceHand(Node target, Rect bounds, FocusStyle style, bool isAboveByDefault)
    {
        var window = WindowOf(target);
        CollectSights(target, bounds, window);
        var screen = Rect.OfSize(Size);
        var (near, far) = (NearShifts * BubbleStep, BubbleShifts * BubbleStep);
        var best = new HandPlace(new Placed(default, false), isAboveByDefault, Vector2.Zero, PositionType.No, true);
        _bubbleShift = Vector2.Zero;
        foreach (var isAbove in (ReadOnlySpan<bool>)[isAboveByDefault, !isAboveByDefault])
        {
            // The usual side may cover what lies beside the target; the other must leave it be, at least with the
            // glove at its smallest, whose box's corners are empty.
            if (
                isAbove != isAboveByDefault
                && !IsFree(GloveRect(bounds, isAbove, GloveFits[^1]), ground: screen, except: target)
            )
            {
                break;
            }

            // Away from the glove, or back level with it on either side of it, and further off along the target.
            var side = isAbove ? PositionType.Top : PositionType.Bottom;
            var half = _bubble.Size / 2;
            var (level, beside) = (
                GloveReach / 2 + half.Y + style.TextOffset,
                GloveSize * _gloveFit * (1 - FingertipAnchor.Fraction.X) + half.X + (BesideShifts - 1) * BubbleStep
            );
            var reach = isAbove
                ? (new Edges(beside, near, beside, level), (Edges?)new Edges(far, far, far, level))
                : (new Edges(beside, level, beside, near), new Edges(far, level, far, far));
            var center = StackedBubbleCenter(bounds, side, style);
            var words = TryWords(GloveRect(bounds, isAbove), center, reach);
            var way = new HandPlace(
                words,
                isAbove,
                words.Box.Center - center,
                PositionType.No,
                HandCover(bounds, side) > 0
            );
            if (Take(way))
            {
                return best;
            }
        }

        // On the stage the glove keeps to its side unless there it lies over a tag, a button or an amount.
        var mayTurn =
            window != Canvas.Current.Root
            || HandCover(bounds, isAboveByDefault ? PositionType.Top : PositionType.Bottom) > 0;
        var rightFirst = bounds.Center.X < Size.X / 2;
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
                !mayTurn
                || WithRoom(gloveSide, bounds, GloveReach, Vector2.Zero) != gloveSide
                || !IsFree(glove.Intersect(screen), except: target)
                || HandCover(bounds, gloveSide) > 0
            )
            {
                continue;
            }

            // Level with the glove, beyond it, where words, glove and target read as one line; then above or below
            // the target, moved along it. Each is kept as a move from the words' place above or below the target.
            var origin = BubbleCenter(bounds, isAboveByDefault ? PositionType.Top : PositionType.Bottom, style);
            var beyond = StackedBubbleCenter(bounds, gloveSide, style);
            // Out as far as beside a window's panel, where across its frame they would read as neither's.
            var panel = window != Canvas.Current.Root ? PanelOf(window) : screen;
            var past =
                gloveSide == PositionType.Left
                    ? beyond.X + _bubble.Size.X / 2 - (panel.Min.X - FrameGap)
                    : panel.Max.X + FrameGap - (beyond.X - _bubble.Size.X / 2);
            var (outside, none) = (MathF.Max(near, past), 0f);
            var outward =
                gloveSide == PositionType.Left
                    ? new Edges(outside, near, none, near)
                    : new Edges(none, near, outside, near);
            var level = TryWords(glove, beyond, (outward, null));
            if (Take(new HandPlace(level, isAboveByDefault, level.Box.Center - origin, gloveSide, false)))
            {
                return best;
            }

            foreach (var isAbove in (ReadOnlySpan<bool>)[isAboveByDefault, !isAboveByDefault])
            {
                var side = isAbove ? PositionType.Top : PositionType.Bottom;
                var center = BubbleCenter(bounds, side, style);
                var along = AlongShifts * BubbleStep;
                var reach = isAbove ? new Edges(along, near, along, 0) : new Edges(along, 0, along, near);
                var words = TryWords(glove, center, (reach, null));
                if (Take(new HandPlace(words, isAbove, words.Box.Center - center, gloveSide, false)))
                {
                    return best;
                }
            }
        }

        return best;

        // Keeps the way if it is better than the best so far, and says whether it leaves all in sight. Of two that
        // give up as much, the one that hides less of it is better.
        bool Take(HandPlace way)
        {
            var (words, than) = (way.Words, best.Words);
            var isBetter =
                best.IsGloveOver != way.IsGloveOver ? !way.IsGloveOver
                : words.GaveUp == than.GaveUp && float.IsFinite(words.GaveUp) && float.IsFinite(than.Cost)
                    ? CoveredArea(words.Box) < CoveredArea(than.Box)
                : words.IsBetterThan(than);
            best = isBetter ? way : best;
            return way.Words.IsClear && !way.IsGloveOver;
        }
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
