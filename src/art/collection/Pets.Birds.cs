/*
 * Builds the birds from one shared shape. Bird draws the body, breast, head and eyes, then runs
 * the caller's features in the same mesh, and adds wings, a tail and feet as separate parts.
 * Whatever a bird draws in its features therefore moves with the body and doesn't flap or wag. The
 * features are placed by hand against the head at 0.62 and the body at 0.3, so moving either means
 * moving them too.
 */
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

public sealed partial class Pets
{
    /// <summary>A round bird, whose head is at 0.62; <paramref name="features"/> add the beak and the rest.</summary>
    private static PetRig Bird(Rgb coat, Rgb breast, Rgb wings, Rgb tips, Action<MeshBuilder> features) =>
        new PetRig(mesh =>
        {
            mesh.Ball(coat, 0.26f, Up(0.3f), scaleZ: 1.1f);
            // The breast reaches z = 0.11 + 0.2 = 0.31 and the coat only 0.26 * 1.1 = 0.286, so
            // the breast shows as a patch in front.
            mesh.Ball(breast, 0.2f, new(0, 0.29f, 0.11f));
            mesh.Ball(coat, 0.23f, new(0, 0.62f, 0.07f));
            // The point lies about 0.22 from the head's centre, just within its radius of 0.23, so
            // the eyes sit at the surface.
            mesh.Eyes(new(0.115f, 0.66f, 0.255f));
            features(mesh);
        })
            .Limbs(
                new(0.22f, 0.42f, 0),
                mesh =>
                {
                    for (var feather = 0; feather < 3; feather++)
                    {
                        // The tips fan backwards and down, from (0.4, 0.26, 0.02) for the first
                        // feather to (0.34, 0.22, -0.2) for the third, while the shared root stays
                        // near the joint so that the wing holds together as it flaps.
                        var tip = new Vector3(0.4f - feather * 0.03f, 0.26f - feather * 0.02f, 0.02f - feather * 0.11f);
                        mesh.Capsule(Dye.Gradient(tips, wings), 0.085f, new(0.22f, 0.4f, 0), tip, 0.05f);
                    }
                }
            )
            .Tail(
                new(0, 0.26f, -0.22f),
                mesh => mesh.Capsule(tips, 0.1f, new(0, 0.26f, -0.22f), new(0, 0.38f, -0.44f), 0.04f)
            )
            .Feet(Palette.Orange, 0.1f);

    private static PetRig Seagull() =>
        Bird(
            Palette.White,
            Palette.White,
            0xB4BFD8,
            Palette.Road,
            mesh =>
            {
                // The beak starts at z = 0.27, inside the head, whose front is at 0.3, so no gap
                // shows.
                mesh.Capsule(Palette.Yellow, 0.06f, new(0, 0.59f, 0.27f), new(0, 0.56f, 0.45f), 0.025f);
                mesh.Torus(Palette.Blue, 0.19f, 0.04f, new(0, 0.46f, 0.05f));
            }
        );

    private static PetRig Duckling() =>
        Bird(
            0xFFDC4A,
            0xFFEE9C,
            0xFFDC4A,
            Palette.Yellow,
            mesh =>
            {
                mesh.Ball(Palette.Orange, 0.11f, new(0, 0.57f, 0.31f), scaleY: 0.38f);
                // The tuft starts at x = 0, so both mirrored strands grow from one root and part
                // above it.
                mesh.Mirrored(() =>
                    mesh.Tendril(
                        Palette.Yellow,
                        0.04f,
                        new(0, 0.82f, 0.08f),
                        new(0.02f, 0.91f, 0.08f),
                        new(0.08f, 0.94f, 0.08f)
                    )
                );
            }
        );

    private static PetRig Puffin() =>
        Bird(
            Palette.Charcoal,
            Palette.White,
            Palette.Charcoal,
            Palette.Navy,
            mesh =>
            {
                mesh.Mirrored(() => mesh.Ball(Palette.White, 0.135f, new(0.085f, 0.63f, 0.145f)));
                // The squeeze lasts until the end of the lambda, so the cheeks are drawn before
                // it; the beak's 0.115 becomes about 0.063 to each side.
                using var narrow = mesh.Stretch(x: 0.55f);
                mesh.Capsule(
                    Dye.Gradient(Palette.Yellow, Palette.Red, Vector3.UnitZ),
                    0.115f,
                    new(0, 0.59f, 0.28f),
                    new(0, 0.56f, 0.44f),
                    0.04f
                );
            }
        );

    private static PetRig Parrot() =>
        Bird(
            Palette.Red,
            Palette.Orange,
            Palette.Yellow,
            Palette.Blue,
            mesh =>
            {
                mesh.Mirrored(() => mesh.Ball(Palette.White, 0.085f, new(0.1f, 0.655f, 0.195f)));
                mesh.Tendril(Palette.Cream, 0.08f, new(0, 0.61f, 0.26f), new(0, 0.6f, 0.37f), new(0, 0.48f, 0.4f));
                // This plume belongs to the body mesh, so it stays still while the shorter tail
                // part wags above it.
                mesh.Tendril(Palette.Green, 0.07f, new(0, 0.25f, -0.25f), new(0, 0.16f, -0.5f), new(0, 0.2f, -0.7f));
                // The quarter turn stands the crest along the middle of the head, from front to
                // back.
                using var crest = mesh.Place(new(0, 0.78f, 0.05f), yaw: 90);
                mesh.Scallop(Palette.Green, 0.24f, default);
            }
        );

    private static PetRig Pelican() =>
        Bird(
            Palette.White,
            0xFFE3EA,
            Palette.White,
            Palette.Pink,
            mesh =>
            {
                mesh.Ball(Palette.Orange, 0.115f, new(0, 0.5f, 0.42f), scaleZ: 1.8f);
                // The upper bill reaches z = 0.45 + 0.11 * 2.3 = 0.703, past the pouch below it,
                // which ends at 0.627.
                mesh.Ball(Palette.Yellow, 0.11f, new(0, 0.6f, 0.45f), scaleY: 0.35f, scaleZ: 2.3f);
                mesh.Capsule(Palette.Blue, 0.03f, new(0, 0.57f, 0.5f), new(0.19f, 0.59f, 0.52f), 0.05f);
                // Heads.CaptainHat returns a drawing action, which is run inside this frame so
                // that the hat is halved and set on the head.
                using var hat = mesh.Place(new(0, 0.68f, 0.06f), scale: 0.5f);
                Heads.CaptainHat(Palette.Navy)(mesh);
            }
        );
}
