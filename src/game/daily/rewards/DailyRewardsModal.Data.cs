/*
 * Numbers the modal's tabs from 0 and carries the one to open first, the streak by default.
 */
namespace Runtime.Daily;

public sealed partial class DailyRewardsModal
{
    public const int StreakSheetIndex = 0;
    public const int SpinSheetIndex = 1;
    public const int ShopSheetIndex = 2;
    public const int PassSheetIndex = 3;

    public sealed record Data(int SheetIndex = StreakSheetIndex) : IModalData;
}
