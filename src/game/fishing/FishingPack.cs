/*
 * Registers the fishing views under their ids, then the grounds and the fish pictures under
 * numbered keys. Grounds and sprites are given as factories, so nothing is built during
 * registration itself.
 */
namespace Runtime.Fishing;

public sealed class FishingPack : IAssetPack
{
    public void Register(AssetCatalog assets)
    {
        assets.AddView<FishingEventScreen>(ScreenIds.FishingEvent);
        assets.AddView<FishingEventGetBaitModal>(ModalIds.FishingEventGetBait);
        assets.AddView<FishingEventRewardModal>(ModalIds.FishingEventReward);
        assets.AddView<FishingResultModal>(ModalIds.FishingEventFishResult);
        assets.AddView<FishingEventRewardItemControl>(ControlIds.FishingEventRewardItem);
        assets.AddView<FishResultItemControl>(ControlIds.FishingResultItem);

        // Index starts at 0 and keys at 1, so the order of FishingGrounds.All decides which map id
        // gets which ground.
        foreach (var (index, ground) in FishingGrounds.All.Index())
        {
            assets.AddTemplate(
                PrefabKeys.GetFishingEventStage(index + 1),
                () => new FishingEventStageContainer(ground.Build())
            );
        }

        foreach (var (index, fish) in FishPictures.All.Index())
        {
            assets.Add(UISpriteKeys.GetSpriteFish(index + 1), () => Sprite.FromSvg(fish.ToSvg()));
        }
    }
}
