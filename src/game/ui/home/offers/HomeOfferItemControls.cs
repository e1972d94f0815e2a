/*
 * Declares offer buttons that leave visibility and countdown to their base class and supply the
 * product, the look and the click. The costume button is made once for each store row whose
 * costume modal has a template in the catalog; other rows get no button.
 */
namespace Runtime.UI;

public sealed class HomePetUnlockPackItemControl()
    : HomeNormalIAPPackageItemControl(IAPProductId.PetUnlockPack, "pet-pack", IconIds.Paw, Tone.Green)
{
    protected override void OnClick() => Open(ModalIds.PetUnlockPack);
}

public sealed class HomeSkipAdPackItemControl()
    : HomeNormalIAPPackageItemControl(IAPProductId.SkipAdPack, "skip-ads", IconIds.NoAds, Tone.Plum)
{
    protected override void OnClick() => Open(ModalIds.SkipAdPack);
}

public sealed class HomeWorldCostumePackItemControl(IAPProductId productId)
    : HomeNormalIAPPackageItemControl(productId, "costume-pack", IconIds.Shirt, Tone.Pink)
{
    /// <summary>A button for each product that has a costume window.</summary>
    public static IEnumerable<Widget> ForEachPack() =>
        DataConfigManager
            .Instance.Load<IAPConfig>()
            .Items.Where(row => AssetCatalog.Current.HasTemplate(ModalIds.GetWorldCostumeOffer(row.ProductId)))
            .Select(row => new HomeWorldCostumePackItemControl(row.ProductId));

    protected override void OnClick()
    {
        FirebaseManager.Instance.LogButtonClickEvent(ButtonType.HomeWorldCostumePack);
        // Derives the modal's id from the product just as the filter in ForEachPack does.
        Open(ModalIds.GetWorldCostumeOffer(ProductId));
    }
}
