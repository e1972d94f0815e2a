/*
 * Lists the pictures of the fishing event: its screen at several moments of a cast, the results of
 * a catch, and the windows for bait and rewards. Each shot starts with a given weight already
 * caught, then casts, waits or taps until the wanted moment. Several of those moments are brief,
 * so the delays and waits are part of what a picture shows.
 */
namespace Runtime.Playtest;

public sealed class FishingGallery : IGallery
{
    public IEnumerable<Shot> Shots =>
        [
            At(ScreenIds.FishingEvent, 12, _ => { }),
            At($"{ScreenIds.FishingEvent}-gauge", 130, player => player.Tap("action", wait: 0.1f)),
            At($"{ScreenIds.FishingEvent}-perfect", 300, player => player.CastPerfectly()) with
            {
                Delay = 0.8f,
            },
            At($"{ScreenIds.FishingEvent}-fight", 900, Strain) with
            {
                Delay = 0.05f,
            },
            At(
                ModalIds.FishingEventFishResult,
                41,
                player =>
                {
                    // The multiplier is tapped before the fish is landed, so that it is already
                    // chosen when the result comes up.
                    player.Tap("multiplier");
                    player.LandFish();
                }
            ),
            At(
                $"{ModalIds.FishingEventFishResult}-lost",
                0,
                player =>
                {
                    player.CastPerfectly();
                    // The line is cut during a fight, so the cast and the wait for the fight have
                    // to come before the tap.
                    player.WaitForFight();
                    player.Tap("fishing_cut_line", wait: 1);
                }
            ),
            At(
                ModalIds.FishingEventGetBait,
                12,
                player =>
                {
                    player.Saves.PlayerFishingEventOperation.AddBaitFromStageComplete();
                    player.Tap("fishing_get_bait");
                }
            ),
            At($"{ScreenIds.FishingEvent}-catch", 0, Haul) with
            {
                Delay = 0.3f,
            },
            At($"{ModalIds.FishingEventFishResult}-twenty", 500, player => player.LandTwenty()) with
            {
                Delay = 2,
            },
            At(ModalIds.FishingEventReward, 62, player => player.Tap("rewards")),
        ];

    /// <summary>
    /// The weight is captured in a lambda, so listing the shots starts no game; that happens when a
    /// shot's Start is called.
    /// </summary>
    private static Shot At(string name, float caughtKg, Action<Player> play) =>
        new(name, play) { Start = setup => FishingShortcuts.StartFishing(caughtKg, setup) };

    private static void Haul(Player player)
    {
        player.CastPerfectly();
        player.ReelIn();
    }

    private static void Strain(Player player)
    {
        // The cast's state is taken once, before the cast, and the condition below reads its
        // tension anew at each test.
        var cast = player.FishingScreen().Context;
        player.CastPerfectly();
        player.WaitForFight();
        // A press with no release after it, unlike the taps elsewhere, keeps the strain on while
        // the wait runs. The wait ends only once the tension's share is above 0.82, and the
        // picture follows with a very short delay.
        player.Press("action");
        player.WaitUntil(() => cast.TensionShare > 0.82f);
    }
}
