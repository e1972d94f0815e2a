/*
 * Holds one fixed table that joins a good's string name to a model builder, a machine, a colour
 * and, in some rows, an icon pitch. Builders are stored as method references: the safety_kit row
 * names BoatGear.SafetyKit without calling it, so no mesh exists until a caller runs the builder
 * with a MeshBuilder. Bare machine names such as Tank and Grill are found through the static
 * usings, while builders are written with their class name. A new good therefore needs a static
 * method that takes one MeshBuilder, and a row here that points to it.
 */
using static Runtime.Art.Bars;
using static Runtime.Art.Benches;
using static Runtime.Art.Cookers;
using static Runtime.Art.Stands;

namespace Runtime.Art;

/// <summary>Ties each good's name to its model and its machine.</summary>
internal static class GoodsTable
{
    /// <summary>
    /// Shared IconPitch for goods that stand tall or show a front face, such as the seven fishing
    /// rods, the wine bottle and the sonar. A row applies it in the object initializer, after the
    /// Good constructor has run, so it replaces the pitch the good would otherwise have; rows
    /// without an initializer, such as rum_punch, keep that other value. The builders take only a
    /// MeshBuilder and never see this number, so changing it alters no geometry. It does change
    /// each row that names it, so a single good that looks wrong is better given its own value in
    /// its row.
    /// </summary>
    private const float Upright = 14;
    /// <summary>
    /// Shared IconPitch for goods laid out on a plate or in a bowl, 32 steeper than Upright. In the
    /// curry, for example, the rice, the diced pieces and the chilli lie side by side at heights
    /// between 0.33 and 0.45, so they are told apart by their spread across the bowl rather than by
    /// height. The choice is made row by row and not by model class: four of the seven Bowls rows
    /// use it, while seaweed_salad, seafood_salad and king_crab_soup set no pitch. A new bowl gets
    /// it only if its row says so.
    /// </summary>
    private const float Flat = 46;

    /// <summary>
    /// Each row gives name, builder, machine and colour, in that order. No name occurs twice, and
    /// nothing here would catch a repeat. Within a commented group no two rows share both machine
    /// and colour, though across groups they may: shrimp_bait_cup and lobster are both Tank with
    /// Teal. The colour is not handed to the builder, so changing it leaves the model as it was;
    /// basic_rod is Green here while its rod is drawn in another shade. The machine does not follow
    /// from the builder's class either: Grills.Scallops goes with Wok and Grills.ButteredLobster
    /// with Oven. Readonly fixes the array reference, not its elements.
    /// </summary>
    public static readonly Good[] All =
    [
        // The marina.
        new("live_shrimp_bucket", LiveBait.ShrimpBucket, Tank, Palette.Blue),
        new("miami_vice_cocktail", Drinks.LayeredCocktail, Blender, Palette.Pink) { IconPitch = Upright },
        new("soft_lure_pack", Tackle.SoftLures, TackleBench, Palette.Plum) { IconPitch = Upright },
        new("stone_crab_bucket", LiveBait.StoneCrabBucket, Tank, Palette.Orange),
        new("standard_rod", FishingRods.Standard, RodRack, Palette.Blue) { IconPitch = Upright },
        new("safety_kit", BoatGear.SafetyKit, Chandlery, Palette.Red) { IconPitch = Upright },
        new("key_lime_pie", Sweets.LimePie, Oven, Palette.Grass),
        new("grilled_lobster", Grills.Lobster, Grill, Palette.Red) { IconPitch = Flat },
        new("pro_rod", FishingRods.Pro, RodRack, Palette.Red) { IconPitch = Upright },
        new("small_tackle_kit", Tackle.SmallKit, TackleBench, Palette.Green),
        new("hook_assortment", Tackle.Hooks, TackleBench, Palette.Indigo) { IconPitch = Upright },
        new("basic_rod", FishingRods.Basic, RodRack, Palette.Green) { IconPitch = Upright },
        new("coconut_shrimp", Fries.CoconutShrimp, Fryer, Palette.Yellow),
        new("shrimp_bait_cup", LiveBait.ShrimpCup, Tank, Palette.Teal),
        new("carbon_rod", FishingRods.Carbon, RodRack, Palette.Teal) { IconPitch = Upright },
        new("deep_lure_set", Tackle.DeepLures, TackleBench, Palette.Navy) { IconPitch = Upright },
        new("grilled_snapper", Grills.Snapper, Grill, Palette.Teal) { IconPitch = Flat },
        new("cafe_cortadito", HotDrinks.Cortadito, Espresso, Palette.Red),
        new("fishing_gloves", BoatGear.Gloves, Chandlery, Palette.Navy) { IconPitch = Upright },
        new("line_spool", Tackle.LineSpool, TackleBench, Palette.Orange),
        new("pro_graphite_rod", FishingRods.Graphite, RodRack, Palette.Plum) { IconPitch = Upright },
        new("sonar_module", BoatGear.Sonar, Electronics, Palette.Indigo) { IconPitch = Upright },
        new("key_lime_cooler", Drinks.LimeCooler, Blender, Palette.Grass),
        new("fried_alligator_tail", Fries.AlligatorTail, Fryer, Palette.Green) { IconPitch = Flat },
        // The cove.
        new("conch_fritters", Fries.ConchFritters, Fryer, Palette.Coral),
        new("live_crab_bucket", LiveBait.CrabBucket, Tank, Palette.Red),
        new("jerk_chicken_wrap", Meals.JerkWrap, Grill, Palette.Yellow),
        new("power_rod", FishingRods.Power, RodRack, Palette.Orange) { IconPitch = Upright },
        new("plantain_chips", Fries.PlantainChips, Fryer, Palette.Grass) { IconPitch = Upright },
        new("rum_punch", Drinks.RumPunch, Cask, Palette.Red),
        new("cooler_box_large", BoatGear.LargeCooler, IceCart, Palette.Blue),
        new("hand_net", Nets.Hand, RodRack, Palette.Grass) { IconPitch = Upright },
        new("net", Nets.Cast, Chandlery, Palette.Teal),
        new("live_squid_tank", LiveBait.SquidTank, Tank, Palette.Plum) { IconPitch = Upright },
        new("protein_bar", Sweets.ProteinBar, Oven, Palette.Orange),
        new("big_game_rod", FishingRods.BigGame, RodRack, Palette.Navy) { IconPitch = Upright },
        new("landing_net", Nets.Landing, TackleBench, Palette.Blue),
        new("gps_device", BoatGear.Gps, Electronics, Palette.Yellow) { IconPitch = Upright },
        // The lagoon.
        new("cut_squid_cup", LiveBait.SquidCup, IceTable, Palette.Plum),
        new("tropical_fruit_platter", Sweets.FruitPlatter, PrepCart, Palette.Orange),
        new("seaweed_salad", Bowls.SeaweedSalad, PrepCart, Palette.Teal),
        new("coconut_curry_bowl", Bowls.Curry, Pot, Palette.Yellow) { IconPitch = Flat },
        new("cooler_box_small", BoatGear.SmallCooler, IceCart, Palette.Red),
        new("grilled_tuna_skewer", Grills.TunaSkewer, Grill, Palette.Indigo) { IconPitch = Upright },
        new("life_jacket", BoatGear.LifeJacket, Chandlery, Palette.Orange) { IconPitch = Upright },
        new("fighting_chair", BoatGear.FightingChair, TackleBench, Palette.Teal),
        // The surf beach.
        new("shave_ice", Sweets.ShaveIce, IceCart, Palette.Pink) { IconPitch = Upright },
        new("spam_musubi", Meals.Musubi, Wok, Palette.Coral),
        new("tropical_fruit_skewer", Sweets.FruitSkewer, PrepCart, Palette.Yellow) { IconPitch = Upright },
        new("poke_bowl", Bowls.Poke, PrepCart, Palette.Blue) { IconPitch = Flat },
        new("coconut_juice", Drinks.CoconutJuice, Blender, Palette.Teal),
        new("mahi_mahi_tacos", Meals.Tacos, Grill, Palette.Orange),
        new("iced_coffee", Drinks.IcedCoffee, Espresso, Palette.Blue) { IconPitch = Upright },
        // The temple shore.
        new("minnow_bucket", LiveBait.MinnowBucket, Tank, Palette.Green),
        new("nasi_goreng_box", Meals.NasiGoreng, Wok, Palette.Orange) { IconPitch = Flat },
        new("cold_coconut", Drinks.ColdCoconut, IceCart, Palette.Teal),
        new("balinese_fruit_club", Sweets.FruitCup, PrepCart, Palette.Pink),
        new("worm_box", LiveBait.WormBox, Planter, Palette.Pink),
        new("sate_lilit_skewer", Grills.SateLilit, Grill, Palette.Green) { IconPitch = Flat },
        new("boat_fuel_can", BoatGear.FuelCan, Chandlery, Palette.Charcoal) { IconPitch = Upright },
        // The night harbour.
        new("dimsum", Meals.DimSum, Steamer, Palette.Red),
        new("squid_strip_bait", LiveBait.SquidStrips, IceTable, Palette.Blue) { IconPitch = Flat },
        new("soy_tea", Drinks.SoyTea, Urn, Palette.Pink) { IconPitch = Upright },
        new("scallion_pancake", Fries.ScallionPancake, Wok, Palette.Green) { IconPitch = Flat },
        new("fried_squid_stick", Fries.SquidStick, Fryer, Palette.Orange) { IconPitch = Upright },
        new("taiwanese_pork_rice", Bowls.PorkRice, Pot, Palette.Indigo) { IconPitch = Flat },
        new("electric_reel", Tackle.ElectricReel, Electronics, Palette.Teal),
        // The fjord.
        new("salmon_roe_bait", LiveBait.RoeJar, IceTable, Palette.Coral),
        new("salmon_jerky", Grills.SalmonJerky, Smoker, Palette.Red) { IconPitch = Upright },
        new("grilled_fish_stick", Grills.FishStick, Grill, Palette.Navy) { IconPitch = Upright },
        new("halibut_bite", Fries.HalibutBites, Fryer, Palette.Blue),
        new("coffee_thermos", HotDrinks.Thermos, Espresso, Palette.Green) { IconPitch = Upright },
        new("hot_tea_flask", HotDrinks.TeaFlask, Urn, Palette.Orange) { IconPitch = Upright },
        new("hot_coffee", HotDrinks.Mug, Espresso, Palette.Indigo),
        // The fish market.
        new("oyster", FreshCatch.Oyster, IceTable, Palette.Plum),
        new("scallop", FreshCatch.Scallop, IceTable, Palette.Teal),
        new("squid", FreshCatch.Squid, Tank, Palette.Pink) { IconPitch = Upright },
        new("blue_crab", FreshCatch.BlueCrab, Tank, Palette.Yellow),
        new("octopus", FreshCatch.Octopus, Tank, Palette.Indigo) { IconPitch = Upright },
        new("sea_urchin", FreshCatch.Urchin, IceTable, Palette.Orange),
        new("salmon", FreshCatch.Salmon, IceTable, Palette.Coral),
        new("grouper", FreshCatch.Grouper, IceTable, Palette.Green),
        new("tuna", FreshCatch.Tuna, IceTable, Palette.Navy),
        new("lobster", FreshCatch.Lobster, Tank, Palette.Teal) { IconPitch = Flat },
        new("king_crab", FreshCatch.KingCrab, IceTable, Palette.Blue),
        new("abalone", FreshCatch.Abalone, Tank, Palette.Green) { IconPitch = Flat },
        // The restaurant.
        new("pineapple_honey", Drinks.PineappleHoney, Blender, Palette.Yellow) { IconPitch = Upright },
        new("seafood_salad", Bowls.SeafoodSalad, PrepCart, Palette.Green),
        new("white_wine", Drinks.WhiteWine, Cask, Palette.Plum) { IconPitch = Upright },
        new("grilled_oysters", Grills.Oysters, Grill, Palette.Blue) { IconPitch = Flat },
        new("hokkaido_scallops", Grills.Scallops, Wok, Palette.Navy),
        new("grilled_squid", Grills.Squid, Grill, Palette.Coral) { IconPitch = Flat },
        new("abalone_soup", Bowls.AbaloneSoup, Pot, Palette.Teal) { IconPitch = Flat },
        new("steamed_grouper", Meals.SteamedGrouper, Steamer, Palette.Blue) { IconPitch = Flat },
        new("king_crab_soup", Bowls.CrabSoup, Pot, Palette.Red),
        new("caviar_toast", Meals.CaviarToast, IceCart, Palette.Plum) { IconPitch = Flat },
        new("choco_lava", Sweets.LavaCake, Oven, Palette.Pink),
        new("alaska_lobster", Grills.ButteredLobster, Oven, Palette.Gold) { IconPitch = Flat },
        // The farm.
        new("radish", Produce.Radish, Planter, Palette.Pink) { IconPitch = Upright },
        new("cucumber", Produce.Cucumber, Planter, Palette.Green),
        new("bell_pepper", Produce.BellPepper, Planter, Palette.Yellow),
        new("lettuce", Produce.Lettuce, Planter, Palette.Teal),
        new("pumpkin", Produce.Pumpkin, Planter, Palette.Orange),
        new("fresh_milk", Drinks.Milk, Barn, Palette.Blue) { IconPitch = Upright },
        new("fresh_eggs", Produce.Eggs, Barn, Palette.Red),
        new("wool", Produce.Wool, Barn, Palette.Plum),
        new("strawberry", Produce.Strawberry, Planter, Palette.Red),
        new("pear", Produce.Pear, FruitTree, Palette.PaleGold) { IconPitch = Upright },
        new("apple", Produce.Apple, FruitTree, Palette.Red),
        new("sweet_cherry", Produce.Cherries, FruitTree, Palette.Pink) { IconPitch = Upright },
    ];
}
