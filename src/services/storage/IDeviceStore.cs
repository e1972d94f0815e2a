namespace Runtime.Services;

/// <summary>The encrypted key-value store of this installation.</summary>
public interface IDeviceStore
{
    /// <summary>Where a store that could not be read was moved at this start, if one was.</summary>
    string? SetAsidePath { get; }

    string? Read(string key);

    /// <summary>Stores all the changes, or throws and stores none. A null text removes its key.</summary>
    void Commit(IReadOnlyDictionary<string, string?> changes);

    void Write(string key, string? text) => Commit(new Dictionary<string, string?> { [key] = text });
}
