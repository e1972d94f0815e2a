namespace Runtime.Engine;

/// <summary>Replaces a model's colours while keeping its lights and darks.</summary>
public enum Coat
{
    None,
    Gold,

    /// <summary>Glowing mother-of-pearl.</summary>
    Divine,
}

/// <summary>Changes how a whole mesh looks, on top of the colours and finishes it was built with.</summary>
public readonly record struct Material()
{
    public static Material Plain => new();
    public static Material Gold => new() { Coat = Coat.Gold };
    public static Material Divine => new() { Coat = Coat.Divine };
    public static Material Unlit => new() { Glow = 1 };

    /// <summary>Multiplies the mesh's colours.</summary>
    public Rgb Tint { get; init; } = Rgb.White;

    public float Opacity { get; init; } = 1;

    /// <summary>From 0, lit by the scene, to 1, shining in its own colours.</summary>
    public float Glow { get; init; }

    public Coat Coat { get; init; }

    /// <summary>Darker bands across the mesh's Z axis, as on a conveyor belt.</summary>
    public float StripesPerUnit { get; init; }

    /// <summary>How far the stripes have travelled along +Z.</summary>
    public float Scroll { get; init; }
}
