/*
 * Answers a tap on a reward card by choosing an explanation from the type of the resource last
 * given to Initialize. Types with a window of their own open it through Open, and the others get a
 * text notice through ConfirmActionModal. The same id field means different things by type: an
 * item for a costume, a rarity for an egg or a random reward.
 */
namespace Runtime.UI;

public sealed partial class ResourceItemControl
{
    private static void Open(string key, IModalData data) => WorldMessenger.Publish(new ShowModalMessage(key, data));

    /// <summary>
    /// The rarity's name is wrapped in a colour tag before it goes into the text, so the text under
    /// the key needs only one placeholder.
    /// </summary>
    private static void ExplainRandom(string key, RarityType rarity)
    {
        var name = LocalizationManager.GetLocalize(LocalizeKeys.GetRarity(rarity));
        ConfirmActionModal.Inform(LocalizationManager.Format(key, $"<color={rarity.GetColorString()}>{name}</color>"));
    }

    /// <summary>
    /// A type without a case here, or a money outside the three listed, leaves the tap without
    /// effect.
    /// </summary>
    private void Explain()
    {
        var id = _resourceId.Id;
        switch (_resourceId.ResourceType)
        {
            case ResourceType.Money
                when (MoneyType)id is MoneyType.PetFood or MoneyType.DailySpin or MoneyType.DailyShop:
                ConfirmActionModal.Inform(
                    LocalizationManager.GetLocalize(LocalizeKeys.GetResourceDescription(ResourceType.Money, id))
                );
                break;
            case ResourceType.Costume:
                // The card knows only a resource id and an amount, not a piece the player owns,
                // hence uid 0, no player data and level 1.
                Open(
                    ModalIds.EquipmentInfo,
                    new EquipmentInfoModal.Data(id, CostumeUid: 0, NoPlayerData: true, Level: 1)
                );
                break;
            case ResourceType.Blueprint:
                Open(ModalIds.EquipmentForge, new EquipmentForgeModal.Data(id, IsInfo: true));
                break;
            case ResourceType.GachaBox:
                Open(ModalIds.GachaRateInfo, new GachaRateModal.Data(id));
                break;
            case ResourceType.StaffCostume:
                Open(ModalIds.StaffEquipmentInfo, new StaffEquipmentInfoModal.Data(id));
                break;
            case ResourceType.Pet or ResourceType.Egg:
                // An egg's id is a rarity, so passing it on as a pet id would name the wrong pet.
                // It goes in as 0, and the rarity argument says what the egg is.
                var petId = _resourceId.ResourceType == ResourceType.Pet ? id : 0;
                Open(
                    ModalIds.PetInfoIntroduce,
                    new PetInfoModal.Data(petId, PetUid: 0, NoPlayerData: true, Level: 1, _resourceId.GetRarity())
                );
                break;
            case ResourceType.BoostProfit:
                // The amount goes in twice: as a double, and as coloured text written from the
                // BigInteger itself, which keeps digits that the cast could round away.
                ConfirmActionModal.Inform(
                    LocalizationManager.Format(
                        LocalizeKeys.BoostProfitResourceDescription,
                        new Count((double)_amount, $"<color=black>{_amount}</color>")
                    )
                );
                break;
            case ResourceType.RandomCostume:
                // For the random kinds the id is the rarity itself, not an item.
                ExplainRandom(LocalizeKeys.RandomCostumeDescription, (RarityType)id);
                break;
            case ResourceType.RandomBlueprint:
                ExplainRandom(LocalizeKeys.RandomBlueprintDescription, (RarityType)id);
                break;
        }
    }
}
