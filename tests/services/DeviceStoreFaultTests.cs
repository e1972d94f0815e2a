using System.Diagnostics;
using static Runtime.Tests.SmallDisks;

namespace Runtime.Tests;

/// <summary>
/// The device store damaged in every way a disk or a crash can damage it, and reopened after each: it must give back a
/// whole state, or set the damaged file aside untouched, and never fail the game.
/// </summary>
public sealed class DeviceStoreFaultTests : InScratchFolder
{
    private const int SqliteIoError = 10;
    private const int SqliteFull = 13;
    private const int SqliteReadOnly = 8;

    // The log of a database of 4096-byte pages: a header, then each page after a header of its own.
    private const int LogHeader = 32;
    private const int PageSize = 4096;
    private const int LogFrame = 24 + PageSize;

    /// <summary>The commit of <see cref="Crashed"/> that the good copy holds: a session's first is copied at once.</summary>
    private const int CopiedCommit = 1;

    private static readonly ParallelOptions Cores = new() { MaxDegreeOfParallelism = 4 };

    private static readonly string[] Keys = ["player_settings", "player_auth", "player_resource", "player_world"];

    public static TheoryData<string> Damages => ["truncated", "garbled", "emptied", "keyless"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_store_opens_whole_or_is_set_aside_untouched(string damage)
    {
        var pristine = Folder("pristine");
        var before = State(1);
        using (var store = new LocalDeviceStore(pristine))
        {
            store.Commit(before);
        }

        var length = (int)new FileInfo(DatabaseIn(pristine)).Length;
        var cases = Harms(damage, length).DistinctBy(harm => harm.Name).ToList();
        var setAside = 0;
        Parallel.ForEach(
            cases,
            Cores,
            each =>
            {
                var (name, harm) = each;
                var folder = CopyOf(pristine, $"{damage}-{name}");
                harm(folder);
                var damaged = File.Exists(DatabaseIn(folder)) ? File.ReadAllBytes(DatabaseIn(folder)) : [];
                string kept;
                using (var store = new LocalDeviceStore(folder))
                {
                    if (store.SetAsidePath is not { } aside)
                    {
                        Assert.True(Read(store) == Text(before), $"{damage} at {name} gave back another state.");
                        return;
                    }

                    Interlocked.Increment(ref setAside);
                    Assert.Equal(damaged, File.ReadAllBytes(aside));

                    // What does not open comes back from the good copy made at the close, which holds all of it;
                    // only a store whose key is gone starts afresh.
                    Assert.Equal(Text(damage == "keyless" ? new Dictionary<string, string?>() : before), Read(store));
                    ((IDeviceStore)store).Write("player_settings", "{}");
                    kept = Read(store);
                }

                using var reopened = new LocalDeviceStore(folder);
                Assert.Equal(
                    (null, "{}", kept),
                    (reopened.SetAsidePath, reopened.Read("player_settings"), Read(reopened))
                );
            }
        );

        // A garbled byte may land where nothing is kept, but whatever else is lost can only be noticed.
        Assert.True(damage == "garbled" ? setAside > 0 : setAside == cases.Count, $"{setAside} of {cases.Count}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_record_damaged_in_each_record_in_turn_costs_only_that_record(bool hasGoodCopy)
    {
        var pristine = Folder($"pristine-{hasGoodCopy}");
        var before = State(1, size: 40);
        var copied = State(0, size: 40);
        using (var store = new LocalDeviceStore(pristine))
        {
            store.Commit(copied);
        }

        // The copy is a commit behind, as after a crash within minutes of the last copy.
        var copy = $"{DatabaseIn(pristine)}.good";
        var behind = File.ReadAllBytes(copy);
        using (var store = new LocalDeviceStore(pristine))
        {
            store.Commit(before);
        }

        if (hasGoodCopy)
        {
            File.WriteAllBytes(copy, behind);
        }
        else
        {
            File.Delete(copy);
        }

        foreach (var key in Keys)
        {
            var folder = CopyOf(pristine, $"one-{key}-{hasGoodCopy}");
            FlipInValue(DatabaseIn(folder), key);
            var damaged = File.ReadAllBytes(DatabaseIn(folder));
            Dictionary<string, string?> expected;
            using (var store = new LocalDeviceStore(folder))
            {
                Assert.Equal(hasGoodCopy ? ("", key) : (key, ""), (Names(store.ResetKeys), Names(store.RestoredKeys)));
                Assert.Equal(damaged, File.ReadAllBytes(store.SetAsidePath!));
                Assert.True(File.Exists($"{store.SetAsidePath}.key"));
                expected = before.ToDictionary(
                    entry => entry.Key,
                    entry =>
                        entry.Key != key ? entry.Value
                        : hasGoodCopy ? copied[key]
                        : null
                );
                Assert.Equal(Text(expected), Read(store));
            }

            // The damage is met once: the next start finds a sound store that holds the same.
            using var reopened = new LocalDeviceStore(folder);
            Assert.Equal((null, 0, Text(expected)), (reopened.SetAsidePath, reopened.ResetKeys.Count, Read(reopened)));
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData(".key")]
    public void A_folder_where_the_store_or_its_key_belongs_is_set_aside_with_its_pair(string suffix)
    {
        var folder = Folder($"folder{suffix}");
        using (var store = new LocalDeviceStore(folder))
        {
            store.Commit(State(1));
        }

        var blocked = DatabaseIn(folder) + suffix;
        File.Delete(blocked);
        Directory.CreateDirectory(blocked);
        string aside;
        using (var store = new LocalDeviceStore(folder))
        {
            aside = store.SetAsidePath!;
            Assert.True(Directory.Exists(aside + suffix));
            Assert.True(File.Exists(aside + (suffix == "" ? ".key" : "")));
            store.Commit(State(2));
        }

        using var reopened = new LocalDeviceStore(folder);
        Assert.Equal((null, Text(State(2))), (reopened.SetAsidePath, Read(reopened)));
    }

    [Fact]
    public void Without_its_key_a_store_is_set_aside_with_no_key_made_for_it()
    {
        var folder = Folder("keyless");
        using (var store = new LocalDeviceStore(folder))
        {
            store.Commit(State(1));
        }

        File.Delete($"{DatabaseIn(folder)}.key");
        using (var store = new LocalDeviceStore(folder))
        {
            Assert.False(File.Exists($"{store.SetAsidePath}.key"));
            Assert.False(File.Exists($"{DatabaseIn(folder)}.key"));
        }
    }

    [Theory]
    [InlineData("-wal")]
    [InlineData("-shm")]
    public void A_folder_where_the_journal_belongs_is_moved_aside_and_the_saves_hold(string suffix)
    {
        var folder = Folder($"journal{suffix}");
        var before = State(1);
        using (var store = new LocalDeviceStore(folder))
        {
            store.Commit(before);
        }

        // SQLite cannot open its journal where a folder stands in the way, though the file itself is sound.
        var journal = DatabaseIn(folder) + suffix;
        File.Delete(journal);
        Directory.CreateDirectory(Path.Combine(journal, "inside"));
        var saves = File.ReadAllBytes(DatabaseIn(folder));
        using (var store = new LocalDeviceStore(folder))
        {
            Assert.Equal((null, Text(before)), (store.SetAsidePath, Read(store)));
            Assert.True(Directory.Exists(Path.Combine($"{journal}.folder-1", "inside")));
            store.Commit(State(2));
        }

        Assert.NotEqual(saves, File.ReadAllBytes(DatabaseIn(folder)));
        using var reopened = new LocalDeviceStore(folder);
        Assert.Equal((null, Text(State(2))), (reopened.SetAsidePath, Read(reopened)));
    }

    [Fact]
    public void A_log_torn_anywhere_by_a_crash_gives_back_a_whole_earlier_commit()
    {
        var (crash, commits) = Crashed();
        var log = File.ReadAllBytes($"{DatabaseIn(crash)}-wal");
        Assert.True(log.Length > 10 * LogFrame, "The commits should still be in the log.");
        var cuts = CutsOf(log.Length).ToList();
        var found = new int[cuts.Count, 2];
        Parallel.For(
            0,
            cuts.Count,
            Cores,
            index =>
            {
                byte[][] tails =
                [
                    [],
                    [.. Enumerable.Repeat((byte)0x5A, 300)],
                ];
                for (var variant = 0; variant < tails.Length; variant++)
                {
                    var torn = CopyOf(crash, $"cut-{cuts[index]}-{variant}");
                    File.WriteAllBytes($"{DatabaseIn(torn)}-wal", [.. log[..cuts[index]], .. tails[variant]]);
                    using var store = new LocalDeviceStore(torn);
                    found[index, variant] = commits.IndexOf(Read(store));

                    // Torn before the commit that the good copy was taken at, the log holds less than the copy, which
                    // is taken back; anything later is the log's own.
                    Assert.True(
                        store.SetAsidePath is null || found[index, variant] == CopiedCommit,
                        $"A log cut at {cuts[index]} was set aside for commit {found[index, variant]}."
                    );
                }
            }
        );

        var latest = 0;
        for (var index = 0; index < cuts.Count; index++)
        {
            for (var variant = 0; variant < 2; variant++)
            {
                var commit = found[index, variant];
                Assert.True(
                    commit >= latest,
                    $"A log cut at {cuts[index]} gave back {(commit < 0 ? "no commit" : $"commit {commit}")}."
                );
                latest = commit;
            }
        }

        Assert.Equal(commits.Count - 1, latest);
        Assert.Equal(
            Enumerable.Range(CopiedCommit, commits.Count - CopiedCommit),
            found.Cast<int>().Distinct().Order()
        );
    }

    /// <summary>
    /// A log damaged after a crash, at each field of its header and of every page's: one bit costs nothing but where the
    /// checksum cannot place it, and more cost only the records they touch, which the player is told of; SQLite alone
    /// would drop every commit from there.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_log_damaged_after_a_crash_costs_at_most_the_records_it_touches(int bytesHit)
    {
        var (crash, commits) = Crashed();
        var log = File.ReadAllBytes($"{DatabaseIn(crash)}-wal");
        var frames = (log.Length - LogHeader) / LogFrame;
        int[] offsets =
        [
            .. new[] { 0, 3, 8, 12, 16, 20, 24, 28 }.Where(_ => bytesHit == 1),
            .. Enumerable
                .Range(0, frames)
                .SelectMany(frame =>
                    new[] { 0, 4, 8, 12, 16, 20, 24, 100, 2048, LogFrame - 1 }.Select(at =>
                        LogHeader + (frame * LogFrame) + at
                    )
                )
                .Where(at => bytesHit == 1 || (at - LogHeader) % LogFrame >= 24),
        ];
        var (costless, costly) = (0, 0);
        Parallel.ForEach(
            offsets,
            Cores,
            offset =>
            {
                var folder = CopyOf(crash, $"log-{bytesHit}-{offset}");
                var damaged = log.ToArray();
                for (var hit = 0; hit < bytesHit && offset + hit < damaged.Length; hit++)
                {
                    damaged[offset + hit] ^= (byte)(1 << hit);
                }

                File.WriteAllBytes($"{DatabaseIn(folder)}-wal", damaged);
                using var store = new LocalDeviceStore(folder);
                var told = store.ResetKeys.Concat(store.RestoredKeys).ToHashSet();
                var (latest, read) = (commits[^1].Split('|'), Read(store).Split('|'));

                // Bytes wrong in the last page, or more than one in the last commit's, cannot be told from a commit
                // that a crash cut short.
                var isLast = bytesHit > 1 || offset >= log.Length - LogFrame;
                var isCutShort = isLast && Read(store) == commits[^2];
                Interlocked.Increment(ref told.Count == 0 && store.SetAsidePath is null ? ref costless : ref costly);
                for (var key = 0; key < Keys.Length; key++)
                {
                    Assert.True(
                        read[key] == latest[key] || told.Contains(Keys[key]) || isCutShort,
                        $"{Keys[key]} went back silently with a log damaged at {offset}."
                    );
                }
            }
        );

        // A flipped bit is mostly put back: only those the checksum cannot place cost the records they touched.
        TestContext.Current.SendDiagnosticMessage($"{bytesHit} bytes: {costless} cost nothing, {costly} cost records.");
        Assert.True(bytesHit > 1 || costless > costly, $"{costless} cost nothing, {costly} cost records.");
    }

    /// <summary>
    /// A crash may come after any commit, so a tool reads each that the log holds, as a crash right after it leaves the
    /// store. Where the file has taken in the log already, its pages are later than the log's first commits, whose
    /// states would be a mixture: only the last is given then.
    /// </summary>
    [Fact]
    public void The_history_of_a_crashed_store_gives_each_commit_in_its_log_as_a_crash_after_it_leaves_it()
    {
        var (crash, commits) = Crashed();
        string TextOf(StoredState state) =>
            string.Join('|', Keys.Select(key => state.Entries.GetValueOrDefault(key) ?? "-"));

        var history = StoreHistory.Read(crash);
        Assert.Equal(commits, history.Select(TextOf));
        Assert.Equal(
            Enumerable.Range(1, commits.Count).Select(number => (long)number),
            history.Select(state => state.Commit)
        );
        Assert.Equal(history.Skip(3).Select(TextOf), StoreHistory.Read(crash, since: 3).Select(TextOf));

        var log = File.ReadAllBytes($"{DatabaseIn(crash)}-wal");
        var checkpointed = CopyOf(crash, "checkpointed");
        using (
            var database = new Microsoft.Data.Sqlite.SqliteConnection(
                $"Data Source={DatabaseIn(checkpointed)};Pooling=False"
            )
        )
        {
            database.Open();
            using var command = database.CreateCommand();
            command.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
            command.ExecuteNonQuery();
        }

        File.WriteAllBytes($"{DatabaseIn(checkpointed)}-wal", log);
        Assert.Equal([commits[^1]], StoreHistory.Read(checkpointed).Select(TextOf));
    }

    /// <summary>What a killed process leaves: the log with the session's commits in it, not yet in the database.</summary>
    private (string Folder, List<string> Commits) Crashed()
    {
        var folder = Folder("live");
        var crash = Folder("crash");
        List<string> commits = [];
        using (var store = new LocalDeviceStore(folder))
        {
            store.Commit(State(0));
        }

        using (var store = new LocalDeviceStore(folder))
        {
            commits.Add(Read(store));
            for (var version = 1; version <= 4; version++)
            {
                store.Commit(State(version));
                commits.Add(Read(store));
            }

            foreach (var path in Directory.GetFiles(folder))
            {
                File.Copy(path, Path.Combine(crash, Path.GetFileName(path)));
            }
        }

        return (crash, commits);
    }

    [Theory]
    [InlineData(SqliteIoError)]
    [InlineData(SqliteFull)]
    [InlineData(SqliteReadOnly)]
    public void A_write_refused_at_any_step_keeps_the_old_state_and_the_player_is_warned(int code)
    {
        using var player = Player.Start();
        var saves = SaveLoadManager.Instance;
        Change(saves, 1, "old");
        saves.Save(forceSave: true);
        for (var step = 0; ; step++)
        {
            var store = player.Host.Get<LocalDeviceStore>();
            store.FaultCode = code;
            store.Faults.Set(Fault.Fail, afterSteps: step);
            Change(saves, 2, "new");
            saves.Save(forceSave: true);
            var isRefused = player.Errors.Count > 0;
            if (isRefused)
            {
                // The game goes on trying, and says so at once: progress from now on is lost on quitting.
                player.Wait(0.5f);
                Assert.Equal(LocalizationManager.GetLocalize("saves_not_written"), player.TextOf("description"));
                Assert.Single(player.TakeErrors());
            }
            else
            {
                store.Faults.Clear();
            }

            player.Restart();
            Assert.Null(player.Host.Get<IDeviceStore>().SetAsidePath);
            Assert.Equal(isRefused ? (1, "old") : (2, "new"), Read(SaveLoadManager.Instance));
            Assert.Empty(player.TakeErrors());
            if (!isRefused)
            {
                Assert.True(step >= 3, "Two records and the commit are three steps.");
                return;
            }

            saves = SaveLoadManager.Instance;
            Change(saves, 1, "old");
        }
    }

    [Fact]
    public void A_full_disk_refuses_a_commit_whole_and_takes_it_once_there_is_room()
    {
        var folder = Folder("small");
        SkipUnlessMounted("tmpfs", folder, "size=1m");
        try
        {
            var before = State(1);
            using (var store = new LocalDeviceStore(folder))
            {
                store.Commit(before);
            }

            var filler = Path.Combine(folder, "filler");
            using var store2 = new LocalDeviceStore(folder);
            FillUp(filler);
            var after = State(2, size: 60_000);
            Assert.Throws<ServiceException>(() => store2.Commit(after));
            Assert.Equal(Text(before), Read(store2));
            // The store is held while it is open: what the disk holds is read from a copy of its files.
            using (var reopened = new LocalDeviceStore(CopyOf(folder, "refused")))
            {
                Assert.Equal((null, Text(before)), (reopened.SetAsidePath, Read(reopened)));
            }

            File.Delete(filler);
            store2.Commit(after);
            Assert.Equal(Text(after), Read(store2));
        }
        finally
        {
            Unmount(folder);
        }
    }

    /// <summary>
    /// A damaged record, or key, met where the disk has no room, or only room for part of what setting the store aside
    /// takes: the start is refused and nothing changes, or the store is mended; once there is room, the damage is met
    /// once, and what is kept aside opens with the key kept beside it.
    /// </summary>
    [Theory]
    [InlineData("record", 0)]
    [InlineData("record", 1)]
    [InlineData("record", 2)]
    [InlineData("key", 0)]
    public void A_damaged_store_on_a_full_disk_is_kept_as_it_was_until_there_is_room_and_then_set_aside_once(
        string damage,
        int freePages
    )
    {
        var folder = Folder($"full-{damage}-{freePages}");
        SkipUnlessMounted("tmpfs", folder, "size=1m");
        try
        {
            var before = State(1);
            using (var store = new LocalDeviceStore(folder))
            {
                store.Commit(before);
            }

            var (file, key) = (DatabaseIn(folder), $"{DatabaseIn(folder)}.key");
            if (damage == "record")
            {
                FlipInValue(file, "player_world");
            }
            else
            {
                Flip(key, 40);
            }

            var filler = Path.Combine(folder, "filler");
            FillUp(filler);
            Cut(filler, (int)new FileInfo(filler).Length - (freePages * PageSize));
            string[] kept = [file, key, $"{file}.good"];
            var damaged = kept.Select(File.ReadAllBytes).ToList();
            try
            {
                using var store = new LocalDeviceStore(folder);
                Assert.Equal(Text(before), Read(store));
            }
            catch (ServiceException refused)
            {
                Assert.StartsWith("The disk is full", refused.Message);
                Assert.Equal(damaged, kept.Select(File.ReadAllBytes));
            }

            string[] left =
            [
                .. Directory.GetFiles(folder).Where(name => name.EndsWith(".new") || name.Contains("damaged")),
            ];
            Assert.True(left.All(name => new FileInfo(name).Length > 0), string.Join(", ", left));
            File.Delete(filler);
            for (var start = 0; start < 2; start++)
            {
                using var store = new LocalDeviceStore(folder);
                Assert.Equal(Text(before), Read(store));
            }

            string[] aside = [.. Directory.GetFiles(folder).Where(name => name.Contains("damaged")).Order()];
            Assert.Equal(damage == "record" ? [$"{file}.damaged-1", $"{file}.damaged-1.key"] : [], aside);
            Assert.Empty(Directory.GetFiles(folder, "*.new"));
            if (damage == "record")
            {
                if (!OperatingSystem.IsWindows())
                {
                    Assert.Equal(File.GetUnixFileMode(key), File.GetUnixFileMode(aside[1]));
                }

                using var copy = new LocalDeviceStore(CopyOf(folder, $"aside-{freePages}", (aside[0], aside[1])));
                Assert.Equal(["player_world"], copy.ResetKeys);
            }
        }
        finally
        {
            Unmount(folder);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_write_protected_store_still_loads_names_itself_and_saves_again_once_it_is_writable(bool quitsAtOnce)
    {
        var player = Player.Start();
        var file = DatabaseIn(player.DataFolder);
        try
        {
            Change(SaveLoadManager.Instance, 7, "kept");
            var isProtected = false;
            player.Restart(whileClosed: () => isProtected = Protect(file, true));
            SkipUnless(isProtected, "chattr");
            Assert.Equal((7, "kept"), Read(SaveLoadManager.Instance));
            Assert.Null(player.Host.Get<IDeviceStore>().SetAsidePath);

            // The store is the file at fault, and only the player can give it back.
            Change(SaveLoadManager.Instance, 8, "saved late");
            SaveLoadManager.Instance.Save();
            player.Wait(3);
            var notice = LocalizationManager.GetLocalize("saves_not_written");
            Assert.Equal($"{notice}\n\n{file}", player.TextOf("description"));
            Assert.Single(player.TakeErrors());

            // Fixed while the game runs: the next try lands, or the save at quit does.
            Protect(file, false);
            if (!quitsAtOnce)
            {
                player.Wait(1);
                Change(SaveLoadManager.Instance, 9, "saved again");
                SaveLoadManager.Instance.Save();
                player.Wait(3);
                Assert.Contains("saved again", player.Host.Get<IDeviceStore>().Read("player_auth"));
            }

            player.Restart();
            Assert.Equal(quitsAtOnce ? (8, "saved late") : (9, "saved again"), Read(SaveLoadManager.Instance));
            Assert.Empty(player.TakeErrors());
        }
        finally
        {
            Protect(file, false);
            player.Dispose();
        }
    }

    /// <summary>
    /// A file that the game cannot write, nor mend: SQLite refuses every write while it needs the file, and the file is
    /// named; or it has no need of it. Once the player has fixed it, the very store that was refused saves again.
    /// </summary>
    [Theory]
    [InlineData("", "made writable")]
    [InlineData("-shm", "made writable")]
    [InlineData("-shm", "removed")]
    [InlineData("-wal", "made writable")]
    public void A_file_that_keeps_writes_out_is_named_and_the_open_store_saves_once_it_is_fixed(
        string suffix,
        string fix
    )
    {
        var folder = Folder($"blocked{suffix}-{fix}");
        var file = DatabaseIn(folder) + suffix;
        byte[] journal = [];
        using (var store = new LocalDeviceStore(folder))
        {
            store.Commit(State(1));
            journal = File.Exists(file) && suffix != "" ? ReadShared(file) : new byte[32768];
        }

        // What a start as another user, or a tool, leaves beside the store.
        if (suffix != "")
        {
            File.WriteAllBytes(file, journal);
        }

        SkipUnless(Protect(file, true), "chattr");
        try
        {
            using (var store = new LocalDeviceStore(folder))
            {
                Assert.Equal(Text(State(1)), Read(store));
                var refused = Record.Exception(() => store.Commit(State(2)));
                Assert.True(refused is ServiceException || (refused is null && suffix != ""), $"{refused}");
                Assert.Equal(refused is null ? null : file, store.UnwritableFile);
                Assert.Equal(Text(refused is null ? State(2) : State(1)), Read(store));

                Protect(file, false);
                if (fix == "removed")
                {
                    File.Delete(file);
                }

                store.Commit(State(2));
                store.Commit(new Dictionary<string, string?> { ["player_world"] = State(3)["player_world"] });
                Assert.Null(store.UnwritableFile);
            }

            using var reopened = new LocalDeviceStore(folder);
            var expected = new Dictionary<string, string?>(State(2)) { ["player_world"] = State(3)["player_world"] };
            Assert.Equal((null, Text(expected)), (reopened.SetAsidePath, Read(reopened)));
        }
        finally
        {
            Protect(file, false);
        }
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    [Theory]
    [InlineData("-shm")]
    [InlineData("-wal")]
    public void A_read_only_file_beside_the_store_is_made_writable_and_saving_resumes(string suffix)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "The modes of a file are read on Unix.");
        var folder = Folder($"read-only{suffix}");
        var journal = DatabaseIn(folder) + suffix;
        byte[] kept;
        using (var store = new LocalDeviceStore(folder))
        {
            store.Commit(State(1));

            // A store that could be written keeps the log's index in memory: an index file is only left by a start
            // on a write-protected store.
            kept = File.Exists(journal) ? ReadShared(journal) : new byte[32768];
        }

        // What SQLite leaves after a start on a write-protected store, once the store is writable again.
        File.WriteAllBytes(journal, kept);
        File.SetUnixFileMode(journal, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        using (var store = new LocalDeviceStore(folder))
        {
            Assert.Null(store.UnwritableFile);
            Assert.True(File.GetUnixFileMode(journal).HasFlag(UnixFileMode.UserWrite));
            store.Commit(State(2));
        }

        using var reopened = new LocalDeviceStore(folder);
        Assert.Equal((null, Text(State(2))), (reopened.SetAsidePath, Read(reopened)));
    }

    /// <summary>
    /// Makes a file one that the game can neither write nor make writable, or undoes it. Root, whom no mode stops, finds
    /// it immutable; anyone else finds it read-only, which the game mends where the file is its own to mend.
    /// </summary>
    /// <returns>Whether this system lets it be done.</returns>
    private static bool Protect(string path, bool isProtected)
    {
        if (!File.Exists(path))
        {
            return !isProtected;
        }

        if (OperatingSystem.IsWindows())
        {
            var attributes = File.GetAttributes(path) & ~FileAttributes.ReadOnly;
            File.SetAttributes(path, isProtected ? attributes | FileAttributes.ReadOnly : attributes);
            return true;
        }

        if (Environment.IsPrivilegedProcess)
        {
            return Run("chattr", isProtected ? "+i" : "-i", path);
        }

        var readable = UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        File.SetUnixFileMode(path, isProtected ? readable : readable | UnixFileMode.UserWrite);
        return true;
    }

    private static byte[] ReadShared(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>Either side of where each page of the log begins, and within its header and its page.</summary>
    private static IEnumerable<int> CutsOf(int length) =>
        Enumerable
            .Range(0, length / LogFrame + 1)
            .SelectMany(frame => new[] { -1, 0, 24, 2000 }.Select(offset => LogHeader + (frame * LogFrame) + offset))
            .Prepend(0)
            .Where(cut => cut is >= 0 && cut <= length)
            .Append(length)
            .Distinct();

    private static IEnumerable<(string Name, Action<string> Harm)> Harms(string damage, int length) =>
        damage switch
        {
            "truncated" => Enumerable
                .Range(0, length / 512)
                .Select(sectors => sectors * 512)
                .Concat([1, 99, 100, 4095, length - 1])
                .Select(cut => ($"{cut}", (Action<string>)(folder => Cut(DatabaseIn(folder), cut)))),
            "garbled" => Enumerable
                .Range(0, 25)
                .Select(offset => offset * 4)
                .Concat(
                    Enumerable
                        .Range(0, length / PageSize)
                        .SelectMany(page =>
                            new[] { 0, 1, 7, 100, 1000, 2048, 4000, 4095 }.Select(at => (page * PageSize) + at)
                        )
                )
                .Select(offset => ($"{offset}", (Action<string>)(folder => Flip(DatabaseIn(folder), offset)))),
            "emptied" => [("0 bytes", folder => Cut(DatabaseIn(folder), 0))],
            "keyless" => [("no key", folder => File.Delete($"{DatabaseIn(folder)}.key"))],
            _ => throw new ArgumentOutOfRangeException(nameof(damage)),
        };

    private static void Cut(string path, int length)
    {
        using var file = File.OpenWrite(path);
        file.SetLength(length);
    }

    /// <summary>Flips one bit of a record's sealed value where it lies in the file.</summary>
    internal static void FlipInValue(string path, string key)
    {
        byte[] value;
        using (var database = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False"))
        {
            database.Open();
            using var checkpoint = database.CreateCommand();
            checkpoint.CommandText = "PRAGMA wal_checkpoint(TRUNCATE)";
            checkpoint.ExecuteNonQuery();
            using var command = database.CreateCommand();
            command.CommandText = "SELECT value FROM entries WHERE name = $name";
            command.Parameters.AddWithValue("$name", key);
            value = (byte[])command.ExecuteScalar()!;
        }

        var bytes = File.ReadAllBytes(path);
        var at = bytes.AsSpan().IndexOf(value.AsSpan(20, 16));
        Assert.True(at > 0, $"{key} lies nowhere in the file.");
        bytes[at] ^= 1;
        File.WriteAllBytes(path, bytes);
    }

    private static void Flip(string path, int offset)
    {
        var bytes = File.ReadAllBytes(path);
        bytes[offset] ^= 0xFF;
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>Records big enough to spill over several pages, different in every version.</summary>
    private static Dictionary<string, string?> State(int version, int size = 5000) =>
        Keys.ToDictionary(
            key => key,
            key => (string?)$"{{\"{version}\":\"{new string((char)('a' + version), size)}\"}}"
        );

    private static string Names(IEnumerable<string> names) => string.Join(", ", names);

    private static string Read(IDeviceStore store) => Text(Keys.ToDictionary(key => key, store.Read));

    private static string Text(IReadOnlyDictionary<string, string?> state) =>
        string.Join('|', Keys.Select(key => state.GetValueOrDefault(key) ?? "-"));

    private static (int Gems, string Name) Read(SaveLoadManager saves) =>
        ((int)saves.PlayerResourceOperation.GetResource(MoneyType.Gem), saves.PlayerAuthOperation.PlayerName);

    private static void Change(SaveLoadManager saves, int gems, string name)
    {
        saves.PlayerResourceOperation.SetResource(MoneyType.Gem, gems);
        saves.PlayerAuthOperation.SetPlayerName(name);
    }

    private static string DatabaseIn(string folder) => Path.Combine(folder, LocalDeviceStore.FileName);

    private string Folder(string name) => Directory.CreateDirectory(Path.Combine(Scratch, name)).FullName;

    private string CopyOf(string folder, string name)
    {
        var copy = Folder(name);
        foreach (var path in Directory.GetFiles(folder))
        {
            File.Copy(path, Path.Combine(copy, Path.GetFileName(path)));
        }

        return copy;
    }

    /// <summary>A folder that holds a store kept aside, with its key, as the store itself.</summary>
    private string CopyOf(string folder, string name, (string Store, string Key) aside)
    {
        var copy = Folder(name);
        File.Copy(aside.Store, DatabaseIn(copy));
        File.Copy(aside.Key, $"{DatabaseIn(copy)}.key");
        return copy;
    }

    private static void SkipUnlessMounted(string type, string folder, string options) =>
        SkipUnless(Run("mount", "-t", type, "-o", options, type, folder), "mount");

    private static void Unmount(string folder) => Run("umount", folder);

    private static void SkipUnless(bool isDone, string tool) =>
        Assert.SkipUnless(isDone, $"This system does not let {tool} be used here.");
}
