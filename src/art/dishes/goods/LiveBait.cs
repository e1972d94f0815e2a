using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>Bait by the bucket, cup and box.</summary>
internal static class LiveBait
{
    public static void ShrimpBucket(MeshBuilder mesh)
    {
        mesh.BaitPail(Palette.Blue);
        mesh.Put(Shellfish.LiveShrimp, new(-0.12f, 0.68f, -0.06f), roll: 12, scale: 0.68f);
        mesh.Put(Shellfish.LiveShrimp, new(0.17f, 0.6f, 0.2f), yaw: -15, roll: -15, scale: 0.52f);
    }

    public static void StoneCrabBucket(MeshBuilder mesh)
    {
        mesh.BaitPail(Palette.Yellow);
        mesh.Put(part => part.WholeCrab(0xE8703F, 0xF59560, Palette.Charcoal), Up(0.48f), pitch: -8);
    }

    public static void ShrimpCup(MeshBuilder mesh)
    {
        mesh.PaperCup(Palette.White, Palette.Teal, Palette.Foam, 0.33f, 0.56f);
        mesh.PutAround(
            part =>
            {
                using var turn = part.Place(yaw: 75);
                part.CurledShrimp(Dye.Gradient(0xFFD0BC, 0xFF8A70), Palette.Red);
            },
            4,
            0.3f,
            0.6f,
            0.5f
        );
        mesh.Strew(Palette.Foam, 3, 0.09f, 0.12f, Up(0.58f));
    }
}
