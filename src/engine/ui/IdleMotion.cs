namespace Runtime.Engine.UI;

/// <summary>Endless decorative movement. It is added while drawing, so it costs nothing and never moves a target.</summary>
public enum IdleMotion
{
    None,
    Spin,
    Pulse,
    Bob,

    /// <summary>A short shake every couple of seconds.</summary>
    Wiggle,
}

internal static class IdleMotions
{
    public static Matrix3x2 At(this IdleMotion motion, double seconds, Vector2 pivot)
    {
        float Phase(float period) => (float)(seconds / period % 1);
        float Wave(float period) => float.SinPi(2 * Phase(period));

        return motion switch
        {
            IdleMotion.Spin => Matrix3x2.CreateRotation(MathF.Tau * Phase(18), pivot),
            IdleMotion.Pulse => Matrix3x2.CreateScale(1 + 0.045f * Wave(1.1f), pivot),
            IdleMotion.Bob => Matrix3x2.CreateTranslation(0, 9 * Wave(1.6f)),
            IdleMotion.Wiggle => Matrix3x2.CreateRotation(0.2f * Wave(0.2f) * Math.Max(0, 1 - 3 * Phase(2.4f)), pivot),
            _ => Matrix3x2.Identity,
        };
    }
}
