using System.Text;
using System.Text.Json;

namespace Runtime.DataPlayer;

/// <summary>
/// Writes records to the device. Whatever is waiting goes in one transaction, and stays waiting if that fails.
/// </summary>
internal sealed class DeviceSaveService(IDeviceStore store, AppSettings settings, SaveLoadService[] collections)
{
    private static readonly TimeSpan Throttle = TimeSpan.FromSeconds(2);

    // A refused write is tried again soon, on a store opened afresh, so that saving resumes once the player has freed
    // the disk or the file; not every frame, since each try opens the store again.
    private static readonly TimeSpan Retry = TimeSpan.FromSeconds(0.5);

    private readonly Dictionary<string, string?> _waiting = [];
    private readonly Dictionary<string, string?> _changes = [];
    private readonly List<(BasePlayerComponent Record, string Hash)> _staged = [];
    private readonly RecordText _text = new();
    private DateTimeOffset _lastSave;
    private DateTimeOffset _failingSince;
    private bool _isFailing;
    private bool _isPlayerTold;
    private Notices.Notice? _notice;

    /// <summary>
    /// Whether a write is due now, or would be before the next frame ends, were it as long as <paramref name="frame"/>:
    /// a slow frame does not push a write back. A clock that was set back counts as due, or nothing would be saved
    /// until it had caught up.
    /// </summary>
    public bool IsDue(TimeSpan frame)
    {
        var since = (GameHost.Current.Clock.GetUtcNow() - _lastSave).Duration();
        return _isFailing ? since >= Retry : since + frame >= Throttle;
    }

    /// <summary>The longest frame that <see cref="IsDue"/> counts with.</summary>
    public static TimeSpan LongestFrame => Throttle;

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
    /// Warns, once an outage has outlasted a write or two, that quitting now would lose progress. A full or
    /// write-protected disk does not mend itself, and the player is the one who can free it.
    /// </summary>
    private void TellPlayer(DateTimeOffset now)
    {
        if (!_isPlayerTold && now - _failingSince >= Throttle && GameManager.Instance.IsBooted)
        {
            // A full disk, or a file or folder that the game could not mend, is the cause, and only the player can
            // mend it: the notice says which, and where.
            var folder = GameHost.Current.Get<GameOptions>().DataFolder;
            var text = DiskRoom.IsFull(folder)
                ? LocalizationManager.Format("saves_disk_full", Path.GetFullPath(folder))
                : LocalizationManager.GetLocalize("saves_not_written");
            if (store.UnwritableFile is { } blocking)
            {
                text = $"{text}\n\n{blocking}";
            }

            // The cause is found out as the tries go on: a notice still waiting says the latest.
            if (_notice is { IsShown: false } waiting && waiting.Text != text)
            {
                Notices.Instance.Withdraw(waiting);
            }

            _notice = ConfirmActionModal.Inform(text, shown: () => _isPlayerTold = _isFailing);
        }
    }

    /// <summary>Closes the warning once saving works again: it would tell the player to keep the game open for nothing.</summary>
    private void WithdrawNotice()
    {
        if (_notice is { } notice)
        {
            _notice = null;
            Notices.Instance.Withdraw(notice);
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
            (_isFailing, _isPlayerTold) = (false, false);
            WithdrawNotice();
        }
        catch (Exception failure) when (failure is IOException or OperationCanceledException)
        {
            // One line for an outage, not four a second.
            var now = GameHost.Current.Clock.GetUtcNow();
            if (!_isFailing)
            {
                Log.Error($"[SaveLoad] Writing to the device failed and will be tried again: {failure.Message}");
                (_isFailing, _failingSince) = (true, now);
            }

            TellPlayer(now);
        }

        _changes.Clear();
        return !_isFailing;
    }
}
