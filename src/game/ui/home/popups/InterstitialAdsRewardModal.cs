namespace Runtime.UI;

/// <summary>Thanks the player for an ad that they did not ask for. It pays however it is closed.</summary>
public sealed class InterstitialAdsRewardModal : BaseModal<EmptyModalData>
{
    private Button _closeButton = null!;
    private CommonButton _claimButton = null!;
    private Image _gemIcon = null!;
    private Label _rewardText = null!;

    protected override Widget BuildView() =>
        Kit.Dialog(
            "interstitial_reward_title",
            out _closeButton,
            PopupParts.Poster(Tone.Plum, Kit.Icon(IconIds.Gift, 280), "interstitial_reward_description"),
            PopupParts.Amount(out _gemIcon, out _rewardText),
            Kit.Button("claim", size: ButtonSize.Large).Shining().As(out _claimButton)
        );

    protected override void BaseInitialize(EmptyModalData data)
    {
        _gemIcon.Load(UISpriteKeys.GetSpriteMoney(MoneyType.Gem));
        _rewardText.Text = $"+{Constants.InterstitialAdsGemRewards}";
        _closeButton.SetClickListener(Close);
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
