/*
 * Holds three sea views as plain data for FishingGround, which turns an entry into nodes when its
 * Build is called. Positions are in that class's space, X sideways and Z out to sea. Props carry
 * no height, because Build works it out: below Z 3.2 they stand on the pier, within an island's
 * radius they stand on land, and elsewhere they float. Moving an island can therefore drop its
 * props into the water. Prop names are looked up in the asset catalog during Build, so a misspelt
 * one goes unnoticed here.
 */
using static Runtime.Art.Palette;

namespace Runtime.Art;

/// <summary>The fishing grounds, in the order of their ids.</summary>
public static class FishingGrounds
{
    /// <summary>
    /// Position in the array carries meaning, so inserting or reordering entries changes which
    /// ground an id refers to. Margins can be thin: in the first entry the rocks at (-5.4, 17.6)
    /// are 2.52 from the centre of the island at (-7.5, 19), whose radius is 2.6, so they stand on
    /// it by less than 0.1. The rowboat at Z 7 is past the pier's end and about 10 short of that
    /// island's edge, so it floats. The with expressions copy a shared lighting and change the
    /// copy, leaving Lighting.Day and Lighting.Night as they were.
    /// </summary>
    public static readonly FishingGround[] All =
    [
        new()
        {
            Lighting = Lighting.Day,
            Water = (Sea, Shallows),
            Soil = (Sand, Grass),
            Planks = Wood,
            Clouds = White,
            Orb = (0xFFF3B0, -8, 13, 3.5f),
            Islands = [(-11, 44, 8.5f), (11, 56, 7), (-7.5f, 19, 2.6f)],
            Props =
            [
                ("lighthouse", -7.4f, 42, 1),
                ("cottage-pink", -11.5f, 41, 1),
                ("palm", -13, 46, 1.3f),
                ("bush", -5.6f, 40.5f, 1.2f),
                ("cottage-mint", 9, 54, 1),
                ("cottage-lemon", 13.5f, 55, 1),
                ("palm", 7, 57, 1.3f),
                ("lime-tree", 11, 59, 1.5f),
                ("sailboat-red", 1.5f, 48, 1),
                ("sailboat-yellow", 8, 33, 0.9f),
                ("buoy", 4.6f, 17, 1),
                ("palm-short", -6.8f, 19, 1.1f),
                ("rocks", -5.4f, 17.6f, 1),
                ("rowboat", -3.3f, 7, 0.9f),
                ("barrel", 1.35f, 2.2f, 0.8f),
                ("crate-floats", -2.05f, 0.9f, 0.7f),
            ],
        },
        new()
        {
            Lighting = Lighting.Day with { Zenith = 0x8A7AD8, Horizon = 0xFFD29A, Sun = 0x60481E },
            Water = (0x1FBFC8, 0x9AF5DC),
            Soil = (0xFFEBC8, Leaf),
            Planks = 0xEFC98A,
            Clouds = 0xFFD9DC,
            Orb = (0xFFF0B8, -4, 3, 7),
            Islands = [(9.5f, 38, 6), (-12, 52, 7)],
            Props =
            [
                ("round-hut", 8.6f, 37, 1),
                ("palm", 6.2f, 39, 1.3f),
                ("palm", 11.5f, 39, 1.5f),
                ("hibiscus", 6.4f, 35.5f, 1.2f),
                ("palm", -9, 51, 1.5f),
                ("palm-short", -12, 49, 1.5f),
                ("totem", -14, 50, 1.3f),
                ("stilt-hut", -7.2f, 28, 1),
                ("outrigger", 1, 44, 1.1f),
                ("coral-pink", -3.2f, 9, 1.2f),
                ("coral-gold", -4.3f, 12, 1.3f),
                ("coral-violet", 4.4f, 11.5f, 1.3f),
                ("coral-pink", 5.4f, 16, 1.5f),
                ("giant-clam", 3.3f, 7, 0.9f),
                ("coral-violet", -5, 17, 1.4f),
                ("torch", 1.8f, 1.8f, 0.8f),
                ("starfish", 0.5f, 1.9f, 1),
                ("crate-oranges", -2.05f, 0.9f, 0.7f),
            ],
        },
        new()
        {
            Lighting = Lighting.Night with { SkyLight = 0x9C98E0, Horizon = 0x7A62C0 },
            Water = (0x2A56B8, 0x3FB0E0),
            Soil = (Stone, 0x5C8FA8),
            Planks = 0xB98A68,
            Clouds = 0x8478C8,
            Orb = (0xFFF6D8, -16, 12, 4.5f),
            Islands = [(-11, 42, 5), (12, 52, 5.5f)],
            Props =
            [
                ("sea-stack", -10.5f, 42, 1),
                ("lighthouse", 10.5f, 51, 1),
                ("galleon", 0, 62, 1),
                ("squid-boat", 7, 28, 0.9f),
                ("crystal-teal", -7.6f, 39.5f, 1.5f),
                ("water-lantern", -3, 9, 1),
                ("water-lantern", 3.6f, 10, 1),
                ("water-lantern", -4.4f, 16, 1.2f),
                ("water-lantern", 4.6f, 18, 1.2f),
                ("water-lantern", -2, 26, 1.4f),
                ("buoy", -6, 22, 1),
                ("lantern-pole", -2.75f, 3, 0.8f),
                ("barrel", 1.35f, 2.2f, 0.8f),
                ("treasure", -2.05f, 0.9f, 0.6f),
            ],
        },
    ];
}
