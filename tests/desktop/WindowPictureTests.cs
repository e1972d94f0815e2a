using Runtime.Desktop;
using Runtime.Playtest;
using SkiaSharp;

namespace Runtime.Tests;

/// <summary>What the interactive window draws, beside what a still picture of the same game shows.</summary>
[Collection(GraphicsTests.Name)]
public sealed class WindowPictureTests : IDisposable
{
    private static readonly SKColor GameColor = new(0xFF3366CC);

    private readonly BareHost _game = new();
    private readonly GameWindow _window = ToolWindow.Open();

    public void Dispose()
    {
        _window.Dispose();
        _game.Dispose();
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(3440, 1440)]
    public void A_wide_window_that_draws_quickly_shows_the_world_about_as_sharply_as_a_still_picture(
        int width,
        int height
    )
    {
        _game.Scene.Add(new Node()).Add(new Camera()).Orbit(Vector3.Zero, yaw: 20, pitch: 40, distance: 18);
        _game.Scene.Add(new Node().With(new MeshView(new Mesh(Checkerboard)) { IsStatic = true }));
        var size = new WindowSize(width, height);
        GameRenderer.Fit(_game.Host, size.Canvas);
        _game.Step();

        double still,
            window;
        using (var renderer = new GameRenderer(isInteractive: false))
        using (var picture = renderer.Capture(_game.Host, size))
        {
            still = Detail(picture);
        }

        // However busy the machine that runs the test, its frames take no time at all.
        using (var renderer = new GameRenderer(isInteractive: true, new ManualClock(DateTimeOffset.UnixEpoch)))
        using (var picture = renderer.CaptureWindow(_game.Host, size, frames: 16))
        {
            window = Detail(picture);
        }

        // A world drawn with the standard window's pixels and stretched keeps about six tenths of the still
        // picture's detail at 3440x1440.
        Assert.InRange(window / still, 0.8, double.PositiveInfinity);
    }

    [Fact]
    public void A_window_wider_than_the_game_keeps_bars_on_both_sides()
    {
        var paint = Sprite.Picture(10, 10, (canvas, _) => canvas.Clear(GameColor));
        _game.Host.Canvas.Add(new Image(paint) { Mode = ImageMode.Stretch }.Fill());
        var size = new WindowSize(3000, 1000);
        var game = size.Canvas;
        GameRenderer.Fit(_game.Host, game);
        _game.Step();

        using var renderer = new GameRenderer(isInteractive: true);
        using var picture = renderer.CaptureWindow(_game.Host, size, frames: 1);
        using var bitmap = SKBitmap.FromImage(picture);
        var (left, right, middle) = (game.Left, game.Left + game.Width, size.Height / 2);
        Assert.True(left > 100, $"The game fills {game.Width} of {size.Width} pixels.");
        Assert.Equal(
            (false, true, true, false),
            (
                bitmap.GetPixel(left - 4, middle) == GameColor,
                bitmap.GetPixel(left + 4, middle) == GameColor,
                bitmap.GetPixel(right - 4, middle) == GameColor,
                bitmap.GetPixel(right + 4, middle) == GameColor
            )
        );
    }

    // The world is laid over the backdrop as it is drawn, rather than over a window cleared to it, in a window that it
    // fills: nothing that an earlier frame drew may show through it.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_frame_that_the_world_fills_shows_nothing_of_the_frame_before(bool isInteractive)
    {
        _game.Scene.Add(new Node()).Add(new Camera()).Orbit(Vector3.Zero, yaw: 20, pitch: 40, distance: 18);
        var board = _game.Scene.Add(new Node().With(new MeshView(new Mesh(Checkerboard)) { IsStatic = true }));
        var size = new WindowSize(540, 960);
        GameRenderer.Fit(_game.Host, size.Canvas);
        _game.Step();
        using var renderer = new GameRenderer(isInteractive, new ManualClock(DateTimeOffset.UnixEpoch));
        using var before = Rested(renderer, size);

        board.Destroy();
        _game.Step();
        using var after = Rested(renderer, size);
        using var fresh = new GameRenderer(isInteractive, new ManualClock(DateTimeOffset.UnixEpoch));
        using var bare = Rested(fresh, size);

        // A picture redrawn where something went may round a few pixels' edges otherwise than one drawn whole.
        Assert.InRange(LargestDifference(before, bare), 100, 255);
        Assert.InRange(LargestDifference(after, bare), 0, 2);
    }

    private static int LargestDifference(SKBitmap one, SKBitmap other)
    {
        var (first, second) = (one.Bytes, other.Bytes);
        var largest = 0;
        for (var index = 0; index < first.Length; index++)
        {
            largest = Math.Max(largest, Math.Abs(first[index] - second[index]));
        }

        return largest;
    }

    private SKBitmap Rested(GameRenderer renderer, WindowSize size)
    {
        using var picture = renderer.CaptureWindow(_game.Host, size, frames: 8);
        return SKBitmap.FromImage(picture);
    }

    // Small squares of two colours: detail that a stretched picture smears.
    private static void Checkerboard(MeshBuilder builder)
    {
        for (var x = -12; x < 12; x++)
        {
            for (var z = -12; z < 12; z++)
            {
                var color = (x + z) % 2 == 0 ? Rgb.White : (Rgb)0x3A2F6B;
                builder.Box(color, new(0.5f, 0.2f, 0.5f), new(x * 0.5f + 0.25f, 0, z * 0.5f + 0.25f));
            }
        }
    }

    /// <summary>The mean absolute Laplacian of the grey picture's middle third of rows.</summary>
    private static double Detail(SKImage picture)
    {
        using var bitmap = SKBitmap.FromImage(picture);
        var (width, height) = (bitmap.Width, bitmap.Height);
        double total = 0;
        var count = 0;
        for (var y = height / 3; y < 2 * height / 3; y++)
        {
            for (var x = 1; x < width - 1; x++)
            {
                var laplacian =
                    Grey(bitmap, x - 1, y)
                    + Grey(bitmap, x + 1, y)
                    + Grey(bitmap, x, y - 1)
                    + Grey(bitmap, x, y + 1)
                    - 4 * Grey(bitmap, x, y);
                total += Math.Abs(laplacian);
                count++;
            }
        }

        return total / count;
    }

    private static double Grey(SKBitmap bitmap, int x, int y)
    {
        var color = bitmap.GetPixel(x, y);
        return 0.299 * color.Red + 0.587 * color.Green + 0.114 * color.Blue;
    }
}
