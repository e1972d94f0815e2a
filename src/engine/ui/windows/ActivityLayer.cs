namespace Runtime.Engine.UI;

/// <summary>Overlays that come and go independently of each other, at most one per key.</summary>
public sealed class ActivityLayer : Widget
{
    private readonly Dictionary<string, (Window Activity, Task Entrance)> _shown = [];

    public ActivityLayer() => this.Fill();

    public bool IsShowing(string key) => _shown.ContainsKey(key);

    public async Task Show(string key, object? data, bool playAnimation)
    {
        if (!_shown.TryGetValue(key, out var shown))
        {
            var activity = Window.Open<Window>(this, key, data);
            _shown[key] = shown = (activity, activity.Enter(playAnimation));
        }

        await shown.Entrance;
    }

    /// <summary>An overlay that is still entering finishes that first. A key that is not shown is ignored.</summary>
    public async Task Hide(string key, bool playAnimation)
    {
        if (!_shown.Remove(key, out var shown))
        {
            return;
        }

        try
        {
            await Wait.Until(() => shown.Entrance.IsCompleted);
            await shown.Activity.Exit(playAnimation);
        }
        finally
        {
            shown.Activity.Dismiss();
        }
    }
}
