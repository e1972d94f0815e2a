using System.Runtime.InteropServices;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Runtime.Engine.UI;

/// <summary>Drawn and photographed icons get the same outline here, which makes them one family.</summary>
internal static class IconPainter
{
    public const float Side = 100;

    private const int SmallestPhotograph = 128;
    private const int LargestPhotograph = 768;

    private const int OutlineStamps = 16;
    private const float OutlineWidth = 3.8f;
    private const float ModelInset = 4;

    // The outline is thicker below, like the lip of a button.
    private const float LipStretch = 1.4f;

    private const uint InkedPixel = 1u << 24;

    private static readonly Lock SvgReading = new();
    private static readonly SKColor Ink = new(0xFF4A2C3A);
    private static readonly SKColor StandInColour = new(0xFFC9BDB3);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <param name="shot">A model to photograph first, whose photograph the painter is given.</param>
    public static Sprite Outlined(Action<SKCanvas, SKRect, SKImage?> paint, ModelShot? shot = null) =>
        new PictureSprite(
            new Vector2(Side),
            margin: 2 * OutlineWidth,
            shot,
            (canvas, box, photograph) =>
            {
                var scale = canvas.TotalMatrix.ScaleX;
                var pixels = (int)MathF.Ceiling(Side * scale);
                using var surface = SKSurface.Create(new SKImageInfo(pixels, pixels));
                surface.Canvas.Scale(pixels / Side);
                paint(surface.Canvas, box, photograph);
                using var image = surface.Snapshot();
                PaintWithOutline(canvas, box, image);
            }
        );

    /// <summary>
    /// How large a model is photographed for a picture of so many pixels to its unit: at twice the size shown, for
    /// smooth edges; a large picture has pixels enough at one and a half times, and rendering it in software is dear.
    /// </summary>
    public static int PhotographPixels(float pixelsPerUnit) =>
        Scalar.Clamp((int)(2 * Side * pixelsPerUnit), SmallestPhotograph, LargestPhotograph);

    /// <summary>Reads SVG text once, for all the sizes and looks it is painted in. Null for text that draws nothing.</summary>
    public static Lazy<SKSvg?> ReadSvg(string text) =>
        new(() =>
        {
            // The SVG library's reader is not known to be safe on several threads at once; its pictures are.
            lock (SvgReading)
            {
                var svg = new SKSvg();
                try
                {
                    if (svg.FromSvg(text) is { CullRect: { Width: > 0, Height: > 0 } } picture && Draws(picture))
                    {
                        return svg;
                    }
                }
                catch (Exception failure) when (failure is not OutOfMemoryException)
                {
                    // Drawn as the stand-in. The reader fails in its own ways on text that is XML but not SVG, such
                    // as a null reference deep inside; a file is checked when it is loaded, and named then.
                }

                svg.Dispose();
                return null;
            }
        });

    /// <summary>
    /// Whether the picture puts any paint down, tried small: text that is SVG but whose shapes are empty or nonsense
    /// reads as a picture that draws nothing, which is no icon.
    /// </summary>
    private static bool Draws(SKPicture picture)
    {
        const int Probe = 32;
        using var probe = new SKBitmap(new SKImageInfo(Probe, Probe, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(probe))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(Probe / Math.Max(picture.CullRect.Width, picture.CullRect.Height));
            canvas.Translate(-picture.CullRect.Left, -picture.CullRect.Top);
            canvas.DrawPicture(picture);
        }

        var pixels = probe.GetPixelSpan();
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
        {
            if (pixels[alpha] != 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Paints the picture, or the plain stand-in where the text drew nothing.</summary>
    public static void PaintSvg(SKCanvas canvas, SKRect box, SKSvg? svg)
    {
        if (svg?.Picture is not { } picture)
        {
            PaintStandIn(canvas, box);
            return;
        }

        canvas.Scale(box.Width / Math.Max(picture.CullRect.Width, picture.CullRect.Height));
        canvas.DrawPicture(picture);
    }

    /// <summary>
    /// What an icon that cannot be read is drawn as: a plain tile, the shape of no thing in the game, so that a window
    /// keeps its shape and plays on.
    /// </summary>
    public static void PaintStandIn(SKCanvas canvas, SKRect box)
    {
        using var fill = new SKPaint { Color = StandInColour, IsAntialias = true };
        var inset = box.Width * 0.18f;
        canvas.DrawRoundRect(SKRect.Inflate(box, -inset, -inset), box.Width * 0.12f, box.Width * 0.12f, fill);
    }

    public static void PaintModel(SKCanvas canvas, SKRect box, SKImage photograph)
    {
        // Cropping makes every model fill its icon equally, whatever its proportions.
        var content = FindContent(photograph);
        canvas.Translate(box.MidX, box.MidY);
        canvas.Scale((Side - 2 * ModelInset) / Math.Max(1, Math.Max(content.Width, content.Height)));
        canvas.DrawImage(photograph, -content.MidX, -content.MidY, Smooth);
    }

    // Stamping the silhouette around a circle outlines any picture, whatever it was made from.
    private static void PaintWithOutline(SKCanvas canvas, SKRect box, SKImage image)
    {
        using var inkFilter = SKColorFilter.CreateBlendMode(Ink, SKBlendMode.SrcIn);
        using var silhouette = new SKPaint { ColorFilter = inkFilter };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);
        for (var stamp = 0; stamp < OutlineStamps; stamp++)
        {
            var (down, across) = MathF.SinCos(stamp * MathF.Tau / OutlineStamps);
            var offset = new SKPoint(OutlineWidth * across, OutlineWidth * down * (down > 0 ? LipStretch : 1));
            canvas.DrawImage(image, SKRect.Create(offset, box.Size), sampling, silhouette);
        }

        canvas.DrawImage(image, box, sampling);
    }

    private static SKRect FindContent(SKImage picture)
    {
        // A photograph is read back into memory, so its pixels can be seen without a copy.
        using var pixmap = picture.PeekPixels() ?? throw new ArgumentException("A photograph is not in memory.");
        var pixels = MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan());
        var (width, height) = (pixmap.Width, pixmap.Height);
        var (left, top, right, bottom) = (width, height, 0, 0);
        for (var y = 0; y < height; y++)
        {
            // The alpha is the highest byte of each little-endian pixel.
            var row = pixels.Slice(y * pixmap.RowBytes / 4, width);
            var first = row.IndexOfAnyInRange(InkedPixel, uint.MaxValue);
            if (first >= 0)
            {
                (left, right) = (
                    Math.Min(left, first),
                    Math.Max(right, row.LastIndexOfAnyInRange(InkedPixel, uint.MaxValue) + 1)
                );
                (top, bottom) = (Math.Min(top, y), y + 1);
            }
        }

        return new SKRect(left, top, right, bottom);
    }
}
