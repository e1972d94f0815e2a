/*
 * Models the gull, crab, turtle and fish, and registers a template for each. Fish, crab and turtle
 * are single meshes that Wriggling wraps in a node with a shared swaying clip, while BuildGull
 * joins a body and two wings under a flapping one. A clip finds its parts by name, so "body",
 * "wing-right" and "wing-left" must match between clips and builders. Anglers hangs the same
 * Fishes meshes on its lines.
 */
using static Runtime.Engine.Curves;
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>The wildlife that roams around a stage. Swimmers are built to ride on the surface.</summary>
public sealed class Creatures : IAssetPack
{
    private static readonly Mesh GullBody = new(mesh =>
    {
        mesh.Ball(Palette.White, 0.15f, scaleZ: 2.2f);
        mesh.Ball(Palette.White, 0.12f, new(0, 0.07f, 0.32f));
        mesh.Capsule(Palette.Orange, 0.04f, new(0, 0.06f, 0.42f), new(0, 0.04f, 0.56f), endRadius: 0.015f);
        // The tail's point starts 0.2 behind the middle, inside a body that reaches back 0.15 *
        // 2.2 = 0.33, so no gap shows.
        mesh.Slab(Palette.Steel, [new(0, -0.2f), new(0.14f, -0.52f), new(-0.14f, -0.52f)], 0.03f, bevel: 0.01f);
    });

    /// <summary>
    /// A right wing with its root at x = 0, so that turning the node swings it from the shoulder.
    /// </summary>
    private static readonly Mesh GullWing = new(mesh =>
        mesh.Slab(
            Dye.Gradient(Palette.White, 0x9AA6C4, Vector3.UnitX),
            [new(0, 0.16f), new(0.4f, 0.2f), new(0.85f, -0.1f), new(0.35f, -0.06f), new(0, -0.14f)],
            0.035f,
            rounding: 0.06f,
            bevel: 0.01f
        )
    );

    private static readonly Mesh Crab = new(mesh =>
    {
        // A crab walks sideways, so it looks along X.
        using var sideways = mesh.Place(yaw: 90);
        // Half its height is 0.2 * 0.55 = 0.11, so at 0.13 the belly clears the ground by 0.02,
        // while the legs reach down to 0.
        mesh.Ball(Palette.Red, 0.2f, Up(0.13f), scaleY: 0.55f, scaleZ: 0.75f);
        foreach (var side in BothSides)
        {
            mesh.Ball(Palette.Coral, 0.085f, new(side * 0.25f, 0.2f, 0.17f));
            mesh.Ball(Palette.White, 0.045f, new(side * 0.07f, 0.27f, 0.08f));
            mesh.Ball(Palette.Ink, 0.025f, new(side * 0.07f, 0.29f, 0.11f));
            // Feet spread wider than hips: for leg -1 the hip is at z -0.05 and the foot at -0.11
            // - 0.04 = -0.15.
            for (var leg = -1; leg <= 1; leg++)
            {
                mesh.Rod(
                    Palette.Red,
                    0.022f,
                    new(side * 0.15f, 0.12f, leg * 0.05f),
                    new(side * 0.32f, 0, leg * 0.11f - 0.04f)
                );
            }
        }
    });

    private static readonly Mesh Turtle = new(mesh =>
    {
        Rgb skin = 0xA6DB7A;
        // Only the upper half is kept, so the shell's rim lies at y = 0, level with the flippers.
        mesh.Ball(0x4E9E5A, 0.36f, scaleY: 0.6f, scaleZ: 1.15f, coverage: 0.5f);
        mesh.Ball(skin, 0.14f, new(0, 0.06f, 0.5f), scaleZ: 1.2f);
        for (var plate = 0; plate < 5; plate++)
        {
            // The dome's 0.33 and 0.19 are just under the shell's 0.36 and 0.36 * 0.6 = 0.216, so
            // the plates sit partly sunk in it.
            mesh.Ball(0x7CC46A, 0.1f, OnDome(0.33f, 0.19f, plate * FifthTurn, 0.65f), scaleY: 0.5f);
        }

        foreach (var side in BothSides)
        {
            mesh.Ball(Palette.Ink, 0.025f, new(side * 0.09f, 0.14f, 0.58f));
            mesh.Capsule(skin, 0.08f, new(side * 0.28f, 0, 0.22f), new(side * 0.58f, 0, 0.1f), endRadius: 0.04f);
            mesh.Capsule(skin, 0.06f, new(side * 0.2f, 0, -0.3f), new(side * 0.32f, 0, -0.48f), endRadius: 0.04f);
        }
    });

    /// <summary>
    /// The constant 8 degrees holds the wings slightly raised, and Hop varies the strength of the
    /// beats. The left wing takes the opposite sign so that both rise together.
    /// </summary>
    private static readonly Clip Flap = new Clip("Idle", 2.4f) { Loops = true }
        .Turn("wing-right", t => new(0, 0, 8 + 30 * Wave(t, 4) * Hop(t)))
        .Turn("wing-left", t => new(0, 0, -8 - 30 * Wave(t, 4) * Hop(t)));

    private static readonly Clip Wriggle = new Clip("Idle", 0.7f) { Loops = true }.Turn(
        "body",
        t => new(0, 10 * Wave(t), 0)
    );

    /// <summary>
    /// Made once and shared. The first is also the fish that swims as a creature.
    /// </summary>
    public static IReadOnlyList<Mesh> Fishes { get; } =
    [Fish(Palette.Orange), Fish(Palette.Pink), Fish(Palette.Indigo)];

    public void Register(AssetCatalog assets)
    {
        assets.AddTemplate("art/creature_fish", () => Wriggling(Fishes[0]));
        assets.AddTemplate("art/creature_crab", () => Wriggling(Crab));
        assets.AddTemplate("art/creature_turtle", () => Wriggling(Turtle));
        assets.AddTemplate("art/creature_gull", BuildGull);
    }

    private static Node Wriggling(Mesh body) => new Node().With(body.AsPart("body"), new Animator(Wriggle));

    private static Node BuildGull()
    {
        var leftWing = GullWing.AsPart("wing-left");
        // Mirrors the right wing across X, so one mesh serves both sides.
        leftWing.LocalScale = new Vector3(-1, 1, 1);
        return new Node().With(GullBody.AsPart(), GullWing.AsPart("wing-right"), leftWing, new Animator(Flap));
    }

    /// <summary>A fish of one colour, nose forward, about half a metre long.</summary>
    public static Mesh Fish(Rgb color) =>
        new(mesh =>
        {
            mesh.Ball(Dye.Gradient(color.Lighter(0.5f), color), 0.13f, scaleY: 1.1f, scaleZ: 2.2f);
            // The notch at -0.4 between tips at -0.46 forks the tail.
            mesh.Slab(
                color.Darker(0.1f),
                [new(0, -0.2f), new(0.16f, -0.46f), new(0, -0.4f), new(-0.16f, -0.46f)],
                0.05f,
                bevel: 0.015f
            );
            // The back fin is centred at 0.14, about the body's top at 0.13 * 1.1 = 0.143, so its
            // lower half is buried.
            mesh.Ball(color.Darker(0.1f), 0.03f, Up(0.14f), scaleY: 3, scaleZ: 4);
            foreach (var side in BothSides)
            {
                mesh.Ball(Palette.Ink, 0.028f, new(side * 0.08f, 0.07f, 0.17f));
            }
        });
}
