/*
 * Shows rewarded and interstitial ads and keeps the next one loading. ShowAdsRewards pays with a
 * ticket if the player has one and otherwise goes through ShowRewarded, while ShowInterstitial has
 * no reward and does nothing when no ad is ready. Both ad paths meet in Show, which reports the
 * revenue, turns a failed showing into null and starts the next load. Initialize has to come
 * first, since it starts the first loads.
 */
namespace Runtime.Shop;

public enum InterstitialAdsType
{
    UnlockNewStall = 1,
}

/// <param name="IsSucceed">Whether the reward is to be granted.</param>
public readonly record struct IAACallbackData(string PlacementId, bool IsSucceed);

/// <summary>Keeps an ad of each format loaded, and trades a watched ad, or an ad ticket, for a caller's reward.</summary>
public sealed class IAAManager
{
    private readonly IAdService _ads = GameHost.Current.Get<IAdService>();

    public static IAAManager Instance => GameHost.Current.GetOrCreate<IAAManager>();

    private static SaveLoadManager Saves => SaveLoadManager.Instance;

    /// <summary>
    /// The user ID is set before the first loads begin. Both loads run unawaited, each in its own
    /// retry loop, and every call starts a new pair.
    /// </summary>
    public void Initialize(string userId)
    {
        _ads.UserId = userId;
        KeepLoading(AdFormat.Rewarded).Forget();
        KeepLoading(AdFormat.Interstitial).Forget();
    }

    public bool IsRewardedAdsReady() => _ads.IsReady(AdFormat.Rewarded);

    /// <summary>With a ticket the callback runs at once; with an ad, once when it has left the screen.</summary>
    /// <returns>False if there is neither: the callback never runs, and the caller says so.</returns>
    public bool ShowAdsRewards(
        RewardAdsType type,
        Action<IAACallbackData>? callback,
        int sourceId = 0,
        int sourceValue = 0
    )
    {
        var (placement, reported) = PlacementOf(type);
        // A ticket is used before an ad is considered, even when an ad is ready.
        var hasTicket = Saves.PlayerResourceOperation.IsEnoughResource(MoneyType.AdsTicket, 1);
        if (hasTicket)
        {
            SpendTicket(reported);
        }

        // Logged before the check for a ready ad, so a tap that finds none is counted too.
        FirebaseManager.Instance.LogEvent(
            hasTicket ? "ads_click_ads_ticket" : "ads_click",
            ("ad_placement", reported),
            ("source_id", sourceId),
            ("source_value", sourceValue)
        );
        if (hasTicket)
        {
            callback?.Invoke(new IAACallbackData(placement, IsSucceed: true));
            QuestManager.Instance.UpdateQuests(QuestType.WatchAds, 0, 1);
            return true;
        }

        if (!IsRewardedAdsReady())
        {
            return false;
        }

        // True says only that a showing was started. Whether the reward is due is known later,
        // from IsSucceed in the callback.
        ShowRewarded(placement, reported, callback).Forget();
        return true;
    }

    public void ShowInterstitial(InterstitialAdsType type)
    {
        if (_ads.IsReady(AdFormat.Interstitial))
        {
            ShowInterstitial(type.SnakeCase()).Forget();
        }
    }

    /// <returns>The placement as callers know it, and as analytics and the ad network are told it.</returns>
    private static (string Placement, string Reported) PlacementOf(RewardAdsType type)
    {
        // The event's ID is added only when the type's name contains WorldEvent and the player is
        // in an event world. Callers get the names as they are and analytics gets them in snake
        // case, so the two must not be mixed up.
        if (
            !$"{type}".Contains("WorldEvent", StringComparison.OrdinalIgnoreCase)
            || !GameplayManager.Instance.IsInEventWorld
        )
        {
            return ($"{type}", type.SnakeCase());
        }

        var eventId = GameplayManager.Instance.WorldEventOperation.EventId;
        return ($"{type}_{eventId}", $"{type.SnakeCase()}_{eventId.SnakeCase()}");
    }

    private static void SpendTicket(string placement)
    {
        Saves.PlayerResourceOperation.RemoveResource(
            MoneyType.AdsTicket,
            1,
            ResourceSpendSourceType.AdsTicketSpend,
            placement
        );
        // Only the first ticket completes this step; the save below covers both the ticket and the
        // step.
        if (!Saves.PlayerTrackingOperation.IsCompletedSoftTutorialId(TutorialSoftId.UsedAdTicket))
        {
            Saves.PlayerTrackingOperation.CompleteSoftTutorialId(TutorialSoftId.UsedAdTicket);
        }

        Saves.Save();
    }

    /// <summary>
    /// Called for each ad that was displayed, even one the player cut short. Analytics and
    /// attribution get the same revenue and placement.
    /// </summary>
    private static void TrackingRevenue(AdShowing ad, AdFormat format, string placement)
    {
        FirebaseManager.Instance.LogEvent(
            "ad_impression",
            ("ad_platform", "AppLovin"),
            ("ad_source", ad.Network),
            ("ad_unit_name", ad.AdUnit),
            ("ad_format", $"{format}"),
            ("value", ad.Revenue),
            ("currency", "USD"),
            ("ad_placement", placement)
        );
        GameHost.Current.Get<IAttribution>().TrackAdRevenue(ad.Network, ad.AdUnit, placement, ad.Revenue, "USD");
    }

    /// <summary>
    /// The callback runs however the showing ends: IsSucceed is false if the ad could not be
    /// displayed or was left early, and true only if it was finished.
    /// </summary>
    private async Task ShowRewarded(string placement, string reported, Action<IAACallbackData>? callback)
    {
        var ad = await Show(AdFormat.Rewarded, reported);
        if (ad is null)
        {
            // The player asked for it, and would otherwise be left wondering.
            UIManager.Instance.ShowNoAdsToast();
        }

        // The pattern is also false for null, so a failed showing needs no case of its own.
        var isRewarded = ad is { WasFinished: true };
        if (isRewarded)
        {
            // The watched ad is saved before the callback grants anything.
            Saves.PlayerGeneralOperation.SetWatchedAds(isRewarded: true);
            Saves.Save();
            QuestManager.Instance.UpdateQuests(QuestType.WatchAds, 0, 1);
        }

        callback?.Invoke(new IAACallbackData(placement, isRewarded));
    }

    private async Task ShowInterstitial(string placement)
    {
        // Being displayed is enough here; unlike a rewarded ad, it need not be finished. The
        // message goes out after the save, so listeners find the ad already counted.
        if (await Show(AdFormat.Interstitial, placement) is not null)
        {
            Saves.PlayerGeneralOperation.SetWatchedAds(isRewarded: false);
            Saves.Save();
            WorldMessenger.Publish(new DisplayedInterstitialAds());
        }
    }

    /// <returns>Null if the ad could not be displayed.</returns>
    private async Task<AdShowing?> Show(AdFormat format, string placement)
    {
        // Only service failures and cancellations become null. Any other exception goes on to the
        // caller, after the finally block has run.
        try
        {
            var ad = await _ads.Show(format);
            TrackingRevenue(ad, format, placement);
            return ad;
        }
        catch (Exception failure) when (failure is ServiceException or OperationCanceledException)
        {
            return null;
        }
        finally
        {
            // The next load starts after a success and a failure alike, and is not awaited, so the
            // result reaches the caller without waiting for it.
            KeepLoading(format).Forget();
        }
    }

    private async Task KeepLoading(AdFormat format)
    {
        // Caps the exponent of the wait below: at most 16 seconds between tries for rewarded ads
        // and 64 for interstitials.
        var mostDoublings = format == AdFormat.Rewarded ? 4 : 6;
        // There is no last attempt: the loop ends when a load succeeds, or when an exception of
        // another kind leaves it.
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                await _ads.Load(format);
                return;
            }
            catch (Exception failure) when (failure is ServiceException or OperationCanceledException)
            {
                // Attempts 1, 2 and 3 wait 2, 4 and 8 seconds. For rewarded ads attempt 4 waits
                // 16, and so does attempt 5, since the shift stays at 4.
                await Wait.Seconds(1 << Math.Min(mostDoublings, attempt));
            }
        }
    }
}
