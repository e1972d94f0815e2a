namespace Runtime.Core;

/// <summary>Units and formats of game time.</summary>
public static class TimeConstant
{
    /// <summary>Seconds between two looks for records that need saving.</summary>
    public const int SecondOfDay = 86_400;
    public const int SecondOfHour = 3600;
    public const int SecondOfMinute = 60;
    public const string FormatHourMinuteSecond = "hh':'mm':'ss";
    public const string FormatMinuteSecond = "mm':'ss";

    public static DateTime TimeBase => DateTime.UnixEpoch;
}
