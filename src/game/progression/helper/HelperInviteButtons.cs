/*
 * Offers one of three invite buttons, picked by the tier in Data. Each route, whether a free tap,
 * paid gems or a watched ad, ends in Invite, which starts the invite, saves and then tells the
 * owner through OnInvited. Initialize must run before a tap, because the handlers read _data.
 */
namespace Runtime.Progression;

/// <summary>The button that invites a tier's helper: for nothing, for gems or for an ad.</summary>
public sealed class HelperInviteButtons(ButtonSize size) : BaseControl<HelperInviteButtons.Data>
{
    private CommonButton _freeButton = null!;
    private PriceButton _gemButton = null!;
    private CommonAdsButton _adsButton = null!;
    private Data _data = null!;
    /// <summary>
    /// Set by the first Invite and not cleared by Initialize, so one instance starts at most one
    /// invite.
    /// </summary>
    private bool _hasInvited;

    private static int GemCost => DataConfigManager.Instance.Load<HelperConfig>().Data.HelperAskGemCost;

    public override void Initialize(Data data)
    {
        _data = data;
        _freeButton.IsActive = data.TierId == HelperConstants.FreeTier;
        _gemButton.IsActive = data.TierId == HelperConstants.GemTier;
        _adsButton.IsActive = data.TierId == HelperConstants.AdsTier;
        _gemButton.SetPrice(GemCost);
        _adsButton.SetClickListener(OnAskAds, RewardAdsType.InviteHelper);
    }

    protected override Widget BuildView() =>
        Kit.Stack(
            Kit.Button("free", size: size).Named("invite").OnClick(Invite).As(out _freeButton),
            Kit.PriceButton(MoneyType.Gem, tone: Tone.Blue, size: size)
                .Named("invite")
                .OnClick(OnAskByGem)
                .As(out _gemButton),
            Kit.AdsButton("helper_invite", size).Named("invite").As(out _adsButton)
        );

    private void OnAskByGem()
    {
        // The flag is tested before TrySpend, so a second tap costs no gems. When the spending
        // fails, nothing changes and the button can be tapped again.
        if (!_hasInvited && Gems.TrySpend(GemCost, ResourceSpendSourceType.InviteHelper, _data.SpendSourceId))
        {
            Invite();
        }
    }

    private void OnAskAds() =>
        RewardedAds.Request(
            GameplayManager.Instance.IsInEventWorld
                ? RewardAdsType.InviteHelperInWorldEvent
                : RewardAdsType.InviteHelper,
            result => (result.IsSucceed ? Invite : _data.OnAdFailed)()
        );

    private void Invite()
    {
        if (_hasInvited)
        {
            return;
        }

        // Raised before the save and the callback, so a call that comes in meanwhile returns
        // early.
        _hasInvited = true;
        SaveLoadManager.Instance.PlayerHelperOperation.StartInvite(_data.TierId);
        SaveLoadManager.Instance.Save();
        _data.OnInvited();
    }

    public sealed record Data(int TierId, string? SpendSourceId, Action OnInvited, Action OnAdFailed);
}
