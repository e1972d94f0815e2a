using SkiaSharp;

namespace Runtime.Playtest;

/// <summary>
/// How much of a picture is flat colour: the share of its columns whose grey varies by less than
/// <see cref="LeastSpread"/>. Taken over the whole height, a window that leaves bare bands of one colour at its sides
/// scores high; but any strip across the width, a header or a dock, passes every column. So it is also taken over the
/// middle band of rows, where a screen's own scene is: one object on a plain backdrop scores high there.
/// </summary>
public static class Flatness
{
    public const int LeastSpread = 40;

    /// <summary>The share of the height, from the top and from the bottom, that the middle band leaves out.</summary>
    public const float BandMargin = 0.15f;

    // Pictures of the kit and of the renderer alone, the sheet of worn gear, and the developers' own overlay, which no
    // player meets as such.
    private static readonly string[] NotForPlayers =
    [
        "kit-",
        "renderer-",
        "b__",
        "progression-controls",
        "equipment-worn",
    ];

    /// <summary>The flat share of a picture's columns over its whole height and over its middle band, from 0 to 1.</summary>
    public readonly record struct Figure(float Whole, float Band);

    /// <summary>Whether a shot shows a screen that players see.</summary>
    public static bool IsForPlayers(string shot) =>
        !NotForPlayers.Any(prefix => shot.StartsWith(prefix, StringComparison.Ordinal));

    /// <summary>
    /// Measures a picture. <paramref name="light"/> is the share of the light that reaches it through a sheet laid over
    /// the whole screen: a dark sheet narrows every spread by that much, so the spread asked for narrows with it and the
    /// scene under the sheet is judged as it would be bare.
    /// </summary>
    public static Figure Of(SKImage picture, float light = 1)
    {
        using var bitmap = SKBitmap.FromImage(picture);
        var (width, height) = (bitmap.Width, bitmap.Height);
        if (width == 0 || height == 0)
        {
            return default;
        }

        var pixels = bitmap.Pixels;
        var (bandTop, bandBottom) = (
            (int)MathF.Round(height * BandMargin),
            (int)MathF.Round(height * (1 - BandMargin))
        );
        var least = LeastSpread * light;
        var (flat, flatInBand) = (0, 0);
        for (var x = 0; x < width; x++)
        {
            var (whole, band) = (new Spread(), new Spread());
            for (var y = 0; y < height; y++)
            {
                var grey = Grey(pixels[y * width + x]);
                whole.Take(grey);
                if (y >= bandTop && y < bandBottom)
                {
                    band.Take(grey);
                }
            }

            flat += whole.Width < least ? 1 : 0;
            flatInBand += band.Width < least ? 1 : 0;
        }

        return new Figure((float)flat / width, (float)flatInBand / width);
    }

    private static int Grey(SKColor color) => (color.Red * 299 + color.Green * 587 + color.Blue * 114) / 1000;

    private struct Spread()
    {
        private int _least = 255;
        private int _most;

        public readonly int Width => Math.Max(0, _most - _least);

        public void Take(int grey) => (_least, _most) = (Math.Min(_least, grey), Math.Max(_most, grey));
    }
}
