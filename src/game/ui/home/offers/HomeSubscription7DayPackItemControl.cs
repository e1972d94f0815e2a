/*
 * Shows the subscription button once the world, stage and stall level in its store row are
 * reached, and marks it while the subscription is active. Subscription, stall and stage messages
 * lead to the same UpdateUI.
 */
namespace Runtime.UI;

/// <summary>Offers the seven-day subscription, and leads a subscriber to the day's reward.</summary>
public sealed class HomeSubscription7DayPackItemControl()
    : HomeButtonItem("subscription", IconIds.Crown, Tone.Navy, NotificationType.CanClaimSubscription7DayReward)
{
    private Image _subscribedMark = null!;

    public override void Initialize()
    {
        // Has to exist before the first UpdateUI, which sets its visibility.
        _subscribedMark = Button.Add(Kit.Icon(IconIds.Check, 48).Named("subscribed").Pinned(Anchor.TopLeft, 12, 10));
        this.Listen<UpdatedSubscription7DayPackMessage>(_ => UpdateUI());
        this.Listen<UpdatedStallLevelMessage>(_ => UpdateUI());
        this.Listen<FinishedPrepareStageMessage>(_ => UpdateUI());
        UpdateUI();
    }

    public override void UpdateUI()
    {
        var row = DataConfigManager.Instance.Load<IAPConfig>().GetData(IAPProductId.Subscription7DayPack);
        SetShown(
            Saves.PlayerWorldOperation.HasReached(
                row.UnlockWorldId,
                row.UnlockStageId,
                row.RequireStallId,
                row.RequireStallLevel
            )
        );
        // Being subscribed changes only the mark: the button stays, as it also leads to the
        // reward.
        _subscribedMark.IsActive = Saves.PlayerDailyRewardsOperation.IsSubscription7DayPackActive;
    }

    protected override void OnClick() => Open(ModalIds.Subscription7DayPack);
}
