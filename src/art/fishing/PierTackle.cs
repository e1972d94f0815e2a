/*
 * Keeps the rod colours together with the meshes and particle styles used on the water.
 * FishingIcons draws a rod icon from each entry of Rods, numbering them by position. The particle
 * styles are copies of Effects.Ripple and Effects.Splash, so values not set here follow those.
 */
using static Runtime.Art.Palette;
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

public sealed record RodColors(Rgb Blank, Rgb Trim, Rgb Grip);

/// <summary>The rods' colours, and what is seen on the water during a cast.</summary>
public static class PierTackle
{
    /// <summary>In the order of their ids: bamboo, fibreglass, carbon, gold.</summary>
    public static readonly RodColors[] Rods =
    [
        new(0xE2C36B, 0x6FA83E, DarkWood),
        new(Red, White, Rope),
        new(Charcoal, 0x3FE0F0, Indigo),
        new(Gold, 0xFF4F8B, Plum),
    ];

    public static readonly Mesh Float = new(mesh =>
    {
        mesh.Ball(White, 0.24f);
        mesh.Ball(Red, 0.25f, Up(0.02f), coverage: 0.5f);
        mesh.Capsule(White, 0.04f, Up(0.2f), Up(0.55f));
        mesh.Ball(Yellow, 0.08f, Up(0.58f));
    });

    public static readonly Mesh FishShadow = new(mesh =>
    {
        using var veil = mesh.With(Finish.Veil, 0.75f);
        // Half the outline, from the nose to a tail tip. The tail notch follows, then the same
        // points mirrored in reverse; side[1..] leaves out the nose, which lies on the axis and
        // would otherwise appear twice.
        Vector2[] side = [new(0, 0.5f), new(0.34f, 0), new(0.32f, -0.6f), new(0.07f, -1.2f), new(0.4f, -1.7f)];
        mesh.Patch(
            0x14285A,
            Outline.Rounded(
                [.. side, new(0, -1.5f), .. side[1..].Reverse().Select(point => point with { X = -point.X })],
                0.2f
            )
        );
    });

    public static readonly ParticleStyle Rings = Effects.Ripple with
    {
        Count = 2,
        Size = (0.3f, 0.7f),
        Lifetime = 1.1f,
    };
    public static readonly ParticleStyle Wake = Effects.Ripple with
    {
        Count = 4,
        Loops = true,
        Trails = true,
        Size = (0.45f, 0.45f),
    };
    public static readonly ParticleStyle Thrash = Effects.Splash with
    {
        Count = 22,
        Speed = (3, 5.5f),
        Size = (0.2f, 0.36f),
        Lifetime = 0.9f,
    };
    /// <summary>
    /// Static fields are initialised in written order, so this must stay below Thrash, whose Size
    /// it keeps.
    /// </summary>
    public static readonly ParticleStyle Spout = Thrash with
    {
        Count = 40,
        Spread = 22,
        Speed = (4, 7.5f),
        Lifetime = 1.1f,
    };
}
