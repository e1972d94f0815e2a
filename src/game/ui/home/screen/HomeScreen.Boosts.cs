/*
 * Keeps the header's boost button, the ad boost's time bar and the boost texts in step with the
 * current multipliers. FollowBoosts starts it all: it binds to the main character's two boost
 * stats, listens for purchases and follows the ad and shop timers. Nearly every change ends in
 * UpdateHeaderProfitMultiplier, which reads the multiplier afresh, so the order in which the
 * events arrive doesn't matter.
 */
namespace Runtime.UI;

public sealed partial class HomeScreen : IBoostAdsUI, IShopBoostProfitUI
{
    /// <summary>
    /// Inclusive: 2 turns the button orange with a flame and a shine, 1.5 leaves it navy with a
    /// bolt.
    /// </summary>
    private const float HighMultiplier = 2;

    private CharacterMain? _characterMain;

    public void SetupBoostAds()
    {
        _remainBoostAdsBar.IsActive = true;
        UpdateHeaderProfitMultiplier();
    }

    public void UpdateTimeBoostAds(double seconds) => AdBoost.ShowRemaining(_remainBoostAdsBar, seconds);

    public void EndTimeBoostAds()
    {
        _remainBoostAdsBar.IsActive = false;
        UpdateHeaderProfitMultiplier();
    }

    public void SetUpShopBoostVisual() => UpdateHeaderProfitMultiplier();

    /// <summary>
    /// The header shows the multiplier and not the shop boost's time, so a tick changes nothing
    /// here.
    /// </summary>
    public void UpdateCurrentShopBoostTimeRemain(double seconds) { }

    public void EndTimeShopBoost() => UpdateHeaderProfitMultiplier();

    private static void OpenBoostInfo()
    {
        const string Pack = "view_boost_state_x2_profit";
        Analytics.LogIAPScreenPack(Pack, "user_click", Pack);
        WorldMessenger.Publish(new ShowModalMessage(ModalIds.BoostInfo));
    }

    private void FollowBoosts()
    {
        ListenerChangeCharacterMain();
        // Without this the character's stats would keep calling a screen that has been cleaned up.
        OnCleanup(() => Bind(null));
        this.Listen<BoughtIAPMessage>(_ => UpdateHeaderProfitMultiplier());
        this.Follow(Gameplay.BoostAdsTimer, this);
        foreach (var timer in GameManager.Instance.ShopBoostProfitTimersMap.Values)
        {
            this.Follow(timer, this);
        }
    }

    /// <summary>Each stage has a main character of its own, whose stats shape the ad boost.</summary>
    private void ListenerChangeCharacterMain()
    {
        Bind(Gameplay.CharacterMain);
        UpdateBoostTexts();
    }

    /// <summary>
    /// Moves the handler from the old character's stats to the new one's; null only lets go.
    /// Binding the same character twice still leaves one handler, since it is removed before it is
    /// added. A stat that the character lacks is skipped.
    /// </summary>
    private void Bind(CharacterMain? character)
    {
        foreach (var type in (StatType[])[StatType.BoostAdsProfitMultiplier, StatType.BoostAdsDurationMultiplier])
        {
            if (_characterMain is not null && _characterMain.TryGetStat(type, out var before))
            {
                before.OnValueChanged -= OnBoostStatChanged;
            }

            if (character is not null && character.TryGetStat(type, out var stat))
            {
                stat.OnValueChanged += OnBoostStatChanged;
            }
        }

        // Set after the loop, which needs the old character for both stats.
        _characterMain = character;
    }

    private void OnBoostStatChanged(float total) => UpdateBoostTexts();

    private void UpdateBoostTexts()
    {
        AdBoost.Describe(_boostValueText, _boostProfitAdsBtn.Label);
        UpdateHeaderProfitMultiplier();
    }

    private void UpdateHeaderProfitMultiplier()
    {
        var multiplier = Gameplay.GetCurrentProfitMultiplier();
        var isHigh = multiplier >= HighMultiplier;
        // Either the finished tutorial or progress in the worlds is enough to show the button.
        _boostBtn.IsActive =
            TutorialSoftId.IntroduceBoostAds.IsCompleted() || Saves.PlayerWorldOperation.HasReached(1, 2);
        _boostBtn.Label.Text = multiplier.AsMultiplier();
        _boostBtn.Tone = isHigh ? Tone.Orange : Tone.Navy;
        _boostBtn.SetIcon(isHigh ? IconIds.Flame : IconIds.Bolt);
        _boostBtn.Shines = isHigh;
    }
}
