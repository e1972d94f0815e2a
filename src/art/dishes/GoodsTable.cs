using static Runtime.Art.Bars;
using static Runtime.Art.Benches;
using static Runtime.Art.Cookers;

namespace Runtime.Art;

/// <summary>Ties each good's name to its model and its machine.</summary>
internal static class GoodsTable
{
    private const float Upright = 14;
    private const float Flat = 46;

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
    ];
}
