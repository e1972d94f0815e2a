namespace Runtime.Desktop;

/// <summary>What stays the same for everything that is drawn into one target.</summary>
internal readonly record struct Pass(View View, Viewport Target, Lighting Lighting, double Time, float Detail)
{
    // Every speed in the shaders is a whole number of cycles in this time, so the wrap cannot be seen.
    private const double TimeWrap = 1000;

    // In world units. Layers of different sizes sample the ground at slightly different spots.
    private const float OcclusionSlack = 0.02f;

    public ShaderFeatures Features { get; init; }
    public ShadowMap? Shadows { get; init; }

    public void Apply(ShaderProgram program)
    {
        var towardSun = Lighting.TowardSun;
        program.Set(Uniform.ViewProjection, View.ViewProjection);
        program.Set(Uniform.Time, (float)(Time % TimeWrap));
        program.Set(Uniform.TowardSun, towardSun);
        program.Set(Uniform.TowardEye, -View.Forward);
        program.Set(Uniform.TowardGlint, Vector3.Normalize(towardSun - View.Forward));
        program.Set(Uniform.SunColor, Lighting.Sun.ToVector());
        program.Set(Uniform.SkyLight, Lighting.SkyLight.ToVector());
        program.Set(Uniform.GroundLight, Lighting.GroundLight.ToVector());
        program.Set(Uniform.GroundShade, Lighting.GroundShade);
        program.Set(Uniform.Zenith, Lighting.Zenith.ToVector());
        program.Set(Uniform.Horizon, Lighting.Horizon.ToVector());
        program.Set(Uniform.Stars, Lighting.Stars);
        program.Set(Uniform.PixelToUv, Vector2.One / Target.Size);
        program.Set(Uniform.PixelOrigin, new Vector2(Target.Left, Target.Bottom));
        program.Set(Uniform.DepthSlack, OcclusionSlack * View.DepthPerUnit);
        Shadows?.Apply(program);
    }
}
