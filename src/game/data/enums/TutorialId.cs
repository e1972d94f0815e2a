/*
 * Numbers the guided steps, whose completion PlayerGeneralOperation reads from the player's
 * record.
 */
namespace Runtime.Core;

/// <summary>A guided tutorial step.</summary>
public enum TutorialId : ushort
{
    None = 0,
    UnlockStall = 10,
    OpenNewMachine = 11,
    LevelUpStall = 12,
    UnlockUpgrade = 13,
    BoostAds = 14,
    OpenGachaChest = 15,
    EquipItem = 16,
    /// <summary>
    /// Interstitial ads stay off until this step is completed.
    /// </summary>
    UnlockVault = 17,
    CollectTip = 18,
    IntroducePet = 19,
    GachaPet = 20,
    PlayBoatBreaker = 21,
    PlaySlotMachine = 22,
    PlayEasterEgg = 23,
}
