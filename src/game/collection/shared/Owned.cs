namespace Runtime.Collection;

/// <summary>Short ways to the operations over what the player owns, which are replaced whenever a save is loaded.</summary>
internal static class Owned
{
    public static PlayerCostumeOperation Costumes => SaveLoadManager.Instance.PlayerCostumeOperation;
    public static PlayerPetOperation Pets => SaveLoadManager.Instance.PlayerPetOperation;
    public static PlayerResourceOperation Resources => SaveLoadManager.Instance.PlayerResourceOperation;
    public static PlayerShopOperation Shop => SaveLoadManager.Instance.PlayerShopOperation;
    public static int WorldId => SaveLoadManager.Instance.PlayerWorldOperation.CurrentWorldId;

    public static void Save() => SaveLoadManager.Instance.Save();

    /// <summary>Records that the player has found a feature, so that its hint stops showing.</summary>
    public static void Discover(TutorialSoftId feature)
    {
        var tracking = SaveLoadManager.Instance.PlayerTrackingOperation;
        if (!tracking.IsCompletedSoftTutorialId(feature))
        {
            tracking.CompleteSoftTutorialId(feature);
            Save();
        }
    }
}
