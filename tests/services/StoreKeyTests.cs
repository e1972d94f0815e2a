/*
 * Checks what a LocalDeviceStore does when its key file is damaged, altered, swapped, removed or
 * barred from reading. The tests have StoreIn make a closed store that holds Saved, change files
 * in its folder, then open a store there and compare what they find with what was noted before the
 * change. Where the key can still be worked out, the records must read and the key file must end
 * with its old bytes. Where it cannot, the old files must survive under another name, and a file
 * the user may not read must stop the start. Stores sit in using blocks because a folder is
 * examined or opened again after the close.
 */
namespace Runtime.Tests;

/// <summary>
/// The store's key damaged on the disk. Every record is sealed with it, so a key that no longer reads would cost the
/// whole game, and the last good copy with it, which shares the key.
/// </summary>
public sealed class StoreKeyTests : InScratchFolder
{
    /// <summary>
    /// The bytes in one copy of the key. The key file holds three copies back to back, 3 * 32 = 96
    /// bytes, so copies begin at offsets 0, 32 and 64.
    /// </summary>
    private const int KeySize = 32;

    /// <summary>
    /// At most four stores are open at a time in the parallel sweep, however many processors there
    /// are.
    /// </summary>
    private static readonly ParallelOptions Workers = new() { MaxDegreeOfParallelism = 4 };

    /// <summary>
    /// The state that StoreIn commits and the tests expect back. It is static and shared, so a test
    /// that expects something else works on a copy of it.
    /// </summary>
    private static readonly Dictionary<string, string?> Saved = new()
    {
        ["player_settings"] = "{\"music\":false}",
        ["player_world"] = "{\"stage\":7}",
        ["player_resource"] = "{\"gems\":160}",
    };

    /// <summary>
    /// One store is made and closed once, then copied for each of the 96 bytes, so a flip is tried
    /// on files that no other flip has mended or changed.
    /// </summary>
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
                // The bodies run side by side, so each needs a folder of its own; the byte's
                // offset keeps the names apart.
                var folder = CopyOf(pristine, $"flip-{at}");
                var flipped = (byte[])key.Clone();
                // The bit moves on with the byte: byte 0 has bit 0 flipped, byte 9 has bit 1 (9 %
                // 8 = 1, mask 2) and byte 95 has bit 7. Each run of eight bytes so covers all
                // eight positions.
                flipped[at] ^= (byte)(1 << (at % 8));
                File.WriteAllBytes(KeyIn(folder), flipped);

                using (var store = new LocalDeviceStore(folder))
                {
                    // Nothing set aside, no record reset and every value as saved: the three ways
                    // in which a flip could have cost something.
                    Assert.Equal(
                        (null, 0, Text(Saved)),
                        (store.SetAsidePath, store.ResetKeys.Count, Text(Saved.Keys.ToDictionary(k => k, store.Read)))
                    );
                }

                // Read after the close, so it shows what the store leaves on the disk: the flipped
                // copy must be whole again, not merely outvoted in memory.
                Assert.Equal(key, File.ReadAllBytes(KeyIn(folder)));
            }
        );
    }

    /// <summary>
    /// Only the first 32 bytes are left in the file. The store must open with that single copy, and
    /// the file must be back at 96 bytes, equal to the earlier ones, once it has closed.
    /// </summary>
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

    /// <summary>What editors, sync tools and a cut copy do to a file, as byte changes of the key's three copies.</summary>
    public static TheoryData<string> ChangedKeys =>
        [
            "cut to 64",
            "cut to 95",
            "cut to 40",
            "first byte cut",
            "padded with zeros",
            "padded with spaces",
            "line end",
            "windows line end",
            "whitespace before",
            "two copies that disagree",
        ];

    /// <summary>
    /// The cuts leave two whole copies (64), two and 31 bytes (95), or one and 8 bytes (40). A lost
    /// first byte or leading whitespace also moves the later copies off their offsets: without the
    /// first byte they begin at 31 and 63, so reading at multiples of 32 would find none of them.
    /// </summary>
    [Theory]
    [MemberData(nameof(ChangedKeys))]
    public void A_key_file_changed_around_whole_copies_opens_its_store_and_is_mended(string change)
    {
        var folder = StoreIn(change);
        var key = File.ReadAllBytes(KeyIn(folder));
        // The last arm makes the disagreeing pair, 64 bytes whose second half has bit 2 of byte 9
        // flipped. It also takes any name that has no arm, so a new entry in ChangedKeys needs its
        // own arm here or it repeats this case.
        byte[] changed = change switch
        {
            "cut to 64" => key[..64],
            "cut to 95" => key[..95],
            "cut to 40" => key[..40],
            "first byte cut" => key[1..],
            "padded with zeros" => [.. key, .. new byte[32]],
            "padded with spaces" => [.. key, .. "    "u8],
            "line end" => [.. key, .. "\n"u8],
            "windows line end" => [.. key, .. "\r\n"u8],
            "whitespace before" => [.. " \n"u8, .. key],
            _ => [.. key[..KeySize], .. key[..KeySize].Select((value, at) => at == 9 ? (byte)(value ^ 4) : value)],
        };
        File.WriteAllBytes(KeyIn(folder), changed);

        using (var store = new LocalDeviceStore(folder))
        {
            Assert.Equal((null, Text(Saved)), (store.SetAsidePath, Text(Saved.Keys.ToDictionary(k => k, store.Read))));
        }

        Assert.Equal(key, File.ReadAllBytes(KeyIn(folder)));
    }

    /// <summary>
    /// The key file removed, emptied, cut short or written over while the store is open: the key in use is put back,
    /// at the next commit or at the close, and the next start opens the same game, its good copy beside it.
    /// </summary>
    [Theory]
    [InlineData("removed", true)]
    [InlineData("removed", false)]
    [InlineData("emptied", true)]
    [InlineData("cut to 20 bytes", true)]
    [InlineData("cut to 20 bytes", false)]
    [InlineData("written over", true)]
    public void A_key_changed_while_the_game_runs_is_written_back_from_the_one_in_use(string change, bool commits)
    {
        var folder = StoreIn($"{change} while open");
        var key = File.ReadAllBytes(KeyIn(folder));
        // The key is changed while this store is open. Without a commit in the block, leaving it
        // is the only chance the store gets to put the key back.
        using (var store = new LocalDeviceStore(folder))
        {
            switch (change)
            {
                case "removed":
                    File.Delete(KeyIn(folder));
                    break;
                case "emptied":
                    File.WriteAllBytes(KeyIn(folder), []);
                    break;
                case "cut to 20 bytes":
                    File.WriteAllBytes(KeyIn(folder), key[..20]);
                    break;
                default:
                    // Every byte is inverted, so the file keeps its length but none of its copies
                    // agrees with the key in use.
                    File.WriteAllBytes(KeyIn(folder), [.. key.Select(value => (byte)~value)]);
                    break;
            }

            // The file is compared before the store closes, which pins the repair on the commit
            // itself rather than on the close.
            if (commits)
            {
                store.Commit(new Dictionary<string, string?> { ["player_world"] = "{\"stage\":8}" });
                Assert.Equal(key, File.ReadAllBytes(KeyIn(folder)));
            }
        }

        // A copy, because Saved is shared with the other tests and only player_world differs after
        // the commit.
        var expected = new Dictionary<string, string?>(Saved);
        if (commits)
        {
            expected["player_world"] = "{\"stage\":8}";
        }

        // A second store has only the disk to go by, so it shows that the key put back really
        // opens the records.
        using var next = new LocalDeviceStore(folder);
        Assert.Equal(
            (null, false, Text(expected)),
            (next.SetAsidePath, next.IsStartedAfresh, Text(Saved.Keys.ToDictionary(k => k, next.Read)))
        );
        Assert.Equal(key, File.ReadAllBytes(KeyIn(folder)));
        Assert.Empty(Directory.GetFiles(folder, "*damaged*"));
        // A key file written anew must still be readable and writable by its owner alone, mode
        // 0600; Windows has no such modes to read.
        Assert.True(
            OperatingSystem.IsWindows()
                || File.GetUnixFileMode(KeyIn(folder)) == (UnixFileMode.UserRead | UnixFileMode.UserWrite)
        );
    }

    /// <summary>
    /// Three keys that give nothing to mend from: 20 bytes, less than one copy; a whole key that
    /// belongs to another store; and no file. The store must start empty, and the old store, its
    /// good copy and the key as found must be kept byte for byte.
    /// </summary>
    [Theory]
    [InlineData("cut to 20")]
    [InlineData("another game's")]
    [InlineData("removed")]
    public void A_key_that_cannot_be_known_sets_the_store_aside_with_its_good_copy_which_nothing_replaces(string change)
    {
        var folder = StoreIn("lost");
        var path = Path.Combine(folder, LocalDeviceStore.FileName);
        // Read before the start, since the fresh store takes over these names.
        var (store, copy) = (File.ReadAllBytes(path), File.ReadAllBytes($"{path}.good"));
        var key = File.ReadAllBytes(KeyIn(folder));
        if (change == "removed")
        {
            File.Delete(KeyIn(folder));
        }
        else
        {
            File.WriteAllBytes(
                KeyIn(folder),
                change == "cut to 20" ? key[..20] : File.ReadAllBytes(KeyIn(StoreIn("another")))
            );
        }

        // Null stands for no key file, so that the check further down expects no key beside the
        // set-aside store either.
        var changed = File.Exists(KeyIn(folder)) ? File.ReadAllBytes(KeyIn(folder)) : null;
        string aside;
        using (var fresh = new LocalDeviceStore(folder))
        {
            aside = fresh.SetAsidePath!;
            Assert.True(fresh.IsStartedAfresh);
            Assert.Null(fresh.Read("player_world"));
            ((IDeviceStore)fresh).Write("player_world", "{\"stage\":1}");
        }

        // The set-aside files share one base name and keep their suffixes, so a store can be
        // matched with its copy and key.
        Assert.Equal(store, File.ReadAllBytes(aside));
        Assert.Equal(copy, File.ReadAllBytes($"{aside}.good"));
        Assert.Equal(changed, File.Exists($"{aside}.key") ? File.ReadAllBytes($"{aside}.key") : null);
        // The start after that must open the new store as it stands, rather than set it aside in
        // its turn.
        using var next = new LocalDeviceStore(folder);
        Assert.Equal(("{\"stage\":1}", null), (next.Read("player_world"), next.SetAsidePath));
    }

    [Fact]
    public void A_good_copy_of_another_game_is_kept_aside_rather_than_replaced()
    {
        var folder = StoreIn("ours");
        var path = Path.Combine(folder, LocalDeviceStore.FileName);
        var ours = File.ReadAllBytes($"{path}.good");

        // A sync tool brings another machine's store and key, and leaves the copy beside them as it was.
        var other = StoreIn("theirs");
        // The empty suffix is the store file itself. The good copy is left out on purpose: the
        // folder then holds their store and key beside our copy.
        foreach (var suffix in (string[])["", ".key"])
        {
            File.Copy(Path.Combine(other, LocalDeviceStore.FileName + suffix), path + suffix, overwrite: true);
        }

        using (var store = new LocalDeviceStore(folder))
        {
            ((IDeviceStore)store).Write("player_world", "{\"stage\":9}");
            Assert.Equal(new KeptAside(AsideKind.Unreadable, $"{path}.unreadable-1"), store.KeptAside.Single());
        }

        // Sealed with the key that the sync tool replaced, it opens with none that is here, and no key is named its.
        Assert.Equal(ours, File.ReadAllBytes($"{path}.unreadable-1"));
        Assert.False(File.Exists($"{path}.unreadable-1.key"));
        // The name of the good copy must have been taken by a new one, since the old bytes now
        // live under the set-aside name.
        Assert.NotEqual(ours, File.ReadAllBytes($"{path}.good"));
    }

    /// <summary>
    /// A file that exists but may not be read is no damaged file: the constructor must throw, name
    /// the command that gives the folder back to its user, and leave the list of files as it was.
    /// </summary>
    [Theory]
    [InlineData(".key")]
    [InlineData(".good")]
    public void A_key_or_copy_that_this_user_may_not_read_stops_the_start_with_the_fix_and_sets_nothing_aside(
        string suffix
    )
    {
        // A privileged process reads a file whatever its mode, so the refusal could not be brought
        // about there.
        Assert.SkipUnless(OperatingSystem.IsLinux() && !Environment.IsPrivilegedProcess, "Only another user's key.");
        // The skip has already ended the test on other systems; this plain check is the form that
        // the compiler's platform analysis follows for the Unix-only call below.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var folder = StoreIn("sudo");
        // Sorted on both sides, because the order in which a folder is listed is not promised.
        var before = Directory.GetFiles(folder).Order().ToArray();
        File.SetUnixFileMode(Path.Combine(folder, LocalDeviceStore.FileName + suffix), UnixFileMode.None);

        var refused = Assert.Throws<ServiceException>(() => new LocalDeviceStore(folder));
        Assert.Contains($"chown -R {Environment.UserName} \"{folder}\"", refused.Message);
        Assert.Equal(before, Directory.GetFiles(folder).Order().ToArray());
    }

    /// <summary>
    /// Turns a state into one line, so that two can be compared by value inside a tuple, where
    /// dictionaries would be compared by reference. Entries are sorted by key and null becomes a
    /// dash: b = null and a = 1 give "a=1|b=-".
    /// </summary>
    private static string Text(IReadOnlyDictionary<string, string?> state) =>
        string.Join('|', state.OrderBy(entry => entry.Key).Select(entry => $"{entry.Key}={entry.Value ?? "-"}"));

    private static string KeyIn(string folder) => Path.Combine(folder, $"{LocalDeviceStore.FileName}.key");

    /// <summary>
    /// The store is disposed as the method returns, so callers get files at rest that they may
    /// read, copy or damage.
    /// </summary>
    private string StoreIn(string name)
    {
        var folder = Directory.CreateDirectory(Path.Combine(Scratch, name)).FullName;
        using var store = new LocalDeviceStore(folder);
        store.Commit(Saved);
        return folder;
    }

    /// <summary>
    /// Copies the files directly in the folder, not subfolders. File.Copy refuses to overwrite
    /// here, so the name must not have been used for a folder that already holds them.
    /// </summary>
    private string CopyOf(string folder, string name)
    {
        var copy = Directory.CreateDirectory(Path.Combine(Scratch, name)).FullName;
        foreach (var path in Directory.GetFiles(folder))
        {
            File.Copy(path, Path.Combine(copy, Path.GetFileName(path)));
        }

        return copy;
    }
}
