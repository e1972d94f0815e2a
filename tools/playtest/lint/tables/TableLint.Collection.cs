/*
 * Checks the tables behind what a player collects: costumes and their recipes, pets, gacha boxes,
 * helpers and vaults. Each check method opens a table together with a TableCheck that names its
 * file, and assigns the same check variable again on moving to the next table, so a demand must
 * stand after the Open of the file it blames. CheckLevelCurves serves both costumes and pets, and
 * CheckOutcomes serves both plain boxes and the levels of a gacha ladder. In calls to Covers the
 * first list is what exists and the second is what is needed; swapping them turns the demand
 * round.
 */
namespace Runtime.Playtest;

public sealed partial class TableLint
{
    private static readonly int[] TutorialHats =
    [
        TutorialConstants.FirstEquipmentId,
        TutorialConstants.SecondEquipmentId,
    ];

    /// <summary>
    /// Keys of a map cannot repeat, so a costume listed twice does not show here; that is why
    /// Unique is run on Items instead.
    /// </summary>
    private static IEnumerable<int> CostumeIds => Tables.Load<CostumeConfig>().Map.Keys;

    private static IEnumerable<CostumeConfigItem> CostumesOf(RarityType rarity) =>
        Tables.Load<CostumeConfig>().Items.Where(row => row.RarityType == rarity);

    /// <summary>
    /// This is a range over the enum's numeric order, both ends included, so a rarity inserted
    /// between the two becomes forged as well and then needs recipes.
    /// </summary>
    private static bool IsForged(RarityType rarity) => rarity is >= RarityType.Legendary and <= RarityType.Mythic;

    private void CheckEquipment()
    {
        var (rarities, check) = Open<CostumeRarityConfig>();
        CheckLevelCurves(check, rarities.Items);

        (var costumes, check) = Open<CostumeConfig>();
        check.Unique(costumes.Items, row => row.CostumeId);
        check.Covers(CostumeIds, TutorialHats, "the tutorial's hat");
        check.Covers(
            rarities.Items.Select(row => row.RarityType),
            costumes.Items.Select(row => row.RarityType),
            "the level curve of"
        );
        // The type worked out from the id is tested, not the number itself, so the range in the
        // message has to be kept in step with GetCostumeType by hand.
        check.Require(
            CostumeIds.All(id => id.GetCostumeType() is >= CostumeType.Hat and <= CostumeType.Tool),
            "costumeId must be from 1000 to 3999."
        );

        (var forge, check) = Open<CostumeForgeConfig>();
        check.Unique(forge.Items, row => row.CostumeId);
        // This holds in one direction: a costume of a forged rarity must have a recipe, but a
        // recipe for another rarity is not refused.
        check.Covers(
            forge.Map.Keys,
            costumes.Items.Where(row => IsForged(row.RarityType)).Select(row => row.CostumeId),
            "the recipe of"
        );
        // Ingredients and results alike must be costumes that exist.
        check.Covers(
            CostumeIds,
            forge
                .Items.SelectMany(row => row.RequiredItems)
                .Select(row => row.RequiredCostumeId)
                .Concat(forge.Map.Keys),
            "costume"
        );

        (var outfits, check) = Open<StaffCostumeConfig>();
        check.Unique(outfits.Items, row => row.StaffCostumeId);
    }

    private void CheckPets()
    {
        var (rarities, check) = Open<PetRarityConfig>();
        CheckLevelCurves(check, rarities.Items);
        // CheckLevelCurves has already demanded rarities that count up from 1 without a gap, so
        // the number of rows equals the highest rarity, and comparing the length is enough.
        check.Require(rarities.Items.Length >= (int)RarityType.Ultimate, "it must reach Ultimate.");
        // The first row is exempt; from the second on, both counts must be at least 2.
        check.Require(
            rarities.Items.Skip(1).All(row => row is { PetRequired: > 1, EggRequired: > 1 }),
            "a merge needs at least two pets or eggs."
        );

        (var pets, check) = Open<PetConfig>();
        check.Unique(pets.Items, row => row.PetId);
        check.Require(pets.Items.All(row => row.PetId > 0), "petId 0 is the egg.");
        check.Covers(
            pets.Items.Select(row => row.StartRarity),
            rarities.Items.Select(row => row.RarityType),
            "a pet that starts as"
        );
    }

    /// <summary>
    /// Rows must start at rarity 1 and leave none out, and an empty table fails too. A step of
    /// exactly 1 is allowed, for experience and for buff.
    /// </summary>
    private static void CheckLevelCurves(TableCheck check, IReadOnlyList<RarityLevelConfigItem> rows)
    {
        check.Numbered(rows, row => (int)row.RarityType);
        check.Require(
            rows.All(row => row is { MaxLevel: > 0, BaseExp: > 0, ExpStep: >= 1, BuffProfitStep: >= 1 }),
            "levels must cost experience and never lower the buff."
        );
    }

    private void CheckBoxes()
    {
        var (boxes, check) = Open<GachaRateConfig>();
        check.Unique(boxes.Items, row => row.GachaBoxId);
        foreach (var box in boxes.Items)
        {
            check.Positive(box.ItemNumber);
            CheckOutcomes(check.At($"box {box.GachaBoxId}"), box.Boxes);
        }

        (var ladders, check) = Open<ShopGachaLevelUpConfig>();
        check.Covers(
            ladders.Items.Select(row => row.ProductId),
            [NormalProductId.GachaLevelUp, NormalProductId.GachaLevelUpPet],
            "product"
        );
        foreach (var ladder in ladders.Items)
        {
            // The ladder names both a box and a product, and the two must agree with the mapping
            // in code.
            check.Require(
                NormalProductIdExtensions.GetGachaProductId(ladder.GachaBoxId) == ladder.ProductId,
                $"box {ladder.GachaBoxId} is not {ladder.ProductId}."
            );
            check.Positive(ladder.ResetInterval);
            // Ladder levels count from 0, unlike most ids here, which count from 1.
            check.Numbered(ladder.Levels, row => row.Level, first: 0);
            foreach (var level in ladder.Levels)
            {
                CheckOutcomes(check.At($"{ladder.ProductId} level {level.Level}"), level.Boxes);
            }
        }
    }

    private static void CheckOutcomes(TableCheck check, GachaRateConfigBox[] outcomes)
    {
        var ignored = Tables.Load<GachaIgnoreConfig>().Items.Select(row => row.EquipmentId);
        // The two rate columns are separate sets of odds, so each must sum to 1 by itself, within
        // 0.001 and with no negative rate: 0.7 and 0.3 pass, 0.7 and 0.2 do not.
        check.SumsToOne(outcomes, row => row.BoxRate);
        check.SumsToOne(outcomes, row => row.OpenedPetBoxRate);
        check.Covers(CostumeIds, outcomes.SelectMany(row => row.EquipmentIds), "costume");
        foreach (var outcome in outcomes)
        {
            var rarity = outcome.BoxRarityType;
            // The first arm that matches decides, so the order matters. Pet food needs a range
            // such as 5 to 5, while 0 to 5 fails. A blueprint of a rarity that is not forged can
            // never be given; a Legendary one falls through to the last arm. There a list of ids
            // is enough, and without one some costume of the rarity must be absent from the ignore
            // table.
            var canBeGiven = outcome switch
            {
                { IsPetFood: true } => outcome.MinPetFood > 0 && outcome.MinPetFood <= outcome.MaxPetFood,
                { IsPet: true } => Tables.Load<PetConfig>().GetPets(rarity).Count > 0,
                { BoxIsBluePrint: true } when !IsForged(rarity) => false,
                _ => outcome.EquipmentIds.Length > 0 || CostumesOf(rarity).Any(row => !ignored.Contains(row.CostumeId)),
            };
            check.Require(canBeGiven, $"its {rarity} outcome has nothing to give.");
        }
    }

    private void CheckHelpers()
    {
        var (helper, check) = Open<HelperConfig>();
        var timing = helper.Data;
        check.Positive(timing.IntervalToReset);
        check.Require(
            timing.HelperAskExtendDuration < timing.HelperDuration,
            "helperAskExtendDuration must be shorter than a stay."
        );
        // With a stay of 100 and an extension of 20, the interval must be at least 120.
        check.Require(
            timing.HelperWaitingInterval >= timing.HelperAskExtendDuration + timing.HelperDuration,
            "helperWaitingInterval must outlast an extension."
        );

        (var tiers, check) = Open<DummyHelperConfig>();
        // SequenceEqual also fails on a missing, extra or swapped tier.
        check.Require(
            tiers
                .Items.Select(row => row.TierId)
                .SequenceEqual([HelperConstants.FreeTier, HelperConstants.GemTier, HelperConstants.AdsTier]),
            "it needs the three tiers in order."
        );
        foreach (var tier in tiers.Items)
        {
            check.Unique(tier.Items, row => row.Id);
            // Somebody in the tier must already be allowed in the world where helpers open, or the
            // tier would have no one to offer.
            check.Require(
                tier.Items.Any(row => row.RequireWorldId <= timing.OpenedWorldId),
                $"tier {tier.TierId} has nobody when helpers open."
            );
            foreach (var profile in tier.Items)
            {
                check.Unique(profile.Equipments, row => row.EquippedEquipmentId);
                check.Covers(CostumeIds, profile.Equipments.Select(row => row.EquippedEquipmentId), "costume");
            }
        }
    }

    private void CheckVaults()
    {
        var (vaults, check) = Open<VaultConfig>();
        check.Numbered(vaults.Data.Items, row => row.VaultId);
        // Numbered has made sure that the first row is vault 1, so the pattern looks at that row
        // alone. An empty list does not match, and is reported instead of throwing.
        check.Require(
            vaults.Data is { BaseUnlockPrice: 0, Items: [{ StatType: StatType.TipRate }, ..] },
            "vault 1 must be free and bring tips: the tutorial unlocks it and waits for one."
        );
    }
}
