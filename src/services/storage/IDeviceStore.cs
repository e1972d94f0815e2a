namespace Runtime.Services;

/// <summary>The encrypted key-value store of this installation.</summary>
public interface IDeviceStore
{
    /// <summary>Where a store that could not be read was moved, or copied, at this start, if one was.</summary>
    string? SetAsidePath { get; }

    /// <summary>When the store was copied aside: the entries that could not be read, which start afresh.</summary>
    IReadOnlyList<string> ResetKeys => [];

    string? Read(string key);

    /// <summary>Stores all the changes, or throws and stores none. A null text removes its key.</summary>
    void Commit(IReadOnlyDictionary<string, string?> changes);

    void Write(string key, string? text) => Commit(new Dictionary<string, string?> { [key] = text });
}
