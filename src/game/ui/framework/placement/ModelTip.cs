using Runtime.Core;

namespace Runtime.UI;

/// <summary>
/// Where a fingertip that <see cref="Fingertip"/> put on a model's outline, as a crate's, rests so that it reads as on
/// the thing and not on its edge: moved in from the outline, away from the hand, to the first point where the model is
/// seen all round at <see cref="Share"/> of its target's size, since one just inside the outline still leaves the
/// palm off the model. Where the model is cut off straight in from its outline, as by a guest in front of it, the
/// nearest such point across its box, then the nearest seen all round at <see cref="LeastShare"/>, and the outline
/// point itself where it shows no such place, as one mostly behind an awning. A point found holds while the model is
/// still seen round it at the least share, as the crate wiggles, and is looked for again only once the point, the
/// target or the scene changes. On a target that stands for no model, the point itself.
/// </summary>
public sealed class ModelTip
{
    /// <summary>The share of its target's size that a model is seen all round the point, and the least share.</summary>
    public const float Share = 0.12f;

    public const float LeastShare = 0.1f;

    // How many quarter steps of its margin the point moves in, at most, and how many places across and down the
    // target's box are tried where none of those is seen all round.
    private const int Steps = 4;
    private const int Grid = 11;

    private readonly TapSight _sight;
    private readonly bool _isShared;
    private (Widget?, Vector2, int) _for;
    private Vector2 _at;

    public ModelTip() => _sight = new TapSight();

    /// <summary>
    /// One that looks through the sight of the <see cref="Fingertip"/> it follows: where that looked at the same target
    /// in the frame, the stage it gathered serves here too.
    /// </summary>
    public ModelTip(TapSight shared) => (_sight, _isShared) = (shared, true);

    /// <param name="away">The way the hand lies from the point.</param>
    /// <param name="except">What is looked through: the hand and its words.</param>
    /// <param name="spread">How far a finger strays, that the places across the box keep in from its edges.</param>
    public Vector2 Inward(Widget target, Vector2 point, Vector2 away, int scene, Node except, float spread)
    {
        var isModel = TapSight.ModelOf(target) is not null;
        if (isModel)
        {
            if (_isShared)
            {
                _sight.AimOnce(target, except);
            }
            else
            {
                _sight.Aim(target, except);
            }
        }

        var box = Placement.Seen(target.Bounds, Canvas.Current.Size);
        var radius = Share * MathF.Min(box.Width, box.Height);
        var least = LeastShare * MathF.Min(box.Width, box.Height);
        if ((target, point, scene) == _for && (!isModel || IsSeenAround(_at, least)))
        {
            return _at;
        }

        (_for, _at) = ((target, point, scene), point);
        if (!isModel)
        {
            return point;
        }

        for (var step = 1; step <= Steps; step++)
        {
            var inward = point - away * (radius * step / 4);
            if (IsSeenAround(inward, radius))
            {
                return _at = inward;
            }
        }

        var inner = Fingertip.Within(box, spread * 1.05f);
        const int Cells = Grid * Grid;
        Span<float> distances = stackalloc float[Cells];
        Span<int> order = stackalloc int[Cells];
        for (var i = 0; i < Cells; i++)
        {
            (distances[i], order[i]) = (Vector2.DistanceSquared(CellAt(i), point), i);
        }

        distances.Sort(order);
        // Whether the model is seen at each place itself, once asked: the second round asks again only round those.
        Span<sbyte> seen = stackalloc sbyte[Cells];
        foreach (var around in (ReadOnlySpan<float>)[radius, least])
        {
            foreach (var i in order)
            {
                if (seen[i] == 0)
                {
                    seen[i] = _sight.Lands(CellAt(i)) ? (sbyte)1 : (sbyte)-1;
                }

                if (seen[i] > 0 && IsSeenRound(CellAt(i), around))
                {
                    return _at = CellAt(i);
                }
            }
        }

        return point;

        Vector2 CellAt(int i) => inner.PointAt(new Anchor((i % Grid + 0.5f) / Grid, (i / Grid + 0.5f) / Grid));
    }

    /// <summary>Whether the model is seen at the point and at eight points round it at the radius.</summary>
    private bool IsSeenAround(Vector2 at, float radius) => _sight.Lands(at) && IsSeenRound(at, radius);

    /// <summary>Whether the model is seen at eight points round the point at the radius.</summary>
    private bool IsSeenRound(Vector2 at, float radius)
    {
        for (var i = 0; i < 8; i++)
        {
            if (!_sight.Lands(at + radius * new Vector2(float.CosPi(i / 4f), float.SinPi(i / 4f))))
            {
                return false;
            }
        }

        return true;
    }
}
