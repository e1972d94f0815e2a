using System.Text.Json;
using System.Text.Json.Serialization;

namespace Runtime.Services;

/// <summary>
/// The shipped <c>remote.json</c>, overridden key by key by a file of that name in the data folder. A value that has
/// "every_days" is a <see cref="RollingEvent"/> and is answered with its present schedule. An override that cannot be
/// read leaves the shipped value, and is reported to <paramref name="unreadable"/>.
/// </summary>
public sealed class LocalRemoteConfig(
    ContentFolder content,
    string dataFolder,
    TimeProvider clock,
    UnreadableFiles unreadable
) : IRemoteConfig
{
    public const string FileName = "remote.json";

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectRequiredConstructorParameters = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public FaultSwitch Faults { get; } = new("remote configuration");

    /// <summary>The names that the game reads; a shipped entry under any other is a damaged name. Null takes any.</summary>
    public IReadOnlySet<string>? KnownNames { get; init; }

    /// <summary>What the game makes of each value: one of another kind costs its entry alone. Null takes any.</summary>
    public IReadOnlyDictionary<string, RemoteValueKind>? Kinds { get; init; }

    public async Task<IReadOnlyDictionary<string, string>> Fetch()
    {
        await Faults.PassAsync();
        var values = new Dictionary<string, string>();
        Shipped(values);
        var overridePath = Path.Combine(dataFolder, FileName);
        if (File.Exists(overridePath))
        {
            Override(values, overridePath);
        }

        return values;
    }

    /// <summary>
    /// The shipped values. Damage costs the entries it touches: a file that a broken download or copy left damaged
    /// still gives every other entry, and the player is told to install the game again rather than silently lose an
    /// event.
    /// </summary>
    private void Shipped(Dictionary<string, string> values)
    {
        var text = content.ReadText(FileName);
        var (entries, damage, damaged) = JsonEntries.Parse(text);
        List<string> lost = [];
        foreach (var (key, value) in entries)
        {
            if (KnownNames is { } known && !known.Contains(key))
            {
                lost.Add($"{key} (no such entry)");
            }
            else if (TryRead(key, value, lost) is { } read)
            {
                values[key] = read;
            }
        }

        // Where the file does not read whole, or a name does not read as one, an entry whose name is still there in
        // good part, but not its value, is named too: a flip in a name leaves the rest of it.
        var isDamaged = damage is not null || lost.Count > 0;
        var unread =
            KnownNames is { } names && isDamaged
                ? damaged.Concat(names.Where(name => JsonEntries.HasHalfOf(text, name)))
                : damaged;
        lost.AddRange(
            unread
                .Distinct()
                .Where(name => !entries.ContainsKey(name) && KnownNames?.Contains(name) != false)
                .Select(name => $"{name} (not whole)")
        );

        if (damage is null && lost.Count == 0 && !ShippedFiles.IsAsBuilt(FileName, text))
        {
            unreadable.Report(
                content.FullPath(FileName),
                "the shipped file is not as it was built, so a value may be wrong though all of them read; install the "
                    + "game again.",
                isShipped: true
            );
        }
        else if (damage is not null || lost.Count > 0)
        {
            unreadable.Report(
                content.FullPath(FileName),
                $"the shipped file is damaged, so {values.Count} values hold and these have their defaults: "
                    + $"{string.Join(", ", lost.DefaultIfEmpty("none"))}; install the game again"
                    + (damage is null ? "." : $": {damage}"),
                isShipped: true
            );
        }
    }

    /// <summary>The value as the game reads it, or null where it cannot be, with the reason added to <paramref name="lost"/>.</summary>
    private string? TryRead(string key, JsonElement value, List<string> lost)
    {
        if (Kinds is not null && Kinds.TryGetValue(key, out var kind) && kind.Refusal(value) is { } refusal)
        {
            lost.Add($"{key} ({refusal})");
            return null;
        }

        try
        {
            return Read(value);
        }
        catch (Exception failure)
            when (failure is JsonException or InvalidDataException or ArgumentException or OverflowException)
        {
            lost.Add($"{key} ({failure.Message})");
            return null;
        }
    }

    private void Override(Dictionary<string, string> values, string path)
    {
        Dictionary<string, JsonElement> entries;
        string? damage;
        IReadOnlyList<string> damaged;
        try
        {
            (entries, damage, damaged) = JsonEntries.Parse(File.ReadAllText(path));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            unreadable.Report(
                FileName,
                $"the shipped values hold, since the file cannot be read: {failure.Message}",
                isWhole: true
            );
            return;
        }

        if (damage is not null && entries.Count == 0)
        {
            unreadable.Report(
                FileName,
                $"the shipped values hold, since the file cannot be read: {damage}",
                isWhole: true
            );
            return;
        }

        List<string> refused = [];
        List<string> reasons = [];
        foreach (var (key, value) in entries)
        {
            if (TryRead(key, value, reasons) is { } text)
            {
                values[key] = text;
            }
            else
            {
                refused.Add(key);
            }
        }

        if (damage is not null)
        {
            var names = damaged.Where(name => !entries.ContainsKey(name)).ToList();
            refused.AddRange(names);
            reasons.Add($"{string.Join(", ", names.DefaultIfEmpty("what"))} does not read whole ({damage})");
        }

        if (reasons.Count > 0)
        {
            unreadable.Report(
                $"{FileName} ({string.Join(", ", refused.DefaultIfEmpty("damaged"))})",
                $"the shipped values hold for {string.Join(", ", reasons)}"
            );
        }
    }

    private string Read(JsonElement value) =>
        value.ValueKind == JsonValueKind.Object && value.TryGetProperty("every_days", out _)
            ? value.Deserialize<RollingEvent>(Json)!.ScheduleAt(clock.GetUtcNow())
            : value.ToString();
}
