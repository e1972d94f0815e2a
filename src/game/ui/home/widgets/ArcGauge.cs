/*
 * Draws a quarter-ring gauge from two images, a dark track and a narrower gold filling over it,
 * whose ring sprites are made once and shared by all gauges.
 */
using SkiaSharp;

namespace Runtime.UI;

/// <summary>The top quarter of a ring, which fills from the left.</summary>
public sealed class ArcGauge : Widget
{
    /// <summary>
    /// The part of the circle that counts as full: a progress of 0.5 fills 0.125 of it.
    /// </summary>
    private const float Share = 0.25f;

    private static readonly Sprite Track = Ring(width: 10);
    private static readonly Sprite Filling = Ring(width: 5.5f);

    /// <summary>
    /// Stands at a full quarter, as Arc sets it, until Show is called.
    /// </summary>
    private readonly Image _filling = Arc(Filling, UiColors.Gold);

    public ArcGauge(float diameter) => this.Sized(diameter).Turned(45).With(Arc(Track, UiColors.Night), _filling);

    /// <param name="progress">From 0 to 1.</param>
    public void Show(float progress) => _filling.FillAmount = progress * Share;

    private static Image Arc(Sprite ring, Rgb color) =>
        new Image(ring) { FillDirection = FillDirection.Clockwise, FillAmount = Share }
            .Tinted(color)
            .Fill();

    private static Sprite Ring(float width) =>
        Sprite.Picture(
            100,
            100,
            (canvas, box) =>
            {
                using var paint = new SKPaint
                {
                    Color = SKColors.White,
                    IsAntialias = true,
                    IsStroke = true,
                    StrokeWidth = width,
                };
                // At radius 44 the 10-wide track reaches 49 from the centre, just inside the
                // 100-unit picture.
                canvas.DrawCircle(box.MidX, box.MidY, 44, paint);
            }
        );
}
