/*
 * Registers the shop's pictures under the addresses they are asked for by, joining the drawing
 * methods in the other parts of the class to the catalog. A model picture goes through Add, which
 * wraps the recipe in a finer mesh and a sprite with its viewing angles; tickets are layered from
 * existing sprites instead. All of this is deferred in lambdas, so registering draws nothing.
 */
using Runtime.Engine.UI;

namespace Runtime.Art;

/// <summary>The pictures of what the shop and its offers sell.</summary>
public sealed partial class ShopArt : IAssetPack
{
    private const string Ticket = "sprite-ui-resource-1-10";

    public void Register(AssetCatalog assets)
    {
        Add("shop-piggy-bank", mesh => Piggy(mesh, isFull: false), yaw: 32, pitch: 12);
        Add("shop-piggy-bank-full", mesh => Piggy(mesh, isFull: true), yaw: 32, pitch: 12);
        Add("shop-gold", mesh => Takings(mesh, Palette.Gold));
        Add("shop-gold-event", mesh => Takings(mesh, Palette.Teal));
        Add("shop-gift", mesh => Gift(mesh, Palette.Red, Palette.Cream), yaw: 28);
        Add("shop-gift-grand", GrandGift, yaw: 22);
        Add("shop-golden-anchor", GoldenAnchor, yaw: 14, pitch: 10);

        // The order sets the number: GemTrio becomes shop-gems-1 and GemBoat shop-gems-6.
        // Reordering swaps the pictures behind the addresses.
        Action<MeshBuilder>[] gems = [GemTrio, GemShell, GemSack, GemBarrel, GemChest, GemBoat];
        foreach (var (index, pack) in gems.Index())
        {
            Add($"shop-gems-{index + 1}", pack);
        }

        // Each pass has its own index and brew, so the lambdas keep the right values when they run
        // later. Strength counts from 0, addresses and tickets from 1.
        foreach (var (index, brew) in new[] { Palette.Green, Palette.Orange, Palette.Plum }.Index())
        {
            Add(
                $"HomeSpriteAtlas[sprite-ui-resource-8-{index + 1}]",
                mesh => Tonic(mesh, brew, index),
                yaw: 8,
                pitch: 10
            );
            assets.Add($"shop-tickets-{index + 1}", () => Tickets(index + 1));
        }

        assets.Add(
            "shop-skip-ads",
            () =>
                Sprite.Layered(
                    (Tickets(3), new Rect(new(0.2f, 0), new(1, 0.8f))),
                    (Sprite.Load("icon-no-ads"), new Rect(new(0, 0.38f), new(0.62f, 1)))
                )
        );

        void Add(string address, Action<MeshBuilder> recipe, float yaw = 18, float pitch = 20) =>
            assets.Add(address, () => Sprite.FromModel(() => Fine(recipe).AsPart(), yaw, pitch));
    }

    private static Mesh Fine(Action<MeshBuilder> recipe) =>
        new(mesh =>
        {
            // The finer detail must be in force while the recipe runs, so it is set before the
            // call and released after it.
            using var fine = mesh.Detailed(2);
            recipe(mesh);
        });

    private static Sprite Tickets(int count)
    {
        const float Side = 0.76f;
        const float Step = 0.12f;
        // Centres the diagonal row in the unit square: one ticket starts at 0.12, two at 0.06,
        // three at 0 and end at 0.24 + 0.76 = 1. More than three would start below 0 and stick
        // out.
        var first = (1 - Side - Step * (count - 1)) / 2;
        return Sprite.Layered([
            .. Enumerable
                .Range(0, count)
                .Select(i => new Vector2(first + i * Step))
                .Select(corner => (Sprite.Load(Ticket), new Rect(corner, corner + new Vector2(Side)))),
        ]);
    }
}
