namespace Runtime.Services;

/// <summary>What a store held after its <paramref name="Commit"/>th commit, without the generation it was sealed with.</summary>
public sealed record StoredState(long Commit, IReadOnlyDictionary<string, string> Entries);

/// <summary>
/// The states that a store has been in since its log was last emptied into its file, one after each commit that the log
/// holds, read from copies of the file with the log cut after that commit. For tools that check a store commit by
/// commit, as a crash may have left any of them: nothing here touches the store itself.
/// </summary>
public static class StoreHistory
{
    /// <summary>The states after <paramref name="since"/> commits, oldest first, the newest <paramref name="most"/> of them.</summary>
    /// <remarks>
    /// A file that has taken in part of the log already, as one does between the log's emptying and the next commit,
    /// holds pages of later states than the commits before in the log: only the last state is sound then, and only it
    /// is given. So a state given right after <paramref name="since"/> is the next commit's, and a gap is a gap.
    /// </remarks>
    /// <exception cref="ServiceException">A copy cannot be read.</exception>
    public static IReadOnlyList<StoredState> Read(string dataFolder, long since = 0, int most = int.MaxValue)
    {
        var path = Path.Combine(dataFolder, LocalDeviceStore.FileName);
        var file = File.ReadAllBytes(path);
        var log = File.Exists($"{path}-wal") ? File.ReadAllBytes($"{path}-wal") : [];
        var ends = WriteAheadLog.CommitEnds(log, SealedDatabase.PageSize);
        var scratch = Directory.CreateTempSubdirectory("saltmarket-history-").FullName;
        try
        {
            var copy = Path.Combine(scratch, LocalDeviceStore.FileName);
            File.Copy($"{path}.key", $"{copy}.key");
            StoredState At(int commits)
            {
                File.WriteAllBytes(copy, file);
                File.WriteAllBytes($"{copy}-wal", log.AsSpan(0, commits == 0 ? 0 : ends[commits - 1]).ToArray());
                File.Delete($"{copy}-shm");
                using var database = new SealedDatabase(copy);
                var entries = database.ReadAll();

                // A store not yet written to, or written before generations were kept, counts as none.
                return new StoredState(StoreGeneration.TakeFrom(entries)?.Number ?? 0, entries);
            }

            // A file that holds a later state than the log's first commit has taken in part of the log, and only the
            // last state is sound. SQLite's own commits, as the one that begins a new file, are no states of their own.
            var last = At(ends.Count);
            if (ends.Count > 0 && At(0).Commit > At(1).Commit)
            {
                return last.Commit > since ? [last] : [];
            }

            List<StoredState> states = [];
            for (var commits = ends.Count; commits >= 0 && states.Count < most; commits--)
            {
                var state = commits == ends.Count ? last : At(commits);
                if (state.Commit <= since)
                {
                    break;
                }

                if (states.Count == 0 || states[^1].Commit != state.Commit)
                {
                    states.Add(state);
                }
            }

            states.Reverse();
            return states;
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }
}
