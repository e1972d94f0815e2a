using Runtime.Engine.Modeling;

namespace Runtime.Tests;

/// <summary>
/// A row of balls and crates, some behind glass, as a shore's worth of triangles: the tree of boxes that a ray walks finds what the ray
/// meets first exactly where trying every triangle does, and tries a small share of them to find it.
/// </summary>
public sealed class MeshShapeTests
{
    [Fact]
    public void A_ray_meets_what_trying_every_triangle_meets_and_tries_few_of_them()
    {
        var data = new Mesh(mesh =>
        {
            for (var i = 0; i < 12; i++)
            {
                mesh.Ball(0x80C0FF, 0.5f, new Vector3(i * 1.5f, 0.5f, i % 3));
                mesh.Box(0xC08040, new Vector3(0.8f), new Vector3(i * 1.5f + 0.7f, 0, -1 - i % 2));
            }

            // A pane of glass before every other ball: the eye goes through it to what stands behind.
            using var glass = mesh.With(Finish.Glass, 0.45f);
            for (var i = 0; i < 12; i += 2)
            {
                mesh.Box(0xFFFFFF, new Vector3(1.2f, 1.2f, 0.05f), new Vector3(i * 1.5f, 0.5f, i % 3 + 0.8f));
            }
        }).Build();
        Assert.Contains(data.Chunks, chunk => chunk.Finish == Finish.Glass);
        var shape = new MeshShape(data);
        var triangles = Triangles(data);
        Assert.Equal(triangles.Count, shape.TriangleCount);

        var random = new Random(7);
        var (hits, mostTried) = (0, 0);
        for (var ray = 0; ray < 400; ray++)
        {
            var origin = new Vector3(random.NextSingle() * 20 - 2, 6, 10);
            var target = new Vector3(
                random.NextSingle() * 19 - 1,
                random.NextSingle() * 1.5f,
                random.NextSingle() * 4 - 2
            );
            var direction = target - origin;
            var expected = triangles.Select(t => Enter(t, origin, direction)).Where(at => at is not null).Min();
            var found = shape.Enter(origin, direction, float.PositiveInfinity, out var tried);
            Assert.True(
                expected is null ? found is null : found is { } at && MathF.Abs(at - expected.Value) < 1e-5f,
                $"A ray from {origin} to {target} meets {found}, every triangle {expected}."
            );
            (hits, mostTried) = (hits + (found is null ? 0 : 1), Math.Max(mostTried, tried));
        }

        // The fixture shows the pruning: rays meet the row and miss it, and none tries a fifth of its triangles.
        Assert.InRange(hits, 40, 360);
        Assert.True(mostTried < triangles.Count / 5, $"A ray tried {mostTried} of {triangles.Count}.");
    }

    private static List<(Vector3, Vector3, Vector3)> Triangles(MeshData data) =>
        [
            .. from chunk in data.Chunks
            where chunk.Finish is Finish.Solid or Finish.Glow
            from i in Enumerable.Range(0, chunk.Indices.Length / 3)
            select (
                chunk.Vertices[chunk.Indices[3 * i]].Position,
                chunk.Vertices[chunk.Indices[3 * i + 1]].Position,
                chunk.Vertices[chunk.Indices[3 * i + 2]].Position
            ),
        ];

    // Where the ray crosses the triangle's plane, if inside all three of its edges.
    private static float? Enter((Vector3 A, Vector3 B, Vector3 C) t, Vector3 origin, Vector3 direction)
    {
        var normal = Vector3.Cross(t.B - t.A, t.C - t.A);
        var facing = Vector3.Dot(normal, direction);
        if (MathF.Abs(facing) < 1e-9f)
        {
            return null;
        }

        var at = Vector3.Dot(normal, t.A - origin) / facing;
        var point = origin + at * direction;
        var inside =
            Vector3.Dot(Vector3.Cross(t.B - t.A, point - t.A), normal) >= 0
            && Vector3.Dot(Vector3.Cross(t.C - t.B, point - t.B), normal) >= 0
            && Vector3.Dot(Vector3.Cross(t.A - t.C, point - t.C), normal) >= 0;
        return at > 0 && inside ? at : null;
    }
}
