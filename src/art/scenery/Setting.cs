namespace Runtime.Art;

/// <summary>The look of one coast: its light, its colours, and what grows, stands and floats there.</summary>
public sealed record Setting
{
    public Lighting Lighting { get; init; } = Lighting.Day;

    public Rgb Sand { get; init; } = Palette.Sand;
    public Rgb WetSand { get; init; } = Palette.WetSand;
    public Rgb Lawn { get; init; } = Palette.Grass;
    public Rgb Shallows { get; init; } = Palette.Shallows;
    public Rgb Sea { get; init; } = Palette.Sea;

    public Rgb Planks { get; init; } = 0xF2BE84;
    public Rgb Timber { get; init; } = 0xB9764A;
    public (Rgb Light, Rgb Dark) Tiles { get; init; } = (0xFFF3DC, 0xBFEBDD);
    public Rgb Paving { get; init; } = 0xF7DDBC;
    public Rgb Road { get; init; } = Palette.Road;

    /// <summary>The colour of the counters.</summary>
    public Rgb Accent { get; init; } = Palette.Teal;

    /// <summary>Stalls take these in turn.</summary>
    public IReadOnlyList<Rgb> StallColors { get; init; } =
    [Palette.Red, Palette.Blue, Palette.Orange, Palette.Green, Palette.Plum, Palette.Pink];

    /// <summary>Stalls take these in turn too.</summary>
    public required IReadOnlyList<Canopy> Canopies { get; init; }

    /// <summary>Strewn in this order, so list the large things first.</summary>
    public required IReadOnlyList<Scatter> Scatters { get; init; }

    /// <summary>The guests who come on foot, by template.</summary>
    public required IReadOnlyList<string> Guests { get; init; }
}

/// <summary>Builds what stands over and behind a stall. The machines are at z = 0 and their workers at z = −1.</summary>
public delegate void Canopy(MeshBuilder mesh, Rgb color, float width);

public enum Zone
{
    Lawn,
    Sand,

    /// <summary>The last of the sand before the water.</summary>
    Shore,

    /// <summary>Water close to land.</summary>
    Shallows,
    Sea,

    /// <summary>Dry ground that borders a floor or a way.</summary>
    Verge,
}

/// <summary>Strews props over one zone, about <paramref name="Spacing"/> apart, wherever there is room.</summary>
/// <param name="Range">How far from the middle of the stage; small things need not reach the horizon.</param>
/// <param name="Props">Drawn at random: repeat a name to see it more often.</param>
public sealed record Scatter(Zone Zone, float Spacing, float Range, params string[] Props);
