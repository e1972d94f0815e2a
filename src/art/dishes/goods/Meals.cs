/*
 * Builds wrapped, boxed and steamed dishes on the caller's MeshBuilder, stacking each from the
 * bottom up: tray or plate, main food, then topping. A layer's height is normally the top of the
 * layer below, less a small overlap that hides the joint, so a thickness cannot change without
 * moving what lies above. The methods do not call one another, and the only shared value is a
 * read-only colour. Place and Stretch frames last until their using scope closes, which decides
 * which layers they affect.
 */
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>Food that is wrapped, boxed or steamed.</summary>
internal static class Meals
{
    private static readonly Rgb Tortilla = 0xF7D58A;

    public static void JerkWrap(MeshBuilder mesh)
    {
        mesh.RoundPlate(Palette.Green, 0.5f);
        foreach (var side in BothSides)
        {
            // Held for one pass only, so the second wrap starts from the plate's frame rather than
            // from the first wrap's lean.
            using var lean = mesh.Place(new(side * 0.17f, 0.1f, -0.1f), pitch: 18, roll: side * -14);
            mesh.Cylinder(Tortilla, 0.17f, 0.56f, topRadius: 0.2f, bevel: 0.05f);
            mesh.Cylinder(Palette.Red, 0.19f, 0.16f, Up(0.1f), 0.2f, 0.01f);
            mesh.Strew(Palette.Leaf, 4, 0.09f, 0.17f, Up(0.55f), flatness: 0.5f);
            mesh.Diced(0x9C4A24, 2, 0.14f, 0.08f, Up(0.54f));
        }
    }

    public static void Musubi(MeshBuilder mesh)
    {
        mesh.ServingBoard(Palette.Green, 0.6f);
        mesh.Box(Palette.White, new(0.8f, 0.28f, 0.44f), Up(0.08f), 0.1f);
        mesh.Box(Dye.Gradient(0xC9584A, 0xF08A7A), new(0.84f, 0.14f, 0.47f), Up(0.34f));
        // The band is deeper than the topping, 0.5 against 0.47, and ends at 0.5 against 0.48, so
        // it shows all the way round both layers.
        mesh.Box(0x24483A, new(0.27f, 0.42f, 0.5f), Up(0.08f), 0.04f);
    }

    public static void Tacos(MeshBuilder mesh)
    {
        mesh.ServingBoard(Palette.Blue, 0.8f);
        foreach (var side in BothSides)
        {
            using var placement = mesh.Place(new(side * 0.08f, 0.1f, side * 0.2f), pitch: -14);
            // The cast is needed because a collection expression has no type of its own to loop
            // over. The two values are the front and back shell.
            foreach (var z in (float[])[-0.09f, 0.09f])
            {
                // Nine points at steps of an eighth of pi trace a half circle: point 0 is (0.38,
                // 0), point 4 is (0, 0.38) and point 8 is (-0.38, 0). The outline closes along the
                // flat bottom.
                mesh.Cutout(
                    Dye.Gradient(0xF0B040, Palette.PaleGold),
                    [
                        .. Enumerable
                            .Range(0, 9)
                            .Select(point =>
                                0.38f * new Vector2(MathF.Cos(point * MathF.PI / 8), MathF.Sin(point * MathF.PI / 8))
                            ),
                    ],
                    0.04f,
                    new(0, 0, z),
                    bevel: 0.015f
                );
            }
            Rgb[] fillings = [Palette.Leaf, Palette.Cream, Palette.Plum, Palette.Red];
            for (var bit = 0; bit < 7; bit++)
            {
                // Angles from 0.3 to 2.82 radians stay within the shell's half turn. With centres
                // near the 0.38 edge and a radius of 0.095, the fillings show above the shells.
                // The colour index wraps after four.
                mesh.Ball(
                    fillings[bit % 4],
                    0.095f,
                    new(0.36f * MathF.Cos(0.3f + bit * 0.42f), 0.37f * MathF.Sin(0.3f + bit * 0.42f), 0)
                );
            }
        }
    }

    public static void NasiGoreng(MeshBuilder mesh)
    {
        mesh.Box(Palette.Rope, new(0.92f, 0.26f, 0.7f));
        mesh.Put(
            part => part.Box(Palette.Rope.Lighter(0.2f), new(0.92f, 0.46f, 0.05f)),
            new(0, 0.22f, -0.33f),
            pitch: -20
        );
        // Coverage of 0.5 keeps just the upper half as a mound. Its top is 0.25 + 0.42 * 0.45 =
        // 0.439, so the egg white at 0.42 is slightly sunk into it, and the yolk starts at the
        // white's top, 0.47.
        mesh.Ball(0xD9822B, 0.42f, Up(0.25f), 0.45f, 0.75f, 0.5f);
        mesh.Strew(Palette.Green, 7, 0.03f, 0.32f, Up(0.33f), 0.12f);
        // Radii alternate between 0.21 and 0.24 for a wavy edge. Keep the point count even, or two
        // equal radii meet where the outline closes.
        mesh.Slab(Palette.White, Outline.Radial(10, point => 0.21f + point % 2 * 0.03f), 0.05f, Up(0.42f));
        mesh.Ball(Palette.Gold, 0.1f, Up(0.47f), 0.7f, coverage: 0.5f);
        mesh.FruitWheel(Palette.Red, new(0.3f, 0.36f, 0.24f), -40, 0.11f);
        mesh.FruitWheel(Palette.Green, new(-0.3f, 0.36f, 0.24f), -40, 0.11f);
    }

    public static void DimSum(MeshBuilder mesh)
    {
        // The profile goes up the outside, over the rim and down to a floor at 0.16, which is why
        // the dumplings start at 0.17.
        mesh.Lathe(Palette.Rope, [(0.5f, 0), (0.5f, 0.26f), (0.45f, 0.26f), (0.44f, 0.16f), (0, 0.16f)]);
        mesh.Lathe(Palette.Wood, [(0.515f, 0.08f), (0.515f, 0.15f)]);
        mesh.PutAround(
            part =>
                part.Lathe(
                    Dye.Gradient(0xFFE9CF, Palette.White),
                    [(0.15f, 0), (0.21f, 0.09f), (0.17f, 0.21f), (0.05f, 0.29f), (0.06f, 0.34f), (0, 0.34f)],
                    ribs: 7,
                    ribDepth: 0.12f
                ),
            3,
            0.23f,
            0.17f
        );
        // Uses the same count and radius as the dumplings so that each ball lands on one; their
        // tops are at 0.17 + 0.34 = 0.51.
        mesh.PutAround(part => part.Ball(Palette.Orange, 0.04f), 3, 0.23f, 0.52f);
    }

    public static void SteamedGrouper(MeshBuilder mesh)
    {
        // Braces end the stretch right after the plate. Left open, it would widen the sauce, fish
        // and garnish as well.
        using (mesh.Stretch(1.15f, 1, 0.8f))
        {
            mesh.RoundPlate(Palette.Blue);
        }
        mesh.Patch(0x8C4A24, Outline.Ellipse(0.95f, 0.62f), Up(0.075f));
        mesh.Put(part => part.WholeFish(0x8F86A8, Palette.Cream, 0x6F6690, 0.27f), new(0.04f, 0.22f, 0), pitch: -75);
        for (var shred = 0; shred < 5; shred++)
        {
            // Starts move right by 0.06 while ends move left by 0.05, so the shreds cross: the
            // first runs from x -0.16 to 0.1, the last from 0.08 to -0.1.
            mesh.Capsule(
                shred % 2 == 0 ? Palette.Leaf : Palette.Red,
                0.02f,
                new(shred * 0.06f - 0.16f, 0.39f, -0.08f),
                new(shred * -0.05f + 0.1f, 0.38f, 0.14f)
            );
        }
        mesh.SteamCurls(new(0, 0.42f, -0.15f));
    }

    public static void CaviarToast(MeshBuilder mesh)
    {
        mesh.RoundPlate(Palette.Plum);
        mesh.Box(0xC9803A, new(0.66f, 0.13f, 0.62f), Up(0.06f), 0.06f);
        // Smaller than the crust by 0.05 on each side and 0.01 higher at the top, so the crust
        // remains as a border.
        mesh.Box(0xFFE0A0, new(0.56f, 0.13f, 0.52f), Up(0.07f), 0.04f);
        mesh.Ball(Palette.White, 0.24f, Up(0.2f), 0.3f, coverage: 0.5f);
        mesh.Strew(0x35304A, 15, 0.055f, 0.18f, Up(0.28f), 0.13f);
        mesh.HerbLeaf(new(0.05f, 0.4f, -0.05f), 120, 0.22f, 35);
    }
}
