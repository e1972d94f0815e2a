/*
 * Shows the daily rewards and moves between a claim button and a countdown to the next gift.
 * Initialize wires the button and follows the shared subscription timer, handing itself over as
 * the ISubscription7DayPackUI to be updated. A claim credits the gifts, saves, and has that timer
 * check its state again.
 */
namespace Runtime.Shop;

/// <summary>The subscription's daily gift: what it holds, how many were taken, and when the next is due.</summary>
public sealed class Subscription7DayPackDailyClaimControl : BaseControl, ISubscription7DayPackUI
{
    private Label _dayProgressText = null!;
    private Pips _days = null!;
    private Flow _rewards = null!;
    private CommonButton _claimButton = null!;
    private Pill _remainTime = null!;

    private static SaveLoadManager Saves => SaveLoadManager.Instance;

    private static PlayerDailyRewardsOperation Daily => Saves.PlayerDailyRewardsOperation;

    private static Subscription7DayPackConfigItem Config =>
        DataConfigManager.Instance.Load<Subscription7DayPackConfig>().Data;

    public void Initialize(Action onClaimed)
    {
        _claimButton.SetClickListener(() =>
        {
            // The claim comes first so that the callback, which is the window's UpdateUI, reads
            // the state after it.
            Claim();
            onClaimed();
        });
        _rewards.ShowRewards(Config.DailyRewards, 156);
        this.Follow(GameManager.Instance.Subscription7DayPackTimer, this);
    }

    /// <summary>
    /// Without a subscription the button, pips and countdown are hidden. With one, the button stays
    /// visible but works only when canClaim is true, and the countdown takes the opposite case.
    /// </summary>
    public void SetUpVisualSubscription7Day(bool canClaim)
    {
        var isActive = Daily.IsSubscription7DayPackActive;
        _claimButton.IsActive = _days.IsActive = isActive;
        _claimButton.IsInteractable = canClaim;
        _remainTime.IsActive = isActive && !canClaim;
        _days.Lit = Daily.Subscription7DayClaimedDays;
        if (isActive)
        {
            // With 3 gifts taken and a TotalDays of 7 this reads 3/7; the other branch gives just
            // the 7.
            _dayProgressText.Localize(
                "collected_day_number",
                $"{Daily.Subscription7DayClaimedDays}/{Config.TotalDays}"
            );
        }
        else
        {
            _dayProgressText.Localize("daily_claim_number", Config.TotalDays);
        }
    }

    public void UpdateSubscription7DayPackTime(double seconds)
    {
        // At zero or below the last text stays as it was; hiding the pill is left to
        // SetUpVisualSubscription7Day.
        if (seconds > 0)
        {
            _remainTime.Label.Localize("next_in_with_number", seconds.GetFormattedTime());
        }
    }

    protected override Widget BuildView() =>
        Kit.Card(
                Tone.Orange,
                Kit.Heading(size: 42).Named("days").As(out _dayProgressText),
                Kit.Pips(Config.TotalDays).Hugging().As(out _days),
                Kit.Flow(16).As(out _rewards),
                Kit.Button("claim", size: ButtonSize.Large).As(out _claimButton),
                Kit.DarkPill(IconIds.Check).Hugging().As(out _remainTime)
            )
            .Padded(28);

    /// <summary>
    /// Makes no check that a gift is due, and relies on the button being disabled otherwise. The
    /// gifts and the claimed day are both recorded before Save, so one save covers the two, and the
    /// timer is checked last because it needs the new state.
    /// </summary>
    private void Claim()
    {
        Saves.PlayerResourceOperation.AddResources(
            Config.DailyRewards,
            ResourceEarnSourceType.Subscription7DayPackDailyClaim,
            $"{Config.ProductId}"
        );
        Daily.ClaimSubscription7DayPack();
        Saves.Save();
        Selling.PlayClaimSound();
        DataUtils.DisplayRewards(Config.DailyRewards, _claimButton.Center);
        GameManager.Instance.Subscription7DayPackTimer.CheckAndInitialize();
    }
}
