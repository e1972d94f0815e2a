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

    // A processor that draws every pixel itself pays for each, so a larger window gives its layers no more pixels
    // than the standard window's: they are first made less smooth, and only past that drawn smaller than the screen
    // and stretched. The scenery and the moving layer reach the screen's own size at 1920x1080.
    private const float SoftwareScreenPixels = 540 * 960;

    private static readonly QualityProfile Low = new(0.65f, MovingScale: 1, WaterScale: 0.5f, 1024, 2.1e6f);
    private static readonly QualityProfile Medium = new(0.9f, MovingScale: 2, WaterScale: 1, 2048, 4.7e6f);
    private static readonly QualityProfile High = new(1.2f, MovingScale: 2, WaterScale: 1, 3072, 12e6f);
    private static readonly QualityProfile[] Software = [.. new[] { Low, Medium, High }.Select(Frugal)];

    /// <summary>Whether a larger screen leaves each layer with the pixels of the standard window.</summary>
    public bool IsFrugal { get; private init; }

    /// <param name="isSoftware">Whether frames are drawn by the processor, which sets how many pixels a layer has.</param>
    public static QualityProfile Of(RenderQuality quality, bool isSoftware = false) =>
        quality switch
        {
            RenderQuality.Low => isSoftware ? Software[0] : Low,
            RenderQuality.Medium => isSoftware ? Software[1] : Medium,
            _ => isSoftware ? Software[2] : High,
        };

    /// <summary>The size of a layer drawn <paramref name="scale"/> times larger than a screen of <paramref name="size"/>.</summary>
    public Vector2 Enlarge(Vector2 size, float scale)
    {
        var pixels = size.X * size.Y;
        var factor = Math.Clamp(MathF.Sqrt(MostPixels / pixels), 1, Math.Max(scale, 1));
        factor = Math.Min(factor, scale);
        return size * (IsFrugal ? Math.Min(factor, scale * MathF.Sqrt(SoftwareScreenPixels / pixels)) : factor);
    }

    private static QualityProfile Frugal(QualityProfile profile) => profile with { IsFrugal = true };
}
