namespace Runtime.Desktop;

/// <summary>Holds what has been put on the graphics card for as long as it keeps being asked for.</summary>
/// <param name="idleFrames">How many frames an unused entry is kept, at least, unless it was asked for with less.</param>
internal sealed class GpuCache<TKey, TValue>(Func<TKey, TValue> create, int idleFrames) : IDisposable
    where TKey : notnull
    where TValue : IDisposable
{
    // Entries are looked over this often, so an entry outlives its idle time by at most this much.
    private const int SweepFrames = 60;

    private readonly Dictionary<TKey, Entry> _entries = [];
    private long _frame;

    public int Count => _entries.Count;

    public TValue this[TKey key]
    {
        get
        {
            if (!_entries.TryGetValue(key, out var entry))
            {
                _entries[key] = entry = new Entry(create(key));
            }

            (entry.LastUsed, entry.IdleFrames) = (_frame, idleFrames);
            return entry.Value;
        }
    }

    public bool Contains(TKey key) => _entries.ContainsKey(key);

    /// <summary>Takes in a value made elsewhere, as if it had been asked for this frame.</summary>
    public void Add(TKey key, TValue value)
    {
        Remove(key);
        _entries[key] = new Entry(value) { LastUsed = _frame, IdleFrames = idleFrames };
    }

    /// <summary>Keeps an entry, if there is one, for this frame and then only <paramref name="idle"/> frames more.</summary>
    public void Keep(TKey key, int idle)
    {
        if (_entries.TryGetValue(key, out var entry))
        {
            (entry.LastUsed, entry.IdleFrames) = (_frame, idle);
        }
    }

    /// <returns>How many entries were freed.</returns>
    public int EndFrame()
    {
        if (++_frame % SweepFrames != 0)
        {
            return 0;
        }

        var freed = 0;
        foreach (var (key, entry) in _entries)
        {
            if (_frame - entry.LastUsed > entry.IdleFrames)
            {
                Remove(key);
                freed++;
            }
        }

        return freed;
    }

    /// <summary>Frees every entry that has not been asked for in the last <paramref name="frames"/> frames, however long it was to be kept.</summary>
    /// <returns>How many entries were freed.</returns>
    public int FreeIdle(int frames)
    {
        var freed = 0;
        foreach (var (key, entry) in _entries)
        {
            if (_frame - entry.LastUsed > frames)
            {
                Remove(key);
                freed++;
            }
        }

        return freed;
    }

    public void Remove(TKey key)
    {
        if (_entries.Remove(key, out var entry))
        {
            entry.Value.Dispose();
        }
    }

    public void Dispose() => Clear();

    public void Clear()
    {
        foreach (var key in _entries.Keys)
        {
            Remove(key);
        }
    }

    private sealed class Entry(TValue value)
    {
        public TValue Value => value;
        public long LastUsed { get; set; }
        public int IdleFrames { get; set; }
    }
}
