namespace Runtime.Characters;

/// <summary>What shows over a guest's head: a call for service, then a bubble with each food still owed.</summary>
public sealed class GuestUI : Widget
{
    private const int MostFoods = 4;
    private const float IconSize = 84;

    private readonly GuestOrderItemUI[] _items =
    [
        .. Enumerable.Range(0, MostFoods).Select(_ => new GuestOrderItemUI()),
    ];
    private readonly Widget _orders;
    private readonly Widget _call;

    public GuestUI()
    {
        IgnoresPointer = true;
        this.With(
            StageWidgets.Bubble(new Row(spacing: 6).With(_items)).Hidden().As(out _orders),
            StageWidgets.Bubble(Kit.Icon(IconIds.Bell, 58).Moving(IdleMotion.Wiggle)).Hidden().As(out _call)
        );
    }

    public bool IsCalling
    {
        get => _call.IsActive;
        set => Reveal(_call, value);
    }

    /// <summary>Shows one count for each food, in the order first asked for. With no orders the bubble goes.</summary>
    public void ShowOrders(List<GuestOrder> orders)
    {
        var shown = 0;
        foreach (var (food, count) in orders.CountBy(static order => order.Type).Take(MostFoods))
        {
            _items[shown++].Show(food, count);
        }

        for (var spare = shown; spare < MostFoods; spare++)
        {
            _items[spare].IsActive = false;
        }

        Reveal(_orders, shown > 0);
    }

    private static void Reveal(Widget bubble, bool isShown)
    {
        if (isShown && !bubble.IsActive)
        {
            bubble.PopIn();
        }

        bubble.IsActive = isShown;
    }

    private sealed class GuestOrderItemUI : Widget
    {
        private readonly Image _icon;
        private readonly Label _count;

        public GuestOrderItemUI() =>
            this.With(
                new Image().Sized(IconSize).As(out _icon),
                Kit.Outlined(size: 42).Pinned(Anchor.BottomRight, x: -2, y: -6).As(out _count)
            );

        public void Show(FoodType food, int count)
        {
            _icon.Load(UISpriteKeys.GetSpriteFood(food));
            _count.Text = $"{count}";
            IsActive = true;
        }
    }
}
