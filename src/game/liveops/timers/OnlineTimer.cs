/*
 * Runs two independent cadences from the game's time updates, between Initialize and DeInitialize.
 * One stamps the time last online and saves; the other credits play time and saves the general
 * data only. Both come due on the first tick, and both sort what they record by whether the player
 * is in an event world.
 */
namespace Runtime.LiveOps;

/// <summary>Stamps when the player was last online, which offline earnings count from, and tallies play time.</summary>
public sealed class OnlineTimer : IUpdateTime
{
    private const int StampInterval = 20;
    private const int PlayTimeStep = 5;

    private Cadence _stamp = new(StampInterval);
    private Cadence _playTime = new(PlayTimeStep);

    public void Initialize() => TimeManager.Instance.RegisterUpdateTime(this);

    public void DeInitialize() => TimeManager.Instance.UnRegisterUpdateTime(this);

    public void UpdateTime(float deltaTime)
    {
        if (_stamp.IsDue(deltaTime))
        {
            StampOnlineTime(SaveLoadManager.Instance);
        }

        if (_playTime.IsDue(deltaTime))
        {
            CreditPlayTime(SaveLoadManager.Instance);
        }
    }

    private static void StampOnlineTime(SaveLoadManager saves)
    {
        var now = TimeManager.Instance.Now;
        // No played stage counts as being outside the event world.
        if (saves.PlayedStage is { IsInEventWorld: true })
        {
            saves.PlayerGeneralOperation.SetLastOnlineTimeWorldEvent(now);
        }
        else
        {
            saves.PlayerGeneralOperation.SetLastOnlineTime(now);
        }

        saves.Save();
    }

    /// <summary>Each step is credited whole as it begins.</summary>
    private static void CreditPlayTime(SaveLoadManager saves)
    {
        var general = saves.PlayerGeneralOperation;
        // A session that ends right after its first tick has thus already earned 5 seconds.
        general.AddSecondsOfPlaying(PlayTimeStep);
        // Being in the event world is not enough: unless the event operation also reports being in
        // the event, the step goes to the ordinary level time.
        if (saves.PlayedStage is { IsInEventWorld: true, WorldEventOperation: { IsInEvent: true } worldEvent })
        {
            worldEvent.AddTimeSpendInEvent(PlayTimeStep);
            general.AddTimePlayingEventInLevel(PlayTimeStep);
        }
        else
        {
            general.AddTimePlayingInLevel(PlayTimeStep);
        }

        saves.SaveGeneralOnly();
    }
}
