using System.Numerics;
using Runtime.Art;
using Runtime.Engine;
using Runtime.Engine.Modeling;

namespace Runtime.Tests.Art;

/// <summary>
/// Every piece of headgear measured on the head it is worn on: it must not sink into the head, must rest on the head or
/// the hair rather than float, and must leave the face in sight from the views it is seen from.
/// </summary>
public sealed class HeadgearFitTests
{
    // The wardrobe's preview faces the figure; the stage's camera looks down on it from a side.
    private static readonly (string Name, float Yaw, float Pitch)[] Views =
    [
        ("front", 0, 6),
        ("3/4", 38, 24),
        ("-3/4", -38, 24),
    ];

    // A piece rests on the head or the hair where it comes nearest them; further off than this, it floats.
    private const float RestingGap = 0.05f;

    public static TheoryData<string> Pieces => [.. Worn.Keys];

    private static readonly Dictionary<string, WornHead> Worn = new[]
    {
        Crew.WornHeads,
        Wardrobe.WornHats,
        StaffCostumes.WornHeads,
        [
            new("hood", Complexions.Tan, Heads.Short(HairColors.Black), Heads.Hood(Palette.Orange)),
            new("helmet", Complexions.Fair, Heads.Short(HairColors.Brown), Heads.Hood(Palette.White, Palette.Teal)),
        ],
    }
        .SelectMany(heads => heads)
        .Where(head => new Mesh(head.Gear).Build().TriangleCount > 0)
        .ToDictionary(head => head.Address);

    [Theory]
    [MemberData(nameof(Pieces))]
    public void Headgear_fits_the_head(string address)
    {
        var worn = Worn[address];
        var gear = Vertices(worn.Gear);
        var face = new Mesh(mesh => Heads.Face(mesh, worn.Skin)).Build();
        var bare = Vertices(mesh =>
        {
            Heads.Face(mesh, worn.Skin);
            worn.Hair(mesh);
        });

        var gap = gear.Min(point => bare.Min(other => Vector3.DistanceSquared(point, other)));
        Assert.True(MathF.Sqrt(gap) <= RestingGap, $"{address} floats {MathF.Sqrt(gap):0.000} off the head");

        var triangles = Triangles(worn.Gear);
        foreach (var (name, yaw, pitch) in Views)
        {
            var toCamera = TowardsCamera(yaw, pitch);
            var hidden = FaceFront(face, toCamera).Where(point => triangles.Any(t => t.Hits(point, toCamera))).ToList();
            Assert.True(
                hidden.Count == 0,
                $"{address} hides {hidden.Count} points of the face from the {name} view, as at {hidden.FirstOrDefault()}"
            );
        }
    }

    // The face as far as a cap's peak allows: from the brows down, and no further round than the cheeks.
    private static IEnumerable<Vector3> FaceFront(MeshData face, Vector3 toCamera) =>
        face
            .Chunks.SelectMany(chunk => chunk.Vertices)
            .Where(vertex =>
                vertex.Position.Y < 0.1f
                && vertex.Position.Z > 0.6f * vertex.Position.Length()
                && Vector3.Dot(vertex.Normal, toCamera) > 0.3f
            )
            .Select(vertex => vertex.Position);

    /// <summary>The way to the camera, in the head's own frame: the figure is turned, and the head tipped back on it.</summary>
    private static Vector3 TowardsCamera(float yaw, float pitch)
    {
        var world = -Vector3.Transform(Vector3.UnitZ, Rotations.FromAngles(pitch, yaw + 180));
        return Vector3.Normalize(
            Vector3.Transform(world, Quaternion.Conjugate(Rotations.FromAngles(Person.HeadPitch)))
        );
    }

    private static Vector3[] Vertices(Action<MeshBuilder> recipe) =>
        [.. new Mesh(recipe).Build().Chunks.SelectMany(chunk => chunk.Vertices).Select(vertex => vertex.Position)];

    private static Triangle[] Triangles(Action<MeshBuilder> recipe) =>
        [
            .. new Mesh(recipe)
                .Build()
                .Chunks.SelectMany(chunk =>
                    chunk
                        .Indices.Chunk(3)
                        .Select(corners => new Triangle(
                            chunk.Vertices[corners[0]].Position,
                            chunk.Vertices[corners[1]].Position,
                            chunk.Vertices[corners[2]].Position
                        ))
                ),
        ];

    private readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C)
    {
        /// <summary>Whether a ray from the point, leaving its own surface, passes through this triangle.</summary>
        public bool Hits(Vector3 from, Vector3 direction)
        {
            var (edge1, edge2) = (B - A, C - A);
            var across = Vector3.Cross(direction, edge2);
            var determinant = Vector3.Dot(edge1, across);
            if (MathF.Abs(determinant) < 1e-9f)
            {
                return false;
            }

            var offset = from - A;
            var u = Vector3.Dot(offset, across) / determinant;
            var up = Vector3.Cross(offset, edge1);
            var v = Vector3.Dot(direction, up) / determinant;
            return u >= 0 && v >= 0 && u + v <= 1 && Vector3.Dot(edge2, up) / determinant > 0.01f;
        }
    }
}
