using Runtime.Desktop;
using Runtime.Playtest;
using SkiaSharp;

namespace Runtime.Tests;

/// <summary>
/// The world is left undrawn under the rows that a solid shelf of the interface hides whole. The picture must be the
/// one that drawing the world everywhere gives, whatever the window held in those rows before.
/// </summary>
[Collection(GraphicsTests.Name)]
public sealed class SolidShelfTests : DrawnScene
{
    private static readonly WindowSize Size = new(300, 220);

    private readonly Camera _camera;

    public SolidShelfTests()
    {
        _camera = Game.Scene.Add(new Node()).Add(new Camera());
        Game.Scene.Add(new Node().With(new MeshView(Sea) { IsStatic = true }));
        Game.Scene.Add(new Node().With(new MeshView(Deck) { IsStatic = true }));
        Game.Scene.Add(new Node().With(new MeshView(new Mesh(MeshBuildsTests.Ball)))).LocalPosition = new(0, 1, 3);
        GameRenderer.Fit(Game.Host, Size.Canvas);
    }

    [Theory]
    [InlineData(RenderQuality.High)]
    [InlineData(RenderQuality.Low)]
    public void The_world_left_out_under_a_solid_shelf_leaves_the_picture_as_it_was(RenderQuality quality)
    {
        using (Game.Host.Enter())
        {
            Display.Current.Quality = quality;
        }

        // A shelf whose top edge crosses a row, and a glass pane over it and the world, which hides nothing.
        var canvas = Game.Host.Canvas;
        var shelf = canvas.Add(new Widget().On(Sprite.Solid).Tall(canvas.Size.Y * 0.237f).At(Anchor.Bottom));
        shelf.Stretched(Axes.X).Tinted(0x336699);
        canvas.Add(new Image(Sprite.Solid).Sized(canvas.Size.X, canvas.Size.Y * 0.6f).At(Anchor.Bottom).Faded(0.5f));

        using var whole = Capture(yaw: 20);
        Assert.Equal(0, Renderer.RowsLeftOut);

        // Another view first, so that the rows left out hold another picture than the one to be shown.
        Capture(yaw: 140).Dispose();
        shelf.IsBackgroundSolid = true;
        using var parted = Capture(yaw: 20);
        Assert.InRange(Renderer.RowsLeftOut, Size.Height / 5, Size.Height / 4);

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
        using var picture = Renderer.Capture(Game.Host, Size);
        return SKBitmap.FromImage(picture);
    }
}
