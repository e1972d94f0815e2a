/*
 * Registers the props of the quay and the water, and shapes them from simple solids. Ring is
 * shared by the swim ring and the lifebuoy, and Hull by the two kinds of boat, which add their
 * fittings on top of it. Things on land stand on y = 0, while boats and the buoy reach below it,
 * as that is their waterline. Parts that glow or lean come after the rest, since a finish or
 * placement holds until its scope ends.
 */
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>The clutter of a quay, and what lies at anchor off it.</summary>
public sealed class HarbourProps : IAssetPack
{
    public void Register(AssetCatalog assets)
    {
        assets.AddProp("barrel", 0.36f, 0.75f, Barrel);
        assets.AddProp("crate-limes", 0.45f, 0.5f, mesh => Crate(mesh, 0x8FD63E));
        assets.AddProp("crate-oranges", 0.45f, 0.5f, mesh => Crate(mesh, Palette.Orange));
        assets.AddProp("crate-floats", 0.45f, 0.5f, mesh => Crate(mesh, Palette.Red));
        assets.AddProp("lifebuoy", 0.3f, 1.3f, Lifebuoy, hasFront: true);
        assets.AddProp("lamp", 0.2f, 2.4f, Lamp);
        assets.AddProp("bench", 0.7f, 0.8f, Bench, hasFront: true);
        assets.AddProp("chalkboard", 0.35f, 0.9f, Chalkboard, hasFront: true);
        assets.AddProp("anchor", 0.5f, 1.3f, Anchor, hasFront: true);
        assets.AddProp("buoy", 0.4f, 1, Buoy);
        assets.AddProp("swim-ring", 0.5f, 0.3f, mesh => Ring(mesh, Palette.Pink, 0.36f, 0.15f));
        assets.AddProp("rowboat", 1.3f, 0.6f, Rowboat);
        assets.AddProp("sailboat-red", 1.9f, 3.6f, mesh => Sailboat(mesh, Palette.Red));
        assets.AddProp("sailboat-yellow", 1.9f, 3.6f, mesh => Sailboat(mesh, Palette.Yellow));
    }

    /// <summary>An open hull that floats at y = 0 with its bow towards +Z.</summary>
    public static void Hull(MeshBuilder mesh, Rgb color, float beam, float length)
    {
        // The outline of the hull seen from above: a flat stern at -0.5, the widest point at 0.1
        // and the bow at 0.58. Before rounding it is therefore 1.1 beams wide and 1.08 lengths
        // long, so a beam of 1.4 and a length of 3.3 give about 1.54 by 3.56.
        Vector2[] Plan(float scale) =>
            [
                .. new Vector2[]
                {
                    new(-0.4f, -0.5f),
                    new(0.4f, -0.5f),
                    new(0.55f, 0.1f),
                    new(0, 0.58f),
                    new(-0.55f, 0.1f),
                }.Select(corner => corner * new Vector2(beam, length) * scale),
            ];

        // Three layers overlap in height: the body from -0.2 to 0.36, the rim from 0.3 to 0.41 and
        // the wood from 0.4 to 0.42. The hull is not hollow; the wood only shows because it ends
        // 0.01 above the rim. Its rounding is 0.8 of the others', like its outline, so the corners
        // keep their shape.
        mesh.Slab(color, Plan(0.94f), 0.56f, Up(-0.2f), rounding: beam * 0.3f, bevel: 0.12f);
        mesh.Slab(Palette.White, Plan(1), 0.11f, Up(0.3f), rounding: beam * 0.3f, bevel: 0.05f);
        mesh.Slab(Palette.Wood, Plan(0.8f), 0.02f, Up(0.4f), rounding: beam * 0.24f, bevel: 0.005f);
    }

    private static void Ring(MeshBuilder mesh, Rgb color, float radius, float tube)
    {
        // Eight parts of 45 degrees close the ring. The number must stay even, or two parts of one
        // colour would meet.
        for (var part = 0; part < 8; part++)
        {
            mesh.Torus(part % 2 == 0 ? color : Palette.White, radius, tube, Up(0.04f), part * 45, part * 45 + 45);
        }
    }

    private static void Barrel(MeshBuilder mesh)
    {
        mesh.BlobShadow(Up(0.04f), softness: 0.55f);
        // The profile runs from the middle of the bottom up the bulging side, then over the rim at
        // 0.72 and down to a lid sunk by 0.04.
        mesh.Lathe(
            0xC9834A,
            [(0, 0), (0.27f, 0), (0.35f, 0.25f), (0.35f, 0.48f), (0.27f, 0.72f), (0.23f, 0.68f), (0, 0.68f)]
        );
        // At both hoops the side is about 0.33 from the axis, so half of each hoop's thickness
        // stands out. Moving one up or down needs a new radius.
        mesh.Torus(Palette.Charcoal, 0.33f, 0.025f, Up(0.18f));
        mesh.Torus(Palette.Charcoal, 0.33f, 0.025f, Up(0.55f));
    }

    private static void Crate(MeshBuilder mesh, Rgb goods)
    {
        mesh.BlobShadow(Up(0.04f), softness: 0.3f, width: 0.7f, depth: 0.5f);
        mesh.Box(Palette.Wood.Darker(0.1f), new(0.78f, 0.16f, 0.58f), bevel: 0.02f);
        mesh.Box(Palette.Wood, new(0.78f, 0.16f, 0.58f), Up(0.18f), bevel: 0.02f);
        // Two rows of three: the remainder picks the column and the whole division the row. Piece
        // 4 lands at x = 0, z = 0.12.
        for (var piece = 0; piece < 6; piece++)
        {
            mesh.Ball(
                goods.Lighter(piece % 2 * 0.12f),
                0.12f,
                new(piece % 3 * 0.23f - 0.23f, 0.39f, piece / 3 * 0.24f - 0.12f)
            );
        }
    }

    private static void Lifebuoy(MeshBuilder mesh)
    {
        mesh.Box(Palette.DarkWood, new(0.16f, 1.25f, 0.16f));
        // Ring builds its ring lying flat. The pitch of 78 degrees stands it up against the post,
        // 12 short of upright.
        using var placed = mesh.Place(new(0, 0.82f, 0.1f), pitch: 78);
        Ring(mesh, Palette.Red, 0.28f, 0.1f);
    }

    private static void Lamp(MeshBuilder mesh)
    {
        mesh.Cylinder(Palette.Navy, 0.16f, 0.3f, topRadius: 0.09f);
        mesh.Cylinder(Palette.Navy, 0.055f, 2);
        mesh.Cone(Palette.Navy, 0.24f, 0.2f, Up(2.26f));
        // The finish starts here so that post and shade stay dull. The bulb reaches from 1.92 to
        // 2.32 and bridges the gap between the post's end at 2 and the shade at 2.26.
        using var glow = mesh.With(Finish.Glow);
        mesh.Ball(0xFFF0B0, 0.2f, Up(2.12f));
    }

    private static void Bench(MeshBuilder mesh)
    {
        mesh.BlobShadow(Up(0.04f), softness: 0.3f, width: 1.2f, depth: 0.4f);
        mesh.Box(Palette.Teal, new(1.4f, 0.08f, 0.46f), Up(0.32f), bevel: 0.03f);
        mesh.Box(Palette.Teal, new(1.4f, 0.26f, 0.07f), new(0, 0.5f, -0.23f), bevel: 0.03f);
        foreach (var side in BothSides)
        {
            mesh.Box(Palette.Cream, new(0.1f, 0.34f, 0.42f), new(side * 0.55f, 0, 0), bevel: 0.03f);
            mesh.Box(Palette.Cream, new(0.1f, 0.72f, 0.08f), new(side * 0.55f, 0, -0.27f), bevel: 0.03f);
        }
    }

    private static void Chalkboard(MeshBuilder mesh)
    {
        foreach (var side in BothSides)
        {
            // Two boards stand back to back, their feet 0.24 from the middle. Leaning by 15
            // degrees brings the top of a board 0.9 tall inwards by about 0.23, so the two almost
            // touch. A change of height or pitch must keep that sum.
            using var placed = mesh.Place(new(0, 0, side * 0.24f), yaw: side < 0 ? 180 : 0, pitch: -15);
            mesh.Box(Palette.Wood, new(0.62f, 0.9f, 0.05f), bevel: 0.02f);
            mesh.Box(0x35565A, new(0.5f, 0.62f, 0.03f), new(0, 0.2f, 0.02f), bevel: 0.01f);
            for (var line = 0; line < 3; line++)
            {
                // The lines are written from the bottom up, so the yellow one is at the top.
                // Frame, slate and writing end at 0.025, 0.035 and 0.045, each just in front of
                // the last.
                mesh.Box(
                    line == 2 ? Palette.Yellow : Palette.Cream,
                    new(0.36f - line % 2 * 0.1f, 0.05f, 0.02f),
                    new(0, 0.32f + line * 0.16f, 0.035f),
                    bevel: 0.005f
                );
            }
        }
    }

    private static void Anchor(MeshBuilder mesh)
    {
        mesh.Cylinder(Palette.Stone, 0.45f, 0.16f, bevel: 0.06f);
        // Follows the stone foot, which must stay level; what comes after leans with the anchor.
        using var leaning = mesh.Place(Up(0.16f), pitch: -12);
        mesh.Capsule(Palette.Navy, 0.07f, Up(0.1f), Up(0.95f));
        mesh.Capsule(Palette.Navy, 0.06f, new(-0.24f, 0.78f, 0), new(0.24f, 0.78f, 0));
        mesh.Tube(
            Palette.Navy,
            0.08f,
            Curve(
                [new(-0.44f, 0.42f, 0), new(-0.26f, 0.14f, 0), Up(0.06f), new(0.26f, 0.14f, 0), new(0.44f, 0.42f, 0)],
                2
            )
        );
        // This placement adds to the lean. It stands the flat ring on edge, with its lower side at
        // the upper end of the shank.
        using var upright = mesh.Place(Up(1.08f), pitch: 90);
        mesh.Torus(Palette.Gold, 0.12f, 0.04f);
    }

    private static void Buoy(MeshBuilder mesh)
    {
        // The three sections overlap by 0.02 in height, so no gap shows between them.
        mesh.Cylinder(Palette.Red, 0.38f, 0.3f, Up(-0.12f), bevel: 0.1f);
        mesh.Cylinder(Palette.White, 0.24f, 0.3f, Up(0.16f), topRadius: 0.17f);
        mesh.Cylinder(Palette.Red, 0.17f, 0.3f, Up(0.44f), topRadius: 0.1f);
        using var glow = mesh.With(Finish.Glow);
        mesh.Ball(Palette.PaleGold, 0.11f, Up(0.82f));
    }

    private static void Rowboat(MeshBuilder mesh)
    {
        Hull(mesh, Palette.Teal, beam: 1.1f, length: 2.3f);
        mesh.Box(Palette.Cream, new(0.95f, 0.07f, 0.26f), new(0, 0.41f, -0.55f), bevel: 0.02f);
        mesh.Box(Palette.Cream, new(1, 0.07f, 0.26f), new(0, 0.41f, 0.25f), bevel: 0.02f);
        // The oar's far end widens from 0.035 to 0.08 and serves as its blade.
        mesh.Capsule(Palette.DarkWood, 0.035f, new(0.1f, 0.52f, 0.4f), new(0.85f, 0.3f, -0.8f), endRadius: 0.08f);
    }

    private static void Sailboat(MeshBuilder mesh, Rgb color)
    {
        Hull(mesh, color, beam: 1.4f, length: 3.3f);
        mesh.Box(Palette.White, new(0.75f, 0.34f, 0.9f), new(0, 0.4f, -0.3f), bevel: 0.12f);
        mesh.Cylinder(Palette.DarkWood, 0.05f, 3.2f, new(0, 0.4f, 0.35f));
        // Here u runs aft from the mast and v up it. The length shrinks from 1.73 at the foot to
        // 0.03 at the top, where 1.02 keeps it from closing to a point. The belly fades with
        // height and is deepest at u = 0.625, so the free edge stays a little to one side.
        mesh.Cloth(
            Palette.White,
            5,
            6,
            (u, v) => new(0.35f * float.SinPi(u * 0.8f) * (1 - v), 1 + v * 2.4f, 0.3f - u * 1.7f * (1.02f - v))
        );
        // The foresail runs from the mast towards the bow, up to z = 1.67 at the foot. A full half
        // wave brings both of its edges back to the middle line.
        mesh.Cloth(
            color.Lighter(0.35f),
            4,
            5,
            (u, v) => new(0.2f * float.SinPi(u) * (1 - v), 0.8f + v * 2.3f, 0.45f + u * 1.2f * (1.02f - v))
        );
        mesh.Ball(Palette.Gold, 0.09f, new(0, 3.62f, 0.35f));
    }
}
