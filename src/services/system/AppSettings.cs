using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Runtime.Services;

/// <summary>The endpoints, keys and links of one installation, from <c>settings.json</c> in its data folder.</summary>
/// <remarks>A class rather than a record, so that printing it can never show a key.</remarks>
public sealed class AppSettings
{
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        WriteIndented = true,
    };

    private static readonly JsonDocumentOptions Document = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The cloud's database, absolute or within the data folder. Two installations may share one.</summary>
    public string CloudPath { get; init; } = "cloud.db";

    /// <summary>Off, progress is neither read from the device nor written to it: every start is a new player.</summary>
    public bool AllowSaveLoadDevice { get; init; } = true;

    /// <summary>Off, a record that was asked to be saved is written even if it did not change.</summary>
    public bool AllowHashBeforeSaveLoad { get; init; } = true;

    /// <summary>Empty means that gift codes are answered from a local file.</summary>
    public string GiftCodeEndpoint { get; init; } = "";

    /// <summary>Empty means that payment orders are answered within the game.</summary>
    public string PaymentEndpoint { get; init; } = "";

    public string PaymentMerchantId { get; init; } = "";

    /// <summary>Without it and the merchant id, the regional payment route refuses every purchase.</summary>
    public string PaymentApiKey { get; init; } = "";

    /// <summary>"Android", with a Russian region or the currency "RUB", sends purchases down the regional route.</summary>
    public string StorePlatform { get; init; } = "";

    public string StoreCurrency { get; init; } = "USD";

    public string StorePageUrl { get; init; } = "https://saltmarket.example/store";

    public string SocialPageUrl { get; init; } = "https://saltmarket.example/news";

    public string CommunityUrl { get; init; } = "https://saltmarket.example/chat";

    public string SupportEmail { get; init; } = "support@saltmarket.example";

    /// <summary>Where the game's window was when it last closed; null to open it in the middle of the screen.</summary>
    public WindowPlacement? Window { get; init; }

    /// <summary>What the world's pixels came to in the shapes of window last used, the latest first.</summary>
    public IReadOnlyList<LearntWorldPixels> WorldPixels { get; init; } = [];

    /// <summary>Works out, ahead of the first start's reading, how the settings are read. Any thread.</summary>
    public static void Prepare()
    {
        Json.MakeReadOnly(populateMissingResolver: true);
        Json.GetTypeInfo(typeof(AppSettings));
    }

    /// <summary>
    /// Reads the settings. A first start writes the defaults, to show what can be set. A file that is there is never
    /// written: a setting that cannot be read, or that is unknown, has its default and is reported to
    /// <paramref name="unreadable"/>, and the others hold.
    /// </summary>
    public static AppSettings Load(string dataFolder, UnreadableFiles unreadable)
    {
        var path = Path.Combine(dataFolder, FileName);
        OwnerOnlyFile.Narrow(path);
        if (FolderInTheWay.MoveAside(path) is { } aside)
        {
            unreadable.Report(
                FileName,
                $"a folder stood in its place and was moved to {aside}, so it starts afresh",
                isWhole: true
            );
        }

        if (!File.Exists(path))
        {
            WriteOwnerOnly(path, JsonSerializer.Serialize(new AppSettings(), Json));
            return new AppSettings();
        }

        KeepOwnerOnly(path);

        JsonObject file;
        List<string> refused = [];
        try
        {
            // A setting damaged in place costs itself alone, as one of the wrong type does.
            var (entries, damage, damaged) = JsonEntries.Parse(File.ReadAllText(path));
            if (damage is not null && entries.Count == 0)
            {
                throw new JsonException(damage);
            }

            file = new JsonObject(entries.Select(entry => KeyValuePair.Create(entry.Key, Node(entry.Value))));
            refused.AddRange(damaged.Where(name => !entries.ContainsKey(name)).Select(name => $"{name} (not whole)"));
            if (damage is not null && refused.Count == 0)
            {
                refused.Add($"what does not read whole ({damage})");
            }
        }
        catch (Exception failure)
            when (failure is JsonException or ArgumentException or IOException or UnauthorizedAccessException)
        {
            unreadable.Report(
                FileName,
                $"every setting has its default, since the file cannot be read: {failure.Message}",
                isWhole: true
            );
            return new AppSettings();
        }

        var readable = new JsonObject();
        foreach (var (name, value) in file)
        {
            if (IsReadable(name, value))
            {
                readable[name] = value?.DeepClone();
            }
            else if (value is JsonArray list)
            {
                // A list, such as the learnt window shapes, loses its unreadable items alone.
                var kept = new JsonArray();
                for (var at = 0; at < list.Count; at++)
                {
                    if (IsReadable(name, new JsonArray(list[at]?.DeepClone())))
                    {
                        kept.Add(list[at]?.DeepClone());
                    }
                    else
                    {
                        refused.Add($"{name}[{at}]");
                    }
                }

                readable[name] = kept;
            }
            else
            {
                refused.Add(name);
            }
        }

        if (refused.Count > 0)
        {
            unreadable.Report(
                FileName,
                $"these settings have their defaults, since they cannot be read: {string.Join(", ", refused)}"
            );
        }

        return readable.Deserialize<AppSettings>(Json) ?? new AppSettings();
    }

    /// <summary>
    /// Keeps where the window is, and what its world's pixels came to when given, for the next start, leaving every
    /// other setting in the file as it is.
    /// </summary>
    /// <remarks>A file that cannot be read is left alone: the player may be in the middle of editing it.</remarks>
    public static void SaveWindow(
        string dataFolder,
        WindowPlacement window,
        IReadOnlyList<LearntWorldPixels>? worldPixels = null
    )
    {
        var path = Path.Combine(dataFolder, FileName);
        JsonObject file;
        try
        {
            file = File.Exists(path)
                ? JsonNode.Parse(File.ReadAllText(path), documentOptions: Document) as JsonObject ?? []
                : JsonSerializer.SerializeToNode(new AppSettings(), Json)!.AsObject();
        }
        catch (JsonException)
        {
            return;
        }

        file[Json.PropertyNamingPolicy!.ConvertName(nameof(Window))] = JsonSerializer.SerializeToNode(window, Json);
        if (worldPixels is not null)
        {
            file[Json.PropertyNamingPolicy.ConvertName(nameof(WorldPixels))] = JsonSerializer.SerializeToNode(
                worldPixels,
                Json
            );
        }

        WriteOwnerOnly(path, file.ToJsonString(Json));
    }

    private static JsonNode? Node(JsonElement value) => JsonSerializer.SerializeToNode(value);

    private static bool IsReadable(string name, JsonNode? value)
    {
        try
        {
            new JsonObject { [name] = value?.DeepClone() }.Deserialize<AppSettings>(Json);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// The file holds a key, so it is the owner's alone from its first byte, as the store's key is. It is written beside
    /// and moved into place, so that it is whole or as it was; a draft that a full disk cut short is not left behind.
    /// </summary>
    /// <exception cref="IOException">The disk is full or cannot be written; the file is as it was.</exception>
    private static void WriteOwnerOnly(string path, string text)
    {
        var draft = $"{path}.new";
        try
        {
            // A draft left by an earlier version keeps the mode it was made with, so it is made anew.
            File.Delete(draft);
            using (var file = OwnerOnlyFile.Create(draft))
            {
                file.Write(System.Text.Encoding.UTF8.GetBytes(text));
                file.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        catch
        {
            DeleteQuietly(draft);
            throw;
        }
    }

    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>Narrows a file that others could read, as earlier versions wrote it; its text stays as it is.</summary>
    private static void KeepOwnerOnly(string path)
    {
        const UnixFileMode Others =
            UnixFileMode.GroupRead
            | UnixFileMode.GroupWrite
            | UnixFileMode.GroupExecute
            | UnixFileMode.OtherRead
            | UnixFileMode.OtherWrite
            | UnixFileMode.OtherExecute;
        try
        {
            if (!OperatingSystem.IsWindows() && (File.GetUnixFileMode(path) & Others) != 0)
            {
                File.SetUnixFileMode(path, File.GetUnixFileMode(path) & ~Others);
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Someone else's file in the folder: it stays readable as they left it.
        }
    }
}
