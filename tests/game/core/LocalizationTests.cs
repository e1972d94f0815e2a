/*
 * Checks which language file answers a lookup, using small files in a scratch folder. The
 * constructor writes them before building the host over that folder, and xUnit repeats this for
 * every row.
 */
namespace Runtime.Tests;

public sealed class LocalizationTests : InScratchFolder
{
    private readonly BareHost _game;

    public LocalizationTests()
    {
        var locales = Directory.CreateDirectory(Path.Combine(Scratch, "locales")).FullName;
        File.WriteAllText(Path.Combine(locales, "en.json"), """{ "hello": "Hello", "bye": "Bye, {0}" }""");
        foreach (var code in (string[])["da", "ja", "zh-Hant", "el"])
        {
            // Each file's greeting is its own code, so the result names the file that was read.
            // "bye" exists only in English.
            File.WriteAllText(Path.Combine(locales, $"{code}.json"), $$"""{ "hello": "{{code}}" }""");
        }

        _game = new BareHost(new AssetCatalog(new ContentFolder(Scratch)));
    }

    public override void Dispose()
    {
        _game.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData("Japanese", "da-DK", "ja")]
    [InlineData(null, "da-DK", "da")]
    [InlineData("Klingon", "zh-TW", "zh-Hant")]
    [InlineData("", "el-GR", "Hello")]
    [InlineData("French", "", "Hello")]
    public void The_choice_comes_before_the_system_language_and_English_fills_the_gaps(
        string? choice,
        string culture,
        string hello
    )
    {
        _game.Host.Provide(new AppInfo("1.0.0", "Linux", culture));

        LocalizationManager.SelectLocale(choice);

        Assert.Equal(hello, LocalizationManager.GetLocalize("hello"));
        Assert.Equal("Bye, Ada", LocalizationManager.Format("bye", "Ada"));
        Assert.Equal("absent", LocalizationManager.GetLocalize("absent"));
        // The missing key comes back as its own text with a single error, so filling "bye" from
        // English must log none.
        Assert.Contains("absent", Assert.Single(_game.TakeErrors()));
    }
}
