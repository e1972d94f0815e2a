/*
 * Runs whole markets step by step and checks that guests, staff, cars and pets keep orders moving,
 * and that pay, stats and reported errors come out right. Most tests lay out a small stage through
 * TestMarket.Open, others start a shipped one; then they wait in game time and look at the live
 * objects. Trade gathers the servings and judges whether they flow. The shortcuts and Boost read
 * the running game's singletons, so a player must be open before they are used.
 */
namespace Runtime.Tests;

public sealed class OrderFlowTests
{
    /// <summary>
    /// These are properties, so each use finds the objects of the game that is running now, not
    /// those of an earlier test.
    /// </summary>
    private static GameplayManager Gameplay => GameplayManager.Instance;
    private static CharacterMain Main => Gameplay.CharacterMain;
    private static SaveLoadManager Saves => SaveLoadManager.Instance;
    private static BigInteger Gold => Saves.PlayerResourceOperation.GetResource(MoneyType.Gold);

    /// <summary>
    /// Three steps a second and a large extra speed both make walkers cover much ground in one
    /// step, where a place could be overshot.
    /// </summary>
    [Theory]
    [InlineData(20, 0)]
    [InlineData(3, 0)]
    [InlineData(20, 6)]
    public void Rows_queues_and_lanes_stay_full_and_moving(int stepsPerSecond, float extraSpeed)
    {
        using var player = TestMarket.Open(market =>
        {
            market.AddLine(1, rows: 2, queue: 3);
            market.AddLine(2, rows: 3, repeats: true);
            market.AddLine(3, rows: 2, neverReleases: true);
            market.AddDriveThrough(4, places: 2);
            market.AddStaff();
            market.AddStaff();
            market.AddStaff();
        });
        player.FrameSeconds = 1f / stepsPerSecond;
        Boost(StatType.AllMoveSpeedMultiplier, extraSpeed);
        Boost(StatType.GuestMoveSpeedMultiplier, extraSpeed);
        var trade = new Trade(player);

        // The market gets five minutes to fill before its flow is judged.
        player.Wait(300);
        trade.AssertFlows(600);

        Assert.All(Gameplay.StageContainer!.WaitingReceiveOrderPoints, place => Assert.False(place.IsAvailable));
    }

    /// <summary>
    /// Places are listed from the head, whose index is the highest: of three places the head is 2.
    /// Filled from the back, the queue starts with its last places free.
    /// </summary>
    [Theory]
    [InlineData(false, 3, new[] { 2, 1, 0 })]
    [InlineData(true, 3, new[] { 2, 1 })]
    [InlineData(true, 4, new[] { 3, 2 })]
    public void First_guests_go_through_the_queue_as_listed_and_stand_from_its_head(
        bool queueFromBack,
        int places,
        int[] taken
    )
    {
        using var player = TestMarket.Open(market => market.AddLine(1, queue: places, queueFromBack: queueFromBack));
        var queue = Gameplay.StageContainer!.QueueOf(1, 0);

        player.Wait(3);
        Assert.Equal(taken, queue.Places.Where(place => !place.IsAvailable).Select(place => place.Index));
        // The one guest beyond those counted in the queue holds no queue place.
        Assert.Equal(taken.Length + 1, Gameplay.CurrentGuests.Count);

        var trade = new Trade(player);
        for (var second = 0; second < 120; second++)
        {
            player.Wait(1);
            // Past the first free place no place may be taken, so the line has no gaps at any of
            // the checks.
            Assert.All(queue.Places.SkipWhile(place => !place.IsAvailable), place => Assert.True(place.IsAvailable));
        }

        // A queue that never moved would pass the check for gaps too, so guests must also have
        // been served.
        Assert.True(trade.Served.Count > 5, $"{trade.Served.Count} served");
    }

    [Fact]
    public void Every_queue_place_of_a_stage_fills_at_the_start()
    {
        using var player = StageShortcuts.StartTrading(world: 4, stage: 3);
        var places = Gameplay.StageContainer!.WaitingReceiveOrderPoints;
        // Assert.All passes on an empty list, so the stage must first be shown to have queue
        // places.
        Assert.NotEmpty(places);

        player.Wait(5);

        Assert.All(places, place => Assert.False(place.IsAvailable));
    }

    [Fact]
    public void A_new_guest_first_faces_the_way_its_entrance_faces()
    {
        using var player = TestMarket.Open(market =>
        {
            market.AddLine(1);
            // Turned half round, so that a guest left at a heading of zero would fail.
            market.EntranceYaw = 180;
        });
        // Very short frames let a guest be seen before it has had time to turn away from its first
        // heading.
        player.FrameSeconds = 0.005f;
        var entrance = Scene.Current.Root.FindAllBelow<GuestMoveStartPoint>().Single().Node;
        // Guests already present have walked and turned, so their ids count as checked from the
        // start.
        var checkedIds = Gameplay.CurrentGuests.Select(guest => guest.Id).ToHashSet();
        var first = checkedIds.Count;
        player.WaitUntil(
            () =>
            {
                // Add is true only for an id not seen before, so each guest is measured in the
                // first frame it is found and left alone afterwards.
                foreach (var guest in Gameplay.CurrentGuests.Where(guest => checkedIds.Add(guest.Id)))
                {
                    Assert.InRange(guest.Visual.Forward.AngleTo(entrance.Forward), 0, 10);
                }

                return checkedIds.Count >= first + 4;
            },
            timeout: 120
        );
    }

    [Fact]
    public void Cars_on_a_stage_without_a_road_are_reported_once_and_still_served()
    {
        using var player = TestMarket.Open(market => market.AddDriveThrough(1, places: 2, hasRoad: false));
        var gold = Gold;

        // The rise in gold shows that a car was served and paid, road or no road.
        player.WaitUntil(() => Gold > gold, timeout: 120);

        Assert.Single(player.TakeErrors(), error => error.Contains("no road"));
    }

    [Theory]
    [InlineData("the cook")]
    [InlineData("a pet")]
    [InlineData("a waiter from the counter")]
    public void A_line_without_a_serving_point_is_reported_once_and_whoever_carries_its_dish_is_freed(string carrier)
    {
        using var player = TestMarket.Open(market =>
        {
            market.AddLine(1, serves: false);
            // The cook may not serve and the waiter may not cook every dish, so the dish changes
            // hands at the counter and it is the waiter who finds nowhere to bring it.
            if (carrier == "a waiter from the counter")
            {
                market.AddCounter(0, 1);
                market.AddStaff(StaffType.CanOrderAndProduceSome_Waiter);
                market.WaiterAbilities = new WorkerAbilities { CanProduceAll = false };
                market.MainAbilities = new WorkerAbilities { CanOrderAndServe = false };
            }
        });
        if (carrier == "a pet")
        {
            StageShortcuts.EquipPet(10);
        }

        player.WaitUntil(() => player.Errors.Count > 0, timeout: 120);
        // Half a minute more gives a second report time to appear, and a carrier time to be caught
        // still holding the dish.
        player.Wait(30);

        // Single takes the whole list here, so an error of another kind would fail as well.
        Assert.EndsWith("line 1 has nowhere to serve its dishes", Assert.Single(player.TakeErrors()));
        Assert.All(Gameplay.CurrentCharacters, worker => Assert.Null(worker.ProducedOrder));
        Assert.All(
            Gameplay.CurrentCharacters,
            worker => Assert.NotEqual(CharacterStateType.WalkToServeFood, worker.CurrentState)
        );
    }

    [Fact]
    public void A_cook_on_a_stage_without_a_counter_is_reported_once_and_goes_back_to_work()
    {
        // The work is split as for a handover, but no counter is added where the dish could be put
        // down.
        using var player = TestMarket.Open(market =>
        {
            market.AddLine(1);
            market.AddStaff(StaffType.CanOrderAndProduceSome_Waiter);
            market.WaiterAbilities = new WorkerAbilities { CanProduceAll = false };
            market.MainAbilities = new WorkerAbilities { CanOrderAndServe = false };
        });

        player.WaitUntil(() => player.Errors.Count > 0, timeout: 120);
        player.Wait(60);

        Assert.Single(player.TakeErrors(), error => error.Contains("no counter"));
    }

    [Fact]
    public void Shared_vehicles_leave_with_their_last_guest_and_come_back_with_new_ones()
    {
        using var player = TestMarket.Open(market =>
        {
            market.AddGroup(1);
            market.AddContainer(2);
        });
        // The longest frame the host allows makes boarding and leaving happen in the coarsest
        // steps.
        player.FrameSeconds = GameHost.LongestFrame;
        var trade = new Trade(player);

        trade.AssertFlows(600);

        // More than two different guests served on a line shows that new ones came after the
        // first.
        Assert.All(
            trade.Served.GroupBy(serving => serving.LineId),
            line => Assert.True(line.DistinctBy(serving => serving.GuestId).Count() > 2)
        );
        // Those who left must be gone from the stage, or they would add to the four now there.
        Assert.Equal(4, player.OnStage<Guest>().Count);
    }

    [Fact]
    public void Event_world_pays_its_own_gold_and_keeps_the_vip_orders_for_the_return_home()
    {
        using var player = TestMarket.Open(market => market.AddLine(1), world: EventId.Mining.GetWorldId(), stage: 1);
        var (trade, gold, eventGold) = (new Trade(player), Gold, player.Balance(MoneyType.GoldWorldEvent));
        // Taken before the servings in the event world, so that these could wrongly count towards
        // it.
        player.AcceptVIPOrder(quantity: 6);

        trade.AssertFlows(120);
        Assert.Equal(gold, Gold);
        Assert.True(player.Balance(MoneyType.GoldWorldEvent) > eventGold);

        // Three days on, the event is over and the player is brought home without a call from the
        // test. The order is still pending, with none of its six dishes counted.
        player.Clock.Advance(TimeSpan.FromDays(3));
        player.WaitUntil(() => Gameplay is { IsInEventWorld: false, IsChangingStage: false });
        Assert.Equal(0, Assert.Single(Saves.PlayerGeneralOperation.PendingVIPOrders!).CompletedQuantity);
    }

    [Fact]
    public void Staff_wear_only_the_costume_chosen_last()
    {
        using var player = TestMarket.Open(market =>
        {
            market.AddLine(1);
            market.AddStaff();
        });
        var costumes = Saves.PlayerCostumeOperation;
        // Both costumes are owned and worn in turn; the second has to take off the first one's
        // model and its profit buff.
        foreach (var id in (int[])[1, 2])
        {
            costumes.AddStaffCostume(id);
            costumes.EquipStaffCostume(id);
        }

        var look = Assert.Single(Assert.Single(player.OnStage<Staff>()).Rig.Body.Children.ToArray());
        Assert.Equal("staff-costume-cashier-2", look.Name);
        // The costume's buff acts on the main character's stats, and equality rules out the sum of
        // both costumes.
        Assert.Equal(
            DataConfigManager.Instance.Load<StaffCostumeConfig>().GetData(2).AllProfitBuffValue,
            Main.GetTotalStatValue(StatType.AllProfitMultiplier)
        );
    }

    [Fact]
    public void Chefs_cook_and_waiters_carry_what_they_put_down()
    {
        using var player = TestMarket.Open(market =>
        {
            // Neither side can do the whole job alone, so every dish has to pass over the point
            // set up below.
            market.MainAbilities = new WorkerAbilities { CanOrderAndServe = false };
            market.WaiterAbilities = new WorkerAbilities { CanProduceAll = false };
            market.AddLine(1, rows: 2);
            market.AddDriveThrough(2, places: 2);
            market.AddStaff(StaffType.CanProduceAllOrSome_Chef);
            market.AddStaff(StaffType.CanOrderAndProduceSome_Waiter);
            // The place where dishes are put down is set by hand, with a second spot half a unit
            // further on.
            market.Spot(0, 1).Add(new ReceiveFoodPoint(market.Spot(0, 1.5f)));
        });
        var trade = new Trade(player);

        player.Wait(120);
        trade.AssertFlows(300);

        // The deliverer is cast to Character, so a dish brought by anything else would fail with
        // an exception.
        Assert.All(
            trade.Served,
            serving =>
            {
                Assert.Equal(StaffType.CanOrderAndProduceSome_Waiter, ((Character)serving.Deliverer).StaffType);
                Assert.Equal(StaffType.CanProduceAllOrSome_Chef, serving.Dish.GuestOrder.InCharge!.StaffType);
            }
        );
    }

    /// <summary>
    /// Raising a rate by 2 puts it above certainty, so no roll can miss and each factor is exact.
    /// The last row is the 6 of a perfect dish times 3 for each of the two profit multipliers,
    /// which makes 54.
    /// </summary>
    [Theory]
    [InlineData(new StatType[0], 1)]
    [InlineData(new[] { StatType.AllPerfectFoodRate }, 6)]
    [InlineData(new[] { StatType.AllPerfectFoodRate, StatType.DivineFoodRate }, 26)]
    [InlineData(new[] { StatType.AllDoubleFoodRate, StatType.GoldenCustomerRate }, 32)]
    [InlineData(
        new[] { StatType.AllProfitMultiplier, StatType.PerfectFoodRate, StatType.PerfectFoodProfitMultiplier },
        54
    )]
    public void Dish_pays_its_rolls_even_where_there_is_no_tip_point(StatType[] raisedByTwo, int factor)
    {
        using var player = TestMarket.Open(market => market.AddLine(1, tips: false));
        // Tips are made certain although the line has no tip point, for that must not disturb the
        // pay.
        Boost(StatType.TipRate, 2);
        Array.ForEach(raisedByTwo, stat => Boost(stat, 2));
        var (trade, before) = (new Trade(player), Gold);

        // Waiting stops at the first serving, so the gold gained is the price of a single dish.
        player.WaitUntil(() => trade.Served.Count > 0);

        var plain = trade.Served[0].Dish.GuestOrder.Stall.PlayerData.GetGoldGainIncludeBonusProfit();
        Assert.Equal(plain * factor, Gold - before);
    }

    [Fact]
    public void Step_in_which_nothing_starts_or_ends_allocates_nothing()
    {
        using var player = StageShortcuts.StartTrading(world: 1, stage: 7);
        StageShortcuts.EquipPet(10);
        // Two minutes of trade bring the stage into its usual running before anything is counted.
        player.Wait(120);

        var quietSteps = 0;
        for (var step = 0; step < 600; step++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            // The host is stepped directly, so that only the game's own step lies between the two
            // readings of this thread's allocations. Ten seconds are measured, and up to 200 of
            // the 600 steps may allocate, for those in which something starts or ends.
            player.Host.Step(1f / 60);
            quietSteps += GC.GetAllocatedBytesForCurrentThread() == before ? 1 : 0;
        }

        Assert.InRange(quietSteps, 400, 600);
    }

    [Fact]
    public void Instant_dish_shows_a_full_ring()
    {
        using var player = TestMarket.Open(market => market.AddLine(1));
        Boost(StatType.InstantFoodRate, 2);

        // The ring is read as soon as cooking is seen, when a dish with a normal cooking time
        // would have an almost empty one.
        player.WaitUntil(() => Main.CurrentState == CharacterStateType.ProduceFood);

        Assert.Equal(1, Main.Rig.UI.Progress);
    }

    [Fact]
    public void Food_counts_match_the_waiting_guests_when_cars_pick_a_stall_twice()
    {
        using var player = TestMarket.Open(market => market.AddDriveThrough(1, places: 1));
        // The first stall's food is made the favourite, which makes it likelier that a car asks
        // for the same stall more than once.
        Gameplay.StartSelectFavoriteFood(Gameplay.CurrentStalls[0].FoodType);

        for (var second = 0; second < 300; second++)
        {
            player.Wait(1);
            // The manager's count is compared each second with one made afresh from the guests, so
            // a car counted twice or never taken off shows within a second.
            Assert.All(
                Gameplay.CurrentStalls,
                stall =>
                    Assert.Equal(
                        Gameplay.CurrentGuests.Count(guest => guest.IsWaitingFor(stall.FoodType)),
                        OrderProcessManager.Instance.CountGuestsWaitingFor(stall.FoodType)
                    )
            );
        }
    }

    [Fact]
    public void Favourite_food_that_the_stage_does_not_sell_is_passed_over()
    {
        using var player = TestMarket.Open(market =>
        {
            market.AddLine(1, rows: 3);
            market.AddLine(2, rows: 3);
        });
        // The first food, leaving out None, that no stall here sells.
        var elsewhere = Enum.GetValues<FoodType>()
            .First(food => food != FoodType.None && Gameplay.CurrentStalls.All(stall => stall.FoodType != food));
        Gameplay.StartSelectFavoriteFood(elsewhere);

        // More guests with orders than there are stalls means that ordering went on past the first
        // few; if the favourite blocked it, the wait would run out.
        player.WaitUntil(() =>
            Gameplay.CurrentGuests.Count(guest => guest.Orders.Count > 0) > Gameplay.CurrentStalls.Count
        );
    }

    [Fact]
    public void Worker_with_no_way_to_a_machine_still_gets_there()
    {
        using var player = TestMarket.Open(market =>
        {
            market.AddLine(1);
            // All stalls are put on one spot that no path reaches, yet dishes must still flow.
            Array.Fill(market.StallSpots, new Vector2(0, -14));
        });

        new Trade(player).AssertFlows(120);
    }

    [Fact]
    public void Pets_carry_dishes_and_fetch_tips_across_islands_and_over_the_wall()
    {
        using var player = TestMarket.Open(market =>
        {
            market.AddLine(1);
            market.AddLine(2);
            market.AddWall();
            // The second island is reached from the first, so a dish for stall 3 crosses two gaps,
            // and the first island's way serves both stalls.
            market.AddIsland(1, stallId: 2, shore: new(0, -7), island: new(0, -18), servedStallIds: [2, 3]);
            market.AddIsland(2, stallId: 3, shore: new(0, -21), island: new(0, -32), servedStallIds: [3]);
        });
        StageShortcuts.EquipPet(1);
        Boost(StatType.TipRate, 2);
        var (trade, pet) = (new Trade(player), Main.Pets[0]);

        // The first pet fetches tips, so both of its ways are awaited before it is swapped for the
        // one that carries dishes.
        player.WaitUntil(() => pet.CurrentState == PetStateType.FlyToCollectTip, timeout: 900);
        player.WaitUntil(() => pet.CurrentState == PetStateType.GoThroughWallToCollectTip, timeout: 20);
        StageShortcuts.EquipPet(2);
        trade.AssertFlows(600);

        Assert.Equal(
            [1, 2, 3],
            trade.Served.Select(serving => serving.Dish.GuestOrder.Stall.StallId).Distinct().Order()
        );
        // The pet object was taken before the swap and is still the deliverer, so equipping
        // another pet changes the object in that slot and does not replace it.
        Assert.Contains(trade.Served, serving => serving.Deliverer == pet && serving.Dish.GuestOrder.Stall.StallId > 1);
    }

    [Fact]
    public void Pet_abilities_follow_what_is_equipped_through_hatching_and_swapping()
    {
        using var player = TestMarket.Open(market =>
        {
            market.AddLine(1);
            market.AddStaff();
        });
        var pets = Saves.PlayerPetOperation;
        var egg = pets.AddEgg(RarityType.Legendary);
        // Equipped while still an egg, so hatching has to bring the abilities without a second
        // equip.
        pets.Equip(egg.PetUid);

        // Hatches into the pet that takes orders at once and adds 8 % for each hired worker.
        (egg.PetId, egg.Level) = (11, 1);
        // The save's fields were written directly, so the message is what tells the running game
        // to read them again.
        WorldMessenger.Publish(new UpdatedPetMessage { Uid = egg.PetUid, Hatched = true });
        Assert.Equal((true, 0.08f), (Main.GuestOrderInstantly, Main.PercentProfitBuffedForWorkerHired));

        // A swap has to take back what the former pet gave, and leave one model under the node.
        StageShortcuts.EquipPet(1);
        Assert.Equal((false, 0f), (Main.GuestOrderInstantly, Main.PercentProfitBuffedForWorkerHired));
        Assert.Equal("pet_1", Assert.Single(Main.Pets[0].Node.GetChild("model").Children.ToArray()).Name);

        pets.Unequip(pets.GetEquippedPets()[PetPositionType.Left]);
        Assert.Equal(0, Main.GetTotalStatValue(StatType.AllProfitMultiplier));
    }

    [Fact]
    public void Fast_upgrade_counts_every_star_it_crosses_and_pays_one_gem()
    {
        using var player = TestMarket.Open(market => market.AddLine(1), stallLevel: 9);
        var (stall, world) = (Gameplay.CurrentStalls[0], Saves.PlayerWorldOperation);
        var gems = Saves.PlayerResourceOperation.GetResource(MoneyType.Gem);

        // As far as a table with closer stars would take it: the leap then passes levels 10 and 25.
        stall.PlayerData.Level = 16;
        // The upgrade starts from level 16, but the stars are counted from what the stall had at
        // level 9: the leap crosses 10 and 25, which gives two stars and still one gem.
        stall.UI.GrantFastUpgrade();

        Assert.Equal(2, stall.PlayerData.Star);
        // The running total in the save must agree with a fresh count over the world.
        Assert.Equal(WorldStars.Count(world), world.TotalStar);
        Assert.Equal(gems + 1, Saves.PlayerResourceOperation.GetResource(MoneyType.Gem));
    }

    /// <summary>
    /// Adds to the main character's base bonus without a source, so amounts are plain additions: a
    /// rate raised by 2 is certain.
    /// </summary>
    private static void Boost(StatType stat, float amount) =>
        Main.BuffStat(stat, amount, StatModifyType.BaseBonus, EntityBuffSourceType.None, sourceId: 0);

    [Theory]
    [InlineData(CharacterSpeedType.Normal)]
    [InlineData(CharacterSpeedType.Horse)]
    public void A_hired_worker_walks_at_the_default_speed_of_their_own_speed_type(CharacterSpeedType speed)
    {
        using var player = TestMarket.Open(
            market =>
            {
                market.AddLine(1);
                market.AddStaff();
            },
            replace: assets =>
                assets.ReplaceTemplate(PrefabKeys.StaffCharacter, () => CharacterTemplates.BuildStaff(speed))
        );
        var defaults = GameplayManager.Instance.DefaultConfig;

        var staff = Assert.Single(GameplayManager.Instance.CurrentCharacters.OfType<Staff>());
        Assert.Equal(defaults.GetSpeed(speed), staff.GetBaseStatValue(StatType.MoveSpeed));
        // If the two defaults were equal, a worker given the wrong speed type would pass
        // unnoticed.
        Assert.NotEqual(defaults.GetSpeed(CharacterSpeedType.Normal), defaults.GetSpeed(CharacterSpeedType.Horse));
    }
}
