/*
 * Keeps the challenge event's button in step with its timer: a setup call asks the saved state
 * again whether the event can show, and a time update rewrites the countdown. A click is logged
 * before the modal opens.
 */
using static Runtime.LiveOps.NotificationType;

namespace Runtime.UI;

/// <summary>Counts down the challenge event while it runs, and opens it.</summary>
public sealed class HomeChallengeEventControl()
    : HomeButtonItem("challenge", IconIds.Trophy, null, CanClaimChallengeEventQuest),
        IChallengeEventUI
{
    public override void Initialize() => this.Follow(GameManager.Instance.ChallengeEventTimer, this);

    public override void UpdateUI() => SetShown(Saves.PlayerChallengeEventOperation.IsCanShow(), "challenge");

    public void SetupChallengeEventVisual() => UpdateUI();

    public void UpdateChallengeEventTime(double seconds) => ShowTime(seconds);

    protected override void OnClick()
    {
        FirebaseManager.Instance.LogButtonClickEvent(ButtonType.HomeChallengeEvent);
        Open(ModalIds.ChallengeEvent);
    }
}
