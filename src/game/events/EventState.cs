namespace Runtime.Events;

/// <summary>The records that the event windows work on. They are asked for afresh, since a load replaces them.</summary>
internal static class EventState
{
    public static SaveLoadManager Saves => SaveLoadManager.Instance;

    public static PlayerResourceOperation Wallet => Saves.PlayerResourceOperation;

    public static PlayerWorldEventOperation WorldEvent => GameplayManager.Instance.WorldEventOperation;
}
