/*
 * Draws five stars at fixed relative places, each posed purely from the draw list's clock, so no
 * state is kept between frames.
 */
namespace Runtime.UI;

/// <summary>Stars that light up and go out in turn, all over the widget.</summary>
public sealed class Sparkles : Widget
{
    private const double Period = 2.2;

    private static readonly Anchor[] Places =
    [
        new(0.1f, 0.24f),
        new(0.88f, 0.7f),
        new(0.74f, 0.1f),
        new(0.18f, 0.8f),
        new(0.95f, 0.34f),
    ];

    public override bool PaintsItself => true;

    protected override void DrawContent(DrawList list)
    {
        for (var i = 0; i < Places.Length; i++)
        {
            // Each star runs a fifth of a period ahead of the one before: at 0 seconds the phases
            // are 0, 0.2, 0.4, 0.6 and 0.8.
            var phase = (float)((list.Seconds / Period + (double)i / Places.Length) % 1);
            var box = Rect.Around(LocalBounds.PointAt(Places[i]), new Vector2(i % 2 == 0 ? 52 : 36));
            // The sine peaks at phase 1/3 and is back to 0 at 2/3; the floor holds it there for
            // the last third.
            list.AddPosed(Skin.Sparkle, box, Math.Max(0, float.SinPi(phase * 1.5f)), phase, Rgb.White);
        }
    }
}
