using SkiaSharp;

namespace Runtime.UI;

// Lights and scraps. They are white, to be tinted.
public static partial class Skin
{
    public static Sprite Glow { get; } =
        Sprite.Picture(100, 100, (canvas, box) => canvas.PaintBox(box, 0, Brush.Glow(Rgb.White, 255, new(50, 50), 50)));

    public static Sprite Sunburst { get; } =
        Sprite.Picture(
            100,
            100,
            (canvas, box) =>
            {
                PaintRays(canvas, new(50, 50), 52, Brush.Glow(Rgb.White, 230, new(50, 50), 50));
                canvas.PaintBox(box, 0, Brush.Glow(Rgb.White, 220, new(50, 50), 30));
            }
        );

    /// <summary>
    /// The night behind a reveal, as large as the window: dark above, warmer below, with faint rays from the middle that
    /// reach every edge and a pool of light where the show stands.
    /// </summary>
    public static Sprite Spotlight { get; } =
        Sprite.Surface(
            nameof(Spotlight),
            margin: 0,
            (canvas, box) =>
            {
                var middle = new SKPoint(box.MidX, box.MidY);
                canvas.PaintBox(box, 0, Brush.Gradient(0x140B28, 0x8C52B8, box.Top, box.Bottom));
                // A ray stands across the middle, so that no ray's edge runs straight through the show.
                PaintRays(canvas, middle, box.Width + box.Height, Brush.Solid(Rgb.White, alpha: 22), turn: -0.5f);
                canvas.PaintBox(box, 0, Brush.Glow(0xC79BFF, 110, middle, Math.Max(box.Width, box.Height) * 0.42f));
                canvas.PaintBox(box, 0, Brush.Glow(0xFFE7B0, 70, middle, Math.Min(box.Width, box.Height) * 0.3f));
            }
        );

    /// <summary>
    /// The shade that a window casts over the whole screen behind it: as dark as <paramref name="alpha"/> in the
    /// middle, darker at the top and lighter at the bottom, as if the window stood in a light from below.
    /// </summary>
    public static Sprite Dusk(byte alpha) =>
        Sprite.Surface(
            (nameof(Dusk), alpha),
            margin: 0,
            (canvas, box) =>
                canvas.PaintBox(
                    box,
                    0,
                    Brush.Gradient(
                        UiColors.Shadow,
                        UiColors.Shadow,
                        box.Top,
                        box.Bottom,
                        (byte)Math.Min(255, alpha * 1.25f),
                        (byte)(alpha * 0.7f)
                    )
                )
        );

    public static Sprite Sparkle { get; } =
        Sprite.Picture(
            100,
            100,
            (canvas, _) =>
                canvas.PaintPath($"M50 0Q56 44 100 50 56 56 50 100 44 56 0 50 44 44 50 0Z", Brush.Solid(Rgb.White))
        );

    public static Sprite Confetto { get; } =
        Sprite.Picture(100, 100, (canvas, box) => canvas.PaintBox(box.Inset(4, 26, 26), 12, Brush.Solid(Rgb.White)));

    public static Sprite Disc { get; } =
        Sprite.Picture(100, 100, (canvas, _) => canvas.PaintCircle(new(50, 50), 49, Brush.Solid(Rgb.White)));

    /// <summary>With a clockwise fill, a timer.</summary>
    public static Sprite Ring { get; } =
        Sprite.Picture(100, 100, (canvas, _) => canvas.PaintCircle(new(50, 50), 42, Brush.Stroke(Rgb.White, 14)));

    /// <summary>The toothed disc that shouts a discount.</summary>
    public static Sprite Sticker(Tone tone) =>
        Sprite.Surface(
            (nameof(Sticker), tone),
            margin: 14,
            (canvas, box) =>
            {
                const int Points = 24;
                var corners = Enumerable
                    .Range(0, Points)
                    .Select(i =>
                    {
                        var (sin, cos) = float.SinCosPi(2f * i / Points);
                        var reach = box.Width * (i % 2 == 0 ? 0.48f : 0.4f);
                        return FormattableString.Invariant($"{box.MidX + reach * sin} {box.MidY + reach * cos}");
                    });
                FormattableString star = $"M{string.Join(' ', corners)}Z";
                canvas.PaintPath(star, Brush.Stroke(tone.Outline, 16), drop: 4);
                canvas.PaintPath(star, Brush.Stroke(tone.Outline, 16));
                canvas.PaintPath(star, Brush.Stroke(tone.Pale, 6));
                canvas.PaintPath(star, tone.Face(box.Top, box.Bottom));
            }
        );

    /// <summary>Twelve rays from the centre, the first from the right turned by <paramref name="turn"/> of a ray's width.</summary>
    private static void PaintRays(SKCanvas canvas, SKPoint center, float length, Brush brush, float turn = 0)
    {
        const int Rays = 12;
        for (var ray = 0; ray < Rays; ray++)
        {
            var (fromY, fromX) = float.SinCosPi((2f * ray + turn) / Rays);
            var (toY, toX) = float.SinCosPi((2f * ray + 1 + turn) / Rays);
            canvas.PaintPath(
                $"M{center.X} {center.Y}l{fromX * length} {fromY * length}L{center.X + toX * length} {center.Y + toY * length}Z",
                brush
            );
        }
    }
}
