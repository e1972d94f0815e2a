/*
 * Ties the ids of the framework's activities, modals, controls and particles to the types behind
 * them, so that a caller such as FlyIconManager can show a control knowing only its id.
 */
namespace Runtime.UI;

public sealed class UIFrameworkPack : IAssetPack
{
    public void Register(AssetCatalog assets)
    {
        assets.AddView<LoadingActivity>(ActivityIds.Loading);
        assets.AddView<UIParticleActivity>(ActivityIds.Particle);
        assets.AddView<ConfirmActionModal>(ModalIds.ConfirmAction);
        assets.AddView<ReceivedItemsModal>(ModalIds.ReceivedItems);
        assets.AddView<ToastControl>(ControlIds.Toast);
        assets.AddView<ResourceFlyIconControl>(ControlIds.FlyResource);
        assets.AddView<PiggyGemFlyIconControl>(ControlIds.GetFlyIcon(FlyIconType.PiggyBankGem));
        // One control type serves three icons, each under its own id, because FlyIconManager
        // derives the id from the message's FlyIconType.
        assets.AddView<SimpleFlyIconControl>(ControlIds.GetFlyIcon(FlyIconType.PiggyBank));
        assets.AddView<SimpleFlyIconControl>(ControlIds.GetFlyIcon(FlyIconType.StarterPack));
        assets.AddView<SimpleFlyIconControl>(ControlIds.GetFlyIcon(FlyIconType.SevenDays));
        assets.AddTemplate(ControlIds.ShopResourceItem, () => new ResourceItemControl());
        assets.AddTemplate(UIParticleIds.Currency, () => new CurrencyParticle());
    }
}
