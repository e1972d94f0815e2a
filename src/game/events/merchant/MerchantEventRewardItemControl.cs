/*
 * Shows one merchant good with its price in merchant coins and sells it. BuildView sets the widget
 * fields that Initialize then fills, so the view must exist first. Initialize picks the reward and
 * watches the coin balance; OnClaim trades coins for that same reward, saves, and shows what was
 * received.
 */
using static Runtime.Events.EventState;

namespace Runtime.Events;

/// <summary>One of the merchant's goods. It can be had again and again while the coins last.</summary>
public sealed class MerchantEventRewardItemControl : BaseControl<MerchantEventRewardConfigItem>
{
    private Widget _card = null!;
    private ResourceItemControl _resourceItemControl = null!;
    private PriceButton _claimButton = null!;
    private MerchantEventRewardConfigItem _configItem = null!;
    private ResourceData _reward;

    private bool IsAffordable => Wallet.IsEnoughResource(MoneyType.MerchantCoin, _configItem.MerchantCoinCost);

    public override void Initialize(MerchantEventRewardConfigItem configItem)
    {
        _configItem = configItem;
        // A rarity slot sells the costume drawn for its id, since its configured Data.Id only
        // names the rarity to draw from. Other goods have no drawn entry and sell Data as it is.
        _reward = Saves.PlayerMerchantEventOperation.TryGetFilledReward(configItem.Id, out var drawn)
            ? drawn
            : configItem.Data;
        _card.Named($"slot-{configItem.Id}").Background = Skin.Card(Tone.Of(_reward.ResourceId.GetRarity()));
        _resourceItemControl.Initialize(_reward);
        // Buying one good lowers the balance for the others too, so each card refreshes its price
        // button on a coin change.
        this.Watch(MoneyType.MerchantCoin, UpdateButtons);
        UpdateButtons();
    }

    protected override Widget BuildView() =>
        Kit.Card(
                new ResourceItemControl(184).As(out _resourceItemControl),
                Kit.PriceButton(MoneyType.MerchantCoin, size: ButtonSize.Small)
                    .Wide(200)
                    .OnClick(OnClaim)
                    .As(out _claimButton)
            )
            .Padded((16, 20))
            .Wide(234)
            .As(out _card);

    private void UpdateButtons() => _claimButton.SetPrice(_configItem.MerchantCoinCost, IsAffordable);

    private void OnClaim()
    {
        if (!IsAffordable)
        {
            return;
        }

        var sourceId = $"{_configItem.Id}";
        var granted = Wallet.AddResource(_reward, ResourceEarnSourceType.MerchantEvent, sourceId);
        Wallet.RemoveResource(
            MoneyType.MerchantCoin,
            _configItem.MerchantCoinCost,
            ResourceSpendSourceType.MerchantEvent,
            sourceId
        );
        // Saved once after both wallet changes, so the stored state holds the good and its payment
        // together.
        Saves.Save();
        Saves.PlayerMerchantEventOperation.OnExchangeItem(_reward);
        EventViews.ShowReceived(granted);
    }
}
