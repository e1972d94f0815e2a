using SkiaSharp;

namespace Runtime.Engine.UI;

/// <summary>The interface is layers of rounded rectangles, each a little smaller or lower than the one before.</summary>
public static class Painting
{
    public static SKColor ToSkia(this Rgb color, byte alpha = byte.MaxValue) =>
        new(color.Red, color.Green, color.Blue, alpha);

    public static SKRect Inset(this SKRect box, float sides, float top, float bottom) =>
        new(box.Left + sides, box.Top + top, box.Right - sides, box.Bottom - bottom);

    public static SKRect Inset(this SKRect box, float all) => box.Inset(sides: all, top: all, bottom: all);

    public static SKRect Lowered(this SKRect box, float drop) => box.Inset(sides: 0, top: drop, bottom: -drop);

    /// <summary>A radius too large for the box makes a pill.</summary>
    public static void PaintBox(this SKCanvas canvas, SKRect box, float radius, Brush brush)
    {
        using var paint = brush.CreatePaint();
        canvas.DrawRoundRect(box, radius, radius, paint);
    }

    public static void PaintCircle(this SKCanvas canvas, SKPoint center, float radius, Brush brush)
    {
        using var paint = brush.CreatePaint();
        canvas.DrawCircle(center, radius, paint);
    }

    public static void PaintPath(this SKCanvas canvas, SKPath path, Brush brush, float drop = 0)
    {
        using var paint = brush.CreatePaint();
        canvas.Save();
        canvas.Translate(0, drop);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>Paints a path given as SVG path data, whose numbers may be interpolated.</summary>
    public static void PaintPath(this SKCanvas canvas, FormattableString data, Brush brush, float drop = 0)
    {
        using var path = SKPath.ParseSvgPathData(FormattableString.Invariant(data));
        canvas.PaintPath(path, brush, drop);
    }

    /// <summary>Keeps further painting inside a rounded box, until the canvas is restored.</summary>
    public static void ClipToBox(this SKCanvas canvas, SKRect box, float radius)
    {
        using var shape = new SKRoundRect(box, radius);
        canvas.ClipRoundRect(shape, antialias: true);
    }
}
