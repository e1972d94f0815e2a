/*
 * Gives each widget test its own running host and turns gestures into input calls followed by game
 * steps, so the input has been processed when Tap or Drag returns.
 */
namespace Runtime.Tests;

/// <summary>An empty canvas, and the gestures that widget tests need.</summary>
public abstract class WidgetTest : IDisposable
{
    protected BareHost Game { get; } = new(GameLauncher.ShippedAssets);
    protected Canvas Canvas => Game.Host.Canvas;
    protected PlayerInput Input => Game.Host.Input;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Widget Box(float width, float height) => new Widget().Sized(width, height);

    protected T Show<T>(T widget)
        where T : Widget => Canvas.Add(widget.At(Anchor.TopLeft));

    protected void Tap(Vector2 point)
    {
        Input.Tap(point);
        Game.Step();
    }

    /// <summary>
    /// The press is held through restFrames, so the pointer can lose its speed before the release.
    /// </summary>
    protected void Drag(Vector2 from, Vector2 to, int frames = 10, int restFrames = 0)
    {
        Input.Move(from);
        Input.Press();
        for (var frame = 1; frame <= frames; frame++)
        {
            // The cast keeps the fraction: frame 1 of 10 gives 0.1, where whole numbers would give
            // 0.
            Input.Move(Vector2.Lerp(from, to, (float)frame / frames));
            Game.Step();
        }

        Game.Step(restFrames);
        Input.Release();
        Game.Step();
    }
}
