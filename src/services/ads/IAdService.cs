namespace Runtime.Services;

public enum AdFormat
{
    Rewarded,
    Interstitial,
}

/// <summary>An ad that was on screen.</summary>
/// <param name="WasFinished">False if the player closed it early.</param>
/// <param name="Revenue">In dollars.</param>
public sealed record AdShowing(bool WasFinished, string Network, string AdUnit, double Revenue);

/// <summary>Holds one ad of each format at a time. Its tasks throw when an ad cannot be loaded or displayed.</summary>
public interface IAdService
{
    string? UserId { get; set; }

    bool IsReady(AdFormat format);

    Task Load(AdFormat format);

    /// <summary>Uses up the loaded ad, and completes when it has left the screen.</summary>
    Task<AdShowing> Show(AdFormat format);
}
