/*
 * Registers the shop's windows and sheets in the asset catalog under the IDs that other code opens
 * them by. A view that is missing here can't be found by its ID.
 */
namespace Runtime.Shop;

public sealed class ShopPack : IAssetPack
{
    public void Register(AssetCatalog assets)
    {
        assets.AddView<ShopModal>(ModalIds.Shop);
        assets.AddView<ShopPermanentOfferSheet>(SheetIds.ShopPermanentOffer);
        assets.AddView<ShopEventOfferSheet>(SheetIds.ShopEventOffer);
        assets.AddView<ShopGachaSheet>(SheetIds.ShopGacha);
        assets.AddView<ShopCashAndBoostProfitSheet>(SheetIds.ShopCashBoostProfit);
        assets.AddView<PiggyBankModal>(ModalIds.PiggyBank);
        assets.AddView<PiggyBankGuideModal>(ModalIds.PiggyBankGuide);
        assets.AddView<StarterPackModal>(ModalIds.StarterPack);
        assets.AddView<Subscription7DayPackModal>(ModalIds.Subscription7DayPack);
        assets.AddView<SkipAdPackModal>(ModalIds.SkipAdPack);
        assets.AddView<BoostAllProfitOfferModal>(ModalIds.BoostAllProfitOffer);
        assets.AddView<PetUnlockPackModal>(ModalIds.PetUnlockPack);
        foreach (var product in WorldCostumePackageModal.Products)
        {
            // The costume window takes its product in the constructor, so it is registered with a
            // factory. Each pass of the loop has its own product variable, so each factory keeps
            // the right one.
            assets.AddTemplate(ModalIds.GetWorldCostumeOffer(product), () => new WorldCostumePackageModal(product));
        }
    }
}
