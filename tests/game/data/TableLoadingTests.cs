/*
 * Runs the table loader against JSON written into a scratch folder, to pin down what a bad file
 * costs. Tests write a table with Write, load it through DataConfigManager, then look at the rows
 * that survived, the Dropped lines and the names reported to UnreadableFiles. Damage inside a row
 * or field is dropped and named, while text that cannot be read as a whole throws with the file's
 * path. The host is built over the scratch folder in the constructor, so a table must be written
 * before the test loads it.
 */
namespace Runtime.Tests;

public sealed class TableLoadingTests : InScratchFolder
{
    private readonly BareHost _host;

    public TableLoadingTests()
    {
        // Write does not create folders, so the tables folder has to exist before the first test
        // body runs.
        Directory.CreateDirectory(Path.Combine(Scratch, DataConfigManager.Folder));
        _host = new BareHost(new AssetCatalog(new ContentFolder(Scratch)));
        // Registered with the host so that the loader has somewhere to report damaged files; the
        // tests read the names back from here.
        _host.Host.Provide(new UnreadableFiles());
    }

    public override void Dispose()
    {
        // The host goes first, since its catalog reads from the folder that the base class looks
        // after.
        _host.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// A value of the wrong kind, an unknown field or a row that does not read costs itself alone: the innermost row it
    /// stands in, or in a table of one object the field, is left out and named; the rest of the table holds.
    /// </summary>
    [Theory]
    [InlineData("""{ "startGold": 7, "startGoldd": 5 }""", "field startGoldd", 7, 0)]
    [InlineData("""{ "startGold": "five", "modes": [{}] }""", "field startGold", 0, 1)]
    [InlineData("""{ "startGold": 7, "eventId": "Mars" }""", "field eventId", 7, 0)]
    [InlineData("""{ "startGold": 7, "eventId": 3 }""", "field eventId", 7, 0)]
    [InlineData("""{ "startGold": 7, "modes": null }""", "field modes", 7, 0)]
    [InlineData("""{ "startGold": 7, "modes": [{}, { "scale": 2 }, { "scaleBalance": 3 }] }""", "row $.modes[1]", 7, 2)]
    [InlineData("""{ "startGold": 7, "modes": [{}, { "scale": 2 }, { "scale": 3 }, {}] }""", "row $.modes[2]", 7, 2)]
    [InlineData("""{ "possibleRewards": [{ "amount": 2 }], "startGold": 7 }""", "row $.possibleRewards[0]", 7, 0)]
    [InlineData(
        """{ "possibleRewards": [{ "resourceType": "Money", "resourceId": "Gems" }], "startGold": 7 }""",
        "row $.possibleRewards[0]",
        7,
        0
    )]
    [InlineData(
        """{ "possibleRewards": [{ "resourceType": "Pet", "resourceId": 70000 }], "startGold": 7 }""",
        "row $.possibleRewards[0]",
        7,
        0
    )]
    public void A_bad_field_or_row_of_a_table_costs_itself_alone_and_is_named(
        string json,
        string part,
        long startGold,
        int modes
    )
    {
        Write("EventModeConfigold_west", json);

        var table = DataConfigManager.Instance.Load<EventModeConfig>(DataConfigKeys.GetEventWorldMode(EventId.OldWest));

        // What was dropped reads as its default, and its neighbours keep their values: "five"
        // leaves startGold at 0 while the one mode beside it still loads.
        Assert.Equal((startGold, modes), (table.Data.StartGold, table.Data.Modes.Length));
        Assert.Empty(table.Data.PossibleRewards);
        // Rows are named by their place in the file, not among the survivors: when rows 1 and 2
        // are both bad, the second is still $.modes[2]. Contains is used because such a case drops
        // more than one line.
        Assert.Contains(table.Dropped, line => line.StartsWith($"{part}:"));
        // The file is reported once however many of its parts were dropped, and it counts as a
        // shipped file.
        var told = Assert.Single(_host.Host.Get<UnreadableFiles>().Names);
        Assert.Equal(
            ("tables/EventModeConfigold_west.json", true),
            (told, _host.Host.Get<UnreadableFiles>().IsShipped(told))
        );
    }

    /// <summary>Text that is not JSON, or an error that no row or field holds, fails the file whole, named.</summary>
    [Theory]
    [InlineData("""{ "startGold": 5, "startGold": 6 }""", "startGold")]
    [InlineData("""[{ "startGold": 5 }]""", "line 1")]
    [InlineData("{ \n\"startGold\": ", "line 2")]
    public void A_broken_table_names_its_file_and_field(string json, string field)
    {
        Write("EventModeConfigold_west", json);

        var error = Assert.Throws<InvalidDataException>(() =>
            DataConfigManager.Instance.Load<EventModeConfig>(DataConfigKeys.GetEventWorldMode(EventId.OldWest))
        );

        Assert.Contains("tables/EventModeConfigold_west.json", error.Message);
        Assert.Contains(field, error.Message);
    }

    [Theory]
    [InlineData("\"5Q\"")]
    [InlineData("\"-5\"")]
    [InlineData("\"\"")]
    [InlineData("5")]
    public void A_price_that_is_not_an_amount_is_refused_rather_than_free(string price)
    {
        // The price is pasted in as raw JSON, so the cases carry their own quotes and the bare 5
        // arrives as a number, which is refused too. Were a bad price read as 0, the stage would
        // cost nothing.
        Write(
            nameof(WorldInfoConfig),
            $$"""[{ "stageId": 1, "completeStageGoldRequired": "5K" }, { "stageId": 2, "completeStageGoldRequired": {{price}} }]"""
        );

        var table = DataConfigManager.Instance.Load<WorldInfoConfig>();

        Assert.Equal([1], table.Items.Select(row => row.StageId));
        Assert.Contains("completeStageGoldRequired", Assert.Single(table.Dropped));
        // Row indexes start at 0, so $[1] is the row of stage 2; stage 1 with its valid "5K"
        // stays.
        Assert.StartsWith("row $[1]:", table.Dropped[0]);
    }

    [Fact]
    public void A_missing_table_is_an_error() =>
        Assert.Throws<MissingAssetException>(DataConfigManager.Instance.Load<VaultConfig>);

    [Fact]
    public void Amounts_are_parsed_and_the_first_row_of_a_key_wins()
    {
        // The second row repeats stage 2 without stalls, so Assert.Single below would fail if a
        // later row replaced the first. The suffix aa stands for 10^15, which makes 1.5aa
        // 1,500,000,000,000,000.
        Write(
            "WorldStallConfig3",
            """[{ "stageId": 2, "stalls": [{ "foodType": "Dimsum", "baseGoldProfit": "1.5aa" }] }, { "stageId": 2 }]"""
        );

        var table = DataConfigManager.Instance.Load<WorldStallConfig>(DataConfigKeys.GetStageStallConfig(3));

        Assert.True(table.TryGetStallsMachines(2, out var stage));
        Assert.Equal(1_500_000_000_000_000, Assert.Single(stage.Stalls).BaseGoldProfit);
        Assert.False(table.TryGetStallsMachines(1, out _));
    }

    [Fact]
    public void A_row_that_is_not_there_reads_as_zeros_and_empty_lists()
    {
        Write(
            nameof(IAPConfig),
            """[{ "productId": "BuyGem1", "shouldCountTime": true, "rewards": [{ "resourceType": "Money", "resourceId": "Gem", "resourceNumber": 7 }] }]"""
        );
        var table = DataConfigManager.Instance.Load<IAPConfig>();

        Assert.Equal([new ResourceData(MoneyType.Gem, 7)], table.GetData(IAPProductId.BuyGem1).Rewards);
        Assert.False(table.GetData(IAPProductId.BuyGem1).ShouldCountTime);
        // BuyGem2 has no row in the file, yet GetData hands back an object whose list can be
        // walked, so callers need no null check.
        Assert.Empty(table.GetData(IAPProductId.BuyGem2).Rewards);
    }

    [Fact]
    public void Tables_read_ahead_on_other_threads_at_once_are_the_boots_own_and_a_broken_one_still_stops_it()
    {
        // Starts from the full shipped set, so that the one table broken below is the only reason
        // for the boot to stop.
        foreach (var file in Directory.GetFiles(ContentFolder.BesideExecutable.FullPath(DataConfigManager.Folder)))
        {
            File.Copy(file, Path.Combine(Scratch, DataConfigManager.Folder, Path.GetFileName(file)));
        }

        Write(nameof(PetConfig), "[{ \"petId\": ");
        var assets = AssetCatalog.Current;
        // The broken table must not throw here, or Parallel.ForEach would fail the test with an
        // AggregateException. Its error has to wait for LoadBootTables, where it surfaces as an
        // InvalidDataException naming the file.
        Parallel.ForEach(DataConfigManager.Prepare(assets), piece => piece());

        var error = Assert.Throws<InvalidDataException>(DataConfigManager.Instance.LoadBootTables);
        Assert.Contains("tables/PetConfig.json", error.Message);
        // The factory throws, so this passes only if the table is already cached. Assert.Same then
        // shows that the game uses that very object and not a second parse.
        var readAhead = assets.Cached<DefaultConfig>(
            DataConfigKeys.Of<DefaultConfig>(),
            () => throw new InvalidOperationException("The table was not read ahead.")
        );
        Assert.Same(readAhead, DataConfigManager.Instance.GetDefaultConfig());
    }

    /// <summary>
    /// Replaces a file that is already there, which is how the copied PetConfig gets broken.
    /// </summary>
    private void Write(string table, string json) =>
        File.WriteAllText(Path.Combine(Scratch, DataConfigManager.GetPath(table)), json);
}
