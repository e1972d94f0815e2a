/*
 * Shows one milestone as a card with its star price, and offers either a claim or a look at its
 * contents. The modal makes one for each config row and calls UpdateUI whenever stars or claims
 * change; the control subscribes to nothing itself. Claiming is handed back to the modal through
 * the callback.
 */
using static Runtime.Events.EventState;

namespace Runtime.Events;

/// <summary>A reward at the end of its stretch of the star bar. One that holds several things lists them on a tap.</summary>
public sealed class SevenDaysMilestoneControl : Widget
{
    public const float CardSize = 128;

    private readonly SevenDaysProgressConfigItem _configItem;
    private readonly ResourceItemControl _card;
    private readonly Button _claimButton;

    public SevenDaysMilestoneControl(SevenDaysProgressConfigItem configItem, Action claimProgress)
    {
        _configItem = configItem;
        // The card shows only the first reward; the list area is active just when there are more,
        // and opens them all.
        _card = new ResourceItemControl(CardSize).Showing(configItem.Rewards[0]);
        _claimButton = Kit.TapArea("claim").With(new ClaimTag().Pinned(Anchor.Top, y: 4)).OnClick(claimProgress);
        var listButton = Kit.TapArea("list")
            .OnClick(OnClickInfo)
            .Set(button => button.IsActive = configItem.Rewards.Length > 1);
        var stars = Kit.DarkPill(UISpriteKeys.GetSpriteMoney(MoneyType.SevenDaysStar), 52)
            .Set(pill => pill.Text = $"{configItem.StarMilestone}");
        this.Named($"milestone-{configItem.StarMilestone}")
            .Grown()
            .With(Kit.Column(10, Kit.Stack(_card, listButton, _claimButton), stars.Hugging()).Aligned(Anchor.Right));
    }

    /// <summary>
    /// The constructor leaves the state unset, so this must run once before the card is right.
    /// Claimed is tested first: with 50 stars, a claimed milestone of 30 would otherwise show as
    /// claimable again.
    /// </summary>
    public void UpdateUI()
    {
        _card.State =
            Saves.PlayerSevenDaysEventOperation.IsClaimedProgress(_configItem.StarMilestone) ? RewardState.Claimed
            : Wallet.IsEnoughResource(MoneyType.SevenDaysStar, _configItem.StarMilestone) ? RewardState.Claimable
            : RewardState.Plain;
        _claimButton.IsActive = _card.State == RewardState.Claimable;
    }

    private void OnClickInfo() =>
        WorldMessenger.Publish(
            new ShowModalMessage(
                ModalIds.ReceivedItems,
                new ReceivedItemsModal.Data(_configItem.Rewards) { HideButton = true }
            )
        );
}
