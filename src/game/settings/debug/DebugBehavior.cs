namespace Runtime.Settings;

/// <summary>
/// A page of the debug panel. Its public properties, which may be texts, integers or enumerations, are the editable
/// fields, and its public methods are the buttons.
/// </summary>
public abstract class DebugBehavior
{
    protected static SaveLoadManager Saves => SaveLoadManager.Instance;

    protected static void Give(ResourceId resource, BigInteger amount)
    {
        Saves.PlayerResourceOperation.AddResource(resource, amount, ResourceEarnSourceType.None, ignoreTracking: true);
        Saves.Save();
    }

    protected static void ReloadGame() =>
        GameReloader
            .ReloadGame(() =>
            {
                Saves.Save(forceSave: true);
                return Saves.LoadPlayer(fromDevice: true, initQuests: true);
            })
            .Forget();
}
