namespace Runtime.Gameplay;

/// <summary>
/// Lets the player see past scenery that stands before the market: a prop that hides a working part of it from the
/// camera (<see cref="SceneryCover"/>) eases to a see-through strength, and back once it hides nothing. What hides what
/// is decided once the camera has come to rest, and again when the market changes at rest (a stall bought, a worker
/// hired, a prop newly built), so a camera on the move costs nothing and the scenery's picture is drawn anew only
/// while a prop eases.
/// </summary>
public sealed class SceneryFade(StageContainer stage) : Component, IFrameListener
{
    /// <summary>How strongly a prop that hides part of the market is drawn.</summary>
    public const float SeeThrough = 0.35f;

    // How long a prop takes to ease from solid to see-through, or back.
    private const float EaseSeconds = 0.4f;

    // An easing camera never quite stops: slower than this, in world units and in turns a frame, it is at rest.
    private const float RestingShift = 0.005f;
    private const float RestingTurn = 1e-5f;
    private const float SecondsToRest = 0.2f;

    // At rest, the market is looked over this often for a change.
    private const float SecondsBetweenChecks = 0.5f;

    // The boxes and triangles that a look tries in one frame: a few tenths of a millisecond.
    private const int WorkPerFrame = 8_000;

    // A camera that has come to rest this near the pose last looked from sees what it saw then.
    private const float SamePose = 0.02f;

    // The points looked at in each part of a model: a lattice through its box, so many to a side.
    private const int Lattice = 3;

    // What lies flat, a rug or a shadow, hides behind nothing that matters.
    private const float FlatHeight = 0.05f;

    private readonly List<SceneryCover.WorkingPart> _parts = [];
    private readonly List<SceneryCover.Prop> _props = [];
    private readonly List<Vector3> _points = [];
    private readonly Dictionary<Node, Fading> _fading = [];
    private readonly List<Node> _eased = [];
    private readonly List<MeshView> _views = [];
    private readonly HashSet<Node> _hiding = [];
    private readonly List<PartSpan> _spans = [];
    private (Vector3 Position, Quaternion Rotation, float Lens) _pose;
    private (Vector3 Position, Quaternion Rotation, float Lens)? _lookedFrom;
    private (Vector3 Position, Quaternion Rotation, float Lens)? _keptFrom;
    private float _restingSeconds;
    private float _checkedAt;
    private bool _isLooking;
    private int _nextProp;
    private long _lookedAt;

    /// <summary>How many times what hides what has been decided: once at each rest, not in every frame.</summary>
    public int Looks { get; private set; }

    /// <summary>How strongly the prop is drawn now: 1 where it hides nothing and has eased back.</summary>
    public float StrengthOf(Node prop) => _fading.TryGetValue(prop, out var fading) ? fading.Shown : 1;

    public void OnFrame(float seconds)
    {
        if (Camera.Main is not { } camera || !stage.IsReady)
        {
            return;
        }

        var pose = (camera.Node.Position, camera.Node.Rotation, camera.OrthographicHeight ?? camera.FieldOfView);
        var isStill =
            Vector3.Distance(pose.Position, _pose.Position) < RestingShift
            && MathF.Abs(Quaternion.Dot(pose.Rotation, _pose.Rotation)) > 1 - RestingTurn
            && pose.Item3 == _pose.Lens;
        (_pose, _restingSeconds) = (pose, isStill ? _restingSeconds + seconds : 0);
        if (_restingSeconds < SecondsToRest)
        {
            // The lines of a look begun from another pose are of no use any more.
            (_isLooking, _lookedFrom) = (false, _isLooking ? null : _lookedFrom);
        }
        else if (_isLooking || HasMoved() || HasMarketChanged())
        {
            Look(camera);
        }

        Ease(seconds);
    }

    private bool HasMoved() => _lookedFrom is not { } from || !IsNear(from, _pose);

    private static bool IsNear(
        (Vector3 Position, Quaternion Rotation, float Lens) from,
        (Vector3 Position, Quaternion Rotation, float Lens) to
    ) =>
        Vector3.Distance(from.Position, to.Position) <= SamePose
        && MathF.Abs(Quaternion.Dot(from.Rotation, to.Rotation)) >= 1 - RestingTurn
        && from.Lens == to.Lens;

    private bool HasMarketChanged()
    {
        if (_restingSeconds - _checkedAt < SecondsBetweenChecks && _restingSeconds >= _checkedAt)
        {
            return false;
        }

        _checkedAt = _restingSeconds;
        return MarketState() != _lookedAt;
    }

    // What the market shows, in one number: its bought stalls, its counters, its workers, and how many of the models
    // that the look asks about have been built, as a window builds them some frames after a stage opens.
    private long MarketState()
    {
        long state = 0;
        foreach (var stall in stage.Stalls)
        {
            state = unchecked(state * 31 + (stall.Node.IsActiveInScene && !stall.IsForSale ? 1 + stall.StallId : 0));
        }

        foreach (var node in stage.Node.Children)
        {
            state = unchecked(state * 3 + (node.Name == "counter" && node.IsActiveInScene ? 1 : 0));
        }

        var built = 0;
        foreach (var prop in SceneryCover.PropNodes(stage))
        {
            built += prop.Find<MeshView>() is { Mesh.IsBuilt: true } ? 1 : 0;
        }

        return unchecked((state * 31 + GameplayManager.Instance.CurrentCharacters.Count) * 1009 + built);
    }

    // A look is spread over frames, so much work to each, where a shore of props stands near the market: it gathers
    // the parts and the props in its first frame, and tells which props to fade in its last.
    private void Look(Camera camera)
    {
        if (!_isLooking)
        {
            Begin(camera.Lens);
        }

        // A prop is asked about only the parts that it may stand before: those it overlaps on the picture, and that
        // lie farther than its nearest point. So a shore of props costs a box each before any line is drawn.
        var work = 0;
        for (; _nextProp < _props.Count && work < WorkPerFrame; _nextProp++)
        {
            var prop = _props[_nextProp];
            if (_hiding.Contains(prop.Node) || !MayHide(prop, camera.Lens, out var seen, out var nearest))
            {
                continue;
            }

            foreach (var span in _spans)
            {
                if (span.Depth > nearest && span.Seen.Overlaps(seen) && Hides(prop, camera, span, ref work))
                {
                    _hiding.Add(prop.Node);
                    break;
                }
            }
        }

        if (_nextProp < _props.Count)
        {
            return;
        }

        // Seen from where the last look was, a prop that was faded stays so: a worker who walks past it and back, or a
        // crate that comes and goes, would otherwise keep it easing, and the scenery's picture drawn anew.
        var isSamePose = _keptFrom is { } kept && IsNear(kept, _pose);
        (_isLooking, _keptFrom) = (false, _pose);
        Looks++;
        foreach (var prop in _props)
        {
            var target = _hiding.Contains(prop.Node) || (isSamePose && StrengthOf(prop.Node) < 1) ? SeeThrough : 1;
            if (_fading.TryGetValue(prop.Node, out var fading))
            {
                _fading[prop.Node] = fading with { Target = target };
            }
            else if (target < 1)
            {
                _fading[prop.Node] = new Fading(1, target);
            }
        }
    }

    private void Begin(in CameraLens lens)
    {
        (_lookedFrom, _lookedAt, _isLooking, _nextProp) = (_pose, MarketState(), true, 0);
        _parts.Clear();
        _props.Clear();
        _spans.Clear();
        _points.Clear();
        _hiding.Clear();
        SceneryCover.CollectParts(stage, _parts);
        SceneryCover.CollectProps(stage, _props);
        foreach (var part in _parts)
        {
            var first = _points.Count;
            CollectPoints(part.Model);
            var (seen, depth) = (Sight.Empty, float.MinValue);
            for (var i = first; i < _points.Count; i++)
            {
                seen = seen.Including(lens.ToViewport(_points[i]));
                depth = MathF.Max(depth, lens.DepthOf(_points[i]));
            }

            _spans.Add(new PartSpan(first, _points.Count, seen, depth));
        }
    }

    private bool Hides(in SceneryCover.Prop prop, Camera camera, PartSpan span, ref int work)
    {
        for (var i = span.First; i < span.End; i++)
        {
            if (SceneryCover.Hides(prop, SceneryCover.EyeFor(camera, _points[i]), _points[i], ref work))
            {
                return true;
            }
        }

        return false;
    }

    // Where the prop's box stands on the picture, and how near its nearest corner is; a box that reaches behind the
    // camera may stand anywhere.
    private static bool MayHide(in SceneryCover.Prop prop, in CameraLens lens, out Sight seen, out float nearest)
    {
        (seen, nearest) = (Sight.Empty, float.MaxValue);
        for (var corner = 0; corner < 8; corner++)
        {
            var at = new Vector3(
                (corner & 1) == 0 ? prop.Box.Min.X : prop.Box.Max.X,
                (corner & 2) == 0 ? prop.Box.Min.Y : prop.Box.Max.Y,
                (corner & 4) == 0 ? prop.Box.Min.Z : prop.Box.Max.Z
            );
            var depth = lens.DepthOf(at);
            nearest = MathF.Min(nearest, depth);
            seen = depth > 0 ? seen.Including(lens.ToViewport(at)) : Sight.Everywhere;
        }

        return !prop.Box.IsEmpty;
    }

    // The points of a model's standing parts that the camera's lines are drawn to.
    private void CollectPoints(Node model)
    {
        _views.Clear();
        model.CollectBelow(_views);
        foreach (var view in _views)
        {
            if (view.Mesh is not { IsBuilt: true } mesh)
            {
                continue;
            }

            foreach (var part in mesh.Parts)
            {
                var world = view.Node.WorldMatrix;
                if (part.Transformed(world).Size.Y < FlatHeight)
                {
                    continue;
                }

                for (var x = 0; x < Lattice; x++)
                {
                    for (var y = 0; y < Lattice; y++)
                    {
                        for (var z = 0; z < Lattice; z++)
                        {
                            var at = (new Vector3(x, y, z) + new Vector3(0.5f)) / Lattice;
                            _points.Add(Vector3.Transform(part.Min + at * part.Size, world));
                        }
                    }
                }
            }
        }
    }

    private void Ease(float seconds)
    {
        foreach (var (prop, fading) in _fading)
        {
            if (fading.Shown != fading.Target)
            {
                _eased.Add(prop);
            }
        }

        foreach (var prop in _eased)
        {
            var fading = _fading[prop];
            var step = seconds * (1 - SeeThrough) / EaseSeconds;
            var shown =
                fading.Shown < fading.Target
                    ? MathF.Min(fading.Target, fading.Shown + step)
                    : MathF.Max(fading.Target, fading.Shown - step);
            _views.Clear();
            prop.CollectBelow(_views);
            foreach (var view in _views)
            {
                view.Material = view.Material with { Opacity = shown };
            }

            if (shown >= 1)
            {
                _fading.Remove(prop);
            }
            else
            {
                _fading[prop] = fading with { Shown = shown };
            }
        }

        _eased.Clear();
    }

    private readonly record struct Fading(float Shown, float Target);

    // The points of one part, where they stand on the picture and the farthest of them.
    private readonly record struct PartSpan(int First, int End, Sight Seen, float Depth);

    // A rectangle of the picture, in the viewport's units.
    private readonly record struct Sight(Vector2 Min, Vector2 Max)
    {
        public static Sight Empty => new(new Vector2(float.MaxValue), new Vector2(float.MinValue));
        public static Sight Everywhere => new(new Vector2(float.MinValue), new Vector2(float.MaxValue));

        public Sight Including(Vector2 point) =>
            this == Everywhere ? this : new(Vector2.Min(Min, point), Vector2.Max(Max, point));

        public bool Overlaps(Sight other) =>
            Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;
    }
}
