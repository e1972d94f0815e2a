namespace Runtime.Tests;

/// <summary>
/// The store's key damaged on the disk. Every record is sealed with it, so a key that no longer reads would cost the
/// whole game, and the last good copy with it, which shares the key.
/// </summary>
public sealed class StoreKeyTests : IDisposable
{
    private const int KeySize = 32;

    private static readonly ParallelOptions Workers = new() { MaxDegreeOfParallelism = 4 };

    private static readonly Dictionary<string, string?> Saved = new()
    {
        ["player_settings"] = "{\"music\":false}",
        ["player_world"] = "{\"stage\":7}",
        ["player_resource"] = "{\"gems\":160}",
    };

    private readonly string _root = Directory.CreateTempSubdirectory("saltmarket-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void A_bit_flipped_in_any_byte_of_the_key_costs_nothing_and_the_key_is_mended()
    {
        var pristine = StoreIn("pristine");
        var key = File.ReadAllBytes(KeyIn(pristine));
        Assert.Equal(3 * KeySize, key.Length);

        // Each byte of each copy once, every bit position among them.
        Parallel.For(
            0,
            key.Length,
            Workers,
            at =>
            {
                var folder = CopyOf(pristine, $"flip-{at}");
                var flipped = (byte[])key.Clone();
                flipped[at] ^= (byte)(1 << (at % 8));
                File.WriteAllBytes(KeyIn(folder), flipped);

                using (var store = new LocalDeviceStore(folder))
                {
                    Assert.Equal(
                        (null, 0, Text(Saved)),
                        (store.SetAsidePath, store.ResetKeys.Count, Text(Saved.Keys.ToDictionary(k => k, store.Read)))
                    );
                }

                Assert.Equal(key, File.ReadAllBytes(KeyIn(folder)));
            }
        );
    }

    [Fact]
    public void A_key_written_once_by_an_older_game_opens_its_store_and_is_kept_three_times_over()
    {
        var folder = StoreIn("older");
        var key = File.ReadAllBytes(KeyIn(folder));
        File.WriteAllBytes(KeyIn(folder), key[..KeySize]);

        using (var store = new LocalDeviceStore(folder))
        {
            Assert.Equal((null, Text(Saved)), (store.SetAsidePath, Text(Saved.Keys.ToDictionary(k => k, store.Read))));
        }

        Assert.Equal(key, File.ReadAllBytes(KeyIn(folder)));
    }

    [Fact]
    public void A_key_cut_short_sets_the_store_aside_with_its_key_rather_than_failing_the_game()
    {
        var folder = StoreIn("cut");
        var key = File.ReadAllBytes(KeyIn(folder));
        File.WriteAllBytes(KeyIn(folder), key[..40]);

        using var store = new LocalDeviceStore(folder);
        Assert.NotNull(store.SetAsidePath);
        Assert.Equal(key[..40], File.ReadAllBytes($"{store.SetAsidePath}.key"));
        Assert.Null(store.Read("player_world"));
    }

    private static string Text(IReadOnlyDictionary<string, string?> state) =>
        string.Join('|', state.OrderBy(entry => entry.Key).Select(entry => $"{entry.Key}={entry.Value ?? "-"}"));

    private static string KeyIn(string folder) => Path.Combine(folder, $"{LocalDeviceStore.FileName}.key");

    private string StoreIn(string name)
    {
        var folder = Directory.CreateDirectory(Path.Combine(_root, name)).FullName;
        using var store = new LocalDeviceStore(folder);
        store.Commit(Saved);
        return folder;
    }

    private string CopyOf(string folder, string name)
    {
        var copy = Directory.CreateDirectory(Path.Combine(_root, name)).FullName;
        foreach (var path in Directory.GetFiles(folder))
        {
            File.Copy(path, Path.Combine(copy, Path.GetFileName(path)));
        }

        return copy;
    }
}
