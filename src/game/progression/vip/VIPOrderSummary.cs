/*
 * Builds one row that pairs a dish icon and its quantity badge with the guest's name above the
 * dish's name. The constructor creates the widgets once and captures them, and Show only rewrites
 * their contents, so the same row can be shown again for another order.
 */
namespace Runtime.Progression;

/// <summary>Who wants how many of which dish.</summary>
public sealed class VIPOrderSummary : Row
{
    private readonly Image _foodIcon;
    private readonly Label _quantityText;
    private readonly Label _guestNameText;
    private readonly Label _foodNameText;

    public VIPOrderSummary()
        : base(spacing: 20)
    {
        this.With(
            Kit.IconTile(out _foodIcon, tone: Tone.Orange)
                .With(Kit.Outlined(size: 48).At(Anchor.BottomRight, -6).As(out _quantityText)),
            Kit.Column(
                    0,
                    Kit.Heading(size: 44).AlignedStart().As(out _guestNameText),
                    Kit.Caption().AlignedStart().As(out _foodNameText)
                )
                .Grown()
        );
    }

    public void Show(VIPGuestOrderData order, string guestName)
    {
        _foodIcon.Load(UISpriteKeys.GetSpriteFood(order.FoodType));
        _quantityText.Text = $"×{order.Quantity}";
        _guestNameText.Text = guestName;
        // Icon and name both derive from the order's food type, so they cannot disagree.
        _foodNameText.Localize(LocalizeKeys.GetFoodKey(order.FoodType));
    }
}
