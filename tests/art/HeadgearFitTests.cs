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
    // A piece rests on the head or the hair where it comes nearest them; further off than this, it floats.
    private const float RestingGap = 0.05f;

    public static TheoryData<string> Pieces => [.. Worn.Keys];

    private static readonly Dictionary<string, WornHead> Worn = new[]
    {
        Crew.WornHeads,
        Wardrobe.WornHats,
        StaffCostumes.WornHeads,
        [
            NightHarbourSetting.AuntieHead,
            new("hood", Complexions.Tan, Heads.Short(HairColors.Black), Heads.Hood(Palette.Orange)),
            new("sailor", Complexions.Bronze, Heads.Short(HairColors.Brown), Heads.SailorHat(Palette.Teal)),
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
        foreach (var (name, yaw, pitch) in WornViews.All)
        {
            var toCamera = TowardsCamera(yaw, pitch);
            var hidden = FaceFront(face, toCamera).Where(point => triangles.Any(t => t.Hits(point, toCamera))).ToList();
            Assert.True(
                hidden.Count == 0,
                $"{address} hides {hidden.Count} points of the face from the {name} view, as at {hidden.FirstOrDefault()}"
            );
        }
    }

    // The diving helmet shows the hair through its window, and the bicorne is worn crosswise on the crown.
    private static readonly HashSet<string> ShowingTheFringe = ["equipment-hat-1008", "equipment-hat-1009"];

    // The brow, where a brim or a peak crosses the forehead: just above the eyes to the top of the fringe, near the middle.
    private static bool AtTheBrow(Vector3 point) => MathF.Abs(point.X) < 0.12f && point.Y is > 0.14f and < 0.42f;

    [Theory]
    [MemberData(nameof(Pieces))]
    public void Headgear_is_worn_over_the_hair(string address)
    {
        var worn = Worn[address];
        var gear = Vertices(worn.Gear);
        var hair = Vertices(worn.Hair);

        // Whatever crosses the forehead holds the fringe under it: it lies in front of the hair there.
        var brow = gear.Where(point => AtTheBrow(point) && point.Z > 0.2f).ToList();
        var fringe = hair.Where(AtTheBrow).ToList();
        if (brow.Count > 0 && fringe.Count > 0 && !ShowingTheFringe.Contains(address))
        {
            var (front, hairFront) = (brow.Max(point => point.Z), fringe.Max(point => point.Z));
            Assert.True(front >= hairFront, $"{address}'s fringe stands {hairFront - front:0.000} out in front of it");
        }

        // Every part of it is held: it rests on the head, the hair or another part that is held, so a strap or a tube
        // runs along the head rather than standing off it.
        var bare = Vertices(mesh =>
        {
            Heads.Face(mesh, worn.Skin);
            worn.Hair(mesh);
        });
        var parts = Parts(worn.Gear);
        var held = parts.Where(part => Gap(part, bare) <= RestingGap).ToList();
        for (var grown = true; grown; )
        {
            var next = parts.Except(held).FirstOrDefault(part => held.Any(other => Gap(part, other) <= RestingGap));
            grown = next is not null;
            if (next is not null)
            {
                held.Add(next);
            }
        }

        var loose = parts.Except(held).ToList();
        Assert.True(
            loose.Count == 0,
            $"{address} has {loose.Count} parts standing off the head, as at {loose.FirstOrDefault()?.FirstOrDefault()}"
        );
    }

    /// <summary>A band that goes round the hair holds it in: from the views it is seen from, no curl or tuft lies over its front.</summary>
    [Theory]
    [InlineData("equipment-hat-0")]
    [InlineData("staff-costume-chef-0")]
    [InlineData("staff-costume-cashier-0")]
    [InlineData("staff-costume-cashier-2")]
    [InlineData("staff-costume-waiter-2")]
    [InlineData("guest-auntie")]
    public void A_band_holds_the_hair_behind_it(string address)
    {
        var worn = Worn[address];
        var hair = Triangles(worn.Hair);
        var front = new Mesh(worn.Gear)
            .Build()
            .Chunks.SelectMany(chunk => chunk.Vertices)
            .Where(vertex => MathF.Abs(vertex.Position.X) < 0.3f && vertex.Position is { Y: > 0.1f, Z: > 0.25f })
            .ToList();
        foreach (var (name, yaw, pitch) in WornViews.All.Where(view => view.Yaw >= 0))
        {
            var toCamera = TowardsCamera(yaw, pitch);
            var covered = front
                .Where(vertex => Vector3.Dot(vertex.Normal, toCamera) > 0.3f)
                .Select(vertex => vertex.Position)
                .Where(point => hair.Any(t => t.Hits(point, toCamera)))
                .ToList();
            Assert.True(
                covered.Count == 0,
                $"{address}'s hair lies over {covered.Count} points of its band from the {name} view, as at {covered.FirstOrDefault()}"
            );
        }
    }

    /// <summary>Nothing worn hides the eyes from the views the face is seen from: whatever crosses them is see-through.</summary>
    [Theory]
    [MemberData(nameof(Pieces))]
    public void The_eyes_are_in_sight(string address)
    {
        var worn = Worn[address];
        var solid = Triangles(worn.Hair + worn.Gear, Finish.Solid);
        foreach (var (name, yaw, pitch) in WornViews.All)
        {
            var toCamera = TowardsCamera(yaw, pitch);
            var hidden = Eyes.Where(eye => Vector3.Dot(eye, toCamera) > 0 && solid.Any(t => t.Hits(eye, toCamera)));
            Assert.True(!hidden.Any(), $"{address} hides an eye from the {name} view, at {hidden.FirstOrDefault()}");
        }
    }

    // The front of each eye, where the face draws it.
    private static readonly Vector3[] Eyes = [new(-0.155f, -0.01f, 0.39f), new(0.155f, -0.01f, 0.39f)];

    /// <summary>
    /// A hood that the face looks out of holds its mouth round the face from every view: the mouth's ring lies level
    /// with the face, so that turning the head does not slide the face off to one side of it.
    /// </summary>
    [Theory]
    [InlineData("equipment-hat-1010")]
    public void The_face_looks_out_of_the_middle_of_the_mouth(string address)
    {
        var ring = MouthRing(Parts(Worn[address].Gear));
        var radius = ring.Points.Average(point =>
            new Vector2(point.X - ring.Centre.X, point.Y - ring.Centre.Y).Length()
        );
        foreach (var (name, yaw, pitch) in WornViews.All)
        {
            var toCamera = TowardsCamera(yaw, pitch);
            var apart = ring.Centre - MouthFace;
            var offset = (apart - Vector3.Dot(apart, toCamera) * toCamera).Length();
            Assert.True(
                offset <= 0.15f * radius,
                $"{address}'s face sits {offset / radius:P0} of the mouth's width off its middle from the {name} view"
            );
        }
    }

    // The middle of the face, which a hood's mouth stands round.
    private static readonly Vector3 MouthFace = new(0, -0.02f, 0.4f);

    // The ring is the part that stands round the face's axis in front of the head, with the face in its hole.
    private static (Vector3[] Points, Vector3 Centre) MouthRing(IEnumerable<Vector3[]> parts) =>
        parts
            .Select(points => (Points: points, Centre: points.Aggregate(Vector3.Add) / points.Length))
            .Where(part =>
                part.Centre.Z > 0.1f && new Vector2(part.Centre.X, part.Centre.Y - MouthFace.Y).Length() < 0.1f
            )
            .Where(part => part.Points.All(point => new Vector2(point.X, point.Y - MouthFace.Y).Length() > 0.3f))
            .Single();

    /// <summary>
    /// A hood with eyes of its own keeps them clear of its mouth's ring, from ahead, from the stage's camera on either
    /// side and from straight aside: the ring crosses no part of an eye that faces the camera.
    /// </summary>
    [Theory]
    [InlineData("equipment-hat-1010")]
    public void A_hoods_own_eyes_stand_clear_of_its_mouth(string address)
    {
        var mesh = new Mesh(Worn[address].Gear).Build();
        var ring = MouthRing(Parts(Worn[address].Gear)).Points;
        var ringTriangles = Triangles(Worn[address].Gear).Where(t => ring.Contains(t.A)).ToArray();

        // The pupils, and the whites they sit on.
        var pieces = Joined(mesh);
        var pupils = pieces.Where(piece => piece[0].Color == PupilColor).ToList();
        Assert.NotEmpty(pupils);
        var eyes = pieces
            .Where(piece =>
                pupils.Contains(piece)
                || piece[0].Color == Palette.White
                    && pupils.Any(pupil =>
                        Gap([.. pupil.Select(v => v.Position)], [.. piece.Select(v => v.Position)]) < 0.01f
                    )
            )
            .SelectMany(piece => piece)
            .ToList();

        foreach (var (name, yaw, pitch) in WornViews.All.Append(("aside", 90, 24)).Append(("-aside", -90, 24)))
        {
            var toCamera = TowardsCamera(yaw, pitch);
            var crossed = eyes.Where(v =>
                    Vector3.Dot(v.Normal, toCamera) > 0.3f && ringTriangles.Any(t => t.Hits(v.Position, toCamera))
                )
                .Select(v => v.Position)
                .ToList();
            Assert.True(
                crossed.Count == 0,
                $"{address}'s mouth crosses {crossed.Count} points of its eyes from the {name} view, as at {crossed.FirstOrDefault()}"
            );
        }
    }

    // The colour that the eyes of hoods and pets are drawn in.
    private static readonly Rgb PupilColor = 0x2E2233;

    /// <summary>Each peaked piece's peak goes forward over the brow, rather than up off the crown.</summary>
    [Theory]
    [InlineData("staff-costume-cashier-0")]
    [InlineData("staff-costume-cashier-2")]
    [InlineData("staff-costume-chef-2")]
    [InlineData("staff-costume-waiter-2")]
    [InlineData("staff-costume-chef-4")]
    public void A_peak_goes_forward_over_the_brow(string address)
    {
        var gear = Vertices(Worn[address].Gear).Where(point => MathF.Abs(point.X) < 0.12f).ToList();
        var tip = gear.MaxBy(point => point.Z);
        Assert.True(tip.Z > 0.5f, $"{address}'s peak reaches only {tip.Z:0.000} forward");
        Assert.True(tip.Y < 0.3f, $"{address}'s peak ends {tip.Y:0.000} up, above the brow");
    }

    /// <summary>A closed crown holds all the hair above the brow under it: none stands out through it.</summary>
    [Theory]
    [InlineData("sailor")]
    [InlineData("staff-costume-waiter-4")]
    [InlineData("staff-costume-cashier-4")]
    [InlineData("staff-costume-chef-2")]
    [InlineData("staff-costume-waiter-3")]
    [InlineData("equipment-hat-0")]
    public void A_crown_holds_the_hair_under_it(string address)
    {
        var worn = Worn[address];
        var triangles = Triangles(worn.Gear);
        var through = Vertices(worn.Hair)
            .Where(point => point.Y > 0.25f && !triangles.Any(t => t.Hits(point, Vector3.UnitY)))
            .ToList();
        Assert.True(
            through.Count == 0,
            $"{address}'s hair stands out through its crown at {through.Count} points, as at {through.FirstOrDefault()}"
        );
    }

    /// <summary>A strapped piece runs along the side of the head, not standing off it, up to where it rises clear.</summary>
    [Theory]
    [InlineData("staff-costume-waiter-1", 0.2f)]
    public void A_strapped_piece_runs_along_the_head(string address, float clearAbove)
    {
        var worn = Worn[address];
        var bare = Vertices(mesh =>
        {
            Heads.Face(mesh, worn.Skin);
            worn.Hair(mesh);
        });
        var side = Parts(worn.Gear)
            .SelectMany(part => part)
            .Where(point => MathF.Abs(point.X) > 0.3f && point.Y > -0.2f && point.Y < clearAbove)
            .ToArray();
        Assert.NotEmpty(side);

        // Each stretch of it, from the cheek up, touches the head somewhere along its width.
        foreach (var stretch in side.GroupBy(point => MathF.Floor(point.Y / RestingGap)))
        {
            var off = Gap([.. stretch], bare);
            Assert.True(
                off <= RestingGap,
                $"{address} stands {off:0.000} off the side of the head {stretch.Key * RestingGap:0.00} up"
            );
        }
    }

    /// <summary>
    /// A band worn round the head hugs it the whole way round: at every turn about the head it lies on the hair or the
    /// brow and stands out from it by no more than a band's thickness, so that from behind or at an angle no rim stands
    /// off the head as a hoop's does.
    /// </summary>
    [Theory]
    [InlineData("staff-costume-cashier-0")]
    [InlineData("staff-costume-cashier-2")]
    [InlineData("staff-costume-waiter-2")]
    [InlineData("guest-auntie")]
    public void A_band_hugs_the_head_the_whole_way_round(string address)
    {
        var worn = Worn[address];
        var head = Parts(
                mesh =>
                {
                    Heads.Face(mesh, worn.Skin);
                    worn.Hair(mesh);
                },
                step: 0.02f
            )
            .SelectMany(part => part)
            .ToArray();

        // The band is the part that goes round: it has points in every turn about the head.
        var band = Assert.Single(Parts(worn.Gear), part => part.Select(Turn).Distinct().Count() == Turns);
        var turns = band.GroupBy(Turn, point => Gap([point], head))
            .Select(turn => (turn.Key, Near: turn.Min(), Far: turn.Max()))
            .ToList();
        var (loosest, widest) = (turns.MaxBy(turn => turn.Near), turns.MaxBy(turn => turn.Far));
        Assert.True(
            loosest.Near <= RestingGap,
            $"{address}'s band floats {loosest.Near:0.000} off the head {Round(loosest.Key)} from the brow"
        );
        Assert.True(
            widest.Far <= BandStandsOut,
            $"{address}'s band stands {widest.Far:0.000} out from the head {Round(widest.Key)} from the brow"
        );

        static string Round(int turn) => $"{turn * 360 / Turns}° round";
    }

    // How far a band stands out from the head, its thickness with what the measure misses between its points.
    private const float BandStandsOut = 0.07f;

    // The turns about the head's upright axis, counted from the brow.
    private const int Turns = 12;

    private static int Turn(Vector3 point) =>
        (int)((MathF.Atan2(point.X, point.Z) / MathF.Tau + 1 + 0.5f / Turns) * Turns) % Turns;

    private static float Gap(Vector3[] part, Vector3[] other) =>
        MathF.Sqrt(part.Min(point => other.Min(near => Vector3.DistanceSquared(point, near))));

    /// <summary>
    /// The pieces a recipe is built from, as the triangles join them (a ball, a tube, a brim), each as points no
    /// further apart than a resting gap (or the step given), so that a broad flat brim is measured over its face and
    /// not only at its rim.
    /// </summary>
    private static List<Vector3[]> Parts(Action<MeshBuilder> recipe, float step = RestingGap) =>
        [
            .. Joins(new Mesh(recipe).Build())
                .Select(join =>
                    join.Triangles.SelectMany(corners =>
                            WornViews.Spread(
                                join.Chunk.Vertices[corners[0]].Position,
                                join.Chunk.Vertices[corners[1]].Position,
                                join.Chunk.Vertices[corners[2]].Position,
                                step
                            )
                        )
                        .ToArray()
                ),
        ];

    // The vertices of each piece that the triangles join, such as a ball or a tube.
    private static List<Vertex[]> Joined(MeshData mesh) =>
        [
            .. Joins(mesh)
                .Select(join =>
                    join.Triangles.SelectMany(corners => corners)
                        .Distinct()
                        .Select(i => join.Chunk.Vertices[i])
                        .ToArray()
                ),
        ];

    // The triangles of each piece of a mesh that they join, as their corners in its chunk.
    private static IEnumerable<(MeshChunk Chunk, ushort[][] Triangles)> Joins(MeshData mesh)
    {
        foreach (var chunk in mesh.Chunks)
        {
            var root = Enumerable.Range(0, chunk.Vertices.Length).ToArray();
            int Find(int vertex) => root[vertex] == vertex ? vertex : root[vertex] = Find(root[vertex]);
            foreach (var triangle in chunk.Indices.Chunk(3))
            {
                root[Find(triangle[1])] = Find(triangle[0]);
                root[Find(triangle[2])] = Find(triangle[0]);
            }

            foreach (var join in chunk.Indices.Chunk(3).GroupBy(triangle => Find(triangle[0])))
            {
                yield return (chunk, join.ToArray());
            }
        }
    }

    // The face as far as a cap's peak allows: from the brows down, and no further round than the cheeks; under the
    // mouth it runs on round the chin, where a helmet's collar or a hood's rim would hang like a beard.
    private static IEnumerable<Vector3> FaceFront(MeshData face, Vector3 toCamera) =>
        face
            .Chunks.SelectMany(chunk => chunk.Vertices)
            .Where(vertex =>
                vertex.Position.Y < 0.1f
                && (
                    vertex.Position.Z > 0.6f * vertex.Position.Length()
                    || (
                        MathF.Abs(vertex.Position.X) < ChinWidth
                        && vertex.Position.Z > ChinRound * vertex.Position.Length()
                    )
                )
                && Vector3.Dot(vertex.Normal, toCamera) > 0.3f
            )
            .Select(vertex => vertex.Position);

    // The chin, below the mouth and as wide as it: how far round under the head it is still seen as the face's.
    private const float ChinWidth = 0.12f;
    private const float ChinRound = 0.35f;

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

    private static Triangle[] Triangles(Action<MeshBuilder> recipe, Finish? only = null) =>
        [
            .. new Mesh(recipe)
                .Build()
                .Chunks.Where(chunk => only is null || chunk.Finish == only)
                .SelectMany(chunk =>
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
        public bool Hits(Vector3 from, Vector3 direction) =>
            Along(from, direction) is > 0.01f and < float.PositiveInfinity;

        /// <summary>How far a ray from the point goes before it meets this triangle; infinite if it misses.</summary>
        public float Along(Vector3 from, Vector3 direction)
        {
            var (edge1, edge2) = (B - A, C - A);
            var across = Vector3.Cross(direction, edge2);
            var determinant = Vector3.Dot(edge1, across);
            if (MathF.Abs(determinant) < 1e-9f)
            {
                return float.PositiveInfinity;
            }

            var offset = from - A;
            var u = Vector3.Dot(offset, across) / determinant;
            var up = Vector3.Cross(offset, edge1);
            var v = Vector3.Dot(direction, up) / determinant;
            var distance = Vector3.Dot(edge2, up) / determinant;
            return u >= 0 && v >= 0 && u + v <= 1 && distance > 0 ? distance : float.PositiveInfinity;
        }
    }
}
