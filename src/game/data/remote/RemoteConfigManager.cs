using System.Globalization;
using System.Text.Json;

namespace Runtime.DataPlayer;

/// <summary>The remote switches and schedules, fetched once at boot. Whatever was not fetched has its built-in value.</summary>
public sealed class RemoteConfigManager
{
    private const float FetchTimeoutSeconds = 30;

    private IReadOnlyDictionary<string, string> _values = new Dictionary<string, string>();

    public static RemoteConfigManager Instance => GameHost.Current.GetOrCreate<RemoteConfigManager>();

    private static string OwnVersion => GameHost.Current.Get<AppInfo>().Version;

    /// <summary>Never fails: the game must start without a network.</summary>
    public async Task Initialize()
    {
        try
        {
            var fetch = GameHost.Current.Get<IRemoteConfig>().Fetch();
            _values = await Wait.AtMost(FetchTimeoutSeconds, fetch) ? await fetch : throw new TimeoutException();
            foreach (var (key, value) in _values)
            {
                Log.Info($"[REMOTE] Key: {key} | Source: remote | Value: {value}");
            }
        }
        catch (Exception failure)
        {
            Log.Error($"[REMOTE] The fetch failed, so the built-in values hold: {failure.Message}");
        }
    }

    public string GetGameNewestVersion() => GetText(RemoteConfigConstants.GameNewestVersion, OwnVersion);

    public string GetGameLowestVersion() => GetText(RemoteConfigConstants.GameLowestVersion, OwnVersion);

    public bool GetEnableInterstitialAds() => GetFlag(RemoteConfigConstants.EnableInterstitial);

    public bool GetIAPEnableForReview() => GetFlag(RemoteConfigConstants.GameEnableIAPForReview);

    public bool GetEnableFastUpgradeStall() => GetFlag(RemoteConfigConstants.EnableImproveAds);

    public bool GetEnableFastUpgradeByAds() => GetFlag(RemoteConfigConstants.EnableImproveAds);

    public bool GetEnableGiftCode() => GetFlag(RemoteConfigConstants.EnableGiftCode);

    public bool IsThirdTier() => GetFlag(RemoteConfigConstants.ThirdTier);

    public string GetRegionCode() => GetText(RemoteConfigConstants.RegionId, "RAND");

    /// <summary>The built-in share of a price that reaches the developer is the store's, so it differs on the phone route.</summary>
    public double GetIAPTrackingFactor() =>
        GetNumber(RemoteConfigConstants.IAPTrackingFactor, YandexPurchaseService.IsAvailable ? 0.75f : 0.8f, most: 1);

    /// <summary>Roubles to a dollar: what a price is multiplied by on the regional route.</summary>
    public float GetRussiaRemoteConfigConstant() =>
        (float)GetNumber(RemoteConfigConstants.RussianConvertFactor, 77.12f, most: 10_000);

    /// <summary>The empty schedule when the event has none, or it cannot be read.</summary>
    public EventTriggerData GetTriggerData(EventId eventId)
    {
        if (RemoteConfigConstants.GetEventKey(eventId) is not { } key || GetText(key, "") is not { Length: > 0 } text)
        {
            return default;
        }

        try
        {
            return JsonService.Deserialize<EventTriggerData>(text);
        }
        catch (JsonException failure)
        {
            Log.Error($"[REMOTE] {key} is not a schedule: {failure.Message}");
            return default;
        }
    }

    private string GetText(string key, string builtIn) => _values.GetValueOrDefault(key, builtIn);

    private bool GetFlag(string key) => bool.TryParse(GetText(key, ""), out var flag) && flag;

    /// <summary>The built-in value stands for a number that is missing, below zero or past <paramref name="most"/>.</summary>
    private double GetNumber(string key, double builtIn, double most)
    {
        var text = GetText(key, "");
        if (
            double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            && number > 0
            && number <= most
        )
        {
            return number;
        }

        if (text.Length > 0)
        {
            Log.Warning($"[REMOTE] {key} is {text}, which is out of its range, so {builtIn} holds.");
        }

        return builtIn;
    }
}
