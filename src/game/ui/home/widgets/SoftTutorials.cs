namespace Runtime.UI;

internal static class SoftTutorials
{
    public static bool IsCompleted(this TutorialSoftId id) =>
        SaveLoadManager.Instance.PlayerTrackingOperation.IsCompletedSoftTutorialId(id);

    /// <summary>Notes and saves that a hint has done its job, unless it had before.</summary>
    public static void CompleteOnce(this TutorialSoftId id)
    {
        if (!id.IsCompleted())
        {
            SaveLoadManager.Instance.PlayerTrackingOperation.CompleteSoftTutorialId(id);
            SaveLoadManager.Instance.Save();
        }
    }
}
