namespace Runtime.Desktop;

/// <summary>Holds what has been put on the graphics card for as long as it keeps being asked for.</summary>
/// <param name="idleFrames">How many frames an unused entry is kept, at least.</param>
internal sealed class GpuCache<TKey, TValue>(Func<TKey, TValue> create, int idleFrames) : IDisposable
    where TKey : notnull
    where TValue : IDisposable
{
    private readonly Dictionary<TKey, Entry> _entries = [];
    private long _frame;

    public TValue this[TKey key]
    {
        get
        {
            if (!_entries.TryGetValue(key, out var entry))
            {
                _entries[key] = entry = new Entry(create(key));
            }

            entry.LastUsed = _frame;
            return entry.Value;
        }
    }

    public void EndFrame()
    {
        if (++_frame % idleFrames != 0)
        {
            return;
        }

        foreach (var (key, entry) in _entries)
        {
            if (_frame - entry.LastUsed > idleFrames)
            {
                Remove(key);
            }
        }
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
    }
}
