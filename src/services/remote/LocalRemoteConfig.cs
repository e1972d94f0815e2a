using System.Text.Json;
using System.Text.Json.Serialization;

namespace Runtime.Services;

/// <summary>
/// The shipped <c>remote.json</c>, overridden key by key by a file of that name in the data folder. A value that has
/// "every_days" is a <see cref="RollingEvent"/> and is answered with its present schedule.
/// </summary>
public sealed class LocalRemoteConfig(ContentFolder content, string dataFolder, TimeProvider clock) : IRemoteConfig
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
        ReadInto(values, FileName, content.ReadText(FileName));
        var overridePath = Path.Combine(dataFolder, FileName);
        if (File.Exists(overridePath))
        {
            ReadInto(values, overridePath, File.ReadAllText(overridePath));
        }

        return values;
    }

    private void ReadInto(Dictionary<string, string> values, string path, string json)
    {
        try
        {
            foreach (var (key, value) in JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(json, Json) ?? [])
            {
                values[key] =
                    value.ValueKind == JsonValueKind.Object && value.TryGetProperty("every_days", out _)
                        ? value.Deserialize<RollingEvent>(Json)!.ScheduleAt(clock.GetUtcNow())
                        : value.ToString();
            }
        }
        catch (Exception failure) when (failure is JsonException or InvalidDataException)
        {
            throw new ServiceException($"{path}: {failure.Message}", failure);
        }
    }
}
