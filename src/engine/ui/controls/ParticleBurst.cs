namespace Runtime.Engine.UI;

/// <summary>
/// Sprites thrown out from a point. With a target they gather there one after another, as earned coins do; without one
/// they tumble and fade, as confetti does.
/// </summary>
public class ParticleBurst : Widget, IFrameListener
{
    private const float ScatterSeconds = 0.35f;
    private const float FlightSeconds = 0.5f;
    private const float StaggerSeconds = 0.4f;
    private const float TumbleSeconds = 1.5f;
    private const float Gravity = 700;

    private readonly List<Particle> _particles = [];
    private float _age;
    private int _finished;
    private Vector2 _origin;
    private Vector2 _end;
    private Widget? _target;

    public ParticleBurst(Sprite? sprite = null) => (Sprite, IsFloating, IgnoresPointer) = (sprite, true, true);

    /// <summary>Raised once for each particle as it reaches the target or fades out.</summary>
    public event Action? ParticleFinished;

    /// <summary>Raised after the last particle, and at the next frame for a burst of none.</summary>
    public event Action? Finished;

    public Sprite? Sprite { get; set; }
    public float ParticleSize { get; set; } = 72;
    public float Radius { get; set; } = 150;
    public IReadOnlyList<Rgb> Colors { get; set; } = [Rgb.White];
    public bool IsPlaying { get; private set; }

    /// <summary>Starts afresh from a point of the canvas, by default the widget's own middle.</summary>
    public void Play(int count, Vector2? origin = null, Widget? target = null)
    {
        (_origin, _target, _age, _finished, IsPlaying) = (origin ?? Center, target, 0, 0, true);
        _end = target?.Center ?? _origin;
        _particles.Clear();
        var random = RandomSource.Cosmetic;
        for (var i = 0; i < count; i++)
        {
            var wait = StaggerSeconds * i / count;
            var lifetime = wait + (target is null ? TumbleSeconds : ScatterSeconds + FlightSeconds);
            _particles.Add(
                new Particle(random.InUnitDisc() * Radius, random.Range(-7f, 7f), lifetime, random.Pick(Colors))
            );
        }
    }

    void IFrameListener.OnFrame(float seconds)
    {
        if (!IsPlaying)
        {
            return;
        }

        _age += seconds;
        if (_target is { IsActiveInScene: true })
        {
            _end = _target.Center;
        }

        while (_finished < _particles.Count && _particles[_finished].Lifetime <= _age)
        {
            _finished++;
            ParticleFinished?.Invoke();
        }

        if (_finished == _particles.Count)
        {
            (IsPlaying, _target) = (false, null);
            Finished?.Invoke();
        }
    }

    public override bool PaintsItself => true;

    protected override void DrawContent(DrawList list)
    {
        if (Sprite is null || !IsPlaying)
        {
            return;
        }

        var outer = list.Pen;
        list.Pen.Transform = Matrix3x2.CreateScale(list.PixelsPerUnit);
        var scattered = 1 - MathF.Exp(-3 * _age / ScatterSeconds);
        for (var i = _particles.Count - 1; i >= _finished; i--)
        {
            var particle = _particles[i];
            var ending = Scalar.Clamp01(1 - (particle.Lifetime - _age) / FlightSeconds);
            var place = _origin + particle.Scatter * scattered;
            var (scale, radians, alpha) = (scattered * (1 - 0.3f * ending), 0f, 1f);
            if (_target is null)
            {
                place.Y += Gravity * _age * _age / 2;
                (radians, alpha) = (particle.Spin * _age, 1 - ending);
            }
            else
            {
                // The two axes close in at different rates, which bends the flight into an arc.
                place = Vector2.Lerp(place, _end, new Vector2(ending * ending, ending * ending * ending));
            }

            list.AddPosed(Sprite, Rect.Around(place, new Vector2(ParticleSize)), scale, radians, particle.Color, alpha);
        }

        list.Pen = outer;
    }

    private readonly record struct Particle(Vector2 Scatter, float Spin, float Lifetime, Rgb Color);
}
