/*
 * Lists the pictures of the world events and of the challenge, merchant and seven-days events.
 * Each shot names the builder of its starting player, because the windows need different
 * histories: trading inside an event, back after a day away, holding badges, or at home with
 * everything open. The builder runs first, then the shot's paths are tapped one after another.
 * Four events each get their own pair of shots, and the windows that follow are taken once.
 */
namespace Runtime.Playtest;

public sealed class EventsGallery : IGallery
{
    private const string Gate = "home/world-event";

    public IEnumerable<Shot> Shots =>
        [
            .. new[] { EventId.Mining, EventId.Seaport, EventId.Moon, EventId.OldWest }.SelectMany(ShotsOf),
            Tapping(ModalIds.WorldEventGate, Veteran, Gate),
            Tapping(ModalIds.WorldEventBadges, Veteran, Gate, "world_event_badges"),
            Tapping(ModalIds.WorldEventModeDisplay, Veteran, Gate, "world_event_enter"),
            Tapping(ModalIds.WorldEventRewards, Veteran, Gate, "world_event_enter", "mode-hard/info"),
            Tapping(ModalIds.WorldEventLeaderboard, Racer, Gate, "world_event_ranking") with
            {
                Delay = 1,
            },
            Tapping(
                ModalIds.WorldEventLeaderboardRewards,
                Racer,
                Gate,
                "world_event_ranking",
                "world-event-ranking/rewards"
            ),
            Tapping(ModalIds.ChallengeEvent, Regular, "home/challenge"),
            Tapping(ModalIds.MerchantEvent, Regular, "home/merchant"),
            Tapping(ModalIds.SevenDaysEvent, Regular, "home/seven-days"),
        ];

    /// <summary>
    /// Gives two shots for an event, so eight for the four events listed. The gate's name gets the
    /// event's name added, as the plain modal id already names the shot that starts from Veteran,
    /// and pictures are saved under the shot's name. The lambdas carry the event id into a start
    /// that takes only a setup.
    /// </summary>
    private static IEnumerable<Shot> ShotsOf(EventId eventId) =>
        [
            Tapping($"{ModalIds.WorldEventGate}-{eventId.SnakeCase()}", setup => Inside(eventId, setup), Gate),
            Tapping(ModalIds.GetWorldEventOffer(eventId), setup => Inside(eventId, setup), "home/event-offer"),
        ];

    private static Shot Tapping(string name, Func<PlayerSetup, Player> start, params string[] paths) =>
        new(name, player => Array.ForEach(paths, path => player.Tap(path))) { Start = start };

    /// <summary>
    /// Claiming stands between the two rounds of quests on purpose: what the first round earned is
    /// taken, and what the second adds stays unclaimed, so the track shows both kinds. Claiming
    /// last would leave nothing to collect.
    /// </summary>
    private static Player Inside(EventId eventId, PlayerSetup setup)
    {
        var player = StageShortcuts.StartTrading(eventId.GetWorldId(), 1, setup: setup);
        EventShortcuts.FinishWorldEventQuests(3);
        WorldEventTrack.ClaimAll();
        EventShortcuts.FinishWorldEventQuests(5);
        return player;
    }

    private static Player Racer(PlayerSetup setup)
    {
        var player = StageShortcuts.StartTrading(EventId.Seaport.GetWorldId(), 1, stallLevel: 45, setup: setup);
        // Twenty-eight hours is more than a day, so the restart falls on a later date whatever the
        // hour of the start. Popups are dismissed afterwards, before the shot's first tap on the
        // gate.
        player.Restart(after: TimeSpan.FromHours(28));
        player.DismissPopups();
        return player;
    }

    /// <summary>Holds enough badges of the running event for every mode, and has not entered it yet.</summary>
    private static Player Veteran(PlayerSetup setup)
    {
        var player = Player.At(1, 7, setup: setup);
        foreach (var mode in WorldEventSelectDifficultModal.Modes)
        {
            // Impossible gets a lower badge than the other modes, so the windows show two ranks.
            // The event id is read from the running game, which is why the loop comes after
            // Player.At.
            var badge = mode == EventMode.Impossible ? EventBadge.Silver : EventBadge.Gold;
            player.Saves.PlayerGeneralOperation.TrySetBadge(
                GameplayManager.Instance.WorldEventOperation.EventId,
                mode,
                badge
            );
        }

        // Adds a third rank, under an event named outright and not taken from the running game.
        player.Saves.PlayerGeneralOperation.TrySetBadge(EventId.Seaport, EventMode.Normal, EventBadge.Bronze);
        return player;
    }

    /// <summary>
    /// One state serves the challenge, merchant and seven-days shots, so a value changed for one
    /// window also changes where the other two start.
    /// </summary>
    private static Player Regular(PlayerSetup setup)
    {
        var player = HomeShortcuts.StartWithEverything(setup: setup);
        player.Saves.PlayerSevenDaysEventOperation.SetCurrentSevenDays(3);
        player.Saves.PlayerSevenDaysEventOperation.ClaimedProgress(50);
        player.SetBalance(MoneyType.SevenDaysStar, 160);
        player.SetBalance(MoneyType.MerchantCoin, 52);
        QuestManager.Instance.UpdateQuests(QuestType.Login, 1, 3, setValue: true);
        QuestManager.Instance.UpdateQuests(QuestType.ServeCustomer, 0, 700);
        QuestManager.Instance.UpdateQuests(QuestType.SellFood, 0, 640);
        return player;
    }
}
