namespace Runtime.Desktop;

/// <summary>The scenery's depth as the sun sees it, for a region somewhat larger than the camera's picture.</summary>
internal sealed class ShadowMap(Painter painter) : IDisposable
{
    // In world units.
    private const float Margin = 7;
    private const float Softness = 0.1f;
    private const float Bias = 0.065f;
    private const float Headroom = 60;

    // After zooming in, the map is refitted once the picture needs less than this share of it.
    private const float LeastUsefulShare = 0.15f;

    // The sun looks straight down its depth, which spans the footprint and the headroom: a 65536th of it is far finer
    // than the bias.
    private readonly RenderTarget _target = new(hasColor: false);
    private readonly DrawRecord _casters = new();
    private Extent _covered = Extent.Empty;
    private View _sun;
    private QualityProfile? _quality;

    /// <summary>Redraws the map if it has to, and says whether it did.</summary>
    public bool Update(RenderQueue queue, Footprint footprint, QualityProfile quality)
    {
        var forward = -queue.Lighting.TowardSun;
        var toSunSpace = View.Facing(forward);
        var needed = Extent.Empty;
        foreach (var point in footprint.Points)
        {
            needed = needed.Including(Vector3.Transform(point, toSunSpace));
        }

        var margin = new Vector3(Margin, Margin, Headroom);
        var wanted = new Extent(needed.Min - margin, needed.Max + margin);
        var fits = _covered.Including(needed) == _covered && Area(wanted) > Area(_covered) * LeastUsefulShare;
        if (!_casters.Update(queue.ShadowCasters) && fits && forward == _sun.Forward && quality == _quality)
        {
            return false;
        }

        (_covered, _sun, _quality) = (wanted, View.Framing(wanted, forward), quality);
        _target.Use(new Vector2(quality.ShadowMapSize));
        Gl.Clear();
        painter.DrawDepth(new Pass(_sun, _target.Viewport, queue.Lighting, 0, quality.Detail), queue.ShadowCasters);
        return true;
    }

    public void Apply(ShaderProgram program)
    {
        var size = _covered.Size;
        var texel = Math.Max(size.X, size.Y) / _target.Viewport.Width;
        var radius = Math.Max(Softness, 1.5f * texel);
        var bias = Bias * radius / Softness / size.Z;
        var toTexture = Matrix4x4.CreateTranslation(1, 1, 1 - bias) * Matrix4x4.CreateScale(0.5f);
        program.Set(Uniform.SunViewProjection, _sun.ViewProjection * toTexture);
        program.Set(Uniform.Penumbra, new Vector2(radius / size.X, radius / size.Y));
        program.Set(Uniform.ShadowLift, radius * 0.7f);
        Gl.Bind(Sampler.ShadowMap, _target.Depth);
    }

    public void Dispose() => _target.Dispose();

    private static float Area(Extent box) => box.Size.X * box.Size.Y;
}
