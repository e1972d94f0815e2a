namespace Runtime.Tests;

public sealed class TableLoadingTests : IDisposable
{
    private readonly DirectoryInfo _content = Directory.CreateTempSubdirectory("saltmarket-tables");
    private readonly BareHost _host;

    public TableLoadingTests()
    {
        _content.CreateSubdirectory(DataConfigManager.Folder);
        _host = new BareHost(new AssetCatalog(new ContentFolder(_content.FullName)));
    }

    public void Dispose()
    {
        _host.Dispose();
        _content.Delete(recursive: true);
    }

    [Theory]
    [InlineData("""{ "startGoldd": 5 }""", "startGoldd")]
    [InlineData("""{ "startGold": "five" }""", "startGold")]
    [InlineData("""{ "startGold": 5, "startGold": 6 }""", "startGold")]
    [InlineData("""{ "eventId": "Mars" }""", "eventId")]
    [InlineData("""{ "eventId": 3 }""", "eventId")]
    [InlineData("""{ "modes": null }""", "modes")]
    [InlineData("""{ "modes": [null] }""", "modes")]
    [InlineData("""{ "modes": [{}, { "scale": 2 }] }""", "modes[1].scale")]
    [InlineData("""{ "possibleRewards": [{ "amount": 2 }] }""", "possibleRewards[0]: amount")]
    [InlineData(
        """{ "possibleRewards": [{ "resourceType": "Money", "resourceId": "Gems" }] }""",
        "possibleRewards[0]: resourceId"
    )]
    [InlineData(
        """{ "possibleRewards": [{ "resourceType": "Pet", "resourceId": 70000 }] }""",
        "possibleRewards[0]: resourceId"
    )]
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
        Write(nameof(WorldInfoConfig), $$"""[{ "completeStageGoldRequired": {{price}} }]""");

        var error = Assert.Throws<InvalidDataException>(DataConfigManager.Instance.Load<WorldInfoConfig>);

        Assert.Contains("completeStageGoldRequired", error.Message);
    }

    [Fact]
    public void A_missing_table_is_an_error() =>
        Assert.Throws<MissingAssetException>(DataConfigManager.Instance.Load<VaultConfig>);

    [Fact]
    public void Amounts_are_parsed_and_the_first_row_of_a_key_wins()
    {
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
        Assert.Empty(table.GetData(IAPProductId.BuyGem2).Rewards);
    }

    [Fact]
    public void Tables_read_ahead_on_other_threads_at_once_are_the_boots_own_and_a_broken_one_still_stops_it()
    {
        foreach (var file in Directory.GetFiles(ContentFolder.BesideExecutable.FullPath(DataConfigManager.Folder)))
        {
            File.Copy(file, Path.Combine(_content.FullName, DataConfigManager.Folder, Path.GetFileName(file)));
        }

        Write(nameof(PetConfig), "[{ \"petId\": ");
        var assets = AssetCatalog.Current;
        Parallel.ForEach(DataConfigManager.Prepare(assets), piece => piece());

        var error = Assert.Throws<InvalidDataException>(DataConfigManager.Instance.LoadBootTables);
        Assert.Contains("tables/PetConfig.json", error.Message);
        var readAhead = assets.Cached<DefaultConfig>(
            DataConfigKeys.Of<DefaultConfig>(),
            () => throw new InvalidOperationException("The table was not read ahead.")
        );
        Assert.Same(readAhead, DataConfigManager.Instance.GetDefaultConfig());
    }

    private void Write(string table, string json) =>
        File.WriteAllText(Path.Combine(_content.FullName, DataConfigManager.GetPath(table)), json);
}
