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
/// <param name="WaterShadows">
/// How the sun's shadows fall on the water. The water is drawn anew every frame, so each look at the sun costs every
/// frame; a coarse picture of it, stretched to the screen, softens a hard edge by itself.
/// </param>
internal sealed record QualityProfile(
    float Detail,
    float MovingScale,
    float WaterScale,
    int ShadowMapSize,
    float MostPixels,
    ShaderFeatures WaterShadows = ShaderFeatures.SoftShadows
)
{
    /// <summary>Scenery is cached, so it is smooth at every level.</summary>
    public const float SceneryScale = 2;

    // A processor that draws every pixel itself pays for each, so a larger window gives its layers only as many more
    // pixels than the standard window's as its budget grants: they are first made less smooth, and only past that
    // drawn smaller than the screen and stretched. With no more, the scenery and the moving layer reach the screen's
    // own size at 1920x1080.
    private const float SoftwareScreenPixels = 540 * 960;
    private const float AlmostWhole = 0.999f;
    private const float SoftwareWater = 0.7f;

    private static readonly QualityProfile Low = new(
        0.65f,
        MovingScale: 1,
        WaterScale: 0.5f,
        1024,
        2.1e6f,
        WaterShadows: ShaderFeatures.HardShadows
    );
    private static readonly QualityProfile Medium = new(0.9f, MovingScale: 2, WaterScale: 1, 2048, 4.7e6f);
    private static readonly QualityProfile High = new(1.2f, MovingScale: 2, WaterScale: 1, 3072, 12e6f);
    private static readonly QualityProfile[] Software = [.. new[] { Low, Medium, High }.Select(Frugal)];

    /// <summary>Whether a larger screen leaves each layer with the pixels of the standard window.</summary>
    public bool IsFrugal { get; private init; }

    /// <summary>
    /// How many times the standard window's pixels a frugal layer has. What it grants beyond them only ever takes a
    /// layer up to the screen's own size: past that, the processor's time would buy smoothness, not sharpness.
    /// </summary>
    public float Grant { get; private init; } = 1;

    /// <param name="isSoftware">Whether frames are drawn by the processor, which sets how many pixels a layer has.</param>
    public static QualityProfile Of(RenderQuality quality, bool isSoftware = false) =>
        quality switch
        {
            RenderQuality.Low => isSoftware ? Software[0] : Low,
            RenderQuality.Medium => isSoftware ? Software[1] : Medium,
            _ => isSoftware ? Software[2] : High,
        };

    /// <summary>The most a frugal layer's pixels can be granted in a screen of this size, past which none grows.</summary>
    public static float MostUsefulGrant(Vector2 size) =>
        Math.Max(size.X * size.Y / (SceneryScale * SceneryScale * SoftwareScreenPixels), 1);

    public QualityProfile Granted(float grant) => grant == Grant || !IsFrugal ? this : this with { Grant = grant };

    /// <summary>The size of a layer drawn <paramref name="scale"/> times larger than a screen of <paramref name="size"/>.</summary>
    public Vector2 Enlarge(Vector2 size, float scale)
    {
        var pixels = size.X * size.Y;
        var factor = Scalar.Clamp(MathF.Sqrt(MostPixels / pixels), 1, Math.Max(scale, 1));
        factor = Math.Min(factor, scale);
        if (IsFrugal)
        {
            // A layer that came out a pixel short of the screen would be stretched by that pixel, which blurs it all.
            var standard = scale * MathF.Sqrt(SoftwareScreenPixels / pixels);
            var granted = standard * MathF.Sqrt(Grant);
            factor = Math.Min(factor, Math.Max(standard, granted > AlmostWhole ? 1 : granted));
        }

        return size * factor;
    }

    /// <summary>
    /// The size of the finely drawn scenery for a screen of <paramref name="size"/>. It is drawn once for a camera at
    /// rest and shown again until something in it changes, so however few pixels the frames can afford, it is never
    /// drawn smaller than the screen: the world at rest is as sharp as the interface over it.
    /// </summary>
    public Vector2 FineScenery(Vector2 size) => Vector2.Max(Enlarge(size, SceneryScale), size);

    /// <summary>
    /// The size of the layer that moving things are drawn on to smooth their edges, or the screen's own where they are
    /// drawn straight onto it: a layer no larger than the screen smooths nothing and, stretched, only blurs them.
    /// </summary>
    public Vector2 MovingLayer(Vector2 size)
    {
        var layer = Whole(Enlarge(size, MovingScale));
        return layer.X > size.X && layer.Y > size.Y ? layer : size;
    }

    /// <summary>The size of the water's picture, which is soft enough to be stretched.</summary>
    public Vector2 WaterLayer(Vector2 size) => Whole(Enlarge(size, WaterScale));

    // Layers are whole pixels, so one that comes out at the screen's size is the screen's.
    private static Vector2 Whole(Vector2 size) => new(MathF.Floor(size.X), MathF.Floor(size.Y));

    // The water's ripples are the dearest pixels a processor draws, and soft enough to be drawn coarser still.
    private static QualityProfile Frugal(QualityProfile profile) =>
        profile with
        {
            IsFrugal = true,
            WaterScale = profile.WaterScale * SoftwareWater,
        };
}
