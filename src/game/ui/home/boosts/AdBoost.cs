namespace Runtime.UI;

/// <summary>The profit boost for watching an ad, which the home screen and the boost window both offer.</summary>
internal static class AdBoost
{
    private static GameplayManager Gameplay => GameplayManager.Instance;

    private static float Minutes =>
        Gameplay.CharacterMain.GetTotalStatValue(StatType.BoostAdsDurationMultiplier)
        * Gameplay.DefaultConfig.DefaultBoostAdsMinutes;

    /// <summary>Writes what one ad gives.</summary>
    public static void Describe(Label profit, Label duration)
    {
        var factor = Gameplay.CharacterMain.GetTotalStatValue(StatType.BoostAdsProfitMultiplier);
        profit.Localize(LocalizeKeys.BoostAds, factor.AsMultiplier());
        duration.Localize("boost_ads_minutes", MathF.Round(Minutes, 1));
    }

    public static void Watch() =>
        HomeAds.Watch(
            RewardAdsType.BoostAds,
            RewardAdsType.BoostAdsInWorldEvent,
            () =>
            {
                SaveLoadManager.Instance.PlayerGeneralOperation.SetBoostAdsTime(Minutes * TimeConstant.SecondOfMinute);
                SaveLoadManager.Instance.Save();
            }
        );

    /// <summary>
    /// The bar is full from an hour up. The time is rounded up to the second, so the last second of a boost reads "0m 1s"
    /// rather than a "0m 0s" that would look as if it had run out and stuck.
    /// </summary>
    public static void ShowRemaining(ProgressBar bar, double seconds)
    {
        bar.Value = (float)(seconds / TimeConstant.SecondOfHour);
        bar.Label.Text = Math.Ceiling(seconds).GetFormattedTime();
    }
}
