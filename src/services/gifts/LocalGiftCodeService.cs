using System.Text.Json;
using System.Text.Json.Nodes;

namespace Runtime.Services;

/// <summary>
/// Answers from a file that maps each code to its reply's data: the shipped one, or one of the same name in the data
/// folder. It remembers uses beside the accounts, so that a code pays once per account.
/// </summary>
public sealed class LocalGiftCodeService(ContentFolder content, string dataFolder, string databasePath)
    : IGiftCodeService,
        IDisposable
{
    public const string FileName = "gift-codes.json";

    private readonly SealedDatabase _uses = new(databasePath);

    public FaultSwitch Faults { get; } = new("gift-code service");

    public async Task<string> Post(string body, CancellationToken token)
    {
        await Faults.PassAsync();
        token.ThrowIfCancellationRequested();
        var request = JsonSerializer.Deserialize<Dictionary<string, string>>(body)!;
        var code = request["code_id"];
        if (!ReadCodes().TryGetValue(code, out var data) || data.ValueKind == JsonValueKind.Null)
        {
            return Reply(404);
        }

        var use = $"gift-codes/{request["user_id"]}/{code}";
        if (_uses.Read(use) is not null)
        {
            return Reply(405);
        }

        _uses.Write(new Dictionary<string, string?> { [use] = code });
        return Reply(200, JsonNode.Parse(data.GetRawText()));
    }

    public void Dispose() => _uses.Dispose();

    private static string Reply(int code, JsonNode? data = null) =>
        new JsonObject { ["code"] = code, ["data"] = data }.ToJsonString();

    /// <summary>The codes of the file. A damaged code costs itself alone, and is named.</summary>
    private Dictionary<string, JsonElement> ReadCodes()
    {
        var ownFile = Path.Combine(dataFolder, FileName);
        var (path, text) = File.Exists(ownFile)
            ? (ownFile, File.ReadAllText(ownFile))
            : (content.FullPath(FileName), content.ReadText(FileName));
        var (codes, damage, damaged) = JsonEntries.Parse(text);
        if (damage is not null)
        {
            var lost = damaged.Where(name => !codes.ContainsKey(name)).ToList();
            Log.Warning(
                lost.Count > 0
                    ? $"{path}: these codes cannot be read, so they are not known: {string.Join(", ", lost)}"
                    : $"{path}: some of it cannot be read: {damage}"
            );
        }

        return codes;
    }
}
