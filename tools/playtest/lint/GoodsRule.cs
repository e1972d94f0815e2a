namespace Runtime.Playtest;

/// <summary>Everything a stall can sell has its model, its machine, its icon and its name.</summary>
public sealed class GoodsRule : ILintRule
{
    public void Check(LintReport report)
    {
        foreach (var food in Enum.GetValues<FoodType>().Where(food => food != FoodType.None))
        {
            var subject = $"good {food}";
            report.Require(report.Assets.HasTemplate(PrefabKeys.GetFood(food)), subject, "has no model");
            report.Require(report.Assets.HasTemplate(PrefabKeys.GetMachine(food)), subject, "has no machine");
            report.Require(report.Assets.Has<Sprite>(UISpriteKeys.GetSpriteFood(food)), subject, "has no icon");
            report.Try(subject, () => LocalizationManager.GetLocalize(LocalizeKeys.GetFoodKey(food)));
        }
    }
}
