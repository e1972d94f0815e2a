/*
 * Reshapes linear progress into eased progress: At handles both ends itself and picks a formula
 * between them, and the Out and InOut forms of quad, cubic and back call At again with their
 * ease-in.
 */
namespace Runtime.Engine;

/// <summary>
/// A member without an arm in At, such as Linear, returns progress unchanged.
/// </summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InBack,
    OutBack,
    InOutBack,
    OutElastic,
    OutBounce,
}

public static class Easing
{
    /// <summary>
    /// Makes InBack dip to about -0.1 near t = 0.42, so results can leave 0 to 1.
    /// </summary>
    private const float Overshoot = 1.70158f;

    /// <summary>Maps progress from 0 to 1 onto the curve, which starts at 0 and ends at exactly 1.</summary>
    public static float At(this Ease ease, float t) =>
        t switch
        {
            <= 0 => 0,
            >= 1 => 1,
            _ => ease switch
            {
                Ease.InSine => 1 - float.CosPi(t / 2),
                Ease.OutSine => float.SinPi(t / 2),
                Ease.InOutSine => (1 - float.CosPi(t)) / 2,
                Ease.InQuad => t * t,
                Ease.OutQuad => Reversed(Ease.InQuad, t),
                Ease.InOutQuad => BothWays(Ease.InQuad, t),
                Ease.InCubic => t * t * t,
                Ease.OutCubic => Reversed(Ease.InCubic, t),
                Ease.InOutCubic => BothWays(Ease.InCubic, t),
                Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
                Ease.OutBack => Reversed(Ease.InBack, t),
                Ease.InOutBack => BothWays(Ease.InBack, t),
                Ease.OutElastic => 1 - MathF.Pow(2, -10 * t) * float.CosPi(t * 20 / 3),
                Ease.OutBounce => Bounce(t),
                _ => t,
            },
        };

    private static float Reversed(Ease easeIn, float t) => 1 - easeIn.At(1 - t);

    /// <summary>
    /// Both halves meet at 0.5; InQuad at 0.75 gives 1 - 0.25 / 2 = 0.875.
    /// </summary>
    private static float BothWays(Ease easeIn, float t) =>
        t < 0.5f ? easeIn.At(2 * t) / 2 : 1 - easeIn.At(2 - 2 * t) / 2;

    private static float Bounce(float t)
    {
        // Each arc is a parabola lowest at its apex, and neighbours meet at 1, so the curve has no
        // jumps.
        var (apexTime, apex) = (t * 2.75f) switch
        {
            < 1 => (0f, 0f),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        // For t = 0.5 this is 1.375 - 1.5 = -0.125, giving 0.765625.
        var fromApex = t * 2.75f - apexTime;
        return apex + fromApex * fromApex;
    }
}
