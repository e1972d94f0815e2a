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

    /// <summary>
    /// The stores and copies that were kept under names of their own since the store opened, in order: each holds
    /// progress that the store going on does not, and the player is told where it is.
    /// </summary>
    IReadOnlyList<KeptAside> KeptAside => [];

    string? Read(string key);

    /// <summary>
    /// Plays a game kept aside from the next start on, in place of the one played now, which is kept aside in turn. A
    /// kept game is offered only with the key it opens with.
    /// </summary>
    void TakeBackAtNextStart(KeptAside kept);

    /// <summary>Stores all the changes, or throws and stores none. A null text removes its key.</summary>
    void Commit(IReadOnlyDictionary<string, string?> changes);

    void Write(string key, string? text) => Commit(new Dictionary<string, string?> { [key] = text });
}

/// <summary>What a store or copy kept under a name of its own is, to the player: none of them is damage.</summary>
public enum AsideKind
{
    /// <summary>The store held an earlier state of the game than its good copy, which was taken back in its place.</summary>
    Earlier,

    /// <summary>The good copy held this game as it was played on elsewhere, from a state the two share.</summary>
    PlayedElsewhere,

    /// <summary>The good copy held another game than the store.</summary>
    AnotherGame,

    /// <summary>The good copy could not be read with the store's key, so what it holds is not known.</summary>
    Unreadable,

    /// <summary>The game played until the player chose to play a kept one again.</summary>
    Replaced,
}

/// <summary>
/// A store kept whole under <paramref name="Path"/>, with its key at <c>Path.key</c> where that is known: renamed to
/// the store's own names, it is played again.
/// </summary>
public sealed record KeptAside(AsideKind Kind, string Path);
