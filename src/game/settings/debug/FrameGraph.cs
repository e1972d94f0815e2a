/*
 * Records frame times in a ring of 120 slots and paints them as bars with a frame rate above.
 * OnFrame writes one slot per frame, and DrawContent reads the ring from the same index, so the
 * oldest frame stands at the left.
 */
namespace Runtime.Settings;

/// <summary>The lengths of the latest frames as bars. One that reaches the top took a twentieth of a second.</summary>
internal sealed class FrameGraph : Widget, IFrameListener
{
    private const float TallestSeconds = 0.05f;
    private const float SmoothSeconds = 0.02f;

    private readonly float[] _frames = new float[120];
    private readonly Label _rate;
    /// <summary>
    /// The slot to be written next, which is also the oldest once the ring is full.
    /// </summary>
    private int _next;

    public FrameGraph() =>
        _rate = this.Sized(480, 150)
            .On(Skin.Plate(UiColors.Night, radius: 8, alpha: 200))
            .Add(Kit.Outlined(size: 32).At(Anchor.TopLeft, 12, 4));

    public void OnFrame(float seconds)
    {
        _frames[_next] = FrameTime.Current.UnscaledDelta;
        _next = (_next + 1) % _frames.Length;
        if (_next % 30 == 0)
        {
            // Slots not yet filled hold zero and are not counted: 30 frames of 0.02 s give 30 /
            // 0.6 = 50 fps.
            _rate.Text = $"{_frames.Count(frame => frame > 0) / _frames.Sum():0} fps";
        }
    }

    public override bool PaintsItself => true;

    protected override void DrawContent(DrawList list)
    {
        var (width, height) = (LocalBounds.Width / _frames.Length, LocalBounds.Height);
        for (var bar = 0; bar < _frames.Length; bar++)
        {
            var frame = _frames[(_next + bar) % _frames.Length];
            // A frame of 0.025 s fills half the height, and longer ones are cut off at the top.
            var tall = height * Scalar.Clamp01(frame / TallestSeconds);
            list.Add(
                Sprite.Solid,
                new Rect(bar * width, height - tall, width, tall),
                frame <= SmoothSeconds ? Tone.Green.Top : Tone.Orange.Top
            );
        }
    }
}
