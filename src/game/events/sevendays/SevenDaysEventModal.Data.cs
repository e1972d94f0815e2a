namespace Runtime.Events;

public sealed partial class SevenDaysEventModal
{
    /// <param name="ShouldDisplayIcon">Whether the event's icon flies to its home button when the window closes.</param>
    public sealed record Data(bool ShouldDisplayIcon) : IModalData;
}
