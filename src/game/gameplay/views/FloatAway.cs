namespace Runtime.Gameplay;

/// <summary>Makes its widget pop up, drift upward and fade, afresh at each activation.</summary>
public sealed class FloatAway : Component, IFrameListener
{
    public const float Seconds = 1.2f;

    private const float PopSeconds = 0.25f;

    // A second pop starts from this share of the first's way, so the label swells rather than vanishing and regrowing.
    private const float RepopFrom = 0.2f;
    private const float FadeSeconds = 0.3f;
    private const float Rise = 90;

    private float _age;
    private float _popAge;

    public void OnFrame(float seconds)
    {
        (_age, _popAge) = (_age + seconds, _popAge + seconds);
        Pose();
    }

    /// <summary>Pops again where it is, as it goes on rising: what it shows has changed.</summary>
    public void Pop()
    {
        _popAge = PopSeconds * RepopFrom;
        Pose();
    }

    protected override void OnActivated()
    {
        _age = _popAge = 0;
        Pose();
    }

    private void Pose()
    {
        var widget = (Widget)Node;
        widget.Scale = Ease.OutBack.At(Scalar.Clamp01(_popAge / PopSeconds));
        widget.Offset = new Vector2(0, -Rise * Ease.OutQuad.At(Scalar.Clamp01(_age / Seconds)));
        widget.Alpha = Scalar.Clamp01((Seconds - _age) / FadeSeconds);
    }
}
