using Runtime.Art;
using SkiaSharp;

namespace Runtime.Desktop;

/// <summary>Draws a game: the main camera's world, and the canvas over it. It needs an open <see cref="GameWindow"/>.</summary>
public sealed class GameRenderer : IDisposable
{
    private static readonly Lighting Backdrop = new() { Zenith = 0x2B5F86, Horizon = 0x23808F };

    // A processor that draws every pixel itself pays for each: it draws the world at no more than a 540x960 window's
    // pixels and stretches the picture. Text and the interface are still drawn at the window's own size.
    private const float MostSoftwareWorldPixels = 540 * 960;

    private readonly Painter _painter = new();
    private readonly RenderTarget _capture = new();
    private readonly RenderTarget _smallWorld = new();
    private readonly bool _shrinksWorld;
    private readonly WorldRenderer _world;
    private readonly Studio _studio;
    private readonly UiRenderer _ui;

    /// <param name="isInteractive">Whether a smooth frame rate comes before a perfect first picture.</param>
    public GameRenderer(bool isInteractive)
    {
        _shrinksWorld = isInteractive && Gl.IsSoftware();
        _world = new WorldRenderer(_painter, draftsWhileMoving: _shrinksWorld);
        _studio = new Studio(_painter);
        _ui = new UiRenderer(_painter, _studio);

        // A window opens on the title card, and the island in it is the first model to be photographed.
        if (isInteractive && GameHost.CurrentOrNull is not null)
        {
            _studio.ReadyAhead(TitleArt.IslandModel());
        }
    }

    /// <summary>Gives the canvas and the main camera the shape of the picture. Call it before the step.</summary>
    public static void Fit(GameHost host, Viewport picture)
    {
        host.Canvas.Fit(new Vector2(picture.Width, picture.Height));
        Camera.MainOf(host.Scene)?.Aspect = (float)picture.Width / picture.Height;
    }

    /// <summary>Draws into the window, on a backdrop where the game does not fill it.</summary>
    public void Draw(GameHost host, WindowSize window) =>
        Draw(host, new Viewport(window.Width, window.Height), window.Canvas);

    /// <summary>Draws off screen, in any shape.</summary>
    public SKImage Capture(GameHost host, WindowSize size)
    {
        _capture.Use(new Vector2(size.Width, size.Height));
        Draw(host, _capture.Viewport, _capture.Viewport);
        return _capture.ReadBack();
    }

    /// <summary>How many shader variants the renderer has compiled: a frame that adds to them waited for the driver.</summary>
    internal int ShadersCompiled => _painter.Shaders.Compiled;

    /// <summary>A square picture of a model with its shadows and effects as they are at a time.</summary>
    public SKImage Photograph(Node model, float yaw, float pitch, int pixels, double time) =>
        _studio.Photograph(model, yaw, pitch, pixels, time, withVeils: true);

    public void Dispose()
    {
        _ui.Dispose();
        _studio.Dispose();
        _world.Dispose();
        _smallWorld.Dispose();
        _capture.Dispose();
        _painter.Dispose();
    }

    private void Draw(GameHost host, Viewport whole, Viewport picture)
    {
        using var scope = host.Enter();
        Fit(host, picture);
        var quality = QualityProfile.Of(Display.Current.Quality);
        var list = host.Canvas.Draw(picture.Width / host.Canvas.Size.X, _studio);

        whole.Use();
        var camera = Camera.Main;
        var isStretched = camera is not null && IsStretched(picture);

        // A stretched world is copied over every pixel of its picture, so a clear there would only be painted over.
        if (whole != picture || !isStretched)
        {
            Gl.Clear(Backdrop.Horizon, byte.MaxValue);
        }

        if (whole != picture)
        {
            _painter.DrawSky(new Pass(default, whole, Backdrop, Time: 0, quality.Detail));
        }

        if (camera is not null)
        {
            DrawWorld(host, camera, picture, quality, isStretched, isHidden: Display.Current.IsWorldHidden);
        }

        _ui.Draw(list, picture, quality, host.Time.Elapsed);
        _painter.EndFrame();
    }

    private void DrawWorld(GameHost host, Camera camera, Viewport target, QualityProfile quality, bool isHidden)
    {
        if (isHidden)
        {
            _world.Ready(host, camera, target, quality);
        }
        else
        {
            _world.Draw(host, camera, target, quality);
        }
    }

    private bool IsStretched(Viewport picture) =>
        _shrinksWorld && (float)picture.Width * picture.Height > MostSoftwareWorldPixels;

    private void DrawWorld(
        GameHost host,
        Camera camera,
        Viewport picture,
        QualityProfile quality,
        bool isStretched,
        bool isHidden
    )
    {
        if (!isStretched)
        {
            DrawWorld(host, camera, picture, quality, isHidden);
            return;
        }

        // The target rounds its size down, so the small picture never has more pixels than allowed.
        var pixels = (float)picture.Width * picture.Height;
        _smallWorld.Use(picture.Size * MathF.Sqrt(MostSoftwareWorldPixels / pixels));
        Gl.Clear(Backdrop.Horizon, byte.MaxValue);
        DrawWorld(host, camera, _smallWorld.Viewport, quality, isHidden);
        if (isHidden)
        {
            return;
        }

        // The composing shader with no layers but the first copies it, smoothed by the texture's linear filter.
        picture.Use();
        Gl.Configure(testsDepth: false, writesDepth: false, blends: false);
        _painter.Shaders.Use(ShaderKind.Compose, ShaderFeatures.None);
        Gl.Bind(Sampler.SceneryColor, _smallWorld.Color);
        _painter.FillTarget();
    }
}
