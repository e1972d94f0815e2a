namespace Runtime.Events;

/// <summary>A window that counts down to a world event's end, and stays as it is afterwards.</summary>
public abstract class WorldEventModal : BaseModal<EmptyModalData>, IWorldEventUI
{
    public abstract void UpdateWorldEventVisual(double secondsToEnd);

    public void SetupWorldEventVisual(bool isShow, bool isWaiting) { }

    public void UpdateWorldEventVisualWaitingNextEvent(double secondsToStart) { }
}
