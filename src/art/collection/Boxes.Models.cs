/*
 * Builds the shapes of the boxes as Model records: one recipe for the body, one for the lid, and
 * the measures that join them. Posed runs the body first, then sets the lid's origin on the middle
 * of the mouth and tips it about a hinge Reach behind that point. A lid is therefore drawn from
 * zero at the mouth, and Height must agree with the top of its body. Reach also sizes the glow of
 * an open box. Crate and Chest take a further recipe for their front, run in a frame already moved
 * there.
 */
using static Runtime.Art.Trimmings;
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

public sealed partial class Boxes
{
    /// <summary>A box of planks; the emblem is built around the middle of its front.</summary>
    private static Model Crate(Rgb planks, Rgb frame, Action<MeshBuilder> emblem) =>
        new(
            mesh =>
            {
                // A box is measured up from its base, so three planks of 0.25 stand at 0, 0.25 and
                // 0.5 and end at 0.75, the Height given below. Change their number or size and
                // Height has to follow, or the lid will float or sink.
                for (var plank = 0; plank < 3; plank++)
                {
                    mesh.Box(
                        plank == 1 ? planks.Lighter(0.15f) : planks,
                        new(1.06f, 0.25f, 0.9f),
                        Up(plank * 0.25f),
                        0.03f
                    );
                }

                mesh.Mirrored(() =>
                {
                    foreach (var side in BothSides)
                    {
                        mesh.Box(frame, new(0.16f, 0.75f, 0.16f), new(0.48f, 0, side * 0.4f), 0.03f);
                        // Here side sets the height and not the depth: the bolts sit at 0.135 and
                        // 0.615 on the front post. Its face is at 0.4 + 0.08 = 0.48, so a bolt
                        // centred at 0.475 shows about half of itself.
                        mesh.Ball(Palette.Steel, 0.035f, new(0.48f, 0.375f + side * 0.24f, 0.475f));
                    }
                });
                using var front = mesh.Place(new(0, 0.38f, 0.48f));
                emblem(mesh);
            },
            mesh =>
            {
                for (var plank = -1; plank <= 1; plank++)
                {
                    mesh.Box(planks.Lighter(0.2f), new(1.18f, 0.13f, 0.34f), new(0, 0, plank * 0.34f), 0.03f);
                }

                mesh.Mirrored(() => mesh.Box(frame, new(0.15f, 0.18f, 1.06f), new(0.38f, 0, 0), 0.03f));
            },
            Height: 0.75f,
            Reach: 0.47f
        );

    /// <summary>A chest with a barrel lid; the clasp is built around the middle of its lip.</summary>
    private static Model Chest(Rgb wood, Rgb metal, Action<MeshBuilder> clasp) =>
        new(
            mesh =>
            {
                mesh.Box(Dye.Gradient(wood.Darker(0.2f), wood), new(1.2f, 0.56f, 0.8f));
                mesh.Box(metal, new(1.28f, 0.11f, 0.88f), bevel: 0.035f);
                mesh.Box(metal, new(1.28f, 0.1f, 0.88f), Up(0.48f), 0.035f);
                // The body is solid, so this dark panel passes for its inside. It ends at 0.59,
                // just above the lip's 0.58, and is 0.2 smaller each way, which leaves a metal rim
                // of 0.1 all round.
                mesh.Box(wood.Darker(0.5f), new(1.08f, 0.04f, 0.68f), Up(0.55f), 0.01f);
                mesh.Mirrored(() =>
                {
                    mesh.Box(metal, new(0.15f, 0.56f, 0.86f), new(0.44f, 0, 0), 0.03f);
                    mesh.Ball(metal.Lighter(0.5f), 0.04f, new(0.44f, 0.3f, 0.43f));
                    using var side = mesh.Place(new(0.62f, 0.3f, 0), roll: 90);
                    mesh.Torus(metal, 0.12f, 0.03f);
                });
                using var front = mesh.Place(new(0, 0.47f, 0.48f));
                clasp(mesh);
            },
            mesh =>
            {
                mesh.Box(metal, new(1.28f, 0.1f, 0.88f), bevel: 0.035f);
                mesh.Box(wood.Darker(0.35f), new(1.08f, 0.04f, 0.68f), Up(-0.01f), 0.01f);
                // A cutout is an outline in X and Y given thickness along Z. The quarter turn lays
                // that thickness along the chest's width, so Arch(0.4) spans the depth of 0.8, and
                // the bands at 0.44 in the turned frame meet the body's straps, which are as far
                // from the middle.
                using var across = mesh.Place(Up(0.08f), yaw: 90);
                mesh.Cutout(wood.Lighter(0.1f), Arch(0.4f), 1.2f);
                foreach (var side in BothSides)
                {
                    mesh.Cutout(metal, Arch(0.43f), 0.15f, new(0, 0, side * 0.44f));
                }
            },
            Height: 0.58f,
            Reach: 0.44f,
            Opening: DomedLidOpening
        );

    /// <summary>
    /// Traces half a circle in fourteen equal steps, from (radius, 0) over the top at step 7, (0,
    /// radius), to (-radius, 0). The outline closes along the flat base, which Chest sinks 0.02
    /// into the lip of the lid.
    /// </summary>
    private static Vector2[] Arch(float radius) =>
        [
            .. Enumerable
                .Range(0, 15)
                .Select(step => new Vector2(float.CosPi(step / 14f), float.SinPi(step / 14f)) * radius),
        ];

    /// <summary>
    /// The plate reaches 0.17 above and below its origin. Chest puts that at 0.47, so the plate
    /// covers 0.3 to 0.64 and crosses the mouth at 0.58; being part of the body, it stays put when
    /// the lid opens.
    /// </summary>
    private static Action<MeshBuilder> Keyhole(Rgb plate) =>
        mesh =>
        {
            mesh.Box(plate, new(0.3f, 0.34f, 0.1f), Up(-0.17f));
            mesh.Capsule(Palette.Ink, 0.05f, new(0, 0.03f, 0.025f), new(0, -0.07f, 0.04f), 0.025f);
        };

    private static void PearlClasp(MeshBuilder mesh)
    {
        mesh.Scallop(Palette.Pink, 0.42f, Up(-0.2f));
        mesh.Lamp(Pearl, 0.09f, new(0, -0.08f, 0.08f));
        mesh.Mirrored(() =>
        {
            // These offsets count on Chest's frame: 0.47 - 0.17 puts the lamp at height 0.3 and
            // 0.48 - 0.04 at depth 0.44, right over the strap's smaller stud, which it swallows.
            // Move the stud and this has to follow.
            mesh.Lamp(Aqua, 0.07f, new(0.44f, -0.17f, -0.04f));
            mesh.Tendril(
                Palette.Teal,
                0.06f,
                new(0.68f, -0.46f, 0),
                new(0.76f, -0.25f, 0),
                new(0.68f, -0.05f, 0),
                new(0.76f, 0.14f, 0)
            );
        });
    }

    private static void AnchorMark(MeshBuilder mesh)
    {
        mesh.Capsule(Palette.White, 0.035f, Up(-0.2f), Up(0.22f));
        mesh.Capsule(Palette.White, 0.03f, new(-0.11f, 0.12f, 0), new(0.11f, 0.12f, 0));
        // Half of the curved arms is drawn, starting at X zero, so that its mirror image joins it
        // there. The bar above already spans both sides and stays outside Mirrored.
        mesh.Mirrored(() =>
            mesh.Tube(Palette.White, 0.035f, Curve([Up(-0.22f), new(0.14f, -0.17f, 0), new(0.21f, -0.04f, 0)]))
        );
    }

    private static void RolledPlan(MeshBuilder mesh)
    {
        using var slanted = mesh.Place(new(0, -0.1f, 0.05f), roll: -68);
        mesh.Cylinder(Palette.Glass, 0.11f, 0.76f, Up(-0.38f));
        mesh.Torus(Palette.Red, 0.11f, 0.04f);
    }

    private static Model MinersCart() =>
        new(
            mesh =>
            {
                mesh.Box(Palette.Road, new(1.1f, 0.52f, 0.8f), Up(0.16f), 0.1f);
                mesh.Box(Palette.Orange, new(1.22f, 0.13f, 0.92f), Up(0.6f));
                mesh.Mirrored(() =>
                {
                    foreach (var side in BothSides)
                    {
                        // The frame closes at the end of each pass; otherwise the second wheel
                        // would be placed inside the first one's frame.
                        using var wheel = mesh.Place(new(0.32f, 0.18f, side * 0.43f), pitch: 90);
                        mesh.Torus(Palette.Charcoal, 0.14f, 0.06f);
                        mesh.Ball(Palette.Orange, 0.11f, scaleY: 0.5f);
                    }
                });
            },
            mesh =>
            {
                mesh.Box(Palette.Charcoal, new(1.06f, 0.08f, 0.76f));
                Rgb[] gems = [Aqua, Palette.Pink, Palette.Gold, Palette.Plum];
                for (var gem = 0; gem < 8; gem++)
                {
                    // Spreads the gems in a spiral. Growing with the square root keeps them evenly
                    // spaced over the area: gem 0 lies in the middle at height 0.34, gem 4 is 0.26
                    // out and 0.268 high, gem 7 about 0.34 out and 0.214 high, so the heap slopes
                    // down to its edge.
                    var at = OnRing(0.13f * MathF.Sqrt(gem), gem * GoldenAngle, 0.34f - gem * 0.018f);
                    using var leant = mesh.Place(at, roll: at.X * -70);
                    mesh.Cutout(
                        gems[gem % gems.Length],
                        [new(0, 0.26f), new(-0.13f, 0.1f), new(-0.1f, -0.2f), new(0.1f, -0.2f), new(0.13f, 0.1f)],
                        0.2f,
                        bevel: 0.05f
                    );
                }
            },
            Height: 0.73f,
            Reach: 0.44f,
            Opening: DomedLidOpening
        );

    private static Model LunarCapsule() =>
        new(
            mesh =>
            {
                mesh.Lathe(Palette.White, [(0, 0.12f), (0.36f, 0.16f), (0.53f, 0.38f), (0.56f, 0.6f), (0, 0.6f)]);
                mesh.Torus(Palette.Orange, 0.55f, 0.06f, Up(0.58f));
                mesh.Star(Palette.Gold, 0.15f, new(0, 0.38f, 0.55f));
                mesh.Mirrored(() =>
                    mesh.Capsule(Palette.Red, 0.07f, new(0.42f, 0.34f, 0.12f), new(0.6f, 0.04f, 0.2f), 0.1f)
                );
            },
            mesh =>
            {
                mesh.Torus(Palette.Orange, 0.52f, 0.05f, Up(-0.01f));
                mesh.Ball(Palette.Steel.Darker(0.3f), 0.48f, Up(-0.01f), scaleY: 0.06f);
                mesh.Cylinder(Palette.Steel, 0.55f, 0.07f);
                mesh.Ball(Dye.Gradient(Palette.Indigo, Palette.Glass), 0.52f, Up(0.04f), coverage: 0.5f);
                mesh.Rod(Palette.Steel, 0.025f, Up(0.5f), Up(0.7f));
                mesh.Lamp(Palette.Red, 0.07f, Up(0.72f));
            },
            Height: 0.62f,
            Reach: 0.52f,
            Opening: DomedLidOpening
        );

    private static Model Bucket() =>
        new(
            mesh =>
            {
                mesh.Cylinder(Palette.Red, 0.38f, 0.72f, topRadius: 0.5f);
                mesh.Torus(Palette.Yellow, 0.5f, 0.06f, Up(0.7f));
                // The wall widens by 0.12 over a height of 0.72, a slope of about 9 degrees, and
                // the pitch lays the star along it. At height 0.3 the wall is 0.43 out, so 0.45
                // keeps the star just clear.
                using var front = mesh.Place(new(0, 0.3f, 0.45f), pitch: 9);
                mesh.Star(Palette.White, 0.17f, default);
            },
            mesh =>
            {
                // Under the dome, the lid's rim and its damp inside.
                mesh.Torus(Palette.Yellow, 0.46f, 0.055f, Up(-0.03f));
                mesh.Ball(Palette.Sand.Darker(0.25f), 0.42f, Up(-0.04f), scaleY: 0.08f);
                mesh.Ball(Palette.Sand, 0.47f, scaleY: 0.2f);
                mesh.Ball(Palette.Sand, 0.44f, scaleY: 0.6f, coverage: 0.5f);
                mesh.Scallop(Palette.Pink, 0.24f, new(0.12f, 0.12f, 0.32f));
                using var spade = mesh.Place(new(-0.14f, 0.14f, 0), roll: 22);
                mesh.Box(Palette.Blue, new(0.24f, 0.22f, 0.06f), bevel: 0.025f);
                mesh.Capsule(Palette.Blue, 0.04f, default, Up(0.46f));
                mesh.Capsule(Palette.Blue, 0.04f, new(-0.09f, 0.46f, 0), new(0.09f, 0.46f, 0));
            },
            Height: 0.72f,
            Reach: 0.48f,
            Opening: DomedLidOpening
        );

    private static Model PetBasket() =>
        new(
            mesh =>
            {
                mesh.Cylinder(Palette.Wood, 0.42f, 0.58f, topRadius: 0.52f);
                // Rings of wicker climb the wall, each 0.028 wider to follow its flare. They are
                // 0.12 apart and 0.14 thick, so they overlap and leave no gaps.
                for (var withy = 0; withy < 5; withy++)
                {
                    mesh.Torus(
                        withy % 2 == 0 ? Palette.Wood : Palette.Rope,
                        0.42f + withy * 0.028f,
                        0.07f,
                        Up(0.07f + withy * 0.12f)
                    );
                }

                mesh.Ball(Palette.Cream, 0.2f, new(0, 0.3f, 0.54f), scaleZ: 0.25f);
                mesh.Ball(Palette.Coral, 0.07f, new(0, 0.25f, 0.58f), scaleZ: 0.4f);
                for (var toe = -1; toe <= 1; toe++)
                {
                    mesh.Ball(Palette.Coral, 0.037f, new(toe * 0.085f, 0.385f - toe * toe * 0.035f, 0.575f));
                }
            },
            mesh =>
            {
                mesh.Cylinder(Palette.Wood, 0.54f, 0.1f);
                for (var withy = 0; withy < 4; withy++)
                {
                    mesh.Torus(
                        withy % 2 == 0 ? Palette.DarkWood : Palette.Rope,
                        0.53f - withy * 0.13f,
                        0.07f,
                        Up(0.05f + withy * 0.035f)
                    );
                }

                mesh.Mirrored(() =>
                {
                    mesh.Tube(Palette.Wood, 0.055f, Curve([new(0.5f, 0.05f, 0), new(0.38f, 0.42f, 0), Up(0.58f)]));
                    mesh.Capsule(Palette.Pink, 0.05f, new(0, 0.58f, 0.05f), new(0.19f, 0.64f, 0.05f), 0.12f);
                });
            },
            Height: 0.6f,
            Reach: 0.52f,
            Opening: DomedLidOpening
        );

    /// <summary>
    /// No Opening is given, so the cork tips by the flat lid's 100 degrees. Reach is measured from
    /// the neck, whose radius is 0.2; the glow, at 0.85 of Reach, then just fits inside it.
    /// </summary>
    private static Model Bottle() =>
        new(
            mesh =>
            {
                mesh.Lathe(
                    Dye.Gradient(Palette.Teal, 0xA8F5E8),
                    [
                        (0, 0),
                        (0.36f, 0),
                        (0.43f, 0.1f),
                        (0.43f, 0.6f),
                        (0.34f, 0.76f),
                        (0.2f, 0.86f),
                        (0.2f, 1.02f),
                        (0, 1.02f),
                    ]
                );
                mesh.Torus(Palette.Shallows, 0.21f, 0.05f, Up(1));
                mesh.Torus(Palette.Rope, 0.22f, 0.04f, Up(0.87f));
                mesh.Cylinder(Palette.Cream, 0.445f, 0.36f, Up(0.18f), bevel: 0.01f);
                mesh.Star(Palette.Red, 0.15f, new(0, 0.36f, 0.45f));
            },
            mesh => mesh.Cylinder(Palette.Wood, 0.16f, 0.22f, topRadius: 0.2f),
            Height: 1.02f,
            Reach: 0.23f
        );

    private static Model Clam() =>
        new(
            mesh =>
            {
                mesh.Beads(Palette.Stone, 10, 0.52f, 0.14f, Up(0.1f));
                // Both halves have 11 ribs and a rim of 0.6, so that their ridges run on across
                // the mouth. Change them together.
                mesh.Lathe(Palette.Blossom, [(0, 0.05f), (0.4f, 0.14f), (0.6f, 0.38f), (0, 0.38f)], ribs: 11);
                mesh.Star(Palette.Orange, 0.17f, new(0.3f, 0.17f, 0.62f));
                mesh.Mirrored(() =>
                    mesh.Tendril(
                        Palette.Teal,
                        0.07f,
                        new(0.66f, 0.1f, -0.1f),
                        new(0.78f, 0.36f, -0.1f),
                        new(0.68f, 0.58f, -0.1f),
                        new(0.78f, 0.8f, -0.1f)
                    )
                );
                mesh.Lamp(Pearl, 0.11f, new(0, 0.42f, 0.5f));
            },
            mesh =>
                mesh.Lathe(
                    Dye.Gradient(Palette.Pink, Pearl),
                    [(0, 0.02f), (0.6f, 0.02f), (0.52f, 0.2f), (0.3f, 0.38f), (0, 0.43f)],
                    ribs: 11
                ),
            Height: 0.38f,
            Reach: 0.55f
        );
}
