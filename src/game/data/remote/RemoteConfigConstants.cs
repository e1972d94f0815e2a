/*
 * Lists the remote configuration keys and derives from them the set of names and the kind of value
 * each carries. Names collects the public constants by reflection and adds the event keys from
 * GetEventKey, so a new constant joins it unaided. Kinds then maps each name, and one that its
 * switch does not list counts as a schedule. Names must stay declared above Kinds, because static
 * initializers run in textual order.
 */
namespace Runtime.DataPlayer;

/// <summary>The keys of the remote configuration.</summary>
public static class RemoteConfigConstants
{
    public const string GameNewestVersion = "game_newest_version_v2";
    public const string GameLowestVersion = "game_lowest_version_v2";
    /// <summary>
    /// A flag is on only when its text parses as true; a missing value, or text such as "1", reads
    /// as false.
    /// </summary>
    public const string EnableInterstitial = "enable_interstitial_ads";
    public const string GameEnableIAPForReview = "game_enable_iap_for_review";
    /// <summary>
    /// Answers both GetEnableFastUpgradeStall and GetEnableFastUpgradeByAds, so the two switch
    /// together.
    /// </summary>
    public const string EnableImproveAds = "enable_improve_ads";
    public const string EnableGiftCode = "enable_gift_code";
    public const string ThirdTier = "third_tier";
    public const string RegionId = "region_id";
    /// <summary>
    /// Accepted above 0 and up to 1: "0.7" is used, while "70" is logged and the built-in factor
    /// holds.
    /// </summary>
    public const string IAPTrackingFactor = "iap_tracking_factor";
    public const string RussianConvertFactor = "russian_convert_factor";

    /// <summary>Every key that the game reads.</summary>
    public static IReadOnlySet<string> Names { get; } =
        typeof(RemoteConfigConstants)
            .GetFields()
            .Where(field => field.IsLiteral)
            .Select(field => (string)field.GetRawConstantValue()!)
            .Concat(Enum.GetValues<EventId>().Select(GetEventKey).OfType<string>())
            .ToHashSet();

    /// <summary>What the game makes of each key, so that a value of another kind costs that key alone.</summary>
    public static IReadOnlyDictionary<string, RemoteValueKind> Kinds { get; } =
        Names.ToDictionary(
            name => name,
            name =>
                name switch
                {
                    EnableInterstitial or GameEnableIAPForReview or EnableImproveAds or EnableGiftCode or ThirdTier =>
                        RemoteValueKind.Flag,
                    IAPTrackingFactor or RussianConvertFactor => RemoteValueKind.Number,
                    GameNewestVersion or GameLowestVersion or RegionId => RemoteValueKind.Text,
                    _ => RemoteValueKind.Schedule,
                }
        );

    /// <summary>Null for an event that is not scheduled remotely.</summary>
    public static string? GetEventKey(EventId eventId) =>
        eventId switch
        {
            EventId.Challenge => "challenge_event_v2",
            EventId.Merchant => "merchant_event_v2",
            EventId.Mining => "mining_world_event",
            EventId.Seaport => "seaport_world_event",
            EventId.Moon => "moon_world_event",
            EventId.OldWest => "old_west_world_event",
            _ => null,
        };
}
