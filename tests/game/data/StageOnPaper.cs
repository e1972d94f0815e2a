/*
 * Stands in for the played stage with settable or constant answers, so rules that ask the stage
 * for income or stalls run without a real one.
 */
namespace Runtime.Tests;

/// <summary>A stage that says whatever the test needs it to.</summary>
internal sealed class StageOnPaper : IPlayedStage
{
    public bool IsInEventWorld { get; set; }
    public IReadOnlyList<StallConfigItem> CurrentStallsConfig { get; set; } =
    [new() { StallId = 1 }, new() { StallId = 2 }];
    public PlayerWorldEventOperation WorldEventOperation => SaveLoadManager.Instance.PlayerMiningWorldEventOperation;
    public int CurrentStallMaxLevel => 25;
    public BigInteger Income { get; set; }

    /// <summary>
    /// Puts a new stage into the shared SaveLoadManager, so the game host must exist before this is
    /// called; properties set on the returned object take effect at once.
    /// </summary>
    public static StageOnPaper Play()
    {
        var stage = new StageOnPaper();
        SaveLoadManager.Instance.PlayedStage = stage;
        return stage;
    }

    public BigInteger CalculateGoldGainInSeconds() => Income;

    public BigInteger CalculateInvestorGoldGainWithoutFactor() => 1000;
}
