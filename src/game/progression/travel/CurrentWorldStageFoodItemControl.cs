/*
 * Draws a single dish as an icon tile, whose picture Initialize loads from the dish's type.
 */
namespace Runtime.Progression;

/// <summary>One dish on a stage's menu.</summary>
public sealed class CurrentWorldStageFoodItemControl : BaseControl<FoodType>
{
    private Image _icon = null!;

    public override void Initialize(FoodType data) => _icon.Load(UISpriteKeys.GetSpriteFood(data));

    protected override Widget BuildView() => Kit.IconTile(out _icon, size: 112);
}
