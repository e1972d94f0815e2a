namespace Runtime.Gameplay;

/// <summary>
/// How wide a guest's look is drawn at each height over its feet, in slices of one height, and how tall: what the camera
/// keeps clear of the interface where the guest stands. Its triangles are measured as they are, each cut to the slices
/// it crosses, so that a round head is as narrow at its crown as it is drawn and a brim as wide as its own slice.
/// </summary>
public sealed class GuestLook(float slice)
{
    private readonly List<float> _reach = [];

    /// <summary>The height of each slice, in units.</summary>
    public float Slice { get; } = slice;

    /// <summary>The top of the look's hair or hat over its feet.</summary>
    public float Top { get; private set; }

    /// <summary>How far the look reaches to either side of the line through its feet in a slice; none above the top.</summary>
    public float Reach(int slice) => slice < _reach.Count ? _reach[slice] : 0;

    /// <summary>Takes in one triangle of the look, in its own space, with the feet at the origin.</summary>
    public void Add(Vector3 a, Vector3 b, Vector3 c)
    {
        var (low, high) = (MathF.Min(a.Y, MathF.Min(b.Y, c.Y)), MathF.Max(a.Y, MathF.Max(b.Y, c.Y)));
        if (high < 0 || !float.IsFinite(a.X + a.Y + b.X + b.Y + c.X + c.Y))
        {
            return;
        }

        Top = MathF.Max(Top, high);
        var (first, last) = ((int)(MathF.Max(low, 0) / Slice), (int)(high / Slice));
        for (var slice = first; slice <= last; slice++)
        {
            var (bottom, top) = (slice * Slice, (slice + 1) * Slice);
            var (left, right) = (float.PositiveInfinity, float.NegativeInfinity);
            Take(a, b, bottom, top, ref left, ref right);
            Take(b, c, bottom, top, ref left, ref right);
            Take(c, a, bottom, top, ref left, ref right);
            if (left > right)
            {
                continue;
            }

            while (_reach.Count <= slice)
            {
                _reach.Add(0);
            }

            _reach[slice] = MathF.Max(_reach[slice], MathF.Max(-left, right));
        }
    }

    /// <summary>
    /// The bands of equal height, <paramref name="count"/> of them from the feet to the tallest look's top, each as wide
    /// as the widest of the <paramref name="looks"/> is anywhere in it; two bands one over the other of one width are
    /// one, since the camera keeps clear the same figure with a mark the fewer.
    /// </summary>
    public static FigureBand[] Bands(IReadOnlyList<GuestLook> looks, int count)
    {
        var top = looks.Max(look => look.Top);
        var slice = looks[0].Slice;
        var bands = new List<FigureBand>(count);
        for (var band = 0; band < count; band++)
        {
            var (bottom, high) = (top * band / count, top * (band + 1) / count);
            var reach = 0f;
            for (var at = (int)(bottom / slice); at * slice < high; at++)
            {
                foreach (var look in looks)
                {
                    reach = MathF.Max(reach, look.Reach(at));
                }
            }

            if (bands is [.., var below] && below.Width == 2 * reach)
            {
                bands[^1] = below with { Top = high };
            }
            else
            {
                bands.Add(new FigureBand(bottom, high, 2 * reach));
            }
        }

        return [.. bands];
    }

    // Widens the range across to hold the part of the edge from one point to another that lies between two heights:
    // its ends there, and where it crosses either height.
    private static void Take(Vector3 from, Vector3 to, float bottom, float top, ref float left, ref float right)
    {
        foreach (var end in (ReadOnlySpan<Vector3>)[from, to])
        {
            if (end.Y >= bottom && end.Y <= top)
            {
                (left, right) = (MathF.Min(left, end.X), MathF.Max(right, end.X));
            }
        }

        foreach (var height in (ReadOnlySpan<float>)[bottom, top])
        {
            if ((from.Y - height) * (to.Y - height) < 0)
            {
                var x = from.X + (to.X - from.X) * (height - from.Y) / (to.Y - from.Y);
                (left, right) = (MathF.Min(left, x), MathF.Max(right, x));
            }
        }
    }
}
