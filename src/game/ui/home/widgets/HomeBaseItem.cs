namespace Runtime.UI;

/// <summary>
/// A widget of the home screen that decides by itself whether it shows. The screen initialises every one that is in its
/// view. A hidden widget keeps listening.
/// </summary>
public abstract class HomeBaseItem : BaseControl
{
    protected static SaveLoadManager Saves => SaveLoadManager.Instance;
    protected static GameplayManager Gameplay => GameplayManager.Instance;

    /// <summary>Subscribes and shows the first state.</summary>
    public abstract void Initialize();

    /// <summary>Works out afresh whether the widget shows, and what.</summary>
    public abstract void UpdateUI();

    public void DeInitialize() => Cleanup();
}
