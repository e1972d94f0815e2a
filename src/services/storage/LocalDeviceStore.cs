using System.Diagnostics;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace Runtime.Services;

/// <summary>The device store as a file in the data folder, read whole at the start.</summary>
public sealed class LocalDeviceStore : IDeviceStore, IDisposable
{
    public const string FileName = "saves.db";

    // What the system refuses, rather than what the file holds: the store may be fine, and must stay where it is.
    private static readonly int[] UnreachableCodes =
    [
        3, // permission denied
        5, // busy
        6, // locked
        7, // out of memory
        8, // read-only
        10, // input or output error
        13, // full
        14, // cannot open
    ];

    private const int InputOutput = 10;
    private const int Full = 13;

    // What Linux and macOS call a full disk.
    private const int NoSpace = 28;

    /// <summary>The store as it was at the last clean check, at most this long ago while the game runs.</summary>
    public static readonly TimeSpan CopyInterval = TimeSpan.FromMinutes(3);

    private readonly SealedDatabase _database;
    private readonly string _path;
    private readonly Dictionary<string, string> _entries;
    private readonly string _writer;
    private readonly List<KeptAside> _keptAside = [];
    private StoreGeneration? _generation;
    private long? _copiedAt;
    private bool _isCopyDue;
    private bool _isRefused;

    /// <summary>Loads the database engine and the cipher's library, which the first store would wait for. Any thread.</summary>
    public static void Prepare()
    {
        _ = AesGcm.IsSupported;
        new SqliteConnection().Dispose();
    }

    /// <summary>
    /// Opens the store and checks it whole. Where it is damaged, every entry that still opens is kept, and what is
    /// missing is taken from the last good copy; the damaged file is kept aside, once, and the store is made anew.
    /// </summary>
    /// <exception cref="IOException">The folder or the file cannot be used now, or another program holds it.</exception>
    public LocalDeviceStore(string dataFolder)
    {
        _path = Path.Combine(dataFolder, FileName);
        _writer = StoreGeneration.WriterOf(dataFolder);
        if (TakeBack.Swap(_path) is { } replaced)
        {
            _keptAside.Add(new KeptAside(AsideKind.Replaced, replaced));
        }

        RefuseUnreadable($"{_path}.key", "the key of your saves");
        RefuseUnreadable(CopyPath, "the last good copy of your saves");
        OwnerOnlyFile.Narrow(CopyPath);
        _database = new SealedDatabase(_path, isHeld: true);
        MoveJournalFoldersAside(_path);
        UnwritableFile = JournalRights.Mend(_path);
        MendLog(_path);

        List<string> unopened = [];
        try
        {
            if (_database.IsBlockedByFolder)
            {
                throw new ServiceException($"A folder stands where {FileName} or its key belongs.");
            }

            // A file cut short is not even read: SQLite would take it for a new one and write over it.
            var isCutShort = _database.IsCutShort;
            var isSound = !isCutShort && _database.IsSound();
            var isWhole = false;
            var entries = isCutShort ? [] : _database.ReadEach(unopened, out isWhole);
            isSound &= isWhole;

            // The settings are stored at the first start and never removed, so a store with a key is never empty.
            if (isSound && unopened.Count == 0 && (entries.Count > 0 || !_database.HasKey))
            {
                _generation = StoreGeneration.TakeFrom(entries);
                _entries = _database.HasKey ? TakeBackLaterCopy(entries) : entries;
            }
            else
            {
                _entries = Mend(entries, unopened, isSound);
            }
        }
        catch (ServiceException failure)
            when (failure.InnerException is not SqliteException { SqliteErrorCode: var code }
                || !UnreachableCodes.Contains(code)
            )
        {
            Log.Warning($"[SaveLoad] {FileName} cannot be read: {failure.Message}");
            _entries = Mend([], [], isSound: false);
        }
        catch (ServiceException failure) when (failure.InnerException is SqliteException { SqliteErrorCode: var code })
        {
            _database.Dispose();
            throw new ServiceException(Unreachable(code, dataFolder), failure);
        }
    }

    /// <summary>
    /// A key or a good copy that is there but may not be read is not lost, and nothing may be set aside for it: it
    /// belongs to another user, as the files that a start with sudo wrote do. The player is told how to give it back.
    /// </summary>
    /// <exception cref="ServiceException">The file cannot be read by this user.</exception>
    private static void RefuseUnreadable(string path, string what)
    {
        if (!File.Exists(path))
        {
            return;
        }

        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1);
        }
        catch (UnauthorizedAccessException)
        {
            var fix = OperatingSystem.IsWindows()
                ? "Give your user the right to read it in the file's properties"
                : $"Give it back to yourself, with the other files that start wrote, with: sudo chown -R "
                    + $"{Environment.UserName} \"{Path.GetDirectoryName(path)}\"";
            throw new ServiceException(
                $"The game cannot read {what}, {path}: it belongs to another user, as it does after the game was "
                    + $"started once as administrator or with sudo. Your saves are safe. {fix}, then start the game "
                    + "again."
            );
        }
    }

    /// <summary>Why the store cannot be used now, in the player's words. The store itself may be fine.</summary>
    private static string Unreachable(int code, string folder) =>
        code switch
        {
            13 =>
                $"The disk is full, so the game cannot open its saves in {folder}. Free some space, then start it again.",
            3 or 8 =>
                $"The saves in {folder} are write-protected or belong to another user, so the game cannot open them.",
            5 or 6 => $"Another program is using the saves in {folder}. Close it, then start the game again.",
            7 => "There is not enough memory to open the saves. Close other programs, then start the game again.",
            _ => $"The saves in {folder} cannot be read or written: the disk may be failing or disconnected.",
        };

    /// <summary>The last good copy of the store, checked before it was made; it shares the store's key.</summary>
    public string CopyPath => $"{_path}.good";

    /// <summary>
    /// The entries that did not open at this start, and now start afresh. The store as it was is kept under
    /// <see cref="SetAsidePath"/>, and the rest holds.
    /// </summary>
    public IReadOnlyList<string> ResetKeys { get; private set; } = [];

    /// <summary>Every change of a commit is a step, and so is the commit itself.</summary>
    public FaultSwitch Faults { get; } = new("device store");

    /// <summary>The SQLite result code that a failing step fails with, such as 13 for a full disk; 0 for none.</summary>
    public int FaultCode { get; set; }

    public string? SetAsidePath { get; private set; }

    public string? UnwritableFile { get; private set; }

    public IReadOnlyList<KeptAside> KeptAside => _keptAside;

    public bool IsStartedAfresh { get; private set; }

    public string? Read(string key) => _entries.GetValueOrDefault(key);

    public void TakeBackAtNextStart(KeptAside kept) => TakeBack.Ask(_path, kept.Path);

    /// <summary>The names of every entry, for tools that look at a whole store.</summary>
    public IEnumerable<string> Names => _entries.Keys;

    /// <summary>
    /// The entries that did not open at this start, or were lost with the file's structure, and were taken back from
    /// the last good copy. The store as it was is kept under <see cref="SetAsidePath"/>.
    /// </summary>
    public IReadOnlyList<string> RestoredKeys { get; private set; } = [];

    /// <summary>Which game the store holds and how far along it is; null until the first commit of a new store.</summary>
    internal StoreGeneration? Generation => _generation;

    /// <summary>
    /// After a refused commit, the next begins on a connection of its own, with the files beside the store mended again:
    /// SQLite keeps what it found when it opened them, so a file that the player has made writable since would not
    /// count until the next start. The commit that failed was rolled back whole, and one made twice stores the same.
    /// </summary>
    public void Commit(IReadOnlyDictionary<string, string?> changes)
    {
        try
        {
            if (_isRefused)
            {
                _database.Reconnect();
                JournalRights.Mend(_path);
            }

            var next = _generation?.Next(_writer) ?? StoreGeneration.First(_writer);
            _database.Write(changes, Step, (StoreGeneration.EntryName, next.Text));
            _generation = next;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            _isRefused = true;
            UnwritableFile = JournalRights.FindBlocking(_path);
            if (failure is not IOException)
            {
                throw new ServiceException($"{FileName}: {failure.Message}", failure);
            }

            throw;
        }

        // What the player deleted must not come back from a copy that still holds it, should the store be damaged.
        (_isRefused, UnwritableFile, _isCopyDue) = (false, null, true);
        if (_copiedAt is not { } at || Stopwatch.GetElapsedTime(at) >= CopyInterval || Removes(changes))
        {
            KeepGoodCopy();
        }

        foreach (var (key, text) in changes)
        {
            if (text is null)
            {
                _entries.Remove(key);
            }
            else
            {
                _entries[key] = text;
            }
        }
    }

    private bool Removes(IReadOnlyDictionary<string, string?> changes)
    {
        foreach (var (key, text) in changes)
        {
            if (text is null && _entries.ContainsKey(key))
            {
                return true;
            }
        }

        return false;
    }

    public void Dispose()
    {
        if (_isCopyDue)
        {
            KeepGoodCopy();
        }

        _database.Dispose();
    }

    /// <summary>
    /// Copies the store aside once SQLite has found it sound, so that a later fault costs no more than the time since.
    /// A copy that cannot be made costs nothing now: the last one stays, and the next commit tries again.
    /// </summary>
    private void KeepGoodCopy()
    {
        _copiedAt = Stopwatch.GetTimestamp();
        try
        {
            if (!MakeWayForCopy())
            {
                return;
            }

            if (_database.BackUpTo(CopyPath))
            {
                _isCopyDue = false;
            }
            else
            {
                Log.Warning($"[SaveLoad] {FileName} is damaged; the copy of it from before is kept.");
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ServiceException)
        {
            Log.Warning($"[SaveLoad] No copy of {FileName} could be kept: {failure.Message}");
        }
    }

    /// <summary>
    /// Keeps every entry that opened and takes the others from the last good copy, in a store made anew, so that the
    /// damage is met once. The damaged file is kept aside. With neither, the store is set aside whole.
    /// </summary>
    /// <param name="isSound">
    /// Whether the file's structure held. Where it did not, a value read from it may come from a page that was no
    /// longer in use, so the copy's value is taken before it.
    /// </param>
    private Dictionary<string, string> Mend(Dictionary<string, string> opened, List<string> unopened, bool isSound)
    {
        var copy = ReadGoodCopy();
        if (opened.Count == 0 && copy.Count == 0)
        {
            Dictionary<string, string> fresh = [];
            SetAsidePath = SetAsideOrKeep(() =>
            {
                var aside = _database.SetAside();
                try
                {
                    fresh = _database.ReadAll();
                }
                catch (ServiceException)
                {
                    _database.TakeBack(aside, keepsKey: false);
                    throw;
                }

                return aside;
            });
            IsStartedAfresh = true;
            Log.Warning(
                $"[SaveLoad] The saves cannot be read and were kept as {SetAsidePath}, with whatever good copy they had, "
                    + "which cannot be read either."
            );
            return fresh;
        }

        // An earlier state of the game than its copy, as well as damaged, gives way to the copy wherever both hold a record.
        var isEarlier =
            GenerationOf(copy) is { } copied && GenerationOf(opened) is { } held && copied.IsLaterThan(held);
        var (first, over) = isSound && !isEarlier ? (copy, opened) : (opened, copy);
        var mended = new Dictionary<string, string>(first);
        foreach (var (name, text) in over)
        {
            mended[name] = text;
        }

        RestoredKeys =
        [
            .. copy.Keys.Where(name =>
                name != StoreGeneration.EntryName && opened.GetValueOrDefault(name) != mended[name]
            ),
        ];
        ResetKeys = [.. unopened.Where(name => name != StoreGeneration.EntryName && !mended.ContainsKey(name))];
        SetAsidePath = Rewrite(mended);
        _generation = StoreGeneration.TakeFrom(mended);
        Log.Warning(
            $"[SaveLoad] {FileName} was damaged and was kept as {SetAsidePath}. Taken from the copy: "
                + $"{string.Join(", ", RestoredKeys)}; started afresh: {string.Join(", ", ResetKeys)}."
        );
        return mended;
    }

    /// <summary>
    /// A store that holds an earlier state of this game than its good copy does, as a sync tool or a backup that put
    /// the file back leaves it, or a disk that lost the last commits of the log while the copy, flushed, held: the copy
    /// is taken back whole, and the store as it was is kept aside. Anything else is kept as it opened.
    /// </summary>
    private Dictionary<string, string> TakeBackLaterCopy(Dictionary<string, string> entries)
    {
        if (!File.Exists(CopyPath))
        {
            return entries;
        }

        var copy = ReadGoodCopy();
        var held = _generation;
        var copied = GenerationOf(copy);

        // Played on elsewhere since the store was: the store goes on as it stands, and the copy is kept whole.
        if (copied is { } elsewhere && held is { } here && elsewhere.HasParted(here))
        {
            try
            {
                KeepCopyAside(AsideKind.PlayedElsewhere, hasKey: true, elsewhere);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                // The copy stays where it is, and no later state of either replaces it; the next copy tries again.
                Log.Warning($"[SaveLoad] The good copy of {FileName} could not be kept aside: {failure.Message}");
            }

            return entries;
        }

        // A store written before generations were kept, beside a copy that its key opens, is older than the copy.
        if (copied is null || (held is { } store && !copied.Value.IsLaterThan(store)))
        {
            return entries;
        }

        SetAsidePath = Rewrite(copy, "earlier");
        _keptAside.Add(new KeptAside(AsideKind.Earlier, SetAsidePath));
        _generation = StoreGeneration.TakeFrom(copy);
        Log.Warning(
            $"[SaveLoad] {FileName} held an earlier state of this game ({held?.ToString() ?? "no generation"}) than "
                + $"its good copy ({copied}), so the copy was taken back; the earlier state was kept as {SetAsidePath}."
        );
        return copy;
    }

    /// <summary>
    /// Whether the good copy may be replaced by the store as it stands: only by a later state of the same game, or by
    /// any where it was written before generations were kept. A copy of another game, or one that cannot be read, is
    /// moved to a name of its own first; a copy of a later state of this game stays, since the store holds less.
    /// </summary>
    private bool MakeWayForCopy()
    {
        if (!File.Exists(CopyPath))
        {
            return true;
        }

        var (opens, copied) = (false, (StoreGeneration?)null);
        try
        {
            using var copy = new SealedDatabase(CopyPath, $"{_path}.key", image: File.ReadAllBytes(CopyPath));
            List<string> unopened = [];
            var entries = copy.ReadEach(unopened, out _);
            (opens, copied) = (entries.Count > 0 || unopened.Count == 0, StoreGeneration.TakeFrom(entries));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Kept aside below, unread.
            Log.Warning($"[SaveLoad] The good copy of {FileName} cannot be read: {failure.Message}");
        }

        var now = _generation;
        if (opens && (copied is null || (now is { } held && (held == copied || held.IsLaterThan(copied.Value)))))
        {
            return true;
        }

        if (opens && now is { } store && copied!.Value.IsLaterThan(store))
        {
            Log.Warning(
                $"[SaveLoad] The good copy of {FileName} holds a later state ({copied}) than the store ({_generation}), "
                    + "so it is kept as it is."
            );
            return false;
        }

        var kind =
            !opens ? AsideKind.Unreadable
            : now is { } ours && copied!.Value.HasParted(ours) ? AsideKind.PlayedElsewhere
            : AsideKind.AnotherGame;
        KeepCopyAside(kind, hasKey: opens, copied);
        return true;
    }

    /// <summary>
    /// Moves the good copy to a name that says what it is, with a copy of the key where it opens with it, so that it can
    /// be played again under the store's names. The key's copy is written whole before the copy moves.
    /// </summary>
    private void KeepCopyAside(AsideKind kind, bool hasKey, StoreGeneration? copied)
    {
        var aside = _database.AsideName(
            kind switch
            {
                AsideKind.PlayedElsewhere => "played-elsewhere",
                AsideKind.AnotherGame => "another-game",
                _ => "unreadable",
            }
        );
        if (hasKey && File.Exists($"{_path}.key"))
        {
            SealedDatabase.CopyWhole($"{_path}.key", $"{aside}.key");
        }

        File.Move(CopyPath, aside);
        _keptAside.Add(new KeptAside(kind, aside));
        var what = kind switch
        {
            AsideKind.PlayedElsewhere => $"this game as played on elsewhere ({copied}) since the store ({_generation})",
            AsideKind.AnotherGame => $"another game's ({copied})",
            _ => "one that the store's key does not open",
        };
        Log.Warning($"[SaveLoad] The good copy beside {FileName} is {what}; it was kept as {aside}.");
    }

    /// <summary>Sets the store aside, with a copy of its key, and writes <paramref name="entries"/> in one made anew.</summary>
    private string Rewrite(Dictionary<string, string> entries, string kind = SealedDatabase.Damaged) =>
        SetAsideOrKeep(() =>
        {
            var aside = _database.SetAside(keepsKey: true, kind);
            try
            {
                _database.Write(entries.ToDictionary(entry => entry.Key, string? (entry) => entry.Value));
            }
            catch (ServiceException)
            {
                _database.TakeBack(aside, keepsKey: true);
                throw;
            }

            return aside;
        });

    private static StoreGeneration? GenerationOf(Dictionary<string, string> entries) =>
        StoreGeneration.Parse(entries.GetValueOrDefault(StoreGeneration.EntryName));

    /// <summary>
    /// Sets the damaged store aside, or leaves it as it was where the disk cannot take what that needs: the key's copy,
    /// the store made anew. The next start then meets the same damage, once there is room, rather than a store with
    /// nothing in it that would be set aside again.
    /// </summary>
    /// <exception cref="ServiceException">The store could not be set aside, and the game cannot go on without it.</exception>
    private string SetAsideOrKeep(Func<string> setAside)
    {
        try
        {
            return setAside();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[SaveLoad] {FileName} is damaged and could not be set aside: {failure.Message}");
            var folder = Path.GetDirectoryName(_path)!;
            throw new ServiceException(
                Unreachable(IsFull(failure) ? Full : InputOutput, folder),
                new SqliteException(failure.Message, IsFull(failure) ? Full : InputOutput)
            );
        }
    }

    /// <summary>Whether the system refused a write for want of room, in the words of any system the game runs on.</summary>
    private static bool IsFull(Exception failure) =>
        failure is SqliteException { SqliteErrorCode: Full }
        || failure.InnerException is SqliteException { SqliteErrorCode: Full }
        || failure.HResult is NoSpace or unchecked((int)0x80070070) or unchecked((int)0x80070027);

    /// <summary>What the last good copy holds, or nothing when there is none or it is damaged too.</summary>
    private Dictionary<string, string> ReadGoodCopy()
    {
        if (!File.Exists(CopyPath))
        {
            return [];
        }

        try
        {
            using var copy = new SealedDatabase(CopyPath, $"{_path}.key", image: File.ReadAllBytes(CopyPath));
            List<string> unopened = [];
            var isWhole = copy.IsSound();
            var entries = isWhole ? copy.ReadEach(unopened, out isWhole) : [];
            return isWhole && unopened.Count == 0 ? entries : [];
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[SaveLoad] The good copy of {FileName} cannot be read: {failure.Message}");
            return [];
        }
    }

    /// <summary>
    /// A folder where the journal belongs keeps SQLite from opening a sound store. A journal is never a folder, so nothing
    /// of the saves is in it.
    /// </summary>
    private static void MoveJournalFoldersAside(string path)
    {
        foreach (var journal in (string[])[$"{path}-wal", $"{path}-shm"])
        {
            try
            {
                if (FolderInTheWay.MoveAside(journal) is { } aside)
                {
                    Log.Warning(
                        $"[SaveLoad] A folder stood where the saves' journal belongs; it was moved to {aside}."
                    );
                }
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                throw new ServiceException(
                    $"The saves cannot be opened while the folder {journal} is there: remove it."
                );
            }
        }
    }

    /// <summary>Mends a bit flipped in the log, which SQLite would otherwise take for the end of it.</summary>
    private static void MendLog(string path)
    {
        try
        {
            if (WriteAheadLog.Mend($"{path}-wal", SealedDatabase.PageSize) is { } mended)
            {
                Log.Warning($"[SaveLoad] The journal of {FileName} was damaged; mended: {mended}.");
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // SQLite meets it as it stands.
            Log.Warning($"[SaveLoad] The journal of {FileName} could not be checked: {failure.Message}");
        }
    }

    private void Step()
    {
        try
        {
            Faults.Pass();
        }
        catch (ServiceException failure) when (FaultCode != 0)
        {
            throw new SqliteException(failure.Message, FaultCode);
        }
    }
}
