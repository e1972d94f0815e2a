/*
 * Registers the progression views in the asset catalog, each under an id from ActivityIds,
 * ModalIds or ControlIds. Register must have run on a catalog before these views can be found
 * there by id.
 */
namespace Runtime.Progression;

public sealed class ProgressionPack : IAssetPack
{
    public void Register(AssetCatalog assets)
    {
        assets.AddView<NextStageActivity>(ActivityIds.NextStage);
        assets.AddView<NextWorldActivity>(ActivityIds.NextWorld);
        assets.AddView<TransitionToEventActivity>(ActivityIds.TransitionToEvent);
        assets.AddView<NewStageModal>(ModalIds.NewStage);
        assets.AddView<CurrentWorldModal>(ModalIds.CurrentWorld);
        assets.AddView<AllStageOfCurrentWorldModal>(ModalIds.AllStageOfCurrentWorld);
        // Item controls are registered separately from the modals, under ids of their own; a new
        // kind of row needs its own entry here.
        assets.AddView<CurrentWorldStageFoodItemControl>(ControlIds.CurrentWorldStageFoodItem);
        assets.AddView<UpgradesModal>(ModalIds.Upgrades);
        assets.AddView<UpgradeItemControl>(ControlIds.UpgradeItem);
        // A popup by class name, yet its id belongs to ModalIds.
        assets.AddView<StageMissionOverviewPopup>(ModalIds.StageMissionOverview);
        assets.AddView<StageMissionOverviewItemControl>(ControlIds.StageMissionOverviewItem);
        assets.AddView<VaultModal>(ModalIds.Vault);
        assets.AddView<VaultDetailModal>(ModalIds.VaultDetail);
        assets.AddView<VaultSimpleItemControl>(ControlIds.VaultSimpleItem);
        assets.AddView<VaultItemControl>(ControlIds.VaultItem);
        assets.AddView<ActiveSkillsModal>(ModalIds.ActiveSkills);
        assets.AddView<SelectFavoriteFoodModal>(ModalIds.SelectFavoriteFood);
        // Shares the name SelectFavoriteFood with the modal above; the class holding the id tells
        // them apart.
        assets.AddView<SelectFavoriteFoodItemControl>(ControlIds.SelectFavoriteFood);
        // Class and id are named differently here, so a search for one does not find the other.
        assets.AddView<VIPGuestSelectionModal>(ModalIds.VipTreatmentSelection);
        assets.AddView<VIPGuestItemControl>(ControlIds.VipGuestItem);
        assets.AddView<InviteHelperModal>(ModalIds.InviteHelper);
        assets.AddView<InviteHelperSelectionModal>(ModalIds.InviteHelperSelection);
    }
}
