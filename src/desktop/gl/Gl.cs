using Silk.NET.OpenGL;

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

/// <summary>A texture's size and how its pixels are stored.</summary>
internal readonly record struct TextureShape(int Width, int Height, InternalFormat Format)
{
    /// <summary>What its pixels take, as a software renderer keeps them: a 24-bit depth takes four bytes.</summary>
    public long Bytes => (long)Width * Height * (Format == InternalFormat.DepthComponent16 ? 2 : 4);
}

/// <summary>The OpenGL calls, loaded from the window's context, and the little state that the renderer switches.</summary>
/// <remarks>Blending is always premultiplied.</remarks>
internal static class Gl
{
    // Nothing is stencilled, but the window's depth shares its pixels with a stencil: cleared apart, each pixel's depth
    // is read to keep its stencil, where cleared together it is only written, which a processor does several times faster.
    private const ClearBufferMask DepthAndStencil = ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit;

    private static GL? _calls;
    private static readonly Dictionary<uint, TextureShape> Held = [];

    /// <summary>The context's functions. Only the thread that opened the window may call them.</summary>
    public static GL Calls => _calls ?? throw new InvalidOperationException("There is no OpenGL context yet.");

    /// <summary>
    /// How many times triangles have been asked to be drawn, for the bench: a processor that draws every pixel itself
    /// sets up each such call on the drawing thread, whatever the triangles in it.
    /// </summary>
    public static long Draws { get; private set; }

    public static void Counted() => Draws++;

    /// <summary>The textures made and not yet deleted, for the bench and the tests: what the driver keeps for them.</summary>
    public static IReadOnlyCollection<TextureShape> Textures => Held.Values;

    /// <summary>Loads the functions of the context just made current, and sets what the renderer takes for granted.</summary>
    public static void Load(Func<string, nint> address)
    {
        _calls = GL.GetApi(address);
        Held.Clear();
        _calls.DepthFunc(DepthFunction.Lequal);
        _calls.FrontFace(FrontFaceDirection.Ccw);
        _calls.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        _calls.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        _calls.PixelStore(PixelStoreParameter.PackAlignment, 1);
    }

    /// <summary>Whether the processor does the drawing, which makes every pixel and triangle dear.</summary>
    public static bool IsSoftware()
    {
        var name = Calls.GetStringS(StringName.Renderer) ?? "";
        return name.Contains("llvmpipe") || name.Contains("softpipe") || name.Contains("Microsoft Basic Render");
    }

    /// <summary>Who made the driver, which one it is and its version: what a frame costs depends on all three.</summary>
    public static string Driver() =>
        string.Join(
            " | ",
            Calls.GetStringS(StringName.Vendor),
            Calls.GetStringS(StringName.Renderer),
            Calls.GetStringS(StringName.Version)
        );

    public static void Configure(bool testsDepth, bool writesDepth, bool blends)
    {
        Switch(EnableCap.DepthTest, testsDepth);
        Calls.DepthMask(writesDepth);
        Switch(EnableCap.Blend, blends);
    }

    public static void Cull(Culling culling)
    {
        Switch(EnableCap.CullFace, culling != Culling.None);

        // The world is left-handed, so its front faces are the ones OpenGL takes for back faces.
        if (culling != Culling.None)
        {
            Calls.CullFace(culling == Culling.BackFaces ? TriangleFace.Front : TriangleFace.Back);
        }
    }

    public static void WriteColor(bool writes) => Calls.ColorMask(writes, writes, writes, writes);

    public static void Clear(Rgb color = default, byte alpha = 0)
    {
        Calls.DepthMask(true);
        Calls.ClearColor(color.Red / 255f, color.Green / 255f, color.Blue / 255f, alpha / 255f);
        Calls.Clear(ClearBufferMask.ColorBufferBit | DepthAndStencil);
    }

    public static void ClearDepth()
    {
        Calls.DepthMask(true);
        Calls.Clear(DepthAndStencil);
    }

    /// <summary>Lets the driver start on what has been asked of it so far.</summary>
    public static void Flush() => Calls.Flush();

    public static void Bind(Sampler sampler, uint texture)
    {
        Calls.ActiveTexture(TextureUnit.Texture0 + (int)sampler);
        Calls.BindTexture(TextureTarget.Texture2D, texture);
        Calls.ActiveTexture(TextureUnit.Texture0);
    }

    /// <summary>Sets how the texture bound to a sampler is read between its pixels.</summary>
    public static void Filter(Sampler sampler, bool isLinear)
    {
        var (target, filter) = (TextureTarget.Texture2D, isLinear ? (int)GLEnum.Linear : (int)GLEnum.Nearest);
        Calls.ActiveTexture(TextureUnit.Texture0 + (int)sampler);
        Calls.TexParameter(target, TextureParameterName.TextureMinFilter, filter);
        Calls.TexParameter(target, TextureParameterName.TextureMagFilter, filter);
        Calls.ActiveTexture(TextureUnit.Texture0);
    }

    /// <summary>Limits drawing to a band of rows, or with null lets it fill the target again.</summary>
    public static void Scissor(int? bottom = null, int width = 0, int height = 0, int left = 0)
    {
        Switch(EnableCap.ScissorTest, bottom is not null);
        if (bottom is { } row)
        {
            Calls.Scissor(left, row, (uint)width, (uint)height);
        }
    }

    public static unsafe uint CreateTexture(int width, int height) => CreateTexture(width, height, null);

    /// <param name="pixels">RGBA bytes from the top row, or null for a texture with nothing in it yet.</param>
    public static unsafe uint CreateTexture(int width, int height, byte* pixels) =>
        Sampled(
            Allocate(width, height, InternalFormat.Rgba8, PixelFormat.Rgba, PixelType.UnsignedByte, pixels),
            isLinear: true
        );

    /// <param name="isCoarse">Half the memory, for depths that span little or need no finer steps than a 65536th.</param>
    public static unsafe uint CreateDepthTexture(int width, int height, bool isCoarse = false) =>
        Sampled(
            isCoarse
                ? Allocate(
                    width,
                    height,
                    InternalFormat.DepthComponent16,
                    PixelFormat.DepthComponent,
                    PixelType.UnsignedShort
                )
                : Allocate(
                    width,
                    height,
                    InternalFormat.DepthComponent24,
                    PixelFormat.DepthComponent,
                    PixelType.UnsignedInt
                ),
            isLinear: false
        );

    /// <summary>Replaces rows of a texture with RGBA bytes, from the top row given.</summary>
    /// <param name="pixels">RGBA bytes of the area, from its top row.</param>
    public static unsafe void UpdateArea(uint texture, int left, int top, int width, int height, byte* pixels)
    {
        Calls.BindTexture(TextureTarget.Texture2D, texture);
        Calls.TexSubImage2D(
            TextureTarget.Texture2D,
            0,
            left,
            top,
            (uint)width,
            (uint)height,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            pixels
        );
    }

    public static void DeleteTexture(uint texture)
    {
        if (texture != 0)
        {
            Held.Remove(texture);
            Calls.DeleteTexture(texture);
        }
    }

    private static void Switch(EnableCap capability, bool isOn)
    {
        if (isOn)
        {
            Calls.Enable(capability);
        }
        else
        {
            Calls.Disable(capability);
        }
    }

    // A texture of this size, bound, holding the data given if any.
    private static unsafe uint Allocate(
        int width,
        int height,
        InternalFormat stored,
        PixelFormat given,
        PixelType type,
        void* data = null
    )
    {
        var texture = Calls.GenTexture();
        Held[texture] = new TextureShape(width, height, stored);
        Calls.BindTexture(TextureTarget.Texture2D, texture);
        Calls.TexImage2D(TextureTarget.Texture2D, 0, stored, (uint)width, (uint)height, 0, given, type, data);
        return texture;
    }

    private static uint Sampled(uint texture, bool isLinear)
    {
        var (target, filter) = (TextureTarget.Texture2D, isLinear ? (int)GLEnum.Linear : (int)GLEnum.Nearest);
        Calls.TexParameter(target, TextureParameterName.TextureMinFilter, filter);
        Calls.TexParameter(target, TextureParameterName.TextureMagFilter, filter);
        Calls.TexParameter(target, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        Calls.TexParameter(target, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        Calls.TexParameter(target, TextureParameterName.TextureMaxLevel, 0);
        return texture;
    }
}
