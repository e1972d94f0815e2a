/*
 * Shows the seven-days button from the moment the event is triggered until it is finished. The
 * trigger message and the timer's setup call both lead to UpdateUI, which reads the saved state
 * afresh, while the timer's updates supply the countdown.
 */
using static Runtime.LiveOps.NotificationType;

namespace Runtime.UI;

/// <summary>Counts down the seven-days event while it runs, and opens it.</summary>
public sealed class HomeSevenDaysControl()
    : HomeButtonItem("seven-days", IconIds.Calendar, null, CanClaimSevenDaysProgress, CanClaimSevenDaysQuest),
        IBaseFlyIconTriggered,
        ISevenDaysUI
{
    public FlyIconType FlyIconType => FlyIconType.SevenDays;

    public override void Initialize()
    {
        this.Listen<TriggeredSevenDaysEventMessage>(_ => UpdateUI());
        this.Follow(GameManager.Instance.SevenDaysTimer, this);
    }

    public override void UpdateUI()
    {
        var sevenDays = Saves.PlayerSevenDaysEventOperation;
        // Both checks are needed, because an event that was triggered may also be finished
        // already.
        SetShown(sevenDays.IsTriggeredSevenDays() && !sevenDays.IsFinished());
    }

    public void SetUpSevenDaysVisual() => UpdateUI();

    public void UpdateSevenDaysTime(double seconds) => ShowTime(seconds);

    protected override void OnClick()
    {
        FirebaseManager.Instance.LogButtonClickEvent(ButtonType.HomeSevenDaysEvent);
        Open(ModalIds.SevenDaysEvent, new SevenDaysEventModal.Data(ShouldDisplayIcon: false));
    }
}
