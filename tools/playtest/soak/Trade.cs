/*
 * Checks that a stage keeps serving by recording completed orders and comparing them with what was
 * waiting. Soak starts a stage with extras, lets it run, then creates a Trade, whose constructor
 * subscribes to the order messages that fill Served. AssertFlows notes the open lines, the guests
 * and the busy actors, plays on, and throws a PlaytestException naming whatever made no progress.
 */
namespace Runtime.Playtest;

/// <summary>Watches the dishes that are served on the current stage.</summary>
public sealed class Trade
{
    private readonly Player _player;

    public Trade(Player player)
    {
        _player = player;

        // The order flow hears of a dish first and may send its guest off, but not so far that they forget their line.
        WorldMessenger.Subscribe<CompletedOrderMessage>(message =>
        {
            var guest = message.GuestProducedOrder.GuestOrder.Guest;
            // The ids are copied into the record now, so the later checks don't depend on what
            // becomes of the guest.
            Served.Add(
                new Serving(guest.ReceiveOrderId, guest.Id, guest.IsVIP, message.GuestProducedOrder, message.Deliverer)
            );
        });
    }

    public List<Serving> Served { get; } = [];

    /// <summary>Plays on, and fails unless every line and every waiting guest is served and every errand ends.</summary>
    public void AssertFlows(float seconds)
    {
        var gameplay = GameplayManager.Instance;
        // Only lines unlocked and guests present at this moment are owed a dish; those that come
        // during the wait are not checked.
        var lines = gameplay
            .StageContainer!.ReceiveOrderPoints.Where(point => point.IsUnlocked)
            .Select(point => point.Id)
            .ToHashSet();
        var guests = gameplay.CurrentGuests.Select(guest => guest.Id).ToHashSet();
        var busy = _player.OnStage<Actor>().Where(actor => !IsAtRest(actor)).ToDictionary(actor => actor, Describe);

        Served.Clear();
        // Plays in whole one-second waits: 600 gives 600 of them, 2.5 gives three.
        for (var second = 0; second < seconds; second++)
        {
            _player.Wait(1);
            // An actor is cleared at the first sample that finds it gone or described differently,
            // and is not added back. Removing inside the loop works because Dictionary's Remove
            // leaves its enumerators valid.
            foreach (var (actor, _) in busy.Where(entry => !entry.Key.IsAlive || Describe(entry.Key) != entry.Value))
            {
                busy.Remove(actor);
            }
        }

        string[] faults =
        [
            .. lines.Except(Served.Select(serving => serving.LineId)).Select(line => $"line {line} sold nothing"),
            .. guests.Except(Served.Select(serving => serving.GuestId)).Select(guest => $"guest {guest} got nothing"),
            .. busy.Select(entry => $"{entry.Key.Node.Name} is stuck in {entry.Value}"),
        ];
        if (faults.Length > 0)
        {
            throw new PlaytestException(
                $"{gameplay.StageContainer.Node.Name}, in {seconds} s: {string.Join("; ", faults)}."
            );
        }
    }

    /// <summary>Plays a fully bought stage for half an hour, with tips, a pet, the helper and a VIP in the mix.</summary>
    public static void Soak(int world, int stage, int stepsPerSecond)
    {
        using var player = StageShortcuts.StartTrading(world, stage);
        player.FrameSeconds = 1f / stepsPerSecond;
        GameplayManager.Instance.CharacterMain.BuffStat(
            StatType.TipRate,
            0.2f,
            StatModifyType.BaseBonus,
            EntityBuffSourceType.None,
            0
        );
        StageShortcuts.EquipPet(10);
        StageShortcuts.InviteHelper();
        player.AcceptVIPOrder(quantity: 6);

        player.Wait(TimeSpan.FromMinutes(20));
        // Created after the twenty minutes, so earlier dishes aren't recorded; these 600 seconds
        // complete the half hour.
        new Trade(player).AssertFlows(seconds: 600);
        if (
            GameplayManager.Instance.HasVIPHelicopterPointInStage()
            && player.Saves.PlayerGeneralOperation.PendingVIPOrders is { Count: > 0 }
        )
        {
            throw new PlaytestException($"{PrefabKeys.GetStage(world, stage)}: the VIP's order was never finished.");
        }
    }

    /// <summary>
    /// A guest matches neither pattern, so it counts as busy from the start and must change or
    /// leave.
    /// </summary>
    private static bool IsAtRest(Actor actor) =>
        actor
            is Character { CurrentState: CharacterStateType.Idle }
                or Pet { CurrentState: PetStateType.Idle or PetStateType.IdleWaitingForMain };

    /// <summary>
    /// This text is the measure of progress: a worker seen in the same state but for another guest
    /// id counts as having moved on.
    /// </summary>
    private static string Describe(Actor actor) =>
        actor switch
        {
            Character worker => $"{worker.CurrentState} for {worker.Guest?.Id}",
            Guest guest => $"{guest.CurrentState} with {guest.Orders.Count} to come",
            Pet pet => $"{pet.CurrentState} at {pet.Node.Position}",
            _ => $"{actor.Node.Position}",
        };

    public sealed record Serving(int LineId, int GuestId, bool IsVIP, GuestProducedOrder Dish, Actor Deliverer);
}
