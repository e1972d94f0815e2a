/*
 * Keeps a boost's card in step with the player's balance, store purchases and a timer that reports
 * through the IShopBoostProfitUI methods. Those reports set the text and glow through ShowTime,
 * while UpdateButton sets the price and whether it can be paid. Ownership for the current event
 * overrides both: the button goes and the pill reads as active. Initialize writes to the widgets
 * that BuildView captures, so the view has to be built first.
 */
namespace Runtime.Shop;

/// <summary>Sells a timed profit boost for gems. Buying while it runs adds to its time.</summary>
public sealed class ShopBoostProfitItemControl(ShopBoostProfitConfigItem row, Tone tone) : ShopCard, IShopBoostProfitUI
{
    private PriceButton _buyButton = null!;
    private Pill _time = null!;
    private Widget _activeContainer = null!;

    /// <summary>Whether this boost was bought in the store for the whole of the event that the player is in.</summary>
    private bool IsOwnedForEvent =>
        Gameplay.IsInEventWorld && Gameplay.WorldEventOperation.IsEnableBoostProfit(row.ProductId);

    public override void Initialize()
    {
        _buyButton.SetClickListener(OnBuy);
        this.Watch(row.Cost.ResourceId, UpdateButton);
        this.Listen<BoughtIAPMessage>(_ => UpdateButton());
        if (GameManager.Instance.TryGetShopBoostProfitTimer(row.ProductId, out var timer))
        {
            this.Follow(timer, this);
        }

        UpdateButton();
    }

    public void SetUpShopBoostVisual() => _activeContainer.IsActive = true;

    public void UpdateCurrentShopBoostTimeRemain(double seconds) =>
        ShowTime(seconds.GetFormattedTime(), isRunning: true);

    /// <summary>
    /// Duration is held in seconds, so 1800 is shown as 30 minutes: the length on offer, not a time
    /// left.
    /// </summary>
    public void EndTimeShopBoost() =>
        ShowTime(LocalizationManager.Format("time_minutes", row.Duration / 60), isRunning: false);

    protected override Widget BuildView() =>
        ShopKit
            .Tile(
                tone,
                ShopKit.Words(tone, 44).Localize(LocalizeKeys.ShopBoostProfit, row.ProfitMultiplier),
                Kit.Column(
                    6,
                    Kit.Stack(
                        Kit.Sunburst(290).Named("active").As<Widget>(out _activeContainer),
                        ShopKit.Spotlight(ShopPictures.Boost(row.ProductId), 190)
                    ),
                    Kit.TimerPill().Hugging().As(out _time)
                ),
                Kit.PriceButton((MoneyType)row.Cost.Id).As(out _buyButton)
            )
            .Named(NameOf(row.ProductId));

    private void ShowTime(string text, bool isRunning)
    {
        // Ownership wins over the caller's text and isRunning, so an owned boost stays lit even
        // when EndTimeShopBoost passes false.
        _time.Text = IsOwnedForEvent ? LocalizationManager.GetLocalize("active") : text;
        _activeContainer.IsActive = isRunning || IsOwnedForEvent;
        _time.Label.Color = _activeContainer.IsActive ? Tone.Green.Top : Rgb.White;
    }

    private void UpdateButton()
    {
        ShowCost(_buyButton, Scaled(row.Cost));
        _buyButton.IsActive = !IsOwnedForEvent;
        if (IsOwnedForEvent)
        {
            // Called for the ownership check inside ShowTime, which swaps in the active look; no
            // boost has ended here.
            EndTimeShopBoost();
        }
    }

    private void OnBuy()
    {
        // The same scaling as in UpdateButton keeps the charge equal to the price on show. A
        // refusal leaves the balance and the boost untouched.
        if (!TryPay(Scaled(row.Cost), row.ProductId, ResourceSpendSourceType.ShopBoostProfit))
        {
            return;
        }

        Shop.StartBoostProfitBuyTime(row.ProductId, row.Duration, Gameplay.IsInEventWorld);
        // Saved after both the payment and the start, so that neither is stored without the other.
        Saves.Save();
        _time.Bounce();
        if (Gameplay is { IsInEventWorld: true, WorldEventOperation: var running })
        {
            FirebaseManager.Instance.LogEvent(
                "buy_boost_profit",
                ("is_event", 1),
                ("event_type", $"{running.EventId}"),
                ("event_id", running.CurrentId)
            );
        }
        else
        {
            FirebaseManager.Instance.LogEvent("buy_boost_profit", ("is_event", 0));
        }
    }
}
