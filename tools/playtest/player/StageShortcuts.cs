using System.Text.Json.Nodes;

namespace Runtime.Playtest;

/// <summary>Takes a player straight to a situation on the stage, through the game's own records and messages.</summary>
public static class StageShortcuts
{
    /// <summary>Starts on a stage, which may be an event's, with every stall bought and raised to a level.</summary>
    public static Player StartTrading(
        int world,
        int stage,
        int stallLevel = 30,
        bool withUpgrades = true,
        PlayerSetup? setup = null
    )
    {
        if (!world.IsWorldEventId())
        {
            return Player.At(
                world,
                stage,
                setup: setup,
                edit: saves => Furnish(saves.PlayerWorldOperation, stallLevel, withUpgrades)
            );
        }

        return StartInEvent(world, stage, setup, worldEvent => Furnish(worldEvent, stallLevel, withUpgrades));
    }

    /// <summary>
    /// Starts trading on a stage with every stall at a level, in a window of the given size, its canvas fitted to it.
    /// </summary>
    public static Player StartTradingIn(int world, int stage, int width, int height, int stallLevel = 50)
    {
        var player = StartTrading(
            world,
            stage,
            stallLevel: stallLevel,
            setup: new PlayerSetup { Aspect = (float)width / height }
        );
        player.Host.Canvas.Fit(new System.Numerics.Vector2(width, height));
        return player;
    }

    /// <summary>
    /// Starts trading on a stage named as "world-stage", in a window named as "WIDTHxHEIGHT", and plays on until the
    /// day is busy: guests queued at the stalls, their bubbles up and the first amounts paid risen.
    /// </summary>
    public static Player StartBusyIn(string stage, string window)
    {
        var numbers = stage.Split('-').Select(int.Parse).ToArray();
        var size = WindowSize.Parse(window);
        var player = StartTradingIn(numbers[0], numbers[1], size.Width, size.Height);
        player.Wait(14);
        return player;
    }

    /// <summary>Starts an hour into an event, on one of its stages.</summary>
    public static Player StartInEvent(
        int world,
        int stage,
        PlayerSetup? setup = null,
        Action<IWorldOperation>? edit = null
    )
    {
        var eventId = world.GetEventId();
        setup = (setup ?? new PlayerSetup()) with { Now = FirstStartOf(eventId).AddHours(1) };
        return Player.At(world: 1, stage: 7, setup: setup, edit: EnterEvent);

        void EnterEvent(SaveLoadManager saves)
        {
            var worldEvent = saves.GetWorldEventOperation(eventId)!;
            worldEvent.SetMode(EventMode.Normal);
            worldEvent.SetStageId(world, stage);
            worldEvent.EnterEvent();
            edit?.Invoke(worldEvent);
        }
    }

    /// <summary>Writes stall levels, and if asked every upgrade, into the record of a stage that is yet to be built.</summary>
    public static void Furnish(IWorldOperation world, int stallLevel, bool withUpgrades)
    {
        var setup = world is PlayerWorldEventOperation worldEvent
            ? StageSetup.ForEvent(worldEvent.EventId, worldEvent.CurrentEventMode, world.CurrentStageId)
            : StageSetup.ForWorld(world.VisualWorldId, world.CurrentWorldId, world.CurrentStageId);
        foreach (var stall in setup.Stalls)
        {
            var level = Math.Min(stallLevel, setup.StallMaxLevel);
            world.Stalls[stall.StallId] = new PlayerStallData
            {
                StallId = stall.StallId,
                IsUnlocked = true,
                Level = level,
            };
        }

        foreach (var upgrade in setup.Upgrades.Where(_ => withUpgrades))
        {
            world.CompleteUpgrade(upgrade.UpgradeId);
        }
    }

    /// <summary>Grants a stage upgrade as buying it does, without its price.</summary>
    public static void GrantUpgrade(int upgradeId)
    {
        var gameplay = GameplayManager.Instance;
        gameplay.CompleteUpgrade(upgradeId);
        WorldMessenger.Publish(
            new UpdatedUpgradeMessage(gameplay.UpgradeConfigItems.First(row => row.UpgradeId == upgradeId))
        );
    }

    public static void EquipPet(int petId)
    {
        var pets = SaveLoadManager.Instance.PlayerPetOperation;
        pets.Equip(pets.AddPet(petId).PetUid);
    }

    /// <summary>Accepts a special order for the first stall's dish.</summary>
    public static void AcceptVIPOrder(this Player player, int quantity)
    {
        var food = GameplayManager.Instance.CurrentStalls[0].FoodType;
        var order = new VIPGuestOrderData { FoodType = food, Quantity = quantity };
        SaveLoadManager.Instance.PlayerGeneralOperation.AcceptVIPOrder(order, Constants.VipGuestNames[0]);

        // An order's id is the moment it was accepted.
        player.Step();
    }

    public static void InviteHelper()
    {
        var helper = SaveLoadManager.Instance.PlayerHelperOperation;
        helper.CheckAndTriggerInviteHelper(worldId: Constants.MaxWorld, stageId: 1, fromSetStage: true);
        helper.CheckAndRegenerateHelper();
        helper.StartInvite(HelperConstants.FreeTier);
    }

    /// <summary>Everything of a kind that is on the stage now.</summary>
    public static List<T> OnStage<T>(this Player player)
        where T : class => player.Host.Scene.Root.FindAllBelow<T>();

    private static DateTimeOffset FirstStartOf(EventId eventId)
    {
        var remote = JsonNode.Parse(ContentFolder.BesideExecutable.ReadText("remote.json"))!;
        return remote[$"{eventId.SnakeCase()}_world_event"]!["first_start"]!.GetValue<DateTimeOffset>();
    }
}
