namespace Runtime.UI;

/// <summary>
/// The button for a rewarded ad. It shows a ticket in place of the screen while the player has one to spend; paying,
/// either way, is up to its click handler.
/// </summary>
public sealed class CommonAdsButton(ButtonSize size) : CommonButton(Tone.Plum, ButtonMetrics.Of(size))
{
    private RewardAdsType _placement;

    public void SetClickListener(Action action, RewardAdsType placement)
    {
        _placement = placement;
        this.SetClickListener(action);
    }

    protected override void OnActivated()
    {
        if (IsInteractable && _placement != RewardAdsType.None)
        {
            FirebaseManager.Instance.LogEvent("ads_appear", ("ad_placement", _placement.ToString()));
        }

        SetIcon(IconIds.Ad);
    }
}
