namespace Runtime.Events;

public sealed partial class SevenDaysEventModal
{
    /// <param name="ShouldDisplayIcon">The window looks and acts the same either way.</param>
    public sealed record Data(bool ShouldDisplayIcon) : IModalData;
}
