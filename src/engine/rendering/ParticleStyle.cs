using Runtime.Engine.Modeling;

namespace Runtime.Engine;

/// <summary>The flat shapes that the renderer can draw, in the order its shader knows them.</summary>
public enum ParticleShape
{
    /// <summary>A shaded ball: smoke, steam, dust, snow.</summary>
    Puff,
    Glow,
    Sparkle,
    Star,
    Ring,
    Confetti,
    Heart,
    Drop,
    Bar,
}

/// <summary>One kind of particle. A pair of values is a range that each particle draws from.</summary>
public sealed record ParticleStyle
{
    public ParticleShape Shape { get; init; }

    /// <summary>Tumbling models, one unit across, in place of the flat shape.</summary>
    public Mesh? Mesh { get; init; }

    /// <summary>Each particle takes one of these.</summary>
    public IReadOnlyList<Rgb> Colors { get; init; } = [Rgb.White];

    public float Opacity { get; init; } = 1;

    /// <summary>How many are in a burst or, when looping, alive at once.</summary>
    public int Count { get; init; } = 12;

    /// <summary>An even stream for as long as the emitter plays, in place of one burst.</summary>
    public bool Loops { get; init; }

    public float Delay { get; init; }
    public float Lifetime { get; init; } = 0.8f;

    /// <summary>How fast it all plays: at 2, the delay, each life and every motion in it take half their time.</summary>
    public float SimulationSpeed
    {
        get;
        init => field = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(SimulationSpeed), value, null);
    } = 1;

    /// <summary>Half the size of the box around the node in which particles are born.</summary>
    public Vector3 Area { get; init; }

    public Vector3 Direction { get; init; } = Vector3.UnitY;

    /// <summary>How far from <see cref="Direction"/> they may head, in degrees: 180 is everywhere.</summary>
    public float Spread { get; init; } = 30;

    /// <summary>Heads them all at exactly <see cref="Spread"/>, evenly around: with 90, a ring of dust.</summary>
    public bool IsHollow { get; init; }

    public (float Min, float Max) Speed { get; init; } = (1, 2);

    /// <summary>The rate, per second, at which the starting speed dies away.</summary>
    public float Drag { get; init; }

    /// <summary>Downward acceleration; negative rises.</summary>
    public float Gravity { get; init; }

    public (float Min, float Max) Size { get; init; } = (0.2f, 0.35f);

    /// <summary>The size at the end of life, as a multiple of the size at birth.</summary>
    public float Growth { get; init; } = 1;

    /// <summary>The fastest turn, either way, in degrees a second.</summary>
    public float Spin { get; init; }

    /// <summary>Particles leave by fading; otherwise they shrink away.</summary>
    public bool Fades { get; init; } = true;

    /// <summary>Level with the ground, like ripples, instead of facing the camera.</summary>
    public bool LiesFlat { get; init; }

    /// <summary>Particles stay where they were born when the node moves on, like exhaust.</summary>
    public bool Trails { get; init; }
}
