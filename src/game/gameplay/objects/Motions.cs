namespace Runtime.Gameplay;

/// <summary>The small movements that things on the stage share.</summary>
public static class Motions
{
    public const float WorkingPulseSeconds = 0.4f;

    private const float PopSeconds = 0.3f;
    private const float PopStartScale = 0.2f;

    public static Vector3 WorkingPulse { get; } = new(1.1f, 1.3f, 1.1f);

    /// <summary>Swells from full size to a scale and back, until the tween is killed.</summary>
    public static Tween Pulse(this Node node, Vector3 scale, float seconds)
    {
        node.LocalScale = Vector3.One;
        return node.TweenLocalScale(scale, seconds).Eased(Ease.InOutSine).Repeated(backAndForth: true);
    }

    /// <summary>Grows to full size with a little bounce.</summary>
    public static Tween SpringIn(this Node node, float fromScale = PopStartScale)
    {
        node.KillTweens();
        node.LocalScale = new Vector3(fromScale);
        return node.TweenLocalScale(Vector3.One, PopSeconds).Eased(Ease.OutBack);
    }
}
