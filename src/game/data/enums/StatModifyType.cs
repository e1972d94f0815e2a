namespace Runtime.Core;

/// <summary>How a buff combines with a stat.</summary>
public enum StatModifyType
{
    BaseBonus = 0,
    BaseMultiply = 1,
    TotalBonus = 2,
    TotalMultiply = 3,
    BaseMultiplyWithBase = 4,
    TotalMultiplyWithBase = 5,
}
