using static Runtime.Core.LocalizationManager;

namespace Runtime.Progression;

/// <summary>How an upgrade of the stage being played is named and pictured. One for a single stall goes by its dish.</summary>
public static class UpgradeTexts
{
    private static GameplayManager Gameplay => GameplayManager.Instance;

    public static string GetTitle(this StageUpgradeConfigItem upgrade)
    {
        var key = LocalizeKeys.GetUpgradeTitle(
            upgrade.UpgradeType,
            upgrade.CustomTitleLocalizeKey,
            Gameplay.CurrentVisualWorldId,
            Gameplay.CurrentStageId,
            upgrade.UpgradeId
        );
        // A stall may have several upgrades of one kind, which its dish alone would name alike: the buff tells them apart.
        return FoodOf(upgrade) is { } food ? Format(key, NameOf(food), new Share(upgrade.BuffValue)) : GetLocalize(key);
    }

    public static string GetDescription(this StageUpgradeConfigItem upgrade)
    {
        var key = LocalizeKeys.GetUpgradeDescription(upgrade.UpgradeType);
        var buff = new Share(upgrade.BuffValue);
        return FoodOf(upgrade) is { } food ? Format(key, NameOf(food), buff) : Format(key, buff);
    }

    /// <remarks>An upgrade of a stall that the tables left out goes by its kind.</remarks>
    public static string GetIcon(this StageUpgradeConfigItem upgrade) =>
        FoodOf(upgrade) is { } food and not FoodType.None
            ? UISpriteKeys.GetSpriteFood(food)
            : UISpriteKeys.GetSpriteUpgradeIcon(upgrade.UpgradeType);

    private static FoodType? FoodOf(StageUpgradeConfigItem upgrade) =>
        upgrade.UpgradeType is UpgradeType.DecreaseProduceTime or UpgradeType.BonusProfit
            ? Gameplay.GetStallConfig(upgrade.Target)?.FoodType ?? FoodType.None
            : null;

    private static string NameOf(FoodType food) => GetLocalize(LocalizeKeys.GetFoodKey(food));
}
