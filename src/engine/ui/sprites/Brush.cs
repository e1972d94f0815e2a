/*
 * Stores the settings of a paint as an action and applies them to a new SKPaint on every
 * CreatePaint call. The factory methods differ only in that action; those with a shader go through
 * Shaded, which builds the shader at that moment. The brush thus keeps only plain values, and the
 * paint belongs to whoever asked for it.
 */
using SkiaSharp;

namespace Runtime.Engine.UI;

/// <summary>Describes a Skia paint without owning one, so that painting code has nothing to dispose.</summary>
public sealed class Brush
{
    private readonly Action<SKPaint> _configure;

    private Brush(Action<SKPaint> configure) => _configure = configure;

    public static Brush Solid(Rgb color, byte alpha = byte.MaxValue) => new(paint => paint.Color = color.ToSkia(alpha));

    public static Brush Blurred(Rgb color, byte alpha, float blur) =>
        new(paint =>
        {
            // The native paint holds its own reference to the filter, so disposing this wrapper
            // after assigning it leaves the paint intact.
            using var filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
            paint.Color = color.ToSkia(alpha);
            paint.MaskFilter = filter;
        });

    /// <summary>
    /// The two heights are in the canvas's coordinates, not relative to the shape painted. Clamping
    /// continues the end colours beyond them: from 10 to 50, the even mix lies at 30 and all below
    /// 50 is the bottom colour.
    /// </summary>
    public static Brush Gradient(
        Rgb top,
        Rgb bottom,
        float fromY,
        float toY,
        byte topAlpha = byte.MaxValue,
        byte bottomAlpha = byte.MaxValue
    ) =>
        Shaded(() =>
            SKShader.CreateLinearGradient(
                new(0, fromY),
                new(0, toY),
                [top.ToSkia(topAlpha), bottom.ToSkia(bottomAlpha)],
                SKShaderTileMode.Clamp
            )
        );

    /// <summary>Fades from a colour in the middle to nothing at the radius.</summary>
    public static Brush Glow(Rgb color, byte alpha, SKPoint center, float radius) =>
        Shaded(() =>
            SKShader.CreateRadialGradient(
                center,
                radius,
                [color.ToSkia(alpha), color.ToSkia((byte)(alpha * 0.6f)), color.ToSkia(0)],
                SKShaderTileMode.Clamp
            )
        );

    /// <summary>
    /// Skia centres a stroke on the outline, so a width of 4 reaches 2 beyond the shape.
    /// </summary>
    public static Brush Stroke(Rgb color, float width, byte alpha = byte.MaxValue) =>
        new(paint =>
        {
            paint.Color = color.ToSkia(alpha);
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = width;
            paint.StrokeJoin = SKStrokeJoin.Round;
            paint.StrokeCap = SKStrokeCap.Round;
        });

    /// <summary>
    /// The caller must dispose the paint. Antialiasing is set before the action runs.
    /// </summary>
    public SKPaint CreatePaint()
    {
        var paint = new SKPaint { IsAntialias = true };
        _configure(paint);
        return paint;
    }

    private static Brush Shaded(Func<SKShader> create) =>
        new(paint =>
        {
            using var shader = create();
            paint.Shader = shader;
        });
}
