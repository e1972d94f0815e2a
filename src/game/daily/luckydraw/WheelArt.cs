/*
 * Draws the wheel's pictures in code, each as a sprite made once and kept in a static property.
 * Face and Highlight share the outline from Wedge, so a highlight covers its wedge exactly. Rim,
 * Stand and Pointer are built up in layers, where a later shape covers part of an earlier one, so
 * the order of the paint calls decides what is seen.
 */
using SkiaSharp;

namespace Runtime.Daily;

/// <summary>The parts of the lucky wheel. The first wedge points up, and the others follow clockwise.</summary>
internal static class WheelArt
{
    public const int Wedges = 10;

    /// <summary>
    /// Static initialisers run from top to bottom, so this point and the tones stay above the
    /// sprites whose drawing uses them.
    /// </summary>
    private static readonly SKPoint Middle = new(50, 50);
    /// <summary>
    /// Five tones over ten wedges give opposite wedges the same tone and neighbours different ones.
    /// With 11 wedges the last and the first would both be red and touch.
    /// </summary>
    private static readonly Tone[] WedgeTones = [Tone.Red, Tone.Orange, Tone.Teal, Tone.Plum, Tone.Blue];

    public static Sprite Face { get; } =
        Sprite.Picture(
            100,
            100,
            (canvas, _) =>
            {
                for (var wedge = 0; wedge < Wedges; wedge++)
                {
                    var tone = WedgeTones[wedge % WedgeTones.Length];
                    canvas.PaintPath(Wedge(49.6f), Brush.Gradient(tone.Top, tone.Lip, 8, 50));
                    canvas.PaintPath(Wedge(49.6f), Brush.Stroke(Tone.Cream.Bottom, 0.8f));
                    canvas.PaintCircle(new(50, 29), 1.5f, Brush.Solid(Rgb.White, 150));
                    canvas.PaintCircle(new(50, 34), 0.9f, Brush.Solid(Rgb.White, 120));
                    // Each wedge is drawn pointing up and the canvas is turned 36 degrees for the
                    // next, so after ten the canvas stands upright again.
                    canvas.RotateDegrees(360f / Wedges, Middle.X, Middle.Y);
                }

                canvas.PaintCircle(Middle, 48.6f, Brush.Stroke(UiColors.Shadow, 2.6f, alpha: 50));
            }
        );

    public static Sprite Highlight { get; } =
        Sprite.Picture(100, 100, (canvas, _) => canvas.PaintPath(Wedge(49.6f), Brush.Solid(Rgb.White, 215)));

    public static Sprite Rim { get; } =
        Sprite.Picture(
            100,
            100,
            (canvas, _) =>
            {
                // The discs go from largest to smallest, and each leaves a ring of the one below:
                // 0.7, 1.1, 4.4 and 0.9 wide.
                canvas.PaintCircle(Middle, 50, Brush.Solid(Tone.Orange.Outline));
                canvas.PaintCircle(Middle, 49.3f, Tone.Orange.Face(0, 100));
                canvas.PaintCircle(Middle, 48.2f, Brush.Gradient(Tone.Red.Bottom, Tone.Red.Lip, 0, 100));
                canvas.PaintCircle(Middle, 43.8f, Tone.Orange.Face(100, 0));
                canvas.PaintCircle(Middle, 42.9f, Brush.Solid(Tone.Orange.Outline));
            }
        );

    public static Sprite Stand { get; } =
        Sprite.Picture(
            100,
            50,
            (canvas, _) =>
            {
                var wood = Tone.Wood;
                var plinth = new SKRect(8, 38, 92, 49);
                // The stroke lies half inside the path, and the fill painted next covers that
                // half, leaving an outline 0.9 wide like the plinth's inset.
                canvas.PaintPath($"M38 2H62L80 42H20Z", Brush.Stroke(wood.Outline, 1.8f));
                canvas.PaintPath($"M38 2H62L80 42H20Z", Brush.Gradient(wood.Outline, wood.Bottom, 18, 42));
                canvas.PaintBox(plinth, 4, Brush.Solid(wood.Outline));
                canvas.PaintBox(plinth.Inset(0.9f), 3.2f, Brush.Solid(wood.Lip));
                canvas.PaintBox(plinth.Inset(sides: 0.9f, top: 0.9f, bottom: 3), 3.2f, wood.Face(38, 47));
            }
        );

    public static Sprite Pointer { get; } =
        Sprite.Picture(
            100,
            130,
            (canvas, _) =>
            {
                FormattableString drop = $"M50 120 15 64A40 40 0 1 1 85 64Z";
                canvas.PaintPath(drop, Brush.Stroke(Tone.Orange.Outline, 10), drop: 4);
                canvas.PaintPath(drop, Brush.Stroke(Tone.Orange.Outline, 10));
                canvas.PaintPath(drop, Brush.Gradient(Tone.Orange.Pale, Tone.Orange.Bottom, 0, 110));
                canvas.PaintCircle(new(50, 45), 20, Brush.Solid(Tone.Red.Outline));
                canvas.PaintCircle(new(50, 45), 16, Tone.Red.Face(30, 60));
                canvas.PaintCircle(new(44, 39), 4, Brush.Solid(Rgb.White, 200));
            }
        );

    private static FormattableString Wedge(float radius)
    {
        // Half a wedge is 18 degrees, so at radius 49.6 the path runs from the middle 15.3 left
        // and 47.2 up, then follows the arc 30.7 to the right.
        var (sin, cos) = float.SinCosPi(1f / Wedges);
        return $"M50 50l{-radius * sin} {-radius * cos}a{radius} {radius} 0 0 1 {2 * radius * sin} 0Z";
    }
}
