using Runtime.Desktop;
using Runtime.Playtest;

namespace Runtime.Tests;

/// <summary>A processor that draws every pixel itself drafts the scenery while the camera moves, and only then.</summary>
[Collection(GraphicsTests.Name)]
public sealed class RestingCameraTests : IDisposable
{
    private readonly BareHost _game = new();
    private readonly GameWindow _window = ToolWindow.Open();
    private readonly GameRenderer _renderer = new(isInteractive: true);

    public void Dispose()
    {
        _renderer.Dispose();
        _window.Dispose();
        _game.Dispose();
    }

    [Theory]
    [InlineData(270, 480)]
    [InlineData(546, 307)]
    [InlineData(960, 540)]
    public void A_camera_at_rest_draws_no_drafts_in_any_shape(int width, int height)
    {
        var size = new WindowSize(width, height);
        var camera = _game.Scene.Add(new Node()).Add(new Camera());
        _game.Scene.Add(new Node().With(new MeshView(new Mesh(MeshBuildsTests.Ball)) { IsStatic = true }));
        _game.Scene.Add(new Node().With(new MeshView(new Mesh(MeshBuildsTests.Ball)))).LocalPosition = new(2, 0, 0);
        Assert.SkipUnless(Gl.IsSoftware(), "Only a processor that draws every pixel itself drafts the scenery.");

        for (var frame = 0; frame < 12; frame++)
        {
            camera.Orbit(Vector3.Zero, yaw: frame * 3, pitch: 45, distance: 12);
            Draw(size);
        }

        var moving = _renderer.SceneryDrafts;
        for (var frame = 0; frame < 40; frame++)
        {
            Draw(size);
        }

        // The first frames at rest may still show where the camera stopped roughly; after that, none.
        var rested = _renderer.SceneryDrafts;
        for (var frame = 0; frame < 40; frame++)
        {
            Draw(size);
        }

        Assert.True(moving > 5, $"A moving camera drew {moving} drafts.");
        Assert.Equal(rested, _renderer.SceneryDrafts);
    }

    private void Draw(WindowSize size)
    {
        _game.Step();
        _renderer.Capture(_game.Host, size).Dispose();
    }
}
