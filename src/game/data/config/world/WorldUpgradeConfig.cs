namespace Runtime.DataConfig;

/// <summary>The upgrades of a world's hand-made stages. Its last row is the world's final stage.</summary>
public class WorldUpgradeConfig : ListTable<StageUpgradesConfigItem>
{
    public StageUpgradesConfigItem GetUpgrades(int stageId) => Items.FirstOrBlank(row => row.StageId, stageId);
}

/// <summary>The upgrades of an event world's stages.</summary>
public sealed class UpgradesEventWorldConfig : WorldUpgradeConfig;

public sealed record StageUpgradesConfigItem
{
    public int StageId { get; init; }
    public StageUpgradeConfigItem[] Upgrades { get; init; } = [];
}

public sealed record StageUpgradeConfigItem
{
    public int UpgradeId { get; init; }
    public UpgradeType UpgradeType { get; init; }

    /// <summary>The stall that a per-stall upgrade acts on.</summary>
    public int Target { get; init; }

    /// <summary>A factor on profit or on production time; for speeds, the fraction added.</summary>
    public float BuffValue { get; init; }
    public BigInteger GoldRequired { get; init; }

    /// <summary>The upgrade has a title of its own instead of its type's.</summary>
    public bool CustomTitleLocalizeKey { get; init; }
}
