/*
 * Draws one stage of sea and deck in two ways and compares the pictures pixel by pixel: once with
 * the deck shown and then destroyed, and once with it destroyed before the first frame. The first
 * renderer is kept across the removal, so whatever it holds from the decked frames is still there
 * when the deck goes; the other host gets a renderer of its own. Stage builds both hosts by the
 * same calls, and AssertNoHoles looks for the clear colour in the pictures.
 */
using Runtime.Desktop;
using Runtime.Playtest;
using SkiaSharp;

namespace Runtime.Tests;

/// <summary>
/// The water under the cached scenery, which the window leaves out wherever the scenery is opaque: it must show again
/// wherever the scenery stops covering it.
/// </summary>
[Collection(GraphicsTests.Name)]
public sealed class SceneryCoverTests
{
    private const int Pixels = 400;
    private const int Frames = 12;

    /// <summary>
    /// Read as alpha, red, green, blue, so it is opaque. AssertNoHoles compares whole pixels with
    /// it, so it must equal the colour that the window clears to, or holes would go uncounted.
    /// </summary>
    private static readonly SKColor Backdrop = new(0xFF23808F);

    private static readonly Mesh Sea = new(mesh => mesh.Water(0x1E7FB8, 0x3FC4E0, width: 20, depth: 20));
    private static readonly Mesh Deck = new(mesh => mesh.Box(0xE02020, new(6, 0.2f, 6), new(0, 0.5f, 0)));

    [Fact]
    public void Water_shows_where_a_deck_has_gone_as_in_a_window_that_never_had_it()
    {
        using var window = ToolWindow.Open();
        var size = new WindowSize(Pixels, Pixels);

        using var changed = new BareHost();
        var deck = Stage(changed, size, withDeck: true);
        using var renderer = Renderer();
        using (var image = renderer.CaptureWindow(changed.Host, size, Frames))
        using (var decked = SKBitmap.FromImage(image))
        {
            // Proves that the deck was drawn before it is taken away, without which the comparison
            // below would show nothing. The deck has far more red than blue, 0xE0 against 0x20,
            // while both colours of the water have more blue than red.
            var middle = decked.GetPixel(Pixels / 2, Pixels / 2);
            Assert.True(middle.Red > middle.Blue + 60, $"The deck in the middle is {middle}.");
            AssertNoHoles(decked);
        }

        deck.Destroy();
        changed.Step();
        using var afterImage = renderer.CaptureWindow(changed.Host, size, Frames);
        using var after = SKBitmap.FromImage(afterImage);

        using var bare = new BareHost();
        Stage(bare, size, withDeck: false);
        // Stage has stepped this host once already. This second step matches the one after the
        // deck was destroyed, so that both games stand at the same step when they are compared.
        bare.Step();
        using var freshRenderer = Renderer();
        using var freshImage = freshRenderer.CaptureWindow(bare.Host, size, Frames);
        using var fresh = SKBitmap.FromImage(freshImage);

        AssertNoHoles(fresh);
        // Only a strictly larger difference replaces the pair, so the message names the first of
        // the worst pixels, row by row from the top.
        var (worst, at) = (0, (X: 0, Y: 0));
        for (var y = 0; y < Pixels; y++)
        {
            for (var x = 0; x < Pixels; x++)
            {
                var (a, b) = (after.GetPixel(x, y), fresh.GetPixel(x, y));
                // The largest gap in any one channel counts, not their sum: (30, 127, 184) against
                // (31, 130, 184) gives 3, one more than is allowed below.
                var difference = Math.Max(
                    Math.Abs(a.Red - b.Red),
                    Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue))
                );
                (worst, at) = difference > worst ? (difference, (x, y)) : (worst, at);
            }
        }

        Assert.True(
            worst <= 2,
            $"At {at} the window shows {after.GetPixel(at.X, at.Y)} where one that never had the deck shows "
                + $"{fresh.GetPixel(at.X, at.Y)}."
        );
    }

    // Sea and sky fill the window, so the colour that it clears to shows only where the water was left out wrongly.
    private static void AssertNoHoles(SKBitmap picture)
    {
        var holes = picture.Pixels.Count(pixel => pixel == Backdrop);
        Assert.True(holes == 0, $"{holes} pixels show the window's backdrop through the sea.");
    }

    // The layers' pixels are held, so that neither window learns them from how long its frames take.
    private static GameRenderer Renderer() =>
        new(isInteractive: true, new ManualClock(DateTimeOffset.UnixEpoch)) { HeldWorldPixels = 1 };

    private static Node Stage(BareHost game, WindowSize size, bool withDeck)
    {
        game.Scene.Add(new Node()).Add(new Camera()).Orbit(Vector3.Zero, yaw: 0, pitch: 60, distance: 18);
        game.Scene.Add(new Node().With(new MeshView(Sea) { IsStatic = true }));
        // The deck is added either way and destroyed before the first step where it is unwanted,
        // so the node returned is of use only with withDeck set.
        var deck = game.Scene.Add(new Node().With(new MeshView(Deck) { IsStatic = true }));
        if (!withDeck)
        {
            deck.Destroy();
        }

        GameRenderer.Fit(game.Host, size.Canvas);
        game.Step();
        return deck;
    }
}
