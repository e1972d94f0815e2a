using System.Numerics;
using Runtime.Art;
using Runtime.Engine;
using Runtime.Engine.Modeling;

namespace Runtime.Tests.Art;

/// <summary>
/// Every hand tool measured in the main character's hand: the fist closes round it, and from each view that the
/// windows and the stage see the figure from, it keeps clear of the head's outline rather than crossing the face.
/// </summary>
public sealed class ToolFitTests
{
    // The wardrobe's preview faces the figure; the stage's camera looks down on it from either side.
    private static readonly (string Name, float Yaw, float Pitch)[] Views =
    [
        ("front", 0, 6),
        ("3/4", 38, 24),
        ("-3/4", -38, 24),
    ];

    // How far off the head's outline, in the figure's own units, a tool stays; the head is about 1.1 across.
    private const float Clearance = 0.05f;

    // The hand is a ball this wide round the end of the arm.
    private const float Fist = 0.095f;

    public static TheoryData<int> Held => [.. Enumerable.Range(3001, Tools.All.Count)];

    private static readonly Node Hero = Crew.BuildHero();

    [Theory]
    [MemberData(nameof(Held))]
    public void A_tool_is_held_clear_of_the_head(int id)
    {
        var hand = Hero.FindChild("right-hand-holder")!.WorldMatrix;
        var tool = Surface(Tools.All[id - 3001]);

        // The fist closes on the tool, which runs through it: some of it lies in the fist on each side of the palm.
        var gripped = tool.Where(point => point.Length() < Fist).ToList();
        Assert.True(
            gripped.Any(point => point.Y < -0.03f) && gripped.Any(point => point.Y > 0.03f),
            $"{id} is not in the fist"
        );

        var head = Hero.FindChild(Person.Head)!.WorldMatrix;
        var bare = Points(mesh =>
            {
                Heads.Face(mesh, Crew.HeroSkin);
                Heads.Cropped(Crew.HeroHair)(mesh);
            })
            .Select(point => Vector3.Transform(point, head))
            .ToArray();
        var held = tool.Select(point => Vector3.Transform(point, hand)).ToArray();
        foreach (var (name, yaw, pitch) in Views)
        {
            var (across, up) = Screen(yaw, pitch);
            var outline = Hull([
                .. bare.Select(point => new Vector2(Vector3.Dot(point, across), Vector3.Dot(point, up))),
            ]);
            var nearest = held.Select(point => new Vector2(Vector3.Dot(point, across), Vector3.Dot(point, up)))
                .MinBy(point => Outside(outline, point));
            var gap = Outside(outline, nearest);
            Assert.True(
                gap >= Clearance,
                $"{id} comes {(gap < 0 ? "over" : "within")} {MathF.Abs(gap):0.000} of the head's outline from the {name} view"
            );
        }
    }

    /// <summary>The picture's right and up, in the figure's frame: the figure is turned, and the camera looks down.</summary>
    private static (Vector3 Across, Vector3 Up) Screen(float yaw, float pitch)
    {
        var turn = Rotations.FromAngles(pitch, yaw + 180);
        return (Vector3.Transform(-Vector3.UnitX, turn), Vector3.Transform(Vector3.UnitY, turn));
    }

    /// <summary>How far the point lies outside the convex outline; less than nothing inside it.</summary>
    private static float Outside(Vector2[] outline, Vector2 point)
    {
        var (outside, inside) = (float.MaxValue, float.MinValue);
        var isInside = true;
        for (var i = 0; i < outline.Length; i++)
        {
            var (a, b) = (outline[i], outline[(i + 1) % outline.Length]);
            var edge = b - a;
            var along = Math.Clamp(Vector2.Dot(point - a, edge) / edge.LengthSquared(), 0, 1);
            outside = MathF.Min(outside, Vector2.Distance(point, a + edge * along));
            var side = (edge.X * (point.Y - a.Y) - edge.Y * (point.X - a.X)) / edge.Length();
            isInside &= side >= 0;
            inside = MathF.Max(inside, -side);
        }

        return isInside ? inside : outside;
    }

    /// <summary>The convex outline of the points, anticlockwise.</summary>
    private static Vector2[] Hull(Vector2[] points)
    {
        var sorted = points.OrderBy(point => point.X).ThenBy(point => point.Y).ToArray();
        var hull = new List<Vector2>();
        foreach (var pass in (Vector2[][])[sorted, [.. sorted.Reverse()]])
        {
            var start = hull.Count;
            foreach (var point in pass)
            {
                while (hull.Count >= start + 2 && Turn(hull[^2], hull[^1], point) <= 0)
                {
                    hull.RemoveAt(hull.Count - 1);
                }

                hull.Add(point);
            }

            hull.RemoveAt(hull.Count - 1);
        }

        return [.. hull];

        static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
    }

    /// <summary>Points over every triangle of the recipe, no further apart than a fist is thin, so a long shaft is measured along its length and not only at its ends.</summary>
    private static Vector3[] Surface(Action<MeshBuilder> recipe) =>
        [
            .. new Mesh(recipe)
                .Build()
                .Chunks.SelectMany(chunk =>
                    chunk
                        .Indices.Chunk(3)
                        .SelectMany(corners =>
                            Spread(
                                chunk.Vertices[corners[0]].Position,
                                chunk.Vertices[corners[1]].Position,
                                chunk.Vertices[corners[2]].Position
                            )
                        )
                ),
        ];

    private static IEnumerable<Vector3> Spread(Vector3 a, Vector3 b, Vector3 c)
    {
        var longest = MathF.Max(Vector3.Distance(a, b), MathF.Max(Vector3.Distance(b, c), Vector3.Distance(c, a)));
        var steps = Math.Max(1, (int)MathF.Ceiling(longest / 0.02f));
        for (var i = 0; i <= steps; i++)
        {
            for (var j = 0; i + j <= steps; j++)
            {
                yield return a + (b - a) * i / steps + (c - a) * j / steps;
            }
        }
    }

    private static Vector3[] Points(Action<MeshBuilder> recipe) =>
        [.. new Mesh(recipe).Build().Chunks.SelectMany(chunk => chunk.Vertices).Select(vertex => vertex.Position)];
}
