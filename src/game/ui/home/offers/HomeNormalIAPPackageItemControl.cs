namespace Runtime.UI;

/// <summary>The button of one store offer. It shows while the offer may be sold, with its time left if it has a limit.</summary>
public abstract class HomeNormalIAPPackageItemControl(IAPProductId productId, string name, string icon, Tone tone)
    : HomeButtonItem(name, icon, tone),
        IIAPPackageUI
{
    public IAPProductId ProductId => productId;

    protected IAPConfigItem ConfigItem => DataConfigManager.Instance.Load<IAPConfig>().GetData(productId);

    public override void Initialize()
    {
        this.Listen<BoughtIAPMessage>(_ => UpdateUI());
        this.Listen<TriggeredIAPPackageMessage>(message =>
        {
            if (message.ProductId == productId)
            {
                UpdateUI();
            }
        });
        this.Listen<StartStageMessage>(_ => UpdateUI());
        if (GameManager.Instance.TryGetIAPPackageTimer(productId, out var timer))
        {
            this.Follow(timer, this);
        }

        UpdateUI();
    }

    public override void UpdateUI() => SetShown(Saves.PlayerShopOperation.CanShowOfferConsideringExpiry(ConfigItem));

    public void SetIAPPackageVisual() => UpdateUI();

    public void UpdateCurrentIAPPackageTime(double seconds) => ShowTime(seconds);
}
