using System.Globalization;

namespace Runtime.Services;

/// <summary>
/// Which game a store holds, and how many commits have made it what it is. It is sealed inside the store, under a name
/// of its own, so the good copy carries the state it was taken from: a copy is replaced only by a later state of the
/// same game, and a store that a sync tool or a backup put back to an earlier state is known for what it is.
/// </summary>
/// <remarks>
/// Loading a cloud save and deleting all data are the player's own choices about the same game, so the store goes on
/// counting through them and its copy follows. A store begun afresh is a new game with a number of its own.
/// </remarks>
internal readonly record struct StoreGeneration(string Game, long Number)
{
    /// <summary>The entry that holds it; no record has this name, and nothing outside the store reads it.</summary>
    public const string EntryName = "store.generation";

    public static StoreGeneration First() => new(Guid.NewGuid().ToString("N"), 1);

    public StoreGeneration Next => this with { Number = Number + 1 };

    public string Text => string.Create(CultureInfo.InvariantCulture, $"{Game}:{Number}");

    /// <summary>Null for a store written before generations were kept, or a text that does not read as one.</summary>
    public static StoreGeneration? Parse(string? text)
    {
        var colon = text?.LastIndexOf(':') ?? -1;
        return
            colon > 0
            && long.TryParse(text.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? new StoreGeneration(text![..colon], number)
            : null;
    }

    /// <summary>Takes the generation out of what a store holds, leaving the records.</summary>
    public static StoreGeneration? TakeFrom(Dictionary<string, string> entries) =>
        entries.Remove(EntryName, out var text) ? Parse(text) : null;

    /// <summary>Whether this is a later state of the game that <paramref name="earlier"/> holds.</summary>
    public bool IsLaterThan(StoreGeneration earlier) => Game == earlier.Game && Number > earlier.Number;

    public override string ToString() => $"game {Game[..Math.Min(8, Game.Length)]}, generation {Number}";
}
