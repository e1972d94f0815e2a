/*
 * Builds the furry pets on one shared trunk. Furry draws the body, head, muzzle, nose and eyes,
 * then runs the caller's features in the same mesh; the caller chains on whatever limbs, tail and
 * feet the pet needs. Features stay fixed to the body, while chained parts are moved by the rig's
 * clips. A chained part gives its joint first and then draws from that same point, so the two must
 * be changed together.
 */
using static Runtime.Art.Trimmings;
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

public sealed partial class Pets
{
    /// <summary>A short body under a large head, which is at 0.56, with a muzzle and a nose.</summary>
    private static PetRig Furry(Rgb coat, Rgb muzzle, Action<MeshBuilder> features) =>
        new(mesh =>
        {
            mesh.Ball(coat, 0.22f, new(0, 0.26f, -0.05f), scaleZ: 1.35f);
            mesh.Ball(muzzle, 0.15f, new(0, 0.26f, 0.12f));
            mesh.Ball(coat, 0.27f, new(0, 0.56f, 0.14f), scaleY: 0.88f, scaleZ: 0.9f);
            // The puffs are 0.05 from the middle with a radius of 0.075, so they overlap there and
            // leave no slit.
            mesh.Mirrored(() => mesh.Ball(muzzle, 0.075f, new(0.05f, 0.485f, 0.34f)));
            // The nose ends at z = 0.436, a little beyond the puffs at 0.415, so it isn't buried
            // by them.
            mesh.Ball(Palette.Ink, 0.036f, new(0, 0.535f, 0.4f));
            mesh.Eyes(new(0.125f, 0.6f, 0.34f));
            features(mesh);
        });

    /// <summary>
    /// The rods start inside the muzzle puffs, so they look rooted; the upper one rises by 0.03 on
    /// its way out and the lower one falls by 0.04. Moving the puffs in Furry means moving these
    /// too.
    /// </summary>
    private static void Whiskers(MeshBuilder mesh, Rgb color) =>
        mesh.Mirrored(() =>
        {
            mesh.Rod(color, 0.008f, new(0.1f, 0.5f, 0.37f), new(0.3f, 0.53f, 0.37f));
            mesh.Rod(color, 0.008f, new(0.1f, 0.48f, 0.37f), new(0.29f, 0.44f, 0.37f));
        });

    /// <summary>
    /// The cat has no limbs, so the flapping in the clips has only its tail to move.
    /// </summary>
    private static PetRig Cat() =>
        Furry(
                Palette.Orange,
                Palette.Cream,
                mesh =>
                {
                    Whiskers(mesh, Palette.White);
                    mesh.Torus(Palette.Teal, 0.17f, 0.04f, new(0, 0.37f, 0.1f));
                    // This hangs at z = 0.3, against the front of the collar, which reaches 0.1 +
                    // 0.17 + 0.04 = 0.31.
                    mesh.Ball(Palette.PaleGold, 0.05f, new(0, 0.31f, 0.3f));
                    mesh.Mirrored(() =>
                    {
                        mesh.Capsule(0xD9742E, 0.02f, new(0.04f, 0.77f, 0.22f), new(0.035f, 0.7f, 0.32f));
                        // The frame lasts to the end of the lambda, so the stripe is drawn before
                        // it. The roll leans the right ear outwards, and the mirror does the same
                        // for the left.
                        using var ear = mesh.Place(new(0.15f, 0.71f, 0.12f), roll: -22);
                        mesh.Cone(Palette.Orange, 0.11f, 0.22f);
                        // The inner cone is thinner but set 0.05 forward, so at its base it
                        // reaches 0.115 against 0.11 and shows only in front.
                        mesh.Cone(Palette.Pink, 0.065f, 0.15f, new(0, 0.01f, 0.05f));
                    });
                }
            )
            .Tail(
                new(0, 0.3f, -0.3f),
                mesh =>
                    mesh.Tube(
                        Dye.Gradient(Palette.Orange, Palette.Cream),
                        0.05f,
                        Curve([new(0, 0.3f, -0.3f), new(0, 0.42f, -0.48f), new(0, 0.68f, -0.44f)])
                    )
            )
            .Feet(Palette.Cream, 0.14f, -0.2f);

    /// <summary>
    /// The dog's limbs are its ears: they hang from joints high on the head, so the clips' flapping
    /// lifts them. The two distances given to Feet make four paws.
    /// </summary>
    private static PetRig Dog() =>
        Furry(
                0xF0D2A0,
                Palette.White,
                mesh =>
                {
                    mesh.Torus(Palette.Red, 0.17f, 0.05f, new(0, 0.37f, 0.1f));
                    mesh.Ball(Palette.Coral, 0.04f, new(0, 0.42f, 0.37f), scaleY: 1.3f, scaleZ: 0.6f);
                    using var hat = mesh.Place(new(0, 0.63f, 0.15f), scale: 0.45f);
                    // The hat's drawing action runs in the frame above, which shrinks it to 0.45;
                    // anything added after it here would shrink too.
                    Heads.SailorHat(Palette.Navy)(mesh);
                }
            )
            .Limbs(
                new(0.22f, 0.7f, 0.12f),
                mesh => mesh.Capsule(Palette.DarkWood, 0.06f, new(0.22f, 0.7f, 0.12f), new(0.31f, 0.5f, 0.13f), 0.085f)
            )
            .Tail(
                new(0, 0.33f, -0.3f),
                mesh => mesh.Capsule(Palette.DarkWood, 0.06f, new(0, 0.33f, -0.3f), new(0, 0.54f, -0.42f), 0.035f)
            )
            .Feet(Palette.White, 0.14f, -0.2f);

    private static PetRig Otter() =>
        Furry(
                0xA56B45,
                0xF5DDBA,
                mesh =>
                {
                    Whiskers(mesh, Palette.White);
                    mesh.Scallop(Palette.Pink, 0.2f, new(0, 0.19f, 0.31f));
                    // Drawn outside the mirror, so the star sits over one ear only.
                    mesh.Star(Palette.Coral, 0.09f, new(0.15f, 0.75f, 0.24f));
                    mesh.Mirrored(() =>
                    {
                        mesh.Ball(0x7E4E33, 0.06f, new(0.25f, 0.68f, 0.1f));
                        // The arms are part of the body and not limbs, so they keep still at the
                        // shell in front of the chest instead of flapping.
                        mesh.Capsule(0x7E4E33, 0.055f, new(0.18f, 0.32f, 0.12f), new(0.11f, 0.25f, 0.3f));
                    });
                }
            )
            .Tail(
                new(0, 0.18f, -0.28f),
                mesh => mesh.Tendril(0x7E4E33, 0.11f, new(0, 0.18f, -0.28f), new(0, 0.1f, -0.5f), new(0, 0.18f, -0.7f))
            )
            .Feet(0x7E4E33, 0.08f);

    /// <summary>
    /// The seal has flippers and a tail but no feet, so the foot moves of the walk have nothing to
    /// act on.
    /// </summary>
    private static PetRig Seal() =>
        Furry(
                0xE9F1FF,
                Palette.White,
                mesh =>
                {
                    Whiskers(mesh, Palette.Road);
                    mesh.Beads(Palette.Gold, 12, 0.2f, 0.042f, new(0, 0.35f, 0.1f));
                    mesh.Lamp(Aqua, 0.05f, new(0, 0.29f, 0.3f));
                    // Six wedges of 60 degrees close the full circle. The three colours repeat, so
                    // wedge 4 spans 240 to 300 degrees in colour 1, and opposite wedges match.
                    for (var gore = 0; gore < 6; gore++)
                    {
                        Rgb[] colors = [Palette.Red, Palette.PaleGold, Palette.Blue];
                        // The profile starts and ends at radius 0, which closes the ball at both
                        // ends. Its foot at 0.79 is just below the top of the head, 0.56 + 0.27 *
                        // 0.88 = 0.798, so it seems to rest there.
                        mesh.Lathe(
                            colors[gore % 3],
                            [(0, 0), (0.09f, 0.03f), (0.13f, 0.12f), (0.09f, 0.21f), (0, 0.24f)],
                            new(0, 0.79f, 0.16f),
                            gore * 60,
                            gore * 60 + 60
                        );
                    }
                }
            )
            .Limbs(
                new(0.17f, 0.2f, 0.08f),
                mesh => mesh.Capsule(0xC6D6F2, 0.06f, new(0.17f, 0.2f, 0.08f), new(0.35f, 0.08f, 0.14f), 0.075f)
            )
            .Tail(new(0, 0.2f, -0.28f), mesh => Flukes(mesh, 0xC6D6F2, new(0, 0.2f, -0.28f)));
}
