/*
 * Builds the scenery of a fishing view from colours and placements set on the object. The
 * constructor gives three drawing callbacks to meshes, and Build gathers those meshes with the
 * lighting, then adds the props. Water shading and prop heights agree on where land is because
 * both ask Inland, which measures against the circles in Islands. X runs sideways, Z out to sea
 * and Y up.
 */
using static Runtime.Art.Palette;
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>A view out to sea from the end of a pier, which runs along +Z to the origin and a little beyond.</summary>
public sealed class FishingGround
{
    private const float SkyDistance = 150;

    /// <summary>Half the breadth of the sky and the open sea: enough for the corners of the widest window the game fills.</summary>
    private const float Reach = 220;
    /// <summary>
    /// Front edge of the first plank, centred at 2.95 and 0.5 deep. Build takes a prop nearer than
    /// this as standing on the pier, whatever its X.
    /// </summary>
    private const float PierEnd = 3.2f;

    private readonly Mesh _sea;
    private readonly Mesh _land;
    private readonly Mesh _sky;

    /// <summary>
    /// Required properties are set after the constructor has run, so the builders must be called
    /// later: at this point Islands is still null.
    /// </summary>
    public FishingGround() => (_sea, _land, _sky) = (new Mesh(BuildSea), new Mesh(BuildLand), new Mesh(BuildSky));

    public required Lighting Lighting { get; init; }
    public required (Rgb Deep, Rgb Shallow) Water { get; init; }
    public required (Rgb Sand, Rgb Turf) Soil { get; init; }
    public required Rgb Planks { get; init; }
    public required Rgb Clouds { get; init; }

    /// <summary>The sun or the moon.</summary>
    public required (Rgb Color, float X, float Y, float Radius) Orb { get; init; }
    public required (float X, float Z, float Radius)[] Islands { get; init; }

    /// <summary>Each stands on the pier or an island if there is one under it, and otherwise floats.</summary>
    public required (string Name, float X, float Z, float Scale)[] Props { get; init; }

    public Node Build()
    {
        var ground = new Node("scenery").With(
            new Atmosphere(Lighting),
            _sky.AsPart("sky"),
            _sea.AsPart("sea"),
            _land.AsScenery("land")
        );
        foreach (var (name, x, z, scale) in Props)
        {
            // The first ground's buoy at (4.6, 17) is 12.3 from the centre of an island of radius
            // 2.6, so Inland gives -9.7 and it floats.
            var y = z < PierEnd || Inland(x, z) > 0 ? 0 : Terrain.WaterLevel;
            // A negative y marks a floating prop. The others get a turn from their X, which saves
            // storing angles: -7.4 gives -37, as % keeps the sign.
            ground.Add(
                AssetCatalog
                    .Current.Load<Prop>(name)
                    .Mesh.AsScenery(name)
                    .At(new Vector3(x, y, z), yaw: y < 0 ? 70 : x * 5 % 40)
                    .Scaled(scale)
            );
        }

        return ground;
    }

    /// <summary>
    /// Positive inside an island, zero on its circle, negative outside; the largest value over the
    /// islands wins. Max throws on an empty array, so a ground needs at least one island.
    /// </summary>
    private float Inland(float x, float z) =>
        Islands.Max(island => island.Radius - float.Hypot(x - island.X, z - island.Z));

    private void BuildSea(MeshBuilder mesh)
    {
        const float Near = 76;
        const float Bay = 32;
        // Covers Z -4 to 76 and X -32 to 32. The patches below start exactly at these edges, so
        // Near and Bay must stay shared.
        mesh.Water(
            Water.Deep,
            Water.Shallow,
            2 * Bay,
            Near + 4,
            new(0, Terrain.WaterLevel, Near / 2 - 2),
            ShoreAt,
            step: 0.8f
        );
        mesh.Water(
            Water.Deep,
            Water.Shallow,
            2 * Reach,
            SkyDistance - Near,
            new(0, Terrain.WaterLevel, (Near + SkyDistance) / 2)
        );

        // Open water either side of the shore, which a wide window sees past.
        const float Side = Reach - Bay;
        foreach (var side in (float[])[-1, 1])
        {
            mesh.Water(
                Water.Deep,
                Water.Shallow,
                Side,
                Near + 4,
                new(side * (Bay + Side / 2), Terrain.WaterLevel, Near / 2 - 2)
            );
        }

        // Gives 1 at an island's edge, 0 at 4.5 beyond it and more than 1 inland. The second term
        // treats the pier's end as shore too, falling from 0.5 at Z 0 to 0 at Z 17.
        float ShoreAt(float x, float z) => MathF.Max(1 + Inland(x, z) / 4.5f, 0.5f - z / 34);
    }

    private void BuildLand(MeshBuilder mesh)
    {
        foreach (var (x, z, radius) in Islands)
        {
            var at = new Vector3(x, 0, z);
            mesh.Lathe(
                Soil.Sand,
                [(radius * 1.12f, -0.8f), (radius * 0.95f, -0.25f), (radius * 0.8f, -0.08f), (0, -0.05f)],
                at,
                ribs: 5,
                ribDepth: 0.06f
            );
            // The turf's rim begins at -0.1, a little below the sand there (about -0.08), so no
            // gap opens between the two.
            mesh.Lathe(
                Soil.Turf,
                [(radius * 0.72f, -0.1f), (radius * 0.66f, 0.12f), (0, 0.3f)],
                at,
                ribs: 4,
                ribDepth: 0.1f
            );
        }

        for (var plank = 0; plank < 14; plank++)
        {
            // Remainders vary the planks without randomness, so the deck comes out the same each
            // time: shades cycle through 0, 0.15, 0.1, 0.05 and widths through 4.7, 4.86, 4.78.
            var shade = Planks.Lighter(plank * 7 % 4 * 0.05f);
            mesh.Box(
                shade,
                new(4.7f + plank * 5 % 3 * 0.08f, 0.16f, 0.5f),
                new(-0.35f, -0.16f, PierEnd - 0.25f - plank * 0.53f),
                bevel: 0.035f
            );
        }

        mesh.Box(DarkWood, new(4.4f, 0.2f, 7.2f), new(-0.35f, -0.34f, PierEnd - 3.7f));
        foreach (
            var post in (Vector3[])[new(-2.65f, -1, 3.1f), new(1.95f, -1, 3.1f), new(2, -1, 0.4f), new(-2.7f, -1, 0.4f)]
        )
        {
            mesh.Cylinder(DarkWood, 0.2f, 1.6f, post, bevel: 0.06f);
            mesh.Torus(Rope, 0.21f, 0.05f, post + Up(1.25f));
            mesh.Torus(Rope, 0.21f, 0.05f, post + Up(1.35f));
        }
    }

    private void BuildSky(MeshBuilder mesh)
    {
        using var unlit = mesh.With(Finish.Glow);
        mesh.Cloth(
            Dye.Gradient(Lighting.Horizon, Lighting.Zenith),
            2,
            8,
            (u, v) => new(2 * Reach * (u - 0.5f), 48 * v - 1, SkyDistance)
        );
        mesh.Ball(Orb.Color, Orb.Radius, new(Orb.X, Orb.Y, SkyDistance - 2), scaleZ: 0.1f);
        // As thick across the whole breadth of a wide window as over a phone's.
        for (var star = 0; star < 210 * Lighting.Stars; star++)
        {
            // Remainders scatter the stars over X -144 to 144 and Y 6 to 46, just under the sky's
            // top at 47. Star 8 gets X 301.6 % 288 - 144 = -130.4.
            var at = new Vector3(star * 37.7f % 288 - 144, 6 + star * star * 0.731f % 40, SkyDistance - 1);
            mesh.Cutout(Cream, Outline.Star(4, 0.3f + star % 3 * 0.14f, 0.12f), 0.05f, at, bevel: 0.01f);
        }

        foreach (
            var (x, y, size) in ((float, float, float)[])[(-27, 13, 3), (6, 8, 1.9f), (30, 22, 3.2f), (-8, 29, 2.4f)]
        )
        {
            for (var puff = -2; puff <= 2; puff++)
            {
                // Puffs shrink away from the middle, less so towards +X: at size 1 the radii are
                // 0.59, 0.92, 1.25, 1.04, 0.83. Centres lie one size apart, so neighbours overlap.
                var radius = size * (1.25f - 0.27f * Math.Abs(puff) + 0.06f * puff);
                mesh.Ball(
                    Dye.Gradient(Clouds.MixedWith(Lighting.Horizon, 0.5f), Clouds),
                    radius,
                    new(x + puff * size, y, SkyDistance - 10),
                    scaleZ: 0.3f,
                    coverage: 0.5f
                );
            }
        }
    }
}
