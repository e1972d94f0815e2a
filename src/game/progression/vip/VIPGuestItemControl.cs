/*
 * Shows one offer in a recycled list cell and passes the player's choice to the callbacks in its
 * Data. Gold offers have an accept button and an ad button that doubles the reward, while gem
 * offers have the ad button alone. Rejecting swaps the buttons for a notice and reports to the
 * owner, which counts the refusals. The cell pays nothing itself: the owner's Acceptance callback
 * does.
 */
namespace Runtime.Progression;

/// <summary>One offer. Gold can be had at once or doubled by an ad; gems always take an ad.</summary>
public sealed class VIPGuestItemControl : BaseCell<VIPGuestItemControl.Data>
{
    public const float RowHeight = 330;

    private Widget _card = null!;
    private VIPOrderSummary _order = null!;
    private Pill _revenue = null!;
    private FoodDeliveryTagControl _tag = null!;
    private Widget _buttonGroup = null!;
    private Widget _rejectGroup = null!;
    private CommonButton _acceptButton = null!;
    private CommonAdsButton _adsButton = null!;
    private Data _data = null!;
    /// <summary>
    /// True from the request for an ad until its result, so that a second tap does not ask for
    /// another.
    /// </summary>
    private bool _isWatchingAd;

    private RewardAdsType Placement =>
        _data.Candidate.PaysGems ? RewardAdsType.VIPTreatmentVIPAccept : RewardAdsType.VIPTreatmentDouble;

    /// <summary>
    /// The scroller may hand a used cell a new offer, so whatever the last one left behind is reset
    /// here: the rejected look, the ad flag, the icon and the buttons.
    /// </summary>
    public override void Initialize(Data data)
    {
        (_data, _isWatchingAd) = (data, false);
        var candidate = data.Candidate;
        ShowRejected(false);
        _card.Background = Skin.Card(candidate.PaysGems ? Tone.Orange : null);
        _order.Show(candidate.Order, candidate.GuestName);
        _revenue.SetIcon(UISpriteKeys.GetSpriteMoney(candidate.PaysGems ? MoneyType.Gem : MoneyType.Gold));
        // The amount before doubling, also on a gold offer whose ad pays twice as much.
        _revenue.Text = data.Revenue.GetFormatNumber();
        _tag.SetType(candidate.TagType);
        _acceptButton.IsActive = !candidate.PaysGems;
        _adsButton.Label.Localize(candidate.PaysGems ? "vip_accept" : "vip_double");
        _adsButton.SetClickListener(OnAdsClick, Placement);
    }

    protected override Widget BuildView() =>
        Kit.Column(
                16,
                Kit.Row(
                    12,
                    new VIPOrderSummary().Grown().As(out _order),
                    Kit.Column(
                        10,
                        new FoodDeliveryTagControl().Hugging().As(out _tag),
                        Kit.Pill(MoneyType.Gold).Named("revenue").AtLeast(230).As(out _revenue)
                    )
                ),
                Kit.Row(
                        16,
                        Kit.IconButton(IconIds.Close, Tone.Red).Named("reject").OnClick(OnRejectClick),
                        Kit.Button("vip_accept")
                            .Named("accept")
                            .Grown()
                            .OnClick(() => _data.OnAccept(_data.Candidate, Center, false))
                            .As(out _acceptButton),
                        Kit.AdsButton().Grown().As(out _adsButton)
                    )
                    .Tall(120)
                    .As(out _buttonGroup),
                Kit.Stack(Kit.Heading("vip_rejected").Colored(UiColors.Bad))
                    .Named("rejected")
                    .Tall(120)
                    .As(out _rejectGroup)
            )
            .Padded((20, 12))
            .Tall(RowHeight)
            .As(out _card);

    private void ShowRejected(bool isRejected)
    {
        // Hiding the buttons also keeps an offer from being rejected twice, which the owner's
        // count of refusals relies on.
        _buttonGroup.IsActive = !isRejected;
        _rejectGroup.IsActive = _order.IsGrey = _revenue.IsGrey = isRejected;
    }

    private void OnRejectClick()
    {
        ShowRejected(true);
        _data.OnReject();
    }

    private void OnAdsClick()
    {
        if (_isWatchingAd)
        {
            return;
        }

        // New offers may take this cell over while the ad plays; the ad pays for the one that it was asked for.
        var (offer, position) = (_data, Center);
        // Set before the request, so that a result that arrives during the call can clear it.
        _isWatchingAd = true;
        var isShown = RewardedAds.Request(
            Placement,
            result =>
            {
                _isWatchingAd = false;
                if (result.IsSucceed)
                {
                    // An ad doubles gold but is merely the way to accept gems: an offer of 500
                    // gold pays 1000, one of 20 gems pays 20.
                    offer.OnAccept(offer.Candidate, position, !offer.Candidate.PaysGems);
                }
            }
        );
        // If no ad was shown, the flag is cleared so that the button works again. Using "&="
        // rather than assigning isShown keeps it false when the result has already come.
        _isWatchingAd &= isShown;
    }

    /// <summary>
    /// The position is the centre of the cell, from which the owner lets the currency particles
    /// start.
    /// </summary>
    public delegate void Acceptance(VIPGuestOrderCandidate candidate, Vector2 position, bool isDoubled);

    public sealed class Data(VIPGuestOrderCandidate candidate, BigInteger revenue, Acceptance onAccept, Action onReject)
        : CellData
    {
        public VIPGuestOrderCandidate Candidate => candidate;
        public BigInteger Revenue => revenue;
        public Acceptance OnAccept => onAccept;
        public Action OnReject => onReject;
    }
}
