namespace Runtime.Playtest;

/// <summary>
/// How much of each working part of a market, as drawn, stands behind scenery nearer the camera: a stall's counter,
/// furnishings and machines, each counter where guests are served, and each worker (<see cref="SceneryCover"/> says
/// which they are and what hides what). Their models' standing surfaces on the picture are looked at point by point
/// along the camera's line to each, weighed by the picture they cover, and count as hidden where a prop is met on the
/// way that is drawn solid: what the game has faded to let the player see past it hides nothing.
/// </summary>
public static class SceneryInFront
{
    // The picture's pixels between the points looked at on a large triangle, and the most to a side.
    private const float SampleSpacing = 6;
    private const int MostSteps = 24;

    /// <summary>One working part and the share of its drawn points that scenery hides.</summary>
    public readonly record struct Part(string Name, float Hidden, int Points);

    /// <param name="seesPastFaded">
    /// Whether a prop that the game has faded lets the eye through, as a player sees it; else it hides as a solid one.
    /// </param>
    public static List<Part> Measure(Canvas canvas, StageContainer stage, bool seesPastFaded = true)
    {
        var camera = CameraManager.Instance.MainCamera;
        var (parts, props) = (new List<SceneryCover.WorkingPart>(), new List<SceneryCover.Prop>());
        SceneryCover.CollectParts(stage, parts);
        SceneryCover.CollectProps(stage, props);
        props.RemoveAll(prop => seesPastFaded && prop.View.Material.Opacity < 1);
        return parts
            .Select(part => Of(part.Name, part.Model, canvas, camera, props))
            .Where(part => part.Points > 0)
            .ToList();
    }

    private static Part Of(string name, Node model, Canvas canvas, Camera camera, List<SceneryCover.Prop> props)
    {
        var (hidden, drawn, points) = (0f, 0f, 0);
        var picture = Rect.OfSize(canvas.Size);
        Span<Vector3> corners = stackalloc Vector3[3];
        Span<Vector2> shown = stackalloc Vector2[3];
        foreach (var (chunk, place) in MarketSpan.Chunks(model))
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
                        var eye = SceneryCover.EyeFor(camera, world);
                        hidden += props.Any(prop => SceneryCover.Hides(prop, eye, world)) ? weight : 0;
                    }
                }
            }
        }

        return new Part(name, drawn <= 0 ? 0 : hidden / drawn, points);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
