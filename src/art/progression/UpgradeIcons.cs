/*
 * Registers the upgrade pictures in the sprite atlas, one address for each kind of upgrade.
 * Register names the subject, a portrait, a photographed model or a loaded icon, and the sign that
 * goes with it. Signed then lays the sign over the subject, and the two overlap a little so that
 * both stay large.
 */
using Runtime.Engine.UI;

namespace Runtime.Art;

/// <summary>The pictures of the stage upgrades: who or what gains, with a sign in the corner for how.</summary>
public sealed class UpgradeIcons : IAssetPack
{
    private const string More = "icon-plus";
    private const string Faster = "icon-bolt";

    public void Register(AssetCatalog assets)
    {
        // The role is part of both the address and the costume's name, so the three have to match
        // the costumes in the catalog.
        foreach (var role in new[] { "cashier", "chef", "waiter" })
        {
            Add($"bonus_{role}", () => Portraits.Of($"staff-costume-{role}-0"), More);
            Add($"increase_{role}_speed", () => Portraits.Of($"staff-costume-{role}-0"), Faster);
        }

        Add("bonus_customer", () => Portraits.Of("art/guest_tourist"), More);
        Add("bonus_royal_customer", () => Portraits.Of("art/guest_vip"), More);
        Add("bonus_car", () => Model("art/car_beetle"), More);
        Add("increase_car_speed", () => Model("art/car_van"), Faster);
        Add("increase_travel_speed", () => Model("art/travel_cart"), Faster);
        Add("bonus_area", () => Model("prop/sunshade-red"), More);
        Add("decrease_produce_time", () => Sprite.Load("icon-flame"), Faster);
        Add("decrease_produce_time_all", () => Sprite.Load("icon-clock"), Faster);
        Add("bonus_profit", () => Sprite.Load("sprite-ui-resource-1-1"), More);
        Add("bonus_profit_all", () => Sprite.Load("icon-chart"), "sprite-ui-resource-1-1");

        // Takes the subject as a function, so that it is fetched when the sprite is made and other
        // packs may register their models after this one.
        void Add(string type, Func<Sprite> subject, string sign) =>
            assets.Add($"UpgradesSpriteAtlas[sprite-ui-upgrade-{type}]", () => Signed(subject(), sign));
    }

    /// <summary>The subject with the icon at an address in its lower right corner.</summary>
    internal static Sprite Signed(Sprite subject, string sign) =>
        Sprite.Layered(
            (subject, new Rect(Vector2.Zero, new Vector2(0.94f))),
            (Sprite.Load(sign), new Rect(new Vector2(0.56f), Vector2.One))
        );

    private static Sprite Model(string address) => Sprite.FromModel(() => AssetCatalog.Current.Create(address), 40);
}
