namespace Runtime.DataConfig;

/// <summary>Global tuning of the stage economy.</summary>
public sealed class DefaultConfig : SingleRowTable<DefaultConfigItem>;

public sealed record DefaultConfigItem
{
    public DefaultSpeedConfigItem[] Speeds { get; init; } = [];

    /// <summary>Seconds a worker needs to take an order.</summary>
    public float TimeReceiveOrder { get; init; }

    /// <summary>Each star multiplies a stall's profit by this.</summary>
    public float BonusProfitScaleMachineStar { get; init; }

    /// <summary>Growth of the gold per dish with each stall level.</summary>
    public float GoldProfitFactor { get; init; }

    /// <summary>Growth of the price with each stall level.</summary>
    public float GoldUpgradeFactor { get; init; }
    public float GoldUpgradeFactorWorldEvent { get; init; }
    public float InvestorLifeTime { get; init; }
    public float InvestorInterval { get; init; }
    public DefaultInvestorProfitFactor[] InvestorProfitFactors { get; init; } = [];
    public long InvestorGemValue { get; init; }
    public float DefaultMaxOfflineHours { get; init; }
    public float MinOfflineMinutes { get; init; }
    public float DefaultBoostAdsMinutes { get; init; }
    public int FavoriteFoodDuration { get; init; }

    /// <summary>Seconds after a favourite food ends before the next can be chosen.</summary>
    public int FavoriteFoodDelay { get; init; }

    /// <summary>Gems per <see cref="FastUpgradeInterval"/> seconds of income that a fast upgrade saves.</summary>
    public int FastUpgradeIntervalPrice { get; init; }
    public float FastUpgradeInterval { get; init; }
    public float FastUpgradeAdsInterval { get; init; }

    /// <summary>Multiplies the price of boosts and gold in event worlds.</summary>
    public float EventMultiplyShopPrice { get; init; }
    public int NumberFastUpgradeStallInDay { get; init; }
    public int NumberFastUpgradeStallInDayEvent { get; init; }
    public int NumberLevelFastUpgrade { get; init; }
    public int PetUnlockPackCatPetId { get; init; }
    public int PetUnlockPackDogPetId { get; init; }

    public float GetSpeed(CharacterSpeedType type) =>
        Speeds.FirstOrBlank(row => row.CharacterSpeedType, type).CharacterSpeedValue;
}

public sealed record DefaultSpeedConfigItem
{
    public CharacterSpeedType CharacterSpeedType { get; init; }
    public float CharacterSpeedValue { get; init; }
}

public sealed record DefaultInvestorProfitFactor
{
    public float InvestorProfitFactor { get; init; }
}
