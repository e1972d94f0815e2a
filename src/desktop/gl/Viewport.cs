using Silk.NET.OpenGL;

namespace Runtime.Desktop;

/// <summary>A rectangle to draw into, measured from the bottom left. Framebuffer 0 is the window.</summary>
public readonly record struct Viewport(int Width, int Height, int Left = 0, int Bottom = 0, uint Framebuffer = 0)
{
    public Vector2 Size => new(Width, Height);

    internal void Use()
    {
        Gl.Calls.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        Gl.Calls.Viewport(Left, Bottom, (uint)Width, (uint)Height);
    }
}
