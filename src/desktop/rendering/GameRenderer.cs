using Runtime.Art;
using Runtime.Services;
using SkiaSharp;

namespace Runtime.Desktop;

/// <summary>Draws a game: the main camera's world, and the canvas over it. It needs an open <see cref="GameWindow"/>.</summary>
public sealed class GameRenderer : IDisposable
{
    private static readonly Lighting Backdrop = new() { Zenith = 0x2B5F86, Horizon = 0x23808F };

    private readonly Painter _painter = new();
    private readonly RenderTarget _capture = new();
    private readonly bool _isFrugal;
    private readonly TimeProvider _clock;
    private readonly LayerBudget _budget = new();
    private readonly WorldRenderer _world;
    private readonly Studio _studio;
    private readonly UiRenderer _ui;
    private readonly Func<int> _buildCanvas;
    private QualityProfile? _standardWorld;
    private QualityProfile? _grantedWorld;
    private string? _machine;
    private (int Width, int Height, RenderQuality Quality) _shape;
    private string _where = "";
    private int _mostPixels;
    private int _framesSmaller;
    private (GameHost? Host, float PixelsPerUnit) _canvasOf;
    private DrawList? _canvas;

    /// <param name="isInteractive">Whether a smooth frame rate comes before a perfect first picture.</param>
    /// <param name="clock">Times the frames, which the world's pixels are fitted to.</param>
    public GameRenderer(bool isInteractive, TimeProvider? clock = null)
    {
        // A processor that draws every pixel itself pays for each, and a smooth frame matters more in a window.
        _isFrugal = isInteractive && Gl.IsSoftware();
        _clock = clock ?? TimeProvider.System;
        Passes.Triangles = () => _painter.Triangles;
        _world = new WorldRenderer(_painter, draftsWhileMoving: _isFrugal, Passes);
        _studio = new Studio(_painter);
        _ui = new UiRenderer(_painter, _studio);
        _buildCanvas = () => BuildCanvas().HiddenRows;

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

    /// <summary>
    /// Draws off screen the part of a window of this size that the game fills, without the bars that a window wider
    /// than the game's widest shape or narrower than its narrowest keeps: the canvas is to be fitted to that part.
    /// </summary>
    public SKImage CaptureGame(GameHost host, WindowSize window) =>
        Capture(host, new WindowSize(window.Canvas.Width, window.Canvas.Height));

    /// <summary>
    /// Draws off screen what a window of this size shows after <paramref name="frames"/> frames of a resting game:
    /// the bars beside a game too wide for it, and the world as the window sizes and drafts it, with the pixels that
    /// the window settles on once the frames' cost is known, by the same rules and measure as the window's.
    /// </summary>
    public SKImage CaptureWindow(GameHost host, WindowSize size, int frames)
    {
        // Each level from the standard pixels up, a level found dear and stepped back from, and the rounds it rests.
        const int MostRounds = 40;
        _capture.Use(new Vector2(size.Width, size.Height));
        var canvas = size.Canvas with { Framebuffer = _capture.Viewport.Framebuffer };
        for (var frame = 0; frame < frames; frame++)
        {
            Draw(host, _capture.Viewport, canvas);
        }

        // Frames without the world in them are not timed: then there is nothing to settle.
        for (var round = 0; _isFrugal && _budget.HasRoom && !_budget.IsSettled && round < MostRounds; round++)
        {
            var rounds = _budget.Rounds;
            for (var frame = 0; frame < LayerBudget.FramesPerRound; frame++)
            {
                Draw(host, _capture.Viewport, canvas);
            }

            if (_budget.Rounds == rounds)
            {
                break;
            }
        }

        return _capture.ReadBack();
    }

    /// <summary>
    /// What the world's pixels came to in each shape of window, on this machine and driver, to start from next time:
    /// a window that opens where one was learnt is sharp from its first frames. Set it before the first frame.
    /// </summary>
    public IReadOnlyList<LearntWorldPixels> LearntWorldPixels
    {
        get => _budget.Learnt;
        set => _budget.Remember(value);
    }

    /// <summary>How many times the standard window's pixels the world's layers have now, at least 1.</summary>
    public float WorldPixels => _budget.Grant;

    /// <summary>
    /// Holds the world's layers at the most pixels within this many times the standard window's, however long frames
    /// take, instead of learning them from the frames; none learns them.
    /// </summary>
    public float? HeldWorldPixels
    {
        set => _budget.Hold(value);
    }

    /// <summary>
    /// How many frames have shown the scenery drawn roughly, as it is while the camera moves on a processor that draws
    /// every pixel itself: a camera at rest adds none.
    /// </summary>
    public int SceneryDrafts => _world.Drafts;

    public int SceneryPatches => _world.Patches;

    /// <summary>
    /// How many of the finely drawn scenery's pixels stand across each of the window's, as last shown: the interface and
    /// the stalls' tags have one each, so below 1 the world is softer than they are.
    /// </summary>
    public float SceneryDetail => _world.SceneryDetail;

    /// <summary>
    /// The same of the coarser of the world's sharp layers, the fine scenery and what moves over it, as last shown at
    /// rest: at 1 or more the world is as sharp as the interface.
    /// </summary>
    public float WorldDetail => _world.WorldDetail;

    /// <summary>Times the frames pass by pass, when it is on.</summary>
    public PassClock Passes { get; } = new();

    /// <summary>How many triangles of models have been drawn since the renderer began.</summary>
    public long Triangles => _painter.Triangles;

    /// <summary>How many times triangles have been asked to be drawn, by the world, the UI and all the rest.</summary>
    public static long Draws => Gl.Draws;

    /// <summary>What the textures made on the window's context and not yet deleted take, in bytes: the layers, the interface's pages and the photographs.</summary>
    public static long TextureBytes => Gl.Textures.Sum(texture => texture.Bytes);

    /// <summary>The share of the screen that the last frame composed without the water, where the scenery covers it.</summary>
    internal float DryShare => _world.DryShare;

    /// <summary>Whether the water's layer is read under every pixel, as a picture to compare with.</summary>
    internal bool ReadsWaterEverywhere
    {
        set => _world.ReadsWaterEverywhere = value;
    }

    /// <summary>How many of the picture's rows, up from its bottom, the last frame left the world out of, as the interface hid them.</summary>
    internal int RowsLeftOut => _world.RowsLeftOut;

    /// <summary>How many times memory has been tidied up while the world was hidden.</summary>
    internal int Tidies { get; private set; }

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
        _capture.Dispose();
        _painter.Dispose();
    }

    private void Draw(GameHost host, Viewport whole, Viewport picture)
    {
        var start = _clock.GetTimestamp();
        Passes.Start();
        using var scope = host.Enter();
        Fit(host, picture);
        var quality = QualityProfile.Of(Display.Current.Quality);
        (_canvasOf, _canvas) = ((host, picture.Width / host.Canvas.Size.X), null);

        whole.Use();
        var camera = Camera.Main;
        // The world lays the backdrop under itself as it covers every pixel, and clears the depth only where it draws
        // with it: what moves on a layer of its own never reads the window's.
        var fillsWhole = whole == picture && camera is not null && !Display.Current.IsWorldHidden;
        if (!fillsWhole)
        {
            Gl.Clear(Backdrop.Horizon, byte.MaxValue);
        }

        if (whole != picture)
        {
            _painter.DrawSky(new Pass(default, whole, Backdrop, Time: 0, quality.Detail));
        }

        var isWorldSeen = false;
        if (camera is not null)
        {
            // The world's layers are sized for the processor's budget, and the picture keeps the window's pixels,
            // so the interface and the labels over the stage stay as sharp as the window.
            var world = WorldQuality(picture);
            if (Display.Current.IsWorldHidden)
            {
                if (_world.Ready(host, camera, picture, world))
                {
                    Tidy();
                }
            }
            else
            {
                _world.Draw(host, camera, picture, world, fillsWhole ? Backdrop.Horizon : null, _buildCanvas);
                isWorldSeen = true;
            }
        }

        Passes.Mark("world");
        var list = _canvas ?? BuildCanvas();
        (_canvasOf, _canvas) = (default, null);
        _ui.Draw(list, picture, quality, host.Time.Elapsed);
        _painter.EndFrame();
        _studio.EndFrame();
        Passes.Mark("ui");
        ReturnLayersLeft(picture);
        if (_isFrugal && isWorldSeen && _budget.HasRoom)
        {
            // Until the last pixel: the processor would otherwise go on drawing after this returns.
            Gl.Calls.Finish();
            var frame = TimeSpan.FromSeconds(1.0 / Display.Current.FramesPerSecond);
            _budget.Record(_clock.GetElapsedTime(start), frame);
        }
    }

    // The interface's triangles are built while the driver draws the world's layers, which the picture then waits for.
    private DrawList BuildCanvas()
    {
        var (host, pixelsPerUnit) = _canvasOf;
        _canvas = host!.Canvas.Draw(pixelsPerUnit, _studio);
        Passes.Mark("canvas");
        return _canvas;
    }

    // A stage left behind leaves much of the collected heap free but scattered among what lives on, which the collector
    // would keep for long; compacted under the cover, where nobody sees the pause, it goes back to the system, and the
    // C library's free memory with it.
    private void Tidy()
    {
        Tidies++;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeAllocator.ReturnFreedMemory();
    }

    // The allocator keeps what is freed, for the frames' sake; the layers of a larger window are freed for good when it
    // comes back to a smaller one, and once the driver has let go of them, they are handed back.
    private void ReturnLayersLeft(Viewport picture)
    {
        const int FramesToLetGo = 8;
        var pixels = picture.Width * picture.Height;
        _framesSmaller = pixels < _mostPixels / 2 ? _framesSmaller + 1 : 0;
        _mostPixels = Math.Max(_mostPixels, pixels);
        if (_framesSmaller == FramesToLetGo)
        {
            (_mostPixels, _framesSmaller) = (pixels, 0);
            NativeAllocator.ReturnFreedMemory();
        }
    }

    private QualityProfile WorldQuality(Viewport picture)
    {
        var standard = QualityProfile.Of(Display.Current.Quality, isSoftware: _isFrugal);
        if (!_isFrugal)
        {
            return standard;
        }

        // Another quality, shape, machine or driver costs another time; what one learnt says nothing of another. A data
        // folder may be carried to another machine, which is known by its name and cores, kept only as a digest.
        _machine ??= $"{Digest($"{Environment.MachineName} {Environment.ProcessorCount}")} {Gl.Driver()}";
        if ((picture.Width, picture.Height, Display.Current.Quality) != _shape || _where.Length == 0)
        {
            _shape = (picture.Width, picture.Height, Display.Current.Quality);
            _where = $"{picture.Width}x{picture.Height} {Display.Current.Quality} {_machine}";
        }

        _budget.Fit(QualityProfile.MostUsefulGrant(picture.Size), _where);
        if (standard != _standardWorld || _grantedWorld?.Grant != _budget.Grant)
        {
            (_standardWorld, _grantedWorld) = (standard, standard.Granted(_budget.Grant));
        }

        return _grantedWorld!;
    }

    private static string Digest(string text) =>
        Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(text)))[
            ..12
        ];
}
