namespace Runtime.Characters;

/// <summary>What shows over a guest's head: a call for service, then a bubble with each food still owed.</summary>
public sealed class GuestUI : Widget
{
    private const int MostFoods = 4;
    private const float IconSize = 84;

    /// <summary>The size of the count that a bubble shows beside each food, as it stands at its own size.</summary>
    public const float CountSize = 42;

    private readonly GuestOrderItemUI[] _items =
    [
        .. Enumerable.Range(0, MostFoods).Select(_ => new GuestOrderItemUI()),
    ];
    private readonly FoodType[] _foods = new FoodType[MostFoods];
    private readonly int[] _counts = new int[MostFoods];
    private readonly Widget _orders;
    private readonly Widget _call;
    private WorldPanel? _pin;

    public GuestUI()
    {
        IgnoresPointer = true;
        // Sized to the room between the guests about the foot of its bubbles' tails, over the guest's head.
        Pivot = Anchor.Bottom;
        this.With(
            StageWidgets.Bubble(new Row(spacing: 6).With(_items)).Hidden().As(out _orders),
            StageWidgets.Bubble(Kit.Icon(IconIds.Bell, 58).Moving(IdleMotion.Wiggle)).Hidden().As(out _call)
        );
    }

    /// <summary>Where the guest's head is on the canvas, which its bubbles' tails point at.</summary>
    public Vector2 Head => _pin is { } pin ? Canvas.Current.FromWorld(pin.Position) : Center;

    /// <summary>The bubble shown, the call's or the orders', if either is.</summary>
    public Widget? Bubble =>
        _orders.IsActive ? _orders
        : _call.IsActive ? _call
        : null;

    /// <summary>The size on the canvas of the smallest count that the bubble shows; none where it shows no count.</summary>
    public float LeastTextOnCanvas
    {
        get
        {
            var least = float.PositiveInfinity;
            foreach (var item in _items)
            {
                least = item.IsActive ? MathF.Min(least, item.CountOnCanvas) : least;
            }

            return _orders.IsActive && float.IsFinite(least) ? least : 0;
        }
    }

    public bool IsCalling
    {
        get => _call.IsActive;
        set => Reveal(_call, value);
    }

    /// <summary>Shows one count for each food, in the order first asked for. With no orders the bubble goes.</summary>
    public void ShowOrders(List<GuestOrder> orders)
    {
        // Counted in place rather than grouped, as a guest's bubble changes with every dish served.
        var shown = 0;
        foreach (var order in orders)
        {
            var place = Array.IndexOf(_foods, order.Type, 0, shown);
            if (place >= 0)
            {
                _counts[place]++;
            }
            else if (shown < MostFoods)
            {
                (_foods[shown], _counts[shown]) = (order.Type, 1);
                shown++;
            }
        }

        for (var item = 0; item < MostFoods; item++)
        {
            if (item < shown)
            {
                _items[item].Show(_foods[item], _counts[item]);
            }
            else
            {
                _items[item].IsActive = false;
            }
        }

        Reveal(_orders, shown > 0);
    }

    protected override void OnActivated()
    {
        _pin = FindAbove<WorldPanel>();
        Scale = 1;
        CarriedPrices.Current.Heads.Add(this);
    }

    protected override void OnDeactivated() => CarriedPrices.Current.Heads.Remove(this);

    private static void Reveal(Widget bubble, bool isShown)
    {
        if (isShown && !bubble.IsActive)
        {
            bubble.PopIn();
            CarriedPrices.Current.Bubbles.Add(bubble);
        }
        else if (!isShown && bubble.IsActive)
        {
            CarriedPrices.Current.Bubbles.Remove(bubble);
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
                Kit.Outlined(size: CountSize).Pinned(Anchor.BottomRight, x: -2, y: -6).As(out _count)
            );

        public float CountOnCanvas => _count.DrawnSize * MathF.Sqrt(MathF.Abs(_count.ToCanvas.GetDeterminant()));

        public void Show(FoodType food, int count)
        {
            _icon.Load(UISpriteKeys.GetSpriteFood(food));
            _count.Text = $"{count}";
            IsActive = true;
        }
    }
}
