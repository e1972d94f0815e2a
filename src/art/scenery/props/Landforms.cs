/*
 * Shapes crags and peaks by turning profiles of radius and height about the vertical axis, with
 * ribs to roughen them. Either form is a body and a separate top in another colour, which must
 * overlap for the joint to stay hidden. Bodies start at -0.4, so their foot is below the ground.
 */
namespace Runtime.Art;

/// <summary>Rock on a large scale.</summary>
public static class Landforms
{
    /// <summary>A steep stack with a flat cap of another colour: turf, snow or paler stone.</summary>
    public static void Crag(MeshBuilder mesh, Rgb stone, Rgb cap, float radius, float height)
    {
        using var coarse = mesh.Detailed(0.7f);
        mesh.Lathe(
            Dye.Gradient(stone.Darker(0.2f), stone.Lighter(0.1f)),
            [
                (radius * 1.15f, -0.4f),
                (radius * 0.9f, height * 0.3f),
                (radius * 0.78f, height * 0.7f),
                (radius * 0.8f, height),
            ],
            ribs: 5,
            ribDepth: 0.12f
        );
        // The cap starts 0.15 below the stone's upper edge at the same radius, then swells to 0.88
        // and overhangs it.
        mesh.Lathe(
            cap,
            [
                (radius * 0.8f, height - 0.15f),
                (radius * 0.88f, height),
                (radius * 0.7f, height + 0.18f),
                (0, height + 0.24f),
            ],
            ribs: 5,
            ribDepth: 0.12f
        );
    }

    public static void Peak(MeshBuilder mesh, Rgb stone, Rgb summit, float radius, float height)
    {
        mesh.Lathe(
            Dye.Gradient(stone.Darker(0.15f), stone),
            [(radius, -0.4f), (radius * 0.66f, height * 0.3f), (radius * 0.38f, height * 0.62f)],
            ribs: 5,
            ribDepth: 0.14f
        );
        // The body ends open at 0.62 of the height. The summit starts lower, at 0.56, where its
        // radius of 0.45 just exceeds the stone's 0.43, and so covers that edge.
        mesh.Lathe(
            summit,
            [(radius * 0.45f, height * 0.56f), (radius * 0.12f, height * 0.94f), (0, height)],
            ribs: 5,
            ribDepth: 0.16f
        );
    }
}
