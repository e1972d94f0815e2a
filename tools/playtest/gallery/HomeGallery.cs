namespace Runtime.Playtest;

public sealed class HomeGallery : IGallery
{
    private const float GuestsArriveSeconds = 8;

    public IEnumerable<Shot> Shots =>
        [
            new($"{ScreenIds.Home}-new", _ => { }) { Delay = GuestsArriveSeconds },
            Trading($"{ScreenIds.Home}-early", stage: 2),
            Trading($"{ScreenIds.Home}-mid", stage: 4),
            Trading(ScreenIds.Home, stage: 7),
        ];

    private static Shot Trading(string name, int stage) =>
        new(name, _ => { })
        {
            Start = setup => StageShortcuts.StartTrading(1, stage, stallLevel: 20, setup: setup),
            Delay = GuestsArriveSeconds,
        };
}
