/*
 * Opens the shop's pages and the single offers, each in a game prepared so that there is something
 * to sell. Shop and Offer build the shots: their start is a Shopper, and their show goes through
 * Open, which publishes the request, waits and then runs an optional further step. Some shots
 * replace only the start by a with expression, and keep their name and what they show.
 */
namespace Runtime.Playtest;

public sealed class ShopGallery : IGallery
{
    public IEnumerable<Shot> Shots =>
        [
            Shop(SheetIds.ShopGacha, ShopOpenType.GachaEquipment),
            Shop($"{SheetIds.ShopGacha}-pets", ShopOpenType.GachaPet),
            Shop($"{SheetIds.ShopGacha}-event", ShopOpenType.GachaEquipment, ShowEventBox) with
            {
                Start = setup => StageShortcuts.StartInEvent(EventId.Moon.GetWorldId(), 1, setup),
            },
            Shop(SheetIds.ShopCashBoostProfit, ShopOpenType.BuyGold),
            Early(Shop($"{SheetIds.ShopGacha}-early", ShopOpenType.GachaEquipment)),
            Early(Shop($"{SheetIds.ShopCashBoostProfit}-early", ShopOpenType.BuyGold)),
            Shop(ModalIds.Shop, ShopOpenType.BuyGem),
            Shop(SheetIds.ShopPermanentOffer, ShopOpenType.None, player => player.Tap("shop/shop_tab_offers")),
            Offer(ModalIds.PiggyBank),
            Offer(ModalIds.PiggyBankGuide),
            Offer(ModalIds.Upgrades, "-piggy-bank"),
            Offer(ModalIds.StarterPack),
            Offer(ModalIds.SkipAdPack),
            Offer(ModalIds.BoostAllProfitOffer),
            Offer(ModalIds.Subscription7DayPack),
            Offer(ModalIds.Subscription7DayPack, "-active", Subscribe),
            Offer(ModalIds.PetUnlockPack),
            Offer(ModalIds.PetUnlockPack, "-chosen", player => player.Tap("pet-unlock-pack/dog")),
            .. WorldCostumePackageModal.Products.Select(
                (product, index) =>
                    Offer(ModalIds.GetWorldCostumeOffer(product)) with
                    {
                        Start = setup => Shopper(world: 2 * (index + 1), 2, setup),
                    }
            ),
        ];

    /// <summary>
    /// Prepares the whole save before any window opens, since a shot's start runs before its show.
    /// The world packages call it with world 2 * (index + 1): the first product gets world 2, the
    /// second world 4.
    /// </summary>
    private static Player Shopper(int world, int stage, PlayerSetup setup)
    {
        var player = StageShortcuts.StartTrading(world, stage, stallLevel: 20, withUpgrades: false, setup);
        // Taken out of the completed ones, so that the pet pack's choice counts as not yet seen.
        player.Data.General.CompletedSoftTutorialIds.Remove(TutorialSoftId.SeenPetUnlockPackChoice);
        player.SetBalance(MoneyType.Gem, 350);
        // The piggy bank is triggered before the loop pays into it, once for each upgrade number
        // from 1 to 38.
        player.Saves.PlayerShopOperation.CheckAndTriggerPiggyBank();
        for (var upgrade = 1; upgrade <= 38; upgrade++)
        {
            player.Saves.PlayerShopOperation.AddPiggyBankGemAfterUpgrade(upgrade);
        }

        return player;
    }

    // A first visit: no pets yet, and the boosts alone at the head of the supplies.
    private static Shot Early(Shot shot) => shot with { Start = setup => Player.At(1, 3, setup: setup) };

    /// <summary>
    /// The box must stand inside a scroll view, as the null-forgiving operator takes for granted.
    /// The wait lets the scroll come to rest before the shot is checked.
    /// </summary>
    private static void ShowEventBox(Player player)
    {
        var box = player.Find("gacha-box6");
        box.FindAbove<ScrollView>()!.ScrollTo(box);
        player.Wait(0.5f);
    }

    /// <summary>
    /// Buys the pack and then claims from it. Whatever opens over the pack is dismissed after each
    /// step, so that the claim button can be tapped and the pack is left on top.
    /// </summary>
    private static void Subscribe(Player player)
    {
        player.Tap("subscription-7-day-pack/buy");
        player.Pay();
        player.DismissAbove(ModalIds.Subscription7DayPack);
        player.Tap("subscription-7-day-pack/claim");
        player.DismissAbove(ModalIds.Subscription7DayPack);
    }

    private static Shot Shop(string name, ShopOpenType page, Action<Player>? then = null) =>
        new(name, player => Open(player, new(ModalIds.Shop, new ShopModal.Data(page)), then))
        {
            Start = setup => Shopper(2, 2, setup),
        };

    private static Shot Offer(string key, string suffix = "", Action<Player>? then = null) =>
        new(key + suffix, player => Open(player, new(key), then)) { Start = setup => Shopper(1, 6, setup) };

    /// <summary>
    /// The further step runs only after the window has had time to settle, so it can tap what the
    /// window holds. The shot's own delay comes after it.
    /// </summary>
    private static void Open(Player player, ShowModalMessage request, Action<Player>? then)
    {
        WorldMessenger.Publish(request);
        player.Wait(Player.SettleSeconds);
        then?.Invoke(player);
    }
}
