namespace Runtime.Gameplay;

/// <summary>
/// Makes its widget pop up, drift upward and fade, afresh at each activation. It may be told to rise beside its spot or
/// from higher or lower than it, smaller, to stop short under something that it must not cover, or to go where it has
/// no room.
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
    private float _lift;
    private float _size = 1;

    /// <summary>Whether it has gone before its time, for want of room: it is not drawn until it is activated again.</summary>
    public bool IsWithdrawn { get; private set; }

    /// <summary>How far the widget rises beside its own spot, in canvas units across.</summary>
    public float Aside { get; private set; }

    /// <summary>Whether it is still popping up, small enough that a move from where it opened goes unseen.</summary>
    public bool IsPopping => _age < PopSeconds;

    /// <summary>The share of its own size that it is drawn at.</summary>
    public float Size => _size;

    /// <summary>The box on the canvas that the widget covers now, at full size and swollen by its pop, without standing aside.</summary>
    public Rect Here =>
        Rect.Around(((Widget)Node).Center - new Vector2(Aside, 0), ((Widget)Node).Size * Unit * Swell * _size);

    /// <summary>The box that the widget covers from where it is now to the top of its rise, as <see cref="Here"/>.</summary>
    public Rect WayUp => Here.Union(Here.Moved(new Vector2(0, -(MathF.Min(Rise, _mostRise) - _risen) * Unit)));

    // Canvas units to one of the widget's own.
    private float Unit => MathF.Sqrt(MathF.Abs(((Widget)Node.Parent!).ToCanvas.GetDeterminant()));

    public void OnFrame(float seconds)
    {
        (_age, _popAge) = (_age + seconds, _popAge + seconds);
        Pose();
    }

    /// <summary>
    /// From now on rises moved that far on the canvas, across beside its own spot and up or down from where it would
    /// rise, and is drawn at that share of its own size.
    /// </summary>
    public void Place(Vector2 moved, float size)
    {
        // A move or a size that is not a number, as under a parent drawn at no size, leaves it where it is.
        var lift = _lift - moved.Y / Unit;
        if (!float.IsFinite(moved.X) || !float.IsFinite(lift) || !(size > 0) || !float.IsFinite(size))
        {
            return;
        }

        (Aside, _lift, _size) = (Aside + moved.X, lift, size);
        Pose();
    }

    /// <summary>
    /// Rises no further than to bring its top, as <see cref="Here"/> has it, to that height on the canvas, or stops
    /// where it is if that is higher.
    /// </summary>
    public void StopUnder(float top)
    {
        // Never lower than it has risen, nor higher than its rise: a top that is not a number stops it nowhere.
        var under = _risen + (Here.Min.Y - top) / Unit;
        _mostRise = float.IsNaN(under) ? _mostRise : MathF.Max(MathF.Min(_mostRise, under), _risen);
        Pose();
    }

    /// <summary>Is not drawn this frame.</summary>
    public void Hold() => ((Widget)Node).Alpha = 0;

    /// <summary>Goes at once, and stays gone for the rest of its rise.</summary>
    public void Withdraw()
    {
        IsWithdrawn = true;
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
        _age = _popAge = Aside = _lift = 0;
        _size = 1;
        _mostRise = Rise;
        IsWithdrawn = false;
        Pose();
    }

    private void Pose()
    {
        var widget = (Widget)Node;
        _risen = MathF.Min(Rise * Ease.OutQuad.At(Scalar.Clamp01(_age / Seconds)), _mostRise);
        widget.Scale = Ease.OutBack.At(Scalar.Clamp01(_popAge / PopSeconds)) * _size;
        widget.Offset = new Vector2(0, -_lift - _risen);
        widget.Alpha = IsWithdrawn ? 0 : Scalar.Clamp01((Seconds - _age) / FadeSeconds);
        if (Aside != 0)
        {
            // Through the centre, which holds in a mirrored layout too.
            widget.Center += new Vector2(Aside, 0);
        }
    }
}
