/*
 * Registers a sprite of the helicopter, photographed from the model in the same catalog.
 */
using Runtime.Engine.UI;

namespace Runtime.Art;

public sealed class VipArt : IAssetPack
{
    public const string Helicopter = "vip-helicopter";

    public void Register(AssetCatalog assets) =>
        assets.Add(Helicopter, () => Sprite.FromModel(() => assets.Create("art/helicopter"), yaw: 48, pitch: 14));
}
