using System.Runtime.InteropServices;
using Raylib_cs;

namespace Runtime.Desktop;

/// <summary>The texture unit that each sampler of the shaders reads; the names match theirs.</summary>
internal enum Sampler
{
    Picture,
    SceneryColor,
    SceneryDepth,
    ShadowMap,
    Water,
}

internal enum Culling
{
    None,
    BackFaces,

    /// <summary>For a mirrored transform, which turns every triangle over.</summary>
    FrontFaces,
}

/// <summary>The little OpenGL state that the renderer switches. Blending is always premultiplied.</summary>
internal static partial class Gl
{
    public const PixelFormat Rgba = PixelFormat.UncompressedR8G8B8A8;

    /// <summary>Whether the processor does the drawing, which makes every pixel and triangle dear.</summary>
    public static bool IsSoftware()
    {
        const uint RendererName = 0x1F01;
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libGL.so.1", out _))
        {
            return false;
        }

        var name = Marshal.PtrToStringUTF8(GetString(RendererName)) ?? "";
        return name.Contains("llvmpipe") || name.Contains("softpipe");
    }

    public static void Configure(bool testsDepth, bool writesDepth, bool blends)
    {
        Action depthTest = testsDepth ? Rlgl.EnableDepthTest : Rlgl.DisableDepthTest;
        Action depthWrite = writesDepth ? Rlgl.EnableDepthMask : Rlgl.DisableDepthMask;
        Action blend = blends ? Rlgl.EnableColorBlend : Rlgl.DisableColorBlend;
        depthTest();
        depthWrite();
        blend();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
    }

    public static void Cull(Culling culling)
    {
        if (culling == Culling.None)
        {
            Rlgl.DisableBackfaceCulling();
            return;
        }

        // The world is left-handed, so its front faces are the ones OpenGL takes for back faces.
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(culling == Culling.BackFaces ? 0 : 1);
    }

    public static void WriteColor(bool writes) => Rlgl.ColorMask(writes, writes, writes, writes);

    public static void Clear(Rgb color = default, byte alpha = 0)
    {
        Rlgl.EnableDepthMask();
        Rlgl.ClearColor(color.Red, color.Green, color.Blue, alpha);
        Rlgl.ClearScreenBuffers();
    }

    public static void ClearDepth()
    {
        const uint DepthBufferBit = 0x100;
        Rlgl.EnableDepthMask();
        ClearBuffers(DepthBufferBit);
    }

    /// <summary>Lets the driver start on what has been asked of it so far.</summary>
    public static void Flush() => FlushCommands();

    public static void Bind(Sampler sampler, uint texture)
    {
        Rlgl.ActiveTextureSlot((int)sampler);
        Rlgl.EnableTexture(texture);
        Rlgl.ActiveTextureSlot(0);
    }

    public static unsafe uint CreateTexture(int width, int height) =>
        Sampled(Rlgl.LoadTexture(data: null, width, height, Rgba, mipmapCount: 1), Rlgl.TEXTURE_FILTER_LINEAR);

    public static uint CreateDepthTexture(int width, int height) =>
        Sampled(Rlgl.LoadTextureDepth(width, height, useRenderBuffer: false), Rlgl.TEXTURE_FILTER_NEAREST);

    private static uint Sampled(uint texture, int filter)
    {
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_MIN_FILTER, filter);
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_MAG_FILTER, filter);
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        return texture;
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glClear")]
    private static partial void ClearBuffers(uint mask);

    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    private static partial void FlushCommands();

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial nint GetString(uint name);
}
