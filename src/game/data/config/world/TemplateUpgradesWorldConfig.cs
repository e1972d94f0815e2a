namespace Runtime.DataConfig;

/// <summary>The upgrades of one stage template.</summary>
public sealed class TemplateUpgradesWorldConfig : SingleRowTable<TemplateStageUpgradesConfigItem>
{
    public TemplateStageUpgradesConfigItem GetUpgrades() => Data;
}

public sealed record TemplateStageUpgradesConfigItem
{
    public int TemplateId { get; init; }

    /// <summary><see cref="Stars"/> replaces the stars of the template's stall table.</summary>
    public bool UseCustomStar { get; init; }
    public StageUpgradeConfigItem[] Upgrades { get; init; } = [];
    public StallStarConfig[] Stars { get; init; } = [];
}
