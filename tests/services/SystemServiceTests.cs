namespace Runtime.Tests;

public sealed class SystemServiceTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("saltmarket-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_log_keeps_its_newest_entries_within_its_cap()
    {
        var log = new JsonLinesLog(Path.Combine(_folder, "events.jsonl"), TimeProvider.System, maxBytes: 500);
        for (var i = 0; i < 100; i++)
        {
            log.Append("count", new() { ["number"] = i });
        }

        Assert.Equal(99, (int)log.Read()[^1]["number"]!);
        Assert.InRange(Directory.GetFiles(_folder).Sum(file => new FileInfo(file).Length), 400, 1000);
    }

    [Fact]
    public void Settings_are_written_on_the_first_start_and_a_misspelt_one_is_named_and_left_alone()
    {
        var path = Path.Combine(_folder, AppSettings.FileName);
        var unreadable = new UnreadableFiles();
        var defaults = AppSettings.Load(_folder, unreadable);
        Assert.Contains("cloudPath", File.ReadAllText(path));
        const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        Assert.True(OperatingSystem.IsWindows() || File.GetUnixFileMode(path) == OwnerOnly);

        File.WriteAllText(path, """{ "cloudPath": "shared.db" }""");
        var edited = AppSettings.Load(_folder, unreadable);
        Assert.Equal(("shared.db", defaults.SupportEmail), (edited.CloudPath, edited.SupportEmail));
        Assert.Empty(unreadable.Names);

        const string Misspelt = """{ "cloudPth": "shared.db", "supportEmail": "me@example.org" }""";
        File.WriteAllText(path, Misspelt);
        var misspelt = AppSettings.Load(_folder, unreadable);
        Assert.Equal((defaults.CloudPath, "me@example.org"), (misspelt.CloudPath, misspelt.SupportEmail));
        Assert.Contains("cloudPth", Assert.Single(unreadable.Problems));
        Assert.Equal(Misspelt, File.ReadAllText(path));
        Assert.True(OperatingSystem.IsWindows() || File.GetUnixFileMode(path) == OwnerOnly);
    }

    [Theory]
    [InlineData("https://saltmarket.example/news", true)]
    [InlineData("mailto:support@saltmarket.example?subject=Help", true)]
    [InlineData("/bin/sh", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("--help", false)]
    public void Only_web_and_mail_links_are_opened(string link, bool opens)
    {
        var launched = false;
        Assert.Equal((opens, opens), (new SystemLinks(_ => launched = true).Open(link), launched));
    }
}
