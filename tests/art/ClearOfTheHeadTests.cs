using System.Numerics;
using Runtime.Art;
using Runtime.Engine;
using Runtime.Engine.Modeling;

namespace Runtime.Tests.Art;

/// <summary>
/// What the main character holds and wears, measured on the figure: from each view that the windows and the stage see
/// it from, it keeps clear of the head's outline rather than crossing the face.
/// </summary>
public sealed class ClearOfTheHeadTests
{
    // How far off the head's outline, in the figure's own units, gear stays; the head is about 1.1 across.
    private const float Clearance = 0.05f;

    // The hand is a ball this wide round the end of the arm.
    private const float Fist = 0.095f;

    // An outfit's collar sits under the chin, in front of the head's outline from above; what rises higher stands
    // beside the head.
    private const float AboveTheCollar = 0.9f;

    public static TheoryData<int> Held => [.. Enumerable.Range(3001, Tools.All.Count)];

    public static TheoryData<int> Outfits => [.. Enumerable.Range(2001, Cloths.All.Count)];

    private static readonly Node Hero = Crew.BuildHero();

    [Theory]
    [MemberData(nameof(Held))]
    public void A_tool_is_held_clear_of_the_head(int id)
    {
        var tool = Surface(Tools.All[id - 3001]);

        // The fist closes on the tool, which runs through it: some of it lies in the fist on each side of the palm.
        var gripped = tool.Where(point => point.Length() < Fist).ToList();
        Assert.True(
            gripped.Any(point => point.Y < -0.03f) && gripped.Any(point => point.Y > 0.03f),
            $"{id} is not in the fist"
        );

        // A tool is held in either hand, and neither is the mirror of the other, as few tools are symmetrical.
        foreach (var holder in (string[])["right-hand-holder", "left-hand-holder"])
        {
            var hand = Hero.FindChild(holder)!.WorldMatrix;
            AssertClear(
                $"{id} in the {holder[..holder.IndexOf('-')]} hand",
                [.. tool.Select(point => Vector3.Transform(point, hand))]
            );
        }
    }

    /// <summary>
    /// Shoulder pieces, horns and crests rise beside the head, not in front of the face; what stands behind it, as tanks
    /// and wings do, is the head's to hide.
    /// </summary>
    [Theory]
    [MemberData(nameof(Outfits))]
    public void An_outfit_rises_clear_of_the_head(int id)
    {
        var body = Hero.FindChild("cloth-holder")!.WorldMatrix;
        AssertClear(
            $"{id}",
            [
                .. Surface(Cloths.All[id - 2001])
                    .Where(point => point.Y > AboveTheCollar)
                    .Select(point => Vector3.Transform(point, body)),
            ],
            inFrontOnly: true
        );
    }

    private static void AssertClear(string what, Vector3[] gear, bool inFrontOnly = false)
    {
        var head = Hero.FindChild(Person.Head)!.WorldMatrix;
        var middle = head.Translation;
        var bare = Points(mesh =>
            {
                Heads.Face(mesh, Crew.HeroSkin);
                Heads.Cropped(Crew.HeroHair)(mesh);
            })
            .Select(point => Vector3.Transform(point, head))
            .ToArray();
        foreach (var (name, yaw, pitch) in WornViews.All)
        {
            var (across, up, toCamera) = Screen(yaw, pitch);
            var seen = gear.Where(point => !inFrontOnly || Vector3.Dot(point - middle, toCamera) > 0).ToList();
            var outline = Hull([
                .. bare.Select(point => new Vector2(Vector3.Dot(point, across), Vector3.Dot(point, up))),
            ]);
            var gap =
                seen.Count == 0
                    ? float.PositiveInfinity
                    : seen.Min(point =>
                        Outside(outline, new Vector2(Vector3.Dot(point, across), Vector3.Dot(point, up)))
                    );
            Assert.True(
                gap >= Clearance,
                $"{what} comes {(gap < 0 ? "over" : "within")} {MathF.Abs(gap):0.000} of the head's outline from the {name} view"
            );
        }
    }

    /// <summary>The picture's two axes and the way to the camera, in the figure's frame: the figure is turned, and the camera looks down on it.</summary>
    private static (Vector3 Across, Vector3 Up, Vector3 ToCamera) Screen(float yaw, float pitch)
    {
        var turn = Rotations.FromAngles(pitch, yaw + 180);
        return (
            Vector3.Transform(Vector3.UnitX, turn),
            Vector3.Transform(Vector3.UnitY, turn),
            -Vector3.Transform(Vector3.UnitZ, turn)
        );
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
                            WornViews.Spread(
                                chunk.Vertices[corners[0]].Position,
                                chunk.Vertices[corners[1]].Position,
                                chunk.Vertices[corners[2]].Position,
                                0.02f
                            )
                        )
                ),
        ];

    private static Vector3[] Points(Action<MeshBuilder> recipe) =>
        [.. new Mesh(recipe).Build().Chunks.SelectMany(chunk => chunk.Vertices).Select(vertex => vertex.Position)];
}
