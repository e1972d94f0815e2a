namespace Runtime.DataConfig;

/// <summary>Rewards for the stars earned during the seven days, in rising order.</summary>
public sealed class SevenDaysProgressConfig : ListTable<SevenDaysProgressConfigItem>;

public sealed record SevenDaysProgressConfigItem
{
    public int StarMilestone { get; init; }
    public ResourceData[] Rewards { get; init; } = [];
}
