namespace Runtime.Tests;

public sealed class EquipmentJourneys
{
    [Fact]
    public void Worn_gear_shows_in_the_preview_and_on_the_stage_and_raises_the_profit()
    {
        using var player = Owning(1003, 3005);
        player.Tap("home/character");
        Assert.Equal("+0%", player.TextOf("character/profit"));
        Assert.Contains("New", player.TextOf("items/0"));

        player.TapThrough("items/0", "equip");
        Assert.Equal("1 Equipped", player.TextOf("items/0"));
        player.TapThrough("worn_right_tool", "items/0", "equip");

        var preview = player.Find("preview").FindBelow<ModelView>()!;
        Node[] figures = [preview.Turntable, GameplayManager.Instance.CharacterMain.Node];
        Assert.All(
            figures,
            figure => Assert.True(figure.Shows("equipment-hat-1003") && figure.Shows("equipment-tool-3005"))
        );
        Assert.Equal("+75%", player.TextOf("character/profit"));
        player.Drag("preview", new Vector2(-60, 0));
        Assert.InRange(preview.Turntable.Yaw, 20, 61);

        player.TapThrough("worn_hat", "unequip", "character/info");
        Assert.All(figures, figure => Assert.True(figure.Shows("equipment-hat-0")));
        Assert.Equal(
            "All profit +50% +50% cooking speed +8% chance of an instant dish",
            PlainText(player, "stat-info/buffs")
        );
    }

    [Fact]
    public void The_common_filter_salvages_spare_commons_up_to_the_previewed_level()
    {
        using var player = Owning(1005, 1003, 1002, 1002, 1001, 1001, 1001, 1001, 2001);
        player.Costumes.Equip(player.Items[2].CostumeUid);
        player.TapThrough("home/character", "items/0", "equipment-info/upgrade");
        Assert.False(player.CanTap("confirm"));

        // The filter takes over from what was picked by hand, and leaves the worn cap alone.
        player.TapThrough("equipment-upgrade/items/0", "rarity_common");
        Assert.Equal("Pieces to salvage: 5", player.TextOf("salvaged"));
        Assert.Contains(
            "+1<",
            player.Find("equipment-upgrade").FindAllBelow<Label>().Single(label => label.Name == "level").Text
        );
        player.Tap("confirm");
        Assert.False(player.CanTap("confirm"));
        player.Restart();

        Assert.Equal(
            [(1005, 2), (1003, 1), (1002, 1), (2001, 1)],
            player.Items.Select(item => (item.CostumeId, item.Level))
        );
    }

    [Fact]
    public void Reaching_the_top_level_closes_the_upgrade_and_uses_only_the_picked_blueprints()
    {
        using var player = Owning(1001);
        Array.ForEach([1007, 1007, 1007], id => player.Costumes.AddBlueprint(id));

        player.TapThrough(
            "home/character",
            "items/3",
            "equipment-info/upgrade",
            "equipment-upgrade/items/0",
            "equipment-upgrade/items/2",
            "confirm"
        );

        Assert.Equal(ModalIds.EquipmentInfo, player.TopModal);
        Assert.Equal("Max", player.TextOf("equipment-info/level"));
        Assert.False(player.Sees("equipment-info/upgrade"));
        Assert.Equal(1, player.Blueprints.Single().Number);
    }

    [Fact]
    public void Forging_needs_spare_ingredients_and_then_turns_them_into_the_piece()
    {
        using var player = Owning(1005, 1003, 1003);
        player.Costumes.AddBlueprint(1007);
        player.Costumes.Equip(player.Items[0].CostumeUid);
        player.TapThrough("home/character", "items/0");
        Assert.False(player.CanTap("confirm"));

        player.TapThrough("equipment-forge/close", "worn_hat", "unequip", "items/0", "confirm");

        Assert.Equal(ModalIds.Character, player.TopModal);
        Assert.False(player.Sees("items/1"));
        player.Restart();
        Assert.Equal(1007, Assert.Single(player.Items).CostumeId);
        Assert.Equal(0, player.Blueprints.Sum(held => held.Number));
    }

    [Fact]
    public void A_thousand_items_scroll_by_in_a_few_cells()
    {
        using var player = Owning([.. Enumerable.Range(0, 1000).Select(index => 1001 + index % 12)]);
        player.Tap("home/character");

        for (var turn = 0; turn < 200 && !player.Sees("items/999"); turn++)
        {
            player.Wheel(-10, over: "items");
        }

        Assert.InRange(player.Find("items").FindAllBelow<EquipmentControl>().Count(), 10, 50);
        player.Tap("items/999");
        Assert.Contains("Straw Sun Hat", player.TextOf("equipment-info"));
    }

    // A 16:9 shelf holds a dozen pieces larger than their own size, all in view, and a thousand at their own size.
    [Theory]
    [InlineData(12, true)]
    [InlineData(1000, false)]
    public void A_wide_wardrobe_shows_a_few_pieces_larger_and_all_at_once(int count, bool isLarger)
    {
        using var player = Player.At(
            1,
            3,
            setup: new PlayerSetup { Aspect = 16f / 9 },
            edit: saves =>
            {
                foreach (var index in Enumerable.Range(0, count))
                {
                    saves.PlayerCostumeOperation.AddEquipment(1001 + index % 12);
                }
            }
        );
        player.Tap("home/character");

        var shelf = player.Find("items");
        var tiles = shelf.FindAllBelow<EquipmentControl>().FindAll(tile => tile.IsActiveInScene);
        Assert.Equal(isLarger, tiles[0].Bounds.Width > ItemTile.GridSize * 1.2f);
        if (isLarger)
        {
            Assert.Equal(count, tiles.Count);
            Assert.All(tiles, tile => Assert.True(shelf.Bounds.Contains(tile.Bounds)));
            // Level, "New" and "Equipped" stay on their own tile, so larger neighbours never crowd one another's marks.
            var marks = tiles.SelectMany(tile =>
                tile.FindAllBelow<ItemTile>()
                    .SelectMany(art => art.FindAllBelow<Widget>().Select(mark => (art, mark)))
                    .Where(pair => pair.mark.IsActiveInScene)
            );
            Assert.Contains(marks, pair => pair.mark.Name == "level");
            Assert.All(marks, pair => Assert.True(pair.art.Bounds.Contains(pair.mark.Bounds), pair.mark.Name));
            player.Tap($"items/{count - 1}");
            Assert.True(player.Sees("equipment-info"));
        }
    }

    // "New" shares a tile's top edge with the level's badge. In the languages with the longest word for it, it still
    // reads on a laptop's first window, where the upgrade's shelf draws its tiles at their own size, and on a phone.
    [Theory]
    [InlineData("en", 1092, 614, 12)]
    [InlineData("es", 1092, 614, 12)]
    [InlineData("es", 540, 960, 12)]
    [InlineData("ru", 540, 960, 12)]
    public void New_reads_beside_the_level_and_keeps_off_it(string culture, int width, int height, float leastText)
    {
        using var player = Player.At(
            1,
            3,
            setup: new PlayerSetup { Culture = culture, Aspect = (float)width / height },
            edit: saves =>
            {
                foreach (var index in Enumerable.Range(0, 12))
                {
                    saves.PlayerCostumeOperation.AddEquipment(1001 + index);
                }
            }
        );
        player.Host.Canvas.Fit(new Vector2(width, height));
        var pixelsPerUnit = width / player.Host.Canvas.Size.X;
        player.TapThrough("home/character", "items/0", "equipment-info/upgrade");

        static Widget Mark(ItemTile tile, string name) =>
            tile.FindAllBelow<Widget>(includeInactive: true).Single(mark => mark.Name == name);
        var tiles = player
            .Find("equipment-upgrade/items")
            .FindAllBelow<ItemTile>()
            .Where(tile => Mark(tile, "new").IsActiveInScene)
            .ToList();
        Assert.NotEmpty(tiles);
        foreach (var tile in tiles)
        {
            var (tag, level) = (Mark(tile, "new"), Mark(tile, "level"));
            var text = tag.FindAllBelow<Label>().Single();
            var pixels = text.DrawnSize * MathF.Sqrt(MathF.Abs(text.ToCanvas.GetDeterminant())) * pixelsPerUnit;
            Assert.True(pixels >= leastText, $"\"{text.Text}\" is {pixels:0.#} px");
            Assert.True(tag.Bounds.Intersect(level.Bounds).IsEmpty, $"{tag.Bounds} lies over the level {level.Bounds}");
        }
    }

    [Fact]
    public void Staff_costume_is_earned_over_cool_downs_and_dresses_the_staff()
    {
        using var player = StageShortcuts.StartTrading(1, 3);
        player.TapThrough("home/character", "tab_staff", "staff/items/6");
        for (var ad = 0; ad < 3; ad++)
        {
            player.Tap("watch");
            player.WatchAd();
            Assert.Equal($"{ad + 1}/3", player.TextOf("staff/progress"));
            Assert.False(player.CanTap("watch"));
            player.Clock.Advance(TimeSpan.FromMinutes(2));
            player.Wait(1.1f);
        }

        player.TapThrough("claim", "staff/equip");

        Assert.Equal(["", "Equipped"], new[] { player.TextOf("staff/items/0"), player.TextOf("staff/items/6") });
        Assert.NotEmpty(player.OnStage<Staff>());
        Assert.All(
            player.OnStage<Staff>(),
            staff => Assert.True(staff.Node.Shows($"staff-costume-{staff.VisualType.SnakeCase()}-1"))
        );
    }

    [Fact]
    public void A_typed_name_is_kept_and_an_empty_one_is_not()
    {
        using var player = Player.At(1, 3, edit: saves => saves.PlayerAuthOperation.SetPlayerName("A"));
        player.TapThrough("home/character", "edit");
        player.Type("l");
        player.TapThrough("tab_tools", "edit");
        Array.ForEach([Key.Backspace, Key.Backspace, Key.Enter], key => player.PressKey(key));

        Assert.Equal("Al", player.TextOf("input"));
        player.Restart();
        Assert.Equal("Al", player.Saves.PlayerAuthOperation.PlayerName);
    }

    private static Player Owning(params int[] costumeIds) =>
        Player.At(1, 3, edit: saves => Array.ForEach(costumeIds, id => saves.PlayerCostumeOperation.AddEquipment(id)));

    private static string PlainText(Player player, string path) =>
        System.Text.RegularExpressions.Regex.Replace(player.TextOf(path), "<[^>]+>", "");
}
