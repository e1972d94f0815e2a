namespace Runtime.Art;

/// <summary>Cold drinks.</summary>
internal static class Drinks
{
    public static void LayeredCocktail(MeshBuilder mesh)
    {
        mesh.Lathe(Palette.Foam, [(0.24f, 0), (0.22f, 0.04f), (0.05f, 0.08f), (0.05f, 0.2f), (0.12f, 0.25f)]);
        mesh.Lathe(0xFF4D6A, [(0.06f, 0.21f), (0.24f, 0.3f), (0.29f, 0.44f), (0.25f, 0.58f)]);
        mesh.Lathe(0xFFF0C8, [(0.25f, 0.58f), (0.22f, 0.7f), (0.28f, 0.88f), (0.24f, 0.9f), (0.14f, 0.98f), (0, 1)]);
        mesh.GlazedCherry(new(0, 1.02f, 0.08f));
        mesh.CocktailParasol(Palette.Teal, new(-0.12f, 0.85f, -0.04f));
        mesh.FruitWheel(Palette.Yellow, new(0.28f, 0.88f, 0.05f));
    }

    public static void LimeCooler(MeshBuilder mesh)
    {
        mesh.PaperCup(0xB9EE6A, 0xE9FBC0, 0x9FE04E, 0.3f, 0.82f);
        mesh.PutAround(part => part.Box(Palette.Foam, new(0.15f)), 3, 0.12f, 0.75f, pitch: 20);
        mesh.FruitWheel(Garnish.Lime.Darker(0.15f), new(-0.28f, 0.84f, 0.1f), radius: 0.21f);
        mesh.DrinkingStraw(Palette.Pink, new(0.06f, 0.78f, -0.06f));
        mesh.HerbLeaf(new(0.05f, 0.86f, 0.05f), 60);
    }
}
