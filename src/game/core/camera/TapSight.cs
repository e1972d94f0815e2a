namespace Runtime.Core;

/// <summary>
/// Whether a tap at a point both lands on a target and is seen to: the hit test gives the point to the target, no
/// other widget is painted over it there (a tag, a bubble, a panel, a label that takes no taps), and a target that
/// stands for a model on the stage, as a crate's tap area stands for the crate, shows that model there rather than
/// the ground beside it or an awning in front of it. The guide's glove points only where it holds, and the tests
/// that follow the glove ask it the same.
/// </summary>
public sealed class TapSight
{
    private readonly SceneSight _scene = new();
    private readonly SceneSight _still = new();
    private Widget? _target;
    private Node? _model;
    private Node? _except;
    private bool _isModelDrawn;
    private (Widget?, Node?, FrameTime?, long) _aimedFor;

    /// <summary>Makes the scene ready for the sights to come, so that the first of them costs a frame no more than the rest.</summary>
    public static void Prepare(Scene scene) => SceneSight.Prepare(scene);

    /// <summary>Takes the target, and what is looked through, such as the glove itself, for the points to come.</summary>
    public void Aim(Widget target, Node? except = null)
    {
        var time = FrameTime.Current;
        (_target, _except, _model, _aimedFor) = (
            target,
            except,
            ModelOf(target),
            (target, except, time, time.FrameNumber)
        );
        if (_model is not null)
        {
            _scene.Gather(Scene.Current, Canvas.Current, target.Bounds);
        }

        _isModelDrawn = _model is null || _scene.HasWithin(_model);
    }

    /// <summary>
    /// Takes the target as <see cref="Aim"/> does, unless it was taken so in this frame already: one looking after
    /// another at the same target in a frame sees the stage as the first gathered it.
    /// </summary>
    public void AimOnce(Widget target, Node? except = null)
    {
        var time = FrameTime.Current;
        if (_aimedFor != (target, except, time, time.FrameNumber))
        {
            Aim(target, except);
        }
    }

    /// <summary>
    /// Whether a tap may land anywhere on the target for all that the stage shows: not where the model it stands for
    /// has not been drawn yet, or is nowhere in its area.
    /// </summary>
    public bool MayLand => _target is not null && _isModelDrawn;

    /// <summary>Whether a tap at the point lands on the target aimed at, and the player sees it there.</summary>
    public bool Lands(Vector2 point) => Lands(point, _scene);

    private bool Lands(Vector2 point, SceneSight scene)
    {
        if (_target is not { } target || !_isModelDrawn)
        {
            return false;
        }

        var canvas = Canvas.Current;
        return Fingertip.TakenBy(target, point, canvas.Pointers)
            && canvas.Paint.Shows(target, point, _except)
            && (_model is null || scene.SeesWithin(canvas, point, _model));
    }

    /// <summary>Whether the target aimed at stands for a model on the stage.</summary>
    public bool IsModel => _model is not null;

    /// <summary>The node whose models the target aimed at stands for, or none.</summary>
    public Node? Model => _model;

    /// <summary>How many models the sight may see its target's behind or in front of: more once one more is drawn.</summary>
    public int ModelsNear => _model is null ? 0 : _scene.Count;

    /// <summary>
    /// Of the points of the target where a tap lands, the one furthest towards <paramref name="away"/>, and of those as
    /// far, the nearest to <paramref name="wish"/>: a glove that points from that side of a crate then lies wholly off
    /// it, however its outline runs. Null where a tap lands nowhere on it. The points are tried from the outermost in,
    /// and none further in than the first that lands, so the search is as dear as the crate is hidden on that side.
    /// </summary>
    /// <param name="isAtRest">Whether the crate is taken as it stands between its wiggles, with the guests who walk
    /// in front of it left out: the point is then the same at whatever moment it is looked for.</param>
    public Vector2? Outermost(Vector2 away, Vector2 wish, bool isAtRest = false)
    {
        const int Steps = 12;
        const int Points = (Steps + 1) * (Steps + 1);
        if (_target is not { } target || !_isModelDrawn)
        {
            return null;
        }

        var scene = _scene;
        if (isAtRest && _model is not null)
        {
            (scene = _still).Gather(Scene.Current, Canvas.Current, target.Bounds, Walks, atRest: _model);
        }

        var bounds = target.Bounds;
        Span<float> inward = stackalloc float[Points];
        Span<int> order = stackalloc int[Points];
        for (var i = 0; i < Points; i++)
        {
            (inward[i], order[i]) = (-Vector2.Dot(PointOf(i), away), i);
        }

        inward.Sort(order);
        var best = (Out: float.NegativeInfinity, Distance: float.PositiveInfinity, Point: wish);
        var step = Vector2.Dot(Vector2.Abs(away), bounds.Size) / (Steps + 1);
        foreach (var i in order)
        {
            var point = PointOf(i);
            var (outward, distance) = (Vector2.Dot(point, away), Vector2.DistanceSquared(point, wish));
            if (outward <= best.Out - step / 2)
            {
                break;
            }

            if (distance < best.Distance && Lands(point, scene))
            {
                best = (MathF.Max(outward, best.Out), distance, point);
            }
        }

        return float.IsFinite(best.Out) ? best.Point : null;

        Vector2 PointOf(int i) =>
            bounds.PointAt(new Anchor((i % (Steps + 1) + 0.5f) / (Steps + 1), (i / (Steps + 1) + 0.5f) / (Steps + 1)));
    }

    private static bool Walks(Node node) => node.FindAbove<Actor>() is not null;

    /// <summary>
    /// The node whose models a target on the stage stands for: that of the panel it stands in, where it paints nothing
    /// of its own and is no more than the area that takes taps for them.
    /// </summary>
    public static Node? ModelOf(Widget target)
    {
        if (target.FindAbove<WorldPanel>() is not { Parent: { } owner } || Paints(target))
        {
            return null;
        }

        return owner;

        static bool Paints(Widget widget)
        {
            if (widget.PaintsItself)
            {
                return true;
            }

            foreach (var child in widget.Children)
            {
                if (child is Widget { IsActive: true } shown && Paints(shown))
                {
                    return true;
                }
            }

            return false;
        }
    }
}
