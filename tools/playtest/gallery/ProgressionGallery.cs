namespace Runtime.Playtest;

public sealed class ProgressionGallery : IGallery
{
    public IEnumerable<Shot> Shots =>
        [
            new(ModalIds.NewStage, _ => { })
            {
                Start = setup => Player.At(1, 3, setup: setup with { ClosesAnnouncement = false }),
            },
            Overlay(ActivityIds.NextStage, data: null),
            Overlay(ActivityIds.NextWorld, new NextWorldActivity.Data(1, null)) with
            {
                Delay = 2.6f,
            },
            Modal(ModalIds.CurrentWorld),
            Modal(ModalIds.AllStageOfCurrentWorld),
            Modal(ModalIds.Upgrades),
        ];

    private static Player Trading(PlayerSetup setup) =>
        StageShortcuts.StartTrading(1, 4, 20, withUpgrades: false, setup);

    private static Shot Modal(string key) =>
        new(key, _ => WorldMessenger.Publish(new ShowModalMessage(key))) { Start = Trading };

    private static Shot Overlay(string key, object? data) =>
        new(key, _ => WorldMessenger.Publish(new ShowActivityMessage(key, PlayAnimation: false, data)));
}
