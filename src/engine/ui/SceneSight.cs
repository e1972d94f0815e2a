using Runtime.Engine.Modeling;

namespace Runtime.Engine.UI;

/// <summary>
/// Which model the camera sees first through points of the canvas, by the triangles that are drawn: what stands in
/// front of a crate, as an awning does, is what the player sees there. For a search that asks about many points of one
/// small area, it gathers once the models whose boxes reach into the area, and asks only those.
/// </summary>
public sealed class SceneSight
{
    private readonly List<(MeshView View, Matrix4x4 ToLocal)> _near = [];
    private Camera? _camera;

    /// <summary>Takes the models that may be seen somewhere in the area of the canvas.</summary>
    public void Gather(Scene scene, Canvas canvas, Rect area)
    {
        _camera = Camera.Main;
        _near.Clear();
        if (_camera is null)
        {
            return;
        }

        foreach (var view in scene.Running<MeshView>())
        {
            if (
                view.Mesh is { } mesh
                && view.Node.IsActiveInScene
                && Matrix4x4.Invert(view.Node.WorldMatrix, out var toLocal)
                && Reaches(mesh, view.Node.WorldMatrix, canvas, area)
            )
            {
                _near.Add((view, toLocal));
            }
        }
    }

    /// <summary>The model that the camera sees first through the point, among those gathered; null for the sky.</summary>
    public MeshView? FirstSeen(Canvas canvas, Vector2 point)
    {
        if (_camera is null)
        {
            return null;
        }

        var ray = _camera.ViewportToRay(canvas.ToViewport(point));
        var (nearest, seen) = (float.PositiveInfinity, (MeshView?)null);
        foreach (var (view, toLocal) in _near)
        {
            var (origin, direction) = (
                Vector3.Transform(ray.Origin, toLocal),
                Vector3.TransformNormal(ray.Direction, toLocal)
            );

            // The parts' boxes are cheap, and most rays pass every one of them by.
            var isNear = false;
            foreach (var part in view.Mesh!.Parts)
            {
                isNear |= Extents.Enter(part, origin, direction) < nearest;
            }

            if (isNear && view.Mesh.Shape.Enter(origin, direction, nearest) is { } at)
            {
                (nearest, seen) = (at, view);
            }
        }

        return seen;
    }

    // Whether the box around any part, as the camera sees it, reaches into the area; a part partly behind the camera
    // may be seen anywhere.
    private bool Reaches(Mesh mesh, in Matrix4x4 world, Canvas canvas, Rect area)
    {
        foreach (var part in mesh.Parts)
        {
            var box = part.Transformed(world);
            var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
            for (var corner = 0; corner < 8; corner++)
            {
                var point = new Vector3(
                    (corner & 4) == 0 ? box.Min.X : box.Max.X,
                    (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                    (corner & 1) == 0 ? box.Min.Z : box.Max.Z
                );
                if (!(_camera!.DepthOf(point) > _camera.Near))
                {
                    return true;
                }

                var onCanvas = canvas.FromWorld(point);
                (min, max) = (Vector2.Min(min, onCanvas), Vector2.Max(max, onCanvas));
            }

            if (!new Rect(min, max).Intersect(area).IsEmpty)
            {
                return true;
            }
        }

        return false;
    }
}
