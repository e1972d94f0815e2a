using Runtime.Desktop;
using Runtime.Playtest;
using SkiaSharp;

namespace Runtime.Tests;

/// <summary>
/// The world is left undrawn under the rows that a solid shelf of the interface hides whole. The picture must be the
/// one that drawing the world everywhere gives, whatever the window held in those rows before.
/// </summary>
[Collection(GraphicsTests.Name)]
public sealed class SolidShelfTests : IDisposable
{
    private static readonly WindowSize Size = new(300, 220);

    private static readonly Mesh Sea = new(mesh => mesh.Water(0x1E7FB8, 0x3FC4E0, width: 24, depth: 24));
    private static readonly Mesh Deck = new(mesh => mesh.Box(0xC89050, new(9f, 0.2f, 6f), new(-1, 1, 0.5f)));

    private readonly BareHost _game = new();
    private readonly GameWindow _window = ToolWindow.Open();
    private readonly GameRenderer _renderer = new(isInteractive: false);
    private readonly Camera _camera;

    public SolidShelfTests()
    {
        _camera = _game.Scene.Add(new Node()).Add(new Camera());
        _game.Scene.Add(new Node().With(new MeshView(Sea) { IsStatic = true }));
        _game.Scene.Add(new Node().With(new MeshView(Deck) { IsStatic = true }));
        _game.Scene.Add(new Node().With(new MeshView(new Mesh(MeshBuildsTests.Ball)))).LocalPosition = new(0, 1, 3);
        GameRenderer.Fit(_game.Host, Size.Canvas);
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _window.Dispose();
        _game.Dispose();
    }

    [Theory]
    [InlineData(RenderQuality.High)]
    [InlineData(RenderQuality.Low)]
    public void The_world_left_out_under_a_solid_shelf_leaves_the_picture_as_it_was(RenderQuality quality)
    {
        using (_game.Host.Enter())
        {
            Display.Current.Quality = quality;
        }

        // A shelf whose top edge crosses a row, and a glass pane over it and the world, which hides nothing.
        var canvas = _game.Host.Canvas;
        var shelf = canvas.Add(new Widget().On(Sprite.Solid).Tall(canvas.Size.Y * 0.237f).At(Anchor.Bottom));
        shelf.Stretched(Axes.X).Tinted(0x336699);
        canvas.Add(new Image(Sprite.Solid).Sized(canvas.Size.X, canvas.Size.Y * 0.6f).At(Anchor.Bottom).Faded(0.5f));

        using var whole = Capture(yaw: 20);
        Assert.Equal(0, _renderer.RowsLeftOut);

        // Another view first, so that the rows left out hold another picture than the one to be shown.
        Capture(yaw: 140).Dispose();
        shelf.IsBackgroundSolid = true;
        using var parted = Capture(yaw: 20);
        Assert.InRange(_renderer.RowsLeftOut, Size.Height / 5, Size.Height / 4);

        var unlike = 0;
        for (var y = 0; y < Size.Height; y++)
        {
            for (var x = 0; x < Size.Width; x++)
            {
                unlike += whole.GetPixel(x, y) == parted.GetPixel(x, y) ? 0 : 1;
            }
        }

        Assert.Equal(0, unlike);
    }

    // The time stands still, so that the water ripples alike in each picture.
    private SKBitmap Capture(float yaw)
    {
        _camera.Orbit(Vector3.Zero, yaw, pitch: 55, distance: 14);
        using var picture = _renderer.Capture(_game.Host, Size);
        return SKBitmap.FromImage(picture);
    }
}
