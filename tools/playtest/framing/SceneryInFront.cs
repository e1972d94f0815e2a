namespace Runtime.Playtest;

/// <summary>
/// How much of each working part of a market, as drawn, stands behind scenery nearer the camera: a stall's counter,
/// furnishings and machines, each counter where guests are served, and each worker. Their models' standing surfaces on the picture are looked at point by
/// point along the camera's line to each, weighed by the picture they cover, and counts as hidden where a prop of the stage's scenery (a palm, a lamp, a rock, a boat on
/// the shore; not the market's own furnishings, nor its ground and floors) is met on the way.
/// </summary>
public static class SceneryInFront
{
    // A point that lies on the prop's own surface is not behind it.
    private const float Contact = 0.02f;

    // The picture's pixels between the points looked at on a large triangle, and the most to a side.
    private const float SampleSpacing = 6;
    private const int MostSteps = 24;

    /// <summary>One working part and the share of its drawn points that scenery hides.</summary>
    public readonly record struct Part(string Name, float Hidden, int Points);

    public static List<Part> Measure(Canvas canvas, StageContainer stage)
    {
        var camera = CameraManager.Instance.MainCamera;
        var props = Props(stage);
        var parts = new List<Part>();
        foreach (var stall in stage.Stalls.Where(stall => stall.Node.IsActiveInScene && !stall.IsForSale))
        {
            parts.Add(Of($"stall {stall.StallId}", [stall.Node], canvas, camera, props));
        }

        var counters = stage.Node.Children.ToArray().Where(node => node.Name == "counter" && node.IsActiveInScene);
        foreach (var (index, counter) in counters.Index())
        {
            parts.Add(Of($"counter {index + 1}", [counter], canvas, camera, props));
        }

        var workers = GameplayManager.Instance.CurrentCharacters.Where(worker => worker.Visual.IsActiveInScene);
        foreach (var (index, worker) in workers.Index())
        {
            parts.Add(Of($"worker {index + 1}", [worker.Visual], canvas, camera, props));
        }

        return parts.Where(part => part.Points > 0).ToList();
    }

    private static Part Of(string name, Node[] models, Canvas canvas, Camera camera, List<Occluder> props)
    {
        var (hidden, drawn, points) = (0f, 0f, 0);
        var picture = Rect.OfSize(canvas.Size);
        Span<Vector3> corners = stackalloc Vector3[3];
        Span<Vector2> shown = stackalloc Vector2[3];
        foreach (var (chunk, place) in models.SelectMany(model => MarketSpan.Chunks(model)))
        {
            for (var i = 0; i + 2 < chunk.Indices.Length; i += 3)
            {
                for (var corner = 0; corner < 3; corner++)
                {
                    corners[corner] = Vector3.Transform(chunk.Vertices[chunk.Indices[i + corner]].Position, place);
                    shown[corner] = canvas.FromWorld(corners[corner]);
                }

                // Each triangle weighs as much as the picture it covers, looked at on a grid as fine as a few
                // pixels, so that a finely modelled part counts no more than a plain one of its size.
                var area = MathF.Abs(Cross(shown[1] - shown[0], shown[2] - shown[0])) / 2;
                var steps = Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(area) / SampleSpacing), 1, MostSteps);
                var weight = area / (steps * (steps + 1) / 2);
                for (var u = 0; u < steps; u++)
                {
                    for (var v = 0; u + v < steps; v++)
                    {
                        var (a, b) = ((u + 1 / 3f) / steps, (v + 1 / 3f) / steps);
                        var world = corners[0] + a * (corners[1] - corners[0]) + b * (corners[2] - corners[0]);
                        if (!picture.Contains(canvas.FromWorld(world)))
                        {
                            continue;
                        }

                        points++;
                        drawn += weight;
                        var from = camera.OrthographicHeight is null
                            ? camera.Node.Position
                            : world - camera.Node.Forward * camera.DepthOf(world);
                        hidden += props.Any(prop => prop.Meets(from, world)) ? weight : 0;
                    }
                }
            }
        }

        return new Part(name, drawn <= 0 ? 0 : hidden / drawn, points);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    // The stage's props, each as its triangles in the world and the box round them.
    private static List<Occluder> Props(StageContainer stage)
    {
        var occluders = new List<Occluder>();
        var scenery = stage.Node.Children.ToArray().FirstOrDefault(node => node.Name == "scenery");
        foreach (var prop in scenery?.Children.ToArray() ?? [])
        {
            // The ground, its ways and its floors are named; a strewn or placed prop is not.
            if (prop.Name != "" || !prop.IsActiveInScene)
            {
                continue;
            }

            var (triangles, box) = (new List<Vector3>(), Extent.Empty);
            foreach (var (chunk, place) in MarketSpan.Chunks(prop, standing: false))
            {
                foreach (var index in chunk.Indices)
                {
                    var corner = Vector3.Transform(chunk.Vertices[index].Position, place);
                    triangles.Add(corner);
                    box = box.Including(corner);
                }
            }

            if (!box.IsEmpty)
            {
                occluders.Add(new Occluder(box, [.. triangles]));
            }
        }

        return occluders;
    }

    private sealed record Occluder(Extent Box, Vector3[] Triangles)
    {
        // Whether the segment from the eye to a point passes through one of the prop's triangles before the point.
        public bool Meets(Vector3 eye, Vector3 point)
        {
            var line = point - eye;
            var length = line.Length();
            if (length < Contact || !Crosses(eye, line))
            {
                return false;
            }

            var direction = line / length;
            for (var i = 0; i + 2 < Triangles.Length; i += 3)
            {
                if (
                    Hit(eye, direction, Triangles[i], Triangles[i + 1], Triangles[i + 2]) is { } at
                    && at < length - Contact
                )
                {
                    return true;
                }
            }

            return false;
        }

        private bool Crosses(Vector3 eye, Vector3 line)
        {
            var (near, far) = (0f, 1f);
            for (var axis = 0; axis < 3; axis++)
            {
                var (start, step) = (eye[axis], line[axis]);
                if (MathF.Abs(step) < 1e-6f)
                {
                    if (start < Box.Min[axis] || start > Box.Max[axis])
                    {
                        return false;
                    }

                    continue;
                }

                var (a, b) = ((Box.Min[axis] - start) / step, (Box.Max[axis] - start) / step);
                (near, far) = (MathF.Max(near, MathF.Min(a, b)), MathF.Min(far, MathF.Max(a, b)));
                if (near > far)
                {
                    return false;
                }
            }

            return true;
        }

        // The distance along a ray at which it meets a triangle, from either side.
        private static float? Hit(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c)
        {
            var (ab, ac) = (b - a, c - a);
            var p = Vector3.Cross(direction, ac);
            var det = Vector3.Dot(ab, p);
            if (MathF.Abs(det) < 1e-9f)
            {
                return null;
            }

            var toOrigin = origin - a;
            var u = Vector3.Dot(toOrigin, p) / det;
            if (u is < 0 or > 1)
            {
                return null;
            }

            var q = Vector3.Cross(toOrigin, ab);
            var v = Vector3.Dot(direction, q) / det;
            if (v < 0 || u + v > 1)
            {
                return null;
            }

            var t = Vector3.Dot(ac, q) / det;
            return t > 0 ? t : null;
        }
    }
}
