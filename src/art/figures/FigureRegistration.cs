/*
 * Registers figures built on the Person rig: single guests by name, and for each event world one
 * costume per staff role, dressed by the caller's function.
 */
namespace Runtime.Art;

public static class FigureRegistration
{
    private const int FirstEventWorld = 1_000_000_003;

    /// <summary>
    /// The order sets the world ids: "mining" is 1,000,000,003 and "seaport" 1,000,000,004. Append
    /// new worlds, since reordering changes existing addresses.
    /// </summary>
    private static readonly string[] EventWorlds = ["mining", "seaport", "moon", "old_west"];

    private static readonly (string Role, Rgb Skin, Rgb Color)[] Roles =
    [
        ("cashier", Complexions.Bronze, Palette.Teal),
        ("chef", Complexions.Tan, Palette.Orange),
        ("waiter", Complexions.Fair, Palette.Red),
    ];

    public static void AddGuest(this AssetCatalog assets, string name, Look look) =>
        assets.AddTemplate($"art/guest_{name}", () => Person.Build(look));

    /// <summary>Registers what an event world's staff wear, given each role's skin and colour.</summary>
    public static void AddEventStaff(this AssetCatalog assets, string eventName, Func<Rgb, Rgb, Look> dress)
    {
        // The name must match an entry of EventWorlds exactly.
        var worldId = FirstEventWorld + Array.IndexOf(EventWorlds, eventName);
        foreach (var (role, skin, color) in Roles)
        {
            var look = dress(skin, color);
            assets.AddTemplate($"staff-costume-world-{role}-{worldId}", () => Person.Build(look));
        }
    }
}
