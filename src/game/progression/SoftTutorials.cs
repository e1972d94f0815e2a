namespace Runtime.Progression;

internal static class SoftTutorials
{
    /// <summary>Retires a hint and saves, unless that has been done before.</summary>
    public static void Complete(TutorialSoftId id)
    {
        var saves = SaveLoadManager.Instance;
        if (!saves.PlayerTrackingOperation.IsCompletedSoftTutorialId(id))
        {
            saves.PlayerTrackingOperation.CompleteSoftTutorialId(id);
            saves.Save();
        }
    }
}
