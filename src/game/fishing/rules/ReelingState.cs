namespace Runtime.Fishing;

public enum FishBehaviorState : byte
{
    Normal = 0,
    Tired = 1,
    Burst = 2,
}

/// <summary>One moment of a fight.</summary>
/// <param name="Distance">Metres between the fish and the angler.</param>
/// <param name="BurstsTriggeredCount">The opening burst counts.</param>
/// <param name="HasHeldOnce">The line does not slacken before the player has first pulled on it.</param>
public readonly record struct ReelingState(
    float Distance,
    float Tension,
    FishBehaviorState FishState,
    float StateTimeRemaining,
    int BurstsTriggeredCount,
    bool HasHeldOnce
);
