/*
 * Gives sound effects compile-time string addresses, so that callers share one spelling. Each
 * value is "sound-" followed by the constant's name in lower-case words joined by hyphens:
 * OpenGachaBox becomes "sound-open-gacha-box". A const is copied into the assemblies that use it,
 * so a changed value reaches them only once they are rebuilt.
 */
namespace Runtime.Core;

/// <summary>Addresses of the sound effects.</summary>
public static class SoundIds
{
    public const string Click = "sound-click";
    public const string ClickGacha = "sound-click-gacha";
    public const string FinishProcessOrder = "sound-finish-process-order";
    public const string InvestorAppear = "sound-investor-appear";
    public const string OpenGachaBox = "sound-open-gacha-box";
    public const string OpenPopup = "sound-open-popup";
    public const string ReceiveCoin = "sound-receive-coin";
    public const string RewardClaim = "sound-reward-claim";
    public const string Unbox = "sound-unbox";
    public const string UpgradeStarMachine = "sound-upgrade-star-machine";
    public const string UnlockUpgrade = "sound-unlock-upgrade";
    public const string OpenNewStage = "sound-open-new-stage";
    public const string FishingTensionAlarm = "sound-fishing-tension-alarm";
    public const string Win = "sound-win";
    public const string Dig = "sound-dig";
    public const string Correct = "sound-correct";
    public const string LuckyWheel = "sound-lucky-wheel";
    public const string Rolling = "sound-rolling";
    public const string SpecialClick = "sound-special-click";
}
