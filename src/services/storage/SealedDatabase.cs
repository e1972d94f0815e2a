using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Runtime.Services;

/// <summary>Named texts, encrypted, in one SQLite file. The key lies beside it. It opens on first use.</summary>
/// <param name="keyPath">Where the key lies; beside the file unless another file's key seals this one too.</param>
/// <param name="image">
/// The file as it was read whole, for a copy kept aside: opened in memory, so that nothing reading it can change the
/// file or leave anything beside it. The file at <paramref name="path"/> is not touched.
/// </param>
/// <param name="isHeld">
/// Held whole from the first read to the close, for a file that no other program may use meanwhile. The log's index
/// then lies in memory rather than in a -shm file beside it.
/// </param>
internal sealed class SealedDatabase(string path, string? keyPath = null, byte[]? image = null, bool isHeld = false)
    : IDisposable
{
    /// <summary>The size of every page of the file and of its log.</summary>
    public const int PageSize = 4096;

    // What SQLite says of a file whose structure is damaged, or that is no database at all. A plain error, in a file
    // that only this class writes, is a schema that no longer reads as it was written.
    private const int Error = 1;
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    private SqliteConnection? _connection;
    private Cipher? _cipher;

    // The file's own bytes are read through a handle of its own, closed only after the connection: on Linux and macOS a
    // process's locks on a file go with the first of its handles to close, so one closed while SQLite holds the file
    // would let another program in, which may fold the log into the file and remove it while this connection goes on
    // writing to the log it has open.
    private FileStream? _file;

    static SealedDatabase()
    {
        // Loads the engine and, before its first connection, stops it counting every allocation under a lock of the
        // whole process: nothing here reads the counts, and each statement takes that lock for every block it uses.
        new SqliteConnection().Dispose();
        _ = raw.sqlite3_config(raw.SQLITE_CONFIG_MEMSTATUS, 0);
    }

    private SqliteConnection Connection => _connection ??= Connect();

    private string KeyPath => keyPath ?? $"{path}.key";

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

    /// <summary>
    /// Every entry that opens. Those that were altered, or sealed with another key, are named in
    /// <paramref name="unopened"/>. Where the file's structure gives way part of the way through, what came before
    /// is given and <paramref name="isWhole"/> is false.
    /// </summary>
    public Dictionary<string, string> ReadEach(List<string> unopened, out bool isWhole)
    {
        var entries = new Dictionary<string, string>();
        try
        {
            // Every row, whatever its name reads as: a damaged one may read as a number or as bytes.
            Select("$name IS NOT NULL", "", unopened, entries);
            isWhole = true;
        }
        catch (ServiceException failure) when (IsDamage(failure))
        {
            isWhole = false;
        }

        return entries;
    }

    /// <summary>Whether SQLite finds every page, link and entry of the file where it belongs.</summary>
    /// <exception cref="ServiceException">The file cannot be reached, which says nothing of what it holds.</exception>
    public bool IsSound() => IsSound(() => Connection, () => image ?? ReadHeader());

    /// <summary>
    /// Copies the file, as it stands after the last commit, to <paramref name="copyPath"/>, whole or not at all, where
    /// SQLite finds the copy sound. The copy shares this file's key.
    /// </summary>
    /// <returns>Whether the copy was sound and took the place of the last one; the last one stays where it was not.</returns>
    /// <remarks>
    /// SQLite hands over every page as its last commit left them, log and file together, and the copy is checked whole
    /// in memory before it is written, so that what is kept is what was checked. It is marked as a file with no log,
    /// so that it can be read without anything beside it, and flushed before it takes the place of the last one.
    /// </remarks>
    public bool BackUpTo(string copyPath) =>
        Guarded(() =>
        {
            var copy = Serialize();
            if (!HasSoundHeader(copy))
            {
                return false;
            }

            (copy[18], copy[19]) = (1, 1);
            using (var opened = ConnectTo(copy))
            {
                if (!IsSound(() => opened, () => copy))
                {
                    return false;
                }
            }

            var draft = $"{copyPath}.new";
            try
            {
                using (var written = OwnerOnlyFile.Create(draft))
                {
                    written.Write(copy);
                    written.Flush(flushToDisk: true);
                }

                File.Move(draft, copyPath, overwrite: true);
                return true;
            }
            catch
            {
                // A draft that a full disk cut short is of no use, and takes room that saving needs.
                try
                {
                    File.Delete(draft);
                }
                catch (IOException) { }

                throw;
            }
        });

    /// <summary>Every page of the file, read through SQLite, so that what the log holds counts as written.</summary>
    private byte[] Serialize()
    {
        var pages = raw.sqlite3_serialize(Connection.Handle, "main", out var size, 0);
        if (pages == IntPtr.Zero && size == 0)
        {
            return [];
        }

        if (pages == IntPtr.Zero)
        {
            throw new SqliteException($"{Path.GetFileName(path)} could not be read whole.", raw.SQLITE_NOMEM);
        }

        try
        {
            var copy = new byte[size];
            Marshal.Copy(pages, copy, 0, copy.Length);
            return copy;
        }
        finally
        {
            raw.sqlite3_free(pages);
        }
    }

    private bool IsSound(Func<SqliteConnection> connection, Func<byte[]> header)
    {
        try
        {
            return Guarded(() =>
            {
                using var command = connection().CreateCommand();
                command.CommandText = "PRAGMA integrity_check(1)";
                return command.ExecuteScalar() as string == "ok" && HasSoundHeader(header());
            });
        }
        catch (ServiceException failure) when (IsDamage(failure))
        {
            return false;
        }
    }

    /// <summary>Whether a failure means that the file's structure is damaged, rather than that it cannot be reached.</summary>
    public static bool IsDamage(ServiceException failure) =>
        failure.InnerException is SqliteException { SqliteErrorCode: Error or Corrupt or NotADatabase }
        || failure.InnerException is InvalidCastException or InvalidOperationException;

    /// <summary>Makes all the changes or none. A null text removes its entry.</summary>
    /// <param name="beforeStep">Runs before each change and before the commit, and may abort by throwing.</param>
    /// <param name="stamp">An entry that goes with every commit, such as the store's generation; it is no step.</param>
    public void Write(
        IReadOnlyDictionary<string, string?> changes,
        Action? beforeStep = null,
        (string Name, string Text)? stamp = null
    ) =>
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

            if (stamp is { } given)
            {
                (replacedName.Value, value.Value) = (given.Name, CipherFor(sealing: true).Seal(given.Name, given.Text));
                replace.ExecuteNonQuery();
            }

            beforeStep?.Invoke();
            transaction.Commit();
            _cipher?.KeepFile();
        });

    /// <summary>Whether a folder stands where the file or its key belongs, so that nothing there can be read.</summary>
    public bool IsBlockedByFolder => Directory.Exists(path) || Directory.Exists(KeyPath);

    // The good copy goes with the file only where the key does: it opens with that key alone.
    private static string[] Suffixes => ["-wal", "-shm", "", ".key", ".good"];

    private static IEnumerable<string> Moved(bool keepsKey) =>
        Suffixes.Where(suffix => !keepsKey || suffix is not (".key" or ".good"));

    /// <summary>
    /// Moves the file, with its key and its journal, to a new name that it returns, under which they stay together. A
    /// folder in the place of any of them goes with them. The next use starts afresh. Nothing moves unless all of it
    /// does: what fails on the way, as a full disk fails the key's copy, leaves everything where it was.
    /// </summary>
    /// <param name="keepsKey">The key is copied rather than moved, for a new file that holds what could be saved.</param>
    /// <param name="kind">What the file is, in its new name; see <see cref="AsideName"/>.</param>
    public string SetAside(bool keepsKey = false, string kind = Damaged)
    {
        Dispose();
        var aside = AsideName(kind);

        // The copy is written whole before anything moves: a file kept aside without its key never opens again.
        if (keepsKey && File.Exists(KeyPath))
        {
            CopyWhole(KeyPath, aside + ".key");
        }

        List<string> moved = [];
        try
        {
            foreach (var suffix in Moved(keepsKey))
            {
                if (File.Exists(path + suffix))
                {
                    File.Move(path + suffix, aside + suffix);
                }
                else if (Directory.Exists(path + suffix))
                {
                    Directory.Move(path + suffix, aside + suffix);
                }
                else
                {
                    continue;
                }

                moved.Add(suffix);
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            PutBack(aside, moved, keepsKey);
            throw;
        }

        return aside;
    }

    /// <summary>
    /// Undoes <see cref="SetAside"/> where the new file could not be begun: whatever was begun in its place is removed,
    /// and what was set aside goes back, so that the next start meets the same damage.
    /// </summary>
    public void TakeBack(string aside, bool keepsKey)
    {
        Dispose();
        var moved = Moved(keepsKey).ToList();
        foreach (var suffix in moved.Where(suffix => suffix != ".good" && File.Exists(path + suffix)))
        {
            File.Delete(path + suffix);
        }

        PutBack(aside, moved, keepsKey);
    }

    private void PutBack(string aside, IEnumerable<string> moved, bool keepsKey)
    {
        foreach (var suffix in moved)
        {
            if (File.Exists(aside + suffix))
            {
                File.Move(aside + suffix, path + suffix);
            }
            else if (Directory.Exists(aside + suffix))
            {
                Directory.Move(aside + suffix, path + suffix);
            }
        }

        if (keepsKey)
        {
            File.Delete(aside + ".key");
        }
    }

    /// <summary>A copy that is there whole, flushed to the disk, or not at all; only its owner may read it.</summary>
    public static void CopyWhole(string from, string to)
    {
        try
        {
            using var source = new FileStream(from, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            using var copy = OwnerOnlyFile.Create(to);
            source.CopyTo(copy);
            copy.Flush(flushToDisk: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(to);
            }
            catch (IOException) { }

            throw;
        }
    }

    /// <summary>What a file set aside for damage is called: saves.db.damaged-N.</summary>
    public const string Damaged = "damaged";

    /// <summary>
    /// The first name of the form saves.db.KIND-N under which nothing of a store lies yet. The kind says what the file
    /// is (damaged, an earlier state, a copy played on elsewhere), so that a player looking in the folder knows it.
    /// </summary>
    public string AsideName(string kind = Damaged) =>
        Enumerable
            .Range(1, int.MaxValue)
            .Select(n => $"{path}.{kind}-{n}")
            .First(name => Suffixes.All(suffix => !Path.Exists(name + suffix)));

    public void Dispose()
    {
        Reconnect();
        _cipher?.KeepFile();
        _cipher?.Dispose();
        _cipher = null;
    }

    /// <summary>
    /// Closes the connection, so that the next use opens the file afresh and SQLite looks again at what lies beside it.
    /// The key stays as it was read: one made anew, where the file was lost meanwhile, would open nothing stored.
    /// </summary>
    public void Reconnect()
    {
        _connection?.Dispose();
        _connection = null;
        _file?.Dispose();
        _file = null;
    }

    private Dictionary<string, string> Select(
        string condition,
        string name,
        List<string>? unopened = null,
        Dictionary<string, string>? entries = null
    )
    {
        entries ??= [];
        Guarded(() =>
        {
            using var command = Connection.CreateCommand();
            command.CommandText = $"SELECT name, value FROM entries WHERE {condition} ORDER BY name";
            command.Parameters.AddWithValue("$name", name);
            using var rows = command.ExecuteReader();
            while (rows.Read())
            {
                // A damaged name may read as nothing, or as a number: it opens no value.
                var entry = rows.GetValue(0) as string ?? "";
                try
                {
                    entries[entry] = CipherFor(sealing: false).Open(entry, rows.GetValue(1) as byte[] ?? []);
                }
                catch (CryptographicException) when (unopened is not null)
                {
                    unopened.Add(entry);
                }
            }
        });
        return entries;
    }

    private Cipher CipherFor(bool sealing) => _cipher ??= new Cipher(KeyPath, mayCreate: sealing);

    private SqliteConnection Connect()
    {
        if (image is not null)
        {
            return ConnectTo(image);
        }

        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Pooling = false,
            DefaultTimeout = 2,
        };
        var connection = new SqliteConnection(settings.ToString());
        try
        {
            // SQLite makes its file as the umask allows, and its log and index beside it with the rights of the file.
            OwnerOnlyFile.Reserve(path);
            foreach (var beside in (string[])[$"{path}-wal", $"{path}-shm", $"{path}-journal", KeyPath])
            {
                OwnerOnlyFile.Narrow(beside);
            }

            connection.Open();

            using var command = connection.CreateCommand();
            if (isHeld && raw.sqlite3_db_readonly(connection.Handle, "main") == 0)
            {
                // Taken before the first read. A file that can only be read is shared as SQLite shares it: its log
                // needs the index beside it, since one in memory is begun with a write.
                command.CommandText = "PRAGMA locking_mode = EXCLUSIVE";
                command.ExecuteNonQuery();
            }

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

    /// <summary>A database in memory that holds <paramref name="pages"/> and only reads them.</summary>
    private static SqliteConnection ConnectTo(byte[] pages)
    {
        var connection = new SqliteConnection("Data Source=:memory:;Pooling=False");
        try
        {
            connection.Open();
            var held = raw.sqlite3_malloc64(Math.Max(pages.Length, 1));
            if (held == IntPtr.Zero)
            {
                throw new SqliteException("There is no memory to read the saves.", raw.SQLITE_NOMEM);
            }

            Marshal.Copy(pages, 0, held, pages.Length);

            // SQLite frees the pages with the connection, and at once when it refuses them.
            var result = raw.sqlite3_deserialize(
                connection.Handle,
                "main",
                held,
                pages.Length,
                pages.Length,
                raw.SQLITE_DESERIALIZE_FREEONCLOSE | raw.SQLITE_DESERIALIZE_READONLY
            );
            SqliteException.ThrowExceptionForRC(result, connection.Handle);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>The start of the file's first page on the disk, as much of it as there is.</summary>
    private byte[] ReadHeader()
    {
        _file ??= new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 0);
        var header = new byte[24];
        _file.Position = 0;
        return header[.._file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false)];
    }

    /// <summary>
    /// The fields of the first page that SQLite trusts without checking: read and write versions, reserved bytes and
    /// payload fractions. A flip there leaves the file readable but refuses every write, or reads pages wrongly.
    /// </summary>
    private static bool HasSoundHeader(byte[] header) =>
        header.Length >= 24
        && header[18] is 1 or 2
        && header[19] is 1 or 2
        && header[20] == 0
        && header.AsSpan(21, 3).SequenceEqual((byte[])[64, 32, 32]);

    private void Guarded(Action work) =>
        Guarded(() =>
        {
            work();
            return true;
        });

    private T Guarded<T>(Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception failure)
            when (failure
                    is SqliteException
                        or CryptographicException
                        or UnauthorizedAccessException
                        or InvalidCastException
                        or InvalidOperationException
            )
        {
            throw new ServiceException($"{Path.GetFileName(path)}: {failure.Message}", failure);
        }
    }
}
