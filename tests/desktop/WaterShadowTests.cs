/*
 * Draws the same stretch of water with and without a red deck above it, at each render quality,
 * and compares the two pictures at two points. One point is where the deck's shadow must fall, the
 * other lies towards the sun, where nothing may change. Draw builds a fresh game for each picture,
 * so the deck is the only difference in what the two scenes are given.
 */
using Runtime.Desktop;
using Runtime.Playtest;
using SkiaSharp;

namespace Runtime.Tests;

/// <summary>The sun's shadows on the water, which is drawn anew every frame and more cheaply at a lower quality.</summary>
[Collection(GraphicsTests.Name)]
public sealed class WaterShadowTests
{
    private const int Pixels = 400;
    private const float DeckHeight = 3;

    private static readonly Mesh Sea = new(mesh => mesh.Water(0x1E7FB8, 0x3FC4E0, width: 20, depth: 20));

    // Red, so that the deck itself is never taken for its shadow.
    private static readonly Mesh Deck = new(mesh => mesh.Box(0xE02020, new(2.4f, 0.2f, 2.4f), new(0, DeckHeight, 0)));

    [Theory]
    [InlineData(RenderQuality.Low)]
    [InlineData(RenderQuality.Medium)]
    [InlineData(RenderQuality.High)]
    public void A_deck_over_the_water_shades_the_water_where_the_sun_is_behind_it_and_nowhere_else(
        RenderQuality quality
    )
    {
        var towardSun = Lighting.Day.TowardSun;
        // Follows the ray from the deck's centre away from the sun down to the water. Were the sun
        // towards (1, 2, 0), the factor would be 3 / 2 and the shade would fall at (-1.5, 0, 0).
        // This needs a sun above the horizon.
        var shade = (-towardSun * (DeckHeight / towardSun.Y)) with { Y = 0 };
        // Four units from the centre on the sun's side, well within a sea that reaches ten each
        // way.
        var sunward = Vector3.Normalize(towardSun with { Y = 0 }) * 4;

        var (bare, bareCamera) = Draw(quality, withDeck: false);
        var (decked, camera) = Draw(quality, withDeck: true);
        using (bare)
        using (decked)
        {
            var (open, shaded) = (At(bare, bareCamera, shade), At(decked, camera, shade));
            // Blue well above red proves that the pixel is water and not the deck.
            Assert.True(shaded.Blue > shaded.Red + 40, $"At {quality} the shade on the water is {shaded}.");
            Assert.True(
                Grey(shaded) < Grey(open) * 0.85f,
                $"At {quality} the water in the deck's shade is {shaded}, in the sun {open}."
            );

            var (lit, stillLit) = (At(bare, bareCamera, sunward), At(decked, camera, sunward));
            // Allows six levels of brightness either way, so small differences between the two
            // renderings pass.
            Assert.InRange(Grey(stillLit) - Grey(lit), -6, 6);
        }
    }

    /// <summary>
    /// The caller owns the picture and must dispose of it; the game, window and renderer are gone
    /// by the time this returns.
    /// </summary>
    private static (SKBitmap Picture, Camera Camera) Draw(RenderQuality quality, bool withDeck)
    {
        using var game = new BareHost();
        using var window = ToolWindow.Open();
        // Display.Current is set while the game's host is entered, and before the scene is built
        // or drawn.
        using (game.Host.Enter())
        {
            Display.Current.Quality = quality;
        }

        var camera = game.Scene.Add(new Node()).Add(new Camera());
        camera.Orbit(Vector3.Zero, yaw: 0, pitch: 60, distance: 18);
        game.Scene.Add(new Node().With(new MeshView(Sea) { IsStatic = true }));
        if (withDeck)
        {
            game.Scene.Add(new Node().With(new MeshView(Deck) { IsStatic = true }));
        }

        var size = new WindowSize(Pixels, Pixels);
        GameRenderer.Fit(game.Host, size.Canvas);
        game.Step();
        using var renderer = new GameRenderer(isInteractive: false);
        using var picture = renderer.Capture(game.Host, size);
        return (SKBitmap.FromImage(picture), camera);
    }

    private static SKColor At(SKBitmap bitmap, Camera camera, Vector3 world)
    {
        var viewport = camera.WorldToViewport(world);
        return bitmap.GetPixel((int)(viewport.X * Pixels), (int)((1 - viewport.Y) * Pixels));
    }

    private static int Grey(SKColor color) => (color.Red + color.Green + color.Blue) / 3;
}
