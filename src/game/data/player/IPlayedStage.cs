namespace Runtime.DataPlayer;

/// <summary>What the player's operations need to know of the stage in play.</summary>
public interface IPlayedStage
{
    bool IsInEventWorld { get; }

    /// <summary>The one world event that this run shows.</summary>
    PlayerWorldEventOperation WorldEventOperation { get; }

    IReadOnlyList<StallConfigItem> CurrentStallsConfig { get; }

    int CurrentStallMaxLevel { get; }

    BigInteger CalculateGoldGainInSeconds();

    BigInteger CalculateInvestorGoldGainWithoutFactor();
}
