using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Runtime.Services;

/// <summary>
/// Which game a store holds, and how many commits have made it what it is. It is sealed inside the store, under a name
/// of its own, so the good copy carries the state it was taken from: a copy is replaced only by a later state of the
/// same game, and a store that a sync tool or a backup put back to an earlier state is known for what it is.
/// </summary>
/// <remarks>
/// <para>
/// Loading a cloud save and deleting all data are the player's own choices about the same game, so the store goes on
/// counting through them and its copy follows. A store begun afresh is a new game with a number of its own.
/// </para>
/// <para>
/// A data folder copied to a second machine, or kept in step by a sync tool, holds the same game in two places, and
/// each may go on from the same state. So the generation also keeps, for every place that wrote it, the number of its
/// last commit there (<see cref="Writers"/>): a state is later than another only where it went on from it, holding
/// every place's commits that the other holds. Two states that went separate ways are neither, and neither replaces
/// the other.
/// </para>
/// </remarks>
internal readonly record struct StoreGeneration(string Game, long Number, string Writers = "")
{
    /// <summary>The entry that holds it; no record has this name, and nothing outside the store reads it.</summary>
    public const string EntryName = "store.generation";

    private const char WritersMark = ';';

    public static StoreGeneration First(string writer) =>
        new StoreGeneration(Guid.NewGuid().ToString("N"), 0).Next(writer);

    /// <summary>The state after one more commit, made by <paramref name="writer"/>.</summary>
    public StoreGeneration Next(string writer)
    {
        var number = Number + 1;
        var writers = WrittenBy();
        writers[writer] = number;
        var text = string.Join(
            ',',
            writers
                .OrderBy(entry => entry.Key, StringComparer.Ordinal)
                .Select(entry => string.Create(CultureInfo.InvariantCulture, $"{entry.Key}={entry.Value}"))
        );
        return new StoreGeneration(Game, number, text);
    }

    public string Text =>
        string.Create(CultureInfo.InvariantCulture, $"{Game}:{Number}")
        + (Writers.Length > 0 ? WritersMark + Writers : "");

    /// <summary>Null for a store written before generations were kept, or a text that does not read as one.</summary>
    public static StoreGeneration? Parse(string? text)
    {
        if (text is null)
        {
            return null;
        }

        var mark = text.IndexOf(WritersMark);
        var (head, writers) = mark < 0 ? (text, "") : (text[..mark], text[(mark + 1)..]);
        var colon = head.LastIndexOf(':');
        if (
            colon <= 0
            || !long.TryParse(head.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var number)
        )
        {
            return null;
        }

        var generation = new StoreGeneration(head[..colon], number, writers);
        return generation.WrittenBy(out var isWhole) is not null && isWhole ? generation : null;
    }

    /// <summary>Takes the generation out of what a store holds, leaving the records.</summary>
    public static StoreGeneration? TakeFrom(Dictionary<string, string> entries) =>
        entries.Remove(EntryName, out var text) ? Parse(text) : null;

    /// <summary>
    /// Whether this is a later state of the game that <paramref name="earlier"/> holds: one that went on from it, with
    /// every commit of every place that it holds. A state written before places were kept holds none.
    /// </summary>
    public bool IsLaterThan(StoreGeneration earlier)
    {
        if (Game != earlier.Game || Number <= earlier.Number)
        {
            return false;
        }

        var ours = WrittenBy();
        return earlier.WrittenBy().All(entry => ours.GetValueOrDefault(entry.Key) >= entry.Value);
    }

    /// <summary>
    /// Whether the two are states of one game that went separate ways from a state they share, as a folder copied to
    /// another machine and played on in both places leaves them: neither holds all that the other does.
    /// </summary>
    public bool HasParted(StoreGeneration other) =>
        Game == other.Game && this != other && !IsLaterThan(other) && !other.IsLaterThan(this);

    /// <summary>
    /// The name under which this machine's user writes the store in <paramref name="folder"/>: the machine, the user
    /// and the folder, so that a folder copied to another machine or beside itself is written as another place.
    /// Nothing of them can be read back from it.
    /// </summary>
    public static string WriterOf(string folder)
    {
        var machine = ReadMachineId() ?? Environment.MachineName;
        var place = $"{machine}\n{Environment.MachineName}\n{Environment.UserName}\n{Path.GetFullPath(folder)}";
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(place)).AsSpan(0, 6));
    }

    private static string? ReadMachineId()
    {
        foreach (var path in (string[])["/etc/machine-id", "/var/lib/dbus/machine-id"])
        {
            try
            {
                if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } id)
                {
                    return id;
                }
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException) { }
        }

        return null;
    }

    private Dictionary<string, long> WrittenBy() => WrittenBy(out _) ?? [];

    private Dictionary<string, long>? WrittenBy(out bool isWhole)
    {
        Dictionary<string, long> writers = new(StringComparer.Ordinal);
        isWhole = true;
        foreach (var entry in Writers.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var equals = entry.IndexOf('=');
            if (
                equals <= 0
                || !long.TryParse(
                    entry.AsSpan(equals + 1),
                    NumberStyles.None,
                    CultureInfo.InvariantCulture,
                    out var number
                )
                || number > Number
            )
            {
                isWhole = false;
                return null;
            }

            writers[entry[..equals]] = number;
        }

        return writers;
    }

    public override string ToString() => $"game {Game[..Math.Min(8, Game.Length)]}, generation {Number}";
}
