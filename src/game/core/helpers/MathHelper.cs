namespace Runtime.Core;

/// <summary>The arithmetic the game shares: big amounts, easing, geometry and random draws.</summary>
public static partial class MathHelper
{
    // A factor is applied to an amount as a fraction over this scale. The single-precision overloads form the numerator
    // in single precision on purpose (1.3 becomes 129,999): the tables were balanced with those results.
    private const int Scale = 100_000;
    private const int Half = 50_000;
    private const int Tenth = 10_000;

    /// <summary>Rounds half up. A factor that is not finite gives 0.</summary>
    public static BigInteger Multiply(BigInteger amount, float factor) =>
        float.IsFinite(factor) ? Round(amount * Numerator(factor), Half) : 0;

    /// <inheritdoc cref="Multiply(BigInteger, float)"/>
    public static BigInteger Multiply(BigInteger amount, double factor) =>
        double.IsFinite(factor) ? Round(amount * Numerator(factor), Half) : 0;

    /// <summary>Rounds up when the fraction is at least a tenth. A factor that is not finite gives 0.</summary>
    public static BigInteger MultiplyCeil(BigInteger amount, float factor) =>
        float.IsFinite(factor) ? Round(amount * Numerator(factor), Tenth) : 0;

    /// <inheritdoc cref="MultiplyCeil(BigInteger, float)"/>
    public static BigInteger MultiplyCeil(BigInteger amount, double factor) =>
        double.IsFinite(factor) ? Round(amount * Numerator(factor), Tenth) : 0;

    /// <summary>Truncates, but moves the amount by at least one unit unless the factor is 1.</summary>
    public static BigInteger MultiplyFloor(BigInteger amount, float factor) =>
        NearlyEqual(factor, 1) ? amount : MoveAtLeastOne(amount, Numerator(factor), factor > 1);

    /// <inheritdoc cref="MultiplyFloor(BigInteger, float)"/>
    public static BigInteger MultiplyFloor(BigInteger amount, double factor) =>
        factor == 1 ? amount : MoveAtLeastOne(amount, Numerator(factor), factor > 1);

    /// <summary>Truncates toward zero. Dividing by 0 gives 0.</summary>
    public static BigInteger Divide(BigInteger dividend, BigInteger divisor) => divisor.IsZero ? 0 : dividend / divisor;

    /// <summary>Whether two values differ by no more than single-precision noise.</summary>
    public static bool NearlyEqual(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 8 * float.Epsilon);

    private static BigInteger Numerator(float factor) =>
        factor * Scale is var product && float.IsFinite(product) ? new(product) : Numerator((double)factor);

    private static BigInteger Numerator(double factor) =>
        factor * Scale is var product && double.IsFinite(product) ? new(product) : new BigInteger(factor) * Scale;

    private static BigInteger Round(BigInteger product, int threshold)
    {
        var quotient = BigInteger.DivRem(product, Scale, out var remainder);
        return remainder >= threshold ? quotient + 1 : quotient;
    }

    private static BigInteger MoveAtLeastOne(BigInteger amount, BigInteger numerator, bool grows)
    {
        var quotient = amount * numerator / Scale;
        return quotient != amount ? quotient : amount + (grows ? 1 : -1);
    }
}
