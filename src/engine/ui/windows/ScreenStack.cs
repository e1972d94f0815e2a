/*
 * Opening a screen deactivates the one it covers, and popping reactivates that one before the top
 * screen plays its exit.
 */
namespace Runtime.Engine.UI;

/// <summary>Full screens, of which only the top one is active.</summary>
public sealed class ScreenStack : WindowStack
{
    public async Task Push(string key, object? data, bool playAnimation)
    {
        var covered = Top;
        var screen = Open(key, data);
        // Comes after Open, so a screen that fails to initialise leaves this one active.
        covered?.IsActive = false;
        await Enter(screen, playAnimation);
    }

    protected override void WillPop(Window window, bool playAnimation)
    {
        if (Windows.Count > 1)
        {
            Windows[^2].IsActive = true;
        }
    }
}
