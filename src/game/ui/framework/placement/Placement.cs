namespace Runtime.UI;

/// <summary>
/// Where a thing may sit that must keep clear of others: a panel over the stage, a guide's words, an amount rising
/// from a payment, a stall's tag. Each asks with its wish (the box where it would sit), the room it must stay in and
/// the boxes that must stay in sight; the answer is the box nearest the wish that lies in the room and clear of them
/// all, shrunk a little about its anchor where no place holds it whole, and never further from the wish than its
/// reach. It is worked out, not searched for: the only places across worth trying are the wish's own and those flush
/// beside a box to keep clear, and down each of those the free spans between the boxes give the nearest height. So
/// the same scene gets the same answer, and a pass over a crowded stage costs microseconds. Nothing here throws,
/// whatever the sizes: bounds that cross, empty or inside-out boxes and boxes that are not numbers all give a box.
/// </summary>
public static class Placement
{
    // The boxes within reach, and those in order down the room, kept for each thread from one search to the next and
    // grown to the most boxes a search has kept clear of, from this many, so that a crowded scene's search makes no
    // garbage.
    private const int StackBoxes = 128;

    [ThreadStatic]
    private static Rect[]? _kept;

    [ThreadStatic]
    private static Rect[]? _downward;

    [ThreadStatic]
    private static ulong[]? _order;

    /// <summary>
    /// How far, in canvas units, a place may lie past its reach: the sums that put a wish flush beside a box (a centre
    /// and a half size, a camera's projection) land a rounding either side of its edge, and on a large canvas a
    /// float's rounding is a thousandth of a unit. A wish that may not move but meets a box by a rounding moves off it
    /// by that rounding, so the answer does not turn on which side the rounding falls: else the same scene at another
    /// size, or the next frame of a camera settling in its last decimals, would get another place.
    /// </summary>
    public const float Rounding = 1 / 128f;

    /// <summary>The box moved the least way into the room; one larger than the room keeps its top left corner in it.</summary>
    public static Rect Kept(Rect box, Rect room)
    {
        if (!IsNumber(box))
        {
            return Rect.OfSize(Vector2.Zero).Moved(Scalar.Clamp(room.Min, Vector2.Zero, room.Min));
        }

        // Built from its corner rather than moved by a difference, which can overflow for boxes far apart.
        var corner = Scalar.Clamp(box.Min, room.Min, room.Max - box.Size);
        return new Rect(corner, corner + box.Size);
    }

    /// <summary>What a window of this size shows of a box, or the whole box where it shows none of it.</summary>
    public static Rect Seen(Rect box, Vector2 window) =>
        box.Intersect(Rect.OfSize(window)) is { Width: > 0, Height: > 0 } seen ? seen : box;

    /// <summary>
    /// The nearest box to <paramref name="wish"/>, by how far its anchor moves and how much it shrinks, that lies in
    /// <paramref name="room"/> and keeps <see cref="PlacementRules.Gap"/> from each of <paramref name="clear"/>;
    /// where none does within the rules, the wish at its least size kept in the room, and
    /// <see cref="Placed.IsClear"/> false. A thing that must read as its owner's (<paramref name="owner"/>) takes
    /// only places nearer its owner than any other of its kind, and then every box is tried, for such a place may be
    /// flush beside one beyond the reach.
    /// </summary>
    public static Placed Nearest(
        Rect wish,
        Rect room,
        ReadOnlySpan<Rect> clear,
        in PlacementRules asked,
        in Owner owner = default
    )
    {
        if (_kept is null || _downward is null || _kept.Length < clear.Length)
        {
            _kept = new Rect[Math.Max(StackBoxes, 2 * clear.Length)];
            (_downward, _order) = (new Rect[_kept.Length], new ulong[_kept.Length]);
        }

        Span<Rect> kept = _kept;
        if (!IsNumber(wish) || !IsNumber(room))
        {
            return new Placed(Kept(wish, room), false);
        }

        // A box inside out is an empty one at its corner, and rules that are not numbers are the usual ones.
        wish = new Rect(wish.Min, Vector2.Max(wish.Min, wish.Max));
        var rules = asked.Sane();
        var best = (Cost: float.PositiveInfinity, Box: default(Rect));
        var near = owner.IsNone ? InReach(wish, clear, rules.Reach, rules.Gap, kept[..clear.Length]) : clear;
        var down = ReadOnlySpan<Rect>.Empty;
        var isDown = false;

        // Where the room holds the wish across, a place's anchor moves across as far as its column does, but for the
        // roundings of the sums that shrink and clamp it, which the slack outweighs: so a column further across than
        // the best place so far costs more and is not walked.
        var fits = room.Max.X - wish.Width >= room.Min.X;
        var slack =
            1e-5f * (1 + MathF.Abs(wish.Min.X) + MathF.Abs(wish.Max.X) + MathF.Abs(room.Min.X) + MathF.Abs(room.Max.X));
        fits &= float.IsFinite(slack);
        for (var candidate = -3; candidate < 2 * near.Length; candidate++)
        {
            // Across: the wish's own place, either edge of the room, or just beside a box to keep clear, on either
            // side of it. A box that fits anywhere slides across until it meets a box or an edge, so one of these
            // finds it a place wherever there is one.
            var left =
                candidate == -3 ? wish.Min.X
                : candidate == -2 ? room.Min.X
                : candidate == -1 ? room.Max.X - wish.Width
                : candidate % 2 == 0 ? near[candidate / 2].Min.X - rules.Gap - wish.Width
                : near[candidate / 2].Max.X + rules.Gap;
            if (!float.IsFinite(left))
            {
                continue;
            }

            left = Scalar.Clamp(left, room.Min.X, room.Max.X - wish.Width);
            if (left < wish.Min.X - rules.Reach.Left - Rounding || left > wish.Min.X + rules.Reach.Right + Rounding)
            {
                continue;
            }

            if (fits && MathF.Abs(left - wish.Min.X) - slack > best.Cost)
            {
                continue;
            }

            // The spans down the column that the boxes leave free, walked from the top: only one that is not closed
            // by the boxes above it can hold a place.
            var column = (Min: left - rules.Gap, Max: left + wish.Width + rules.Gap);
            if (!isDown)
            {
                var reached = (
                    Min: wish.Min.X - rules.Reach.Left - Rounding - rules.Gap,
                    Max: wish.Min.X + rules.Reach.Right + Rounding + wish.Width + rules.Gap
                );
                down = Downward(near, room, reached, rules.Gap, _downward, _order!);
                isDown = true;
            }

            var top = room.Min.Y;
            foreach (var box in down)
            {
                if (box.Max.X > column.Min && box.Min.X < column.Max)
                {
                    var bottom = MathF.Min(box.Min.Y - rules.Gap, room.Max.Y);
                    if (bottom >= top)
                    {
                        Consider(ref best, wish, room, left, top, bottom, rules, owner);
                    }

                    top = MathF.Max(top, box.Max.Y + rules.Gap);
                }
            }

            Consider(ref best, wish, room, left, top, room.Max.Y, rules, owner);
        }

        if (float.IsFinite(best.Cost))
        {
            return new Placed(best.Box, true, best.Cost, float.NegativeInfinity);
        }

        return new Placed(Kept(Shrunk(wish, rules.LeastShare, rules.Anchor), room), false);
    }

    /// <summary>
    /// The nearest box to <paramref name="wish"/>, as <see cref="Nearest"/> finds it, in whichever of
    /// <paramref name="rooms"/> holds it nearest, clear of all of <paramref name="sights"/> and of a box of the way's
    /// own (<paramref name="keeps"/>); where no room leaves such a place, clear of all but the lightest, and so on,
    /// giving up the lighter before the heavier, but never one as heavy as <paramref name="holds"/> nor the way's own.
    /// One of infinite weight is never given up, and one whose weight is not a number counts for nothing.
    /// <see cref="Placed.IsClear"/> says whether the place is clear of them all, and <see cref="Placed.GaveUp"/> the
    /// heaviest weight that it may lie over. Where none is clear even of the heaviest, the wish kept in the first room,
    /// or the wish itself where there is no room. The boxes of a tier are written into <paramref name="clear"/>, one
    /// longer than the sights.
    /// </summary>
    internal static Placed Clearest(
        Rect wish,
        ReadOnlySpan<Rect> rooms,
        ReadOnlySpan<Sight> sights,
        in PlacementRules rules,
        Rect keeps,
        float holds,
        Span<Rect> clear,
        in Owner owner = default
    )
    {
        var lightest = float.NegativeInfinity;
        for (var tier = 0; ; tier++)
        {
            var (count, next) = (0, float.PositiveInfinity);
            if (IsNumber(keeps))
            {
                clear[count++] = keeps;
            }

            foreach (var sight in sights)
            {
                if (sight.Weight > lightest)
                {
                    clear[count++] = sight.Box;
                    next = MathF.Min(next, sight.Weight);
                }
            }

            var best = new Placed(default, false);
            foreach (var room in rooms)
            {
                var placed = Nearest(wish, room, clear[..count], rules, owner);
                best = placed.IsClear && placed.Cost < best.Cost ? placed : best;
            }

            if (best.IsClear)
            {
                return best with { IsClear = tier == 0, GaveUp = lightest };
            }

            if (count == 0 || !float.IsFinite(next) || !(next < holds))
            {
                return new Placed(rooms.IsEmpty ? wish : Kept(wish, rooms[0]), false);
            }

            lightest = next;
        }
    }

    /// <summary>Whether a box meets any of the others, each grown by a gap.</summary>
    public static bool Meets(Rect box, ReadOnlySpan<Rect> others, float gap = 0)
    {
        foreach (var other in others)
        {
            if (!box.Intersect(other.Inset(-gap)).IsEmpty)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The boxes that a place within the reach of the wish may meet, into <paramref name="into"/>. One that lies wholly
    /// beyond the reach, by more than the gap, meets no such place, and the nearest place is at the wish, at an edge of
    /// the room or flush beside a box that it would meet, never beside one further off: so those are let go before the
    /// search, which walks every box once for each place across that it tries.
    /// </summary>
    private static ReadOnlySpan<Rect> InReach(
        Rect wish,
        ReadOnlySpan<Rect> clear,
        Edges reach,
        float gap,
        Span<Rect> into
    )
    {
        var band = new Rect(
            wish.Min - new Vector2(reach.Left, reach.Top) - new Vector2(gap),
            wish.Max + new Vector2(reach.Right, reach.Bottom) + new Vector2(gap)
        );
        var count = 0;
        foreach (var box in clear)
        {
            if (
                !IsNumber(box)
                || box.Max.X >= band.Min.X
                    && box.Min.X <= band.Max.X
                    && box.Max.Y >= band.Min.Y
                    && box.Min.Y <= band.Max.Y
            )
            {
                into[count++] = box;
            }
        }

        return into[..count];
    }

    // Takes the free span from top to bottom at this place across, where the box fits it at no less than its least
    // share, if it is nearer than the best so far.
    private static void Consider(
        ref (float Cost, Rect Box) best,
        Rect wish,
        Rect room,
        float left,
        float top,
        float bottom,
        in PlacementRules rules,
        in Owner owner
    )
    {
        var share = MathF.Min(
            wish.Height > 0 ? (bottom - top) / wish.Height
                : bottom >= top ? 1
                : 0,
            wish.Width > 0 ? room.Width / wish.Width : 1
        );
        share = MathF.Min(1, share);
        if (!(share >= rules.LeastShare))
        {
            return;
        }

        var box = Shrunk(wish, share, rules.Anchor);
        var x = Scalar.Clamp(
            left + (wish.Width - box.Width) * rules.Anchor.Fraction.X,
            room.Min.X,
            room.Max.X - box.Width
        );
        var y = Scalar.Clamp(box.Min.Y, top, bottom - box.Height);
        box = new Rect(new Vector2(x, y), new Vector2(x, y) + box.Size);
        var move = box.PointAt(rules.Anchor) - wish.PointAt(rules.Anchor);
        if (move.Y < -rules.Reach.Top - Rounding || move.Y > rules.Reach.Bottom + Rounding)
        {
            return;
        }

        var weighted = new Vector2(move.X, move.Y * (move.Y < 0 ? rules.UpCost : rules.DownCost));
        var cost = weighted.Length() + (1 - share) * rules.ShrinkCost;
        if (cost < best.Cost && owner.Allows(box))
        {
            best = (cost, box);
        }
    }

    /// <summary>
    /// The shares that boxes shrinking together take so that each stands a gap apart from every other, across or up,
    /// each shrunk about its own foot: the least that any pair it is in allows, at most whole and no smaller than its
    /// own least share, which it keeps even where that leaves it too close. Two that meet both give way, each by the
    /// same share, rather than the one placed later shrinking alone as far as both would have had to together.
    /// </summary>
    public static void Together(ReadOnlySpan<Shrinking> boxes, float gap, Span<float> shares)
    {
        for (var one = 0; one < boxes.Length && one < shares.Length; one++)
        {
            var share = 1f;
            for (var other = 0; other < boxes.Length; other++)
            {
                share = other == one ? share : MathF.Min(share, Together(boxes[one], boxes[other], gap));
            }

            shares[one] = Scalar.Clamp(share, Sane(boxes[one].Least), 1);
        }
    }

    /// <summary>
    /// Evens out the shares of boxes that shrink together and read as one crowd, whose feet stand closer than the
    /// larger of two boxes' whole sizes across and up: none keeps more than <paramref name="most"/> times the share of
    /// a neighbour in its crowd, nor shrinks for it below its own least share. It only ever shrinks them, so boxes
    /// sized apart (<see cref="Together(ReadOnlySpan{Shrinking}, float, Span{float})"/>) stay apart.
    /// </summary>
    public static void Evened(ReadOnlySpan<Shrinking> boxes, Span<float> shares, float most)
    {
        var count = Math.Min(boxes.Length, shares.Length);
        most = float.IsFinite(most) && most >= 1 ? most : 1;
        // Each pass carries the least share one step further along a crowd, so as many passes as there are boxes do.
        var changed = true;
        for (var pass = 0; changed && pass <= count; pass++)
        {
            changed = false;
            for (var one = 0; one < count; one++)
            {
                var share = shares[one];
                for (var other = 0; other < count; other++)
                {
                    var apart = Vector2.Abs(boxes[other].Foot - boxes[one].Foot);
                    var size = Vector2.Max(boxes[one].Whole.Size, boxes[other].Whole.Size);
                    if (other != one && apart.X < size.X && apart.Y < size.Y)
                    {
                        share = MathF.Min(share, most * shares[other]);
                    }
                }

                share = MathF.Max(share, Sane(boxes[one].Least));
                if (share < shares[one])
                {
                    (shares[one], changed) = (share, true);
                }
            }
        }
    }

    /// <summary>
    /// The largest share of their sizes at which two boxes, each shrunk about its foot, stand a gap apart across or up,
    /// where neither shrinks below the larger of their least shares: infinity where they stand apart at any size, and
    /// minus infinity where at none they may take. The feet stand still and the near edges close in on them; two
    /// boxes that stand aside of their feet away from each other part as they grow instead, and two that stand aside
    /// across each other meet as they shrink. Boxes that are not numbers stand apart whole.
    /// </summary>
    public static float Together(in Shrinking a, in Shrinking b, float gap)
    {
        var least = MathF.Max(Sane(a.Least), Sane(b.Least));
        var (one, two) = a.Whole.Center.X < b.Whole.Center.X ? (a, b) : (b, a);
        var across = Apart(one.Foot.X, one.Whole.Max.X, two.Foot.X, two.Whole.Min.X);
        (one, two) = a.Whole.Center.Y < b.Whole.Center.Y ? (a, b) : (b, a);
        var up = Apart(one.Foot.Y, one.Whole.Max.Y, two.Foot.Y, two.Whole.Min.Y);
        var share = MathF.Max(across, up);
        return float.IsNaN(share) ? 1 : share;

        // The largest share at which the near edge of the first, from its foot, stays a gap short of the near edge of
        // the second, from its.
        float Apart(float foot, float edge, float theirFoot, float theirEdge)
        {
            var closing = (edge - foot) - (theirEdge - theirFoot);
            return closing > 0 ? (theirFoot - foot - gap) / closing
                : theirFoot - foot - least * closing < gap ? float.NegativeInfinity
                : float.PositiveInfinity;
        }
    }

    private static float Sane(float least) => least is > 0 and <= 1 ? least : 0;

    /// <summary>A box at that share of its size, shrunk about the point it hangs from.</summary>
    public static Rect Shrunk(Rect box, float share, Anchor anchor)
    {
        var (at, size) = (box.PointAt(anchor), box.Size * share);
        return new Rect(at - size * anchor.Fraction, at + size * (Vector2.One - anchor.Fraction));
    }

    private static bool IsNumber(Rect box) =>
        !float.IsNaN(box.Min.X) && !float.IsNaN(box.Min.Y) && !float.IsNaN(box.Max.X) && !float.IsNaN(box.Max.Y);

    /// <summary>
    /// The boxes that reach down past the room's top and across into a column within reach, into
    /// <paramref name="into"/> in order of their tops less the gap, the later of two level first, as each column walks
    /// them: sorted once for all the columns of a search, by one key a box, its top's bits in order over its place
    /// among the boxes.
    /// </summary>
    private static ReadOnlySpan<Rect> Downward(
        ReadOnlySpan<Rect> boxes,
        Rect room,
        (float Min, float Max) reached,
        float gap,
        Span<Rect> into,
        Span<ulong> order
    )
    {
        var count = 0;
        for (var i = 0; i < boxes.Length; i++)
        {
            var box = boxes[i];
            if (box.Max.Y + gap > room.Min.Y && box.Max.X > reached.Min && box.Min.X < reached.Max && IsNumber(box))
            {
                var top = box.Min.Y - gap;
                var bits = BitConverter.SingleToUInt32Bits(top == 0 ? 0 : top);
                var ordered = (bits & 0x8000_0000) != 0 ? ~bits : bits | 0x8000_0000;
                order[count++] = (ulong)ordered << 32 | ~(uint)i;
            }
        }

        order[..count].Sort();
        for (var k = 0; k < count; k++)
        {
            into[k] = boxes[(int)~(uint)order[k]];
        }

        return into[..count];
    }
}

/// <summary>
/// A place found, whether it is clear of all that must stay in sight, what its move from the wish costs, and the
/// heaviest of the boxes to keep in sight that it may lie over: none where it is clear, all where it found no place.
/// </summary>
public readonly record struct Placed(
    Rect Box,
    bool IsClear,
    float Cost = float.PositiveInfinity,
    float GaveUp = float.PositiveInfinity
);

/// <summary>A box that shrinks about its foot along with others (<see cref="Placement.Together(ReadOnlySpan{Shrinking}, float, Span{float})"/>),
/// no smaller than its least share of its whole size.</summary>
public readonly record struct Shrinking(Rect Whole, Vector2 Foot, float Least = 0);
