/*
 * Wires the home screen's buttons, messages and child widgets together. BaseInitialize attaches
 * the stage covers, subscribes, sets the click handlers and initialises the HomeBaseItem widgets
 * below it, then draws the first state. From then on control arrives by message: a started stage,
 * a levelled stall, a finished tutorial or a change of gold refreshes a chosen set of buttons, and
 * several messages also start CheckPopupsAndDisplay without awaiting it. Clicks go the other way,
 * mostly through Open, which logs the button and publishes a ShowModalMessage.
 */
namespace Runtime.UI;

/// <summary>
/// The screen that stays over the stage for the whole run. It holds no game state: it follows the records, the stage and
/// the timers, and opens every other window by key.
/// </summary>
public sealed partial class HomeScreen : BaseScreen<EmptyScreenData>
{
    private const int ConfettiCount = 70;

    private static SaveLoadManager Saves => SaveLoadManager.Instance;
    private static GameplayManager Gameplay => GameplayManager.Instance;
    private static FirebaseManager Analytics => FirebaseManager.Instance;

    /// <summary>
    /// Picks the page the shop opens on by the first reward that can be had: free claims come
    /// before those earned by an ad, and within each kind gacha comes before gems. With gems free
    /// to claim and gacha open only by ad, the second test matches and the result is
    /// OpenBoostProfit.
    /// </summary>
    private static ShopOpenType ShopPageWithReward
    {
        get
        {
            var shop = Saves.PlayerShopOperation;
            return shop.CanClaimDailyRewards(ShopDailyRewardType.Gacha) ? ShopOpenType.GachaEquipment
                : shop.CanClaimDailyRewards(ShopDailyRewardType.Gem) ? ShopOpenType.OpenBoostProfit
                : shop.CanWatchAdsDailyRewards(ShopDailyRewardType.Gacha) ? ShopOpenType.GachaEquipment
                : shop.CanWatchAdsDailyRewards(ShopDailyRewardType.Gem) ? ShopOpenType.OpenBoostProfit
                : ShopOpenType.None;
        }
    }

    protected override void BaseInitialize(EmptyScreenData data)
    {
        Add(new StageCovers(this, leftOut: _resetRotateBtn));
        Subscribe();
        SetClickListeners();
        JoinTutorial();
        FollowBoosts();
        // Hidden items are included, since each decides by itself when to show and must be
        // listening to do so. The clean-up is registered before Initialize, so it is in place even
        // if that call throws.
        foreach (var item in FindAllBelow<HomeBaseItem>(includeInactive: true))
        {
            OnCleanup(item.DeInitialize);
            item.Initialize();
        }

        UpdateProgressBarVisual();
        CheckAndUpdateButtons();
    }

    private static void Open(ButtonType button, string modal, IModalData? data = null)
    {
        Analytics.LogButtonClickEvent(button);
        WorldMessenger.Publish(new ShowModalMessage(modal, data));
    }

    private void SetClickListeners()
    {
        _upgradesBtn.SetClickListener(() => Open(ButtonType.HomeUpgradeButton, ModalIds.Upgrades));
        _buffBtn.SetClickListener(() => Open(ButtonType.HomeVaultButton, ModalIds.Vault));
        _upgradeToNextWorldBtn.SetClickListener(() => Open(ButtonType.HomeWorldButton, ModalIds.CurrentWorld));
        _characterBtn.SetClickListener(() =>
            Open(ButtonType.HomeCharacterButton, ModalIds.Character, new CharacterModal.Data())
        );
        // The page is worked out inside the handler, at each click, so it follows rewards claimed
        // since the screen was set up.
        _shopBtn.SetClickListener(() =>
            Open(ButtonType.HomeShopButton, ModalIds.Shop, new ShopModal.Data(ShopPageWithReward))
        );
        _settingBtn.SetClickListener(() => Open(ButtonType.HomeSettingButton, ModalIds.Settings));
        _resetRotateBtn.SetClickListener(() => WorldMessenger.Publish(new CameraBackToTheCorrectSizeMessage()));
        _boostBtn.SetClickListener(OpenBoostInfo);
        _boostProfitAdsBtn.SetClickListener(() =>
        {
            TutorialSoftId.IntroduceBoostAds.CompleteOnce();
            AdBoost.Watch();
        });
    }

    private void Subscribe()
    {
        this.Listen<StartStageMessage>(_ => OnStageStarted());
        this.Listen<FinishedPrepareStageMessage>(_ =>
        {
            UpdateWorldButton();
            UpdateProgressBarVisual();
        });
        this.Listen<CompleteTutorialMessage>(message => OnTutorialCompleted(message.TutorialId));
        this.Listen<TurnOffTutorialMessage>(_ => CheckPopupsAndDisplay(turnOffTut: true).Forget());
        this.Watch(MoneyType.Gold, UpdateGoldButtons);
        this.Listen<UpdatedStallLevelMessage>(OnStallLevelled);
        this.Listen<UpdatedUpgradeMessage>(_ => CheckPopupsAndDisplay().Forget());
        this.Listen<StallFirstOpenedAfterUnlockMessage>(_ => CheckPopupsAndDisplay().Forget());
        this.Listen<ClosedNewStageModalMessage>(_ => _newStageConfetti.Play(ConfettiCount));
        this.Listen<InitializedModalMessage>(_ => _settingBtn.IsActive = false);
        this.Listen<CleanupModalMessage>(_ =>
        {
            // Closing one modal may leave another open, so the manager is asked instead of the
            // button simply being turned back on.
            _settingBtn.IsActive = !UIManager.Instance.IsOpenedAModal;
            UpdateWorldButton();
        });
        this.Listen<CameraRotateStateMessage>(message => _resetRotateBtn.IsActive = message.IsRotate);
    }

    private void OnStageStarted()
    {
        UpdateProgressBarVisual();
        ListenerChangeCharacterMain();
        CheckAndUpdateButtons();
        // Cleared before the check below is started, because that call begins running at once and
        // would otherwise meet flags left from the previous stage.
        _isPresentingPopups = _shouldRecheckPopups = false;
        CheckPopupsAndDisplay(fromInit: true).Forget();
    }

    private void OnTutorialCompleted(TutorialId tutorial)
    {
        if (tutorial is TutorialId.LevelUpStall or TutorialId.UnlockUpgrade)
        {
            UpdateGoldButtons();
        }
        else if (tutorial == TutorialId.OpenGachaChest)
        {
            UpdateCharacterButton();
        }
    }

    private void OnStallLevelled(UpdatedStallLevelMessage message)
    {
        CheckQuestUpdateStallToLevelAll();
        UpdateVaultButton();
        UpdateInviteHelperButton(message);
        UpdateBoostAdsButton();
        UpdateGoldButtons();
        UpdateProgressBarVisual();
        CheckPopupsAndDisplay(stallId: message.StallId, stallLevel: message.Level).Forget();
    }
}
