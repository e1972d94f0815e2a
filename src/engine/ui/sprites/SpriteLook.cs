using SkiaSharp;

namespace Runtime.Engine.UI;

internal enum SpriteLook
{
    Plain,
    Grey,

    /// <summary>White wherever the sprite has ink.</summary>
    Silhouette,
}

internal static class SpriteLooks
{
    public static readonly Vector3 Luminance = new(0.3f, 0.59f, 0.11f);

    /// <summary>Makes the look apply to everything that is painted from here on, until the canvas is restored.</summary>
    public static void Begin(this SpriteLook look, SKCanvas canvas)
    {
        if (look == SpriteLook.Plain)
        {
            canvas.Save();
            return;
        }

        float[] grey = [Luminance.X, Luminance.Y, Luminance.Z, 0, 0];
        using var filter =
            look == SpriteLook.Grey
                ? SKColorFilter.CreateColorMatrix([.. grey, .. grey, .. grey, 0, 0, 0, 1, 0])
                : SKColorFilter.CreateBlendMode(SKColors.White, SKBlendMode.SrcIn);
        using var paint = new SKPaint { ColorFilter = filter };
        canvas.SaveLayer(paint);
    }
}
