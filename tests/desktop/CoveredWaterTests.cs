using Runtime.Desktop;
using Runtime.Playtest;
using SkiaSharp;

namespace Runtime.Tests;

/// <summary>
/// The water's layer is composed only where the scenery's picture leaves it room to show. The picture must be the one
/// that composing the water everywhere gives, however the scenery covers the screen and when it changes.
/// </summary>
[Collection(GraphicsTests.Name)]
public sealed class CoveredWaterTests : DrawnScene
{
    // Neither side a whole number of tiles, so that the tiles cut by the edges are composed too.
    private static readonly WindowSize Size = new(300, 220);

    private static readonly Mesh Crate = new(mesh => mesh.Box(0x7A4A2A, new(1.2f, 1.2f, 1.2f), new(3, 0.6f, -2)));

    public CoveredWaterTests()
    {
        using (Game.Host.Enter())
        {
            // Low has the water on a layer of its own even where the frames can afford every pixel.
            Display.Current.Quality = RenderQuality.Low;
        }

        Game.Scene.Add(new Node()).Add(new Camera()).Orbit(Vector3.Zero, yaw: 20, pitch: 55, distance: 14);
        Game.Scene.Add(new Node().With(new MeshView(Sea) { IsStatic = true }));
        GameRenderer.Fit(Game.Host, Size.Canvas);
    }

    [Fact]
    public void The_water_left_out_under_the_scenery_leaves_the_picture_as_it_was_as_things_come_and_go()
    {
        var deck = Game.Scene.Add(new Node().With(new MeshView(Deck) { IsStatic = true }));
        var covered = AlikeWithWaterEverywhere("with the deck");
        Assert.InRange(covered, 0.1f, 0.9f);

        // A crate put down is mended into the picture in its own box; the deck taken away opens the water under it.
        Game.Scene.Add(new Node().With(new MeshView(Crate) { IsStatic = true }));
        Assert.Equal(covered, AlikeWithWaterEverywhere("with the crate put down"), 0.05f);
        deck.Destroy();
        Assert.True(AlikeWithWaterEverywhere("without the deck") < covered - 0.05f);
    }

    /// <returns>The share of the screen that the water was left out of.</returns>
    private float AlikeWithWaterEverywhere(string when)
    {
        Game.Step();
        using var parted = Capture(readsWaterEverywhere: false);
        var covered = Renderer.DryShare;
        using var whole = Capture(readsWaterEverywhere: true);
        Assert.Equal(0, Renderer.DryShare);

        var (unlike, worst) = (0, 0);
        for (var y = 0; y < Size.Height; y++)
        {
            for (var x = 0; x < Size.Width; x++)
            {
                var (a, b) = (parted.GetPixel(x, y), whole.GetPixel(x, y));
                var apart = Math.Max(
                    Math.Abs(a.Red - b.Red),
                    Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue))
                );
                (unlike, worst) = (unlike + (apart > 1 ? 1 : 0), Math.Max(worst, apart));
            }
        }

        Assert.True(unlike == 0, $"{when}: {unlike} pixels differ, by up to {worst}.");
        return covered;
    }

    private SKBitmap Capture(bool readsWaterEverywhere)
    {
        Renderer.ReadsWaterEverywhere = readsWaterEverywhere;
        using var picture = Renderer.Capture(Game.Host, Size);
        return SKBitmap.FromImage(picture);
    }
}
