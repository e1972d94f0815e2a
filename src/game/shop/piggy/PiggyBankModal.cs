/*
 * Pairs the centrepiece view of the piggy bank with a purchase button and a disabled button that
 * says why buying is not possible. BaseInitialize wires the buttons and listens for piggy bank
 * updates, and UpdateUI shows exactly one of the two. A purchase runs through IAPManager, which
 * closes the window on success or allows another try on failure through the callbacks.
 */
namespace Runtime.Shop;

/// <summary>Sells all that the piggy bank holds, once that is enough.</summary>
public sealed class PiggyBankModal : BaseModal<EmptyModalData>
{
    private Button _closeButton = null!;
    private CommonButton _infoButton = null!;
    private PriceButton _purchaseButton = null!;
    private CommonButton _disableButton = null!;
    private PiggyBankUpgradeItemControl _control = null!;
    private bool _purchased;

    private static PlayerShopOperation Shop => SaveLoadManager.Instance.PlayerShopOperation;

    protected override Widget BuildView() =>
        Kit.Dialog(
            "piggy_bank_title",
            out _closeButton,
            new PiggyBankUpgradeItemControl(isBanner: false)
                .With(Kit.InfoButton(84).Pinned(Anchor.TopRight, -66, 66).As(out _infoButton))
                .As(out _control),
            Kit.Body("piggy_bank_pitch"),
            ShopKit.StoreButton(ButtonSize.Large).Shining().As(out _purchaseButton),
            Kit.Button(size: ButtonSize.Large)
                .Named("unavailable")
                .Set(button => button.IsInteractable = false)
                .As(out _disableButton)
        );

    protected override void BaseInitialize(EmptyModalData data)
    {
        _closeButton.SetClickListener(Close);
        _infoButton.SetClickListener(() => WorldMessenger.Publish(new ShowModalMessage(ModalIds.PiggyBankGuide)));
        _purchaseButton.SetClickListener(OnPurchase);
        _purchaseButton.Label.Text = IAPManager.Instance.GetLocalizedPriceString(IAPProductId.PiggyBank);
        _control.Initialize();
        this.Listen<UpdatePiggyBankMessage>(_ => UpdateUI());
        UpdateUI();
    }

    private void UpdateUI()
    {
        // With a minimum of 500 and 350 gems held, 150 are missing and the disabled button says
        // so. At 0 or below the bank can be bought, unless it already was, and then the button
        // reads "purchased".
        var missing = Shop.GetMinCurrentPiggyBankGemAvailable() - Shop.GetCurrentPiggyBankGem();
        _purchaseButton.IsActive = missing <= 0 && !Shop.IsPurchasedPiggyBank;
        _disableButton.IsActive = !_purchaseButton.IsActive;
        _disableButton.Label.Localize(missing > 0 ? "piggy_bank_missing" : "purchased", missing);
    }

    private void OnPurchase()
    {
        // Further taps are ignored while a purchase runs. Only OnFailed clears the flag, since
        // success closes the window.
        if (!_purchased)
        {
            _purchased = true;
            IAPManager.Instance.Purchase(IAPProductId.PiggyBank.Row(), OnSuccess, OnFailed);
        }
    }

    /// <summary>
    /// The gems are already credited by IAPManager when this runs; the message asks for the
    /// particles that start from the button.
    /// </summary>
    private void OnSuccess(string productId)
    {
        WorldMessenger.Publish(
            new DisplayCurrencyParticleMessage(Shop.GetCurrentPiggyBankGem(), _purchaseButton.Center, MoneyType.Gem)
        );
        Close();
    }

    private void OnFailed(string message)
    {
        _purchased = false;
        Selling.ShowFailure(message);
    }
}
