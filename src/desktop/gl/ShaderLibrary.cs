using System.Text.Json;

namespace Runtime.Desktop;

/// <summary>The fragment shaders, by file name.</summary>
internal enum ShaderKind
{
    Lit,
    Veil,
    Water,
    Blank,
    Effect,
    Sky,
    Compose,
    Ui,
    Opaque,
}

/// <summary>Switches that are compiled in, since a software renderer pays for both sides of every branch.</summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    SoftShadows = 1,
    QuickShadows = 2,
    Occluded = 4,
    UnderScenery = 8,
    Glass = 16,
    Coated = 32,

    /// <summary>For composing: moving things have a layer of their own.</summary>
    MovingLayer = 64,

    /// <summary>For composing: the water has a layer of its own.</summary>
    WaterLayer = 128,

    /// <summary>One look at the sun for each pixel, with a sharp edge.</summary>
    HardShadows = 256,

    /// <summary>For composing: the layers are laid over a flat colour and replace what the target held.</summary>
    Ground = 512,
}

/// <summary>Compiles each variant of each shader when it is first needed.</summary>
internal sealed class ShaderLibrary : IDisposable
{
    private const string Version = "#version 330\n";

    private readonly Dictionary<(ShaderKind, ShaderFeatures), ShaderProgram> _programs = [];

    /// <summary>How many variants have been compiled so far.</summary>
    public int Compiled => _programs.Count;

    public ShaderProgram Use(ShaderKind kind, ShaderFeatures features = ShaderFeatures.None)
    {
        if (!_programs.TryGetValue((kind, features), out var program))
        {
            _programs[(kind, features)] = program = Compile(kind, features);
        }

        program.Use();
        return program;
    }

    public void Dispose()
    {
        foreach (var program in _programs.Values)
        {
            program.Dispose();
        }
    }

    private static ShaderProgram Compile(ShaderKind kind, ShaderFeatures features)
    {
        var name = kind.ToString().ToLowerInvariant();
        var vertex = kind switch
        {
            ShaderKind.Effect or ShaderKind.Ui => name,
            ShaderKind.Sky or ShaderKind.Compose or ShaderKind.Opaque => "screen",
            _ => "mesh",
        };
        var defines = Enum.GetValues<ShaderFeatures>()
            .Where(feature => (features & feature) != 0)
            .Select(feature => $"#define {JsonNamingPolicy.SnakeCaseUpper.ConvertName(feature.ToString())}\n");
        return new ShaderProgram(
            $"{name} ({features})",
            Version + Read($"{vertex}.vert.glsl"),
            Version + string.Concat(defines) + Read("common.glsl") + Read($"{name}.frag.glsl")
        );
    }

    private static string Read(string file)
    {
        using var reader = new StreamReader(typeof(ShaderLibrary).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }
}
