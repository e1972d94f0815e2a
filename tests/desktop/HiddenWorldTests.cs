using System.Diagnostics;
using Runtime.Desktop;
using Runtime.Playtest;
using SkiaSharp;

namespace Runtime.Tests;

/// <summary>While a loading screen covers the world, the world is readied so that the frame that shows it pays nothing.</summary>
[Collection(GraphicsTests.Name)]
public sealed class HiddenWorldTests : DrawnScene
{
    private static readonly WindowSize Size = new(270, 480);
    private static readonly SKColor CoverColor = new(0xFF3366CC);

    [Fact]
    public void The_first_frame_after_the_cover_lifts_builds_and_compiles_nothing()
    {
        var runs = new int[2];
        Game.Scene.Add(new Node()).Add(new Camera()).Orbit(Vector3.Zero, yaw: 0, pitch: 45, distance: 12);
        Game.Scene.Add(new Node().With(new MeshView(MeshBuildsTests.Counted(runs, 0, Box)) { IsStatic = true }));
        Game
            .Scene.Add(new Node().With(new MeshView(MeshBuildsTests.Counted(runs, 1, MeshBuildsTests.Ball))))
            .LocalPosition = new(2, 0, 0);
        var cover = Game.Host.Canvas.Add(
            new Image(Sprite.Picture(10, 10, (canvas, _) => canvas.Clear(CoverColor))).Fill()
        );
        Display.Current.WorldCover = cover;
        GameRenderer.Fit(Game.Host, new Viewport(Size.Width, Size.Height));

        // The meshes are built on spare cores over some frames; a busy machine gets some time to finish them.
        var (deadline, since) = (DateTime.UtcNow.AddSeconds(20), Stopwatch.StartNew());
        for (var after = 0; (after < 30 || since.ElapsedMilliseconds < 500) && DateTime.UtcNow < deadline; )
        {
            Frame(isHidden: true).Dispose();
            Thread.Sleep(5);
            if (runs.All(run => run > 0) && after++ == 0)
            {
                since.Restart();
            }
        }

        Assert.Equal([1, 1], runs);
        var compiled = Renderer.ShadersCompiled;
        using (var covered = Frame(isHidden: true))
        {
            Assert.Equal(CoverColor, Middle(covered));
        }

        cover.Destroy();
        using var shown = Frame(isHidden: false);
        Assert.Equal((1, 1, compiled), (runs[0], runs[1], Renderer.ShadersCompiled));

        // Nothing was missing from that first picture: a later one, when all is long settled, is the same.
        using var later = Frame(isHidden: false);
        Assert.NotEqual(CoverColor, Middle(shown));
        Assert.Equal(Pixels(later), Pixels(shown));
    }

    [Fact]
    public void Memory_is_tidied_once_each_time_a_world_changed_under_the_cover_is_ready()
    {
        Game.Scene.Add(new Node()).Add(new Camera()).Orbit(Vector3.Zero, yaw: 0, pitch: 45, distance: 12);
        var cover = Game.Host.Canvas.Add(
            new Image(Sprite.Picture(10, 10, (canvas, _) => canvas.Clear(CoverColor))).Fill()
        );
        Display.Current.WorldCover = cover;
        GameRenderer.Fit(Game.Host, new Viewport(Size.Width, Size.Height));
        HiddenFrames(10);
        Assert.Equal(0, Renderer.Tidies);

        // A stage arrives, built on spare cores, and is tidied after once it is on the card; then it leaves.
        var stage = Game.Scene.Add(new Node().With(new MeshView(new Mesh(Box)) { IsStatic = true }));
        FramesUntilTidied(before: 0);
        stage.Destroy();
        FramesUntilTidied(before: 1);

        // Nothing changes, so nothing is tidied; nor in sight of the player, however the world changes.
        HiddenFrames(10);
        cover.Destroy();
        Game.Scene.Add(new Node().With(new MeshView(new Mesh(Box)) { IsStatic = true }));
        for (var frame = 0; frame < 10; frame++)
        {
            Frame(isHidden: false).Dispose();
        }

        Assert.Equal(2, Renderer.Tidies);
    }

    // Until the next tidying, which a busy machine may take some seconds to reach.
    private void FramesUntilTidied(int before)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (Renderer.Tidies == before && DateTime.UtcNow < deadline)
        {
            HiddenFrames(1);
            Thread.Sleep(5);
        }

        Assert.Equal(before + 1, Renderer.Tidies);
    }

    private void HiddenFrames(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Frame(isHidden: true).Dispose();
        }
    }

    private static SKColor Middle(SKImage picture)
    {
        using var bitmap = SKBitmap.FromImage(picture);
        return bitmap.GetPixel(picture.Width / 2, picture.Height / 2);
    }

    private static byte[] Pixels(SKImage picture)
    {
        using var bitmap = SKBitmap.FromImage(picture);
        return bitmap.Bytes;
    }

    private SKImage Frame(bool isHidden)
    {
        Game.Step();
        Assert.Equal(isHidden, Display.Current.IsWorldHidden);
        return Renderer.Capture(Game.Host, Size);
    }

    private static void Box(MeshBuilder builder) => builder.Box(Rgb.White, new(4, 0.5f, 4), bevel: 0.1f);
}
