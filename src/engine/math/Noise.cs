/*
 * Hashes each whole-number corner to a fixed direction and blends the four surrounding slopes, so
 * equal coordinates give equal noise without stored state.
 */
namespace Runtime.Engine;

public static class Noise
{
    /// <summary>Smooth noise between 0 and 1 with about one hill per unit. It is 0.5 at whole coordinates.</summary>
    public static float Gradient(float x, float y)
    {
        var (column, row) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (u, v) = (x - column, y - row);
        var below = float.Lerp(Slope(column, row, u, v), Slope(column + 1, row, u - 1, v), Fade(u));
        var above = float.Lerp(Slope(column, row + 1, u, v - 1), Slope(column + 1, row + 1, u - 1, v - 1), Fade(u));
        // Unit directions keep the blend within about ±0.707, which the division brings to ±0.5
        // around the middle.
        return Scalar.Clamp01(0.5f + float.Lerp(below, above, Fade(v)) / MathF.Sqrt(2));
    }

    /// <summary>
    /// Flat at 0 and 1, so neighbouring cells join without a crease.
    /// </summary>
    private static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    private static float Slope(int column, int row, float u, float v)
    {
        var hash = (uint)column * 0x9E3779B1 ^ (uint)row * 0x85EBCA6B;
        hash = (hash ^ (hash >> 15)) * 0x2C1B3C6D;
        var (sin, cos) = MathF.SinCos((hash >> 16) * (MathF.Tau / 65536));
        return cos * u + sin * v;
    }
}
