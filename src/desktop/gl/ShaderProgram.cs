using System.Text.Json;
using Raylib_cs;

namespace Runtime.Desktop;

/// <summary>The shaders' uniforms, by their own names.</summary>
internal enum Uniform
{
    Model,
    ViewProjection,
    SunViewProjection,
    ShadowLift,
    Penumbra,
    Time,
    TowardSun,
    TowardEye,
    TowardGlint,
    SunColor,
    SkyLight,
    GroundLight,
    GroundShade,
    Zenith,
    Horizon,
    Stars,
    PixelToUv,
    PixelOrigin,
    DepthSlack,
    Tint,
    Glow,
    Coat,
    Stripes,
    Flip,
}

/// <summary>A compiled pair of shaders. Setting a uniform that it lacks, or to the value it has, costs nothing.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private readonly uint _id;
    private readonly int[] _locations;
    private readonly Vector4[] _values;

    public ShaderProgram(string name, string vertexSource, string fragmentSource)
    {
        using var vertex = vertexSource.ToUtf8Buffer();
        using var fragment = fragmentSource.ToUtf8Buffer();
        _id = Rlgl.LoadShaderCode(vertex.AsPointer(), fragment.AsPointer());
        if (_id == 0 || _id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException($"The graphics driver rejected the shader {name}.");
        }

        _locations = [.. Enum.GetNames<Uniform>().Select(Locate)];
        _values = new Vector4[_locations.Length];
        Use();
        foreach (var sampler in Enum.GetValues<Sampler>())
        {
            var unit = (int)sampler;
            Rlgl.SetUniform(Locate(sampler.ToString()), &unit, (int)ShaderUniformDataType.Int, count: 1);
        }
    }

    public void Use() => Rlgl.EnableShader(_id);

    public void Set(Uniform uniform, float value) => Set(uniform, new(value, 0, 0, 0), ShaderUniformDataType.Float);

    public void Set(Uniform uniform, Vector2 value) => Set(uniform, value.AsVector4(), ShaderUniformDataType.Vec2);

    public void Set(Uniform uniform, Vector3 value) => Set(uniform, value.AsVector4(), ShaderUniformDataType.Vec3);

    public void Set(Uniform uniform, Vector4 value) => Set(uniform, value, ShaderUniformDataType.Vec4);

    // System.Numerics multiplies row vectors and Raylib column vectors.
    public void Set(Uniform uniform, in Matrix4x4 value) =>
        Rlgl.SetUniformMatrix(_locations[(int)uniform], Matrix4x4.Transpose(value));

    public void Dispose() => Rlgl.UnloadShaderProgram(_id);

    private void Set(Uniform uniform, Vector4 value, ShaderUniformDataType type)
    {
        if (_locations[(int)uniform] >= 0 && _values[(int)uniform] != value)
        {
            _values[(int)uniform] = value;
            Rlgl.SetUniform(_locations[(int)uniform], &value, (int)type, count: 1);
        }
    }

    private int Locate(string member)
    {
        using var name = JsonNamingPolicy.CamelCase.ConvertName(member).ToUtf8Buffer();
        return Rlgl.GetLocationUniform(_id, name.AsPointer());
    }
}
