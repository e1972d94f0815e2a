using System.Text;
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

    public async Task<IReadOnlyDictionary<string, string>> Fetch()
    {
        await Faults.PassAsync();
        var values = new Dictionary<string, string>();
        foreach (var (key, value) in Shipped())
        {
            values[key] = Read(value);
        }

        var overridePath = Path.Combine(dataFolder, FileName);
        if (File.Exists(overridePath))
        {
            Override(values, overridePath);
        }

        return values;
    }

    /// <summary>
    /// The shipped values. A file that ends too soon, as a broken download or copy leaves it, still gives every value
    /// before the cut: the player is told to install the game again rather than silently lose every event.
    /// </summary>
    private Dictionary<string, JsonElement> Shipped()
    {
        var text = content.ReadText(FileName);
        try
        {
            return Entries(text);
        }
        catch (JsonException failure)
        {
            var whole = WholeEntries(Encoding.UTF8.GetBytes(text));
            unreadable.Report(
                content.FullPath(FileName),
                $"the shipped file is damaged, so {whole.Count} values hold and the rest have their defaults; "
                    + $"install the game again: {failure.Message}",
                isShipped: true
            );
            return whole;
        }
    }

    /// <summary>The entries of an object up to where it stops making sense.</summary>
    private static Dictionary<string, JsonElement> WholeEntries(byte[] json)
    {
        var entries = new Dictionary<string, JsonElement>();
        var reader = new Utf8JsonReader(
            json,
            new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }
        );
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                return entries;
            }

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var key = reader.GetString()!;
                if (!reader.Read())
                {
                    break;
                }

                entries[key] = JsonElement.ParseValue(ref reader);
            }
        }
        catch (JsonException)
        {
            // The cut: what came before it is whole.
        }

        return entries;
    }

    private static Dictionary<string, JsonElement> Entries(string json) =>
        JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(json, Json) ?? [];

    private void Override(Dictionary<string, string> values, string path)
    {
        Dictionary<string, JsonElement> entries;
        try
        {
            entries = Entries(File.ReadAllText(path));
        }
        catch (Exception failure) when (failure is JsonException or IOException or UnauthorizedAccessException)
        {
            unreadable.Report(
                FileName,
                $"the shipped values hold, since the file cannot be read: {failure.Message}",
                isWhole: true
            );
            return;
        }

        List<string> refused = [];
        List<string> reasons = [];
        foreach (var (key, value) in entries)
        {
            try
            {
                values[key] = Read(value);
            }
            catch (Exception failure)
                when (failure is JsonException or InvalidDataException or ArgumentException or OverflowException)
            {
                refused.Add(key);
                reasons.Add($"{key} ({failure.Message})");
            }
        }

        if (refused.Count > 0)
        {
            unreadable.Report(
                $"{FileName} ({string.Join(", ", refused)})",
                $"the shipped values hold for {string.Join(", ", reasons)}"
            );
        }
    }

    private string Read(JsonElement value) =>
        value.ValueKind == JsonValueKind.Object && value.TryGetProperty("every_days", out _)
            ? value.Deserialize<RollingEvent>(Json)!.ScheduleAt(clock.GetUtcNow())
            : value.ToString();
}
