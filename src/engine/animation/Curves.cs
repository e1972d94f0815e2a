namespace Runtime.Engine;

/// <summary>Shapes for the tracks of a <see cref="Clip"/>. Each takes the progress <c>t</c>, from 0 to 1.</summary>
public static class Curves
{
    /// <summary>Swings between −1 and 1, starting from 0.</summary>
    public static float Wave(float t, float cycles = 1, float phase = 0) => float.SinPi(2 * (t * cycles + phase));

    /// <summary>Rises from 0 to 1 and lands again, so many times.</summary>
    public static float Hop(float t, float times = 1) => MathF.Abs(float.SinPi(t * times));

    /// <summary>Eases from key to key. The keys are in order of progress.</summary>
    public static float Keys(float t, params ReadOnlySpan<(float At, float Value)> keys)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            if (t < keys[i].At)
            {
                return float.Lerp(keys[i - 1].Value, keys[i].Value, Scalar.SmoothStep(keys[i - 1].At, keys[i].At, t));
            }
        }

        return keys[^1].Value;
    }
}
