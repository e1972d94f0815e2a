/*
 * Gathers tuning numbers, display formats, colours and guest names that need no state and no
 * set-up. The numbers and single texts are compile-time constants, copied into the code that uses
 * them, so an assembly that refers to them has to be rebuilt after a change. The two lists are
 * built once, when the class is first used, and the same instances are handed out from then on.
 */
namespace Runtime.Core;

/// <summary>The fixed numbers and colours that several features share. Times are in seconds.</summary>
public static class Constants
{
    /// <summary>World ids above this belong to event worlds.</summary>
    public const int WorldEventId = 1_000_000_000;
    public const int MaxWorld = 8;
    public const int NumberInRank = 50;
    public const int MinEquipmentId = 1000;
    public const int RewardGemForSaveLoad = 5;

    public const float MaxAnimSpeed = 4;
    public const float RotateSpeed = 720;
    public const float DelayTimeBeforeSleep = 3.5f;
    public const float CooldownOpenMachineGemAds = 10;

    public const float MultiplyPerfect = 6;
    public const float MultiplyDivine = 26;
    public const float MultiplyDouble = 2;
    public const float MultiplyGoldenGuest = 16;
    public const float ShopBuffAllProfitMultiplier = 2;

    public const int NumberAvoidInterstitialAds = 5;
    public const int InterstitialAdsCooldown = 60;
    public const int InterstitialAdsGemRewards = 3;

    public const int VipCount = 3;
    /// <summary>
    /// Keep this no greater than VipOrderMax: the two are the ends of one range, and the compiler
    /// does not compare them.
    /// </summary>
    public const int VipOrderMin = 6;
    public const int VipOrderMax = 10;
    public const int VipUnlockWorldId = 1;
    public const int VipUnlockStageLevel = 4;
    public const int VipUnlockStallLevel = 11;
    public const int VipUnlockMinStationCount = 2;
    public const float VipBaseMultiplierMin = 2;
    public const float VipBaseMultiplierMax = 4;
    public const int VipGemReward = 10;
    public const float VipAppearanceRate = 0.2f;
    public const int VipPityThreshold = 7;
    public const float VipLockCooldown = 180;
    public const int VipCatchupNormalGuestRatio = 3;
    /// <summary>
    /// From 8 down to the landed height of 2 is 6 units, which take 1.5 seconds at the vertical
    /// speed of 4. Changing any of the three changes that time.
    /// </summary>
    public const float VipHelicopterHoverHeight = 8;
    public const float VipHelicopterLandedHeight = 2;
    public const float VipHelicopterVerticalSpeed = 4;
    public const float VipHelicopterArriveThreshold = 0.1f;
    public const float VipHelicopterStopAnimDistance = 2.5f;
    public const float VipHelicopterStopToIdleProgress = 0.8f;

    /// <summary>
    /// A composite format for string.Format, which drops trailing zeros: 1.5 stays 1.5, 2 is
    /// written without decimals and 1.256 becomes 1.26. The decimal mark comes from the culture
    /// that the caller formats with.
    /// </summary>
    public const string Format2Digits = "{0:0.##}";
    /// <summary>
    /// As above with at most one decimal: 1.26 becomes 1.3.
    /// </summary>
    public const string Format1Digits = "{0:0.#}";

    /// <summary>
    /// Colours are kept as text, a # and two hexadecimal digits each for red, green and blue. A
    /// mistyped digit still compiles and shows only when the text is parsed or drawn.
    /// </summary>
    public const string GrayColor = "#CBCBCB";
    public const string BlueColor = "#78CFE5";
    public const string GreenColor = "#8DD47C";
    public const string PurpleColor = "#AA6CF9";
    public const string YellowColor = "#DAA33B";
    public const string RedColor = "#CF5955";
    public const string VipGreenColor = "#1BD7E3";
    public const string BrownColor = "#73441B";
    public const string BoatBreakerCoinColor = "#D98F2D";
    public const string SlotMachineCoinColor = "#605457";
    public const string EasterMachineCoinColor = "#723A24";
    public const string StarColor = "#CD7725";
    public const string SlotMachineMileStone = "#963826";
    public const string BlackLightColor = "#1F1F1F";
    public const string DivineColor = "#3A99D1";

    /// <summary>The colour of a stall's stars, by tier.</summary>
    public static IReadOnlyList<string> ColorsStall { get; } = ["#7EC949", "#FFB230", "#AA6CF9", "#FF534C", "#D1433D"];

    /// <summary>
    /// The pieces are joined before they are split, so each line but the last has to end in a
    /// space, or its last name would run into the next line's first. A doubled space would add an
    /// empty name, because Split keeps empty entries.
    /// </summary>
    public static IReadOnlyList<string> VipGuestNames { get; } =
        (
            "Alice Arthur Bella Ben Charlie Chloe Daisy Daniel Edward Ella Felix Fiona George Grace Hannah Harry Isaac Ivy "
            + "Jack Julia Kate Leo Lucy Martha Max Nathan Nora Oliver Olivia Peter Poppy Robert Ruby Sam Sophie Thomas "
            + "Tilly Victor Violet William"
        ).Split(' ');
}
