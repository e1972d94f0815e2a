using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace Runtime.Services;

/// <summary>Named texts, encrypted, in one SQLite file. The key lies beside it. It opens on first use.</summary>
internal sealed class SealedDatabase(string path) : IDisposable
{
    private const int PageSize = 4096;

    private SqliteConnection? _connection;
    private Cipher? _cipher;

    private SqliteConnection Connection => _connection ??= Connect();

    private string KeyPath => $"{path}.key";

    /// <summary>
    /// Whether the file has lost its end, or everything though values were sealed for it. Such a file must not be
    /// opened, since SQLite takes a file shorter than a page for a new one and writes over it.
    /// </summary>
    public bool IsCutShort
    {
        get
        {
            var length = File.Exists(path) ? new FileInfo(path).Length : 0;
            return length % PageSize != 0 || (length == 0 && HasKey && !File.Exists($"{path}-wal"));
        }
    }

    /// <summary>Whether anything was ever sealed here.</summary>
    public bool HasKey => File.Exists(KeyPath);

    public string? Read(string name) => Select("name = $name", name).Select(entry => entry.Value).FirstOrDefault();

    public Dictionary<string, string> ReadAll(string prefix = "") =>
        Select("substr(name, 1, length($name)) = $name", prefix);

    /// <summary>Every entry that opens. Those that were altered, or sealed with another key, are named in <paramref name="unopened"/>.</summary>
    public Dictionary<string, string> ReadEach(List<string> unopened) =>
        Select("substr(name, 1, length($name)) = $name", "", unopened);

    /// <summary>Makes all the changes or none. A null text removes its entry.</summary>
    /// <param name="beforeStep">Runs before each change and before the commit, and may abort by throwing.</param>
    public void Write(IReadOnlyDictionary<string, string?> changes, Action? beforeStep = null) =>
        Guarded(() =>
        {
            using var transaction = Connection.BeginTransaction();

            // Each statement is prepared once and serves every change of its kind.
            using var replace = Connection.CreateCommand();
            replace.CommandText = "INSERT OR REPLACE INTO entries (name, value) VALUES ($name, $value)";
            var (replacedName, value) = (
                replace.Parameters.Add("$name", SqliteType.Text),
                replace.Parameters.Add("$value", SqliteType.Blob)
            );
            using var delete = Connection.CreateCommand();
            delete.CommandText = "DELETE FROM entries WHERE name = $name";
            var deletedName = delete.Parameters.Add("$name", SqliteType.Text);
            foreach (var (name, text) in changes)
            {
                beforeStep?.Invoke();
                if (text is null)
                {
                    deletedName.Value = name;
                    delete.ExecuteNonQuery();
                }
                else
                {
                    (replacedName.Value, value.Value) = (name, CipherFor(sealing: true).Seal(name, text));
                    replace.ExecuteNonQuery();
                }
            }

            beforeStep?.Invoke();
            transaction.Commit();
        });

    /// <summary>Whether a folder stands where the file or its key belongs, so that nothing there can be read.</summary>
    public bool IsBlockedByFolder => Directory.Exists(path) || Directory.Exists(KeyPath);

    /// <summary>A folder where the journal belongs, which SQLite cannot open, though the file itself may be sound.</summary>
    public string? JournalBlockedBy => ((string[])[$"{path}-wal", $"{path}-shm"]).FirstOrDefault(Directory.Exists);

    private static string[] Suffixes => ["-wal", "-shm", "", ".key"];

    /// <summary>
    /// Moves the file, with its key and its journal, to a new name that it returns, under which they stay together. A
    /// folder in the place of any of them goes with them. The next use starts afresh.
    /// </summary>
    public string SetAside()
    {
        Dispose();
        var aside = AsideName();
        foreach (var suffix in Suffixes)
        {
            if (File.Exists(path + suffix))
            {
                File.Move(path + suffix, aside + suffix);
            }
            else if (Directory.Exists(path + suffix))
            {
                Directory.Move(path + suffix, aside + suffix);
            }
        }

        return aside;
    }

    /// <summary>Copies the file, with its key and its journal, to a new name that it returns. Nothing here changes.</summary>
    public string CopyAside()
    {
        var aside = AsideName();
        foreach (var suffix in (string[])["", "-wal", ".key"])
        {
            if (File.Exists(path + suffix))
            {
                // Read beside the open database and the folder's lock, which hold the file too.
                using var from = new FileStream(
                    path + suffix,
                    FileMode.Open,
                    FileAccess.Read,
                    FileShare.ReadWrite | FileShare.Delete
                );
                using var to = new FileStream(aside + suffix, FileMode.CreateNew, FileAccess.Write);
                from.CopyTo(to);
            }
        }

        return aside;
    }

    private string AsideName() =>
        Enumerable
            .Range(1, int.MaxValue)
            .Select(n => $"{path}.damaged-{n}")
            .First(name => Suffixes.All(suffix => !Path.Exists(name + suffix)));

    public void Dispose()
    {
        _connection?.Dispose();
        _cipher?.Dispose();
        (_connection, _cipher) = (null, null);
    }

    private Dictionary<string, string> Select(string condition, string name, List<string>? unopened = null)
    {
        var entries = new Dictionary<string, string>();
        Guarded(() =>
        {
            using var command = Connection.CreateCommand();
            command.CommandText = $"SELECT name, value FROM entries WHERE {condition} ORDER BY name";
            command.Parameters.AddWithValue("$name", name);
            using var rows = command.ExecuteReader();
            while (rows.Read())
            {
                try
                {
                    entries[rows.GetString(0)] = CipherFor(sealing: false)
                        .Open(rows.GetString(0), rows.GetValue(1) as byte[]);
                }
                catch (CryptographicException) when (unopened is not null)
                {
                    unopened.Add(rows.GetString(0));
                }
            }
        });
        return entries;
    }

    private Cipher CipherFor(bool sealing) => _cipher ??= new Cipher(KeyPath, mayCreate: sealing);

    private SqliteConnection Connect()
    {
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Pooling = false,
            DefaultTimeout = 2,
        };
        var connection = new SqliteConnection(settings.ToString());
        try
        {
            connection.Open();
            using var command = connection.CreateCommand();

            // With a write-ahead log a commit is atomic without waiting for the disk, so saving costs no frame.
            command.CommandText = """
                PRAGMA page_size = 4096;
                PRAGMA journal_mode = WAL;
                PRAGMA synchronous = NORMAL;
                CREATE TABLE IF NOT EXISTS entries (name TEXT PRIMARY KEY, value BLOB NOT NULL) WITHOUT ROWID;
                """;
            command.ExecuteNonQuery();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private void Guarded(Action work)
    {
        try
        {
            work();
        }
        catch (Exception failure)
            when (failure is SqliteException or CryptographicException or UnauthorizedAccessException)
        {
            throw new ServiceException($"{Path.GetFileName(path)}: {failure.Message}", failure);
        }
    }
}
