using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>The small ornaments that equipment and pets share.</summary>
internal static class Trimmings
{
    public static readonly Rgb Pearl = 0xFFF1FA;
    public static readonly Rgb Aqua = 0x6FF7F0;
    public static readonly Rgb Brass = 0xE9A23B;

    private static readonly ParticleStyle Twinkle = new()
    {
        Shape = ParticleShape.Sparkle,
        Loops = true,
        Count = 3,
        Lifetime = 1.3f,
        Area = new(0.4f, 0.3f, 0.4f),
        Speed = (0.1f, 0.3f),
        Size = (0.14f, 0.26f),
        Spin = 60,
    };

    /// <summary>Legendary things and better twinkle, each rarity more thickly and in its own colour.</summary>
    /// <param name="model">What twinkles.</param>
    /// <param name="rarity">From 1, common, to 6, mythic.</param>
    /// <param name="at">The middle of the twinkling.</param>
    public static Node Twinkling(this Node model, int rarity, Vector3 at) =>
        rarity switch
        {
            4 => model.With((Twinkle with { Colors = [Palette.PaleGold] }).AsEffect(at: at)),
            5 => model.With((Twinkle with { Colors = [Palette.PaleGold, Palette.Coral], Count = 5 }).AsEffect(at: at)),
            6 => model.With((Twinkle with { Colors = [Aqua, Palette.Pink, Pearl], Count = 8 }).AsEffect(at: at)),
            _ => model,
        };

    public static void Lamp(this MeshBuilder mesh, Rgb color, float radius, Vector3 at)
    {
        using var glow = mesh.With(Finish.Glow, 0.8f);
        mesh.Ball(color, radius, at);
    }

    /// <summary>A star that faces forward.</summary>
    public static void Star(this MeshBuilder mesh, Rgb color, float radius, Vector3 at) =>
        mesh.Cutout(color, Outline.Star(5, radius, radius * 0.48f), radius * 0.4f, at, bevel: radius * 0.12f);

    /// <summary>An open fan of ribs that faces forward, hinged at <paramref name="at"/>.</summary>
    public static void Scallop(this MeshBuilder mesh, Rgb color, float length, Vector3 at)
    {
        for (var rib = -2; rib <= 2; rib++)
        {
            var tip = new Vector3(MathF.Sin(rib * 0.38f), MathF.Cos(rib * 0.38f), 0) * length * 0.8f;
            mesh.Capsule(rib % 2 == 0 ? color : color.Lighter(0.35f), length * 0.08f, at, at + tip, length * 0.2f);
        }
    }

    /// <summary>A level ring of beads around <paramref name="at"/>.</summary>
    public static void Beads(this MeshBuilder mesh, Rgb color, int count, float ring, float radius, Vector3 at)
    {
        using var coarse = mesh.Detailed(0.55f);
        for (var bead = 0; bead < count; bead++)
        {
            mesh.Ball(color, radius, at + OnRing(ring, (bead + 0.5f) * MathF.Tau / count));
        }
    }

    /// <summary>A pair of shining eyes; <paramref name="right"/> is where the right one is.</summary>
    public static void Eyes(this MeshBuilder mesh, Vector3 right, float radius = 0.045f)
    {
        using var coarse = mesh.Detailed(0.7f);
        foreach (var side in BothSides)
        {
            var eye = right with { X = right.X * side };
            mesh.Ball(0x2E2233, radius, eye, scaleY: 1.25f, scaleZ: 0.8f);
            mesh.Ball(Palette.White, radius * 0.36f, eye + new Vector3(0.3f, 0.5f, 0.6f) * radius);
        }
    }

    /// <summary>Builds the right half of something, and then its mirror image.</summary>
    public static void Mirrored(this MeshBuilder mesh, Action half)
    {
        half();
        using var mirror = mesh.Stretch(x: -1);
        half();
    }

    /// <summary>A smooth tube that thins to a third along the points: tails, tentacles, horns.</summary>
    public static void Tendril(this MeshBuilder mesh, Dye color, float radius, params Vector3[] through) =>
        mesh.Tube(color, radius, Curve(through, 3), radius / 3);

    /// <summary>A horn with a ridge that winds up it, standing on the origin.</summary>
    public static void Tusk(this MeshBuilder mesh, Rgb ridge, float radius, float length)
    {
        mesh.Cone(Pearl, radius, length);
        Vector3[] spiral =
        [
            .. Enumerable
                .Range(0, 26)
                .Select(step => OnRing(radius * (1 - step / 30f), step * 0.9f, length * step / 29)),
        ];
        mesh.Tube(ridge, radius * 0.26f, spiral, radius * 0.12f);
    }
}
