namespace Runtime.Services;

/// <summary>The encrypted key-value store of this installation.</summary>
public interface IDeviceStore
{
    /// <summary>Where a store that could not be read was moved, or copied, at this start, if one was.</summary>
    string? SetAsidePath { get; }

    /// <summary>Whether nothing of the store could be read, nor of its good copy, so that a new game begins.</summary>
    bool IsStartedAfresh => false;

    /// <summary>When the store was copied aside: the entries that could not be read, which start afresh.</summary>
    IReadOnlyList<string> ResetKeys => [];

    /// <summary>When the store was damaged: the entries taken back from its last good copy, as they were then.</summary>
    IReadOnlyList<string> RestoredKeys => [];

    /// <summary>
    /// What keeps every write out and could not be mended, if anything: a file beside the store, the store itself, or
    /// its folder. Looked for at the start and whenever a write is refused; gone once one lands.
    /// </summary>
    string? UnwritableFile => null;

    string? Read(string key);

    /// <summary>Stores all the changes, or throws and stores none. A null text removes its key.</summary>
    void Commit(IReadOnlyDictionary<string, string?> changes);

    void Write(string key, string? text) => Commit(new Dictionary<string, string?> { [key] = text });
}
