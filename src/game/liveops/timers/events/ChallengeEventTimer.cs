/*
 * Supplies ScheduledEventTimer with the challenge event's visibility, remaining time and listener
 * calls; the base class polls and detects opening and closing.
 */
namespace Runtime.LiveOps;

public interface IChallengeEventUI
{
    void SetupChallengeEventVisual();

    void UpdateChallengeEventTime(double seconds);
}

/// <summary>Follows the challenge event from its opening to its end.</summary>
public sealed class ChallengeEventTimer : ScheduledEventTimer<IChallengeEventUI>
{
    private static PlayerChallengeEventOperation Event => Saves.PlayerChallengeEventOperation;

    protected override bool IsShown => Event.IsCanShow();

    /// <summary>
    /// Reached only when a poll sees the event go from hidden to shown, and before the setup push.
    /// </summary>
    protected override void OnOpened() => Event.InitQuests();

    protected override void SendSetup(IChallengeEventUI listener) => listener.SetupChallengeEventVisual();

    protected override void SendTime(IChallengeEventUI listener) =>
        listener.UpdateChallengeEventTime(Event.GetRemainTime());
}
