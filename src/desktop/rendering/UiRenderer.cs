using SkiaSharp;

namespace Runtime.Desktop;

/// <summary>Draws the canvas's triangles, with the live models in them.</summary>
internal sealed class UiRenderer(Painter painter, Studio studio) : IDisposable
{
    private readonly VertexArray<UiVertex> _triangles = new(2, 2);

    // A page's pixels are only on the card, so its texture goes only with the page, which the atlas retires.
    private readonly GpuCache<AtlasPage, PageTexture> _pages = new(page => new PageTexture(page), int.MaxValue);
    private readonly GpuCache<ModelView, RenderTarget> _previews = new(_ => new RenderTarget(), idleFrames: 30);
    private DrawList? _source;

    public void Draw(DrawList list, Viewport target, QualityProfile quality, double time)
    {
        Prepare(list, quality, time);
        target.Use();
        Gl.Configure(testsDepth: false, writesDepth: false, blends: true);
        Gl.Cull(Culling.None);
        var program = painter.Shaders.Use(ShaderKind.Ui);
        program.Set(Uniform.PixelToUv, Vector2.One / target.Size);
        _triangles.Upload(list.Vertices);
        foreach (var batch in list.Batches)
        {
            Gl.Bind(Sampler.Picture, batch.Page is { } page ? _pages[page].Id : _previews[batch.View!].Color);
            program.Set(Uniform.Flip, batch.Page is null ? 1 : 0);
            _triangles.Draw(batch.Start, batch.Count);
        }

        _pages.EndFrame();
        _previews.EndFrame();
    }

    public void Dispose()
    {
        _previews.Dispose();
        _pages.Dispose();
        _triangles.Dispose();
    }

    private void Prepare(DrawList list, QualityProfile quality, double time)
    {
        // Another list means another game, and the last one's pages will never be retired.
        if (list != _source)
        {
            _pages.Clear();
            _previews.Clear();
            _source = list;
        }

        foreach (var page in list.RetiredPages)
        {
            _pages.Remove(page);
        }

        // Pages go when the window has left a shape or a screen behind, which a new one may never need as much of.
        if (!list.RetiredPages.IsEmpty)
        {
            NativeAllocator.ReturnFreedMemory();
        }

        foreach (var batch in list.Batches)
        {
            if (batch.View is { } view)
            {
                studio.Draw(view, _previews[view], quality, time);
            }
            else
            {
                _pages[batch.Page!].UploadChanges();
            }
        }
    }

    private sealed class PageTexture(AtlasPage page) : IDisposable
    {
        // Made once, since a page is looked at every frame that draws it.
        private PagePixels? _upload;

        /// <summary>None until the first upload.</summary>
        public uint Id { get; private set; }

        public void UploadChanges()
        {
            // At first the whole page goes up, in the call that makes the texture rather than after it.
            var isNew = Id == 0;
            page.TakePainted(_upload ??= Upload, isWhole: isNew);
            if (Id == 0)
            {
                Id = Gl.CreateTexture(page.Width, page.Height);
            }
        }

        private unsafe void Upload(SKRectI area, ReadOnlySpan<byte> pixels)
        {
            fixed (byte* from = pixels)
            {
                if (Id == 0)
                {
                    Id = Gl.CreateTexture(area.Width, area.Height, from);
                }
                else
                {
                    Gl.UpdateArea(Id, area.Left, area.Top, area.Width, area.Height, from);
                }
            }
        }

        public void Dispose() => Gl.DeleteTexture(Id);
    }
}
