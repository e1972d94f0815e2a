namespace Runtime.Art;

/// <summary>What one person looks like. The meshes are made once per look and shared by everyone who has it.</summary>
/// <param name="Hair">Built around the middle of the head; see <see cref="Heads"/>.</param>
/// <param name="Outfit">Built from the ground up; see <see cref="Outfits"/>.</param>
public sealed record Look(Rgb Skin, Action<MeshBuilder> Hair, Action<MeshBuilder> Outfit)
{
    public Rgb Trousers { get; init; } = 0x45568C;
    public Rgb Shoes { get; init; } = Palette.Cream;

    /// <summary>Bare arms unless given.</summary>
    public Rgb? Sleeves { get; init; }

    public float Scale { get; init; } = 1;

    public Mesh Head =>
        field ??= new Mesh(mesh =>
        {
            Heads.Face(mesh, Skin);
            Hair(mesh);
        });
    public Mesh Body => field ??= new Mesh(Outfit);

    public Mesh Arm =>
        field ??= new Mesh(mesh =>
        {
            using var coarse = mesh.Detailed(0.8f);
            mesh.Capsule(Sleeves ?? Skin, 0.075f, Vector3.Zero, new(0, -0.25f, 0));
            mesh.Ball(Skin, 0.095f, new(0, -0.32f, 0));
        });

    public Mesh Leg =>
        field ??= new Mesh(mesh =>
        {
            mesh.Cylinder(Trousers, 0.09f, 0.3f, new(0, -0.28f, 0));
            mesh.Box(Shoes, new(0.19f, 0.13f, 0.28f), new(0, -0.34f, 0.04f), bevel: 0.06f);
        });
}

public static class Complexions
{
    public static readonly Rgb Fair = 0xFFDDBF;
    public static readonly Rgb Peach = 0xFFD3AE;
    public static readonly Rgb Tan = 0xF2B98A;
    public static readonly Rgb Bronze = 0xC98A5B;
    public static readonly Rgb Deep = 0x9E6844;
}

public static class HairColors
{
    public static readonly Rgb Chestnut = 0x7A4326;
    public static readonly Rgb Black = 0x33283A;
    public static readonly Rgb Blond = 0xF5BE4A;
    public static readonly Rgb Ginger = 0xD9642E;
    public static readonly Rgb Brown = 0x5A3A2C;
    public static readonly Rgb Silver = 0xD5D5E0;
}
