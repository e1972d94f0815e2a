namespace Runtime.Progression;

/// <summary>A stall's dish and what it earns. It can be picked once guests can order it.</summary>
public sealed class SelectFavoriteFoodItemControl : BaseControl<Stall>
{
    /// <summary>A card's width, and the room that it gives its dish's name between its sides.</summary>
    public const float CardWidth = 276;

    public const float NameRoom = 236;

    private Button _button = null!;
    private Widget _card = null!;
    private Image _icon = null!;
    private Label _nameText = null!;
    private Pill _profit = null!;

    /// <summary>What stands across the card between its sides: the dish's name and what it earns.</summary>
    public IEnumerable<Widget> Texts => [_nameText, _profit];

    /// <summary>Sets the card's width, so that the cards of the picker stay alike.</summary>
    public void Widen(float width) => _card.Width = width;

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
                    .Wide(CardWidth)
                    .As<Widget>(out _card)
            )
            .As(out _button);
}
