namespace Runtime.Gameplay;

/// <summary>Makes its widget pop up, drift upward and fade, afresh at each activation.</summary>
public sealed class FloatAway : Component, IFrameListener
{
    public const float Seconds = 1.2f;

    private const float PopSeconds = 0.25f;
    private const float FadeSeconds = 0.3f;
    private const float Rise = 90;

    private float _age;

    public void OnFrame(float seconds)
    {
        _age += seconds;
        Pose();
    }

    protected override void OnActivated()
    {
        _age = 0;
        Pose();
    }

    private void Pose()
    {
        var widget = (Widget)Node;
        widget.Scale = Ease.OutBack.At(Scalar.Clamp01(_age / PopSeconds));
        widget.Offset = new Vector2(0, -Rise * Ease.OutQuad.At(Scalar.Clamp01(_age / Seconds)));
        widget.Alpha = Scalar.Clamp01((Seconds - _age) / FadeSeconds);
    }
}
