using SkiaSharp;

namespace Runtime.Playtest;

/// <summary>
/// How much of a picture is flat colour: the share of its columns whose grey varies by less than
/// <see cref="LeastSpread"/> from top to bottom. A window that leaves bare bands of one colour at its sides scores high.
/// </summary>
public static class Flatness
{
    public const int LeastSpread = 40;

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

    /// <summary>Whether a shot shows a screen that players see.</summary>
    public static bool IsForPlayers(string shot) =>
        !NotForPlayers.Any(prefix => shot.StartsWith(prefix, StringComparison.Ordinal));

    /// <summary>The share of flat columns, from 0 to 1.</summary>
    public static float Of(SKImage picture)
    {
        using var bitmap = SKBitmap.FromImage(picture);
        var (width, height) = (bitmap.Width, bitmap.Height);
        var pixels = bitmap.Pixels;
        var flat = 0;
        for (var x = 0; x < width; x++)
        {
            var (least, most) = (255, 0);
            for (var y = 0; y < height; y++)
            {
                var grey = Grey(pixels[y * width + x]);
                (least, most) = (Math.Min(least, grey), Math.Max(most, grey));
            }

            flat += most - least < LeastSpread ? 1 : 0;
        }

        return width == 0 ? 0 : (float)flat / width;
    }

    private static int Grey(SKColor color) => (color.Red * 299 + color.Green * 587 + color.Blue * 114) / 1000;
}
