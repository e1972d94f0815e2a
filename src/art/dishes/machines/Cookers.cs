/*
 * Draws the cooking stands, each with a hot appliance on the left and the good on sale on the
 * right. Pot, Steamer and Wok share Stove, which draws the cabinet, burner, knobs and the good, so
 * those three only add their pan and must not show the good again. The other methods lay their own
 * base and call ShowGood themselves. Glowing parts are drawn inside a With block that closes at
 * once, which keeps the glow off the shapes that follow.
 */
using static Runtime.Art.MachineParts;
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>The machines that make hot food.</summary>
internal static class Cookers
{
    public static void Grill(MeshBuilder mesh, Good good)
    {
        mesh.WorkTable(Palette.Charcoal, Palette.Wood);
        mesh.Box(good.Paint, new(0.78f, 0.44f, 0.88f), new(-0.25f, 0.26f, 0), 0.16f);
        mesh.Box(Palette.Charcoal, new(0.72f, 0.08f, 0.76f), new(-0.25f, 0.63f, 0), 0.04f);
        using (mesh.With(Finish.Glow))
        {
            // The bed below ends at 0.63 + 0.08 = 0.71, so the flat tile lies 0.005 above it. At
            // the same height the two surfaces would clash.
            mesh.Tile(0xFF7A2E, 0.6f, 0.62f, new(-0.25f, 0.715f, 0));
        }
        for (var bar = 0; bar < 6; bar++)
        {
            // Six bars run from -0.525 to 0.025 in steps of 0.11, centred on the grill's x of
            // -0.25. They come after the glow block, so they stay dark against the fire.
            mesh.Rod(
                Palette.Charcoal,
                0.022f,
                new(bar * 0.11f - 0.525f, 0.73f, -0.34f),
                new(bar * 0.11f - 0.525f, 0.73f, 0.34f)
            );
        }
        foreach (var side in BothSides)
        {
            // The lowest point is 0.79 - 0.065 = 0.725, a little under the tops of the bars at
            // 0.752, so the food rests on them without a gap.
            mesh.Capsule(0xD9803A, 0.065f, new(-0.42f, 0.79f, side * 0.14f), new(-0.1f, 0.79f, side * 0.17f));
        }
        mesh.Cylinder(Palette.Steel, 0.06f, 0.42f, new(-0.56f, 0.65f, -0.34f));
        mesh.Cone(good.Paint, 0.09f, 0.09f, new(-0.56f, 1.05f, -0.34f));
        mesh.Capsule(Palette.DarkWood, 0.07f, new(0.15f, 0.25f, -0.2f), new(0.2f, 0.25f, 0.25f));
        mesh.ShowGood(good, new(0.38f, Top, 0.05f), 0.48f);
    }

    public static void Fryer(MeshBuilder mesh, Good good)
    {
        mesh.WorkCabinet(good.Paint, Palette.Steel);
        mesh.Box(Palette.Steel, new(0.64f, 0.2f, 0.68f), new(-0.28f, Top, 0));
        mesh.Tile(0xF5AE2A, 0.54f, 0.56f, new(-0.28f, 0.805f, 0));
        mesh.Strew(0xFFE590, 5, 0.04f, 0.22f, new(-0.28f, 0.81f, 0));
        foreach (var side in BothSides)
        {
            // The pitch works out to 20 degrees for a side of 1 and 0 for -1, so one basket is
            // tipped and the other lies flat. Food and handle are drawn inside the placement and
            // tilt with it.
            using var basket = mesh.Place(new(-0.28f + side * 0.14f, 0.8f, 0), pitch: side * 10 + 10);
            mesh.Box(Palette.Road, new(0.22f, 0.1f, 0.3f), bevel: 0.02f);
            mesh.Strew(Garnish.Batter, 3, 0.06f, 0.08f, Up(0.11f));
            mesh.Capsule(Palette.Red, 0.03f, new(0, 0.1f, -0.15f), new(0, 0.17f, -0.38f));
        }
        // Put is used only to shift the knobs sideways by -0.28, in line with the fryer.
        mesh.Put(part => part.ControlKnobs(0.7f, 0.34f), new(-0.28f, 0, 0));
        mesh.ShowGood(good, new(0.35f, Top, 0.05f));
    }

    public static void Oven(MeshBuilder mesh, Good good)
    {
        mesh.WorkCabinet(good.Paint, Palette.Cream);
        mesh.Box(good.Paint.Lighter(0.15f), new(0.62f, 0.46f, 0.6f), new(-0.3f, Top, 0), 0.12f);
        using (mesh.With(Finish.Glow, 0.7f))
        {
            // Deeper than the oven body, 0.62 against 0.6, so the lit window stands 0.01 out of
            // both front and back.
            mesh.Box(0xFFC257, new(0.4f, 0.2f, 0.62f), new(-0.3f, 0.68f, 0), 0.03f);
        }
        foreach (var side in BothSides)
        {
            mesh.Capsule(Palette.White, 0.025f, new(-0.47f, 0.94f, side * 0.31f), new(-0.13f, 0.94f, side * 0.31f));
        }
        mesh.Cylinder(Palette.Steel, 0.08f, 0.08f, new(-0.3f, 1.05f, 0));
        mesh.Cylinder(Palette.White, 0.14f, 0.1f, new(0.34f, Top, 0.04f), topRadius: 0.08f);
        // The good stands on the white pedestal, not on the counter, hence 0.7 instead of Top.
        // Adjust this height if the pedestal's 0.1 or Top changes.
        mesh.ShowGood(good, new(0.34f, 0.7f, 0.04f));
    }

    public static void Pot(MeshBuilder mesh, Good good)
    {
        Stove(mesh, good);
        // The profile goes up the outside, over the rim and a short way down the inside, then
        // stops. The pot has no floor of its own.
        mesh.Lathe(
            0xE08A50,
            [(0.2f, 0.04f), (0.28f, 0.1f), (0.29f, 0.36f), (0.31f, 0.39f), (0.26f, 0.34f)],
            new(-0.28f, Top, 0)
        );
        // This disc fills the open pot. Its width of 0.54 gives a radius of 0.27, which reaches
        // into the wall, so no gap shows around the edge.
        mesh.Patch(Palette.Gold, Outline.Ellipse(0.54f, 0.54f), new(-0.28f, 0.94f, 0));
        mesh.Strew(Palette.Cream, 4, 0.04f, 0.18f, new(-0.28f, 0.95f, 0));
        mesh.Capsule(Palette.Wood, 0.025f, new(-0.34f, 0.9f, -0.1f), new(-0.52f, 1.12f, -0.24f));
    }

    public static void Steamer(MeshBuilder mesh, Good good)
    {
        Stove(mesh, good);
        for (var tier = 0; tier < 3; tier++)
        {
            // Tiers start at 0.65, 0.765 and 0.88 and are 0.12 high, so each overlaps the next by
            // 0.005. The middle one is shifted 0.02 sideways to make the stack look uneven. The
            // lid's 0.99 depends on the stack ending at 1.
            mesh.Cylinder(
                Dye.Gradient(Palette.Wood, Palette.Sand),
                0.28f,
                0.12f,
                new(-0.28f + tier % 2 * 0.02f, 0.65f + tier * 0.115f, 0)
            );
        }
        mesh.Lathe(
            Palette.Rope,
            [(0.29f, 0), (0.2f, 0.07f), (0.04f, 0.1f), (0.05f, 0.14f), (0, 0.15f)],
            new(-0.28f, 0.99f, 0)
        );
    }

    public static void Wok(MeshBuilder mesh, Good good)
    {
        Stove(mesh, good);
        // Ending at radius 0 closes the inside of the wok, unlike the pot, so the food can cover
        // less than the full width.
        mesh.Lathe(
            Palette.Charcoal,
            [(0.1f, 0.06f), (0.26f, 0.13f), (0.33f, 0.26f), (0.3f, 0.26f), (0, 0.16f)],
            new(-0.28f, Top, 0)
        );
        mesh.Ball(0xF0B050, 0.24f, new(-0.28f, 0.8f, 0), 0.3f, coverage: 0.5f);
        mesh.Strew(Palette.Green, 5, 0.03f, 0.16f, new(-0.28f, 0.86f, 0));
        mesh.Capsule(Palette.Wood, 0.035f, new(-0.44f, 0.85f, -0.25f), new(-0.56f, 0.92f, -0.4f));
    }

    public static void Smoker(MeshBuilder mesh, Good good)
    {
        mesh.WorkTable(Palette.DarkWood, Palette.Wood);
        mesh.Box(good.Paint, new(0.56f, 0.86f, 0.88f), new(-0.34f, 0, 0));
        mesh.Cutout(Palette.Charcoal, [new(-0.3f, 0), new(0.3f, 0), new(0, 0.2f)], 0.9f, new(-0.34f, 0.85f, 0));
        mesh.Cylinder(Palette.Steel, 0.06f, 0.2f, new(-0.46f, 0.92f, -0.2f));
        using (mesh.With(Finish.Glow))
        {
            mesh.Box(0xFF8A2E, new(0.34f, 0.12f, 0.9f), new(-0.34f, 0.1f, 0), 0.02f);
        }
        // The door is 0.89 deep, between the body's 0.88 and the strips' 0.9. This puts each layer
        // 0.005 in front of the last, on both faces.
        mesh.Box(Palette.Ink, new(0.42f, 0.4f, 0.89f), new(-0.34f, 0.36f, 0), 0.02f);
        for (var strip = 0; strip < 3; strip++)
        {
            // Strips hang at -0.46, -0.34 and -0.22, centred on the smoker. They span 0.44 to
            // 0.72, inside the door opening of 0.36 to 0.76.
            mesh.Box(Palette.Coral, new(0.08f, 0.28f, 0.9f), new(strip * 0.12f - 0.46f, 0.44f, 0), 0.02f);
        }
        mesh.ShowGood(good, new(0.3f, Top, 0.05f));
    }

    /// <summary>
    /// The burner is centred at x -0.28 and z 0, and callers must place their pans over that point.
    /// Moving it means moving the pan, contents and utensils in each caller.
    /// </summary>
    private static void Stove(MeshBuilder mesh, Good good)
    {
        mesh.WorkCabinet(good.Paint, Palette.Cream);
        mesh.Cylinder(Palette.Charcoal, 0.3f, 0.04f, new(-0.28f, Top, 0));
        using (mesh.With(Finish.Glow))
        {
            // Narrower than the dark plate, 0.23 against 0.3, and reaching up to 0.68, so the heat
            // shows as a disc with a dark ring around it.
            mesh.Cylinder(0xFF8A2E, 0.23f, 0.05f, new(-0.28f, 0.63f, 0));
        }
        mesh.ControlKnobs(0.47f, 0.38f);
        mesh.ShowGood(good, new(0.34f, Top, 0.06f), 0.47f);
    }
}
