/*
 * Builds the sea creatures, whose bodies differ too much to share a base as the birds do, so each
 * makes its own rig. The lambda given to the rig draws the fixed body, and the calls chained after
 * it add the parts that the clips move. Flukes and Blush are shared helpers that draw into
 * whichever mesh they are given. A frame opened with using holds until its scope ends, so work in
 * plain pet coordinates comes before it. Joints are repeated as the start of a part's own shape,
 * and both must change together.
 */
using static Runtime.Art.Trimmings;
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

public sealed partial class Pets
{
    /// <summary>
    /// Draws a stem up and back from the root, then two lobes from its end. A root of (0, 0.42,
    /// -0.3) puts the fork at (0, 0.56, -0.52) and the lobe ends at x = 0.13 and -0.13. The root
    /// must have x = 0, or the mirrored lobe would not meet the stem.
    /// </summary>
    private static void Flukes(MeshBuilder mesh, Rgb color, Vector3 root)
    {
        var fork = root + new Vector3(0, 0.14f, -0.22f);
        mesh.Capsule(color, 0.13f, root, fork, 0.06f);
        mesh.Mirrored(() => mesh.Capsule(color, 0.05f, fork, fork + new Vector3(0.13f, 0.1f, -0.06f), 0.075f));
    }

    /// <summary>
    /// Takes the right cheek's position; the mirror supplies the left.
    /// </summary>
    private static void Blush(MeshBuilder mesh, Vector3 right) =>
        mesh.Mirrored(() => mesh.Ball(Palette.Pink, 0.045f, right, scaleY: 0.7f));

    private static PetRig HermitCrab() =>
        new PetRig(mesh =>
        {
            mesh.Ball(Palette.Red, 0.19f, new(0, 0.19f, 0.14f), scaleY: 0.8f);
            mesh.Mirrored(() =>
            {
                mesh.Rod(Palette.Red, 0.025f, new(0.07f, 0.28f, 0.22f), new(0.09f, 0.42f, 0.26f));
                // The white of the eye reaches z = 0.335, and the eyes drawn at 0.315 with 0.036
                // come out just in front of it.
                mesh.Ball(Palette.White, 0.075f, new(0.09f, 0.45f, 0.26f));
            });
            mesh.Eyes(new(0.09f, 0.455f, 0.315f), 0.036f);
            // The pitch tips the stack backwards, and the whorls then rise along this tilted axis
            // rather than straight up.
            using var shell = mesh.Place(new(0, 0.3f, -0.08f), pitch: -28);
            for (var whorl = 0; whorl < 4; whorl++)
            {
                // Radii shrink from 0.28 to 0.076 as the height grows from 0 to 0.435, with the
                // two colours taking turns. The count is bounded by the shrinking: a sixth whorl
                // would have a radius of -0.06.
                mesh.Ball(
                    whorl % 2 == 0 ? Palette.Sand : Palette.Blossom,
                    0.28f - whorl * 0.068f,
                    Up(whorl * 0.145f),
                    scaleY: 0.75f
                );
            }
        })
            .Limbs(
                new(0.15f, 0.16f, 0.2f),
                mesh =>
                {
                    mesh.Capsule(Palette.Red, 0.035f, new(0.15f, 0.16f, 0.2f), new(0.27f, 0.17f, 0.3f), 0.09f);
                    // Both pincers are in the same mesh as the arm, so the claw swings as one
                    // piece and doesn't open.
                    mesh.Capsule(Palette.Coral, 0.06f, new(0.29f, 0.22f, 0.34f), new(0.23f, 0.27f, 0.46f), 0.02f);
                    mesh.Capsule(Palette.Coral, 0.05f, new(0.28f, 0.13f, 0.35f), new(0.22f, 0.14f, 0.46f), 0.02f);
                }
            )
            .Feet(Palette.Coral, 0.12f, -0.08f);

    /// <summary>
    /// The front flippers are the limbs, so Feet gets one distance and adds only the hind pair.
    /// </summary>
    private static PetRig Turtle()
    {
        Rgb skin = 0xA6DB7A;
        return new PetRig(mesh =>
        {
            mesh.Ball(0x3F9560, 0.32f, new(0, 0.16f, -0.08f), scaleY: 0.95f, coverage: 0.5f);
            // The ring shares the half dome's centre and spans radii 0.245 to 0.355, which hides
            // the dome's cut edge at 0.32.
            mesh.Torus(Palette.Sand, 0.3f, 0.055f, new(0, 0.16f, -0.08f));
            // The top plate rises to 0.485, slightly above the dome's 0.464, so it shows.
            mesh.Ball(Palette.Shallows, 0.11f, new(0, 0.43f, -0.08f), scaleY: 0.5f);
            mesh.Beads(0x6CC46A, 6, 0.2f, 0.095f, new(0, 0.3f, -0.08f));
            mesh.Ball(skin, 0.21f, new(0, 0.38f, 0.3f));
            mesh.Eyes(new(0.1f, 0.42f, 0.47f));
            Blush(mesh, new(0.145f, 0.33f, 0.42f));
        }).Limbs(new(0.22f, 0.13f, 0.12f), mesh => mesh.Tendril(skin, 0.09f, new(0.22f, 0.13f, 0.12f), new(0.4f, 0.1f, 0.18f), new(0.52f, 0.06f, 0.06f))).Feet(skin, -0.34f);
    }

    private static PetRig Octopus()
    {
        Rgb skin = 0xE868C4;
        return new PetRig(mesh =>
        {
            mesh.Ball(Dye.Gradient(skin, Palette.Plum), 0.31f, Up(0.46f), scaleY: 1.05f);
            mesh.Eyes(new(0.13f, 0.44f, 0.27f), 0.055f);
            Blush(mesh, new(0.2f, 0.35f, 0.19f));
            // The wide gaps between 28 and 118 degrees on both sides leave room for the two limbs,
            // which bring the arms to eight.
            foreach (var yaw in (int[])[28, 118, 158, -158, -118, -28])
            {
                // The turn is undone at the end of each pass, so the angles are absolute and don't
                // add up.
                using var arm = mesh.Place(yaw: yaw);
                mesh.Tendril(
                    skin,
                    0.095f,
                    new(0, 0.22f, 0.12f),
                    new(0, 0.08f, 0.28f),
                    new(0, 0.07f, 0.42f),
                    new(0, 0.19f, 0.47f)
                );
            }

            // Opened last, since the scale of 0.6 would shrink anything drawn after it.
            using var crown = mesh.Place(Up(0.54f), scale: 0.6f);
            Heads.Crown(Aqua)(mesh);
        }).Limbs(
            new(0.18f, 0.22f, 0.05f),
            mesh =>
            {
                mesh.Tendril(skin, 0.09f, new(0.18f, 0.22f, 0.05f), new(0.4f, 0.22f, 0.1f), new(0.5f, 0.4f, 0.1f));
                // The lamp is in the arm's mesh, just above its tip, so it travels with the arm.
                mesh.Lamp(Pearl, 0.065f, new(0.5f, 0.48f, 0.1f));
            }
        );
    }

    private static PetRig Narwhal()
    {
        Rgb skin = 0x62B4FF;
        return new PetRig(mesh =>
        {
            mesh.Ball(Dye.Gradient(Palette.White, skin), 0.32f, Up(0.42f), scaleY: 0.92f, scaleZ: 1.2f);
            mesh.Eyes(new(0.16f, 0.45f, 0.32f), 0.05f);
            Blush(mesh, new(0.23f, 0.36f, 0.23f));
            mesh.Mirrored(() => mesh.Lamp(Aqua, 0.04f, new(0.17f, 0.65f, -0.06f)));
            // Ring and tusk share this forward tilt and so stay in line. A point 0.5 up the axis
            // lands near y = 1.04 and z = 0.49.
            using var horn = mesh.Place(new(0, 0.62f, 0.22f), pitch: 32);
            mesh.Torus(Palette.Gold, 0.085f, 0.03f, Up(0.03f));
            mesh.Tusk(Palette.Gold, 0.08f, 0.5f);
        }).Limbs(new(0.27f, 0.34f, 0.05f), mesh => mesh.Capsule(skin, 0.05f, new(0.27f, 0.34f, 0.05f), new(0.44f, 0.26f, 0), 0.075f)).Tail(new(0, 0.42f, -0.3f), mesh => Flukes(mesh, skin, new(0, 0.42f, -0.3f)));
    }

    private static PetRig Seahorse() =>
        new PetRig(mesh =>
        {
            mesh.Ball(Palette.Gold, 0.17f, Up(0.48f), scaleY: 1.3f);
            mesh.Ball(Palette.Cream, 0.125f, new(0, 0.46f, 0.07f), scaleY: 1.35f);
            mesh.Ball(Palette.Gold, 0.21f, new(0, 0.8f, 0.04f));
            mesh.Capsule(Palette.PaleGold, 0.06f, new(0, 0.75f, 0.2f), new(0, 0.72f, 0.38f), 0.07f);
            mesh.Eyes(new(0.115f, 0.84f, 0.2f));
            mesh.Lamp(Aqua, 0.045f, new(0, 0.95f, 0.18f));
            // The curled tail is drawn into the body rather than added with Tail, so it doesn't
            // wag.
            mesh.Tendril(
                Palette.Gold,
                0.11f,
                Up(0.34f),
                new(0, 0.16f, -0.05f),
                new(0, 0.06f, 0.08f),
                new(0, 0.12f, 0.22f),
                new(0, 0.21f, 0.17f)
            );
            // The yaw sets the mane along the middle of the body, and the roll tilts it within
            // that plane.
            using var mane = mesh.Place(new(0, 0.86f, -0.04f), yaw: 90, roll: -35);
            mesh.Scallop(Palette.Coral, 0.36f, default);
        }).Limbs(
            new(0.13f, 0.52f, -0.03f),
            mesh =>
            {
                // This is the joint itself, which cancels the shift that the rig applies, so the
                // fin's root lands on the mesh origin and pivots there.
                using var fin = mesh.Place(new(0.13f, 0.52f, -0.03f), roll: -75);
                mesh.Scallop(Palette.Shallows, 0.26f, default);
            }
        );

    /// <summary>
    /// The wing's outline is measured from its joint: its first point (0, 0) is the joint, and
    /// (0.54, 0.15) lies at x = 0.66, y = 0.53 on the pet.
    /// </summary>
    private static PetRig SeaDragon() =>
        new PetRig(mesh =>
        {
            mesh.Ball(Palette.Teal, 0.22f, Up(0.29f), scaleY: 1.15f);
            mesh.Ball(Palette.PaleGold, 0.16f, new(0, 0.28f, 0.09f), scaleY: 1.2f);
            mesh.Ball(Palette.Teal, 0.25f, new(0, 0.68f, 0.06f), scaleY: 0.9f);
            mesh.Ball(Palette.Shallows, 0.15f, new(0, 0.61f, 0.26f), scaleY: 0.7f);
            mesh.Eyes(new(0.13f, 0.74f, 0.255f), 0.05f);
            mesh.Lamp(Palette.Red, 0.045f, new(0, 0.85f, 0.21f));
            mesh.Mirrored(() =>
            {
                mesh.Ball(Palette.Ink, 0.016f, new(0.05f, 0.66f, 0.385f));
                mesh.Tendril(
                    Palette.Gold,
                    0.055f,
                    new(0.12f, 0.84f, 0.02f),
                    new(0.19f, 0.98f, -0.03f),
                    new(0.17f, 1.1f, -0.12f)
                );
                // The horn comes before this frame because the roll would tip it over as well.
                using var frill = mesh.Place(new(0.2f, 0.68f, 0), roll: -70);
                mesh.Scallop(Palette.Pink, 0.2f, default);
            });
        })
            .Limbs(
                new(0.12f, 0.38f, -0.14f),
                mesh =>
                    mesh.Cutout(
                        Dye.Gradient(Palette.Plum, Aqua),
                        [
                            new(0, 0),
                            new(0.2f, -0.14f),
                            new(0.27f, -0.02f),
                            new(0.4f, -0.05f),
                            new(0.4f, 0.1f),
                            new(0.54f, 0.15f),
                            new(0.32f, 0.32f),
                        ],
                        0.04f,
                        new(0.12f, 0.38f, -0.14f),
                        bevel: 0.012f
                    )
            )
            .Tail(
                new(0, 0.2f, -0.15f),
                mesh =>
                {
                    mesh.Tendril(Palette.Teal, 0.11f, new(0, 0.2f, -0.15f), new(0, 0.12f, -0.42f), new(0, 0.3f, -0.6f));
                    // The lamp sits just past the tail's tip in the same mesh, so it wags with it.
                    mesh.Lamp(Aqua, 0.07f, new(0, 0.35f, -0.62f));
                }
            )
            .Feet(Palette.Shallows, 0.08f);
}
