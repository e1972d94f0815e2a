/*
 * Models a helicopter and its rotor and gives it flight clips that tilt one and spin the other.
 * The rotor is a part of the body, so it leans with the nose while turning about its own axis. The
 * origin is at the rotor's hub, which is why the body's heights are negative and the tilt swings
 * the cabin beneath it.
 */
using static Runtime.Engine.Curves;
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>Flies the VIPs in and out. It hangs from its rotor: the skids are two units below its node.</summary>
public sealed class Helicopter : IAssetPack
{
    private static readonly Mesh Body = new(mesh =>
    {
        mesh.Ball(Palette.Gold, 0.85f, Up(-1), scaleY: 0.85f, scaleZ: 1.3f);
        mesh.Ball(Palette.Glass, 0.66f, new(0, -0.86f, 0.52f), scaleY: 0.8f, scaleZ: 1.05f);
        mesh.Capsule(Palette.Gold, 0.3f, new(0, -0.9f, -0.8f), new(0, -0.65f, -2.4f), endRadius: 0.12f);
        mesh.Cylinder(Palette.Plum, 0.3f, 0.3f, Up(-0.36f), topRadius: 0.12f);
        mesh.Capsule(Palette.Plum, 0.13f, new(0, -0.65f, -2.35f), new(0, -0.05f, -2.6f), endRadius: 0.08f);
        foreach (var side in BothSides)
        {
            // The skids' centre line at -1.93 and their radius of 0.07 put the lowest point at -2.
            // The last point curls the front tip upwards.
            mesh.Tube(
                Palette.White,
                0.07f,
                [new(side * 0.7f, -1.93f, -0.8f), new(side * 0.7f, -1.93f, 0.8f), new(side * 0.7f, -1.78f, 1.05f)]
            );
            mesh.Rod(Palette.White, 0.05f, new(side * 0.45f, -1.5f, 0.4f), new(side * 0.7f, -1.93f, 0.45f));
            mesh.Rod(Palette.White, 0.05f, new(side * 0.45f, -1.5f, -0.4f), new(side * 0.7f, -1.93f, -0.45f));
            // Mirrored by side, and turned 8 degrees past square so that the star follows the body
            // as it narrows towards the tail. The placement ends with each pass.
            using var door = mesh.Place(new(side * 0.8f, -1, -0.25f), yaw: side * 98);
            mesh.Cutout(Palette.White, Outline.Star(5, 0.28f, 0.13f), 0.08f, bevel: 0.02f);
        }
    });

    private static readonly Mesh Rotor = new(mesh =>
    {
        mesh.Ball(Palette.White, 0.14f);
        mesh.Slab(Palette.Charcoal, Outline.Rectangle(4, 0.22f), 0.04f, rounding: 0.1f, bevel: 0.01f);
        mesh.Slab(Palette.Charcoal, Outline.Rectangle(0.22f, 4), 0.04f, rounding: 0.1f, bevel: 0.01f);
        // Only the disc is veiled, as the blades are already in. Its radius of 2 is half a blade's
        // length of 4, so it fills the circle they sweep.
        using var blur = mesh.With(Finish.Veil, 0.16f);
        mesh.Patch(Palette.White, Outline.Polygon(24, 2));
    });

    /// <summary>
    /// Each clip starts at the pitch where its forerunner ends: Forward climbs from 0 to 14 and
    /// ForwardLoop holds 14, then Stop swings to -8 for StopLoop, and StopToIdle returns to 0.
    /// Changing one angle means changing its neighbours, or the nose jumps. The rotor makes three
    /// whole turns in each clip, so it too meets the next one without a jump.
    /// </summary>
    private static readonly Clip[] Clips =
    [
        Flying("Idle", from: 0, to: 0),
        Flying("ForwardLoop", from: 14, to: 14),
        Flying("StopLoop", from: -8, to: -8),
        Flying("Stop", from: 14, to: -8, next: "StopLoop"),
        Flying("StopToIdle", from: -8, to: 0, next: "Idle"),
        Flying("Forward", from: 0, to: 14, next: "ForwardLoop"),
    ];

    public void Register(AssetCatalog assets) =>
        assets.AddTemplate(
            "art/helicopter",
            () =>
                new Node().With(
                    Body.AsPart("body").With(Rotor.AsPart("rotor")),
                    new BlobShadow(1.4f) { GroundHeight = 0 },
                    new Animator(Clips)
                )
        );

    /// <summary>Tilts the nose from one pitch to another while the rotor turns.</summary>
    private static Clip Flying(string name, float from, float to, string? next = null) =>
        new Clip(name, 0.8f) { Loops = next is null, Next = next }
            .Turn("body", t => new(Keys(t, (0, from), (1, to)), 0, Wave(t)))
            .Turn("rotor", t => new(0, 1080 * t % 360, 0));
}
