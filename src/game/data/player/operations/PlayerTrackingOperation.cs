namespace Runtime.DataPlayer;

/// <summary>Which tutorials and one-off hints the player has been through. The caller saves.</summary>
public sealed class PlayerTrackingOperation(PlayerGeneralData data)
{
    public bool IsCompletedTutorialId(TutorialId id) => data.CompletedTutorialIds.Contains(id);

    public bool IsCompletedSoftTutorialId(TutorialSoftId id) => data.CompletedSoftTutorialIds.Contains(id);

    public void CompleteTutorialId(TutorialId id, bool followFlow)
    {
        if (!IsCompletedTutorialId(id))
        {
            data.CompletedTutorialIds.Add(id);
            WorldMessenger.Publish(new CompleteTutorialMessage(id, followFlow));
        }
    }

    /// <summary>Records and announces every call: ask <see cref="IsCompletedSoftTutorialId"/> first.</summary>
    public void CompleteSoftTutorialId(TutorialSoftId id)
    {
        data.CompletedSoftTutorialIds.Add(id);
        WorldMessenger.Publish(new CompleteSoftTutorialMessage(id));
    }
}
