using System.Text;

namespace Runtime.Tests;

/// <summary>
/// The shipped remote values damaged on the disk: each entry costs itself alone, and whatever is lost is named, so
/// that the player is told to install the game again.
/// </summary>
public sealed class RemoteFileDamageTests(ITestOutputHelper output) : InScratchFolder
{
    private readonly ManualClock _clock = new(new DateTimeOffset(2030, 3, 4, 10, 0, 0, TimeSpan.Zero));

    [Fact]
    public void A_wrong_type_inside_one_entry_drops_that_entry_alone_and_names_it()
    {
        var shipped = File.ReadAllText(ContentFolder.BesideExecutable.FullPath(LocalRemoteConfig.FileName));
        var pristine = Fetch(shipped, out _);
        var damaged = Fetch(
            shipped.Replace(
                "\"first_start\": \"2026-01-05T00:00:00Z\", \"every_days\": 12",
                "\"first_start\": 5, \"every_days\": 12"
            ),
            out var problems
        );

        Assert.Equal(pristine.Keys.Except(["mining_world_event"]).Order(), damaged.Keys.Order());
        Assert.All(damaged, entry => Assert.Equal(pristine[entry.Key], entry.Value));
        Assert.Contains("mining_world_event", Assert.Single(problems));
    }

    /// <summary>
    /// Every bit of the shipped file flipped in turn. An entry's line is what touches it; a flip anywhere else, in a
    /// brace, a blank line or between two entries, touches none. Each flip is told: one that costs entries names each,
    /// and one that leaves every value reading, perhaps another value, says that the file is not as it was built.
    /// </summary>
    /// <remarks>The sweep's thousands of reports go to a host's log of their own; the figures come out once.</remarks>
    [Fact]
    public void No_bit_flipped_in_the_shipped_file_costs_an_entry_it_does_not_touch_nor_goes_untold()
    {
        using var quiet = new BareHost();
        var bytes = File.ReadAllBytes(ContentFolder.BesideExecutable.FullPath(LocalRemoteConfig.FileName));
        var pristine = Fetch(Encoding.UTF8.GetString(bytes), out var none);
        Assert.Empty(none);
        var lines = LinesOf(bytes, pristine.Keys);
        Assert.Equal(pristine.Keys.Order(), lines.Keys.Order());

        var (dropped, changed, unchanged, flips, untold) = (0, 0, 0, 0, 0);
        for (var at = 0; at < bytes.Length; at++)
        {
            var touched = lines.Where(line => at >= line.Value.Start && at < line.Value.End).Select(line => line.Key);
            for (var bit = 0; bit < 8; bit++)
            {
                var flipped = (byte[])bytes.Clone();
                flipped[at] ^= (byte)(1 << bit);
                var read = Fetch(Encoding.UTF8.GetString(flipped), out var problems);
                flips++;

                // What a flip that costs nothing is told with: that the file is not as built, and nothing more.
                var isAllRead = pristine.Keys.All(read.ContainsKey);
                var isTold = problems.Any(problem =>
                    problem.Contains("is damaged", StringComparison.Ordinal)
                    || isAllRead && problem.Contains("not as it was built", StringComparison.Ordinal)
                );
                untold += isTold ? 0 : 1;
                Assert.True(isTold, $"Byte {at} bit {bit} went untold: {string.Join(" | ", problems)}");
                foreach (var key in pristine.Keys.Except(touched))
                {
                    Assert.True(
                        read.GetValueOrDefault(key) == pristine[key],
                        $"Byte {at} bit {bit} cost {key}, which it does not touch."
                    );
                }

                var lost = pristine.Keys.Where(key => !read.ContainsKey(key)).ToList();
                Assert.All(
                    lost,
                    key =>
                        Assert.True(
                            problems.Any(problem => problem.Contains(key, StringComparison.Ordinal)),
                            $"Byte {at} bit {bit} cost {key} untold: {string.Join(" | ", problems)}"
                        )
                );
                (dropped, changed, unchanged) =
                    lost.Count > 0 ? (dropped + 1, changed, unchanged)
                    : pristine.Any(entry => read[entry.Key] != entry.Value) ? (dropped, changed + 1, unchanged)
                    : (dropped, changed, unchanged + 1);
            }
        }

        output.WriteLine(
            $"{flips} flips: {dropped} dropped only entries they touch, each named; {changed} left another value "
                + $"that reads; {unchanged} changed no value; {untold} were not told."
        );
        Assert.Equal(0, untold);
    }

    /// <summary>Where each entry's line begins, and where the next begins.</summary>
    private static Dictionary<string, (int Start, int End)> LinesOf(byte[] bytes, IEnumerable<string> keys)
    {
        var text = Encoding.Latin1.GetString(bytes);
        return keys.ToDictionary(
            key => key,
            key =>
            {
                var start = text.LastIndexOf('\n', text.IndexOf($"\"{key}\"", StringComparison.Ordinal)) + 1;
                return (start, text.IndexOf('\n', start) + 1);
            }
        );
    }

    private IReadOnlyDictionary<string, string> Fetch(string shipped, out List<string> problems)
    {
        var content = Directory.CreateDirectory(Path.Combine(Scratch, "content")).FullName;
        File.WriteAllText(Path.Combine(content, LocalRemoteConfig.FileName), shipped);
        var unreadable = new UnreadableFiles();
        var remote = new LocalRemoteConfig(new ContentFolder(content), Scratch, _clock, unreadable)
        {
            KnownNames = RemoteConfigConstants.Names,
            Kinds = RemoteConfigConstants.Kinds,
        };
        var values = remote.Fetch().GetAwaiter().GetResult();
        problems = [.. unreadable.Problems];
        return values;
    }
}
