using System.Runtime.InteropServices;

namespace Runtime.Desktop;

/// <summary>How far the meshes of some draws are from being drawn.</summary>
internal enum Readiness
{
    OnCard,
    Building,

    /// <summary>Some have only now been asked for.</summary>
    Started,
}

/// <summary>Draws lists of meshes, one kind of surface at a time, into whichever target is in use.</summary>
internal sealed class Painter : IDisposable
{
    private const ShaderFeatures AnyShadows =
        ShaderFeatures.SoftShadows | ShaderFeatures.QuickShadows | ShaderFeatures.HardShadows;

    private readonly ShaderLibrary _shaders = new();
    private readonly VertexArray<EffectVertex> _effects = new(3, 3);
    private readonly VertexArray<Vector2> _screen = new(2);
    private readonly VertexArray<Vertex> _veils = new(3, 3);
    private readonly List<Vertex> _veilCorners = [];
    private readonly List<ushort> _veilIndices = [];
    private readonly List<VeilRun> _veilRuns = [];

    // In frames. People, dishes and props come and go all the time, and rebuilding them is dear, though they are let go
    // with the stage they were in; scenery that has left the world has left with its stage, or been replaced.
    private const int MovingIdleFrames = 18_000;
    private const int SceneryIdleFrames = 120;
    private const int ManyMeshes = 20;

    // A software renderer's threads draw only what has been handed to them, and meanwhile the main thread prepares
    // the next triangles alone; handing them over in batches keeps both at work.
    private const int TrianglesPerBatch = 25_000;

    private static readonly Dictionary<Mesh, MeshData> NothingBuilt = [];

    private readonly GpuCache<MeshAt, GpuMesh> _meshes = new(Build, MovingIdleFrames);
    private readonly MeshBuilds _builds = new();
    private readonly List<BuiltMesh> _built = [];
    private readonly bool _handsOverBatches = Gl.IsSoftware();
    private int _unhandedTriangles;

    public Painter() => _screen.Upload([new(0, 0), new(2, 0), new(0, 2)]);

    /// <summary>Gathered veils' indices that are drawn with one material.</summary>
    private readonly record struct VeilRun(int First, int Count, Material Material);

    private enum Selection
    {
        Opaque,
        Faded,
        Any,
    }

    public ShaderLibrary Shaders => _shaders;

    /// <summary>How many triangles have been drawn, for the bench.</summary>
    public long Triangles { get; private set; }

    public GpuMesh MeshOf(in MeshDraw draw, float detail) => _meshes[At(draw, detail)];

    /// <summary>The mesh of a draw as it is built in a picture of this detail.</summary>
    private static MeshAt At(in MeshDraw draw, float detail) => new(draw.Mesh, detail * draw.Detail);

    /// <summary>
    /// Puts the meshes of these draws on the graphics card that are not there yet, built side by side on spare cores,
    /// so that the first frame of a new stage or model does not build them one after the other. What is being built
    /// ahead is waited for rather than built again.
    /// </summary>
    /// <returns>What was built, for whoever needs the vertices too.</returns>
    public IReadOnlyDictionary<Mesh, MeshData> Prepare(ReadOnlySpan<MeshDraw> draws, float detail)
    {
        if (Missing(draws, detail) is not { } missing)
        {
            return NothingBuilt;
        }

        _builds.TakeBuilding(missing, _built);
        foreach (var built in _built)
        {
            missing.Remove(built.Key);
        }

        _built.AddRange(MeshBuilds.Build(GameHost.Current, [.. missing]));
        var made = new Dictionary<Mesh, MeshData>(_built.Count);
        foreach (var built in _built)
        {
            if (built.Data is { } data)
            {
                made[built.Key.Mesh] = data;
            }
        }

        UploadBuilt();
        return made;
    }

    /// <summary>
    /// Starts building the meshes of a queue on spare cores without waiting for them, and puts on the graphics card
    /// those that have been built since the last call.
    /// </summary>
    public Readiness PrepareAhead(RenderQueue queue, float detail)
    {
        _builds.TakeDone(_built);
        UploadBuilt();
        if (Missing(queue.Moving, detail, Missing(queue.Scenery, detail)) is not { } missing)
        {
            return Readiness.OnCard;
        }

        missing.RemoveWhere(_builds.IsBuilding);
        if (missing.Count == 0)
        {
            return Readiness.Building;
        }

        _builds.Start(GameHost.Current, [.. missing]);
        return Readiness.Started;
    }

    /// <summary>
    /// Keeps the scenery's meshes while it is in the world, though a cached picture may show it for long without
    /// drawing it, and lets them go soon after it has left.
    /// </summary>
    public void KeepScenery(ReadOnlySpan<MeshDraw> scenery, float detail)
    {
        foreach (ref readonly var draw in scenery)
        {
            _meshes.Keep(At(draw, detail), SceneryIdleFrames);
        }
    }

    public void DrawSolids(in Pass pass, ReadOnlySpan<MeshDraw> draws)
    {
        Gl.Configure(testsDepth: true, writesDepth: true, blends: false);
        Draw(pass, draws, Finish.Solid, ShaderKind.Lit, Selection.Opaque);
    }

    public void DrawWater(in Pass pass, ReadOnlySpan<MeshDraw> draws)
    {
        Gl.Configure(testsDepth: true, writesDepth: true, blends: false);
        Draw(pass, draws, Finish.Water, ShaderKind.Water);
    }

    /// <summary>Leaves the picture transparent wherever water shows.</summary>
    public void CutOutWater(in Pass pass, ReadOnlySpan<MeshDraw> draws)
    {
        Gl.Configure(testsDepth: true, writesDepth: true, blends: false);
        Draw(pass, draws, Finish.Water, ShaderKind.Blank);
    }

    public void DrawDepth(in Pass pass, ReadOnlySpan<MeshDraw> draws)
    {
        Gl.Configure(testsDepth: true, writesDepth: true, blends: false);
        Draw(pass, draws, Finish.Solid, ShaderKind.Blank, Selection.Opaque, isTwoSided: true);
    }

    /// <summary>
    /// Veils are many, small and alike, as the shadows under people are: each is moved into place here and those of one
    /// material in a row are drawn together, in the order given, so that a veil costs its corners rather than a draw.
    /// </summary>
    public void DrawVeils(in Pass pass, ReadOnlySpan<MeshDraw> draws)
    {
        Gl.Configure(testsDepth: true, writesDepth: false, blends: true);
        foreach (ref readonly var draw in draws)
        {
            if (draw.Material.Opacity <= 0)
            {
                continue;
            }

            foreach (var chunk in MeshOf(draw, pass.Detail).Chunks)
            {
                if (chunk.Veil is not { } veil || !pass.View.MaySee(chunk.Extent.Transformed(draw.Transform)))
                {
                    continue;
                }

                if (_veilCorners.Count + veil.Vertices.Length > ushort.MaxValue + 1)
                {
                    DrawVeilsGathered(pass);
                }

                GatherVeil(draw, veil);
            }
        }

        DrawVeilsGathered(pass);
    }

    /// <param name="hidesBehind">
    /// Whether a fading model's depth is kept, so that it hides what is drawn after it behind it. Scenery faded so that
    /// the market shows through it leaves the depth as the solids left it: the people who are drawn over the scenery's
    /// picture later show through it too.
    /// </param>
    public void DrawSeeThrough(in Pass pass, ReadOnlySpan<MeshDraw> draws, bool hidesBehind = true)
    {
        if (hidesBehind)
        {
            // Depth goes first, so that a fading model shows only its skin and none of the shapes inside it.
            Gl.Configure(testsDepth: true, writesDepth: true, blends: true);
            Gl.WriteColor(false);
            Draw(pass, draws, Finish.Solid, ShaderKind.Lit, Selection.Faded);
            Gl.WriteColor(true);
        }

        Gl.Configure(testsDepth: true, writesDepth: false, blends: true);
        Draw(pass, draws, Finish.Solid, ShaderKind.Lit, Selection.Faded);
        Draw(pass with { Features = pass.Features | ShaderFeatures.Glass }, draws, Finish.Glass, ShaderKind.Lit);
    }

    /// <summary>Draws all that the queue holds besides scenery.</summary>
    public void DrawMoving(in Pass pass, RenderQueue queue, bool withVeils = true)
    {
        DrawSolids(pass, queue.Moving);
        DrawWater(pass, queue.Moving);
        DrawVeils(pass, withVeils ? queue.Moving : []);
        DrawSeeThrough(pass, queue.Moving);
        if (queue.Effects.IsEmpty)
        {
            return;
        }

        Gl.Cull(Culling.None);
        pass.Apply(_shaders.Use(ShaderKind.Effect, pass.Features & ShaderFeatures.Occluded));
        _effects.Upload(queue.Effects);
        _effects.Draw(0, queue.Effects.Length);
    }

    /// <summary>Fills what nothing has been drawn on yet.</summary>
    public void DrawSky(in Pass pass)
    {
        Gl.Configure(testsDepth: true, writesDepth: false, blends: false);
        pass.Apply(_shaders.Use(ShaderKind.Sky));
        FillTarget();
    }

    public void FillTarget()
    {
        Gl.Cull(Culling.None);
        _screen.Draw(0, 3);
    }

    /// <summary>Starts the drawing of all that has been asked for, where that lets it go on beside the next.</summary>
    public void HandOver()
    {
        if (_handsOverBatches)
        {
            Gl.Flush();
            _unhandedTriangles = 0;
        }
    }

    public void EndFrame()
    {
        // Many at once means a stage has been left, and a new one may never need as much. Its people and props go with
        // it, unless the new stage has shown them since: a stage's own come back often enough to be built again.
        if (_meshes.EndFrame() >= ManyMeshes)
        {
            _meshes.FreeIdle(SceneryIdleFrames);
            NativeAllocator.ReturnFreedMemory();
        }
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _veils.Dispose();
        _screen.Dispose();
        _effects.Dispose();
        _shaders.Dispose();
    }

    private static GpuMesh Build(MeshAt key)
    {
        try
        {
            return Upload(key.Mesh.Build(key.Detail), failure: null);
        }
        catch (Exception exception)
        {
            return Upload(built: null, exception);
        }
    }

    // A recipe that fails is reported once and leaves a gap, rather than ending the game.
    private static GpuMesh Upload(MeshData? built, Exception? failure)
    {
        if (failure is not null)
        {
            Log.Exception(failure);
        }

        return new GpuMesh(built ?? new MeshData([]));
    }

    /// <param name="missing">Where to add them, if some have been found already.</param>
    private HashSet<MeshAt>? Missing(ReadOnlySpan<MeshDraw> draws, float detail, HashSet<MeshAt>? missing = null)
    {
        foreach (ref readonly var draw in draws)
        {
            var key = At(draw, detail);
            if (!_meshes.Contains(key))
            {
                (missing ??= []).Add(key);
            }
        }

        return missing;
    }

    private void UploadBuilt()
    {
        foreach (var built in _built)
        {
            _meshes.Add(built.Key, Upload(built.Data, built.Failure));
        }

        _built.Clear();
    }

    private static ShaderFeatures FeaturesFor(in MeshDraw draw, ShaderKind kind, ShaderFeatures features)
    {
        var isCoated = draw.Material.Coat != Coat.None || draw.Material.StripesPerUnit > 0;
        features = draw.ReceivesShadows ? features : features & ~AnyShadows;
        return kind switch
        {
            ShaderKind.Lit => isCoated ? features | ShaderFeatures.Coated : features,
            ShaderKind.Water => features,
            _ => features & ShaderFeatures.Occluded,
        };
    }

    private static void Apply(in MeshDraw draw, ShaderProgram program) => Apply(draw.Transform, draw.Material, program);

    private static void Apply(in Matrix4x4 transform, Material material, ShaderProgram program)
    {
        program.Set(Uniform.Model, transform);
        program.Set(Uniform.Tint, new Vector4(material.Tint.ToVector(), material.Opacity));
        program.Set(Uniform.Glow, material.Glow);
        program.Set(
            Uniform.Coat,
            new Vector2(material.Coat == Coat.Gold ? 1 : 0, material.Coat == Coat.Divine ? 1 : 0)
        );
        program.Set(Uniform.Stripes, new Vector2(material.StripesPerUnit, material.Scroll));
    }

    private void GatherVeil(in MeshDraw draw, MeshChunk veil)
    {
        var first = _veilCorners.Count;
        foreach (var corner in veil.Vertices)
        {
            var position = Vector3.Transform(corner.Position, draw.Transform);
            _veilCorners.Add(
                corner with
                {
                    Position = position,
                    Normal = Vector3.TransformNormal(corner.Normal, draw.Transform),
                }
            );
        }

        // A mirror winds a veil's triangles the other way round: wound back, they are culled as the others are.
        var (second, third) = draw.Transform.GetDeterminant() < 0 ? (2, 1) : (1, 2);
        var start = _veilIndices.Count;
        for (var index = 0; index < veil.Indices.Length; index += 3)
        {
            _veilIndices.Add((ushort)(first + veil.Indices[index]));
            _veilIndices.Add((ushort)(first + veil.Indices[index + second]));
            _veilIndices.Add((ushort)(first + veil.Indices[index + third]));
        }

        if (_veilRuns.Count > 0 && _veilRuns[^1].Material == draw.Material)
        {
            _veilRuns[^1] = _veilRuns[^1] with { Count = _veilIndices.Count - _veilRuns[^1].First };
        }
        else
        {
            _veilRuns.Add(new VeilRun(start, veil.Indices.Length, draw.Material));
        }
    }

    private void DrawVeilsGathered(in Pass pass)
    {
        if (_veilRuns.Count > 0)
        {
            var program = _shaders.Use(ShaderKind.Veil, pass.Features & ShaderFeatures.Occluded);
            pass.Apply(program);
            Gl.Cull(Culling.BackFaces);
            _veils.Stream(CollectionsMarshal.AsSpan(_veilCorners), CollectionsMarshal.AsSpan(_veilIndices));
            foreach (var run in _veilRuns)
            {
                Apply(Matrix4x4.Identity, run.Material, program);
                _veils.DrawIndexed(run.First, run.Count);
                Triangles += run.Count / 3;
                _unhandedTriangles += run.Count / 3;
            }
        }

        _veilCorners.Clear();
        _veilIndices.Clear();
        _veilRuns.Clear();
    }

    private void Draw(
        in Pass pass,
        ReadOnlySpan<MeshDraw> draws,
        Finish finish,
        ShaderKind kind,
        Selection selection = Selection.Any,
        bool isTwoSided = false
    )
    {
        ShaderProgram? program = null;
        var featuresInUse = ShaderFeatures.None;
        foreach (ref readonly var draw in draws)
        {
            var own = draw.Material.Opacity < 1 ? Selection.Faded : Selection.Opaque;
            if (draw.Material.Opacity <= 0 || (selection != Selection.Any && selection != own))
            {
                continue;
            }

            var isApplied = false;
            foreach (var chunk in MeshOf(draw, pass.Detail).Chunks)
            {
                if (chunk.Finish != finish || !pass.View.MaySee(chunk.Extent.Transformed(draw.Transform)))
                {
                    continue;
                }

                if (!isApplied)
                {
                    var features = FeaturesFor(draw, kind, pass.Features);
                    if (program is null || features != featuresInUse)
                    {
                        program = _shaders.Use(kind, featuresInUse = features);
                        pass.Apply(program);
                    }

                    var culling = draw.Transform.GetDeterminant() < 0 ? Culling.FrontFaces : Culling.BackFaces;
                    Gl.Cull(isTwoSided ? Culling.None : culling);
                    Apply(draw, program);
                    isApplied = true;
                }

                chunk.Triangles.DrawIndexed();
                _unhandedTriangles += chunk.Triangles.TriangleCount;
                Triangles += chunk.Triangles.TriangleCount;
                if (_unhandedTriangles >= TrianglesPerBatch)
                {
                    HandOver();
                }
            }
        }
    }
}
