namespace Runtime.Engine;

/// <summary>Seeded random draws that come out the same on every machine (SplitMix64).</summary>
public sealed class RandomSource(int seed)
{
    private const int FloatSteps = (1 << 24) - 1;

    private ulong _state = (ulong)seed;

    /// <summary>The running game's source, for everything that can change a save.</summary>
    public static RandomSource Game => GameHost.Current.Random;

    /// <inheritdoc cref="GameHost.CosmeticRandom"/>
    public static RandomSource Cosmetic => GameHost.Current.CosmeticRandom;

    /// <summary>From 0 to 1, both included.</summary>
    public float Value() => (float)(Next() >> 40) / FloatSteps;

    /// <summary>Excludes <paramref name="max"/>. An empty range gives <paramref name="min"/>.</summary>
    public int Range(int min, int max) => max <= min ? min : (int)(min + (long)(Next() % (ulong)((long)max - min)));

    /// <summary>Includes both ends.</summary>
    public float Range(float min, float max) => min + (max - min) * Value();

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public void Shuffle<T>(IList<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var other = Range(0, i + 1);
            (items[i], items[other]) = (items[other], items[i]);
        }
    }

    public Vector2 InUnitDisc()
    {
        var (sin, cos) = MathF.SinCos(Value() * MathF.Tau);
        return new Vector2(cos, sin) * MathF.Sqrt(Value());
    }

    private ulong Next()
    {
        var mixed = _state += 0x9E3779B97F4A7C15;
        mixed = (mixed ^ (mixed >> 30)) * 0xBF58476D1CE4E5B9;
        mixed = (mixed ^ (mixed >> 27)) * 0x94D049BB133111EB;
        return mixed ^ (mixed >> 31);
    }
}
