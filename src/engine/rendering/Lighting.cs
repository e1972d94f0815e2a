namespace Runtime.Engine;

/// <summary>The light and the sky. A strong, tinted ambient and a weak sun turn shade lilac instead of grey.</summary>
public sealed record Lighting
{
    public static readonly Lighting Day = new();

    public static readonly Lighting Sunset = new()
    {
        SunHeight = 34,
        Sun = 0x6E4818,
        SkyLight = 0xBCA6CC,
        GroundLight = 0xC49494,
        Zenith = 0x8A7AD8,
        Horizon = 0xFFC08A,
    };

    public static readonly Lighting Night = new()
    {
        Sun = 0x423444,
        SkyLight = 0x847CD2,
        GroundLight = 0xA07CAC,
        Zenith = 0x1B1B4E,
        Horizon = 0x4A4A9A,
        Stars = 1,
    };

    /// <summary>Hard, cool light under a black sky.</summary>
    public static readonly Lighting Moon = Night with
    {
        SunHeight = 42,
        Sun = 0x605C4C,
        SkyLight = 0x9E9ED0,
        GroundLight = 0x9A8EB8,
        Zenith = 0x120E30,
        Horizon = 0x2E2466,
    };

    /// <summary>For icons and previews. Its sun is placed relative to the camera.</summary>
    public static readonly Lighting Studio = new()
    {
        SunYaw = 216,
        SunHeight = 39,
        GroundShade = 0,
    };

    /// <summary>The heading towards the sun. The default is behind the left shoulder of a camera at yaw 0.</summary>
    public float SunYaw { get; init; } = 235;

    /// <summary>Degrees above the horizon.</summary>
    public float SunHeight { get; init; } = 50;

    public Rgb Sun { get; init; } = 0x4D4A26;
    public Rgb SkyLight { get; init; } = 0xBFBDDE;
    public Rgb GroundLight { get; init; } = 0xBD9E9E;

    /// <summary>How much walls darken just above height 0.</summary>
    public float GroundShade { get; init; } = 0.16f;

    /// <summary>The background at the top of the picture.</summary>
    public Rgb Zenith { get; init; } = 0x62BDF5;

    public Rgb Horizon { get; init; } = 0xD6F3FF;

    /// <summary>The brightness of the stars in the background, from 0 to 1.</summary>
    public float Stars { get; init; }

    public Vector3 TowardSun => Vector3.Transform(Vector3.UnitZ, Rotations.FromAngles(-SunHeight, SunYaw));
}
