using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace Runtime.Services;

/// <summary>The device store as a file in the data folder, read whole at the start.</summary>
public sealed class LocalDeviceStore : IDeviceStore, IDisposable
{
    public const string FileName = "saves.db";

    // What the system refuses, rather than what the file holds: the store may be fine, and must stay where it is.
    private static readonly int[] Unreachable =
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

    private readonly SealedDatabase _database;
    private readonly Dictionary<string, string> _entries;

    /// <summary>Loads the database engine and the cipher's library, which the first store would wait for. Any thread.</summary>
    public static void Prepare()
    {
        _ = AesGcm.IsSupported;
        new SqliteConnection().Dispose();
    }

    /// <exception cref="IOException">The folder or the file cannot be used now, or another program holds it.</exception>
    public LocalDeviceStore(string dataFolder)
    {
        _database = new SealedDatabase(Path.Combine(dataFolder, FileName));
        MoveJournalFoldersAside(Path.Combine(dataFolder, FileName));

        List<string> unopened = [];
        try
        {
            if (_database.IsBlockedByFolder)
            {
                throw new ServiceException($"A folder stands where {FileName} or its key belongs.");
            }

            if (_database.IsCutShort)
            {
                throw new ServiceException($"{FileName} is cut short.");
            }

            // The settings are stored at the first start and never removed, so a store with a key is never empty.
            _entries = _database.ReadEach(unopened);
            if (_entries.Count == 0 && (_database.HasKey || unopened.Count > 0))
            {
                throw new ServiceException($"{FileName} has a key but holds nothing that opens.");
            }

            if (unopened.Count > 0)
            {
                KeepWhatOpens(unopened);
            }
        }
        catch (ServiceException failure)
            when (failure.InnerException is not SqliteException { SqliteErrorCode: var code }
                || !Unreachable.Contains(code)
            )
        {
            SetAsidePath = _database.SetAside();
            Log.Warning($"[SaveLoad] The saves cannot be read and were kept as {SetAsidePath}: {failure.Message}");
            _entries = _database.ReadAll();
        }
    }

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

    public string? Read(string key) => _entries.GetValueOrDefault(key);

    public void Commit(IReadOnlyDictionary<string, string?> changes)
    {
        _database.Write(changes, Step);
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

    public void Dispose() => _database.Dispose();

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

    /// <summary>Each entry is sealed whole, so one that opens is as it was written, and the others are dropped.</summary>
    private void KeepWhatOpens(List<string> unopened)
    {
        SetAsidePath = _database.CopyAside();
        _database.Write(unopened.ToDictionary(key => key, string? (_) => null));
        ResetKeys = unopened;
        Log.Warning(
            $"[SaveLoad] {string.Join(", ", unopened)} did not open and start afresh; the saves were kept as {SetAsidePath}."
        );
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
