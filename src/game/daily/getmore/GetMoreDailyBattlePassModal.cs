/*
 * Adds a purchase with gems to the ad offer of GetMoreModal, for the coins of the daily battle
 * pass. The ad path stays in the base class, which calls RecordAd and ShowGain here, while the gem
 * path runs in OnClickGem. BaseInitialize passes the window to DailyBattlePassTimer as an
 * IDailyBattlePassUI, whose methods update the button and the countdowns.
 */
using static Runtime.Daily.DailyState;

namespace Runtime.Daily;

/// <summary>More pass coins, for an ad or for gems.</summary>
public sealed class GetMoreDailyBattlePassModal()
    : GetMoreModal(
        MoneyType.BattlePassCoin,
        RewardAdsType.GetMoreDailyBattlePassKey,
        ResourceEarnSourceType.DailyBattlePassAds
    ),
        IDailyBattlePassUI
{
    private ResourceItemControl _gemCard = null!;
    private PriceButton _gemButton = null!;

    /// <summary>
    /// The return type is narrower than the base's, so this class can read GemKey and GemCost from
    /// the same record that gives the base its FreeKey.
    /// </summary>
    protected override LoopBattlePassConfigItem Config => DataConfigManager.Instance.Load<LoopBattlePassConfig>().Data;

    protected override bool CanWatchAds => Rules.CanWatchAdsBattlePass();

    private ResourceData CoinsForGems => new(MoneyType.BattlePassCoin, Config.GemKey);

    public void SetupDailyBattlePass() => UpdateAdsButton();

    public void UpdateCurrentDailyBattlePassToResetRewards(double seconds) => ShowTimeToReset(seconds);

    /// <summary>
    /// The window has one reset timer, and it shows the time of the rewards, so the quests' time is
    /// dropped.
    /// </summary>
    public void UpdateCurrentDailyBattlePassToResetQuests(double seconds) { }

    public void UpdateCurrentDailyBattlePassToWatchAds(double seconds) => ShowTimeToAd(seconds);

    protected override Widget BuildView() =>
        Layout(
            Tone.Navy,
            DailyArt.Logbook,
            "get_more_daily_pass",
            Offer(
                Tone.Orange,
                new ResourceItemControl(220).As(out _gemCard),
                Kit.PriceButton(MoneyType.Gem).Wide(320).As(out _gemButton)
            )
        );

    protected override void BaseInitialize(EmptyModalData data)
    {
        base.BaseInitialize(data);
        _gemCard.Initialize(CoinsForGems);
        _gemButton.SetPrice(Config.GemCost);
        _gemButton.SetClickListener(OnClickGem);
        this.Follow(GameManager.Instance.DailyBattlePassTimer, this);
    }

    protected override void RecordAd() => Rules.WatchAdsBattlePass();

    protected override void ShowGain(ResourceData gain, Vector2 position) =>
        WorldMessenger.Publish(
            new DisplayResourceParticleMessage(gain.ResourceNumber, new Vector3(position, 0), gain.ResourceId)
        );

    private void OnClickGem()
    {
        // Too few gems lead to the shop's gem page, and the return leaves the wallet untouched.
        if (!Wallet.IsEnoughResource(MoneyType.Gem, Config.GemCost))
        {
            WorldMessenger.Publish(new ShowModalMessage(ModalIds.Shop, new ShopModal.Data(ShopOpenType.BuyGem)));
            return;
        }

        AudioManager.Instance.PlaySfx(SoundIds.RewardClaim);
        // Both wallet changes come before the save below, so that it stores the coins and their
        // cost together.
        Wallet.AddResource(CoinsForGems, ResourceEarnSourceType.DailyBattlePassByGem);
        Wallet.RemoveResource(MoneyType.Gem, Config.GemCost, ResourceSpendSourceType.GetMoreDailyBattlePass);
        Saves.Save();
        ShowGain(CoinsForGems, _gemCard.Center);
    }
}
