/*
 * Builds grilled dishes on the caller's MeshBuilder, layering a plate, board or leaf, then the
 * food, then char marks and garnish. There are no fields and no calls between these methods. Char
 * marks only look right while they touch the food's surface, so their coordinates depend on the
 * size and tilt of the body beneath them. Some are placed inside the food's own frame and follow
 * it, while others use plain mesh coordinates and must be moved by hand.
 */
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>What comes off the coals.</summary>
internal static class Grills
{
    public static void Lobster(MeshBuilder mesh)
    {
        mesh.RoundPlate(Palette.Navy);
        mesh.Put(part => part.WholeLobster(0xF0452F), Up(0.07f), yaw: 35, scale: 0.92f);
        mesh.FruitWheel(Garnish.Lemon, new(0.32f, 0.15f, -0.2f), -60, 0.14f);
        mesh.HerbLeaf(new(-0.2f, 0.1f, 0.08f), -70);
    }

    public static void Snapper(MeshBuilder mesh)
    {
        mesh.ServingBoard(Palette.Wood);
        mesh.HerbLeaf(new(-0.5f, 0.08f, 0), 90, 1.08f, 0);
        mesh.Put(part => part.WholeFish(0xF0553F, 0xFFC79A, 0xC9402E, 0.26f), new(0.04f, 0.24f, 0), pitch: -75);
        // These marks are outside the fish's Put, so they do not follow it. If the fish's
        // position, pitch or thickness changes, the 0.405 height has to be adjusted too.
        mesh.SearMarks(new(0.02f, 0.405f, 0.03f), 3, 0.12f, 0.2f);
        mesh.FruitWheel(Garnish.Lemon, new(-0.28f, 0.17f, 0.27f), -65, 0.13f);
    }

    public static void TunaSkewer(MeshBuilder mesh)
    {
        mesh.Skewer(
            5,
            (part, index) =>
            {
                // Of the five pieces, indices 1 and 3 become thin green and yellow slices, and 0,
                // 2 and 4 fall through to the thick blocks with char lines.
                if (index % 2 == 1)
                {
                    part.Box(index == 1 ? Palette.Green : Palette.Yellow, new(0.3f, 0.07f, 0.26f), Up(-0.035f), 0.03f);
                    return;
                }
                // A box is measured from its underside, so lowering it by half its height, 0.22 /
                // 2 = 0.11, centres it on the skewer point. The slices above do the same with
                // 0.035.
                part.Box(Dye.Gradient(0xB8483C, 0xE8806A), new(0.34f, 0.22f, 0.26f), Up(-0.11f));
                foreach (var side in BothSides)
                {
                    // The lines lie at z 0.13, half the block's 0.26 depth, so they sit on the
                    // front face. Each slants by 0.06 in x from bottom to top.
                    part.Rod(
                        Garnish.Sear,
                        0.018f,
                        new(side * 0.07f - 0.03f, -0.08f, 0.13f),
                        new(side * 0.07f + 0.03f, 0.08f, 0.13f)
                    );
                }
            }
        );
    }

    public static void SateLilit(MeshBuilder mesh)
    {
        mesh.Slab(0x3E9E3E, Outline.Ellipse(1.1f, 0.9f), 0.06f);
        for (var stick = 0; stick < 3; stick++)
        {
            // The yaw runs 202, 180, 158, so the sticks fan out around the middle one. The frame
            // is released at the end of each pass; otherwise the turns would add up.
            using var placement = mesh.Place(new(stick * 0.2f - 0.2f, 0.16f, 0), yaw: 22 - stick * 22 + 180);
            mesh.Capsule(0xDDE88A, 0.04f, new(0, -0.04f, -0.1f), new(0, 0, 0.55f));
            mesh.Capsule(Dye.Gradient(0xA85A24, 0xF0A848), 0.105f, new(0, 0, -0.32f), new(0, 0, 0.02f), 0.08f);
            // Nested inside the stick's frame, so the marks follow its fan angle. Using variables
            // are disposed in reverse order, which closes this frame before the outer one.
            using var turn = mesh.Place(new(0, 0.1f, -0.17f), yaw: 90);
            mesh.SearMarks(default, 3, 0.11f, 0.13f);
        }
    }

    public static void FishStick(MeshBuilder mesh)
    {
        mesh.Skewer(
            1,
            (part, _) =>
            {
                using var upright = part.Place(Up(0.02f), roll: 90, scale: 0.85f);
                part.WholeFish(0x9C6A48, 0xFFD98A, Garnish.Sear, 0.24f);
                // The fish's frame is still open here, so the marks turn and shrink with it. The
                // further 90 degree pitch makes them face its side.
                part.Put(marks => marks.SearMarks(default, 3, 0.12f, 0.22f), new(0, 0, 0.15f), pitch: 90);
            }
        );
    }

    public static void Oysters(MeshBuilder mesh)
    {
        mesh.RoundPlate(Palette.Charcoal);
        // Shell and greens are built in one callback, so both take the same ring position and
        // scale.
        mesh.PutAround(
            part =>
            {
                part.HalfOyster(Palette.Gold);
                part.Strew(Palette.Green, 3, 0.035f, 0.1f, Up(0.18f));
            },
            3,
            0.27f,
            0.1f,
            0.8f,
            -8
        );
        mesh.FruitWheel(Garnish.Lemon, Up(0.26f), -30, 0.12f);
    }

    public static void Scallops(MeshBuilder mesh)
    {
        mesh.Box(Palette.Charcoal, new(1.08f, 0.07f, 0.66f), bevel: 0.03f);
        mesh.Tile(Palette.Grass, 0.92f, 0.1f, new(0, 0.075f, 0.22f));
        for (var index = 0; index < 3; index++)
        {
            // Shared base point for one scallop's parts, with the middle one set back 0.1. The
            // browned dome starts 0.195 above it and is 0.14 * 0.25 = 0.035 high, so the leaf at
            // 0.23 rests exactly on its top.
            var at = new Vector3(index * 0.33f - 0.33f, 0.07f, index % 2 * -0.1f);
            mesh.Cylinder(Palette.Cream, 0.16f, 0.2f, at, bevel: 0.05f);
            mesh.Ball(Dye.Gradient(0xF0B050, 0xB86A28), 0.14f, at + Up(0.195f), 0.25f, coverage: 0.5f);
            mesh.HerbLeaf(at + Up(0.23f), index * 70, 0.15f, 35);
        }
    }

    public static void Squid(MeshBuilder mesh)
    {
        mesh.RoundPlate(Palette.Teal);
        // Covers the cuts as well, so their coordinates run along the squid's own body rather than
        // the plate.
        using var lying = mesh.Place(Up(0.2f), -40, -80, scale: 0.95f);
        mesh.WholeSquid(Dye.Gradient(0xC9582E, 0xF09A50), 0xB8482A, hasEyes: false);
        for (var cut = 0; cut < 3; cut++)
        {
            mesh.Capsule(
                Palette.Cream,
                0.02f,
                new(-0.11f, 0.03f + cut * 0.09f, 0.11f),
                new(0.11f, 0.03f + cut * 0.09f, 0.11f)
            );
        }
    }

    public static void ButteredLobster(MeshBuilder mesh)
    {
        mesh.Cylinder(Palette.Steel, 0.52f, 0.08f, topRadius: 0.56f);
        mesh.Torus(Palette.Gold, 0.54f, 0.03f, Up(0.08f));
        mesh.Put(part => part.WholeLobster(0xFF6A1F), Up(0.12f), yaw: -40, pitch: -12);
        mesh.DipPot(Palette.PaleGold, new(-0.34f, 0.1f, -0.24f));
    }

    public static void SalmonJerky(MeshBuilder mesh)
    {
        for (var strip = 0; strip < 3; strip++)
        {
            using var placement = mesh.Place(new(strip * 0.1f - 0.1f, 0.3f, 0), roll: 16 - strip * 16);
            mesh.Box(Dye.Gradient(0xB8382A, 0xF0703C), new(0.19f, 0.72f, 0.08f), bevel: 0.03f);
            for (var line = 0; line < 3; line++)
            {
                // The pouch is 0.52 high and the strips start at 0.3, so lines begin at 0.36 up
                // the strip to stay clear of it. A depth of 0.09 against the strip's 0.08 makes
                // them stand out front and back.
                mesh.Box(0xFFC0A0, new(0.17f, 0.025f, 0.09f), Up(0.36f + line * 0.12f), 0.01f);
            }
        }
        mesh.Box(Palette.Rope, new(0.62f, 0.52f, 0.26f));
        // One colour for all three arguments turns the fish into a flat emblem; z 0.13 is the
        // pouch's front face.
        mesh.Put(part => part.WholeFish(Palette.Navy, Palette.Navy, Palette.Navy), new(0, 0.26f, 0.13f), scale: 0.44f);
    }
}
