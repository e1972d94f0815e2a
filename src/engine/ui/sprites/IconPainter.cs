using SkiaSharp;
using Svg.Skia;

namespace Runtime.Engine.UI;

/// <summary>Drawn and photographed icons get the same outline here, which makes them one family.</summary>
internal static class IconPainter
{
    public const float Side = 100;

    private const int LargestPhotograph = 768;

    private const int OutlineStamps = 16;
    private const float OutlineWidth = 3.8f;
    private const float ModelInset = 4;

    // The outline is thicker below, like the lip of a button.
    private const float LipStretch = 1.4f;

    private static readonly SKColor Ink = new(0xFF4A2C3A);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    public static Sprite Outlined(Action<SKCanvas, SKRect, IModelPhotographer> paint) =>
        new PictureSprite(
            new Vector2(Side),
            margin: 2 * OutlineWidth,
            (canvas, box, photographer) =>
            {
                var scale = canvas.TotalMatrix.ScaleX;
                var pixels = (int)MathF.Ceiling(Side * scale);
                using var surface = SKSurface.Create(new SKImageInfo(pixels, pixels));
                surface.Canvas.Scale(pixels / Side);
                paint(surface.Canvas, box, photographer);
                using var image = surface.Snapshot();
                PaintWithOutline(canvas, box, image);
            }
        );

    public static void PaintSvg(SKCanvas canvas, SKRect box, string text)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(text) ?? throw new InvalidDataException("An icon is not valid SVG.");
        canvas.Scale(box.Width / Math.Max(picture.CullRect.Width, picture.CullRect.Height));
        canvas.DrawPicture(picture);
    }

    public static void PaintModel(SKCanvas canvas, SKRect box, IModelPhotographer photographer, ModelShot shot)
    {
        // Taken at twice the size shown, for smooth edges; a large picture has pixels enough at one and a half times,
        // and rendering it in software is dear.
        var pixels = Math.Clamp((int)(2 * Side * canvas.TotalMatrix.ScaleX), 128, LargestPhotograph);
        using var photograph = photographer.Photograph(shot, pixels);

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
        using var bitmap = SKBitmap.FromImage(picture);
        var bytes = bitmap.GetPixelSpan();
        var (left, top, right, bottom) = (bitmap.Width, bitmap.Height, 0, 0);
        for (var index = 0; index < bytes.Length / 4; index++)
        {
            if (bytes[4 * index + 3] > 0)
            {
                var (y, x) = Math.DivRem(index, bitmap.Width);
                (left, right) = (Math.Min(left, x), Math.Max(right, x + 1));
                (top, bottom) = (Math.Min(top, y), Math.Max(bottom, y + 1));
            }
        }

        return new SKRect(left, top, right, bottom);
    }
}
