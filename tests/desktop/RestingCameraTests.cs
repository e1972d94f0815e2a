using Runtime.Desktop;
using Runtime.Playtest;
using SkiaSharp;

namespace Runtime.Tests;

/// <summary>A processor that draws every pixel itself drafts the scenery while the camera moves, and only then.</summary>
[Collection(GraphicsTests.Name)]
public sealed class RestingCameraTests : IDisposable
{
    private readonly BareHost _game = new();
    private readonly GameWindow _window = ToolWindow.Open();
    private readonly GameRenderer _renderer = new(isInteractive: true);

    public void Dispose()
    {
        _renderer.Dispose();
        _window.Dispose();
        _game.Dispose();
    }

    [Theory]
    [InlineData(270, 480)]
    [InlineData(546, 307)]
    [InlineData(960, 540)]
    public void A_camera_at_rest_draws_no_drafts_in_any_shape(int width, int height)
    {
        var size = new WindowSize(width, height);
        var camera = _game.Scene.Add(new Node()).Add(new Camera());
        _game.Scene.Add(new Node().With(new MeshView(new Mesh(MeshBuildsTests.Ball)) { IsStatic = true }));
        _game.Scene.Add(new Node().With(new MeshView(new Mesh(MeshBuildsTests.Ball)))).LocalPosition = new(2, 0, 0);
        Assert.SkipUnless(Gl.IsSoftware(), "Only a processor that draws every pixel itself drafts the scenery.");

        for (var frame = 0; frame < 12; frame++)
        {
            camera.Orbit(Vector3.Zero, yaw: frame * 3, pitch: 45, distance: 12);
            Draw(size);
        }

        var moving = _renderer.SceneryDrafts;
        for (var frame = 0; frame < 40; frame++)
        {
            Draw(size);
        }

        // The first frames at rest may still show where the camera stopped roughly; after that, none.
        var rested = _renderer.SceneryDrafts;
        for (var frame = 0; frame < 40; frame++)
        {
            Draw(size);
        }

        Assert.True(moving > 5, $"A moving camera drew {moving} drafts.");
        Assert.Equal(rested, _renderer.SceneryDrafts);
    }

    // A window resized over a stage at rest is framed anew for its shape at once, and that is a new picture, not a
    // camera on the move: from the frame of the resize on, in the shapes players open and back, the fine scenery
    // shows, however far the new framing stands from the old.
    [Theory]
    [InlineData(540, 960, 1092, 614)]
    [InlineData(540, 960, 1920, 1080)]
    [InlineData(540, 960, 3840, 2160)]
    [InlineData(3840, 2160, 540, 960)]
    [InlineData(1920, 1080, 1366, 768)]
    public void A_stage_at_rest_resized_draws_no_drafts(int width, int height, int newWidth, int newHeight)
    {
        Assert.SkipUnless(Gl.IsSoftware(), "Only a processor that draws every pixel itself drafts the scenery.");
        using var player = StageShortcuts.StartTradingIn(world: 8, stage: 7, width, height);
        player.Wait(2);
        var camera = InputManager.Instance;
        player.WaitUntil(() => !camera.IsRestricted);
        var (from, to) = (new WindowSize(width, height), new WindowSize(newWidth, newHeight));
        for (var frame = 0; frame < 30; frame++)
        {
            DrawStage(player, from);
        }

        var (drafts, view) = (_renderer.SceneryDrafts, camera.View);
        for (var frame = 0; frame < 12; frame++)
        {
            DrawStage(player, to);
        }

        Assert.True(
            MathF.Abs(view.Distance - camera.View.Distance) > 0.01f,
            "The resize did not frame the stage anew."
        );
        Assert.Equal(drafts, _renderer.SceneryDrafts);
    }

    // A market trading in a landscape window, its guests walking and its amounts rising, leaves the camera at rest:
    // once the stage has settled, the fine scenery is drawn in every frame for good, not now and then, in the window
    // shapes players open and the sizes between them.
    [Theory]
    [InlineData(1092, 614)]
    [InlineData(1920, 1080)]
    [InlineData(540, 960)]
    [InlineData(640, 480)]
    [InlineData(819, 480)]
    [InlineData(1366, 768)]
    [InlineData(1601, 899)]
    [InlineData(2560, 1440)]
    [InlineData(3440, 1440)]
    [InlineData(720, 1280)]
    [InlineData(954, 1696)]
    public void A_market_trading_at_rest_draws_no_drafts_for_good(int width, int height)
    {
        Assert.SkipUnless(Gl.IsSoftware(), "Only a processor that draws every pixel itself drafts the scenery.");
        var size = new WindowSize(width, height);
        using var player = StageShortcuts.StartBusyIn("8-7", size.ToString());
        var camera = InputManager.Instance;
        player.WaitUntil(() => !camera.IsRestricted);
        for (var frame = 0; frame < 30; frame++)
        {
            DrawStage(player, size);
        }

        var (drafts, gold) = (_renderer.SceneryDrafts, player.Gold);
        for (var frame = 0; frame < 150; frame++)
        {
            DrawStage(player, size);
        }

        Assert.True(player.Gold > gold, "Nothing was paid while the market was watched.");
        Assert.Equal(drafts, _renderer.SceneryDrafts);
    }

    // However few pixels the frames can afford, the scenery at rest and the things moving over it have at least one
    // pixel for each of the screen's, as the interface and the stalls' tags do: a large window is not softer. Sizes
    // between the common ones are among them, where a layer comes out a little smaller than the screen.
    [Theory]
    [InlineData(1366, 768, RenderQuality.Medium)]
    [InlineData(1921, 1081, RenderQuality.Medium)]
    [InlineData(2560, 1440, RenderQuality.Medium)]
    [InlineData(3840, 2160, RenderQuality.Medium)]
    [InlineData(3840, 2160, RenderQuality.Low)]
    [InlineData(3840, 2160, RenderQuality.High)]
    [InlineData(1440, 2560, RenderQuality.Low)]
    public void A_world_at_rest_is_as_sharp_as_the_interface_with_the_fewest_pixels(
        int width,
        int height,
        RenderQuality quality
    )
    {
        var camera = _game.Scene.Add(new Node()).Add(new Camera());
        camera.Orbit(Vector3.Zero, yaw: 30, pitch: 45, distance: 12);
        _game.Scene.Add(new Node().With(new MeshView(new Mesh(MeshBuildsTests.Ball)) { IsStatic = true }));
        _game.Scene.Add(new Node().With(new MeshView(new Mesh(MeshBuildsTests.Ball)))).LocalPosition = new(2, 0, 0);
        using (_game.Host.Enter())
        {
            Display.Current.Quality = quality;
        }

        _renderer.HeldWorldPixels = 1;
        var drafts = _renderer.SceneryDrafts;
        for (var frame = 0; frame < 16; frame++)
        {
            Draw(new WindowSize(width, height));
        }

        Assert.True(_renderer.SceneryDrafts - drafts < 16, "The fine scenery was never shown.");
        Assert.True(_renderer.SceneryDetail >= 1, $"The scenery has {_renderer.SceneryDetail} pixels to the screen's.");
        Assert.True(_renderer.WorldDetail >= 1, $"The world has {_renderer.WorldDetail} pixels to the screen's.");
    }

    // Where a large screen's frames give the smoothed layer up, what moves is drawn straight on, its edges stepping a
    // whole pixel: a ball that stands too small for its whole roundness is built a step coarser than the picture's
    // roundness asks of a smoothed one, one that stands large is built as it asks, and so is all at Low, whose detail is
    // set for a picture that never smooths.
    [Theory]
    [InlineData(RenderQuality.Medium, 1920, 1080, 60, true)]
    [InlineData(RenderQuality.Medium, 1920, 1080, 12, false)]
    [InlineData(RenderQuality.High, 1920, 1080, 60, true)]
    [InlineData(RenderQuality.Low, 1920, 1080, 60, false)]
    [InlineData(RenderQuality.Medium, 1092, 614, 60, false)]
    public void What_moves_straight_onto_a_large_screen_is_built_coarser_only_where_it_stands_small(
        RenderQuality quality,
        int width,
        int height,
        float distance,
        bool isCoarser
    )
    {
        var camera = _game.Scene.Add(new Node()).Add(new Camera());
        camera.Orbit(Vector3.Zero, yaw: 30, pitch: 45, distance: distance);
        var ball = new Mesh(MeshBuildsTests.Ball);
        _game.Scene.Add(new Node().With(new MeshView(ball)));
        Assert.SkipUnless(Gl.IsSoftware(), "Only a processor that draws every pixel itself gives up the layer.");
        using (_game.Host.Enter())
        {
            Display.Current.Quality = quality;
        }

        _renderer.HeldWorldPixels = 1;
        var size = new WindowSize(width, height);
        var drawn = Triangles(size);

        // What a smoothed picture of the same size builds: the detail the screen's roundness gives the ball.
        var queue = new RenderQueue();
        queue.FillWithWorld(_game.Scene, camera, 0, size.Height);
        var smoothed = ball.Build(QualityProfile.Of(quality).Detail * queue.Moving[0].Detail).TriangleCount;
        Assert.True(drawn > 0);
        Assert.True(isCoarser ? drawn < smoothed : drawn == smoothed, $"Drawn {drawn} triangles, smoothed {smoothed}.");

        long Triangles(WindowSize shape)
        {
            // Past the frames that draw the shadows and the scenery anew for the size, only what moves is drawn.
            for (var frame = 0; frame < 8; frame++)
            {
                _game.Step();
                _renderer.Capture(_game.Host, shape).Dispose();
            }

            var before = _renderer.Triangles;
            _renderer.Capture(_game.Host, shape).Dispose();
            return _renderer.Triangles - before;
        }
    }

    // A static thing that stirs, as a machine does while it works, leaves the cached scenery and comes back once it
    // rests where it was: the picture is mended only where it stands, and must come out as one drawn whole, on both
    // sides of the patch's edge, while it is away and once it is back.
    [Theory]
    [InlineData(270, 480, 1.3f)]
    [InlineData(546, 307, 0.8f)]
    [InlineData(960, 540, 1.1f)]
    public void Scenery_mended_where_a_thing_stirred_is_the_picture_drawn_whole(int width, int height, float scale)
    {
        var size = new WindowSize(width, height);
        _game.Scene.Add(new Node()).Add(new Camera()).Orbit(Vector3.Zero, yaw: 30, pitch: 45, distance: 12);
        _game.Scene.Add(new Node().With(new MeshView(new Mesh(MeshBuildsTests.Ball)) { IsStatic = true }));
        var stirring = _game.Scene.Add(
            new Node().With(new MeshView(new Mesh(MeshBuildsTests.Ball)) { IsStatic = true })
        );
        stirring.LocalPosition = new(1.5f, 0, 0);
        for (var frame = 0; frame < 16; frame++)
        {
            Draw(size);
        }

        var patches = _renderer.SceneryPatches;
        stirring.LocalScale = new Vector3(scale);
        Draw(size);
        Draw(size);
        AssertDrawnWhole(size);
        stirring.LocalScale = Vector3.One;
        for (var frame = 0; frame < 150; frame++)
        {
            Draw(size);
        }

        AssertDrawnWhole(size);
        Assert.True(_renderer.SceneryPatches - patches >= 2, "The scenery was drawn whole, not mended.");
    }

    // The scenery is laid over the screen from a copy at the screen's size, made again whenever the fine picture is:
    // a camera that stops after a move, and a thing that rests somewhere new, show what one picture drawn whole shows.
    [Theory]
    [InlineData(270, 480)]
    [InlineData(546, 307)]
    public void Scenery_shown_after_a_move_is_the_picture_drawn_whole(int width, int height)
    {
        var size = new WindowSize(width, height);
        var camera = _game.Scene.Add(new Node()).Add(new Camera());
        var moved = _game.Scene.Add(new Node().With(new MeshView(new Mesh(MeshBuildsTests.Ball)) { IsStatic = true }));
        for (var frame = 0; frame < 40; frame++)
        {
            camera.Orbit(Vector3.Zero, yaw: Math.Min(frame, 12) * 3, pitch: 45, distance: 12);
            Draw(size);
        }

        AssertDrawnWhole(size, shades: 2);
        moved.LocalPosition = new(-2, 0, 1);
        for (var frame = 0; frame < 8; frame++)
        {
            Draw(size);
        }

        AssertDrawnWhole(size, shades: 2);
    }

    /// <param name="shades">How far apart a colour may be: a fine picture made in bands after a move, with the
    /// shadows fitted to where the camera came from, may round a shade away from one drawn at once.</param>
    private void AssertDrawnWhole(WindowSize size, int shades = 0)
    {
        using var shown = _renderer.Capture(_game.Host, size);
        using var whole = new GameRenderer(isInteractive: false);
        using var drawn = whole.Capture(_game.Host, size);
        if (shades == 0)
        {
            Assert.Equal(Pixels(drawn), Pixels(shown));
            return;
        }

        var (expected, actual) = (Pixels(drawn), Pixels(shown));
        var apart = expected.Zip(actual, (wanted, got) => Math.Abs(wanted - got)).Max();
        Assert.True(apart <= shades, $"A colour is {apart} shades from the picture drawn whole.");
    }

    private static byte[] Pixels(SKImage image)
    {
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Bytes;
    }

    private void DrawStage(Player player, WindowSize size)
    {
        player.Step();
        _renderer.Capture(player.Host, size).Dispose();
    }

    private void Draw(WindowSize size)
    {
        _game.Step();
        _renderer.Capture(_game.Host, size).Dispose();
    }
}
