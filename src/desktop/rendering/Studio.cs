using SkiaSharp;

namespace Runtime.Desktop;

/// <summary>Draws single models on a transparent ground: live for windows, and as photographs for icons.</summary>
internal sealed class Studio(Painter painter) : IModelPhotographer, IDisposable
{
    // These are seen from close by.
    private const float Detail = 2;
    private const float FramingMargin = 1.08f;

    private readonly RenderQueue _queue = new();
    private readonly RenderTarget _film = new();

    // Photographs come in bursts, when a page of icons is painted: the film, as large as the last of them, serves
    // a burst and is let go in the first frame that takes none.
    private bool _hasPhotographed;

    public void Draw(ModelView view, RenderTarget target, QualityProfile quality, double time)
    {
        _queue.FillWithModel(view.Stage, view.Camera.Node.Rotation, time);
        painter.Prepare(_queue.Moving, Detail);
        target.Use(quality.Enlarge(new Vector2(view.PixelSize.Width, view.PixelSize.Height), scale: 2));
        Gl.Clear();
        painter.DrawMoving(new Pass(View.Of(view.Camera), target.Viewport, _queue.Lighting, time, Detail), _queue);
    }

    /// <summary>Starts building a model's meshes on spare cores, for a picture of it that is soon to be taken.</summary>
    public void ReadyAhead(Node model)
    {
        _queue.FillWithModel(model, Quaternion.Identity, time: 0);
        painter.PrepareAhead(_queue, Detail);
        model.Destroy();
    }

    public SKImage Photograph(ModelShot shot, int pixels)
    {
        var model = shot.Build();

        // An icon is outlined, and a shadow would be outlined with it.
        var photograph = Photograph(model, shot.Yaw, shot.Pitch, pixels, time: 0, withVeils: false);
        model.Destroy();
        return photograph;
    }

    public SKImage Photograph(Node model, float yaw, float pitch, int pixels, double time, bool withVeils)
    {
        var rotation = Rotations.FromAngles(pitch, yaw + 180);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        _queue.FillWithModel(model, rotation, time);
        var built = painter.Prepare(_queue.Moving, Detail);
        var view = View.Framing(Frame(View.Facing(forward), withVeils, built), forward);

        _hasPhotographed = true;
        _film.Use(new Vector2(pixels));
        Gl.Clear();
        painter.DrawMoving(new Pass(view, _film.Viewport, _queue.Lighting, time, Detail), _queue, withVeils);
        return _film.ReadBack();
    }

    /// <summary>Ends a frame: after a burst of photographs, the film goes back to the system.</summary>
    public void EndFrame()
    {
        if (!_hasPhotographed && _film.Viewport.Framebuffer != 0)
        {
            _film.Dispose();
            NativeAllocator.ReturnFreedMemory();
        }

        _hasPhotographed = false;
    }

    public void Dispose() => _film.Dispose();

    /// <summary>The square that just holds the model, so that every model fills its picture.</summary>
    /// <param name="built">Meshes just built for drawing, whose vertices serve as well as any.</param>
    private Extent Frame(Matrix4x4 toView, bool withVeils, IReadOnlyDictionary<Mesh, MeshData> built)
    {
        var extent = Extent.Empty;
        foreach (var draw in _queue.Moving)
        {
            var transform = draw.Transform * toView;
            extent = (built.GetValueOrDefault(draw.Mesh) ?? draw.Mesh.Build())
                .Chunks.Where(chunk => withVeils || chunk.Finish != Finish.Veil)
                .SelectMany(chunk => chunk.Vertices)
                .Aggregate(extent, (all, vertex) => all.Including(Vector3.Transform(vertex.Position, transform)));
        }

        foreach (var corner in _queue.Effects)
        {
            extent = extent.Including(Vector3.Transform(corner.Position, toView));
        }

        extent = extent.IsEmpty ? new Extent(-Vector3.One, Vector3.One) : extent;
        var side = Math.Max(extent.Size.X, extent.Size.Y) * FramingMargin;
        var half = new Vector3(side, side, extent.Size.Z + 1) / 2;
        return new Extent(extent.Center - half, extent.Center + half);
    }
}
