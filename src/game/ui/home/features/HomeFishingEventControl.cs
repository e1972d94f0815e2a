/*
 * Ties the fishing event's button to its timer, whose setup call rechecks the saved state and
 * whose time updates feed the countdown.
 */
using static Runtime.LiveOps.NotificationType;

namespace Runtime.UI;

/// <summary>Counts down the fishing event while it runs, and leads to its screen.</summary>
public sealed class HomeFishingEventControl()
    : HomeButtonItem(
        "fishing",
        HomeIcons.Fishing,
        null,
        CanClaimFishingEventReward,
        CanClaimFishingBait,
        HaveFishingBait
    ),
        IFishingEventUI
{
    public override void Initialize() => this.Follow(GameManager.Instance.FishingEventTimer, this);

    public override void UpdateUI() => SetShown(Saves.PlayerFishingEventOperation.IsCanShow(), "fishing_event");

    public void SetupFishingEventVisual() => UpdateUI();

    public void UpdateFishingEventTime(double seconds) => ShowTime(seconds);

    /// <summary>
    /// The event has a screen of its own, so this asks for a screen change, without animation,
    /// instead of opening a modal.
    /// </summary>
    protected override void OnClick() =>
        WorldMessenger.Publish(new ShowScreenMessage(ScreenIds.FishingEvent, PlayAnimation: false));
}
