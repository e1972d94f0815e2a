/*
 * Registers the settings windows and the debug overlay with the asset catalog, each under the
 * address by which it is later requested, as DebugManager.ToggleCheat does with
 * DebugManager.Address.
 */
namespace Runtime.Settings;

public sealed class SettingsPack : IAssetPack
{
    public void Register(AssetCatalog assets)
    {
        assets.AddView<SettingsModal>(ModalIds.Settings);
        assets.AddView<LanguageModal>(ModalIds.Language);
        assets.AddView<QualityGraphicModal>(ModalIds.GraphicQuality);
        assets.AddView<RatingModal>(ModalIds.Rating);
        assets.AddView<SaveLoadModal>(ModalIds.SaveLoad);
        assets.AddView<AccountChooserModal>(AccountChooserModal.Address);
        assets.AddView<GiftCodeModal>(ModalIds.GiftCode);
        assets.AddView<DebugManager>(DebugManager.Address);
    }
}
