/*
 * Registers the home screen, its modals and a few icons in the asset catalog under their ids. The
 * sprites are passed as factories rather than as finished sprites, and each listed event's offer
 * icon is composed by GiftWrapped.
 */
namespace Runtime.UI;

public sealed class HomePack : IAssetPack
{
    public void Register(AssetCatalog assets)
    {
        assets.AddView<HomeScreen>(ScreenIds.Home);
        assets.AddView<BoostInfoModal>(ModalIds.BoostInfo);
        assets.AddView<OfflineRewardModal>(ModalIds.OfflineRewards);
        assets.AddView<InterstitialAdsRewardModal>(ModalIds.InterstitialAdsRewards);
        assets.AddView<NewFeaturePetModal>(ModalIds.NewPetFeature);
        assets.AddView<InvestorModal>(ModalIds.Investor);
        assets.Add(HomeIcons.Investor, () => Sprite.FromModel(() => assets.Create(StageArt.Investor), pitch: 8));

        foreach (var eventId in (EventId[])[EventId.Mining, EventId.Seaport, EventId.Moon, EventId.OldWest])
        {
            assets.Add(UISpriteKeys.GetWorldEventOfferIcon(eventId), () => GiftWrapped(eventId));
        }
    }

    /// <summary>
    /// The two icons overlap: the event's spans 0 to 0.82, while the gift starts at 0.44 across,
    /// and 0.44 + 0.56 = 1 brings it to the far edge.
    /// </summary>
    private static Sprite GiftWrapped(EventId eventId) =>
        Sprite.Layered(
            (Sprite.Load(UISpriteKeys.GetWorldEventIcon(eventId)), new Rect(0, 0, 0.82f, 0.82f)),
            (Sprite.Load(IconIds.Gift), new Rect(0.44f, 0.36f, 0.56f, 0.56f))
        );
}
