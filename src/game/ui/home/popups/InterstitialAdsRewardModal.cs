namespace Runtime.UI;

/// <summary>Thanks the player for an ad that they did not ask for. It pays however it is closed.</summary>
public sealed class InterstitialAdsRewardModal : BaseModal<EmptyModalData>
{
    private CommonButton _claimButton = null!;
    private Image _gemIcon = null!;
    private Label _rewardText = null!;

    /// <summary>On a phone the gift stands over the gems; across a landscape window its poster stands beside them.</summary>
    protected override Widget BuildView()
    {
        var gift = Kit.Icon(IconIds.Gift, 280);
        var poster = PopupParts.Poster(Tone.Plum, gift, "interstitial_reward_description");
        var amount = PopupParts.Amount(out _gemIcon, out _rewardText);
        var claim = Kit.Button("claim", size: ButtonSize.Large).Named("claim").Shining().As(out _claimButton);
        return PopupParts.PosterPopup(
            "interstitial_reward_title",
            poster,
            Tone.Plum.Top,
            Close,
            (gift, 280, 340),
            amount,
            claim
        );
    }

    protected override void BaseInitialize(EmptyModalData data)
    {
        _gemIcon.Load(UISpriteKeys.GetSpriteMoney(MoneyType.Gem));
        _rewardText.Text = $"+{Constants.InterstitialAdsGemRewards}";
        _claimButton.SetClickListener(Close);
    }

    protected override void Cleanup()
    {
        Payout.Give(
            MoneyType.Gem,
            Constants.InterstitialAdsGemRewards,
            _claimButton.Center,
            ResourceEarnSourceType.InterstitialAds
        );
        base.Cleanup();
    }
}
