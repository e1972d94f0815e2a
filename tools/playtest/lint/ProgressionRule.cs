/*
 * Derives text keys and sprite addresses from the upgrade types, stage files, vaults and tip
 * numbers, and checks that each exists. Text and Picture use the key or address itself as the
 * subject, so a problem line shows exactly what to add.
 */
namespace Runtime.Playtest;

/// <summary>Every upgrade, vault and tip has its words and its picture, and every stage its icon.</summary>
public sealed class ProgressionRule : ILintRule
{
    public void Check(LintReport report)
    {
        foreach (var type in Enum.GetValues<UpgradeType>())
        {
            Text(LocalizeKeys.GetUpgradeTitle(type, isCustom: false, 0, 0, 0));
            Text(LocalizeKeys.GetUpgradeDescription(type));
            Picture(UISpriteKeys.GetSpriteUpgradeIcon(type));
        }

        // LoadSetup runs outside report.Try, so a stage that fails to load ends this rule before
        // the vaults and tips are reached.
        foreach (var file in StagePack.Files(report.Assets.Content))
        {
            Picture(UISpriteKeys.GetStageIcon(file.WorldId, file.StageId));
            // Only upgrades flagged for a custom title need a key of their own, built from world,
            // stage and upgrade ids.
            foreach (var upgrade in file.LoadSetup().Upgrades.Where(upgrade => upgrade.CustomTitleLocalizeKey))
            {
                Text(
                    LocalizeKeys.GetUpgradeTitle(
                        upgrade.UpgradeType,
                        true,
                        file.WorldId,
                        file.StageId,
                        upgrade.UpgradeId
                    )
                );
            }
        }

        foreach (var vault in VaultRules.Config.Items)
        {
            Picture(UISpriteKeys.GetVaultIcon(vault.VaultId));
        }

        // Tips count from 1 and include TipCount: with 3 tips, the keys for 1, 2 and 3 are
        // checked.
        for (var tip = 1; tip <= NextStageActivity.TipCount; tip++)
        {
            Text(LocalizeKeys.GetPlayTip(tip));
        }

        void Text(string key) => report.Require(LocalizationManager.HasKey(key), key, "has no text");

        void Picture(string address) => report.Require(report.Assets.Has<Sprite>(address), address, "has no sprite");
    }
}
