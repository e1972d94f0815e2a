/*
 * Draws the gem packs as models of growing size, each a container with gems heaped on or beside
 * it. Register in the other part of the class lists these methods in order and numbers the
 * pictures by it. Containers are drawn hollow or open, and the heaps are placed by hand at the
 * height of the opening, so container and heap have to be moved together.
 */
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

// The gem packs, from a handful to a boatload.
public sealed partial class ShopArt
{
    private static void GemTrio(MeshBuilder mesh)
    {
        mesh.Gem(0.5f, Up(0.6f));
        // The side gems roll in opposite directions, so the group fans out around the upright one.
        mesh.Gem(0.3f, new(0.5f, 0.15f, 0.3f), roll: -25);
        mesh.Gem(0.26f, new(-0.45f, 0.1f, 0.35f), roll: 30);
    }

    private static void GemShell(MeshBuilder mesh)
    {
        // The profile turns back at the lip and drops to 0.15 in the middle, which makes a dish;
        // the heap sits just above the lip at 0.3.
        mesh.Lathe(
            Dye.Gradient(Palette.Coral, Palette.Cream),
            [(0, 0), (0.4f, 0.03f), (0.72f, 0.3f), (0.64f, 0.3f), (0, 0.15f)],
            ribs: 12
        );
        mesh.GemHeap(7, 0.46f, Up(0.36f), 0.24f);
    }

    private static void GemSack(MeshBuilder mesh)
    {
        Sack(mesh, 0xE0A868);
        mesh.GemHeap(7, 0.32f, Up(1.04f), 0.2f);
        mesh.Gem(0.22f, new(0.55f, 0.16f, 0.5f), roll: -35);
        mesh.Gem(0.17f, new(-0.5f, 0.12f, 0.55f), roll: 35);
    }

    private static void GemBarrel(MeshBuilder mesh)
    {
        mesh.Lathe(
            Palette.Wood,
            [(0, 0), (0.5f, 0), (0.62f, 0.3f), (0.64f, 0.5f), (0.62f, 0.7f), (0.54f, 0.95f), (0, 0.9f)],
            ribs: 12,
            ribDepth: 0.03f
        );
        // Hoop radii follow the staves: at height 0.2 the barrel's radius is 0.5 + 0.12 * 2 / 3 =
        // 0.58. Move a hoop and its radius has to change.
        mesh.Torus(Palette.Steel, 0.58f, 0.055f, Up(0.2f));
        mesh.Torus(Palette.Steel, 0.59f, 0.055f, Up(0.76f));
        mesh.GemHeap(13, 0.48f, Up(1));
        mesh.GemHeap(3, 0.25f, new(0.62f, 0.08f, 0.5f), 0.17f);
    }

    private static void GemChest(MeshBuilder mesh)
    {
        Rgb planks = 0xC7543F;
        mesh.Box(planks, new(1.5f, 0.7f, 1));
        mesh.Box(Palette.Gold, new(1.58f, 0.14f, 1.08f), Up(0.6f));
        mesh.Box(Palette.PaleGold, new(0.28f, 0.34f, 0.1f), new(0, 0.36f, 0.54f));
        mesh.Box(Palette.Gold, new(1.58f, 0.9f, 0.2f), new(0, 0.7f, -0.62f), bevel: 0.09f);
        // The lid's lining reaches forward to -0.48 and its gold frame to -0.52, so the planks
        // stand out of the frame by 0.04.
        mesh.Box(planks, new(1.3f, 0.7f, 0.2f), new(0, 0.78f, -0.58f));
        foreach (var side in BothSides)
        {
            // The straps are 0.06 deeper than the chest and start 0.01 below it, so their faces
            // never coincide with the planks.
            mesh.Box(Palette.Gold, new(0.16f, 0.66f, 1.06f), new(side * 0.56f, -0.01f, 0));
            mesh.GemHeap(10, 0.4f, new(side * 0.33f, 0.8f, 0.05f), 0.2f);
        }

        mesh.GemHeap(4, 0.28f, new(-0.7f, 0.08f, 0.72f), 0.17f);
    }

    private static void GemBoat(MeshBuilder mesh)
    {
        // Only hull and rim are stretched, to about 1.07 from the middle; the scope ends before
        // mast, sails and gems, which would be distorted.
        using (mesh.Stretch(x: 1.6f))
        {
            mesh.Lathe(
                Dye.Gradient(Palette.DarkWood, Palette.Wood),
                [(0, 0), (0.4f, 0.02f), (0.6f, 0.25f), (0.68f, 0.55f), (0, 0.5f)]
            );
            mesh.Torus(Palette.Gold, 0.67f, 0.06f, Up(0.55f));
        }

        mesh.Capsule(Palette.DarkWood, 0.05f, new(0, 0.5f, -0.3f), new(0, 2, -0.3f));
        // The sails start 0.08 to either side of the mast, whose radius is 0.05, so they clear it.
        mesh.Cutout(
            Palette.Cream,
            [new(0.08f, 0), new(0.9f, 0), new(0.08f, 0.95f)],
            0.06f,
            new(0, 1, -0.3f),
            rounding: 0.06f
        );
        mesh.Cutout(
            Palette.Red,
            [new(-0.08f, 0), new(-0.08f, 0.8f), new(-0.75f, 0)],
            0.06f,
            new(0, 1, -0.3f),
            rounding: 0.06f
        );
        mesh.GemHeap(14, 0.55f, new(0, 0.66f, 0.1f));
        foreach (var side in BothSides)
        {
            mesh.GemHeap(6, 0.32f, new(side * 0.62f, 0.64f, 0.05f), 0.19f);
        }
    }

    /// <summary>
    /// Also used for the takings. The neck narrows to 0.36 at 0.8, where the cord sits, and flares
    /// to a mouth at 1.02; callers place their filling at about that height.
    /// </summary>
    private static void Sack(MeshBuilder mesh, Rgb cloth)
    {
        mesh.Lathe(
            cloth,
            [(0, 0), (0.45f, 0.02f), (0.64f, 0.25f), (0.6f, 0.55f), (0.36f, 0.8f), (0.5f, 1.02f), (0, 0.95f)],
            ribs: 9,
            ribDepth: 0.05f
        );
        mesh.Torus(Palette.Red, 0.39f, 0.06f, Up(0.8f));
    }
}
