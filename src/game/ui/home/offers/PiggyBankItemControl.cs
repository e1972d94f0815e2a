/*
 * Draws the home screen's piggy bank button from the shop's saved state. Initialize subscribes to
 * the update message and registers the button with the piggy bank timer; the message and
 * SetupPiggyBankVisual both end in UpdateUI, which redraws everything, so no copy of the gem count
 * is held here.
 */
namespace Runtime.UI;

/// <summary>Leads to the piggy bank from when it opens until it is bought, and shows the gems saved.</summary>
public sealed class PiggyBankItemControl()
    : HomeButtonItem("piggy-bank", ShopPictures.PiggyBank, Tone.Teal),
        IPiggyBankUI,
        IBaseFlyIconTriggered
{
    public FlyIconType FlyIconType => FlyIconType.PiggyBank;

    private static PlayerShopOperation Shop => Saves.PlayerShopOperation;

    public override void Initialize()
    {
        this.Listen<UpdatePiggyBankMessage>(_ => UpdateUI());
        this.Follow(GameManager.Instance.PiggyBankTimer, this);
    }

    public override void UpdateUI()
    {
        var gems = Shop.GetCurrentPiggyBankGem();
        SetShown(Shop.IsTriggeredPiggyBank && !Shop.IsPurchasedPiggyBank, "piggy_bank");
        Button.Label.Text = $"{gems}";
        // The full picture needs the maximum, the shine only the minimum: with limits of 100 and
        // 500, 300 gems shine under the ordinary picture.
        Button.Icon.Load(
            gems < Shop.GetMaxCurrentPiggyBankGemAvailable() ? ShopPictures.PiggyBank : ShopPictures.FullPiggyBank
        );
        Button.Shines = gems >= Shop.GetMinCurrentPiggyBankGemAvailable();
    }

    public void SetupPiggyBankVisual() => UpdateUI();

    public void UpdateCurrentPiggyBankTime(double seconds) => ShowTime(seconds);

    protected override void OnClick()
    {
        FirebaseManager.Instance.LogButtonClickEvent(ButtonType.HomePiggyBank);
        Selling.LogDisplayed(IAPProductId.PiggyBank);
        Open(ModalIds.PiggyBank);
    }
}
