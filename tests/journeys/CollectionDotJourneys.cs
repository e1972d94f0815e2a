/*
 * Follows the dots that mark unseen things in the collection, from lit to dark, through one
 * player's taps. The new gear goes in through the save edit at the start, and the tabs are then
 * cleared one by one. Each check builds on the looks before it, so the steps can't be reordered.
 */
namespace Runtime.Tests;

public sealed class CollectionDotJourneys
{
    private const int NewHat = 1003;
    private const int NewTool = 3005;

    [Fact]
    public void New_gear_and_unseen_outfits_light_their_tabs_until_each_is_looked_at()
    {
        using var player = Player.At(
            1,
            3,
            edit: saves => Array.ForEach([NewHat, NewTool], id => saves.PlayerCostumeOperation.AddEquipment(id))
        );
        Assert.True(player.Sees("home/character/dot"));
        player.Tap("home/character");
        Assert.Equal([true, false, true, true], Dots(player));

        // The hats are on show when the collection opens, so no tab is tapped first.
        player.Tap("items/0");
        player.Escape();
        Assert.Equal([false, false, true, true], Dots(player));
        player.Tap("tab_tools");
        player.Tap("items/0");
        player.Escape();
        Assert.Equal([false, false, false, true], Dots(player));

        // The grid leads with the plain look, then the rarest outfits.
        var earnedByAds = DataConfigManager
            .Instance.Load<StaffCostumeConfig>()
            .Items.OrderByDescending(row => row.RarityType)
            .Select((row, index) => (row.CanReceivedByAds, Cell: $"staff/items/{index + 1}"))
            .Where(row => row.CanReceivedByAds)
            .ToArray();
        Assert.True(earnedByAds.Length > 1);
        player.Tap("tab_staff");
        foreach (var (_, cell) in earnedByAds)
        {
            // Checked before each tap, so the dot must outlast every look but the last.
            Assert.True(player.Sees("tab_staff/dot"));
            player.Tap(cell);
        }

        Assert.False(player.Sees("tab_staff/dot"));
        player.Escape();
        Assert.False(player.Sees("home/character/dot"));
    }

    /// <summary>
    /// The expected arrays follow this order: hats, clothes, tools, staff.
    /// </summary>
    private static bool[] Dots(Player player) =>
        [.. new[] { "tab_hats", "tab_clothes", "tab_tools", "tab_staff" }.Select(tab => player.Sees($"{tab}/dot"))];
}
