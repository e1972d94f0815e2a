/*
 * Shows the button by the saved unlock flag, read at the start and again on each
 * TriggeredFeatureMessage, so an unlock during play can bring it up at once.
 */
namespace Runtime.UI;

/// <summary>Opens the lucky draw, once that is unlocked.</summary>
public sealed class HomeLuckyDrawItemControl()
    : HomeButtonItem("lucky-draw", HomeIcons.LuckyDraw, null, NotificationType.CanWatchAdsLuckyDraw)
{
    public override void Initialize()
    {
        Button.Introducing(TutorialSoftId.IntroduceLuckyDraw);
        this.Listen<TriggeredFeatureMessage>(_ => UpdateUI());
        UpdateUI();
    }

    public override void UpdateUI() => SetShown(Saves.PlayerDailyRewardsOperation.IsTriggeredLuckyDraw);

    protected override void OnClick() => Open(ModalIds.LuckyDraw);
}
