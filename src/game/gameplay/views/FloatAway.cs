namespace Runtime.Gameplay;

/// <summary>
/// Makes its widget pop up, drift upward and fade, afresh at each activation. It may be told to rise beside its spot, or
/// to stop short under something that it must not cover.
/// </summary>
public sealed class FloatAway : Component, IFrameListener
{
    public const float Seconds = 1.2f;

    private const float PopSeconds = 0.25f;

    // A second pop starts from this share of the first's way, so the label swells rather than vanishing and regrowing.
    private const float RepopFrom = 0.2f;
    private const float FadeSeconds = 0.3f;
    private const float Rise = 90;

    // How much larger than its own size the pop swells it at the most.
    private const float Swell = 1.1f;

    private float _age;
    private float _popAge;
    private float _risen;
    private float _mostRise;

    /// <summary>How far the widget rises beside its own spot, in canvas units across.</summary>
    public float Aside { get; private set; }

    /// <summary>The box on the canvas that the widget covers now, at full size and swollen by its pop, without standing aside.</summary>
    public Rect Here
    {
        get
        {
            var widget = (Widget)Node;
            return Rect.Around(widget.Center - new Vector2(Aside, 0), widget.Size * Unit * Swell);
        }
    }

    /// <summary>The box that the widget covers from where it is now to the top of its rise, as <see cref="Here"/>.</summary>
    public Rect WayUp
    {
        get
        {
            var here = Here;
            return here.Union(here.Moved(new Vector2(0, -(MathF.Min(Rise, _mostRise) - _risen) * Unit)));
        }
    }

    // Canvas units to one of the widget's own.
    private float Unit => MathF.Sqrt(MathF.Abs(((Widget)Node.Parent!).ToCanvas.GetDeterminant()));

    public void OnFrame(float seconds)
    {
        (_age, _popAge) = (_age + seconds, _popAge + seconds);
        Pose();
    }

    /// <summary>Rises that far beside its own spot from now on.</summary>
    public void StandAside(float aside)
    {
        Aside = aside;
        Pose();
    }

    /// <summary>
    /// Rises no further than to bring its top, as <see cref="Here"/> has it, to that height on the canvas, even if that
    /// is below where it is now.
    /// </summary>
    public void StopUnder(float top)
    {
        _mostRise = MathF.Min(_mostRise, _risen + (Here.Min.Y - top) / Unit);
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
        _age = _popAge = Aside = 0;
        _mostRise = Rise;
        Pose();
    }

    private void Pose()
    {
        var widget = (Widget)Node;
        _risen = MathF.Min(Rise * Ease.OutQuad.At(Scalar.Clamp01(_age / Seconds)), _mostRise);
        widget.Scale = Ease.OutBack.At(Scalar.Clamp01(_popAge / PopSeconds));
        widget.Offset = new Vector2(0, -_risen);
        widget.Alpha = Scalar.Clamp01((Seconds - _age) / FadeSeconds);
        if (Aside != 0)
        {
            // Through the centre, which holds in a mirrored layout too.
            widget.Center += new Vector2(Aside, 0);
        }
    }
}
