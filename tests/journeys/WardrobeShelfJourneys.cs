namespace Runtime.Tests;

/// <summary>The wardrobe's shelves of tiles on the screens that players have.</summary>
public sealed class WardrobeShelfJourneys
{
    // Ten pets on a wide page: their tiles grow until the rows reach down most of the shelf, every one still in view.
    [Theory]
    [MemberData(nameof(PageWindows.Landscape), MemberType = typeof(PageWindows))]
    public void Ten_pets_stand_over_most_of_a_wide_shelf(int width, int height)
    {
        using var player = Keeper(width, height);
        player.TapThrough("home/character", "tab_pets");

        var grid = player.Find("character").FindAllBelow<ItemGrid>().Single(grid => grid.IsActiveInScene);
        var (shelf, tiles) = (grid.Bounds, Tiles(grid).Select(tile => tile.Bounds).ToList());
        Assert.Equal(10, tiles.Count);
        Assert.All(tiles, tile => Assert.True(shelf.Contains(tile), $"{tile} leaves the shelf {shelf}"));
        var down = (tiles.Max(tile => tile.Max.Y) - shelf.Min.Y) / shelf.Height;
        Assert.True(down >= 0.75f, $"the tiles end {down:P0} down the shelf");
    }

    // A tile's level, "New" and "Equipped" stand apart on the shelf and on the merge page alike, on a laptop's
    // short screen, where type keeps its size in pixels, as on a wide monitor and a phone.
    [Theory]
    [MemberData(nameof(PageWindows.AndPortrait), MemberType = typeof(PageWindows))]
    public void A_tiles_marks_never_touch_one_another(int width, int height)
    {
        using var player = Keeper(width, height);
        player.TapThrough("home/character", "tab_pets");
        var touching = Touching(player.Find("character"));
        player.Tap("merge");
        touching.AddRange(Touching(player.Find("pet-merge")));

        Assert.True(touching.Count == 0, string.Join("; ", touching.Distinct()));
    }

    // A first collection holds a find or two. Across a wide window its shelf is still a whole grid, the finds first and
    // the places still to fill after them, reaching across and down most of the shelf: a hat among the hats, and three
    // pets on the merge page.
    [Theory]
    [MemberData(nameof(PageWindows.Landscape), MemberType = typeof(PageWindows))]
    public void A_shelf_with_few_finds_still_uses_it_across_and_down(int width, int height)
    {
        var bare = new List<string>();
        using (var player = Newcomer(width, height))
        {
            player.Tap("home/character");
            bare.AddRange(Bare("hats", player.Find("character")));
        }

        using (var player = Newcomer(width, height))
        {
            player.TapThrough("home/character", "tab_pets", "merge");
            bare.AddRange(Bare("merge", player.Find("pet-merge")));
        }

        Assert.True(bare.Count == 0, string.Join("; ", bare));
    }

    // Across a wide page the merge's banner is a pane as tall as the page beside the list: its places, the main pet,
    // the companions and the result, are drawn larger and reach across and down most of it, rather than keeping a
    // phone's size in a strip across its middle.
    [Theory]
    [MemberData(nameof(PageWindows.Landscape), MemberType = typeof(PageWindows))]
    public void A_merges_places_fill_their_pane_across_a_wide_page(int width, int height)
    {
        using var player = Player.At(
            2,
            1,
            edit: saves => Array.ForEach([1, 2], _ => saves.PlayerPetOperation.AddEgg(RarityType.Epic))
        );
        player.Host.Canvas.Fit(new Vector2(width, height));
        player.TapThrough("home/character", "tab_pets", "merge", "pet-merge/items/0", "pet-merge/items/1");

        // Two epic eggs of the four that a merge into a legendary one takes: one companion chosen, two to come.
        var page = player.Find("pet-merge");
        var pane = page.FindAllBelow<SideBySide>().Single().Lead.Bounds;
        var places = page.FindAllBelow<PetMergeRequiredControl>().Where(place => place.IsActiveInScene).ToList();
        Assert.Equal(5, places.Count);
        var boxes = places.Select(place => place.Bounds).ToList();
        Assert.All(boxes, box => Assert.True(pane.Contains(box), $"{box} leaves the pane {pane}"));
        var (left, top) = (boxes.Min(box => box.Min.X), boxes.Min(box => box.Min.Y));
        var across = (boxes.Max(box => box.Max.X) - left) / pane.Width;
        var down = (boxes.Max(box => box.Max.Y) - top) / pane.Height;
        Assert.True(
            across >= PageFill.LeastAcross && down >= PageFill.LeastDown,
            $"the places reach {across:P0} across and {down:P0} down their pane"
        );
    }

    // A shelf's lines of tiles and empty places, each as much of the width as it covers, and how far down they reach.
    private static IEnumerable<string> Bare(string name, Widget page)
    {
        var grid = page.FindAllBelow<ItemGrid>().Single(grid => grid.IsActiveInScene);
        var shelf = grid.Bounds;
        var cells = Tiles(grid)
            .Cast<Widget>()
            .Concat(grid.FindAllBelow<Widget>().Where(place => place.Name == "place" && place.IsActiveInScene))
            .Select(cell => cell.Bounds)
            .ToList();
        return PageFill.Bare(cells, shelf, allInView: true).Select(fault => $"{name}: {fault}");
    }

    private static Player Newcomer(int width, int height)
    {
        var player = Player.At(
            2,
            1,
            edit: saves =>
            {
                saves.PlayerCostumeOperation.AddEquipment(1001);
                Array.ForEach([4, 3, 1], id => saves.PlayerPetOperation.AddPet(id));
            }
        );
        player.Host.Canvas.Fit(new Vector2(width, height));
        return player;
    }

    private static Player Keeper(int width, int height)
    {
        var player = Player.At(
            2,
            1,
            edit: saves =>
            {
                var pets = saves.PlayerPetOperation;
                pets.Equip(pets.AddPet(12).PetUid);
                Array.ForEach([15, 9, 6, 5, 4, 3, 1], id => pets.AddPet(id));
                Array.ForEach([RarityType.Epic, RarityType.Common], rarity => pets.AddEgg(rarity));
            }
        );
        player.Host.Canvas.Fit(new Vector2(width, height));
        return player;
    }

    private static List<ItemTile> Tiles(Widget page) =>
        page.FindAllBelow<ItemTile>().FindAll(tile => tile.IsActiveInScene && page.Bounds.Contains(tile.Bounds));

    // The marks are what a tile holds over its framed picture, the first of its parts.
    private static List<string> Touching(Widget page)
    {
        var touching = new List<string>();
        foreach (var tile in Tiles(page))
        {
            var marks = tile.Children.ToArray().OfType<Widget>().Skip(1).Where(mark => mark.IsActiveInScene).ToList();
            for (var i = 0; i < marks.Count; i++)
            {
                for (var j = i + 1; j < marks.Count; j++)
                {
                    var gap = Gap(marks[i].Bounds, marks[j].Bounds);
                    if (gap < 0.06f * tile.Bounds.Width)
                    {
                        touching.Add(
                            $"{tile.Parent?.Parent?.Name}: {Named(marks[i])} and {Named(marks[j])} {gap:F1} apart"
                        );
                    }
                }
            }
        }

        return touching;

        static string Named(Widget mark) =>
            mark.Name ?? string.Join(' ', mark.FindAllBelow<Label>().Select(l => l.Text));
    }

    // The widest clear stretch between two boxes, across or down; below zero where they overlap.
    private static float Gap(Rect a, Rect b) =>
        Math.Max(Math.Max(a.Min.X - b.Max.X, b.Min.X - a.Max.X), Math.Max(a.Min.Y - b.Max.Y, b.Min.Y - a.Max.Y));
}
