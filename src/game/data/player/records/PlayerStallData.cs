namespace Runtime.DataPlayer;

/// <summary>One stall of the current stage. What is not saved is worked out from the tables when the stage is built.</summary>
public sealed class PlayerStallData
{
    [Saved("0")]
    public int StallId { get; set; }

    /// <summary>0 until the stall is bought.</summary>
    [Saved("1")]
    public int Level { get; set; }

    /// <summary>The stall may be bought and levelled.</summary>
    [Saved("2")]
    public bool IsUnlocked { get; set; }

    /// <summary>The machines whose opening has not been shown yet.</summary>
    [Saved("3", CloudArray = true)]
    public List<int>? JustOpenedMachines { get; set; }

    [Saved("6")]
    public bool HasTriggeredFirstOpenAfterUnlock { get; set; }

    public BigInteger CurrentGoldGain { get; set; }

    public BigInteger CurrentGoldUpgrade { get; set; }

    public float BonusProfit { get; set; }

    public int MachineNumber { get; set; }

    public float ProduceTime { get; set; }

    public int Star { get; set; }

    public BigInteger GetGoldGainIncludeBonusProfit() => MathHelper.MultiplyCeil(CurrentGoldGain, BonusProfit);

    /// <summary>As if the stall had one machine that never rests; nothing until it is bought and timed.</summary>
    public BigInteger GetGoldPerSecond() =>
        this is { IsUnlocked: true, Level: > 0, StallId: > 0, ProduceTime: > 0 }
            ? MathHelper.Multiply(GetGoldGainIncludeBonusProfit(), 1 / ProduceTime)
            : BigInteger.Zero;

    public BigInteger GetGoldUpgrade() => CurrentGoldUpgrade;
}
