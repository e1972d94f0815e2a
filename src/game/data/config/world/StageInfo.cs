namespace Runtime.DataConfig;

/// <summary>A stage as the world and stage lists show it, with its amounts already scaled.</summary>
public sealed record StageInfo(
    int WorldId,
    int StageId,
    long StartGold,
    int Chest,
    BigInteger CompleteStageGoldRequired,
    StallWithFood[] Stalls
);
