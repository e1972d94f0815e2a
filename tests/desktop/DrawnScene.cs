using Runtime.Desktop;
using Runtime.Playtest;

namespace Runtime.Tests;

/// <summary>
/// A small scene for the renderer's picture tests: a game of its own, the tools' window that holds the driver, a
/// renderer that draws frames for no player, and the sea and the deck that most of their scenes stand on.
/// </summary>
public abstract class DrawnScene : IDisposable
{
    /// <summary>A sea broader than any test's view.</summary>
    public static readonly Mesh Sea = new(mesh => mesh.Water(0x1E7FB8, 0x3FC4E0, width: 24, depth: 24));

    /// <summary>A deck standing on the sea, off the middle so that its edges cross the view.</summary>
    public static readonly Mesh Deck = new(mesh => mesh.Box(0xC89050, new(9f, 0.2f, 6f), new(-1, 1, 0.5f)));

    private readonly BareHost _game = new();
    private readonly GameWindow _window = ToolWindow.Open();
    private readonly GameRenderer _renderer = new(isInteractive: false);

    protected BareHost Game => _game;

    protected GameRenderer Renderer => _renderer;

    public void Dispose()
    {
        _renderer.Dispose();
        _window.Dispose();
        _game.Dispose();
        GC.SuppressFinalize(this);
    }
}
