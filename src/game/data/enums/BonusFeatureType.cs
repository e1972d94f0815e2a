namespace Runtime.Core;

/// <summary>A daily bonus feature.</summary>
public enum BonusFeatureType
{
    OnlineStreak = 1,
    LuckyDraw = 2,
    DailySpin = 3,
    DailyShop = 4,
    DailyBattlePass = 5,
}
