using Runtime.Engine.UI;
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>Every box that the player can open, pictured shut and with its lid thrown back.</summary>
public sealed partial class Boxes : IAssetPack
{
    public void Register(AssetCatalog assets)
    {
        (int Id, Model Model)[] boxes =
        [
            (1, Crate(0xC9A57E, Palette.DarkWood, mesh => mesh.Star(Palette.Coral, 0.2f, default))),
            (2, Chest(0xC7543F, Palette.Steel, Keyhole(Palette.Gold))),
            (3, Chest(Palette.Plum, Palette.Gold, PearlClasp)),
            (4, MinersCart()),
            (5, Crate(Palette.Blue, Palette.Navy, AnchorMark)),
            (6, LunarCapsule()),
            (7, Chest(0x3E8C5A, Trimmings.Brass, mesh => mesh.Star(Palette.PaleGold, 0.23f, default))),
            (8, Chest(Palette.Navy, Palette.Foam, RolledPlan)),
            (9, Bucket()),
            (100, PetBasket()),
            (1000, Bottle()),
            (2000, Clam()),
        ];
        foreach (var (id, box) in boxes)
        {
            var (shut, open) = (box.Posed(isOpen: false), box.Posed(isOpen: true));
            assets.Add(Address($"{id}"), () => Sprite.FromModel(() => shut.AsPart(), yaw: 22, pitch: 20));
            assets.Add(Address($"{id}-closed"), () => Sprite.Photograph(() => shut.AsPart(), yaw: 22, pitch: 20));
            assets.Add(Address($"{id}-open"), () => Sprite.Photograph(() => open.AsPart(), yaw: 22, pitch: 24));
        }
    }

    private const float FlatLidOpening = 100;
    private const float DomedLidOpening = 52;

    private static string Address(string name) => $"HomeSpriteAtlas[sprite-ui-resource-4-{name}]";

    /// <param name="Body">Stands on the ground.</param>
    /// <param name="Lid">Built around the middle of the mouth.</param>
    /// <param name="Height">Of the mouth.</param>
    /// <param name="Reach">From the middle of the mouth back to the hinge.</param>
    /// <param name="Opening">How far the open lid is thrown back, in degrees. A flat lid goes past upright, to show
    /// its inside whole; a domed one stops short of it, so that its dome still stands up over its rim.</param>
    private sealed record Model(
        Action<MeshBuilder> Body,
        Action<MeshBuilder> Lid,
        float Height,
        float Reach,
        float Opening = FlatLidOpening
    )
    {
        public Mesh Posed(bool isOpen) =>
            new(mesh =>
            {
                using var fine = mesh.Detailed(1.6f);
                Body(mesh);
                if (isOpen)
                {
                    using var glow = mesh.With(Finish.Glow);
                    mesh.Ball(0xFFF3A6, Reach * 0.85f, Up(Height), scaleY: 0.35f);
                    mesh.Beads(Palette.PaleGold, 7, Reach * 0.62f, Reach * 0.26f, Up(Height));
                }

                using var hinge = mesh.Place(new(0, Height, -Reach), pitch: isOpen ? -Opening : 0);
                using var mouth = mesh.Place(new(0, 0, Reach));
                Lid(mesh);
            });
    }
}
