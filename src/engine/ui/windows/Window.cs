namespace Runtime.Engine.UI;

/// <summary>
/// A view that a container opens by key. The hooks run in the order in which they are declared, each once; after
/// <see cref="Cleanup"/> the window is destroyed.
/// </summary>
public abstract class Window : View
{
    protected Window() => this.Fill();

    /// <summary>The address that the window was opened by.</summary>
    public string Key { get; internal set; } = "";

    /// <summary>The window is in the scene but not yet shown. If this throws, the window never opens.</summary>
    protected internal virtual void Initialize(object? data) { }

    protected internal virtual Task PlayEnter() => Fade(0, 1);

    protected internal virtual void DidEnter() { }

    protected internal virtual void WillExit() { }

    protected internal virtual Task PlayExit() => Fade(Alpha, 0);

    protected internal virtual void Cleanup() => EndLife();

    /// <summary>Creates the window of a key inside a container, unless it was built ahead, and initialises it.</summary>
    internal static TWindow Open<TWindow>(
        Widget container,
        string key,
        object? data,
        List<TWindow>? openWindows = null,
        TWindow? builtAhead = null
    )
        where TWindow : Window
    {
        var window = builtAhead ?? AssetCatalog.Current.Create<TWindow>(key);
        window.Key = key;
        container.Add(window);
        openWindows?.Add(window);
        try
        {
            window.Initialize(data);
            return window;
        }
        catch
        {
            openWindows?.Remove(window);
            window.Destroy();
            throw;
        }
    }

    internal async Task Enter(bool playAnimation)
    {
        if (playAnimation)
        {
            await PlayEnter();
        }

        DidEnter();
    }

    internal async Task Exit(bool playAnimation)
    {
        Log.Guard(WillExit);
        if (playAnimation)
        {
            await PlayExit();
        }
    }

    internal void Dismiss()
    {
        Log.Guard(Cleanup);
        Destroy();
    }

    /// <summary>Runs a transition. Nothing owns it, so no <c>KillTweens</c> can leave the window half-way.</summary>
    protected static Task Animate(float seconds, Ease ease, Action<float> show)
    {
        show(0);
        return Tween.Run(seconds, show).Eased(ease).Unscaled().Completion;
    }

    private Task Fade(float from, float to) => Animate(0.25f, Ease.InOutSine, t => Alpha = float.Lerp(from, to, t));
}
