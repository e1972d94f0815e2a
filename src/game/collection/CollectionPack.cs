/*
 * Ties the ids of the collection's windows, sheets and cells to the classes that draw them. Other
 * code names only an id, as when CharacterModal publishes a ShowModalMessage, so an id has to be
 * registered here before it is asked for. The entries cover the character, equipment, pets and
 * gacha in turn.
 */
namespace Runtime.Collection;

public sealed class CollectionPack : IAssetPack
{
    public void Register(AssetCatalog assets)
    {
        assets.AddView<CharacterModal>(ModalIds.Character);
        assets.AddView<CharacterStatInfoModal>(ModalIds.CharacterStatInfo);
        assets.AddView<StaffEquipmentInfoModal>(ModalIds.StaffEquipmentInfo);
        assets.AddView<StaffCostumeItemControl>(ControlIds.StaffCostume);

        assets.AddView<EquipmentSheet>(SheetIds.Equipment);
        assets.AddView<EquipmentInfoModal>(ModalIds.EquipmentInfo);
        assets.AddView<EquipmentUpgradeModal>(ModalIds.EquipmentUpgrade);
        assets.AddView<EquipmentForgeModal>(ModalIds.EquipmentForge);
        assets.AddView<EquipmentUpgradeControl>(ControlIds.EquipmentUpgrade);
        // Registered through a factory that makes a new control per call, unlike the views around
        // it, which are given by type.
        assets.AddTemplate(ControlIds.Equipment, () => new EquipmentControl());

        assets.AddView<PetSheet>(SheetIds.Pet);
        assets.AddView<PetInfoModal>(ModalIds.PetInfo);
        // The same class serves two ids, so a change to PetInfoModal shows under both.
        assets.AddView<PetInfoModal>(ModalIds.PetInfoIntroduce);
        assets.AddView<PetEggShowCaseModal>(ModalIds.PetEggShowcase);
        assets.AddView<PetHatchPresentingModal>(ModalIds.PetHatchPresenting);
        assets.AddView<PetMergeModal>(ModalIds.PetMerge);
        assets.AddView<PetMergePresentingModal>(ModalIds.PetMergePresenting);
        assets.AddView<PetMergeControl>(ControlIds.PetMerge);
        assets.AddTemplate(ControlIds.Pet, () => new PetControl());

        assets.AddView<GachaPresentingModal>(ModalIds.GachaPresenting);
        assets.AddView<GachaRateModal>(ModalIds.GachaRateInfo);
        assets.AddView<GachaLevelUpRateModal>(ModalIds.GachaLevelUpRateInfo);
    }
}
