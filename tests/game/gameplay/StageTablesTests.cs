/*
 * Checks what StageSetup makes of a stage when a table it needs has no rows. The constructor
 * copies the shipped tables into the scratch folder and opens a BareHost on that copy. Each test
 * then blanks tables with Empty before it asks StageSetup for the stage, so the content beside the
 * executable is left as it was.
 */
namespace Runtime.Tests;

/// <summary>A stage whose stall table has no row for it, as content can ship by mistake.</summary>
public sealed class StageTablesTests : InScratchFolder
{
    private readonly BareHost _host;

    public StageTablesTests()
    {
        var tables = Directory.CreateDirectory(Path.Combine(Scratch, DataConfigManager.Folder));
        foreach (var file in Directory.GetFiles(ContentFolder.BesideExecutable.FullPath(DataConfigManager.Folder)))
        {
            File.Copy(file, Path.Combine(tables.FullName, Path.GetFileName(file)));
        }

        _host = new BareHost(new AssetCatalog(new ContentFolder(Scratch)));
    }

    public override void Dispose()
    {
        _host.Dispose();
        base.Dispose();
    }

    [Fact]
    public void An_event_stage_without_stalls_keeps_the_star_steps_of_the_stage_before_and_none_of_its_stalls()
    {
        var before = StageSetup.ForWorld(1, 1, 1);
        Empty(DataConfigKeys.GetEventWorldStalls(EventId.Moon));

        var setup = StageSetup.ForEvent(EventId.Moon, EventMode.Normal, 1, before);

        Assert.Empty(setup.Stalls);
        // Same, not Equal: the event stage must hand on the very object of the stage before.
        Assert.Same(before.Stars, setup.Stars);
        Assert.Equal(before.StallMaxLevel, setup.StallMaxLevel);
        Assert.NotEmpty(setup.Upgrades);
        Assert.Equal(
            "tables/StallsEventWorldConfigmoon.json has no row with stageId 1: stage 1 of the Moon event opens with no "
                + "stalls.",
            setup.Fault
        );
    }

    [Fact]
    public void A_first_stage_whose_stall_template_is_missing_opens_with_no_stalls_and_no_levels()
    {
        // All six counts are blanked, so the test need not know beforehand which template the
        // stage picks; the fault shows it was the one for 1 station.
        for (var count = 1; count <= 6; count++)
        {
            Empty(DataConfigKeys.GetTemplateStalls(count));
        }

        var setup = StageSetup.ForWorld(2, 2, 1);

        Assert.Empty(setup.Stalls);
        Assert.True(setup.StartGold > 0);
        Assert.StartsWith("tables/TemplateStallsWorldConfig1.json has no row with numberStation 1", setup.Fault);
    }

    /// <summary>
    /// Writes a valid list without rows, so the file is still found and only the row is missing.
    /// </summary>
    private void Empty(string table) =>
        File.WriteAllText(Path.Combine(Scratch, DataConfigManager.GetPath(table)), "[]");
}
