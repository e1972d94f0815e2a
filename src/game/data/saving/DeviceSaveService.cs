using System.Text;
using System.Text.Json;

namespace Runtime.DataPlayer;

/// <summary>
/// Writes records to the device. Whatever is waiting goes in one transaction, and stays waiting if that fails.
/// </summary>
internal sealed class DeviceSaveService(
    IDeviceStore store,
    AppSettings settings,
    SaveLoadService[] collections,
    DiskRoom.Probe isFull
)
{
    private static readonly TimeSpan Throttle = TimeSpan.FromSeconds(2);

    // A refused write is tried again soon, on a store opened afresh, so that saving resumes once the player has freed
    // the disk or the file; not every frame, since each try opens the store again.
    private static readonly TimeSpan Retry = TimeSpan.FromSeconds(0.5);

    // How long saving must have worked before the warning goes: a disk that others fill and free by turns refuses
    // writes in short bursts between ones that land, and the warning holds across them.
    private static readonly TimeSpan Calm = TimeSpan.FromSeconds(5);

    // How often the disk's room is looked at during play. A write may still land on a full disk where the store's log
    // has room left over from before, for a while; the player is told of the full disk at once, not once it refuses.
    private static readonly TimeSpan RoomCheck = TimeSpan.FromSeconds(0.5);

    private readonly Dictionary<string, string?> _waiting = [];
    private readonly Dictionary<string, string?> _changes = [];
    private readonly List<(BasePlayerComponent Record, string Hash)> _staged = [];
    private readonly RecordText _text = new();
    private DateTimeOffset _lastSave;
    private DateTimeOffset _lastFailure;
    private DateTimeOffset _lastRoomCheck;
    private bool _isFailing;
    private Notices.Notice? _notice;
    private readonly KeptAsideNotice _keptAside = new(store);

    /// <summary>
    /// Whether two seconds have passed since the last write, or half a second since a refused one. A slow frame makes a
    /// write late by less than itself, never early. A clock that was set back counts as due, or nothing would be saved
    /// until it had caught up.
    /// </summary>
    public bool IsDue()
    {
        var since = (GameHost.Current.Clock.GetUtcNow() - _lastSave).Duration();
        return since >= (_isFailing ? Retry : Throttle);
    }

    /// <summary>Reads a record that belongs to the device. Null when it is absent or unreadable.</summary>
    public T? LoadLocal<T>(string key)
        where T : class
    {
        try
        {
            return store.Read(key) is { Length: > 0 } text ? JsonService.Deserialize<T>(text) : null;
        }
        catch (JsonException failure)
        {
            Log.Error($"[SaveLoad] {key} deserialize failed, falling back to default: {failure.Message}");
            return null;
        }
    }

    /// <summary>
    /// Looks at the room on the data folder's disk every half second, and warns as soon as it is full, as a refused
    /// write does: the next writes will be refused, and the warning holds until saving has worked with room again.
    /// </summary>
    public void WatchRoom()
    {
        var now = GameHost.Current.Clock.GetUtcNow();
        if ((now - _lastRoomCheck).Duration() < RoomCheck)
        {
            return;
        }

        _lastRoomCheck = now;
        if (isFull(GameHost.Current.Get<GameOptions>().DataFolder))
        {
            _lastFailure = now;
            TellPlayer();
        }
        else if (!_isFailing)
        {
            // Nothing may be waiting to be written, so the warning goes with room alone once the last write landed.
            WithdrawNotice(now);
        }
    }

    /// <summary>Tells the player of any store or copy kept under a name of its own that they have not been told of.</summary>
    public void TellKeptAside() => _keptAside.TellNew();

    /// <summary>Writes a record that belongs to the device, at once.</summary>
    public void SaveLocal<T>(string key, T record)
    {
        _waiting[key] = JsonService.Serialize(record);
        Commit();
    }

    /// <summary>Writes the marked collections whose text changed.</summary>
    /// <param name="ignoreCheckHash">Stamps and writes them even if it did not.</param>
    public bool Save(PlayerData player, bool ignoreCheckHash = false)
    {
        _lastSave = GameHost.Current.Clock.GetUtcNow();
        foreach (var collection in collections)
        {
            if (collection.IsNeedSave)
            {
                Stage(collection, collection.RecordOf(player), ignoreCheckHash);
            }
        }

        var isStored = Commit();
        if (isStored)
        {
            _staged.ForEach(static write => write.Record.Hash = write.Hash);
            Array.ForEach(
                collections,
                static collection => (collection.IsNeedSave, collection.UnreadableText) = (false, null)
            );
        }

        _staged.Clear();
        return isStored;
    }

    public bool DeleteAll()
    {
        foreach (var collection in collections)
        {
            collection.UnreadableText = null;
            _waiting[collection.CollectionName] = _waiting[collection.UnreadableKey] = null;
        }

        return Commit();
    }

    /// <summary>
    /// Warns at the first refused write that quitting now would lose progress. A full or write-protected disk does not
    /// mend itself, and the player is the one who can free it. A warning already given holds until saving has worked
    /// for a while; one that the player closed comes back with the next outage.
    /// </summary>
    private void TellPlayer()
    {
        if (!GameManager.Instance.IsBooted)
        {
            return;
        }

        // A full disk, or a file or folder that the game could not mend, is the cause, and only the player can mend
        // it: the notice says which, and where.
        var folder = GameHost.Current.Get<GameOptions>().DataFolder;
        var text = isFull(folder)
            ? LocalizationManager.Format("saves_disk_full", NoticePaths.Isolated(Path.GetFullPath(folder)))
            : LocalizationManager.GetLocalize("saves_not_written");
        if (store.UnwritableFile is { } blocking)
        {
            text = $"{text}\n\n{blocking}";
        }

        // The cause is found out as the tries go on, and the disk's room is known a moment after the first refusal: a
        // notice says the latest, shown or still waiting, and one given for the same cause is not given again.
        if (_notice is { IsWithdrawn: false } given)
        {
            if (given.Text == text)
            {
                return;
            }

            Notices.Instance.Withdraw(given);
        }

        _notice = ConfirmActionModal.Inform(text);
        Log.Warning("[SaveLoad] The player is told that progress is not being saved.");
    }

    /// <summary>Closes the warning once saving works again: it would tell the player to keep the game open for nothing.</summary>
    private void WithdrawNotice(DateTimeOffset now)
    {
        if (_notice is { } notice && (now - _lastFailure).Duration() >= Calm)
        {
            _notice = null;
            Notices.Instance.Withdraw(notice);
            Log.Warning("[SaveLoad] Saving works again, so the warning is withdrawn.");
        }
    }

    private void Stage(SaveLoadService collection, BasePlayerComponent record, bool ignoreCheckHash)
    {
        var checksHash = settings.AllowHashBeforeSaveLoad && !ignoreCheckHash;
        if (checksHash && HashService.Matches(_text.Of(record), record.Hash))
        {
            return;
        }

        if (checksHash || ignoreCheckHash)
        {
            record.SnapshotTime = TimeManager.Instance.Now;
        }

        if (!settings.AllowSaveLoadDevice)
        {
            return;
        }

        if (collection.UnreadableText is { } unreadable)
        {
            _changes[collection.UnreadableKey] = unreadable;
        }

        // Written anew, as the stamp may have moved since the check; the fingerprint is of exactly what is stored.
        var text = _text.Of(record);
        _changes[collection.CollectionName] = Encoding.UTF8.GetString(text);
        _staged.Add((record, HashService.Hash(text)));
    }

    private bool Commit()
    {
        foreach (var (key, text) in _waiting)
        {
            _changes.TryAdd(key, text);
        }

        try
        {
            if (_changes.Count > 0)
            {
                store.Commit(_changes);
            }

            _waiting.Clear();
            _isFailing = false;
            _keptAside.TellNew();
            WithdrawNotice(GameHost.Current.Clock.GetUtcNow());
        }
        catch (Exception failure) when (failure is IOException or OperationCanceledException)
        {
            // One line for an outage, not four a second.
            if (!_isFailing)
            {
                Log.Error($"[SaveLoad] Writing to the device failed and will be tried again: {failure.Message}");
                _isFailing = true;
            }

            _lastFailure = GameHost.Current.Clock.GetUtcNow();
            TellPlayer();
        }

        _changes.Clear();
        return !_isFailing;
    }
}
