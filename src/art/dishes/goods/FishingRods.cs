/*
 * Builds every fishing rod through one private method, Rod, which takes a RodStyle for colours,
 * bend and thickness and a delegate that draws what hangs from the line. The public methods only
 * choose those two things. Rod lays a curve, hangs the blank, grip, rings and reel on it, then
 * runs the lure with its origin at the line's end, so lures are drawn downwards from y = 0.
 */
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>Rods lean across their picture. They differ in colour, bend, reel and what hangs from the line.</summary>
internal static class FishingRods
{
    private static readonly Rgb Cork = 0xE8B878;

    /// <summary>
    /// With no reel colour, Rod leaves out the reel and gives the rings the grip colour.
    /// </summary>
    public static void Basic(MeshBuilder mesh) =>
        Rod(mesh, new(0xC9C25A, Palette.DarkWood, Reel: null, Bend: 0.05f), Float);

    public static void Standard(MeshBuilder mesh) =>
        Rod(mesh, new(Palette.Blue, Cork, Palette.Steel, Bend: 0.14f), Float);

    public static void Pro(MeshBuilder mesh) =>
        Rod(mesh, new(Palette.Red, Palette.Charcoal, Palette.Gold, Bend: 0.24f), part => Plug(part, Palette.Green));

    public static void Carbon(MeshBuilder mesh) =>
        Rod(
            mesh,
            new(Palette.Charcoal, Palette.Teal, Palette.Teal, Bend: 0.1f),
            part => part.Put(Tackle.Hook, Up(-0.14f), scale: 0.5f)
        );

    public static void Graphite(MeshBuilder mesh) =>
        Rod(
            mesh,
            new(Palette.Plum, Palette.White, Palette.Pink, Bend: 0.3f),
            part => part.Cutout(Palette.Gold, Outline.Star(5, 0.17f, 0.085f), 0.06f, Up(-0.1f))
        );

    public static void Power(MeshBuilder mesh) =>
        Rod(
            mesh,
            new(Palette.Grass, Palette.Charcoal, Palette.Green, Bend: 0.2f, Girth: 1.3f),
            part =>
                part.Cutout(
                    Palette.Yellow,
                    [
                        new(0.08f, 0.04f),
                        new(-0.12f, -0.18f),
                        new(-0.01f, -0.18f),
                        new(-0.06f, -0.36f),
                        new(0.14f, -0.11f),
                        new(0.03f, -0.11f),
                    ],
                    0.06f,
                    bevel: 0.015f
                )
        );

    public static void BigGame(MeshBuilder mesh) =>
        Rod(
            mesh,
            new(Palette.White, Palette.Navy, Palette.Gold, Bend: 0.34f, Girth: 1.45f),
            part =>
                part.Put(
                    fish => fish.WholeFish(Palette.Indigo, Palette.Foam, Palette.Yellow),
                    Up(-0.2f),
                    roll: 90,
                    scale: 0.5f
                )
        );

    /// <summary>
    /// Bend lowers the tip: its height is 1.12 - Bend, so 1.07 for Basic and 0.78 for BigGame.
    /// Girth changes thickness and reel size but not length.
    /// </summary>
    private static void Rod(MeshBuilder mesh, RodStyle style, Action<MeshBuilder> lure)
    {
        var butt = new Vector3(-0.42f, 0.07f, 0);
        var blank = Curve(
            [butt, new(-0.2f, 0.46f, 0), new(0.08f, 0.86f - style.Bend * 0.1f, 0), new(0.44f, 1.12f - style.Bend, 0)],
            3
        );
        mesh.Tube(style.Blank, 0.052f * style.Girth, blank, 0.028f);
        // Indices 2, 4, 6 and 8 depend on how many points Curve returns for these four control
        // points. Fewer than nine would throw, and a different count would move the grip and
        // rings.
        mesh.Capsule(style.Grip, 0.072f * style.Girth, butt, blank[2]);
        foreach (var index in (int[])[4, 6, 8])
        {
            // Rings shrink towards the tip: at girth 1 the radii are 0.054, 0.05 and 0.046.
            mesh.Ball(style.Reel ?? style.Grip, 0.062f * style.Girth - index * 0.002f, blank[index]);
        }
        if (style.Reel is { } reel)
        {
            // Scoped to this if block, so the girth scale ends before the line and lure are drawn.
            using var placement = mesh.Place(new(-0.11f, 0.3f, 0), scale: style.Girth);
            mesh.Dial(reel, 0.15f, 0.16f, new(0, 0, -0.08f));
            mesh.Dial(Palette.White, 0.085f, 0.2f, new(0, 0, -0.1f));
            mesh.Rod(Palette.Charcoal, 0.02f, new(0, 0, 0.11f), new(0.13f, -0.09f, 0.13f));
            mesh.Ball(style.Grip, 0.05f, new(0.13f, -0.09f, 0.14f));
        }
        // The line is always 0.32 long, so a deeper bend also brings the lure nearer the ground.
        var end = blank[^1] - Up(0.32f);
        mesh.Rod(Palette.White, 0.013f, blank[^1], end);
        mesh.Put(lure, end);
    }

    private static void Float(MeshBuilder mesh)
    {
        mesh.Ball(Palette.White, 0.105f, Up(-0.1f));
        // Half a ball, 0.007 larger than the white one, so it covers it as a cap.
        mesh.Ball(Palette.Red, 0.112f, Up(-0.1f), coverage: 0.5f);
    }

    /// <summary>
    /// Takes a colour as well as the mesh, so callers wrap it in a lambda to fit Rod's delegate,
    /// while Float is passed directly.
    /// </summary>
    private static void Plug(MeshBuilder mesh, Rgb color) =>
        mesh.Put(
            part => part.WholeFish(color, Palette.Yellow, Palette.Orange, 0.2f),
            Up(-0.15f),
            roll: 90,
            scale: 0.36f
        );

    private sealed record RodStyle(Rgb Blank, Rgb Grip, Rgb? Reel, float Bend, float Girth = 1);
}
