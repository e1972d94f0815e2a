namespace Runtime.Engine;

public static class Scalar
{
    public static float Clamp01(float value) => Clamp(value, 0, 1);

    /// <summary>
    /// The value held between two bounds, which never throws: where the bounds cross, as bounds worked out in floats
    /// may by a rounding, or where a box is larger than the room it is kept in, the lower bound holds, so that a box
    /// too large for its room keeps its top left corner in it. A value that is not a number takes the lower bound,
    /// and 0 where that is not a number either.
    /// </summary>
    public static float Clamp(float value, float min, float max)
    {
        if (value > max)
        {
            value = max;
        }

        if (!(value >= min))
        {
            value = min;
        }

        return float.IsNaN(value) ? 0 : value;
    }

    /// <inheritdoc cref="Clamp(float, float, float)"/>
    public static double Clamp(double value, double min, double max)
    {
        if (value > max)
        {
            value = max;
        }

        if (!(value >= min))
        {
            value = min;
        }

        return double.IsNaN(value) ? 0 : value;
    }

    /// <summary>The value held between two bounds; where they cross, the lower holds.</summary>
    public static int Clamp(int value, int min, int max) => Math.Max(min, Math.Min(value, max));

    /// <inheritdoc cref="Clamp(int, int, int)"/>
    public static long Clamp(long value, long min, long max) => Math.Max(min, Math.Min(value, max));

    /// <summary>Each coordinate held as <see cref="Clamp(float, float, float)"/> holds it.</summary>
    public static Vector2 Clamp(Vector2 value, Vector2 min, Vector2 max) =>
        new(Clamp(value.X, min.X, max.X), Clamp(value.Y, min.Y, max.Y));

    /// <summary>Unlike <see cref="float.Lerp"/>, stays between the two ends.</summary>
    public static float Lerp(float from, float to, float amount) => from + (to - from) * Clamp01(amount);

    /// <summary>How far <paramref name="value"/> has come between the ends, from 0 to 1; 0 when they coincide.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>As <see cref="InverseLerp"/>, easing in and out.</summary>
    public static float SmoothStep(float from, float to, float value)
    {
        var t = InverseLerp(from, to, value);
        return t * t * (3 - 2 * t);
    }

    public static float MoveTowards(float value, float target, float maxStep) =>
        MathF.Abs(target - value) <= maxStep ? target : value + MathF.CopySign(maxStep, target - value);

    /// <summary>The remainder that is never negative.</summary>
    public static float Wrap(float value, float length) =>
        Clamp(value - MathF.Floor(value / length) * length, 0, length);

    /// <summary>The shortest turn between two angles in degrees, from −180 to 180.</summary>
    public static float DeltaAngle(float from, float to)
    {
        var turn = Wrap(to - from, 360);
        return turn > 180 ? turn - 360 : turn;
    }
}
