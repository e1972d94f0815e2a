namespace Runtime.DataConfig;

/// <summary>The piggy bank, which fills with gems as upgrades are bought.</summary>
public sealed class PiggyBankConfig : SingleRowTable<PiggyBankConfigItem>;

public sealed record PiggyBankConfigItem
{
    public float DiscountPercent { get; init; }

    /// <summary>Gems from which the bank can be bought.</summary>
    public int AvailableGemMilestone { get; init; }
    public int MaxGemMilestone { get; init; }
    public float TimeResetHours { get; init; }
    public int BonusEachUpgrade { get; init; }
}
