namespace Runtime.Collection;

/// <summary>How the bonuses that equipment gives a worker are listed.</summary>
public static class WorkerBonuses
{
    // Keeps a sum such as 0.35, which a float holds as a hair less, from being rounded down to 34%.
    private const float FloatNoise = 0.001f;

    /// <summary>All but profit, in the order in which they are shown.</summary>
    public static IReadOnlyList<StatType> Stats { get; } =
    [
        StatType.MoveSpeed,
        StatType.ProduceFoodTime,
        StatType.InstantFoodRate,
        StatType.PerfectFoodRate,
        StatType.DoubleFoodRate,
        StatType.DivineFoodRate,
        StatType.GreedyCustomerRate,
        StatType.GoldenCustomerRate,
        StatType.AnotherOrderRate,
        StatType.PerfectFoodProfitMultiplier,
        StatType.DivineFoodProfitMultiplier,
        StatType.AllMoveSpeedMultiplier,
        StatType.AllProduceFoodTime,
        StatType.AllInstantFoodRate,
        StatType.AllPerfectFoodRate,
        StatType.AllDoubleFoodRate,
        StatType.AllDivineFoodRate,
    ];

    /// <summary>Rounds down.</summary>
    public static int WholePercent(float share) => (int)MathF.Floor(share * 100 + FloatNoise);
}
