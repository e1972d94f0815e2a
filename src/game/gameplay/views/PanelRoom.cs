namespace Runtime.Gameplay;

/// <summary>
/// Finds a panel over the stage its place on screen: as near the one its point gives it as can be, with the whole of it
/// clear of the home screen (the header's band along the top, and every part that takes the pointer: the stage's plate
/// and missions, the rails, the actions and the dock) and inside the window's edges. Where no place holds it whole, as
/// in a short laptop window, it shrinks a little rather than go far from its stall, never so far that its least type
/// falls under what the canvas keeps readable.
/// </summary>
public sealed class PanelRoom(float leastText)
{
    /// <summary>How far a panel keeps from the parts of the home screen and from the window's edges.</summary>
    public const float Gap = 12;

    /// <summary>The header's counters, which take no pointer but are read, stand in this band along the top.</summary>
    public const float HeaderBand = 140;

    // A panel shrunk to nothing costs as much as one moved this far: it gives up a hundredth of its size before it goes
    // twenty units further from its stall.
    private const float ShrinkCost = 2000;

    private Rect _given;
    private Rect _settled;
    private Vector2 _canvas;
    private int _coversVersion = -1;
    private float _leastShare;

    /// <summary>The box to draw a panel in that its point would put in <paramref name="given"/>.</summary>
    public Rect Settle(Rect given)
    {
        var canvas = Canvas.Current;
        var camera = InputManager.Instance;
        var leastShare = Math.Min(1, canvas.LeastTextSize / leastText);
        if (
            given != _given
            || canvas.Size != _canvas
            || camera.CoversVersion != _coversVersion
            || leastShare != _leastShare
        )
        {
            (_given, _canvas, _coversVersion, _leastShare) = (given, canvas.Size, camera.CoversVersion, leastShare);
            var room = Rect.OfSize(canvas.Size).Inset(new Edges(Gap, HeaderBand, Gap, Gap));
            _settled = Settle(given, room, camera.Covers, leastShare);
        }

        return _settled;
    }

    /// <summary>
    /// The box nearest <paramref name="given"/>, shrunk about its bottom middle to no less than
    /// <paramref name="leastShare"/> of its size, that lies in <paramref name="room"/> and keeps <see cref="Gap"/> from
    /// every one of <paramref name="covers"/>. Where none does, the given box at its least share, kept in the room.
    /// </summary>
    public static Rect Settle(Rect given, Rect room, ReadOnlySpan<Rect> covers, float leastShare)
    {
        var best = (Cost: float.PositiveInfinity, Box: default(Rect));
        Span<float> spans =
            covers.Length <= 64 ? stackalloc float[2 * covers.Length + 2] : new float[2 * covers.Length + 2];
        for (var candidate = -1; candidate < 2 * covers.Length; candidate++)
        {
            // Where the panel stands across: above its point, or just beside a cover on either side.
            var left =
                candidate < 0 ? given.Min.X
                : candidate % 2 == 0 ? covers[candidate / 2].Min.X - Gap - given.Width
                : covers[candidate / 2].Max.X + Gap;
            left = Scalar.Clamp(left, room.Min.X, Math.Max(room.Min.X, room.Max.X - given.Width));
            var column = (Min: left - Gap, Max: left + given.Width + Gap);

            // The spans down the column that covers leave free, walked from the top.
            var count = 0;
            foreach (var cover in covers)
            {
                if (cover.Max.X > column.Min && cover.Min.X < column.Max && cover.Max.Y > room.Min.Y)
                {
                    Insert(spans, ref count, cover.Min.Y - Gap, cover.Max.Y + Gap);
                }
            }

            var top = room.Min.Y;
            for (var i = 0; i <= count; i += 2)
            {
                var bottom = i < count ? Math.Min(spans[i], room.Max.Y) : room.Max.Y;
                Consider(ref best, given, room, left, top, bottom, leastShare);
                if (i < count)
                {
                    top = Math.Max(top, spans[i + 1]);
                }
            }
        }

        if (!float.IsPositiveInfinity(best.Cost))
        {
            return best.Box;
        }

        var least = Shrunk(given, leastShare);
        var corner = Vector2.Clamp(least.Min, room.Min, Vector2.Max(room.Min, room.Max - least.Size));
        return least.Moved(corner - least.Min);
    }

    // Takes the free span from top to bottom at this place across, where the panel fits it at no less than its least
    // share, if it is nearer than the best so far.
    private static void Consider(
        ref (float Cost, Rect Box) best,
        Rect given,
        Rect room,
        float left,
        float top,
        float bottom,
        float leastShare
    )
    {
        // A panel wider than the room is shrunk to its width too.
        var share = Math.Min(1, Math.Min((bottom - top) / given.Height, room.Width / given.Width));
        if (share < leastShare)
        {
            return;
        }

        var box = Shrunk(given, share);
        box = box.Moved(
            new Vector2(
                Scalar.Clamp(left + (given.Width - box.Width) / 2, room.Min.X, room.Max.X - box.Width) - box.Min.X,
                Scalar.Clamp(box.Min.Y, top, bottom - box.Height) - box.Min.Y
            )
        );
        var cost =
            Vector2.Distance(box.PointAt(Anchor.Bottom), given.PointAt(Anchor.Bottom)) + (1 - share) * ShrinkCost;
        if (cost < best.Cost)
        {
            best = (cost, box);
        }
    }

    private static Rect Shrunk(Rect box, float share)
    {
        var foot = box.PointAt(Anchor.Bottom);
        var size = box.Size * share;
        return new Rect(foot - size with { X = size.X / 2 }, foot + new Vector2(size.X / 2, 0));
    }

    // Adds a span to those kept in order of their tops; spans may overlap.
    private static void Insert(Span<float> spans, ref int count, float top, float bottom)
    {
        var at = 0;
        while (at < count && spans[at] < top)
        {
            at += 2;
        }

        for (var i = count; i > at; i -= 2)
        {
            (spans[i], spans[i + 1]) = (spans[i - 2], spans[i - 1]);
        }

        (spans[at], spans[at + 1]) = (top, bottom);
        count += 2;
    }
}
