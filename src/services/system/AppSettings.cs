using System.Text.Json;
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

    /// <summary>Reads the settings. A first start writes the defaults, to show what can be set.</summary>
    /// <exception cref="InvalidDataException">The file is malformed or holds an unknown setting.</exception>
    public static AppSettings Load(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path))
        {
            File.WriteAllText(path, JsonSerializer.Serialize(new AppSettings(), Json));
        }

        try
        {
            return JsonSerializer.Deserialize<AppSettings>(File.ReadAllText(path), Json) ?? new AppSettings();
        }
        catch (JsonException failure)
        {
            throw new InvalidDataException(
                $"{path}: cannot read the setting at {failure.Path} (line {failure.LineNumber + 1})."
            );
        }
    }
}
