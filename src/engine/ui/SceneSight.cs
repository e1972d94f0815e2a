using Runtime.Engine.Modeling;

namespace Runtime.Engine.UI;

/// <summary>
/// Which model the camera sees first through points of the canvas, by the triangles that are drawn: what stands in
/// front of a model, as a roof before what stands under it does, is what the player sees there. For a search that
/// asks about many points of one small area, it gathers once the models whose boxes reach into the area, and asks only
/// those. A model not yet built has not been drawn either, and is not seen: so a look never runs a recipe in a frame,
/// and costs a box a model and a box a part near the area before any triangle. The area is cut into a grid, each cell
/// listing the models whose boxes reach into it, so that a ray asks only the few that may stand where it passes.
/// Asked for one model at rest, with what walks about left out, it sees what the camera shows at any moment of their
/// motion.
/// </summary>
public sealed class SceneSight
{
    // Cells across and down the area.
    private const int Cells = 8;

    // Room for as many models near an area as a crowded stage brings about a crate, and as many in each cell, kept from
    // one look to the next: a look in a frame makes no garbage.
    private const int MostNear = 128;
    private const int MostInCell = 64;

    private readonly List<(MeshView View, Matrix4x4 ToLocal, Rect OnCanvas)> _near = new(MostNear);
    private readonly List<MeshView> _resting = [];
    private readonly List<int> _all = new(MostNear);
    private readonly List<int>[] _cells =
    [
        .. Enumerable.Range(0, Cells * Cells).Select(_ => new List<int>(MostInCell)),
    ];
    private Rect _area;
    private Camera? _camera;
    private CameraLens _lens;
    private Scene? _scene;
    private int _hider = int.MaxValue;

    /// <summary>How many models the last gathering took: more once a model near the area has been built.</summary>
    public int Count => _near.Count;

    /// <summary>
    /// Has the scene keep the set of its models up to date from now on, as it does once asked for it: the first look
    /// then finds it ready rather than walking the whole scene for it in a frame.
    /// </summary>
    public static void Prepare(Scene scene) => scene.Running<MeshView>();

    /// <summary>Takes the models that may be seen somewhere in the area of the canvas.</summary>
    /// <param name="leftOut">Which models are not taken, as those who walk about.</param>
    /// <param name="atRest">A node whose models are taken as they stand when no clip moves them.</param>
    public void Gather(Scene scene, Canvas canvas, Rect area, Func<Node, bool>? leftOut = null, Node? atRest = null)
    {
        (_camera, _scene, _area, _hider) = (Camera.Main, scene, area, int.MaxValue);
        _near.Clear();
        foreach (var cell in _cells)
        {
            cell.Clear();
        }

        if (_camera is null)
        {
            return;
        }

        _lens = _camera.Lens;
        _resting.Clear();
        atRest?.CollectBelow(_resting);
        var views = scene.Running<MeshView>();
        // Each model's box counts as a hit test, as a box of the pointer map does.
        scene.CountHitTests(views.Count);
        foreach (var view in views)
        {
            if (view.Mesh is not { IsBuilt: true } mesh || !view.Node.IsActiveInScene)
            {
                continue;
            }

            // Only the few models near the area are asked whether they are left out.
            var world = _resting.Contains(view) ? Animator.RestWorldMatrix(view.Node, atRest!) : view.Node.WorldMatrix;
            if (
                Reaches(mesh, world, canvas, area) is { } onCanvas
                && leftOut?.Invoke(view.Node) != true
                && Matrix4x4.Invert(world, out var toLocal)
            )
            {
                File(_near.Count, onCanvas);
                _near.Add((view, toLocal, onCanvas));
            }
        }
    }

    /// <summary>Whether a model gathered is the node or stands within it: else nothing of it can be seen in the area.</summary>
    public bool HasWithin(Node node)
    {
        foreach (var (view, _, _) in _near)
        {
            if (view.Node.IsWithin(node))
            {
                return true;
            }
        }

        return false;
    }

    // Lists the model in every cell that its box on the canvas reaches into.
    private void File(int model, Rect onCanvas)
    {
        var (low, high) = (CellOf(onCanvas.Min), CellOf(onCanvas.Max));
        for (var y = low.Y; y <= high.Y; y++)
        {
            for (var x = low.X; x <= high.X; x++)
            {
                _cells[y * Cells + x].Add(model);
            }
        }
    }

    // The cell a point of the canvas falls in, those beyond the area's edges taken as its nearest.
    private (int X, int Y) CellOf(Vector2 point)
    {
        var at = (point - _area.Min) / _area.Size * Cells;
        return (Index(at.X), Index(at.Y));

        static int Index(float at) =>
            at >= Cells - 1 ? Cells - 1
            : at > 0 ? (int)at
            : 0;
    }

    /// <summary>
    /// Whether what the camera sees first through the point, among the models gathered, is the node or stands within
    /// it; the sky is neither. The node's own models are met first: where none of them is met the rest are never
    /// asked, and where one is, the rest are asked only whether they stand in front of it, which the boxes along a ray
    /// mostly answer before any triangle.
    /// </summary>
    public bool SeesWithin(Canvas canvas, Vector2 point, Node node)
    {
        if (_camera is null)
        {
            return false;
        }

        var models = ModelsAt(point);
        var (ray, nearest, tried) = ((Ray?)null, float.PositiveInfinity, 0);
        for (var i = 0; i < models.Count; i++)
        {
            if (
                _near[models[i]].View.Node.IsWithin(node)
                && Enter(models[i], point, ray ??= _camera.ViewportToRay(canvas.ToViewport(point)), nearest, ref tried)
                    is { } at
            )
            {
                nearest = at;
            }
        }

        // What hid the last point from the camera most likely hides its neighbour too, so it is asked first: a run of
        // points behind one awning costs one search for it, whatever order the scene keeps its models in.
        var isSeen = float.IsFinite(nearest);
        if (isSeen && _hider < _near.Count && !_near[_hider].View.Node.IsWithin(node))
        {
            isSeen = Enter(_hider, point, ray!.Value, nearest, ref tried) is null;
        }

        for (var i = 0; isSeen && i < models.Count; i++)
        {
            if (
                models[i] != _hider
                && !_near[models[i]].View.Node.IsWithin(node)
                && Enter(models[i], point, ray!.Value, nearest, ref tried) is not null
            )
            {
                (isSeen, _hider) = (false, models[i]);
            }
        }

        _scene?.CountHitTests(tried);
        return isSeen;
    }

    // The models gathered that a ray through the point may meet: those listed in its cell, or all where it lies off
    // the area.
    private List<int> ModelsAt(Vector2 point)
    {
        if (_area.Contains(point))
        {
            var (x, y) = CellOf(point);
            return _cells[y * Cells + x];
        }

        if (_all.Count != _near.Count)
        {
            _all.Clear();
            for (var i = 0; i < _near.Count; i++)
            {
                _all.Add(i);
            }
        }

        return _all;
    }

    // How far along the ray the gathered model meets it, if sooner than before.
    private float? Enter(int model, Vector2 point, Ray ray, float before, ref int tried)
    {
        var (view, toLocal, onCanvas) = _near[model];

        // A ray through a point off the model's box, as the camera sees it, passes the model by.
        tried++;
        if (!onCanvas.Contains(point))
        {
            return null;
        }

        var (origin, direction) = (
            Vector3.Transform(ray.Origin, toLocal),
            Vector3.TransformNormal(ray.Direction, toLocal)
        );

        // The parts' boxes are cheap, and most rays pass every one of them by.
        var isNear = false;
        foreach (var part in view.Mesh!.Parts)
        {
            isNear |= Extents.Enter(part, origin, direction) < before;
            tried++;
        }

        if (!isNear)
        {
            return null;
        }

        var at = view.Mesh.Shape.Enter(origin, direction, before, out var triangles);
        tried += triangles;
        return at;
    }

    // Where the box around the whole model lies on the canvas, if the box around any part reaches into the area; the
    // whole box first, for most models stand far from the area.
    private Rect? Reaches(Mesh mesh, in Matrix4x4 world, Canvas canvas, Rect area)
    {
        var whole = Extent.Empty;
        foreach (var part in mesh.Parts)
        {
            whole = whole.Including(part);
        }

        if (whole.IsEmpty || !Meets(OnCanvas(whole.Transformed(world), canvas), area))
        {
            return null;
        }

        foreach (var part in mesh.Parts)
        {
            if (Meets(OnCanvas(part.Transformed(world), canvas), area))
            {
                return OnCanvas(whole.Transformed(world), canvas);
            }
        }

        return null;

        static bool Meets(Rect box, Rect area) => !box.Intersect(area).IsEmpty;
    }

    // The box's corners as the camera shows them, and the rectangle around them; everywhere where part of the box is
    // behind the camera, which may show it anywhere.
    private Rect OnCanvas(Extent box, Canvas canvas)
    {
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 4) == 0 ? box.Min.X : box.Max.X,
                (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                (corner & 1) == 0 ? box.Min.Z : box.Max.Z
            );
            if (!(_lens.DepthOf(point) > _camera!.Near))
            {
                return new Rect(new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity));
            }

            var onCanvas = canvas.FromViewport(_lens.ToViewport(point));
            (min, max) = (Vector2.Min(min, onCanvas), Vector2.Max(max, onCanvas));
        }

        return new Rect(min, max);
    }
}
