namespace Runtime.DataConfig;

/// <summary>
/// Game balance read from one file in <c>content/tables</c>. A table is shared by everyone who loads it, so its rows
/// and their arrays must never be changed.
/// </summary>
public abstract class ConfigTable
{
    private readonly List<string> _dropped = [];

    /// <summary>The rows, or fields, that did not read as they must and were left out, each with where and why.</summary>
    public IReadOnlyList<string> Dropped => _dropped;

    internal abstract void Read(string path, string json);

    /// <summary>The file read as <typeparamref name="T"/>, less what does not read as it must.</summary>
    private protected T Parse<T>(string path, string json) => TableJson.Parse<T>(path, json, _dropped);
}

/// <summary>A table whose file is an array of rows.</summary>
public abstract class ListTable<TRow> : ConfigTable
{
    public TRow[] Items { get; private set; } = [];

    internal override void Read(string path, string json) => Items = Parse<TRow[]>(path, json);
}

/// <summary>A list of rows with a lookup by key. Where a key repeats, its first row wins.</summary>
public abstract class KeyedTable<TRow>(Func<TRow, int> keyOf) : ListTable<TRow>
{
    private readonly Dictionary<int, TRow> _map = [];

    public IReadOnlyDictionary<int, TRow> Map => _map;

    internal override void Read(string path, string json)
    {
        base.Read(path, json);
        foreach (var row in Items)
        {
            _map.TryAdd(keyOf(row), row);
        }
    }
}

/// <summary>A table whose file is one object.</summary>
public abstract class SingleRowTable<TRow> : ConfigTable
    where TRow : new()
{
    public TRow Data { get; private set; } = new();

    internal override void Read(string path, string json) => Data = Parse<TRow>(path, json);
}
