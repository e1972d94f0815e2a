/*
 * Reads the config tables for costumes, pets, staff costumes and gacha boxes, and turns each row
 * into the asset addresses it implies. The local Require then records three checks per row in the
 * report. A missing asset is only noted and the walk goes on, but an exception from a table or key
 * lookup leaves Check and skips the rows that remain.
 */
namespace Runtime.Playtest;

/// <summary>Everything that can be collected has its model, its icon and words for its buffs, and every box its pictures.</summary>
public sealed class CollectionRule : ILintRule
{
    public void Check(LintReport report)
    {
        var tables = DataConfigManager.Instance;
        foreach (var piece in tables.Load<CostumeConfig>().Items)
        {
            var id = piece.CostumeId;
            Require(
                $"equipment {id}",
                [PrefabKeys.GetEquipment(id.GetCostumeType(), id)],
                [UISpriteKeys.GetEquipmentIcon(id)],
                piece.Buffs
            );
        }

        // Each rarity row becomes a pet with only StartRarity set, so PetId and Buffs keep their
        // defaults. Buffs must not default to null, because Array.ForEach would throw and the row
        // would be reported.
        var eggs = tables
            .Load<PetRarityConfig>()
            .Items.Select(row => new PetConfigItem { StartRarity = row.RarityType });
        foreach (var pet in tables.Load<PetConfig>().Items.Concat(eggs))
        {
            var (id, rarity) = (pet.PetId, pet.StartRarity);
            Require(
                $"{rarity} pet {id}",
                [PrefabKeys.GetPetVisual(id, rarity)],
                [UISpriteKeys.GetPetIcon(id, rarity)],
                pet.Buffs
            );
        }

        foreach (var id in tables.Load<StaffCostumeConfig>().Items.Select(row => row.StaffCostumeId).Append(0))
        {
            var roles = Enum.GetValues<StaffVisualType>().Select(role => PrefabKeys.GetStaffCostumeVisual(id, 1, role));
            Require($"staff costume {id}", [.. roles], [UISpriteKeys.GetStaffEquipmentIcon(id)], []);
        }

        // Concat keeps duplicates, so a box listed in both tables is checked and counted twice.
        var levelUpBoxes = tables.Load<ShopGachaLevelUpConfig>().Items.Select(row => row.GachaBoxId);
        foreach (var id in tables.Load<GachaRateConfig>().Items.Select(row => row.GachaBoxId).Concat(levelUpBoxes))
        {
            Require(
                $"box {id}",
                [],
                [UISpriteKeys.GetGachaIcon(id), UISpriteKeys.GetGachaIconClose(id), UISpriteKeys.GetGachaIconOpen(id)],
                []
            );
        }

        void Require(string subject, string[] models, string[] sprites, StatBuffItem[] buffs)
        {
            // All is true for an empty array, so boxes, which pass no models, still add a passed
            // check to the count.
            report.Require(models.All(report.Assets.HasTemplate), subject, "lacks a model");
            report.Require(sprites.All(report.Assets.Has<Sprite>), subject, "lacks a picture");
            report.Try(subject, () => Array.ForEach(buffs, buff => buff.Describe()));
        }
    }
}
