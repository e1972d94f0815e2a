namespace Runtime.Tests;

/// <summary>
/// The store's last good copy, met with what sync tools, backups and other installations leave in the data folder: it
/// is replaced only by a later state of the same game, and a store that holds less than it gives way to it.
/// </summary>
public sealed class GoodCopyTests : InScratchFolder
{
    // What a store set aside once leaves: the earlier file with a copy of its key, and the store and copy going on.
    private static string[] Mended(string kind) =>
        ["saves.db", $"saves.db.{kind}-1", $"saves.db.{kind}-1.key", "saves.db.good", "saves.db.key"];

    private readonly BareHost _host = new();
    private readonly List<string> _warnings = [];

    public GoodCopyTests() =>
        _host.Host.Logger.Written += entry =>
        {
            if (entry.Level == LogLevel.Warning)
            {
                _warnings.Add(entry.Message);
            }
        };

    public override void Dispose()
    {
        _host.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// A sync tool or a backup puts the store back to an earlier state and leaves the copy: the copy holds more, and is
    /// taken back; the earlier file is kept aside as it was, and the copy goes on as this game's.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_store_put_back_to_an_earlier_state_gives_way_to_its_copy(int sessionsSince)
    {
        var folder = Folder("reverted");
        Play(folder, stage: 1);
        var earlier = File.ReadAllBytes(StoreIn(folder));
        for (var session = 0; session < sessionsSince; session++)
        {
            Play(folder, stage: 2 + session);
        }

        var latest = $"{{\"stage\":{1 + sessionsSince}}}";
        File.WriteAllBytes(StoreIn(folder), earlier);

        string aside;
        using (var store = new LocalDeviceStore(folder))
        {
            aside = store.SetAsidePath!;
            Assert.Equal((latest, 0, 0), (store.Read("player_world"), store.ResetKeys.Count, store.RestoredKeys.Count));
            Assert.Contains(_warnings, line => line.Contains("earlier state") && line.Contains(aside));
            store.Commit(World(stage: 9));
        }

        Assert.Equal(earlier, File.ReadAllBytes(aside));
        Assert.Equal(Mended("earlier"), Files(folder));
        using var next = new LocalDeviceStore(folder);
        Assert.Equal(("{\"stage\":9}", null), (next.Read("player_world"), next.SetAsidePath));
    }

    /// <summary>
    /// A store cut short is mended from its copy and goes on as the same game: its next state replaces the copy, and
    /// nothing takes the copy for another game's.
    /// </summary>
    [Fact]
    public void A_store_cut_short_is_mended_from_its_copy_and_its_next_state_replaces_the_copy()
    {
        var folder = Folder("cut");
        Play(folder, stage: 4);
        var store = File.ReadAllBytes(StoreIn(folder));
        File.WriteAllBytes(StoreIn(folder), store[..(store.Length / 2 + 100)]);

        using (var mended = new LocalDeviceStore(folder))
        {
            Assert.Equal(("{\"stage\":4}", true), (mended.Read("player_world"), mended.SetAsidePath is not null));
            mended.Commit(World(stage: 5));
        }

        Assert.Equal(Mended("damaged"), Files(folder));
        File.Delete(StoreIn(folder));
        using var fromCopy = new LocalDeviceStore(folder);
        Assert.Equal("{\"stage\":5}", fromCopy.Read("player_world"));
    }

    /// <summary>
    /// What stands beside the copy belongs to another game: the store of another installation with its key, or one
    /// sealed with this key that another game began. The store opens as it stands, and the copy is kept under a name of
    /// its own, whole, rather than replaced by a state that is not of its game.
    /// </summary>
    [Theory]
    [InlineData("store and key of another installation", "saves.db.unreadable-1", AsideKind.Unreadable, false)]
    [InlineData("another game under the same key", "saves.db.another-game-1", AsideKind.AnotherGame, true)]
    public void A_copy_is_never_replaced_by_another_games_state(string swap, string keptAs, AsideKind kind, bool hasKey)
    {
        var ours = Folder("ours");
        Play(ours, stage: 6);
        var copy = File.ReadAllBytes(CopyIn(ours));
        var theirs = Folder("theirs");
        if (swap == "another game under the same key")
        {
            File.Copy(StoreIn(ours) + ".key", StoreIn(theirs) + ".key");
            using var database = new SealedDatabase(StoreIn(theirs));
            var another = new StoreGeneration("another", 40);
            database.Write(World(stage: 2), stamp: (StoreGeneration.EntryName, another.Text));
        }
        else
        {
            Play(theirs, stage: 2);
        }

        foreach (var suffix in (string[])["", ".key"])
        {
            File.Copy(StoreIn(theirs) + suffix, StoreIn(ours) + suffix, overwrite: true);
        }

        using (var store = new LocalDeviceStore(ours))
        {
            Assert.Equal(("{\"stage\":2}", null), (store.Read("player_world"), store.SetAsidePath));
            store.Commit(World(stage: 3));
            Assert.Equal(new KeptAside(kind, Path.Combine(ours, keptAs)), store.KeptAside.Single());
        }

        Assert.Equal(copy, File.ReadAllBytes(Path.Combine(ours, keptAs)));
        Assert.Equal(hasKey, File.Exists(Path.Combine(ours, keptAs + ".key")));
        Assert.Contains(_warnings, line => line.Contains(keptAs));
        using var next = new LocalDeviceStore(ours);
        Assert.Equal(("{\"stage\":3}", null), (next.Read("player_world"), next.SetAsidePath));
    }

    /// <summary>
    /// A copy that holds a later state of this game than the open store, as a sync tool brings from where the game went
    /// on while this start has written nothing yet, is kept as it is; the next start takes it back.
    /// </summary>
    [Fact]
    public void A_copy_of_a_later_state_is_not_replaced_by_an_earlier_one()
    {
        var here = Folder("here");
        Play(here, stage: 1);
        var further = CopyOf(here, "further");
        for (var stage = 2; stage <= 4; stage++)
        {
            Play(further, stage);
        }

        var later = File.ReadAllBytes(CopyIn(further));
        using (var store = new LocalDeviceStore(here))
        {
            File.Copy(CopyIn(further), CopyIn(here), overwrite: true);
            Assert.Empty(store.KeptAside);
        }

        Assert.Equal(later, File.ReadAllBytes(CopyIn(here)));
        using var next = new LocalDeviceStore(here);
        Assert.Equal("{\"stage\":4}", next.Read("player_world"));
    }

    /// <summary>
    /// One data folder played on in two places from the same state, as a folder copied to a second machine or kept in
    /// step by a sync tool is, and brought together again with the store of one place and the copy of the other: the
    /// store goes on as it stands, and the other place's progress is kept whole under a name that says what it is,
    /// with its key, and opens as it was played there. Neither replaces the other, however far each went.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 5)]
    [InlineData(true, 5, 3)]
    [InlineData(false, 3, 5)]
    [InlineData(false, 5, 3)]
    public void Progress_played_in_two_places_is_never_lost_when_the_folder_meets_again(
        bool isStoreFromThere,
        int playedHere,
        int playedThere
    )
    {
        var (here, there) = PlayedInTwoPlaces(playedHere, playedThere);
        var (storeFrom, copyFrom) = isStoreFromThere ? (there, here) : (here, there);
        var (goesOn, kept) = isStoreFromThere ? (playedThere, playedHere) : (playedHere, playedThere);
        var brought = File.ReadAllBytes(CopyIn(copyFrom));
        if (storeFrom != here)
        {
            File.Copy(StoreIn(storeFrom), StoreIn(here), overwrite: true);
        }

        File.WriteAllBytes(CopyIn(here), brought);

        string aside;
        using (var store = new LocalDeviceStore(here))
        {
            Assert.Equal(($"{{\"stage\":{goesOn}}}", null), (store.Read("player_world"), store.SetAsidePath));
            aside = Assert.Single(store.KeptAside, entry => entry.Kind == AsideKind.PlayedElsewhere).Path;
            store.Commit(World(stage: goesOn));
        }

        AssertKeptWhole(here, aside, brought, kept);
        using var next = new LocalDeviceStore(here);
        Assert.Equal(($"{{\"stage\":{goesOn}}}", null), (next.Read("player_world"), next.SetAsidePath));
    }

    /// <summary>
    /// The other place's copy arrives while this start plays on, as a sync tool brings it: the next copy of this game
    /// keeps it aside, whole, rather than writing over it.
    /// </summary>
    [Theory]
    [InlineData(3, 5)]
    [InlineData(5, 3)]
    public void A_copy_played_on_elsewhere_that_arrives_during_play_is_kept_aside(int playedHere, int playedThere)
    {
        var (here, there) = PlayedInTwoPlaces(playedHere, playedThere);
        var brought = File.ReadAllBytes(CopyIn(there));
        string aside;
        using (var store = new LocalDeviceStore(here))
        {
            Assert.Empty(store.KeptAside);
            File.WriteAllBytes(CopyIn(here), brought);
            store.Commit(new Dictionary<string, string?> { ["player_world"] = null });
            aside = Assert.Single(store.KeptAside, entry => entry.Kind == AsideKind.PlayedElsewhere).Path;
        }

        AssertKeptWhole(here, aside, brought, playedThere);
    }

    /// <summary>A game played to stage 1, its folder copied, and each copy played on by itself.</summary>
    private (string Here, string There) PlayedInTwoPlaces(int playedHere, int playedThere)
    {
        var here = Folder("here");
        Play(here, stage: 1);
        var there = CopyOf(here, "there");
        for (var stage = 2; stage <= playedThere; stage++)
        {
            Play(there, stage);
        }

        for (var stage = 2; stage <= playedHere; stage++)
        {
            Play(here, stage);
        }

        return (here, there);
    }

    /// <summary>What is kept aside is the copy as it came, with a key that opens it as it was played.</summary>
    private void AssertKeptWhole(string folder, string aside, byte[] brought, int stage)
    {
        Assert.Equal((folder, "saves.db.played-elsewhere-1"), (Path.GetDirectoryName(aside), Path.GetFileName(aside)));
        Assert.Equal(brought, File.ReadAllBytes(aside));
        Assert.Contains(_warnings, line => line.Contains("played on elsewhere") && line.Contains(aside));
        var takenBack = Folder("taken back");
        File.Copy(aside, StoreIn(takenBack));
        File.Copy(aside + ".key", StoreIn(takenBack) + ".key");
        using var store = new LocalDeviceStore(takenBack);
        Assert.Equal(($"{{\"stage\":{stage}}}", null), (store.Read("player_world"), store.SetAsidePath));
    }

    /// <summary>
    /// A record removed, as deleting all data removes every one, is gone from the copy at once: lost with the store
    /// before the next copy was due, it would otherwise come back from the copy.
    /// </summary>
    [Fact]
    public void A_record_removed_never_comes_back_from_the_copy()
    {
        var folder = Folder("deleted");
        var crash = Folder("crash");
        using (var store = new LocalDeviceStore(folder))
        {
            store.Commit(World(stage: 8));
            store.Commit(new Dictionary<string, string?> { ["player_world"] = null, ["player_settings"] = "{}" });
            foreach (var suffix in (string[])[".key", ".good"])
            {
                File.Copy(StoreIn(folder) + suffix, StoreIn(crash) + suffix);
            }
        }

        using var afterCrash = new LocalDeviceStore(crash);
        Assert.Equal((null, "{}"), (afterCrash.Read("player_world"), afterCrash.Read("player_settings")));
    }

    /// <summary>
    /// A run killed before its journal was folded in leaves its latest saves in the journal alone. Kept aside by a
    /// take-back and then taken back in turn, the game comes back with them, and nothing of it stays behind.
    /// </summary>
    [Fact]
    public void A_game_killed_then_replaced_and_taken_back_comes_back_with_its_latest_saves()
    {
        var running = Folder("running");
        var killed = Folder("killed");
        using (var store = new LocalDeviceStore(running))
        {
            store.Commit(World(stage: 1));
            store.Commit(World(stage: 2));
            foreach (var path in Directory.GetFiles(running))
            {
                using var from = new FileStream(
                    path,
                    FileMode.Open,
                    FileAccess.Read,
                    FileShare.ReadWrite | FileShare.Delete
                );
                using var to = File.Create(Path.Combine(killed, Path.GetFileName(path)));
                from.CopyTo(to);
            }
        }

        Assert.Contains($"{LocalDeviceStore.FileName}-wal", Files(killed));
        var other = Folder("other");
        Play(other, stage: 7);
        foreach (var suffix in (string[])["", ".key", ".good"])
        {
            File.Copy(StoreIn(other) + suffix, $"{StoreIn(killed)}.earlier-1{suffix}");
        }

        TakeBack.Ask(StoreIn(killed), $"{StoreIn(killed)}.earlier-1");
        using (var store = new LocalDeviceStore(killed))
        {
            Assert.Equal("{\"stage\":7}", store.Read("player_world"));
        }

        TakeBack.Ask(StoreIn(killed), $"{StoreIn(killed)}.replaced-1");
        using (var store = new LocalDeviceStore(killed))
        {
            Assert.Equal(("{\"stage\":2}", null), (store.Read("player_world"), store.SetAsidePath));
        }

        Assert.DoesNotContain(
            Files(killed),
            name => name.StartsWith($"{LocalDeviceStore.FileName}.replaced-1", StringComparison.Ordinal)
        );
    }

    /// <summary>One start of the game that gets as far as <paramref name="stage"/> and quits.</summary>
    private static void Play(string folder, int stage)
    {
        using var store = new LocalDeviceStore(folder);
        store.Commit(new Dictionary<string, string?> { ["player_settings"] = "{\"music\":false}" });
        store.Commit(World(stage));
    }

    private static Dictionary<string, string?> World(int stage) =>
        new() { ["player_world"] = $"{{\"stage\":{stage}}}" };

    private static string[] Files(string folder) =>
        [.. Directory.GetFiles(folder).Select(path => Path.GetFileName(path)!).Order(StringComparer.Ordinal)];

    private static string StoreIn(string folder) => Path.Combine(folder, LocalDeviceStore.FileName);

    private static string CopyIn(string folder) => $"{StoreIn(folder)}.good";

    /// <summary>The folder as a copy of it, made elsewhere, holds it: the game written from there is another place's.</summary>
    private string CopyOf(string folder, string name)
    {
        var copy = Folder(name);
        foreach (var path in Directory.GetFiles(folder))
        {
            File.Copy(path, Path.Combine(copy, Path.GetFileName(path)));
        }

        return copy;
    }

    private string Folder(string name) => Directory.CreateDirectory(Path.Combine(Scratch, name)).FullName;
}
