using Raylib_cs;
using SkiaSharp;

namespace Runtime.Desktop;

/// <summary>An off-screen picture whose depth can be sampled. It takes no memory until it is given a size.</summary>
internal sealed class RenderTarget(bool hasColor = true) : IDisposable
{
    public Viewport Viewport { get; private set; }
    public uint Color { get; private set; }
    public uint Depth { get; private set; }

    /// <summary>Directs drawing here. A change of size loses the picture.</summary>
    public void Use(Vector2 size)
    {
        var (width, height) = (Math.Max(1, (int)size.X), Math.Max(1, (int)size.Y));
        if (width != Viewport.Width || height != Viewport.Height)
        {
            Dispose();
            Viewport = new Viewport(width, height, Framebuffer: Rlgl.LoadFramebuffer());
            Depth = Attach(Gl.CreateDepthTexture(width, height), FramebufferAttachType.Depth);
            Color = hasColor ? Attach(Gl.CreateTexture(width, height), FramebufferAttachType.ColorChannel0) : 0;
        }

        Viewport.Use();
    }

    public unsafe SKImage ReadBack()
    {
        var (width, height) = (Viewport.Width, Viewport.Height);
        var pixels = Rlgl.ReadTexturePixels(Color, width, height, Gl.Rgba);
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var rowBytes = bitmap.RowBytes;

        // OpenGL stores the bottom row first.
        for (var row = 0; row < height; row++)
        {
            var source = new ReadOnlySpan<byte>((byte*)pixels + (height - 1 - row) * rowBytes, rowBytes);
            source.CopyTo(bitmap.GetPixelSpan()[(row * rowBytes)..]);
        }

        Raylib.MemFree(pixels);
        return SKImage.FromBitmap(bitmap);
    }

    public void Dispose()
    {
        if (Viewport.Framebuffer == 0)
        {
            return;
        }

        // The depth texture goes with the framebuffer.
        Rlgl.UnloadTexture(Color);
        Rlgl.UnloadFramebuffer(Viewport.Framebuffer);
        Viewport = default;
    }

    private uint Attach(uint texture, FramebufferAttachType slot)
    {
        Rlgl.FramebufferAttach(Viewport.Framebuffer, texture, slot, FramebufferAttachTextureType.Texture2D, 0);
        return texture;
    }
}
