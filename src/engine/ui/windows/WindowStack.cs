namespace Runtime.Engine.UI;

/// <summary>Windows that lie on top of each other. The caller runs one push or pop at a time.</summary>
public abstract class WindowStack : Widget
{
    private readonly List<Window> _windows = [];
    private readonly Dictionary<string, Window> _builtAhead = [];
    private readonly Widget _shield = new()
    {
        Name = "shield",
        BlocksPointer = true,
        IsActive = false,
    };

    protected WindowStack()
    {
        this.Fill();
        Add(_shield.Fill());
        DestroyToken.Register(() =>
        {
            foreach (var window in _builtAhead.Values)
            {
                window.Destroy();
            }
        });
    }

    /// <summary>Bottom first. A window is listed from its initialisation until just before its clean-up.</summary>
    public IReadOnlyList<Window> Windows => _windows;

    public Window? Top => _windows.Count > 0 ? _windows[^1] : null;

    public bool Contains(string key) => _windows.Exists(window => window.Key == key);

    /// <summary>
    /// Builds a window's widgets now, outside the scene, so that opening it later only places and initialises them.
    /// Building touches nothing but the window itself; one that is never opened goes with the stack.
    /// </summary>
    public void BuildAhead(string key)
    {
        if (!_builtAhead.ContainsKey(key) && !Contains(key))
        {
            _builtAhead[key] = AssetCatalog.Current.Create<Window>(key);
        }
    }

    /// <summary>Closes the top window, if there is one.</summary>
    public async Task Pop(bool playAnimation)
    {
        if (Top is not { } window)
        {
            return;
        }

        try
        {
            WillPop(window, playAnimation);
            await Shielded(window.Exit(playAnimation));
        }
        finally
        {
            _windows.Remove(window);
            window.Dismiss();
        }
    }

    protected Window Open(string key, object? data) =>
        Window.Open(this, key, data, _windows, _builtAhead.Remove(key, out var built) ? built : null);

    protected Task Enter(Window window, bool playAnimation) => Shielded(window.Enter(playAnimation));

    protected abstract void WillPop(Window window, bool playAnimation);

    /// <summary>Keeps the pointer off a window that is still arriving or already leaving.</summary>
    private async Task Shielded(Task transition)
    {
        _shield.SiblingIndex = int.MaxValue;
        _shield.IsActive = true;
        try
        {
            await transition;
        }
        finally
        {
            _shield.IsActive = false;
        }
    }
}
