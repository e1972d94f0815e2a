/*
 * Registers the props of the beach under the names by which plans and scatters ask for them, each
 * with its measures and the method that shapes it. The builders put simple solids together around
 * the origin, with y = 0 as the ground. Where a part is tilted or raised, a placement held by a
 * using declaration applies to what is added after it, so the order of the calls matters.
 */
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>What the tide and the bathers leave on the sand.</summary>
public sealed class BeachProps : IAssetPack
{
    public void Register(AssetCatalog assets)
    {
        assets.AddProp("sunshade-red", 1.2f, 2.1f, mesh => Sunshade(mesh, Palette.Red, Palette.Yellow));
        assets.AddProp("sunshade-blue", 1.2f, 2.1f, mesh => Sunshade(mesh, Palette.Blue, Palette.Pink));
        assets.AddProp("deck-chair", 0.7f, 0.8f, DeckChair);
        assets.AddProp("sandcastle", 0.6f, 0.9f, Sandcastle);
        assets.AddProp("beach-ball", 0.3f, 0.55f, BeachBall);
        assets.AddProp("surfboards", 0.7f, 1.7f, Surfboards, hasFront: true);
        assets.AddProp("rocks", 0.7f, 0.6f, mesh => Rocks(mesh, Palette.Stone));
        assets.AddProp(
            "starfish",
            0.25f,
            0.1f,
            mesh => mesh.Slab(Palette.Coral, Outline.Star(5, 0.26f, 0.11f), 0.08f, rounding: 0.04f)
        );
        assets.AddProp("shell", 0.2f, 0.1f, Shell);
        assets.AddProp("pebbles", 0.2f, 0.1f, Pebbles);
    }

    public static void Rocks(MeshBuilder mesh, Rgb stone)
    {
        var dye = Dye.Gradient(stone.Darker(0.15f), stone.Lighter(0.25f));
        using var coarse = mesh.Detailed(0.5f);
        mesh.Ball(dye, 0.52f, Up(0.14f), scaleY: 0.85f, scaleZ: 0.8f);
        mesh.Ball(dye, 0.33f, new(0.5f, 0.06f, -0.2f), scaleY: 0.8f);
        mesh.Ball(dye, 0.2f, new(-0.4f, 0.04f, -0.4f), scaleY: 0.8f);
    }

    private static void Sunshade(MeshBuilder mesh, Rgb cloth, Rgb towel)
    {
        // The strips are 0.32 deep but only 0.31 apart, so they overlap by 0.01 and leave no gap.
        // Five of them begin and end the towel in its own colour.
        for (var stripe = 0; stripe < 5; stripe++)
        {
            mesh.Box(
                stripe % 2 == 0 ? towel : Palette.White,
                new(0.8f, 0.04f, 0.32f),
                new(0.6f, 0, stripe * 0.31f - 0.6f),
                bevel: 0.015f
            );
        }

        // Placed after the towel, so that only the parasol tilts. Its foot is sunk by 0.08, which
        // keeps it in the sand despite the tilt.
        using var placed = mesh.Place(new(-0.2f, -0.08f, 0), roll: -10);
        Canopies.Parasol(mesh, cloth, radius: 1, height: 1.65f);
    }

    private static void DeckChair(MeshBuilder mesh)
    {
        Vector3[] profile = [new(0, 0.3f, 0.6f), new(0, 0.22f, 0), new(0, 0.34f, -0.25f), new(0, 0.8f, -0.58f)];
        var seat = Curve(profile, 2);
        // Three strips, 0.2 wide, start at -0.3, -0.1 and 0.1 and together span the seat. A strip
        // takes height and depth from the curve point nearest to v and replaces only X, so the
        // profile's own X does not count.
        for (var stripe = 0; stripe < 3; stripe++)
        {
            var left = stripe * 0.2f - 0.3f;
            mesh.Cloth(
                stripe == 1 ? Palette.Cream : Palette.Teal,
                2,
                seat.Length,
                (u, v) => seat[(int)MathF.Round(v * (seat.Length - 1))] with { X = left + u * 0.2f }
            );
        }

        // The rails stand at 0.33, just outside the cloth's edge at 0.3. On either side one leans
        // back and the other forward, so they cross like the legs of a folding chair.
        foreach (var x in BothSides.Select(side => side * 0.33f))
        {
            mesh.Capsule(Palette.Wood, 0.04f, new(x, 0, 0.3f), new(x, 0.82f, -0.6f));
            mesh.Capsule(Palette.Wood, 0.04f, new(x, 0, -0.5f), new(x, 0.32f, 0.62f));
        }
    }

    private static void Sandcastle(MeshBuilder mesh)
    {
        Rgb sand = 0xF0C97E;
        mesh.Box(sand, new(0.7f, 0.26f, 0.7f));
        mesh.Cylinder(sand.Lighter(0.15f), 0.22f, 0.62f, topRadius: 0.17f);
        // The half step turns the ring by 45 degrees. A radius of 0.48 then puts the towers about
        // 0.34 out along both axes, almost on the corners of the base at 0.35. The cones start
        // 0.01 below the tower tops to close the joint.
        for (var corner = 0; corner < 4; corner++)
        {
            var at = OnRing(0.48f, (corner + 0.5f) * MathF.PI / 2);
            mesh.Cylinder(sand, 0.15f, 0.36f, at, topRadius: 0.12f);
            mesh.Cone(sand.Lighter(0.2f), 0.14f, 0.18f, at + Up(0.35f));
        }

        mesh.Rod(Palette.Cream, 0.015f, Up(0.6f), Up(0.98f));
        mesh.Cutout(Palette.Red, [new(0, 0.1f), new(0.28f, 0), new(0, -0.1f)], 0.02f, Up(0.87f), bevel: 0.005f);
    }

    private static void BeachBall(MeshBuilder mesh)
    {
        Rgb[] panels = [Palette.Red, Palette.White, Palette.Blue, Palette.White, Palette.Yellow, Palette.White];
        // Half a circle from the bottom pole to the top one: ring 0 is (0, -0.28), ring 3 is
        // (0.28, 0) and ring 6 is (0, 0.28). Turning it about the axis gives the ball.
        var profile = Enumerable
            .Range(0, 7)
            .Select(ring => (0.28f * float.SinPi(ring / 6f), -0.28f * float.CosPi(ring / 6f)))
            .ToArray();
        using var placed = mesh.Place(Up(0.27f), roll: 35);
        // Six panels of 60 degrees close the circle, so a change in their number needs a new angle
        // too.
        foreach (var (index, color) in panels.Index())
        {
            mesh.Lathe(color, profile, fromDegrees: index * 60, toDegrees: index * 60 + 60);
        }
    }

    private static void Surfboards(MeshBuilder mesh)
    {
        foreach (var (index, color) in new[] { Palette.Coral, Palette.Yellow, Palette.Teal }.Index())
        {
            // The boards fan out: x is -0.48, 0 and 0.48, and roll is 8, 0 and -8. The middle one
            // stands 0.15 higher.
            using var placed = mesh.Place(
                new((index - 1) * 0.48f, 0.6f + index % 2 * 0.15f, 0),
                pitch: -12,
                roll: (1 - index) * 8
            );
            mesh.Cutout(color, Outline.Ellipse(0.5f, 1.9f), 0.09f);
            // The stripe is thicker than the board, 0.11 against 0.09, or it would vanish inside
            // it.
            mesh.Cutout(Palette.White, Outline.Ellipse(0.12f, 1.7f), 0.11f, bevel: 0.01f);
        }
    }

    private static void Shell(MeshBuilder mesh) =>
        mesh.Lathe(
            0xFFE3EA,
            [(0.22f, 0), (0.15f, 0.07f), (0, 0.06f)],
            fromDegrees: 20,
            toDegrees: 160,
            ribs: 9,
            ribDepth: 0.12f
        );

    private static void Pebbles(MeshBuilder mesh)
    {
        mesh.Ball(Palette.Cream, 0.1f, scaleY: 0.6f);
        mesh.Ball(Palette.Stone.Lighter(0.3f), 0.07f, new(0.18f, 0, 0.06f), scaleY: 0.6f);
    }
}
