/*
 * Runs the table lint and then looks up the localized text of the things that the tables list,
 * such as equipment, pets, vaults and fish. The keys are built from the ids in the tables, so a
 * new row is covered without a change here.
 */
namespace Runtime.Playtest;

/// <summary>The tables agree with each other, and everything that they list has a name.</summary>
public sealed class TableRule : ILintRule
{
    public void Check(LintReport report)
    {
        new TableLint(report.Require).Run();
        foreach (var key in NameKeys(DataConfigManager.Instance))
        {
            // The text itself is dropped; the lookup is made only to see whether it fails, under
            // the key as its label.
            report.Try(key, () => LocalizationManager.GetLocalize(key));
        }
    }

    /// <summary>
    /// Only the tables named here have their names looked up, so a new kind of named thing needs
    /// its own line.
    /// </summary>
    private static IEnumerable<string> NameKeys(DataConfigManager tables)
    {
        var fishing = tables.Load<FishingEventConfig>().Data;
        // Kept as an array because the ids are gone through three times, for the name and both
        // descriptions.
        var vaultIds = tables.Load<VaultConfig>().Data.Items.Select(row => row.VaultId).ToArray();
        return
        [
            .. tables.Load<CostumeConfig>().Map.Keys.Select(LocalizeKeys.GetEquipmentName),
            .. tables.Load<PetConfig>().Map.Keys.Select(LocalizeKeys.GetPetName),
            .. tables
                .Load<StaffCostumeConfig>()
                .Items.Select(row => LocalizeKeys.GetStaffCostumeName(row.StaffCostumeId)),
            .. tables
                .Load<GachaRateConfig>()
                .Items.Select(row =>
                    LocalizeKeys.GetShopItemName(NormalProductIdExtensions.GetGachaProductId(row.GachaBoxId))
                ),
            .. vaultIds.Select(LocalizeKeys.GetVaultName),
            .. vaultIds.Select(LocalizeKeys.GetVaultDescription),
            .. vaultIds.Select(LocalizeKeys.GetVaultShortDescription),
            .. fishing.FishSpecies.Select(row => LocalizeKeys.GetFishName(row.FishId)),
            .. fishing.MapSpawnWeights.Select(row => LocalizeKeys.GetFishingMapName(row.MapId)),
            .. fishing.Rods.Select(row => LocalizeKeys.GetFishingRodName(row.RodId)),
        ];
    }
}
