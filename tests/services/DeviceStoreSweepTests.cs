using System.Runtime.ExceptionServices;

namespace Runtime.Tests;

/// <summary>
/// Every bit of a store that the game wrote and closed, flipped in turn, and the store opened, written and opened
/// again after each: what a failing disk or memory does to a player's saves.
/// </summary>
public sealed class DeviceStoreSweepTests : IDisposable
{
    // In memory where the system offers it: a hundred thousand small stores would wait on the disk.
    private readonly string _root = Directory.Exists("/dev/shm")
        ? Directory.CreateDirectory(Path.Combine("/dev/shm", $"saltmarket-sweep-{Guid.NewGuid():N}")).FullName
        : Directory.CreateTempSubdirectory("saltmarket-sweep-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void No_flipped_bit_of_a_closed_store_is_silent_stops_saving_or_costs_more_than_what_it_touched()
    {
        var pristine = Directory.CreateDirectory(Path.Combine(_root, "pristine")).FullName;
        using (var player = Player.Start())
        {
            player.Wait(3);
            player.Restart(whileClosed: () => CopyFiles(player.DataFolder, pristine));
        }

        var saves = Path.Combine(pristine, LocalDeviceStore.FileName);
        var bytes = File.ReadAllBytes(saves);
        Dictionary<string, string> before;
        using (var store = new LocalDeviceStore(CopyOf(pristine, "read")))
        {
            before = store.Names.ToDictionary(name => name, name => store.Read(name)!);
        }

        Assert.True(bytes.Length <= 4 * 4096 && before.Count >= 10, $"{bytes.Length} bytes, {before.Count} records");
        // Only the key and the good copy lie beside the store in each trial: nothing else in the folder touches it.
        var beside = ((string[])[".key", ".good"])
            .Select(suffix => (LocalDeviceStore.FileName + suffix, File.ReadAllBytes(saves + suffix)))
            .ToList();
        var counts = new int[Enum.GetValues<Outcome>().Length];
        List<string> examples = [];
        // Each flip that is noticed is meant to warn; thousands of those lines, written one at a time to a shared
        // terminal, would fill the run's log and hold every worker at the console's lock.
        var terminal = Console.Error;
        Console.SetError(TextWriter.Null);
        try
        {
            Sweep(bytes, beside, before, counts, examples);
        }
        finally
        {
            Console.SetError(terminal);
        }

        var figures =
            $"{bytes.Length * 8} flips of {bytes.Length} bytes: {counts[(int)Outcome.Silent]} silent, "
            + $"{counts[(int)Outcome.StopsSaving]} stop saving, {counts[(int)Outcome.LosesMore]} lose more than "
            + $"they touched, {counts[(int)Outcome.Noticed]} noticed and mended";
        TestContext.Current.TestOutputHelper?.WriteLine(figures);
        Assert.True(
            counts[(int)Outcome.Silent] + counts[(int)Outcome.StopsSaving] + counts[(int)Outcome.LosesMore] == 0,
            $"{figures}; {string.Join("; ", examples.Order().Take(12))}"
        );
    }

    /// <summary>
    /// Every bit flipped in turn, a folder to each worker. The workers are threads of their own, so that the pool's
    /// threads stay free for the tests that run beside the sweep.
    /// </summary>
    private void Sweep(
        byte[] bytes,
        List<(string Name, byte[] Content)> beside,
        Dictionary<string, string> before,
        int[] counts,
        List<string> examples
    )
    {
        var workers = Environment.ProcessorCount;
        ExceptionDispatchInfo? failure = null;
        var threads = Enumerable
            .Range(0, workers)
            .Select(worker => new Thread(() =>
            {
                try
                {
                    Trials(worker);
                }
                catch (Exception thrown)
                {
                    Interlocked.CompareExchange(ref failure, ExceptionDispatchInfo.Capture(thrown), null);
                }
            }))
            .ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        failure?.Throw();

        void Trials(int worker)
        {
            var folder = Directory.CreateDirectory(Path.Combine(_root, $"worker-{worker}")).FullName;
            var flipped = (byte[])bytes.Clone();
            for (var bit = worker; bit < bytes.Length * 8; bit += workers)
            {
                foreach (var path in Directory.GetFiles(folder))
                {
                    File.Delete(path);
                }

                foreach (var (name, content) in beside)
                {
                    File.WriteAllBytes(Path.Combine(folder, name), content);
                }

                flipped[bit / 8] ^= (byte)(1 << (bit % 8));
                File.WriteAllBytes(Path.Combine(folder, LocalDeviceStore.FileName), flipped);
                flipped[bit / 8] = bytes[bit / 8];
                var outcome = Open(folder, before);
                Interlocked.Increment(ref counts[(int)outcome]);
                if (outcome is not (Outcome.Whole or Outcome.Noticed))
                {
                    lock (examples)
                    {
                        examples.Add($"{outcome} at byte {bit / 8} bit {bit % 8}");
                    }
                }
            }
        }
    }

    private enum Outcome
    {
        Whole,
        Noticed,
        Silent,
        StopsSaving,
        LosesMore,
    }

    /// <summary>
    /// Opens the flipped store as a start would, then saves and starts again. What the player is told of is the records
    /// named as reset or taken back, or everything when the store was set aside whole.
    /// </summary>
    private static Outcome Open(string folder, Dictionary<string, string> before)
    {
        HashSet<string> lost;
        bool isMended;
        using (var store = new LocalDeviceStore(folder))
        {
            isMended = store.SetAsidePath is not null;
            lost = [.. before.Keys.Where(name => store.Read(name) != before[name])];
            HashSet<string> told = [.. store.ResetKeys, .. store.RestoredKeys];
            var isToldOfAll = store.IsStartedAfresh;
            if (lost.Count > 0 && !isToldOfAll && !lost.IsSubsetOf(told))
            {
                return Outcome.Silent;
            }

            if (lost.Count > 1)
            {
                return Outcome.LosesMore;
            }

            try
            {
                store.Commit(new Dictionary<string, string?> { ["sweep"] = "saved" });
            }
            catch (ServiceException)
            {
                return Outcome.StopsSaving;
            }
        }

        using var reopened = new LocalDeviceStore(folder);
        var isWhole =
            reopened.SetAsidePath is null
            && reopened.ResetKeys.Count == 0
            && reopened.RestoredKeys.Count == 0
            && reopened.Read("sweep") == "saved";
        return !isWhole ? Outcome.StopsSaving
            : isMended || before.Keys.Any(name => reopened.Read(name) != before[name]) ? Outcome.Noticed
            : Outcome.Whole;
    }

    private string CopyOf(string folder, string name)
    {
        var copy = Directory.CreateDirectory(Path.Combine(_root, name)).FullName;
        CopyFiles(folder, copy);
        return copy;
    }

    private static void CopyFiles(string from, string to)
    {
        foreach (var path in Directory.GetFiles(from))
        {
            if (Path.GetFileName(path) != "game.lock")
            {
                File.Copy(path, Path.Combine(to, Path.GetFileName(path)), overwrite: true);
            }
        }
    }
}
