/*
 * Turns what happens in the game into named analytics events with text parameters. Initialize
 * starts the service and opens the gate; the specific Log methods then shape their parameters and
 * pass through LogEvent, which checks the gate, refreshes the user properties and sends. Some
 * events about gems and purchases are followed by a second one, sent through LogStanding and the
 * stage's world event instead. User ids and properties go straight to the service without asking
 * the gate.
 */
namespace Runtime.Core;

/// <summary>
/// The one gate for analytics events. It drops them until the service is ready, and brings the player's properties up to
/// date before each one.
/// </summary>
public sealed partial class FirebaseManager
{
    // Well within the boot's own patience, which reports a step that takes longer.
    private const float StartTimeoutSeconds = 10;

    private static readonly TimeSpan SessionTimeout = TimeSpan.FromMinutes(30);

    /// <summary>
    /// True only after a start that answered Available. A timeout, another status or an exception
    /// leaves it false, and LogEvent then returns without sending.
    /// </summary>
    private bool _isInitialized;

    public static FirebaseManager Instance => GameHost.Current.GetOrCreate<FirebaseManager>();

    private static IAnalytics Service => GameHost.Current.Get<IAnalytics>();

    /// <summary>Never fails: without analytics the game plays just the same.</summary>
    public async Task Initialize()
    {
        // Closes the gate first, so a repeated start drops events until it has its own answer.
        _isInitialized = false;
        try
        {
            var start = Service.Start(SessionTimeout);
            // The boot waits at most 10 seconds here. An answer that comes later is not read, so
            // the gate stays closed.
            if (!await Wait.AtMost(StartTimeoutSeconds, start))
            {
                Log.Warning("[Analytics] No answer, so nothing is collected until the next start.");
                return;
            }

            // The task has ended by now, so this does not wait again: it yields the status, or
            // rethrows the start's failure into the catch below.
            var status = await start;
            _isInitialized = status == AnalyticsStatus.Available;
            if (!_isInitialized)
            {
                Log.Error($"[FIREBASE CORE] Could not resolve all Firebase dependencies: {status}");
            }
        }
        catch (Exception failure)
        {
            Log.Warning($"[Analytics] Could not start: {failure.Message}");
        }
    }

    /// <summary>Tags analytics and crash reports with a signed-in player.</summary>
    public void SetUserId(string playerId)
    {
        // Analytics and crash reports get the id as given, while the property holds it in lower
        // case.
        Service.SetUserId(playerId);
        GameHost.Current.Get<ICrashReports>().SetUserId(playerId);
        SetUserProperty("player_id", playerId);
    }

    /// <summary>Reports a feature's unlock once per installation, however often the player starts over.</summary>
    public void LogUnlockFeatureIfFirstTime(string feature)
    {
        var store = GameHost.Current.Get<IDeviceStore>();
        // The feature's name is itself the key, and any stored value counts as already reported,
        // so the name must stay the same between versions.
        if (store.Read(feature) is null)
        {
            LogEvent("unlock_feature", ("feature", feature));
            Log.Guard(() => store.Write(feature, "1"));
        }
    }

    public void SetUserProperty(string name, string value) =>
        Service.SetUserProperty(name.ToLowerInvariant(), value.ToLowerInvariant());

    public void LogEvent(string name, params ReadOnlySpan<(string Name, EventValue Value)> parameters)
    {
        if (!_isInitialized)
        {
            return;
        }

        // Runs for each event that passes the gate, so nothing it calls may log through LogEvent,
        // or the two would call each other without end.
        SetUserProperties();
        Service.LogEvent(name, parameters);
    }

    public void LogEarnResource(
        ResourceType type,
        string resourceId,
        ResourceEarnSourceType source,
        string? sourceId,
        BigInteger value,
        BigInteger remain
    )
    {
        var parameters = Transfer(type, resourceId, source.ToString(), sourceId, value, remain);
        LogEvent("earn_resource", parameters);
        // Resources that came with a real purchase are logged twice with the same parameters, as
        // earned and as bought.
        if (source is ResourceEarnSourceType.Iap or ResourceEarnSourceType.IAPBonusFirstPurchase)
        {
            LogEvent("buy_resource", parameters);
        }
    }

    public void LogSpendResource(
        ResourceType type,
        int id,
        ResourceSpendSourceType source,
        string? sourceId,
        BigInteger value,
        BigInteger remain
    )
    {
        LogEvent("spend_resource", Transfer(type, $"{id}", source.ToString(), sourceId, value, remain));
        // Type and id together must name the gem, and the player must be in the event world; other
        // spending ends with the general event above.
        if (new ResourceId(type, id) == MoneyType.Gem && Stage is { IsInEventWorld: true })
        {
            LogStanding(
                "event_gem_spend",
                ("source_id", OrNone(sourceId)),
                ("value", $"{value}"),
                ("remaining_value", $"{remain}")
            );
        }
    }

    /// <param name="priceText">The price as the store shows it.</param>
    public void LogPurchase(string productId, string priceText, string currencyCode, string transactionId)
    {
        LogEvent(
            "purchase",
            ("product_id", productId),
            ("iap_revenue", priceText),
            ("iap_revenue_local", priceText),
            ("iso_currency_code", currencyCode),
            ("transaction_id", transactionId)
        );
        // The product id alone decides, in any letter case: "Event_Pack" matches. The transaction
        // id links this event to the purchase above.
        if (productId.Contains("event", StringComparison.OrdinalIgnoreCase))
        {
            LogStanding("event_purchase", ("transaction_id", transactionId));
        }
    }

    /// <param name="openType">"user_click" or "auto".</param>
    public void LogIAPScreenPack(string screenPackName, string openType, string packList) =>
        LogEvent(
            "open_screen_package",
            ("screen_pack_name", screenPackName),
            ("open_type", openType),
            ("list_pack", packList)
        );

    public void LogButtonClickEvent(ButtonType button) =>
        LogEvent("button_click", ("source", button.SnakeCase().ToUpperInvariant()));

    /// <summary>
    /// One method serves both ends of a tutorial step, so start and completion carry the same two
    /// parameters and can be paired.
    /// </summary>
    public void LogTutorialStep(string tutorialName, int order, bool isComplete) =>
        LogEvent(
            isComplete ? "complete_tutorial" : "start_tutorial",
            ("tutorial_name", tutorialName),
            ("tutorial_order", $"{order}")
        );

    /// <summary>
    /// Builds the parameters shared by earning, buying and spending, so the three events stay
    /// comparable. Amounts travel as text, since a BigInteger can exceed any fixed-size number.
    /// </summary>
    private static (string, EventValue)[] Transfer(
        ResourceType type,
        string id,
        string source,
        string? sourceId,
        BigInteger value,
        BigInteger remain
    ) =>
        [
            ("item_category", type.ToString()),
            ("item_name", id),
            ("source", source),
            ("source_id", OrNone(sourceId)),
            ("value", value.ToString()),
            ("remaining_value", remain.ToString()),
        ];

    /// <summary>
    /// Null and "" both give "none"; text of spaces alone passes unchanged.
    /// </summary>
    private static string OrNone(string? text) => string.IsNullOrEmpty(text) ? "none" : text;
}
