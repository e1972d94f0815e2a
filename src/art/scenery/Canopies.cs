/*
 * Draws the tops of the stalls: awnings, parasols, garlands, thatch and a fish sign. The methods
 * that take just a builder, a colour and a width are interchangeable, and a setting can list them
 * to pick one for a stall. They share Posts for the uprights and Back for their depth, while
 * Garland strings whatever its callback draws along a sagging cord. Heights count from the ground
 * at 0, and widths are centred on X.
 */
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>
/// What gives each stall a silhouette of its own. All of it keeps behind the workers and stays shallow, so that a
/// camera from above sees them, and the next row too.
/// </summary>
public static class Canopies
{
    /// <summary>Where the posts stand.</summary>
    public const float Back = -1.7f;

    public static void Awning(MeshBuilder mesh, Rgb color, float width)
    {
        Posts(mesh, Palette.Cream, width, 2.15f);
        // The cloth falls 0.4 from its frame's origin, so its hem is at 2.05 and its top at 2.45,
        // and it reaches forward to Z -1.2.
        using var placed = mesh.Place(new(0, 2.05f, Back - 0.12f));
        StripedAwning(mesh, color, width, depth: 0.62f);
    }

    public static void Parasols(MeshBuilder mesh, Rgb color, float width)
    {
        foreach (var side in BothSides)
        {
            // The roll changes sign with the side, so the two lean opposite ways. The left one is
            // also taller and in the plain colour.
            using var placed = mesh.Place(new(side * (width / 2 - 0.1f), 0, Back), pitch: -6, roll: -side * 6);
            Parasol(mesh, side < 0 ? color : color.Lighter(0.25f), radius: 0.85f, height: side < 0 ? 1.95f : 1.7f);
        }
    }

    /// <summary>
    /// A flag is 0.36 wide, so a spacing of 0.42 leaves a small gap: a width of 3.2 holds seven.
    /// </summary>
    public static void Bunting(MeshBuilder mesh, Rgb color, float width) =>
        Garland(
            mesh,
            color,
            width,
            0.42f,
            index =>
                mesh.Cutout(
                    index % 2 == 0 ? color : Palette.Cream,
                    [new(-0.18f, 0), new(0.18f, 0), new(0, -0.42f)],
                    0.04f,
                    bevel: 0.01f
                )
        );

    public static void Lanterns(MeshBuilder mesh, Rgb color, float width) =>
        Garland(
            mesh,
            Palette.DarkWood,
            width,
            0.75f,
            index => Lantern(mesh, index % 2 == 0 ? color.Lighter(0.15f) : Palette.PaleGold)
        );

    public static void Flowers(MeshBuilder mesh, Rgb color, float width) =>
        Garland(
            mesh,
            Palette.Rope,
            width,
            0.36f,
            index =>
            {
                // Every third of the 15 points is drawn in to 0.1, which leaves five petals.
                mesh.Cutout(
                    index % 2 == 0 ? color : Palette.White,
                    Outline.Radial(15, point => point % 3 == 0 ? 0.1f : 0.21f),
                    0.05f,
                    bevel: 0.015f
                );
                mesh.Ball(Palette.Yellow, 0.06f, new(0, 0, 0.03f));
            }
        );

    public static void Thatch(MeshBuilder mesh, Rgb color, float width)
    {
        Rgb straw = 0xF2C562;
        Posts(mesh, Palette.DarkWood, width, 2.3f);
        // Also the divisor below, so the width has to be at least 0.26. At 3.2 it is 12, and the
        // loop draws 13 sheaves because it includes both edges.
        var sheaves = (int)(width / 0.26f);
        for (var sheaf = 0; sheaf <= sheaves; sheaf++)
        {
            var x = ((float)sheaf / sheaves - 0.5f) * width;
            // Odd sheaves hang 0.07 lower, and the tips spread 4 percent wider than the ridge, for
            // a ragged edge.
            var tip = new Vector3(x * 1.04f, 2.02f - sheaf % 2 * 0.07f, Back + 0.5f);
            mesh.Capsule(
                Dye.Gradient(straw.Darker(0.12f + sheaf % 3 * 0.04f), straw.Lighter(0.2f)),
                0.16f,
                new(x, 2.38f, Back - 0.1f),
                tip,
                endRadius: 0.11f
            );
        }

        // The ridge pole covers the tops of the sheaves and is the one part in the stall's colour.
        mesh.Capsule(
            color,
            0.11f,
            new(-width / 2 - 0.15f, 2.54f, Back - 0.1f),
            new(width / 2 + 0.15f, 2.54f, Back - 0.1f)
        );
    }

    /// <summary>A board with a painted fish on top.</summary>
    public static void FishSign(MeshBuilder mesh, Rgb color, float width)
    {
        Posts(mesh, Palette.Wood, width, 2.1f);
        mesh.Box(Palette.Cream, new(width + 0.2f, 0.2f, 0.18f), new(0, 1.95f, Back));
        // Leans the fish, its tail and its eye back as one. The beam above is drawn first and
        // stays level.
        using var placed = mesh.Place(new(0, 2.3f, Back + 0.1f), pitch: -25);
        mesh.Cutout(color, Outline.Ellipse(1.3f, 0.72f), 0.16f, new(-0.15f, 0, 0), bevel: 0.06f);
        mesh.Cutout(
            color.Darker(0.15f),
            [new(0.3f, 0), new(0.95f, 0.36f), new(0.8f, 0), new(0.95f, -0.36f)],
            0.12f,
            rounding: 0.06f
        );
        mesh.Ball(Palette.White, 0.11f, new(-0.5f, 0.08f, 0.07f), scaleZ: 0.5f);
        mesh.Ball(Palette.Ink, 0.055f, new(-0.52f, 0.08f, 0.12f), scaleZ: 0.5f);
    }

    /// <summary>A quarter round of cloth that starts at the origin and falls towards +Z, with a scalloped hem.</summary>
    public static void StripedAwning(MeshBuilder mesh, Rgb color, float width, float depth)
    {
        // An odd count, so both outer stripes have the main colour: a width of 3.2 gives seven,
        // and anything under 0.84 gives one.
        var stripes = (int)(width / 0.84f) * 2 + 1;
        var stripeWidth = width / stripes;
        for (var stripe = 0; stripe < stripes; stripe++)
        {
            var cloth = stripe % 2 == 0 ? color : Palette.Cream;
            var left = stripe * stripeWidth - width / 2;
            // Here u runs across the stripe and v down the quarter circle, from a height of 0.4 at
            // the back to 0 at the full depth.
            mesh.Cloth(
                cloth,
                2,
                6,
                (u, v) => new(left + u * stripeWidth, 0.4f * float.CosPi(v / 2), depth * float.SinPi(v / 2))
            );
            // Turns a disc upright at the hem, so that its lower half hangs below the cloth as the
            // scallop.
            using var scallop = mesh.Place(new(left + stripeWidth / 2, 0, depth - 0.04f), pitch: 90);
            mesh.Cylinder(cloth, stripeWidth / 2, 0.04f, bevel: 0.01f);
        }
    }

    public static void Parasol(MeshBuilder mesh, Rgb color, float radius, float height)
    {
        const int Panels = 10;
        mesh.Cylinder(Palette.Cream, 0.045f, height + 0.4f);
        mesh.Cylinder(Palette.Steel, 0.2f, 0.1f);
        mesh.Ball(color, 0.09f, Up(height + 0.46f));
        (float, float)[] profile = [(radius, 0), (radius * 0.85f, 0.17f), (radius * 0.5f, 0.33f), (0, 0.42f)];
        // Each panel is a slice of 36 degrees. Panels has to be even, or two of the same colour
        // would meet where the circle closes.
        for (var panel = 0; panel < Panels; panel++)
        {
            mesh.Lathe(
                panel % 2 == 0 ? color : Palette.Cream,
                profile,
                Up(height),
                panel * 360f / Panels,
                (panel + 1) * 360f / Panels
            );
        }
    }

    public static void Posts(MeshBuilder mesh, Rgb color, float width, float height)
    {
        foreach (var side in BothSides)
        {
            // Set in by 0.05 from the ends of the width, which is where the cord of a garland
            // starts and ends.
            mesh.Cylinder(color, 0.07f, height, new(side * (width / 2 - 0.05f), 0, Back));
            mesh.Cylinder(color.Darker(0.15f), 0.14f, 0.14f, new(side * (width / 2 - 0.05f), 0, Back));
        }
    }

    /// <summary>A cord between two posts, with something hung from it at every <paramref name="spacing"/>.</summary>
    public static void Garland(MeshBuilder mesh, Rgb postColor, float width, float spacing, Action<int> hang)
    {
        const float Height = 2.45f;
        // Maps 0 to 1 onto the cord from left to right: it is at 2.35 at the posts and sags to
        // 2.10 in the middle.
        Vector3 OnCord(float along) =>
            new((along - 0.5f) * (width - 0.1f), Height - 0.1f - 0.25f * float.SinPi(along), Back);

        Posts(mesh, postColor, width, Height);
        mesh.Ball(Palette.Gold, 0.12f, OnCord(0) + Up(0.15f));
        mesh.Ball(Palette.Gold, 0.12f, OnCord(1) + Up(0.15f));
        // Nine points make eight equal steps, so the cord includes both of its ends.
        mesh.Tube(Palette.Rope, 0.025f, [.. Enumerable.Range(0, 9).Select(step => OnCord(step / 8f))]);
        // Rounds down, and the items then share the whole width evenly, so the true gap is at
        // least the spacing. A width below the spacing hangs nothing.
        var count = (int)(width / spacing);
        for (var index = 0; index < count; index++)
        {
            // Puts the origin on the cord at the middle of the item's share, so hang draws
            // downwards from 0 and no item meets a post.
            using var placed = mesh.Place(OnCord((index + 0.5f) / count), pitch: -22);
            hang(index);
        }
    }

    private static void Lantern(MeshBuilder mesh, Rgb color)
    {
        mesh.Cylinder(Palette.DarkWood, 0.09f, 0.08f, Up(-0.08f));
        // Opened after the cap, which stays unlit. The ball's top, at about -0.04, is hidden
        // inside that cap.
        using var glow = mesh.With(Finish.Glow, 0.6f);
        mesh.Ball(color, 0.2f, Up(-0.26f), scaleY: 1.1f);
    }
}
