/*
 * Animates three copies of one drawn letter from a single clock, _age. OnFrame advances it and
 * derives each copy's place, size and opacity, and activation restarts it.
 */
namespace Runtime.Characters;

/// <summary>The snores that drift up from a dozing worker.</summary>
public sealed class SleepEffect : Widget, IFrameListener
{
    private const float SecondsPerSnore = 2.1f;

    private static readonly Sprite Snore = Sprite.Icon(
        (canvas, _) => canvas.PaintPath($"M24 24H76L24 76H76", Brush.Stroke(0xDDF2FF, 20))
    );

    private readonly Image[] _snores = [.. Enumerable.Range(0, 3).Select(_ => new Image(Snore).Fill())];
    private float _age;

    public SleepEffect()
    {
        IgnoresPointer = true;
        this.Sized(40).With(_snores);
    }

    public void OnFrame(float seconds)
    {
        _age += seconds;
        for (var i = 0; i < _snores.Length; i++)
        {
            // Copies start a third of a cycle apart, 0.7 seconds. Until its turn a copy is held at
            // phase 0, where its opacity is 0. Halfway, at 0.5, it is fully opaque at scale 0.75
            // and offset (75, -25).
            var phase = MathF.Max(0, _age / SecondsPerSnore - (float)i / _snores.Length) % 1;
            _snores[i].Offset = new Vector2(62 + 40 * phase + 7 * float.SinPi(3 * phase), 10 - 70 * phase);
            _snores[i].Scale = 0.4f + 0.7f * phase;
            _snores[i].Alpha = Scalar.Clamp01(2 * float.SinPi(phase));
        }
    }

    protected override void OnActivated()
    {
        // The zero-length frame applies the restart at once, so copies left midway by the last nap
        // are not seen.
        _age = 0;
        OnFrame(0);
    }
}
