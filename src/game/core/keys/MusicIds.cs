/*
 * Gives each music track's address a name in code, so that callers need not spell it.
 */
namespace Runtime.Core;

/// <summary>Addresses of the music tracks.</summary>
public static class MusicIds
{
    public const string BackgroundRd1 = "music-background-rd-1";
    public const string BackgroundRd2 = "music-background-rd-2";
    public const string BackgroundSeaport = "music-background-seaport";
    public const string BackgroundMining = "music-background-mining";
    public const string BackgroundMoon = "music-background-moon";
    /// <summary>
    /// The underscore is part of the address, though the other tracks have only hyphens.
    /// </summary>
    public const string BackgroundOldWest = "music-background-old_west";
    /// <summary>
    /// The mini-game tracks leave out "background" in their addresses.
    /// </summary>
    public const string BackgroundBoatBreaker = "music-boat-breaker";
    public const string BackgroundSlotMachine = "music-slot-machine";
    public const string BackgroundEasterEgg = "music-easter-egg";
}
