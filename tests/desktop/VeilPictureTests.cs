/*
 * Renders four veils over grey ground in one picture and reads the colour at the middle of each.
 * The scene is built in a BareHost, stepped once and captured by a GameRenderer, and the scene's
 * main camera then tells which pixel shows a given world point. Checks compare each veil with the
 * bare ground at the origin, so they rest on differences in brightness and hue, not on exact
 * colours.
 */
using Runtime.Desktop;
using Runtime.Playtest;
using SkiaSharp;

namespace Runtime.Tests;

/// <summary>Veils, as the shadows under people, which are moved into place and drawn together.</summary>
[Collection(GraphicsTests.Name)]
public sealed class VeilPictureTests : IDisposable
{
    private const int Pixels = 400;

    private static readonly Mesh Ground = new(mesh => mesh.Box(0x9A9A9A, new(12, 0.2f, 12), new(0, -0.2f, 0)));

    private static readonly Mesh Patch = new(mesh =>
        mesh.Blob(0x303030, new(0, 0.05f, 0), softness: 0.2f, width: 0.8f, depth: 0.8f, alpha: 230)
    );

    private readonly BareHost _game = new();
    private readonly GameWindow _window = ToolWindow.Open();

    /// <summary>
    /// Released in the reverse of the order in which the fields are made.
    /// </summary>
    public void Dispose()
    {
        _window.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void Each_veil_darkens_or_tints_its_own_ground_whether_mirrored_or_among_others_of_another_material()
    {
        // A person's shadow, a mirrored patch, a tinted one and another shadow: the tinted patch stands between two
        // runs of the same material.
        var red = new Material { Tint = 0xE02020 };
        (Vector3 At, Vector3? Mirror, Material? Tint)[] veils =
        [
            (new(-2, 0, -2), null, null),
            (new(2, 0, -2), new(-1, 1, 1), null),
            (new(-2, 0, 2), Vector3.One, red),
            (new(2, 0, 2), null, null),
        ];
        _game.Scene.Add(new Node()).Add(new Camera()).Orbit(Vector3.Zero, yaw: 0, pitch: 60, distance: 16);
        _game.Scene.Add(new Node().With(new MeshView(Ground) { IsStatic = true }));
        foreach (var (at, mirror, tint) in veils)
        {
            var node = _game.Scene.Add(new Node { Position = at, LocalScale = mirror ?? Vector3.One });
            // A null mirror means a person's shadow. Vector3.One is not null, so the tinted veil
            // takes the patch mesh at its plain scale, without being mirrored.
            node.Add<Visual>(
                mirror is null ? new BlobShadow(0.9f) : new MeshView(Patch) { Material = tint ?? Material.Plain }
            );
        }

        var size = new WindowSize(Pixels, Pixels);
        GameRenderer.Fit(_game.Host, size.Canvas);
        _game.Step();
        using var renderer = new GameRenderer(isInteractive: false);
        using var picture = renderer.Capture(_game.Host, size);
        using var bitmap = SKBitmap.FromImage(picture);

        var camera = Camera.MainOf(_game.Scene)!;
        // The origin lies two units from every veil on both axes, clear of the patches, which are
        // 0.8 wide.
        var bare = At(bitmap, camera, Vector3.Zero);
        Assert.True(Grey(bare) > 150, $"The bare ground is {bare}.");
        foreach (var (at, _, tint) in veils)
        {
            var seen = At(bitmap, camera, at);
            if (tint is null)
            {
                Assert.True(Grey(seen) < Grey(bare) - 25, $"The veil at {at} is {seen}, on ground of {bare}.");
                // Red and blue must stay close, or the neighbouring red tint has spilled onto an
                // untinted veil.
                Assert.InRange(seen.Red - seen.Blue, -12, 12);
            }
            else
            {
                Assert.True(seen.Red > seen.Green + 20, $"The tinted veil at {at} is {seen}.");
            }
        }
    }

    private static SKColor At(SKBitmap bitmap, Camera camera, Vector3 world)
    {
        // Viewport heights run upwards and bitmap rows downwards, hence the 1 - Y: a height of
        // 0.75 is read at row 100 of 400.
        var viewport = camera.WorldToViewport(world);
        return bitmap.GetPixel((int)(viewport.X * Pixels), (int)((1 - viewport.Y) * Pixels));
    }

    private static int Grey(SKColor color) => (color.Red + color.Green + color.Blue) / 3;
}
