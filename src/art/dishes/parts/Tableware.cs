using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>What goods are served in. Each stands on the origin.</summary>
internal static class Tableware
{
    private static readonly Rgb WaterBlue = 0x5CCBF2;

    /// <summary>Food lies on it at a height of 0.06.</summary>
    public static void RoundPlate(this MeshBuilder mesh, Rgb rim, float radius = 0.54f)
    {
        mesh.Lathe(
            Dye.By(at => at.Y > 0.07f ? rim : Palette.White),
            [
                (radius * 0.6f, 0),
                (radius, 0.08f),
                (radius - 0.02f, 0.12f),
                (radius * 0.82f, 0.075f),
                (radius * 0.78f, 0.06f),
                (0, 0.06f),
            ]
        );
    }

    /// <summary>Food lies on it at a height of 0.08.</summary>
    public static void ServingBoard(this MeshBuilder mesh, Rgb color, float depth = 0.7f) =>
        mesh.Box(color, new(1.05f, 0.08f, depth), bevel: 0.04f);

    /// <summary>Filled to a height of 0.38.</summary>
    public static void FilledBowl(this MeshBuilder mesh, Rgb color, Rgb rim, Rgb filling)
    {
        mesh.Lathe(color, [(0.22f, 0), (0.24f, 0.05f), (0.41f, 0.16f), (0.5f, 0.39f)]);
        mesh.Lathe(rim, [(0.5f, 0.38f), (0.51f, 0.42f), (0.47f, 0.44f), (0.44f, 0.37f)]);
        mesh.Patch(filling, Outline.Ellipse(0.92f, 0.92f), Up(0.38f));
    }

    /// <summary>Filled to a height of 0.5.</summary>
    public static void BaitPail(this MeshBuilder mesh, Rgb color)
    {
        mesh.Lathe(Dye.Gradient(color.Darker(0.1f), color), [(0.3f, 0), (0.32f, 0.03f), (0.42f, 0.52f)]);
        mesh.Lathe(Palette.White, [(0.41f, 0.48f), (0.46f, 0.52f), (0.43f, 0.57f), (0.38f, 0.49f)]);
        mesh.Patch(WaterBlue, Outline.Ellipse(0.8f, 0.8f), Up(0.5f));
        using var hanging = mesh.Place(Up(0.47f), pitch: 115);
        mesh.Hoop(Palette.Steel, 0.46f, 0.028f, default, 0, 180);
    }

    /// <summary>A tapered cup with a band round it, filled to just under its rim.</summary>
    public static void PaperCup(this MeshBuilder mesh, Rgb color, Rgb band, Rgb filling, float radius, float height)
    {
        mesh.Lathe(
            color,
            [
                (radius * 0.72f, 0),
                (radius, height - 0.04f),
                (radius + 0.03f, height - 0.02f),
                (radius, height + 0.02f),
                (radius - 0.04f, height - 0.04f),
            ]
        );
        mesh.Lathe(band, [(radius * 0.81f + 0.01f, height * 0.28f), (radius * 0.91f + 0.01f, height * 0.62f)]);
        mesh.Patch(filling, Outline.Ellipse(2 * radius - 0.04f, 2 * radius - 0.04f), Up(height - 0.03f));
    }

    /// <summary>A wicker basket lined with paper; food lies at a height of 0.2.</summary>
    public static void SnackBasket(this MeshBuilder mesh, Rgb color, Rgb paper)
    {
        mesh.Lathe(
            color,
            [(0.34f, 0), (0.47f, 0.2f), (0.5f, 0.25f), (0.45f, 0.26f), (0.4f, 0.18f), (0, 0.18f)],
            ribs: 9,
            ribDepth: 0.05f
        );
        mesh.Slab(paper, Outline.Star(6, 0.56f, 0.4f), 0.025f, Up(0.23f), bevel: 0.01f);
    }

    public static void DrinkingStraw(this MeshBuilder mesh, Rgb color, Vector3 from)
    {
        mesh.Tube(
            color,
            0.035f,
            [
                from,
                from + new Vector3(0.08f, 0.36f, 0),
                from + new Vector3(0.12f, 0.41f, 0),
                from + new Vector3(0.28f, 0.45f, 0),
            ]
        );
    }

    /// <summary>A paper parasol on a pick.</summary>
    public static void CocktailParasol(this MeshBuilder mesh, Rgb color, Vector3 at)
    {
        using var lean = mesh.Place(at, roll: 28);
        mesh.Rod(Palette.Cream, 0.014f, default, Up(0.36f));
        mesh.Lathe(
            Dye.Gradient(color, Palette.Cream),
            [(0, 0.27f), (0.24f, 0.27f), (0.24f, 0.28f), (0, 0.39f)],
            ribs: 6
        );
    }

    public static void SteamCurls(this MeshBuilder mesh, Vector3 at)
    {
        foreach (var side in BothSides)
        {
            using var placement = mesh.Place(at + new Vector3(side * 0.1f, side * 0.03f, 0));
            mesh.Bend(
                Palette.White,
                0.04f,
                [default, new(0.04f, 0.1f, 0), new(-0.03f, 0.2f, 0), new(0.02f, 0.3f, 0)],
                0.015f
            );
        }
    }

    /// <summary>A slatted crate filled to a height of 0.24.</summary>
    public static void MarketCrate(this MeshBuilder mesh, Rgb color, Rgb filling)
    {
        mesh.Box(color, new(1, 0.22f, 0.74f), bevel: 0.03f);
        mesh.Box(color.Darker(0.2f), new(1.01f, 0.03f, 0.75f), Up(0.1f), 0.01f);
        mesh.Box(filling, new(0.88f, 0.06f, 0.62f), Up(0.18f), 0.03f);
    }

    /// <summary>A bed of crushed ice, on which the catch lies at a height of 0.12.</summary>
    public static void IceTray(this MeshBuilder mesh, Rgb color)
    {
        mesh.Box(color, new(1.05f, 0.1f, 0.78f));
        mesh.Box(0xDDF5FF, new(0.93f, 0.06f, 0.66f), Up(0.06f), 0.03f);
        foreach (var side in BothSides)
        {
            mesh.Put(
                part => part.Box(Palette.Foam, new(0.13f), bevel: 0.03f),
                new(side * 0.36f, 0.09f, 0.23f),
                30,
                side * 15
            );
        }
    }

    /// <summary>A stick that leans across the picture; <paramref name="morsel"/> is given each place along it.</summary>
    public static void Skewer(
        this MeshBuilder mesh,
        int count,
        Action<MeshBuilder, int> morsel,
        float x = 0,
        float lean = 30
    )
    {
        using var placement = mesh.Place(new(x + lean / 110, 0.03f, 0), roll: lean);
        mesh.Capsule(Palette.Rope, 0.028f, default, Up(1.15f), 0.016f);
        for (var index = 0; index < count; index++)
        {
            using var place = mesh.Place(Up(0.3f + (index + 0.5f) * 0.76f / count));
            morsel(mesh, index);
        }
    }
}
