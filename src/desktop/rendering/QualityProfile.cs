namespace Runtime.Desktop;

/// <summary>What a quality level spends.</summary>
/// <param name="Detail">The roundness of meshes.</param>
/// <param name="MovingScale">
/// How much larger than the screen moving things are drawn, to smooth their edges. At 1 they are drawn straight
/// onto the screen.
/// </param>
/// <param name="WaterScale">
/// The size of the water's picture beside the screen's. Waves are soft, so they can be drawn coarsely and stretched;
/// the shore stays sharp, since the scenery is laid over them.
/// </param>
/// <param name="MostPixels">No layer is enlarged beyond this; a dense screen needs no smoothing.</param>
internal sealed record QualityProfile(
    float Detail,
    float MovingScale,
    float WaterScale,
    int ShadowMapSize,
    float MostPixels
)
{
    /// <summary>Scenery is cached, so it is smooth at every level.</summary>
    public const float SceneryScale = 2;

    private static readonly QualityProfile Low = new(0.65f, MovingScale: 1, WaterScale: 0.5f, 1024, 2.1e6f);
    private static readonly QualityProfile Medium = new(0.9f, MovingScale: 2, WaterScale: 1, 2048, 4.7e6f);
    private static readonly QualityProfile High = new(1.2f, MovingScale: 2, WaterScale: 1, 3072, 12e6f);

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
