using Silk.NET.OpenGL;
using SkiaSharp;

namespace Runtime.Desktop;

/// <summary>An off-screen picture whose depth can be sampled. It takes no memory until it is given a size.</summary>
/// <param name="hasColor">Without colour, the depth is kept in steps of a 65536th of its span, in half the memory.</param>
/// <param name="hasDepth">Without depth, for a picture that is only ever copied into, never drawn on.</param>
internal sealed class RenderTarget(bool hasColor = true, bool hasDepth = true) : IDisposable
{
    public Viewport Viewport { get; private set; }
    public uint Color { get; private set; }
    public uint Depth { get; private set; }

    // Whether the colour is read pixel by pixel, as a new texture's is not.
    private bool _isExact;

    /// <summary>Directs drawing here. A change of size loses the picture.</summary>
    public void Use(Vector2 size)
    {
        var (width, height) = (Math.Max(1, (int)size.X), Math.Max(1, (int)size.Y));
        if (width != Viewport.Width || height != Viewport.Height)
        {
            Dispose();
            var framebuffer = Gl.Calls.GenFramebuffer();
            Viewport = new Viewport(width, height, Framebuffer: framebuffer);
            Gl.Calls.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
            if (hasDepth)
            {
                var depth = Gl.CreateDepthTexture(width, height, isCoarse: !hasColor);
                Depth = Attach(depth, FramebufferAttachment.DepthAttachment);
            }

            Color = hasColor ? Attach(Gl.CreateTexture(width, height), FramebufferAttachment.ColorAttachment0) : 0;
            _isExact = false;
            if (!hasColor)
            {
                Gl.Calls.DrawBuffer(DrawBufferMode.None);
                Gl.Calls.ReadBuffer(ReadBufferMode.None);
            }
        }

        Viewport.Use();
    }

    /// <summary>
    /// Binds the colour to be laid over a target of <paramref name="size"/>. Over one of its own size each pixel is
    /// read as it stands: blending it with its neighbours gives the same colour, and costs a software renderer four
    /// reads for one.
    /// </summary>
    public void BindColor(Sampler sampler, Vector2 size)
    {
        Gl.Bind(sampler, Color);
        var isExact = size == Viewport.Size;
        if (isExact != _isExact)
        {
            _isExact = isExact;
            Gl.Filter(sampler, isLinear: !isExact);
        }
    }

    /// <summary>
    /// Makes this picture a copy of <paramref name="source"/>'s colour at this one's size, each pixel the mean of those
    /// it stands for.
    /// </summary>
    public void CopyFrom(RenderTarget source, Vector2 size)
    {
        Use(size);
        var (from, into) = (source.Viewport, Viewport);
        Gl.Calls.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from.Framebuffer);
        Gl.Calls.BlitFramebuffer(
            0,
            0,
            from.Width,
            from.Height,
            0,
            0,
            into.Width,
            into.Height,
            ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Linear
        );
        Gl.Calls.BindFramebuffer(FramebufferTarget.ReadFramebuffer, into.Framebuffer);
    }

    public unsafe SKImage ReadBack()
    {
        var (width, height) = (Viewport.Width, Viewport.Height);

        // Read straight into the picture's own rows, which are packed as the texture's are, and turned the right way up
        // in place: a photograph is taken on the frame's thread, and a copy of its pixels would be garbage of its size.
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info, info.RowBytes);
        Gl.Calls.BindTexture(TextureTarget.Texture2D, Color);
        Gl.Calls.GetTexImage(
            TextureTarget.Texture2D,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            (void*)bitmap.GetPixels()
        );

        // OpenGL stores the bottom row first.
        var pixels = bitmap.GetPixelSpan();
        var spare = info.RowBytes <= 16 * 1024 ? stackalloc byte[info.RowBytes] : new byte[info.RowBytes];
        for (var row = 0; row < height / 2; row++)
        {
            var top = pixels.Slice(row * info.RowBytes, info.RowBytes);
            var bottom = pixels.Slice((height - 1 - row) * info.RowBytes, info.RowBytes);
            top.CopyTo(spare);
            bottom.CopyTo(top);
            spare.CopyTo(bottom);
        }

        return SKImage.FromBitmap(bitmap);
    }

    public void Dispose()
    {
        if (Viewport.Framebuffer == 0)
        {
            return;
        }

        Gl.DeleteTexture(Color);
        Gl.DeleteTexture(Depth);
        Gl.Calls.DeleteFramebuffer(Viewport.Framebuffer);
        (Viewport, Color, Depth) = (default, 0, 0);
    }

    private static uint Attach(uint texture, FramebufferAttachment slot)
    {
        Gl.Calls.FramebufferTexture2D(FramebufferTarget.Framebuffer, slot, TextureTarget.Texture2D, texture, 0);
        return texture;
    }
}
