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
        assets.AddView<CurrentWorldStageFoodItemControl>(ControlIds.CurrentWorldStageFoodItem);
        assets.AddView<UpgradesModal>(ModalIds.Upgrades);
        assets.AddView<UpgradeItemControl>(ControlIds.UpgradeItem);
    }
}
