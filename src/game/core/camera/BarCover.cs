using System.Runtime.CompilerServices;

namespace Runtime.Core;

/// <summary>
/// What the header's and the dock's bars really cover of the picture, from the boxes that the interface lays out: the
/// header's row with the stage's plate and missions along the top, the dock with its buttons and the actions over it
/// along the bottom. It is kept as how far each bar reaches into the picture over each of <see cref="Columns"/> even
/// strips of its width, so that the framing keeps the play area, and the decks it stands on, clear of the bars over
/// each strip as far as they reach there: clear of the actions at one end of the dock where they stand taller than the
/// share of the picture kept for the dock. It is a value of a fixed size, compared as such, so that a
/// framing keyed on it is found once for the same bars, and telling it allocates nothing.
/// </summary>
public readonly struct BarCover : IEquatable<BarCover>
{
    /// <summary>How many strips of the picture's width the bars are measured over.</summary>
    public const int Columns = 48;

    // A bar covers no more than this share of the picture's height from its edge, so that the clear part between them
    // never closes, whatever a box says.
    private const float Deepest = 0.45f;

    private readonly Strips _top;
    private readonly Strips _bottom;

    /// <summary>
    /// The bars of a canvas: of <paramref name="boxes"/>, those in the upper quarter of the picture are the header's,
    /// those in its lower quarter the dock's; a box that reaches past the picture's middle is neither.
    /// </summary>
    public BarCover(ReadOnlySpan<Rect> boxes, Vector2 canvas)
    {
        if (canvas.X <= 0 || canvas.Y <= 0)
        {
            return;
        }

        foreach (var box in boxes)
        {
            var (min, max) = (box.Min / canvas, box.Max / canvas);
            var isTop = max.Y <= 0.5f && min.Y < 0.25f;
            if (box.IsEmpty || !isTop && !(min.Y >= 0.5f && max.Y > 0.75f))
            {
                continue;
            }

            var reach = MathF.Min(isTop ? max.Y : 1 - min.Y, Deepest);
            var (from, to) = (
                Math.Max(0, (int)MathF.Floor(min.X * Columns)),
                Math.Min(Columns - 1, (int)MathF.Ceiling(max.X * Columns) - 1)
            );
            for (var i = from; i <= to; i++)
            {
                if (isTop)
                {
                    _top[i] = MathF.Max(_top[i], reach);
                }
                else
                {
                    _bottom[i] = MathF.Max(_bottom[i], reach);
                }
            }
        }
    }

    /// <summary>How far the header reaches down over the middle of the picture, as a share of its height.</summary>
    public float Top => MathF.Max(_top[Columns / 2 - 1], _top[Columns / 2]);

    /// <summary>How far the dock reaches up over the middle of the picture, as a share of its height.</summary>
    public float Bottom => MathF.Max(_bottom[Columns / 2 - 1], _bottom[Columns / 2]);

    /// <summary>How far the header, or the dock, reaches into the picture over a strip of its width.</summary>
    public float Reach(bool top, int strip) => top ? _top[strip] : _bottom[strip];

    public bool Equals(BarCover other) =>
        ((ReadOnlySpan<float>)_top).SequenceEqual(other._top)
        && ((ReadOnlySpan<float>)_bottom).SequenceEqual(other._bottom);

    public override bool Equals(object? obj) => obj is BarCover other && Equals(other);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        foreach (var reach in (ReadOnlySpan<float>)_top)
        {
            hash.Add(reach);
        }

        foreach (var reach in (ReadOnlySpan<float>)_bottom)
        {
            hash.Add(reach);
        }

        return hash.ToHashCode();
    }

    [InlineArray(Columns)]
    private struct Strips
    {
        private float _first;
    }
}
