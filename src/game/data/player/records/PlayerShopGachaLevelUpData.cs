namespace Runtime.DataPlayer;

/// <summary>Progress on one of the ladders of boxes that are opened with ads.</summary>
public sealed class PlayerShopGachaLevelUpData
{
    [Saved("0")]
    public int CurrentLevel { get; set; }

    /// <summary>Ads watched towards the next level.</summary>
    [Saved("1")]
    public int CurrentExp { get; set; }

    /// <summary>Ads watched since the last reset.</summary>
    [Saved("2")]
    public int CurrentWatchedAds { get; set; }

    [Saved("3")]
    public DateTime LastTimeWatchedAds { get; set; }

    public int MaxLevel { get; set; }

    public int GetLevel() => Math.Min(CurrentLevel, MaxLevel);
}
