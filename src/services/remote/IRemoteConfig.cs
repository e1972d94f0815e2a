namespace Runtime.Services;

/// <summary>The switches and schedules that the game's operators can change without a release.</summary>
public interface IRemoteConfig
{
    /// <summary>Every value that is set, as text. Throws when they cannot be had.</summary>
    Task<IReadOnlyDictionary<string, string>> Fetch();
}
