using Runtime.Desktop;
using Runtime.Playtest;
using SkiaSharp;

namespace Runtime.Tests;

/// <summary>
/// What moves is drawn with a depth of its own over the composed world, on its own layer or straight onto the picture.
/// That depth starts each frame afresh wherever it is kept: a thing that stepped back is seen where a nearer one stood
/// in the frame before, just as a renderer that never drew the nearer one shows it.
/// </summary>
[Collection(GraphicsTests.Name)]
public sealed class MovingDepthTests : IDisposable
{
    private static readonly WindowSize Size = new(240, 180);

    private static readonly Mesh Block = new(mesh => mesh.Box(0xD04030, new(1.6f, 1.6f, 1.6f)));

    private readonly BareHost _game = new();
    private readonly GameWindow _window = ToolWindow.Open();
    private readonly Camera _camera;

    public MovingDepthTests()
    {
        _camera = _game.Scene.Add(new Node()).Add(new Camera());
        _camera.Orbit(Vector3.Zero, yaw: 30, pitch: 40, distance: 12);
        _game.Scene.Add(new Node().With(new MeshView(DrawnScene.Sea) { IsStatic = true }));
        GameRenderer.Fit(_game.Host, Size.Canvas);
    }

    public void Dispose()
    {
        _window.Dispose();
        _game.Dispose();
    }

    // Low draws what moves straight onto the picture; Medium on a larger layer of its own, which smooths its edges.
    [Theory]
    [InlineData(RenderQuality.Low)]
    [InlineData(RenderQuality.Medium)]
    public void A_thing_that_stepped_back_is_drawn_as_a_renderer_that_never_saw_it_nearer_draws_it(
        RenderQuality quality
    )
    {
        using (_game.Host.Enter())
        {
            Display.Current.Quality = quality;
        }

        using var renderer = new GameRenderer(isInteractive: false);
        Frame(renderer).Dispose();

        // Nearer the camera first, then back along the same line of sight, behind where it stood.
        var eye = _camera.Node.Position;
        var block = _game.Scene.Add(new Node().With(new MeshView(Block)));
        block.LocalPosition = Vector3.Lerp(Vector3.Zero, eye, 0.3f);
        Frame(renderer).Dispose();
        block.LocalPosition = Vector3.Lerp(Vector3.Zero, eye, -0.15f);
        using var stepped = Frame(renderer);

        // The same moment, the water's waves with it.
        using var fresh = new GameRenderer(isInteractive: false);
        using var unseen = Frame(fresh, steps: false);
        block.LocalPosition = Vector3.Lerp(Vector3.Zero, eye, 2);
        using var empty = new GameRenderer(isInteractive: false);
        using var bare = Frame(empty, steps: false);

        Assert.True(
            Unlike(bare, unseen) > 200,
            "The block stands in the picture of a renderer that never saw it nearer."
        );
        Assert.Equal(0, Unlike(stepped, unseen));
    }

    private SKBitmap Frame(GameRenderer renderer, bool steps = true)
    {
        if (steps)
        {
            _game.Step();
        }

        using var picture = renderer.Capture(_game.Host, Size);
        return SKBitmap.FromImage(picture);
    }

    private static int Unlike(SKBitmap a, SKBitmap b)
    {
        var unlike = 0;
        for (var y = 0; y < Size.Height; y++)
        {
            for (var x = 0; x < Size.Width; x++)
            {
                unlike += a.GetPixel(x, y) == b.GetPixel(x, y) ? 0 : 1;
            }
        }

        return unlike;
    }
}
