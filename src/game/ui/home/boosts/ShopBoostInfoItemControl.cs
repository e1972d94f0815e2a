/*
 * Shows and sells one timed profit boost. Initialize has to run first: it stores the config row
 * and the callback, works out the price and follows the boost's timer if there is one. The timer's
 * calls then switch the card between an idle look with the full duration and a running look with
 * the time left. A purchase takes the price, starts the boost and saves. While an event grants the
 * boost, the card holds the running look and reads as active instead of counting down.
 */
namespace Runtime.UI;

/// <summary>One timed profit boost for gems, with the time it has left. Buying it again adds to that.</summary>
public sealed class ShopBoostInfoItemControl : BaseControl, IShopBoostProfitUI
{
    private Column _card = null!;
    private Label _titleText = null!;
    private Label _valueText = null!;
    private Label _durationText = null!;
    private Image _icon = null!;
    private Pill _remainTime = null!;
    private PriceButton _buyButton = null!;
    private ShopBoostProfitConfigItem _configItem = null!;
    private Action _updateVisualAction = null!;
    /// <summary>
    /// The cost after the event's scaling. The button's text, the check and the charge all use this
    /// one value, so they agree.
    /// </summary>
    private ResourceData _price;

    // The card's sides, which the time left reaches into as far as a rim of paper where its text, held at a small
    // window's readable size, needs more than the card's width between them.
    private const float TimerReach = 12;

    private static GameplayManager Gameplay => GameplayManager.Instance;
    private static SaveLoadManager Saves => SaveLoadManager.Instance;

    /// <summary>
    /// The event is asked only inside an event world, as the first condition cuts the second off.
    /// </summary>
    private bool IsGrantedByEvent =>
        Gameplay.IsInEventWorld && Gameplay.WorldEventOperation.IsEnableBoostProfit(_configItem.ProductId);

    /// <param name="configItem">The boost.</param>
    /// <param name="updateVisualAction">Called whenever it starts or ends.</param>
    public void Initialize(ShopBoostProfitConfigItem configItem, Action updateVisualAction)
    {
        (_configItem, _updateVisualAction) = (configItem, updateVisualAction);
        (Name, Grow) = ($"boost-{(int)configItem.ProductId}", 1);

        var scale = Gameplay.IsInEventWorld ? Gameplay.DefaultConfig.EventMultiplyShopPrice : 1;
        // The cast drops the fraction: a cost of 25 at a scale of 1.5 comes to 37.5 and is charged
        // as 37. The copy made by "with" carries the new number, so the config row's own Cost
        // property is not reassigned.
        _price = configItem.Cost with { ResourceNumber = (long)(scale * configItem.Cost.ResourceNumber) };

        _titleText.Localize(LocalizeKeys.ShopBoostProfit, configItem.ProfitMultiplier);
        _valueText.Text = configItem.ProfitMultiplier.AsMultiplier();
        _durationText.Text = ((double)configItem.Duration).GetFormattedTime();
        _buyButton.SetMoney((MoneyType)_price.Id);
        UpdateButton();

        // Following comes last because the timer's calls lead to ShowState, which needs the config
        // row and the callback already stored.
        if (GameManager.Instance.TryGetShopBoostProfitTimer(configItem.ProductId, out var timer))
        {
            this.Follow(timer, this);
        }
    }

    public void SetUpShopBoostVisual() => ShowState(isRunning: true);

    public void UpdateCurrentShopBoostTimeRemain(double seconds)
    {
        // A granted boost shows the active text set by ShowState, which a tick of the timer would
        // otherwise overwrite.
        if (!IsGrantedByEvent)
        {
            _remainTime.Text = seconds.GetFormattedTime();
            FitTimer();
        }
    }

    protected override void LayOut(Canvas canvas)
    {
        base.LayOut(canvas);
        // Fitted after the base pass, since it measures the card's width.
        FitTimer();
    }

    /// <summary>
    /// Compares what the pill needs with the card's inner width. With a width of 200 and a total
    /// padding of 40 the room is 160: a pill needing 170 gets margins of -12 on both sides, one
    /// needing 150 gets none. It also runs on each new time text, as the length can change.
    /// </summary>
    private void FitTimer()
    {
        var room = _card.Bounds.Width - _card.Padding.Total.X;
        var reach = NamedCells.Needs(_remainTime) > room ? TimerReach : 0;
        _remainTime.Margin = new Edges(Left: -reach, Right: -reach);
    }

    public void EndTimeShopBoost() => ShowState(isRunning: false);

    protected override Widget BuildView() =>
        Kit.Card(
                Kit.Heading(size: 36).As(out _titleText),
                Kit.Stack(
                    Kit.IconTile(out _icon, 160, Tone.Orange).Set(_ => _icon.Load(IconIds.Flame)),
                    Kit.Outlined(size: 56).Pinned(Anchor.Center, y: 36).As(out _valueText)
                ),
                Kit.Stack(
                        Kit.Heading(size: 34).Colored(UiColors.Muted).As(out _durationText),
                        Kit.TimerPill().As(out _remainTime)
                    )
                    .Tall(60),
                Kit.PriceButton(MoneyType.Gem, size: ButtonSize.Small)
                    .Stretched(Axes.X)
                    .OnClick(OnClickBuy)
                    .As(out _buyButton)
            )
            .As(out _card);

    private void ShowState(bool isRunning)
    {
        // Tells the owner on each start and end, even where the event's grant leaves this card
        // looking the same.
        _updateVisualAction();
        if (IsGrantedByEvent)
        {
            // Overrides the argument, so a bought boost that ends during a granting event does not
            // put the card back to idle.
            isRunning = true;
            _remainTime.Label.Localize(LocalizeKeys.Active);
        }

        (_remainTime.IsActive, _durationText.IsActive) = (isRunning, !isRunning);
        _card.Background = Skin.Card(isRunning ? Tone.Orange : null);
        _icon.Motion = isRunning ? IdleMotion.Pulse : IdleMotion.None;
    }

    private void UpdateButton() =>
        _buyButton.SetPrice(_price.ResourceNumber, Saves.PlayerResourceOperation.IsEnoughResource(_price));

    private void OnClickBuy()
    {
        // Asked again at the click, because the balance may have changed since the button was last
        // updated.
        if (Saves.PlayerResourceOperation.IsEnoughResource(_price))
        {
            Saves.PlayerResourceOperation.RemoveResource(
                _price,
                ResourceSpendSourceType.ShopBoostProfit,
                $"{_configItem.ProductId}"
            );
            Saves.PlayerShopOperation.StartBoostProfitBuyTime(
                _configItem.ProductId,
                _configItem.Duration,
                Gameplay.IsInEventWorld
            );
            // Comes after both the charge and the start, so that one save holds the two together.
            Saves.Save();
            LogPurchase();
        }

        // Runs whether or not the purchase went through: a purchase lowers the balance, and a
        // refused click means the button's state may be out of date.
        UpdateButton();
    }

    private static void LogPurchase()
    {
        const string EventName = "buy_boost_profit";
        // Inside an event world the log entry also names the event; elsewhere it carries only the
        // zero flag.
        if (Gameplay is { IsInEventWorld: true, WorldEventOperation: var worldEvent })
        {
            FirebaseManager.Instance.LogEvent(
                EventName,
                ("is_event", 1),
                ("event_type", $"{worldEvent.EventId}"),
                ("event_id", worldEvent.CurrentId)
            );
        }
        else
        {
            FirebaseManager.Instance.LogEvent(EventName, ("is_event", 0));
        }
    }
}
