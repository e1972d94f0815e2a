/*
 * Runs the table lint over the shipped configuration tables, which must yield no finding, and over
 * copies with one field made wrong, which must yield the expected one. Both tests go through Lint,
 * which hosts a content folder and gathers each failed check as a line of text. The shipped tables
 * are only read: edits go to a temporary folder, deleted even when the assertion fails.
 */
using System.Text.RegularExpressions;

namespace Runtime.Tests;

public sealed class TableLintTests
{
    [Fact]
    public void The_shipped_tables_are_clean() => Assert.Empty(Lint(ContentFolder.BesideExecutable));

    [Theory]
    [InlineData("TemplateInfoWorldConfig", "startGold", "0", "startGold must buy stall 1")]
    [InlineData("TemplateUpgradesWorldConfig111", "target", "9", "target must be a stall")]
    [InlineData("StageMissionConfig1", "questTargetId", "999", "cannot be done")]
    [InlineData("GachaRateConfig", "boxRate", "5", "boxRate must sum to 1")]
    [InlineData("VaultConfig", "vaultId", "7", "vaultId must count up from 1")]
    [InlineData("RankPaceConfig", "numberOfUsers", "99", "more competitors than names")]
    [InlineData("OnlineStreakRewardsConfig", "resourceId", "777", "there is no")]
    [InlineData("WorldWithTemplateConfig1", "templateConfigId", "199", "TemplateUpgradesWorldConfig199")]
    [InlineData(
        "PiggyBankConfig",
        "timeResetHours",
        "true",
        "PiggyBankConfig.json: left out, as it does not read: field timeResetHours"
    )]
    public void A_wrong_value_is_found(string table, string field, string value, string finding)
    {
        var copy = Directory.CreateTempSubdirectory("saltmarket-lint");
        try
        {
            var shipped = ContentFolder.BesideExecutable;
            copy.CreateSubdirectory(DataConfigManager.Folder);
            // Every table is copied, not just the broken one, as a wrong value may show only
            // against another table.
            foreach (var path in shipped.List(DataConfigManager.Folder))
            {
                var json = shipped.ReadText(path);
                var isBroken = path == DataConfigManager.GetPath(table);
                // Swaps the bare number after the field's name wherever it occurs in the table:
                // "startGold": 50 would become "startGold": 0. A quoted value, or a colon without
                // exactly one space after it, is left as shipped.
                File.WriteAllText(
                    Path.Combine(copy.FullName, path),
                    isBroken ? Regex.Replace(json, $"(?<=\"{field}\": )[0-9.]+", value) : json
                );
            }

            Assert.Contains(Lint(new ContentFolder(copy.FullName)), line => line.Contains(finding));
        }
        finally
        {
            copy.Delete(recursive: true);
        }
    }

    private static List<string> Lint(ContentFolder content)
    {
        // TableLint is handed no content, only the callback, so the host over this folder must
        // stand before Run and outlast it.
        using var host = new BareHost(new AssetCatalog(content));
        List<string> findings = [];
        new TableLint(TakeDown).Run();
        return findings;

        void TakeDown(bool holds, string subject, string problem)
        {
            if (!holds)
            {
                findings.Add($"{subject}: {problem}");
            }
        }
    }
}
