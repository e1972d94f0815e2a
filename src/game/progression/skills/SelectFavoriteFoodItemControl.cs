namespace Runtime.Progression;

/// <summary>A stall's dish and what it earns. It can be picked once guests can order it.</summary>
public sealed class SelectFavoriteFoodItemControl : BaseControl<Stall>
{
    private Button _button = null!;
    private Image _icon = null!;
    private Label _nameText = null!;
    private Pill _profit = null!;

    public override void Initialize(Stall data)
    {
        var food = data.FoodType;
        Name = $"dish-{data.StallId}";
        _button.SetClickListener(() => WorldMessenger.Publish(new SelectFavoriteFoodMessage(food)));
        _button.IsInteractable = data.IsAvailable;
        _button.IsGrey = !data.IsAvailable;
        _icon.Load(UISpriteKeys.GetSpriteFood(food));
        _nameText.Localize(LocalizeKeys.GetFoodKey(food));
        _profit.SetIcon(
            data.IsAvailable ? UISpriteKeys.GetSpriteMoney(GameplayManager.Instance.GoldType) : IconIds.Lock
        );
        _profit.Text = data.IsAvailable ? data.PlayerData.GetGoldGainIncludeBonusProfit().ParseToString() : "";
    }

    protected override Widget BuildView() =>
        Kit.Tappable(
                "pick",
                Kit.Card(
                        Kit.IconTile(out _icon, 190, Tone.Pink),
                        Kit.Heading(size: 32).Lines(2).Tall(84).As(out _nameText),
                        Kit.DarkPill(IconIds.Lock).As(out _profit)
                    )
                    .Wide(276)
            )
            .As(out _button);
}
