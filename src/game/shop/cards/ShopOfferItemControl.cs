/*
 * Runs a pack's card: sale tag, rewards, purchase limit, countdown and visibility. Initialize
 * fills the card from a config row and looks for a timer to follow, first the world event's, then
 * the pack's own. With a timer, the interface callbacks update the visibility and the time left;
 * without one, Initialize settles the visibility itself. Refresh decides whether the pack is on
 * sale, and SetActiveShopOfferItem applies the answer.
 */
namespace Runtime.Shop;

/// <summary>Sells one store product as a pack. It shows only while the pack is on offer.</summary>
public sealed partial class ShopOfferItemControl(IAPProductId productId, OfferLayout layout)
    : ShopCard,
        IWorldEventUI,
        IIAPPackageUI
{
    private IAPConfigItem _configItem = null!;

    public IAPProductId ProductId => productId;

    private static PlayerWorldEventOperation Event => Gameplay.WorldEventOperation;

    /// <summary>
    /// Only packs of the event now tracked use the event's own purchase count, in Refresh and
    /// OnSuccess.
    /// </summary>
    private bool IsOfTrackedEvent => _configItem.EventId == Event.EventId;

    /// <summary>The whole price before the sale, rounded to cents first.</summary>
    public static float PriceBeforeSale(decimal price, float sale) =>
        MathF.Round(MathF.Round((float)price / (1 - sale), 2));

    public override void Initialize() => Initialize(productId.Row());

    /// <summary>May be repeated: each set-up ends the one before.</summary>
    public void Initialize(IAPConfigItem row)
    {
        // Must come before anything is added: it ends what the last set-up registered, including
        // the reward items, which would otherwise pile up in the containers.
        Cleanup();
        _configItem = row;
        // Starting hidden makes the next showing count as a change, so SetActiveShopOfferItem logs
        // the display again after a repeated set-up.
        IsActive = false;
        _buyButton.Sell(row, OnSuccess);
        ShowSale();
        ShowRewards();
        _remainTime.IsActive = FollowCountdown();
        // With a countdown, the card is left hidden here until SetupWorldEventVisual or
        // SetIAPPackageVisual shows it.
        if (!_remainTime.IsActive)
        {
            UpdateUI();
        }
    }

    /// <summary>
    /// When isShow is false, Refresh is skipped and the card is simply hidden.
    /// </summary>
    public void SetupWorldEventVisual(bool isShow, bool isWaiting) => SetActiveShopOfferItem(isShow && Refresh());

    public void UpdateWorldEventVisual(double secondsToEnd) => ShowTimeLeft(LocalizeKeys.EventEndIn, secondsToEnd);

    public void UpdateWorldEventVisualWaitingNextEvent(double secondsToStart) { }

    public void SetIAPPackageVisual() => UpdateUI();

    public void UpdateCurrentIAPPackageTime(double seconds) => ShowTimeLeft(LocalizeKeys.EndIn, seconds);

    /// <summary>
    /// Where the rewards of a pack go: as many to a container as the first needs for all of them to fit, the
    /// containers filled in order, or else from the last one back with the last reward first.
    /// </summary>
    /// <returns>The index of the reward for each place of each container, in the containers' order.</returns>
    public static int[][] PlaceRewards(int rewards, int containers, bool isReverseRewardItemInContainer)
    {
        // Division rounded up, with no containers handled apart to avoid dividing by zero. Five
        // rewards in two containers give 3 per container: [0,1,2] and [3,4] in list order, or
        // [1,0] and [4,3,2] otherwise.
        var perRow = containers == 0 ? 0 : (rewards + containers - 1) / containers;
        var placed = new int[containers][];
        for (var k = 0; k < containers; k++)
        {
            var from = (isReverseRewardItemInContainer ? k : containers - 1 - k) * perRow;
            // Later containers can start past the last reward: 6 rewards in 5 containers give 2
            // each, so one starts at 8. The clamp turns -2 into 0, as Enumerable.Range throws on a
            // negative count.
            var count = Scalar.Clamp(rewards - from, 0, perRow);
            placed[k] =
            [
                .. Enumerable.Range(from, count).Select(j => isReverseRewardItemInContainer ? j : rewards - 1 - j),
            ];
        }

        return placed;
    }

    private void ShowTimeLeft(string sentenceKey, double seconds)
    {
        // A timer that has run past its end reads as zero rather than a negative time.
        var time = Math.Max(0, seconds).GetFormattedTime();
        if (IsShortRemainTimeText)
        {
            _remainTime.Text = time;
        }
        else
        {
            _remainTime.Label.Localize(sentenceKey, ShopKit.TimeInSentence(time));
        }
    }

    private void UpdateUI() => SetActiveShopOfferItem(Refresh());

    /// <returns>Whether the pack is on sale.</returns>
    private bool Refresh()
    {
        var limit = _configItem.Limit;
        _remainBuyTimeText.IsActive = limit > 0;
        _remainBuyTimeText.Localize("limit_with_number", $"{limit - Shop.GetBoughtCount(productId)}/{limit}");
        // A pack of the tracked event must pass both tests: the shop's own, and fewer purchases in
        // this event than the limit.
        return Shop.CanShowOfferConsideringExpiry(_configItem)
            && !(IsOfTrackedEvent && Event.IsBoughtIAPPackage(productId) >= limit);
    }

    private void SetActiveShopOfferItem(bool isShown)
    {
        // Logs only the step from hidden to shown, so that repeated refreshes of a visible card do
        // not count as new displays.
        if (isShown && !IsActive)
        {
            Selling.LogDisplayed(productId);
        }

        IsActive = isShown;
    }

    private bool FollowCountdown()
    {
        // The event's timer wins where both exist, and only one is followed.
        if (Gameplay.TryGetWorldEventTimer(_configItem.EventId, out var eventTimer))
        {
            this.Follow(eventTimer, this);
            return true;
        }

        if (GameManager.Instance.TryGetIAPPackageTimer(productId, out var offerTimer))
        {
            this.Follow(offerTimer, this);
            return true;
        }

        return false;
    }

    private void ShowSale()
    {
        var (store, sale) = (IAPManager.Instance, _configItem.Sale);
        _saleTag.IsActive = sale != 0;
        _saleText.Text = Selling.SaleText(sale);
        _discount.IsActive = sale is > 0 and < 1;
        // The sale is a fraction of the full price: 4.99 at 0.5 gives 9.98, shown as 10.
        var fullPrice = (decimal)PriceBeforeSale(store.GetLocalizedPrice(productId), sale);
        _discountText.Text = store.GetPriceText(productId, fullPrice, isWhole: true);
    }

    private void ShowRewards()
    {
        var rewards = _configItem.Rewards;
        _rewards.IsActive = rewards.Length > 0;
        var placed = PlaceRewards(rewards.Length, _containers.Length, IsReverseRewardItemInContainer);
        for (var k = 0; k < _containers.Length; k++)
        {
            _containers[k].IsActive = placed[k].Length > 0;
            foreach (var index in placed[k])
            {
                // Each item is destroyed at the next clean-up, which lets Initialize run again on
                // the same containers.
                OnCleanup(_containers[k].Add(new ResourceItemControl(RewardSize).Showing(rewards[index])).Destroy);
            }
        }
    }

    private void OnSuccess()
    {
        Selling.PlayClaimSound();
        if (IsOfTrackedEvent)
        {
            Event.BoughtIAPPackage(productId);
            Saves.Save();
        }

        // Not awaited, so the purchase callback returns at once while the window waits its turn.
        ShowRewardsAsync(_configItem.Rewards).Forget();
    }

    private static async Task ShowRewardsAsync(ResourceData[] rewards)
    {
        // The order matters: wait for the UI to be idle, hide the open modal without animation,
        // and only then show the received items. The rewards come as an argument, so a later
        // set-up of the card with another row does not change what is shown.
        await UIManager.Instance.WaitUntilIdle();
        await WorldMessenger.PublishAsync(new HideModalMessage(PlayAnimation: false));
        if (rewards.Length > 0)
        {
            var items = new ReceivedItemsModal.Data(rewards, LocalizationManager.GetLocalize("purchase_thanks"));
            WorldMessenger.Publish(new ShowModalMessage(ModalIds.ReceivedItems, items));
        }
    }
}
