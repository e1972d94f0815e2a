using System.Runtime.InteropServices;
using Runtime.Engine.Modeling;

namespace Runtime.Engine;

public readonly record struct MeshDraw(Mesh Mesh, Matrix4x4 Transform, Material Material, bool ReceivesShadows = false)
{
    /// <summary>The share of the picture's detail that the mesh is built with: less where it stands small on the screen.</summary>
    public float Detail { get; init; } = 1;
}

/// <summary>A corner of a particle or a line. <paramref name="Corner"/> runs from -1 to 1 across its shape.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct EffectVertex(Vector3 Position, Vector2 Corner, float Shape, Rgb Color, byte Alpha);

/// <summary>Everything that goes into one picture. It is refilled for each, and keeps its memory.</summary>
public sealed class RenderQueue
{
    private readonly List<MeshDraw> _scenery = [];
    private readonly List<MeshDraw> _shadowCasters = [];
    private readonly List<MeshDraw> _moving = [];
    private readonly List<EffectVertex> _effects = [];
    private readonly List<Visual> _found = [];

    public Lighting Lighting { get; private set; } = Lighting.Day;

    /// <summary>The game's scaled time, in seconds.</summary>
    public double Time { get; private set; }

    /// <summary>How the camera is turned, for things that face it.</summary>
    public Quaternion ViewRotation { get; private set; }

    /// <summary>Static meshes that are at rest.</summary>
    public ReadOnlySpan<MeshDraw> Scenery => CollectionsMarshal.AsSpan(_scenery);

    public ReadOnlySpan<MeshDraw> ShadowCasters => CollectionsMarshal.AsSpan(_shadowCasters);
    public ReadOnlySpan<MeshDraw> Moving => CollectionsMarshal.AsSpan(_moving);

    /// <summary>Plain triangles.</summary>
    public ReadOnlySpan<EffectVertex> Effects => CollectionsMarshal.AsSpan(_effects);

    internal bool SeparatesScenery { get; private set; }

    private Roundness _roundness;

    /// <summary>Collects what a camera sees of the running scene.</summary>
    /// <param name="pixelsHigh">
    /// The height of the picture in the screen's pixels, by which what moves is built as round as it shows there; with
    /// none, everything is built at the picture's own detail.
    /// </param>
    /// <param name="isUnsmoothed">Whether what moves is drawn with unsmoothed edges, which hide more (see <see cref="Roundness"/>).</param>
    public void FillWithWorld(Scene scene, Camera camera, double time, float pixelsHigh = 0, bool isUnsmoothed = false)
    {
        Reset(Atmosphere.LightingOf(scene), camera.Node.Rotation, time, separatesScenery: true);
        _roundness = new Roundness(camera.ViewProjection, pixelsHigh, isUnsmoothed);
        foreach (var visual in scene.Running<Visual>())
        {
            if ((visual.Node.Layer & camera.Sees) != 0)
            {
                visual.Submit(this);
            }
        }
    }

    /// <summary>Collects one model under studio light, whatever its layers and whether or not it is in a scene.</summary>
    public void FillWithModel(Node model, Quaternion viewRotation, double time)
    {
        var viewYaw = Rotations.YawOf(Vector3.Transform(Vector3.UnitZ, viewRotation));
        var sunYaw = Lighting.Studio.SunYaw + viewYaw;
        var isLitAlready = !SeparatesScenery && Lighting.SunYaw == sunYaw;
        Reset(isLitAlready ? Lighting : Lighting.Studio with { SunYaw = sunYaw }, viewRotation, time, false);
        model.CollectBelow(_found);
        foreach (var visual in _found)
        {
            if (visual.IsEnabled)
            {
                visual.Submit(this);
            }
        }

        _found.Clear();
    }

    // Scenery is drawn once into a picture that the camera rests on, so only what moves is worth building coarser.
    public void AddMoving(in MeshDraw draw) => _moving.Add(draw with { Detail = _roundness.Of(draw.Transform) });

    /// <summary>Adds scenery that has moved lately, built as it is when it rests, so that it is not built twice.</summary>
    internal void AddSettling(in MeshDraw draw) => _moving.Add(draw);

    internal void AddScenery(in MeshDraw draw) => _scenery.Add(draw);

    internal void AddShadowCaster(in MeshDraw draw) => _shadowCasters.Add(draw);

    /// <summary>Adds a flat shape; <paramref name="right"/> and <paramref name="up"/> reach from its centre to its edges.</summary>
    internal void AddShape(ParticleShape shape, Vector3 center, Vector3 right, Vector3 up, Rgb color, float opacity)
    {
        var alpha = (byte)(Scalar.Clamp01(opacity) * byte.MaxValue);
        _effects.AddRange(Corner(-1, -1), Corner(1, -1), Corner(1, 1), Corner(-1, -1), Corner(1, 1), Corner(-1, 1));

        EffectVertex Corner(float x, float y) => new(center + right * x + up * y, new(x, y), (int)shape, color, alpha);
    }

    private void Reset(Lighting lighting, Quaternion viewRotation, double time, bool separatesScenery)
    {
        (Lighting, ViewRotation, Time, SeparatesScenery) = (lighting, viewRotation, time, separatesScenery);
        _roundness = Roundness.Whole;
        _scenery.Clear();
        _shadowCasters.Clear();
        _moving.Clear();
        _effects.Clear();
    }
}
