namespace Runtime.Tests;

/// <summary>The cheat panel of a game started with --debug, driven by its own fields and buttons.</summary>
public sealed class DebugCheatJourneys
{
    private static readonly PlayerSetup Debug = new() { IsDebug = true };

    [Fact]
    public void Money_cheats_add_and_remove_what_the_fields_say_and_an_empty_amount_nothing()
    {
        using var player = OpenCheats(1, 3);
        var gems = player.Balance(MoneyType.Gem);
        Set(player, "DebugResource/MoneyType", "Gem");
        Set(player, "DebugResource/Value", "2.5K");
        player.Tap("DebugResource/AddMoney");
        Assert.Equal(gems + 2500, player.Balance(MoneyType.Gem));

        Set(player, "DebugResource/Value", "");
        player.Tap("DebugResource/RemoveMoney");
        Assert.Equal(gems + 2500, player.Balance(MoneyType.Gem));
        Set(player, "DebugResource/Value", "500");
        player.Tap("DebugResource/RemoveMoney");
        Assert.Equal(gems + 2000, player.Balance(MoneyType.Gem));

        player.Tap("DebugResource/AddMoney10bz");
        Assert.Equal(gems + 2000 + BigInteger.Pow(10, 169), player.Balance(MoneyType.Gem));
        player.Tap("DebugQuickCheat/AddMoney10baGoldEvent");
        Assert.Equal(BigInteger.Pow(10, 94), player.Balance(MoneyType.GoldWorldEvent));

        player.Restart();
        Assert.Equal(gems + 2000 + BigInteger.Pow(10, 169), player.Balance(MoneyType.Gem));
    }

    [Fact]
    public void Collection_cheats_add_the_item_named_and_only_log_an_id_that_does_not_exist()
    {
        using var player = OpenCheats(1, 3);
        var saves = player.Saves;
        var (costume, staff) = (1003, 2);

        Set(player, "DebugEquipment/EquipmentId", $"{costume}");
        Set(player, "DebugEquipment/Level", "0");
        player.Tap("DebugEquipment/AddEquipment");
        var added = Assert.Single(
            saves.PlayerCostumeOperation.GetEquipments(costume.GetCostumeType()),
            item => item.CostumeId == costume
        );
        Assert.Equal(1, added.Level);
        player.Tap("DebugEquipment/AddBluePrintEquipment");
        Assert.True(saves.PlayerCostumeOperation.TryGetBlueprintData(costume, out _));

        var box = new ResourceId(ResourceType.GachaBox, 1);
        var boxes = player.Balance(box);
        Set(player, "DebugGachaBox/GachaBoxId", "1");
        player.Tap("DebugGachaBox/AddBox");
        Set(player, "DebugGachaBox/Value", "2");
        player.Tap("DebugGachaBox/AddBox");
        Assert.Equal(boxes + 2, player.Balance(box));

        var pets = saves.PlayerPetOperation.GetPets().Count;
        Set(player, "DebugPet/PetId", "0");
        Set(player, "DebugPet/RarityType", "Epic");
        player.Tap("DebugPet/AddPet");
        var egg = Assert.Single(saves.PlayerPetOperation.GetPets().Skip(pets));
        Assert.Equal((0, RarityType.Epic), (egg.PetId, egg.PetRarity));

        Set(player, "DebugStaffCostume/StaffId", $"{staff}");
        player.Tap("DebugStaffCostume/AddStaff");
        Assert.True(saves.PlayerCostumeOperation.TryGetStaffCostume(staff, out _));

        saves.Save(forceSave: true);
        var before = saves.ExportData("player_resource");
        Set(player, "DebugEquipment/EquipmentId", "999999");
        player.Tap("DebugEquipment/AddEquipment");
        Set(player, "DebugPet/PetId", "-4");
        player.Tap("DebugPet/AddPet");
        Set(player, "DebugStaffCostume/StaffId", "0");
        player.Tap("DebugStaffCostume/AddStaff");
        Assert.Equal(
            ["There is no equipment id 999999", "There is no pet id -4", "There is no staff id 0"],
            player.TakeErrors()
        );
        player.Wait(1);
        Assert.Equal(before, saves.ExportData("player_resource"));
        Assert.Equal(pets + 1, saves.PlayerPetOperation.GetPets().Count);
    }

    [Fact]
    public void A_badge_is_kept_only_when_it_is_better_than_the_one_held()
    {
        using var player = OpenCheats(1, 3);
        Set(player, "DebugWorldEvent/EventId", "Moon");
        Set(player, "DebugWorldEvent/EventMode", "Hard");
        Set(player, "DebugWorldEvent/BadgeId", "Silver");
        player.Tap("DebugWorldEvent/AddBadge");
        Set(player, "DebugWorldEvent/BadgeId", "Bronze");
        player.Tap("DebugWorldEvent/AddBadge");

        var general = player.Saves.PlayerGeneralOperation;
        Assert.True(general.TryGetBadge(EventId.Moon, EventMode.Hard, out var badge));
        Assert.Equal(EventBadge.Silver, badge);
        Assert.False(general.TryGetBadge(EventId.Moon, EventMode.Normal, out _));
    }

    [Theory]
    [InlineData(2, 7, false)]
    [InlineData(9, 1, false)]
    [InlineData(0, 3, false)]
    [InlineData(3, 7, true)]
    public void A_stage_jump_goes_only_to_a_stage_that_exists(int world, int stage, bool goes)
    {
        using var player = OpenCheats(1, 3);
        Set(player, "DebugCheatStage/WorldId", $"{world}");
        Set(player, "DebugCheatStage/StageId", $"{stage}");
        player.Tap("DebugCheatStage/StepToStage");
        player.Wait(3);

        var gameplay = GameplayManager.Instance;
        Assert.Equal(goes ? (world, stage) : (1, 3), (gameplay.CurrentWorldId, gameplay.CurrentStageId));
    }

    [Fact]
    public void Raising_the_stalls_stops_five_levels_short_of_the_top_and_pays_for_every_level()
    {
        using var player = OpenCheats(1, 3);
        var gameplay = GameplayManager.Instance;
        var top = gameplay.CurrentStallMaxLevel;
        player.SetBalance(MoneyType.Gold, gameplay.CurrentStalls[0].PlayerData.CurrentGoldUpgrade * 3);

        // Three levels' worth for the first stall, which raises it and leaves the other stalls locked.
        var first = gameplay.CurrentStalls[0].PlayerData.Level;
        player.Tap("DebugQuickCheat/UpdateAllStallToLevelMaxMinus5");
        Assert.InRange(gameplay.CurrentStalls[0].PlayerData.Level, first + 1, first + 3);
        Assert.True(player.Gold >= 0);

        // Opening a stall brings an interstitial here, and its thanks.
        player.WatchAd();
        player.DismissPopups();
        player.Tap("DebugQuickCheat/AddMoney10baGold");
        player.Tap("DebugQuickCheat/UpdateAllStallToLevelMaxMinus5");
        Assert.All(gameplay.CurrentStalls, stall => Assert.Equal(top - 5, stall.PlayerData.Level));
        Assert.True(player.Gold < BigInteger.Pow(10, 94));

        player.Tap("DebugQuickCheat/UpdateAllStallToLevelMaxMinus5");
        Assert.All(gameplay.CurrentStalls, stall => Assert.Equal(top - 5, stall.PlayerData.Level));
    }

    [Fact]
    public void Ending_the_seven_days_reloads_the_game_with_no_time_left()
    {
        using var player = OpenCheats(1, 7);
        var sevenDays = player.Saves.PlayerSevenDaysEventOperation;
        Assert.True(sevenDays.IsTriggeredSevenDays());
        Assert.False(sevenDays.IsFinished());

        player.Tap("DebugQuickCheat/SkipSevenDaysQuest", wait: 0);
        Assert.True(player.Sees(ActivityIds.Loading));
        player.WaitUntil(() => !player.Sees(ActivityIds.Loading));

        Assert.True(player.Saves.PlayerSevenDaysEventOperation.IsFinished());
        player.Restart();
        Assert.True(player.Saves.PlayerSevenDaysEventOperation.IsFinished());
    }

    [Fact]
    public void A_custom_event_window_holds_in_a_debug_game_until_it_is_turned_off()
    {
        using var player = OpenCheats(1, 7);
        var scheduled = player.Saves.GetWorldEventOperation(EventId.Moon)!.CurrentId;
        Set(player, "DebugEventTime/EventId", "Moon");
        Set(player, "DebugEventTime/CurrentEventId", "77");
        Set(player, "DebugEventTime/OffsetFromNow", "-1");
        player.Tap("DebugEventTime/SetEvent");
        player.WaitUntil(() => !player.Sees(ActivityIds.Loading));

        var moon = player.Saves.GetWorldEventOperation(EventId.Moon)!;
        Assert.Equal(77, moon.CurrentId);
        Assert.Equal(player.Clock.Now.UtcDateTime.AddDays(-1), moon.StartTime, TimeSpan.FromSeconds(5));
        Assert.Equal(moon.StartTime.AddDays(3), moon.EndTime);

        player.Tap("DebugEventTime/TurnOffUsingCustomEventTime");
        player.WaitUntil(() => !player.Sees(ActivityIds.Loading));
        Assert.False(player.Saves.PlayerLocalTestOperation.IsUsingCustomEventTime);
        Assert.NotEqual(77, player.Saves.GetWorldEventOperation(EventId.Moon)!.CurrentId);
        Assert.NotEqual(77, scheduled);
    }

    [Fact]
    public void The_regional_store_test_and_the_bare_screen_change_only_this_run()
    {
        using var player = OpenCheats(1, 3);
        Assert.False(IAPManager.Instance.IsRussianRegion("$"));
        player.Tap("DebugQuickCheat/UseRussianTest");
        Assert.True(IAPManager.Instance.IsRussianRegion("$"));

        Assert.True(player.Sees("home/settings"));
        player.Tap("DebugQuickCheat/TurnOffUI");
        Assert.False(player.Sees("home/settings"));
        Assert.False(player.Sees("Cheats"));

        player.Restart();
        Assert.True(player.Sees("home/settings"));
        Assert.False(IAPManager.Instance.IsRussianRegion("$"));
    }

    private static Player OpenCheats(int world, int stage)
    {
        var player = Player.At(world, stage, setup: Debug);
        player.Tap("Cheats");
        return player;
    }

    /// <summary>Types into a text field, or turns an enumeration's button round to the value.</summary>
    private static void Set(Player player, string path, string value)
    {
        if (player.Find(path) is TextInput input)
        {
            player.Tap(path);
            for (var left = input.Text.Length; left > 0; left--)
            {
                player.PressKey(Key.Backspace, wait: 0);
            }

            player.Type(value);
            player.PressKey(Key.Enter);
            Assert.Equal(value, input.Text);
            return;
        }

        for (var turns = 0; turns < 64 && player.TextOf(path) != value; turns++)
        {
            player.Tap(path, wait: 0);
        }

        Assert.Equal(value, player.TextOf(path));
    }
}
