using Runtime.Desktop;
using Runtime.Playtest;
using SkiaSharp;

namespace Runtime.Tests;

/// <summary>
/// The interface is built while the driver draws the world's layers, and building it may photograph a model for an
/// icon, in a target and with textures of its own. The world's picture must come out as it does in a frame that
/// photographs nothing.
/// </summary>
[Collection(GraphicsTests.Name)]
public sealed class PhotographedIconTests : DrawnScene
{
    private static readonly WindowSize Size = new(300, 220);

    private static readonly Mesh Crate = new(mesh => mesh.Box(0xD0302A, new(1.6f, 1.6f, 1.6f), new(0, 1.9f, 0)));
    private static readonly Mesh Barrel = new(mesh => mesh.Box(0x30B040, new(1, 1, 1), default));

    public PhotographedIconTests()
    {
        Game.Scene.Add(new Node()).Add(new Camera()).Orbit(Vector3.Zero, yaw: 20, pitch: 55, distance: 14);
        Game.Scene.Add(new Node().With(new MeshView(Sea) { IsStatic = true }));
        Game.Scene.Add(new Node().With(new MeshView(Deck) { IsStatic = true }));

        // It moves, so it is drawn with what moves: on a layer of its own where its edges are smoothed.
        Game.Scene.Add(new Node().With(new MeshView(Crate)));
        GameRenderer.Fit(Game.Host, Size.Canvas);
    }

    [Theory]
    [InlineData(RenderQuality.Low)]
    [InlineData(RenderQuality.Medium)]
    [InlineData(RenderQuality.High)]
    public void A_frame_that_photographs_an_icon_shows_the_world_as_one_that_does_not(RenderQuality quality)
    {
        using (Game.Host.Enter())
        {
            Display.Current.Quality = quality;
        }

        Game.Step();
        using var bare = Capture();
        // A quarter of the window's width, in its top left corner.
        var side = Game.Host.Canvas.Size.X / 4;
        Game.Host.Canvas.Add(new Image(Sprite.FromModel(() => Model(Barrel))).Sized(side).At(Anchor.TopLeft));

        // The first frame photographs the barrel; the next finds its icon made.
        using var photographing = Capture();
        using var again = Capture();

        var icon = new SKRectI(0, 0, Size.Width / 4 + 4, Size.Width / 4 + 4);
        Assert.Equal(0, Unlike(photographing, again, SKRectI.Empty));
        Assert.True(Unlike(bare, again, icon) > 100, "The icon is not shown.");
        Assert.Equal(0, Unlike(bare, again, new SKRectI(icon.Right, 0, Size.Width, Size.Height)));
        Assert.True(Count(again, IsCrate) > 200, "The crate is not shown.");
    }

    [Fact]
    public void The_film_goes_once_a_frame_takes_no_photograph_and_a_new_one_takes_the_same()
    {
        const int Side = 256;
        Game.Step();
        Capture().Dispose();
        var before = GameRenderer.TextureBytes;
        using var first = SKBitmap.FromImage(Renderer.Photograph(Model(Barrel), yaw: 30, pitch: 20, Side, time: 0));

        // Its colour and its depth, four bytes a pixel each: kept through the frame that photographed, gone after.
        var film = 2L * 4 * Side * Side;
        Capture().Dispose();
        Assert.Equal(before + film, GameRenderer.TextureBytes);
        Capture().Dispose();
        Assert.Equal(before, GameRenderer.TextureBytes);

        using var second = SKBitmap.FromImage(Renderer.Photograph(Model(Barrel), yaw: 30, pitch: 20, Side, time: 0));
        Assert.Equal(0, Unlike(first, second, SKRectI.Empty));
    }

    private static Node Model(Mesh mesh) => new Node().With(new MeshView(mesh));

    private static bool IsCrate(SKColor pixel) => pixel.Red > 120 && pixel.Green < 90 && pixel.Blue < 90;

    private static int Count(SKBitmap picture, Func<SKColor, bool> isWanted)
    {
        var count = 0;
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                count += isWanted(picture.GetPixel(x, y)) ? 1 : 0;
            }
        }

        return count;
    }

    /// <summary>How many pixels differ by more than one step, within an area, or everywhere for an empty one.</summary>
    private static int Unlike(SKBitmap a, SKBitmap b, SKRectI area)
    {
        area = area.IsEmpty ? new SKRectI(0, 0, a.Width, a.Height) : area;
        var unlike = 0;
        for (var y = area.Top; y < area.Bottom; y++)
        {
            for (var x = area.Left; x < area.Right; x++)
            {
                var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                var apart = Math.Max(
                    Math.Abs(p.Red - q.Red),
                    Math.Max(Math.Abs(p.Green - q.Green), Math.Abs(p.Blue - q.Blue))
                );
                unlike += apart > 1 ? 1 : 0;
            }
        }

        return unlike;
    }

    private SKBitmap Capture()
    {
        using var picture = Renderer.Capture(Game.Host, Size);
        return SKBitmap.FromImage(picture);
    }
}
