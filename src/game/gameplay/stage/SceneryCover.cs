namespace Runtime.Gameplay;

/// <summary>
/// What of a stage's scenery stands between the camera and the market's working parts: each bought stall (its counter,
/// furnishings and machines), each counter where guests are served, and each worker. A prop is a palm, a lamp, a rock
/// or a boat on the shore, any unnamed piece of the stage's scenery; the ground, its ways and its floors are named and
/// hide nothing. A prop hides a point where the camera's line to the point passes through one of the prop's drawn
/// triangles first. The game fades what hides a part by this test (<see cref="SceneryFade"/>), and the tools measure
/// by it how much is still hidden. Only models that have been built, as a window builds what it draws, are looked at,
/// so a look never runs a recipe in a frame.
/// </summary>
public static class SceneryCover
{
    // A point that lies on the prop's own surface is not behind it.
    private const float Contact = 0.02f;

    /// <summary>One working part of the market and the model that draws it.</summary>
    public readonly record struct WorkingPart(string Name, Node Model);

    /// <summary>A prop and where its models stand, as the line test asks for them.</summary>
    public readonly record struct Prop(Node Node, MeshView View, Matrix4x4 ToLocal, Extent Box);

    /// <summary>The market's working parts as they stand now, into a list that the caller reuses.</summary>
    public static void CollectParts(StageContainer stage, List<WorkingPart> parts)
    {
        foreach (var stall in stage.Stalls)
        {
            if (stall.Node.IsActiveInScene && !stall.IsForSale)
            {
                parts.Add(new WorkingPart($"stall {stall.StallId}", stall.Node));
            }
        }

        var counters = 0;
        foreach (var node in stage.Node.Children)
        {
            if (node.Name == "counter" && node.IsActiveInScene)
            {
                parts.Add(new WorkingPart($"counter {++counters}", node));
            }
        }

        var workers = 0;
        foreach (var worker in GameplayManager.Instance.CurrentCharacters)
        {
            if (worker.Visual.IsActiveInScene)
            {
                parts.Add(new WorkingPart($"worker {++workers}", worker.Visual));
            }
        }
    }

    /// <summary>The stage's props whose models have been built, into a list that the caller reuses.</summary>
    public static void CollectProps(StageContainer stage, List<Prop> props)
    {
        foreach (var prop in PropNodes(stage))
        {
            if (prop.Name != "" || !prop.IsActiveInScene)
            {
                continue;
            }

            foreach (var view in prop.FindAllBelow<MeshView>())
            {
                if (view.Mesh is { IsBuilt: true } mesh && Matrix4x4.Invert(view.Node.WorldMatrix, out var toLocal))
                {
                    var box = Extent.Empty;
                    foreach (var part in mesh.Parts)
                    {
                        box = box.Including(part.Transformed(view.Node.WorldMatrix));
                    }

                    props.Add(new Prop(prop, view, toLocal, box));
                }
            }
        }
    }

    /// <summary>What stands in the stage's scenery: its props, and its named ground, ways and floors.</summary>
    public static ReadOnlySpan<Node> PropNodes(StageContainer stage)
    {
        foreach (var node in stage.Node.Children)
        {
            if (node.Name == "scenery")
            {
                return node.Children;
            }
        }

        return [];
    }

    /// <summary>Where the camera's line to a point starts: its eye, or for a flat picture the plane it looks from.</summary>
    public static Vector3 EyeFor(Camera camera, Vector3 point) =>
        camera.OrthographicHeight is null ? camera.Node.Position : point - camera.Node.Forward * camera.DepthOf(point);

    /// <summary>Whether the prop stands on the line from the eye to the point, before the point.</summary>
    public static bool Hides(in Prop prop, Vector3 eye, Vector3 point)
    {
        var work = 0;
        return Hides(prop, eye, point, ref work);
    }

    /// <summary>As <see cref="Hides(in Prop, Vector3, Vector3)"/>, adding the boxes and triangles tried to the work.</summary>
    public static bool Hides(in Prop prop, Vector3 eye, Vector3 point, ref int work)
    {
        var line = point - eye;
        var length = line.Length();
        work++;
        if (length < Contact || !(Extents.Enter(prop.Box, eye, line) < 1))
        {
            return false;
        }

        var (from, to) = (Vector3.Transform(eye, prop.ToLocal), Vector3.Transform(point, prop.ToLocal));
        var hit = prop.View.Mesh!.Shape.Enter(from, to - from, before: 1 - Contact / length, out var tried);
        work += tried;
        return hit is not null;
    }
}
