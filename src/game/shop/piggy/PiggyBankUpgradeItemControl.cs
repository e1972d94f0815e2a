namespace Runtime.Shop;

/// <summary>How full the piggy bank is, shown from when it opens until it is bought.</summary>
/// <param name="isBanner">A strip that leads to the bank's window, rather than the centrepiece of that window.</param>
public sealed partial class PiggyBankUpgradeItemControl(bool isBanner = true)
    : BaseControl,
        IPiggyBankUI,
        IBaseFlyIconTriggered
{
    public FlyIconType FlyIconType => FlyIconType.PiggyBankGem;

    public Sprite? FlyIcon => Sprite.Load(UISpriteKeys.GetSpriteMoney(MoneyType.Gem));

    public Vector2 LandingPoint => _piggy.Center;

    private static PlayerShopOperation Shop => SaveLoadManager.Instance.PlayerShopOperation;

    private static PiggyBankConfigItem Config => DataConfigManager.Instance.Load<PiggyBankConfig>().Data;

    public void Initialize()
    {
        this.Listen<UpdatePiggyBankMessage>(message =>
        {
            // Gems from an upgrade are counted when they have flown in.
            if (message.UpgradeId == 0)
            {
                UpdateUI();
            }
        });
        this.Follow(GameManager.Instance.PiggyBankTimer, this);
    }

    public void SetupPiggyBankVisual() => UpdateUI();

    public void UpdateCurrentPiggyBankTime(double seconds) =>
        _remainTimeText.Localize("reset_in", Math.Max(0, seconds).GetFormattedTime());

    public void Triggered()
    {
        _piggy.Bounce(0.3f);
        UpdateUI();
    }

    private static void OnClick()
    {
        FirebaseManager.Instance.LogButtonClickEvent(ButtonType.PiggyBankFromUpgrade);
        Selling.LogDisplayed(IAPProductId.PiggyBank);
        WorldMessenger.Publish(new ShowModalMessage(ModalIds.PiggyBank));
    }

    private void UpdateUI()
    {
        var gems = Shop.GetCurrentPiggyBankGem();
        var isFull = gems >= Config.MaxGemMilestone;
        IsActive = Shop.IsTriggeredPiggyBank && !Shop.IsPurchasedPiggyBank;
        _progress.SetProgress(gems, Config.MaxGemMilestone);
        _progress.Shines = _sparkles.IsActive = gems > Config.AvailableGemMilestone;
        _description.Localize(isFull ? LocalizeKeys.PiggyBankIsFull : LocalizeKeys.PiggyBankDescription);
        _piggy.Load(isFull ? ShopPictures.FullPiggyBank : ShopPictures.PiggyBank);
    }
}
