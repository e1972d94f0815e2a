namespace Runtime.Core;

// Ties go to the even neighbour.
public static partial class MathHelper
{
    public static Vector3 RoundVector3(Vector3 v) => Vector3.Round(v);

    /// <summary>Moves toward zero to a multiple of one half.</summary>
    public static float RoundToNearestHalf(float value) => value - value % 0.5f;

    public static float RoundToDecimal(float value, int decimals)
    {
        var scale = MathF.Pow(10, Math.Max(decimals, 0));
        return MathF.Round(value * scale) / scale;
    }

    /// <summary>
    /// The candidate nearest to the value, or 0 when there is none. For a negative value the first of two equally near
    /// candidates wins, whatever the preference.
    /// </summary>
    public static float RoundToClosest(float value, ReadOnlySpan<float> candidates, bool preferSmaller = false)
    {
        var best = candidates.IsEmpty ? 0 : candidates[0];
        foreach (var candidate in candidates)
        {
            var gain = MathF.Abs(best - value) - MathF.Abs(candidate - value);
            if (gain > 0 || (gain == 0 && value >= 0 && candidate < best == preferSmaller))
            {
                best = candidate;
            }
        }

        return best;
    }
}
