/*
 * Shows the sum passed in Data and pays it through the callback given to HomeAds.Watch. The claim
 * button leads to Pay, which gives the money and closes the window; the close button goes straight
 * to Close and pays nothing.
 */
namespace Runtime.UI;

/// <summary>An investor's offer of gold or gems for an ad, in a window of its own.</summary>
public sealed class InvestorModal : AwaitableModal<InvestorModal.Data>
{
    private CommonAdsButton _adButton = null!;
    private Image _coinIcon = null!;
    private Label _rewardText = null!;
    private bool _isClaimed;

    /// <summary>On a phone the investor stands over the offer; across a landscape window beside it.</summary>
    protected override Widget BuildView()
    {
        var poster = PopupParts.Poster(Tone.Orange, Kit.Icon(HomeIcons.Investor, 340), "investor_description");
        var amount = PopupParts.Amount(out _coinIcon, out _rewardText);
        var claim = Kit.AdsButton("claim", ButtonSize.Large).Shining().As(out _adButton);
        return PopupParts.PosterPopup("investor_title", poster, UiColors.PaleGold, Close, art: null, amount, claim);
    }

    protected override void BaseInitialize(Data? data)
    {
        ArgumentNullException.ThrowIfNull(data);
        base.BaseInitialize(data);
        _rewardText.Text = data.Value.GetFormatNumber();
        _coinIcon.Load(UISpriteKeys.GetSpriteMoney(data.Money));
        _adButton.SetClickListener(
            () => HomeAds.Watch(RewardAdsType.Investor, RewardAdsType.Investor, () => Pay(data)),
            RewardAdsType.Investor
        );
    }

    private void Pay(Data offer)
    {
        // The callback runs after the ad, when the window may already be gone, and a second call
        // must not pay again.
        if (_isClaimed || IsDestroyed)
        {
            return;
        }

        // Set ahead of the payout and Close, so that a call made during either finds the offer
        // taken.
        _isClaimed = true;
        // Gems are tracked under the investor's name; gold carries no source and skips tracking.
        var source = offer.IsGem ? ResourceEarnSourceType.Investor : ResourceEarnSourceType.None;
        Payout.Give(offer.Money, offer.Value, _coinIcon.Center, source, ignoreTracking: !offer.IsGem);
        Close();
    }

    public sealed record Data(BigInteger Value, bool IsGem, Action? CloseAction = null)
        : AwaitableModalData(CloseAction)
    {
        public MoneyType Money => IsGem ? MoneyType.Gem : MoneyType.Gold;
    }
}
