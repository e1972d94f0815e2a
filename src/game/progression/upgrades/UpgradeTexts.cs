using static Runtime.Core.LocalizationManager;

namespace Runtime.Progression;

/// <summary>The stage that an upgrade belongs to, as far as its name and picture go.</summary>
/// <param name="Stalls">The stage's stalls, whose dishes name the upgrades of a single stall.</param>
public readonly record struct UpgradeStage(int VisualWorldId, int StageId, IReadOnlyList<StallConfigItem> Stalls);

/// <summary>
/// How an upgrade is named and pictured: one of the stage being played unless told otherwise. One for a single stall
/// goes by its dish.
/// </summary>
public static class UpgradeTexts
{
    private static GameplayManager Gameplay => GameplayManager.Instance;

    private static UpgradeStage Played =>
        new(Gameplay.CurrentVisualWorldId, Gameplay.CurrentStageId, Gameplay.CurrentStallsConfig);

    public static string GetTitle(this StageUpgradeConfigItem upgrade) => upgrade.GetTitle(Played);

    public static string GetTitle(this StageUpgradeConfigItem upgrade, UpgradeStage stage)
    {
        var key = LocalizeKeys.GetUpgradeTitle(
            upgrade.UpgradeType,
            upgrade.CustomTitleLocalizeKey,
            stage.VisualWorldId,
            stage.StageId,
            upgrade.UpgradeId
        );
        // A stall may have several upgrades of one kind, which its dish alone would name alike: the buff tells them apart.
        return FoodOf(upgrade, stage) is { } food
            ? Format(key, NameOf(food), new Share(upgrade.BuffValue))
            : GetLocalize(key);
    }

    public static string GetDescription(this StageUpgradeConfigItem upgrade)
    {
        var key = LocalizeKeys.GetUpgradeDescription(upgrade.UpgradeType);
        var buff = new Share(upgrade.BuffValue);
        return FoodOf(upgrade, Played) is { } food ? Format(key, NameOf(food), buff) : Format(key, buff);
    }

    public static string GetIcon(this StageUpgradeConfigItem upgrade) => upgrade.GetIcon(Played);

    /// <remarks>An upgrade of a stall that the tables left out goes by its kind.</remarks>
    public static string GetIcon(this StageUpgradeConfigItem upgrade, UpgradeStage stage) =>
        FoodOf(upgrade, stage) is { } food and not FoodType.None
            ? UISpriteKeys.GetSpriteFood(food)
            : UISpriteKeys.GetSpriteUpgradeIcon(upgrade.UpgradeType);

    private static FoodType? FoodOf(StageUpgradeConfigItem upgrade, UpgradeStage stage) =>
        upgrade.UpgradeType is UpgradeType.DecreaseProduceTime or UpgradeType.BonusProfit
            ? stage.Stalls.FirstOrDefault(stall => stall.StallId == upgrade.Target)?.FoodType ?? FoodType.None
            : null;

    private static string NameOf(FoodType food) => GetLocalize(LocalizeKeys.GetFoodKey(food));
}
