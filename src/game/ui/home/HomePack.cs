namespace Runtime.UI;

public sealed class HomePack : IAssetPack
{
    public void Register(AssetCatalog assets)
    {
        assets.AddView<HomeScreen>(ScreenIds.Home);

        foreach (var eventId in (EventId[])[EventId.Mining, EventId.Seaport, EventId.Moon, EventId.OldWest])
        {
            assets.Add(UISpriteKeys.GetWorldEventOfferIcon(eventId), () => GiftWrapped(eventId));
        }
    }

    private static Sprite GiftWrapped(EventId eventId) =>
        Sprite.Layered(
            (Sprite.Load(UISpriteKeys.GetWorldEventIcon(eventId)), new Rect(0, 0, 0.82f, 0.82f)),
            (Sprite.Load(IconIds.Gift), new Rect(0.44f, 0.36f, 0.56f, 0.56f))
        );
}
