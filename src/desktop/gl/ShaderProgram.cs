/*
 * Builds one OpenGL program from a vertex and a fragment source, then sets its uniforms by enum
 * member. The constructor looks up the locations once and ties the samplers to their texture
 * units; from then on a Set finds its location by the member's number. Scalars and vectors are
 * also remembered, so that a repeat is not sent again. OpenGL writes a uniform to whichever
 * program is current, so Use must come before Set.
 */
using System.Text.Json;
using Silk.NET.OpenGL;

namespace Runtime.Desktop;

/// <summary>The shaders' uniforms, by their own names.</summary>
internal enum Uniform
{
    /// <summary>
    /// Members index arrays built in declaration order, so they must keep their default numbers,
    /// from 0 without gaps. Names count too: ViewProjection is looked up in the shaders as
    /// viewProjection.
    /// </summary>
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
    Ground,
}

/// <summary>A compiled pair of shaders. Setting a uniform that it lacks, or to the value it has, costs nothing.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private readonly uint _id;
    private readonly int[] _locations;
    /// <summary>
    /// Begins as zeros, which is also what linking gives a uniform without an initializer, so a
    /// first Set to zero can be skipped.
    /// </summary>
    private readonly Vector4[] _values;

    public ShaderProgram(string name, string vertexSource, string fragmentSource)
    {
        var gl = Gl.Calls;
        var vertex = CompileShader(name, ShaderType.VertexShader, vertexSource);
        var fragment = CompileShader(name, ShaderType.FragmentShader, fragmentSource);
        _id = gl.CreateProgram();
        gl.AttachShader(_id, vertex);
        gl.AttachShader(_id, fragment);
        gl.LinkProgram(_id);
        // An attached shader is only marked here, and goes when the program is deleted.
        gl.DeleteShader(vertex);
        gl.DeleteShader(fragment);
        gl.GetProgram(_id, ProgramPropertyARB.LinkStatus, out var linked);
        var program = _id;
        ThrowIfRejected(name, linked, () => gl.GetProgramInfoLog(program), () => gl.DeleteProgram(program));

        _locations = [.. Enum.GetNames<Uniform>().Select(Locate)];
        _values = new Vector4[_locations.Length];
        // The sampler assignments below go to the current program, so this one has to be current
        // first.
        Use();
        foreach (var sampler in Enum.GetValues<Sampler>())
        {
            gl.Uniform1(Locate(sampler.ToString()), (int)sampler);
        }
    }

    public void Use() => Gl.Calls.UseProgram(_id);

    public void Set(Uniform uniform, float value) => Set(uniform, new Vector4(value, 0, 0, 0), components: 1);

    public void Set(Uniform uniform, Vector2 value) => Set(uniform, value.AsVector4(), components: 2);

    public void Set(Uniform uniform, Vector3 value) => Set(uniform, value.AsVector4(), components: 3);

    public void Set(Uniform uniform, Vector4 value) => Set(uniform, value, components: 4);

    // System.Numerics multiplies row vectors, so its rows are the columns that OpenGL reads.
    public void Set(Uniform uniform, in Matrix4x4 value)
    {
        fixed (Matrix4x4* matrix = &value)
        {
            // Matrices are not remembered, so each call sends one. OpenGL ignores a location of
            // -1.
            Gl.Calls.UniformMatrix4(_locations[(int)uniform], 1, false, (float*)matrix);
        }
    }

    public void Dispose() => Gl.Calls.DeleteProgram(_id);

    private static uint CompileShader(string name, ShaderType type, string source)
    {
        var gl = Gl.Calls;
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        gl.GetShader(shader, ShaderParameterName.CompileStatus, out var compiled);
        ThrowIfRejected(name, compiled, () => gl.GetShaderInfoLog(shader), () => gl.DeleteShader(shader));
        return shader;
    }

    /// <summary>Frees what the driver would not build, and says why it would not.</summary>
    private static void ThrowIfRejected(string name, int status, Func<string> log, Action delete)
    {
        if (status != 0)
        {
            return;
        }

        // The log has to be read before the delete, which takes it away.
        var reason = log().Trim();
        delete();
        throw new InvalidOperationException($"The graphics driver rejected the shader {name}: {reason}");
    }

    private void Set(Uniform uniform, Vector4 value, int components)
    {
        var location = _locations[(int)uniform];
        // The location is -1 if the linked program has no such active uniform. Unused components
        // are zero on both sides, so setting Time to 1.5 twice compares (1.5, 0, 0, 0) with itself
        // and returns the second time.
        if (location < 0 || _values[(int)uniform] == value)
        {
            return;
        }

        _values[(int)uniform] = value;
        switch (components)
        {
            case 1:
                Gl.Calls.Uniform1(location, value.X);
                break;
            case 2:
                Gl.Calls.Uniform2(location, value.X, value.Y);
                break;
            case 3:
                Gl.Calls.Uniform3(location, value.X, value.Y, value.Z);
                break;
            default:
                Gl.Calls.Uniform4(location, value.X, value.Y, value.Z, value.W);
                break;
        }
    }

    private int Locate(string member) =>
        Gl.Calls.GetUniformLocation(_id, JsonNamingPolicy.CamelCase.ConvertName(member));
}
