/*
 * Runs the shared part of the windows that trade a rewarded ad for a daily currency. A subclass
 * gives the money, ad placement and earn source to the constructor, and its BuildView must call
 * Layout, which fills the fields that BaseInitialize and the update methods use. A tap shows the
 * ad; on success OnIAACallback records it, pays, saves and refreshes the button. The subclass
 * feeds the countdowns through ShowTimeToReset and ShowTimeToAd.
 */
using static Runtime.Daily.DailyState;

namespace Runtime.Daily;

/// <summary>Gives one of the daily currencies for a rewarded ad, as often as its feature allows.</summary>
public abstract class GetMoreModal(MoneyType money, RewardAdsType placement, ResourceEarnSourceType source)
    : BaseModal<EmptyModalData>
{
    private Button _closeButton = null!;
    private Pill _resetTimer = null!;
    private ResourceItemControl _adsCard = null!;
    private CommonAdsButton _adsButton = null!;
    private Label _limitText = null!;
    private Label _cooldownText = null!;

    /// <summary>
    /// FreeKey of this record is the amount one ad pays, used both for the card and for the
    /// payment.
    /// </summary>
    protected abstract DailyCurrencyConfigItem Config { get; }

    protected abstract bool CanWatchAds { get; }

    /// <summary>Null where only the cooldown limits the ads.</summary>
    protected virtual (int Watched, int Allowed)? AdsToday => null;

    protected static Column Offer(Tone tone, ResourceItemControl card, params ReadOnlySpan<Widget> below) =>
        Kit.Card(tone, [Kit.Stack(Kit.Sunburst(380, tone.Top), card).Tall(270), .. below])
            .Justified(0)
            .Padded(26)
            .Grown()
            .Stretched();

    /// <param name="tone">The window's colour.</param>
    /// <param name="art">The address of the feature's picture.</param>
    /// <param name="titleKey">With "_hint" added, what the currency is for.</param>
    /// <param name="otherOffers">Stand beside the ad.</param>
    protected Widget Layout(Tone tone, string art, string titleKey, params ReadOnlySpan<Widget> otherOffers) =>
        Kit.Dialog(
                titleKey,
                out _closeButton,
                Kit.HeroBanner(
                    tone,
                    Kit.Icon(art, 260),
                    Kit.Text(TextStyles.On(tone, 38), $"{titleKey}_hint").Lines(3),
                    new MoneyDisplayControl(money, 260, hasBonusButton: false).Hugging()
                ),
                Kit.Row(
                    24,
                    [
                        Offer(
                            Tone.Plum,
                            new ResourceItemControl(220).As(out _adsCard),
                            Kit.AdsButton("free").Wide(320).As(out _adsButton),
                            Kit.Heading(size: 36).Named("limit").As(out _limitText),
                            Kit.Caption().Named("cooldown").As(out _cooldownText)
                        ),
                        .. otherOffers,
                    ]
                ),
                Kit.TimerPill().As(out _resetTimer)
            )
            .Themed(tone, Tone.Orange);

    protected override void BaseInitialize(EmptyModalData data)
    {
        _closeButton.SetClickListener(Close);
        _adsButton.SetClickListener(() => IAAManager.Instance.ShowAdsRewards(placement, OnIAACallback));
        _adsCard.Initialize(new ResourceData(money, Config.FreeKey));
    }

    /// <summary>Counts the ad and starts the cooldown.</summary>
    protected abstract void RecordAd();

    /// <summary>
    /// An override changes the effect only; the money has been added and saved by the time this
    /// runs.
    /// </summary>
    protected virtual void ShowGain(ResourceData gain, Vector2 position) => DataUtils.DisplayRewards([gain], position);

    protected void UpdateAdsButton()
    {
        _limitText.IsActive = AdsToday is not null;
        // A null AdsToday does not match this pattern, so the numbers are read only where a daily
        // limit exists. With 2 of 5 ads watched the text shows 3/5, the ads left.
        if (AdsToday is var (watched, allowed))
        {
            _limitText.Localize("daily_limit_with_number", $"{allowed - watched}/{allowed}");
        }

        _adsButton.IsInteractable = CanWatchAds;
        _cooldownText.IsActive = !CanWatchAds;
    }

    protected void ShowTimeToReset(double seconds) =>
        _resetTimer.Label.Localize(LocalizeKeys.ResetIn, seconds.GetFormattedTime());

    protected void ShowTimeToAd(double seconds)
    {
        // Zero still counts as waiting; only a negative time hides the line. The text is clamped
        // to 0 as well, so it never holds a negative time.
        _cooldownText.IsActive = seconds >= 0;
        _cooldownText.Localize("next_in_with_number", Math.Max(0, seconds).GetFormattedTime());
    }

    private void OnIAACallback(IAACallbackData result)
    {
        if (!result.IsSucceed)
        {
            return;
        }

        var gain = new ResourceData(money, Config.FreeKey);
        // Recording and paying come before the save, so that the used ad and its reward are stored
        // together.
        RecordAd();
        Wallet.AddResource(gain, source);
        Saves.Save();
        AudioManager.Instance.PlaySfx(SoundIds.RewardClaim);
        // The window may be gone by the time the ad ends. The reward is then still paid and saved,
        // and only the work on its widgets is left out.
        if (!IsDestroyed)
        {
            ShowGain(gain, _adsCard.Center);
            UpdateAdsButton();
        }
    }
}
