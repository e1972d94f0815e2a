/*
 * Registers an icon for each kind of quest under an address made from the quest's type. Most
 * subjects are sprites loaded from other addresses, and a few are portraits of a character, so
 * those assets must be obtainable from the catalog when an icon is drawn. AddIcon wraps a sprite
 * address as a subject and passes it to Add, which puts the sign on it.
 */
using Runtime.Engine.UI;

namespace Runtime.Art;

/// <summary>The picture of each kind of quest: what it is about, with a sign in the corner for what to do.</summary>
public sealed class QuestIcons : IAssetPack
{
    private const string Coin = "sprite-ui-resource-1-1";
    private const string More = "icon-plus";
    /// <summary>
    /// Used as a corner sign, and once as the subject itself, for unlock_upgrade.
    /// </summary>
    private const string Higher = "icon-upgrade";

    public void Register(AssetCatalog assets)
    {
        Add("hire_staff", () => Portraits.Of("staff-costume-chef-0"), More);
        Add("serve_customer", () => Portraits.Of("art/guest_tourist"), "icon-heart");
        Add("unlock_customer_table", () => Portraits.Of("art/guest_tourist"), More);
        AddIcon("sell_food", "icon-bag", Coin);
        AddIcon("sell_food_of_stall", DailyArt.Barrow, Coin);
        AddIcon("watch_ads", "icon-ad");
        AddIcon("collect_tips", "UpgradesSpriteAtlas[sprite-ui-vault-1]");
        AddIcon("finish_map", "icon-map", "icon-flag");
        AddIcon("unlock_new_world", "icon-ship");
        AddIcon("open_gacha", "icon-chest");
        AddIcon("open_crates", "icon-gift", "icon-hand");
        AddIcon("open_costume", "icon-shirt", "icon-sparkle");
        AddIcon("salvage_item", "icon-shirt", "icon-hammer");
        AddIcon("upgrade_item_to_level", "icon-shirt", Higher);
        AddIcon("spend_gem", "sprite-ui-resource-1-2");
        AddIcon("login", "icon-calendar");
        AddIcon("unlock_upgrade", Higher, Coin);
        AddIcon("invite_helper", "home-helper", More);
        AddIcon("extend_invite_helper", "home-helper", "icon-clock");
        AddIcon("upgrade_vault", "home-vault", Higher);
        AddIcon("unlock_stall", "icon-shop", "icon-unlock");
        AddIcon("upgrade_stall_to_level", "icon-shop", Higher);
        AddIcon("max_all_stalls", "icon-shop", "icon-star");
        AddIcon("purchase", DailyArt.Gifts);

        void AddIcon(string type, string icon, string? sign = null) => Add(type, () => Sprite.Load(icon), sign);

        // The subject is a function, so nothing is loaded or drawn while registering. A null sign,
        // as for login, gives the bare subject.
        void Add(string type, Func<Sprite> subject, string? sign) =>
            assets.Add(
                $"UpgradesSpriteAtlas[sprite-ui-quest-{type}]",
                () => sign is null ? subject() : UpgradeIcons.Signed(subject(), sign)
            );
    }
}
