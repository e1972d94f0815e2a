namespace Runtime.Desktop;

/// <summary>What a quality level spends.</summary>
/// <param name="Detail">The roundness of meshes.</param>
/// <param name="MovingScale">How much larger than the screen moving things are drawn, to smooth their edges.</param>
/// <param name="MostPixels">No layer is enlarged beyond this; a dense screen needs no smoothing.</param>
internal sealed record QualityProfile(float Detail, float MovingScale, int ShadowMapSize, float MostPixels)
{
    /// <summary>Scenery is cached, so it is smooth at every level.</summary>
    public const float SceneryScale = 2;

    private static readonly QualityProfile Low = new(Detail: 0.65f, MovingScale: 1, ShadowMapSize: 1024, 2.1e6f);
    private static readonly QualityProfile Medium = new(Detail: 0.9f, MovingScale: 2, ShadowMapSize: 2048, 4.7e6f);
    private static readonly QualityProfile High = new(Detail: 1.2f, MovingScale: 2, ShadowMapSize: 3072, 12e6f);

    public static QualityProfile Of(RenderQuality quality) =>
        quality switch
        {
            RenderQuality.Low => Low,
            RenderQuality.Medium => Medium,
            _ => High,
        };

    public Vector2 Enlarge(Vector2 size, float scale) =>
        size * Math.Clamp(MathF.Sqrt(MostPixels / (size.X * size.Y)), 1, scale);
}
