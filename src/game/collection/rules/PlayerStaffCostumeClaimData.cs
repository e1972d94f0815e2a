namespace Runtime.Collection;

/// <summary>The ads watched towards one staff outfit.</summary>
public sealed class PlayerStaffCostumeClaimData
{
    [Saved("0")]
    public DateTime LastTimeWatchedAds { get; set; }

    [Saved("1")]
    public int NumberOfWatchedAds { get; set; }
}
