/*
 * Checks the rules for costumes, pets, eggs and blueprints on the player's records. Most tests
 * work on the loaded player of a RulesOnlyGame, through the Gear and Pets operations, and restart
 * it where the rule belongs to loading. Two tests build their operations over an inventory of
 * their own instead, to choose the player's world or the saved records. Expected experience is
 * worked out from the configuration tables, so those checks follow the tables when they change.
 */
namespace Runtime.Tests;

public sealed class CollectionRulesTests : IDisposable
{
    private readonly RulesOnlyGame _game = new();

    /// <summary>
    /// This and the properties below look the singleton up at each use, so after a restart they
    /// lead to the reloaded records. Items held in local variables from before the restart do not.
    /// </summary>
    private static SaveLoadManager Saves => SaveLoadManager.Instance;

    private static PlayerCostumeOperation Gear => Saves.PlayerCostumeOperation;

    private static PlayerPetOperation Pets => Saves.PlayerPetOperation;

    private static DataConfigManager Tables => DataConfigManager.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Upgrading_consumes_items_stops_at_the_top_and_is_trimmed_at_load()
    {
        var common = Tables.Load<CostumeRarityConfig>().GetData(RarityType.Common);
        var (hat, spare) = (Gear.AddEquipment(1001), Gear.AddEquipment(1001, level: 3));
        Assert.Equal((true, false), (hat.IsNew, spare.IsNew));
        // A consumed piece is worth a base amount plus half the experience of its level, here 3.
        // The hat is set short of level 5 by just that much, so the spare lifts it exactly onto
        // the milestone.
        var gain = common.BaseUsedUpgradeExp + common.GetPreviousMileStoneUpgrade(3) / 2;
        hat.CurrentExp = common.GetPreviousMileStoneUpgrade(5) - gain;

        Assert.False(Gear.Upgrade(hat.CostumeUid, [spare], new Dictionary<int, int>()));
        Assert.Equal((5, false), (hat.Level, Gear.TryGetData(spare.CostumeUid, out _)));
        Gear.AddBlueprint(1012);
        // One blueprint is enough to carry the hat to the top, and Upgrade answers true here where
        // it answered false at level 5.
        Assert.True(Gear.Upgrade(hat.CostumeUid, [], new Dictionary<int, int> { [1012] = 1 }));
        Gear.Equip(hat.CostumeUid);

        _game.Restart();

        Assert.True(Gear.TryGetEquippedData(CostumePositionType.Hat, out var worn) && worn.IsEquipped);
        // Experience is cut to one below the milestone of the level past the top, so the hat stays
        // at MaxLevel.
        Assert.Equal(
            (common.MaxLevel, common.GetPreviousMileStoneUpgrade(common.MaxLevel + 1) - 1),
            (worn.Level, worn.CurrentExp)
        );
        // A used-up blueprint keeps its entry with a number of 0. The new piece gets uid 3, so the
        // uid of the consumed spare is not given out again.
        Assert.Equal(
            (0, 3),
            (Assert.Single(Gear.GetBluePrints(CostumeType.Hat)).Number, Gear.AddEquipment(1002).CostumeUid)
        );
    }

    [Fact]
    public void Forging_needs_a_blueprint_and_spares_what_is_worn()
    {
        var recipe = Tables.Load<CostumeForgeConfig>().GetData(1007).RequiredItems;
        // This piece is extra to the recipe, which is added in full below. It has to be worn
        // before the forging, so that the test can tell it was passed over.
        Gear.Equip(Gear.AddEquipment(recipe[0].RequiredCostumeId).CostumeUid);
        foreach (
            var costumeId in recipe.SelectMany(part => Enumerable.Repeat(part.RequiredCostumeId, part.RequiredNumber))
        )
        {
            Gear.AddEquipment(costumeId);
        }

        Gear.AddBlueprint(1007);
        Gear.Forge(1007);
        // The second call must change nothing, as the only blueprint and the unworn pieces went
        // into the first. One worn hat and one forged hat remain.
        Gear.Forge(1007);

        Assert.True(Gear.GetEquipments(CostumeType.Hat) is [{ IsEquipped: true }, { CostumeId: 1007, Level: 1 }]);
    }

    /// <summary>
    /// The second tool slot opens at world 31 and the second pet slot at world 61, so each row sits
    /// on one side of a border.
    /// </summary>
    [Theory]
    [InlineData(30, new long[] { 3 }, new long[] { 3 })]
    [InlineData(31, new long[] { 1, 3 }, new long[] { 3 })]
    [InlineData(60, new long[] { 1, 3 }, new long[] { 3 })]
    [InlineData(61, new long[] { 1, 3 }, new long[] { 1, 3 })]
    public void Second_hand_and_second_pet_open_with_their_worlds(int world, long[] tools, long[] pets)
    {
        var inventory = new PlayerResourceInventoryData();
        var progress = new PlayerWorldData { CurrentWorldId = world };
        var (gear, kennel) = (
            new PlayerCostumeOperation(inventory, progress),
            new PlayerPetOperation(inventory, progress)
        );
        // Three pieces with uids 1, 2 and 3 are put on in turn. With one slot each replaces the
        // last and 3 remains; with two, 1 stays and 3 takes the place of 2.
        for (var count = 0; count < 3; count++)
        {
            gear.Equip(gear.AddEquipment(3001).CostumeUid);
            kennel.Equip(kennel.AddPet(1).PetUid);
        }

        Assert.Equal(tools, gear.GetEquippedEquipments().Values.Order());
        // The worn pieces are recorded both in the slots and as a flag on each item, and the two
        // have to agree.
        Assert.Equal(
            tools,
            gear.GetEquipments(CostumeType.Tool).Where(tool => tool.IsEquipped).Select(tool => tool.CostumeUid)
        );
        Assert.Equal(pets, kennel.GetPets().Where(pet => pet.IsEquipped).Select(pet => pet.PetUid));
    }

    [Fact]
    public void Staff_wear_one_owned_outfit_or_the_default()
    {
        Gear.AddStaffCostume(1);
        Gear.AddStaffCostume(2);
        // Outfit 3 is not owned. Choosing it straight after 2 shows that a refused choice falls
        // back to the default 0 and does not keep the outfit worn before.
        foreach (var (chosen, worn) in new[] { (1, 1), (2, 2), (3, 0), (1, 1), (0, 0) })
        {
            Gear.EquipStaffCostume(chosen);
            Assert.Equal(worn, Gear.GetEquippedStaffCostumeId());
        }
    }

    [Fact]
    public void Retired_pieces_are_replaced_and_their_blueprints_merged_or_turned_into_items()
    {
        var content = new ContentFolder(GameHost.Current.Get<GameOptions>().DataFolder);
        Directory.CreateDirectory(content.FullPath(DataConfigManager.Folder));
        File.Copy(
            ContentFolder.BesideExecutable.FullPath("tables/CostumeRarityConfig.json"),
            content.FullPath("tables/CostumeRarityConfig.json")
        );
        // In this table 1001 takes the place of piece 1 and 1007 that of piece 7. It has to be
        // written before the host is built over its folder.
        File.WriteAllText(
            content.FullPath("tables/CostumeConfig.json"),
            """
            [{ "costumeId": 1001, "rarityType": "Common", "replaces": [1] },
             { "costumeId": 1007, "rarityType": "Legendary", "replaces": [7] }]
            """
        );
        using var host = new BareHost(new AssetCatalog(content));
        var inventory = JsonService.Deserialize<PlayerResourceInventoryData>(
            """
            {"10":1,"11":{"1":{"0":1,"1":7,"3":1}},"13":{"1":{"0":1,"1":2},"7":{"0":7,"1":3},"1007":{"0":1007,"1":1}}}
            """
        );

        // The records are checked right after this constructor, with no separate load. The owned 7
        // becomes 1007, the blueprints of 7 join those of 1007 to make 3 + 1 = 4, and the two
        // blueprints of 1 become two items of the common 1001.
        var gear = new PlayerCostumeOperation(inventory, new PlayerWorldData());

        Assert.Equal([1007, 1001, 1001], gear.GetEquipments(CostumeType.Hat).Select(item => item.CostumeId));
        Assert.True(gear.GetBluePrints(CostumeType.Hat) is [{ CostumeId: 1007, Number: 4 }]);
    }

    [Fact]
    public void Egg_hatches_when_full_and_a_full_bar_survives_a_restart()
    {
        var rare = Tables.Load<PetRarityConfig>().GetData(RarityType.Rare);
        var egg = Pets.AddEgg(RarityType.Rare);
        Assert.Equal((true, false), (egg.IsNew, Pets.AddEgg(RarityType.Rare).IsNew));
        // One point short of the requirement the egg is not full, and hatching it gives back an
        // egg.
        Assert.False(Pets.AddExp(egg, rare.ExpRequiredUnlock, rare.ExpRequiredUnlock - 1));
        Assert.True(Pets.HatchEgg(egg)!.IsEgg);
        // The 999 overshoots the requirement, but the surplus is not carried over: the pet starts
        // at level 1 with 0.
        Assert.True(Pets.AddExp(egg, rare.ExpRequiredUnlock, 999));
        var pet = Pets.HatchEgg(egg)!;
        Assert.Equal(
            (RarityType.Rare, 1, 0),
            (Tables.Load<PetConfig>().GetData(pet.PetId).StartRarity, pet.Level, pet.CurrentExp)
        );
        pet.CurrentExp = 99_999;

        _game.Restart();

        // Loading cuts the excess to the milestone of level 2 itself, a full bar, whereas costumes
        // at the top are cut to one below theirs.
        Assert.Equal(rare.GetPreviousMileStoneUpgrade(2), Pets.GetPets()[0].CurrentExp);
    }

    [Fact]
    public void Merging_pools_experience_on_the_next_curve_up_to_ultimate()
    {
        var (main, other) = (Pets.AddPet(1), Pets.AddPet(1));
        // The merged pet is measured on the curve of the next rarity, Ultimate. The experience
        // adds up to 1 + (milestone of level 4 - 1), which just reaches level 4.
        main.PetRarity = RarityType.Legendary;
        (main.CurrentExp, other.CurrentExp) = (
            1,
            Tables.Load<PetRarityConfig>().GetData(RarityType.Ultimate).GetPreviousMileStoneUpgrade(4) - 1
        );

        Assert.True(Pets.MergePets(main, [other]) is { PetRarity: RarityType.Ultimate, Level: 4 });
        // Nothing lies above Ultimate, so this merge is refused and the pet offered, uid 3, is
        // kept. Only uid 2 was used up.
        Assert.Null(Pets.MergePets(main, [Pets.AddPet(1)]));
        Assert.Equal([1, 3], Pets.GetPets().Select(pet => pet.PetUid).Order());
    }

    /// <summary>
    /// Two of the pets 1 and 2 are enough, while common eggs need three. A pet and an egg do not
    /// count together, and of the pair one may be worn but not both.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("pet1 pet2", true)]
    [InlineData("pet1 egg:Common", false)]
    [InlineData("egg:Common egg:Common", false)]
    [InlineData("egg:Common egg:Common egg:Common", true)]
    [InlineData("pet1! pet2", true)]
    [InlineData("pet1! pet2!", false)]
    [InlineData("pet4 pet5 pet1", false)]
    [InlineData("pet13 pet14 pet15", false)]
    public void A_merge_is_possible_with_enough_of_one_rarity_and_kind_of_which_only_the_main_one_is_worn(
        string owned,
        bool possible
    )
    {
        foreach (var token in owned.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // In a row, "pet1!" is pet 1 being worn and "egg:Common" an egg that is not. The mark
            // is cut off before the id is parsed and then read from the whole token.
            var name = token.TrimEnd('!');
            var pet = name.StartsWith("egg:")
                ? Pets.AddEgg(Enum.Parse<RarityType>(name["egg:".Length..]))
                : Pets.AddPet(int.Parse(name["pet".Length..]));
            pet.IsEquipped = token.EndsWith('!');
        }

        Assert.Equal(possible, Pets.CanMergeAny());
    }

    /// <summary>
    /// Halves round to the even number, so 12.5 reads as 12 and 37.5 as 38. A bonus to TipRate
    /// reads as a percentage, one to StartingCash as a plain amount.
    /// </summary>
    [Theory]
    [InlineData(StatType.TipRate, StatModifyType.BaseBonus, 0.125f, "+12%")]
    [InlineData(StatType.TipRate, StatModifyType.TotalMultiplyWithBase, 1.5f, "x1.5")]
    [InlineData(StatType.MoveSpeed, StatModifyType.BaseMultiply, 0.375f, "+38%")]
    [InlineData(StatType.StartingCash, StatModifyType.TotalBonus, 20, "+20")]
    public void Buffs_read_as_percent_factor_or_bonus(StatType stat, StatModifyType how, float value, string text) =>
        Assert.Equal($"<{text}>", StatTypeExtensions.GetStatDescription("<{0}>", stat, how, value));
}
