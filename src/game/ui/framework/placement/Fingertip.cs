using Runtime.Core;

namespace Runtime.UI;

/// <summary>
/// Where a fingertip pointing at a target lands: the point it would rest at where a tap lands there and the target is
/// seen there (<see cref="TapSight"/>), else the nearest such point, off a tag or an awning over part of it. On a model
/// whose outline is no box, such as a crate, the point it would rest at is the outermost of the model towards the hand,
/// found for the model at rest past the guests who walk in front, so that the hand lies off all of it whenever it
/// first looked. A fingertip rests where taps a margin round it, every way, land there too, since a hand is not exact:
/// never on the target's edge nor a hair from what covers part of it. A point found holds while a tap still lands
/// there, and gives way to the one it would rest at once that lands again; a search that found none is made again only
/// once the target, the rest, the scene or the models drawn near it change. So one look a frame costs a few dozen
/// lookups in the frame's map of what takes the pointer while nothing moves.
/// </summary>
public sealed class Fingertip
{
    private readonly TapSight _sight;
    private readonly Func<Vector2, bool> _seen;

    // What the point was found for (target, rest, scene, models near), whether a tap lands there, and the scene in
    // which it last did; the outline at rest, what it was found for and the model's place as last looked at.
    private (Widget?, Vector2, int, int, float) _for = (null, new(float.NaN), 0, 0, 0);
    private Vector2 _landed;
    private bool _isLanding;
    private int _landedIn;
    private (Widget?, Vector2, int, int, Matrix4x4) _outlineFor;
    private Vector2 _outline;
    private Matrix4x4 _modelPlace;
    private Widget? _target;
    private float _margin;
    private readonly ((Widget?, Vector2, float, int) For, bool Holds)[] _around = new (
        (Widget?, Vector2, float, int),
        bool
    )[2];
    private int _nextAround;

    public Fingertip()
        : this(new TapSight()) { }

    /// <param name="sight">The sight it looks through, which a <see cref="ModelTip"/> after it may share.</param>
    public Fingertip(TapSight sight) => (_sight, _seen) = (sight, Holds);

    /// <param name="tip">Where the fingertip would rest, and <paramref name="away"/> the way the hand lies from it.</param>
    /// <param name="scene">What the places hang on, as held; <paramref name="now"/>, as in this frame.</param>
    /// <param name="except">What is looked through: the hand and its words, about to move off the point.</param>
    /// <param name="margin">How far round the point taps must land on the target too.</param>
    public Vector2 Land(Widget target, Vector2 tip, Vector2 away, int scene, int now, Node except, float margin = 0)
    {
        (_target, _margin) = (target, float.IsFinite(margin) ? MathF.Max(0, margin) : 0);

        // Where nothing has changed since the last look, a point that landed still does, unless an amount rises over
        // it or the target stands for a model, which guests may walk in front of.
        var isSame = (target, tip) == (_for.Item1, _for.Item2);
        if (isSame && _isLanding && !_sight.IsModel && now == _landedIn && !IsUnderPanel(target, _landed))
        {
            return _landed;
        }

        _sight.Aim(target, except);
        // Its own point, as far in from the edges as a finger strays.
        var own = Pulled(target, _sight.IsModel ? Outline(target, tip, away, scene) : tip);
        var landsStill = isSame && Holds(_landed);
        if (landsStill && (_landed == own || !Holds(own)))
        {
            (_isLanding, _landedIn) = (true, now);
            return _landed;
        }

        if (!landsStill && !_isLanding && _for == (target, tip, scene, _sight.ModelsNear, _margin))
        {
            return _landed;
        }

        _for = (target, tip, scene, _sight.ModelsNear, _margin);
        _landed =
            !_sight.MayLand ? tip
            : Holds(own) ? own
            : _sight.IsModel && _sight.Outermost(away, tip) is { } edge && Holds(edge) ? edge
            : Nearest(target, tip, Canvas.Current.Pointers, _seen, _margin);
        (_isLanding, _landedIn) = (Holds(_landed), now);
        return _landed;
    }

    /// <summary>
    /// The point nearest <paramref name="wish"/> that the hit test gives to the target, on the part of it in the window;
    /// the wish where no part of it is taken. It asks the frame's map of what takes the pointer at a few dozen points,
    /// and at a few hundred only where none of those is taken, as where little of a crate shows past an awning.
    /// </summary>
    /// <param name="lands">Where given, says in place of the hit test alone where a tap lands, as a sight does.</param>
    /// <param name="margin">How far inside the target's edges the points lie, where it is large enough for that.</param>
    public static Vector2 Nearest(
        Widget target,
        Vector2 wish,
        PointerMap pointers,
        Func<Vector2, bool>? lands = null,
        float margin = 0
    )
    {
        if (Lands(wish))
        {
            return wish;
        }

        // Measured in doubles, so that a wish far off the screen still finds the nearest point. The points are tried
        // nearest first, and of those as near the first in the grid, so the search ends at the first that lands.
        var bounds = Within(Placement.Seen(target.Bounds, Canvas.Current.Size), margin);
        Span<double> distances = stackalloc double[(FineSteps + 1) * (FineSteps + 1)];
        Span<int> heap = stackalloc int[distances.Length];
        for (var steps = CoarseSteps; steps <= FineSteps; steps += FineSteps - CoarseSteps)
        {
            var count = (steps + 1) * (steps + 1);
            for (var i = 0; i < count; i++)
            {
                var (dx, dy) = ((double)PointAt(i, steps).X - wish.X, (double)PointAt(i, steps).Y - wish.Y);
                var squared = dx * dx + dy * dy;
                (distances[i], heap[i]) = (squared < double.MaxValue ? squared : double.MaxValue, i);
            }

            // A heap of the points, nearest on top, taken off one by one only as far as the first that lands.
            for (var i = count / 2 - 1; i >= 0; i--)
            {
                Sift(heap[..count], distances, i);
            }

            for (var left = count; left > 0; left--)
            {
                var nearest = heap[0];
                if (Lands(PointAt(nearest, steps)))
                {
                    return PointAt(nearest, steps);
                }

                heap[0] = heap[left - 1];
                Sift(heap[..(left - 1)], distances, 0);
            }
        }

        return wish;

        // Inside the edges, where a tap still lands when the target moves a unit.
        Vector2 PointAt(int i, int steps) =>
            bounds.PointAt(new Anchor((i / (steps + 1) + 0.5f) / (steps + 1), (i % (steps + 1) + 0.5f) / (steps + 1)));

        bool Lands(Vector2 point) => lands?.Invoke(point) ?? TakenBy(target, point, pointers);
    }

    /// <summary>Moves a point of the heap down below those nearer, of those as near below those first in the grid.</summary>
    private static void Sift(Span<int> heap, ReadOnlySpan<double> distances, int at)
    {
        while (2 * at + 1 < heap.Length)
        {
            var child = 2 * at + 1;
            child = child + 1 < heap.Length && IsBefore(heap[child + 1], heap[child], distances) ? child + 1 : child;
            if (!IsBefore(heap[child], heap[at], distances))
            {
                return;
            }

            (heap[at], heap[child], at) = (heap[child], heap[at], child);
        }
    }

    private static bool IsBefore(int a, int b, ReadOnlySpan<double> distances) =>
        distances[a] < distances[b] || distances[a] == distances[b] && a < b;

    /// <summary>
    /// The box less a margin on each side, on an axis where it is more than twice as large; its middle line on one
    /// where it is not. A margin below nothing is none: what lies within never reaches past the box.
    /// </summary>
    public static Rect Within(Rect box, float margin)
    {
        var (center, half) = (
            box.Center,
            box.Size / 2 - new Vector2(margin > 0 && float.IsFinite(margin) ? margin : 0)
        );
        return Rect.Around(center, 2 * Vector2.Max(half, Vector2.Zero));
    }

    /// <summary>The point moved into the box (<see cref="Within"/>) less the margin, whose bounds never cross.</summary>
    public static Vector2 Inside(Vector2 point, Rect box, float margin)
    {
        var room = Within(box, margin);
        return Vector2.Clamp(point, room.Min, room.Max);
    }

    /// <summary>The point moved in from the edges of the target's part in the window as far as a finger strays.</summary>
    private Vector2 Pulled(Widget target, Vector2 point) =>
        Inside(point, Placement.Seen(target.Bounds, Canvas.Current.Size), _margin * 1.05f);

    /// <summary>
    /// Whether a tap at the point lands on the target and is seen there, and taps round it at the margin, every way,
    /// land on the target too.
    /// </summary>
    private bool Holds(Vector2 point)
    {
        if (!_sight.Lands(point) || _target is not { } target)
        {
            return false;
        }

        // The map of what takes the pointer is the same while its scene is, so the taps round the points looked at
        // each frame, where the fingertip rests and its own, are tried again only once that changes.
        var key = (target, point, _margin, Canvas.Current.PointerScene);
        for (var i = 0; i < _around.Length; i++)
        {
            if (_around[i].For == key)
            {
                return _around[i].Holds;
            }
        }

        var (pointers, holds) = (Canvas.Current.Pointers, true);
        for (var i = 0; i < AroundTaps && _margin > 0 && holds; i++)
        {
            var turn = 2f * i / AroundTaps;
            holds = TakenBy(target, point + _margin * new Vector2(float.CosPi(turn), float.SinPi(turn)), pointers);
        }

        (_around[_nextAround], _nextAround) = ((key, holds), (_nextAround + 1) % _around.Length);
        return holds;
    }

    // How many taps round a fingertip, evenly spread, are tried at its margin; how many steps across the target the
    // points that a search for the nearest tries first make, and the finer grid tried where none of those lands.
    private const int AroundTaps = 16;
    private const int CoarseSteps = 6;
    private const int FineSteps = 18;

    /// <summary>Whether a tap at the point reaches the target, or something inside it.</summary>
    public static bool TakenBy(Widget target, Vector2 point, PointerMap pointers) =>
        pointers.WidgetAt(point) is { } hit && (hit.IsWithin(target) || target.IsWithin(hit) && hit is IPressable);

    /// <summary>
    /// The outermost point of the model towards the hand as it stands between its wiggles, found again only once what
    /// it was found for or the model's own place changes and it holds there for a frame, as one springing in does.
    /// </summary>
    private Vector2 Outline(Widget target, Vector2 tip, Vector2 away, int scene)
    {
        var place = _sight.Model!.WorldMatrix;
        var (isMoving, key) = (place != _modelPlace, (target, tip, scene, _sight.ModelsNear, place));
        _modelPlace = place;
        if (key != _outlineFor && !isMoving)
        {
            (_outlineFor, _outline) = (key, _sight.Outermost(away, tip, isAtRest: true) ?? tip);
        }

        return _outline;
    }

    /// <summary>Whether a panel over the stage other than the target's own, such as a rising amount, covers the point.</summary>
    private static bool IsUnderPanel(Widget target, Vector2 point)
    {
        foreach (var panel in Scene.Current.Running<WorldPanel>())
        {
            if (panel.IsActiveInScene && !target.IsWithin(panel) && panel.Bounds.Contains(point))
            {
                return true;
            }
        }

        return false;
    }
}
