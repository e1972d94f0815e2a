/*
 * Supplies four sprites whose pictures are drawn as vector paths. Landscape gives each one its sky
 * and the mapping from picture to box, then runs that scene's painter in picture coordinates. The
 * painters work from back to front, so the order of their calls decides what hides what, and
 * several shapes reach down behind a later one. The sprites are made when the class is
 * initialised, while painting happens whenever Surface runs the callback.
 */
using Runtime.Engine.UI;
using SkiaSharp;

namespace Runtime.Art;

/// <summary>The landscapes of the world events. Each is drawn 1000 by 400 and cropped to fill its box.</summary>
public static class EventBackdrops
{
    private const float Width = 1000;
    private const float Height = 400;

    public static Sprite Mine { get; } = Landscape(nameof(Mine), 0x2A1F55, 0x6B47A8, PaintMine);

    public static Sprite Seaport { get; } = Landscape(nameof(Seaport), 0x3E9BE8, 0xD2F3FF, PaintSeaport);

    public static Sprite Moon { get; } = Landscape(nameof(Moon), 0x141238, 0x3D4C9E, PaintMoon);

    public static Sprite Ranch { get; } = Landscape(nameof(Ranch), 0xF0705A, 0xFFE08A, PaintRanch);

    private static Sprite Landscape(string name, Rgb zenith, Rgb horizon, Action<SKCanvas> paint) =>
        Sprite.Surface(
            (nameof(EventBackdrops), name),
            margin: 0,
            (canvas, box) =>
            {
                // The larger ratio fills the box and lets the picture overflow: a 500 by 400 box
                // gives a scale of 1 and loses 250 on each side, and one of 1000 by 200 loses the
                // top 200, since the ground is kept.
                var scale = Math.Max(box.Width / Width, box.Height / Height);
                // Clips before the canvas is moved and scaled, because the box and its corners are
                // in the sprite's own units.
                canvas.ClipToBox(box, 36);
                canvas.Translate((box.Width - Width * scale) / 2, box.Height - Height * scale);
                canvas.Scale(scale);
                canvas.PaintBox(new SKRect(0, 0, Width, Height), 0, Brush.Gradient(zenith, horizon, 0, Height * 0.7f));
                paint(canvas);
            }
        );

    private static void PaintMine(SKCanvas canvas)
    {
        Fill(canvas, 0x4A3585, $"M0 400V230L90 170 190 240 300 160 420 250 560 180 700 250 830 170 1000 240V400Z");
        Fill(
            canvas,
            0x211845,
            $"M0 0H1000V40L950 110 915 36 840 60 800 24 700 40 660 120 625 30 480 22 440 60 400 20 210 30 170 70 140 28 70 40 36 130 0 60Z"
        );
        Fill(canvas, 0x33265F, $"M0 400V320Q250 290 500 320T1000 310V400Z");
        foreach (
            var (x, y, color) in new (float, float, Rgb)[]
            {
                (36, 340, 0x4FD8E8),
                (250, 316, 0xFF7FB8),
                (480, 330, 0x7BE88A),
                (668, 340, 0xFF7FB8),
                (962, 350, 0x4FD8E8),
            }
        )
        {
            var heart = new SKPoint(x, y - 40);
            canvas.PaintCircle(heart, 110, Brush.Glow(color, 130, heart, 110));
            // After z the pen is back at the first point, so 0 0 starts the left shard there and
            // 28 0 starts the right one at the crystal's other foot.
            Fill(
                canvas,
                color,
                $"M{x - 14} {y}l-6 -80 20 -30 20 30 -6 80zm0 0l-34 -44 2 -26 24 12zm28 0l10 -52 26 -10 0 26z"
            );
            canvas.PaintPath($"M{x} {y}v-110l20 30 -6 80z", Brush.Solid(Palette.White, 90));
        }

        for (var x = 10; x < Width; x += 62)
        {
            Fill(canvas, 0x8A5A3C, $"M{x} 358h26l-8 36h-26z");
        }

        canvas.PaintPath($"M0 366H1000M0 386H1000", Brush.Stroke(0xB4C1DA, 6));
    }

    private static void PaintSeaport(SKCanvas canvas)
    {
        foreach (var (x, y) in new[] { (40, 110), (420, 60), (860, 70) })
        {
            canvas.PaintPath(
                $"M{x} {y}a24 24 0 0 1 20 -40a36 36 0 0 1 68 -6a26 26 0 0 1 26 46z",
                Brush.Solid(Palette.White, 170)
            );
        }

        Fill(canvas, 0x8FC4E6, $"M0 260V200h60v-30h70v50h50v-40h80v80zM520 260v-50h70v-30h60v40h90v-30h70v70z");
        canvas.PaintPath(
            $"M640 260V90M600 260L640 170 680 260M520 100H720L640 56ZM540 100V150",
            Brush.Stroke(0xFFC933, 9)
        );
        Fill(canvas, Palette.Red, $"M505 150h70v36h-70z");
        // The sea starts at 256 and covers the feet of the skyline and crane, which end at 260.
        canvas.PaintBox(new SKRect(0, 256, Width, Height), 0, Brush.Gradient(0x4FD0DC, 0x2378C8, 256, Height));
        for (var wave = 0; wave < 16; wave++)
        {
            // The remainder scatters the waves without chance: x goes 0, 197, 394, 591, 788, then
            // 25, while y steps evenly from 274 to 349.
            canvas.PaintPath(
                $"M{wave * 197 % 960} {274 + wave * 5}q14 9 28 0q14 9 28 0",
                Brush.Stroke(Palette.Foam, 4, 140)
            );
        }

        Fill(canvas, 0xB9804E, $"M0 366H1000V400H0Z");
        for (var x = 24; x < Width; x += 158)
        {
            canvas.PaintBox(new SKRect(x, 334, x + 30, 410), 10, Brush.Solid(0x8A5A3C));
        }
    }

    private static void PaintMoon(SKCanvas canvas)
    {
        // Made anew with a fixed seed, so that a repaint can give the same stars.
        var random = new RandomSource(5);
        for (var star = 0; star < 70; star++)
        {
            canvas.PaintCircle(
                new SKPoint(random.Range(0, Width), random.Range(0, 280f)),
                random.Range(1.5f, 4f),
                Brush.Solid(Palette.PaleGold, 200)
            );
        }

        var earth = new SKPoint(640, 150);
        canvas.PaintCircle(earth, 110, Brush.Glow(Palette.Shallows, 140, earth, 110));
        canvas.PaintCircle(earth, 46, Brush.Solid(Palette.Sea));
        Fill(canvas, Palette.Grass, $"M610 130q20 -22 34 -8t-8 26 -26 -18zM646 164q22 -14 26 2t-16 20z");
        Fill(canvas, 0x8488B8, $"M0 400V270L110 226 230 280 380 240 540 290 760 250 880 280 1000 236V400Z");
        canvas.PaintPath($"M560 316a66 66 0 0 1 132 0zM20 316a44 44 0 0 1 88 0z", Brush.Solid(0xA8F0FF, 200));
        // Drawn after the domes to bury their flat feet at 316.
        Fill(canvas, 0xC4C8E4, $"M0 400V312Q500 286 1000 316V400Z");
        foreach (var (x, y) in new[] { (30, 366), (280, 340), (470, 378), (660, 350), (880, 376) })
        {
            // Two half arcs, because an arc that ends where it starts draws nothing.
            Fill(canvas, 0x9A9ECA, $"M{x} {y}a44 12 0 1 0 88 0a44 12 0 1 0 -88 0z");
        }
    }

    private static void PaintRanch(SKCanvas canvas)
    {
        canvas.PaintCircle(new SKPoint(600, 210), 84, Brush.Solid(0xFFF3B8));
        Fill(
            canvas,
            0xDB7650,
            $"M0 300V190L30 130H150L180 220 260 240 290 180H370L410 270 680 280 720 150H860L890 210 1000 230V300Z"
        );
        Fill(canvas, 0xF2B866, $"M0 400V290Q300 266 560 290T1000 284V400Z");
        Fill(canvas, 0xE09E50, $"M0 400V356Q400 326 1000 366V400Z");
        canvas.PaintPath($"M0 336H1000M0 362H1000", Brush.Stroke(0xA86A3E, 9));
        for (var x = 90; x < Width; x += 130)
        {
            canvas.PaintBox(new SKRect(x, 318, x + 16, 388), 6, Brush.Solid(0x8A5A3C));
        }

        // These places fall clear of the fence posts, which stand at 90, 220 and so on to 870.
        foreach (var x in new[] { 40, 672, 966 })
        {
            canvas.PaintPath($"M{x} 380V240M{x} 330h-26v-46M{x} 310h26v-44", Brush.Stroke(0x4FA85A, 20));
        }
    }

    /// <summary>
    /// Takes a FormattableString so that PaintPath gets the numbers apart from the text. A plain
    /// string does not convert to it, which is why paths without numbers to fill in carry the $
    /// too.
    /// </summary>
    private static void Fill(SKCanvas canvas, Rgb color, FormattableString path) =>
        canvas.PaintPath(path, Brush.Solid(color));
}
