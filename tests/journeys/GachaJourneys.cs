/*
 * Plays the opening of gacha boxes, from the home button through the presenting window to what the
 * player ends up holding, and checks the rolls behind it. The window journeys put boxes in the
 * balance, tap the home button and let a shared helper open the box on show; then they compare
 * pieces, balances, labels and the layout in various window shapes. The last ones call the roll
 * directly with boxes built by hand, but still start a player first, because a roll depends on and
 * changes that player's save.
 */
using static Runtime.Tests.CollectionSteps;

namespace Runtime.Tests;

public sealed class GachaJourneys
{
    [Fact]
    public void Opening_one_and_then_all_gives_what_the_summary_says()
    {
        using var player = Player.At(2, 1);
        player.SetBalance(Box(1), 1);
        player.SetBalance(MoneyType.Gem, 10_000);

        player.TapThrough("home/shop", "gacha-box2/buy-ten");
        OpenShownBox(player);
        Assert.Equal("Open x9", player.TextOf("open-all"));
        var before = Holdings(player);
        player.Tap("open-all");

        // What the player holds now, less what was held before the tap, so the box opened first is
        // not counted. With 3 of a piece before and 5 after, the line reads 2; whatever did not
        // grow is dropped.
        var gained = Holdings(player)
            .Select(held => (held.Key, Amount: held.Value - before.GetValueOrDefault(held.Key)))
            .Where(line => line.Amount > 0);
        var shown = player
            .Find("received-items")
            .FindAllBelow<RewardTile>()
            .Select(tile => (tile.Icon.Sprite, Amount: tile.Amount.Text is "" ? 1 : int.Parse(tile.Amount.Text, null)));
        // Compared as sets of picture and amount, so the order of the tiles does not matter. A
        // tile without a number stands for one.
        Assert.Equal(
            gained
                .Select(line => (Sprite: (Sprite?)Sprite.Load(ResourceItemControl.IconOf(line.Key)), line.Amount))
                .ToHashSet(),
            shown.ToHashSet()
        );
        Assert.Equal(0, player.Balance(Box(2)));
        Assert.Equal(10, player.Saves.PlayerResourceOperation.GetCurrentGacha(2));
        player.DismissPopups();
        Assert.Equal("x1", player.TextOf("home/gacha"));
    }

    [Fact]
    public void Tapping_on_opens_the_next_kind_and_closes_after_the_last_box()
    {
        using var player = Player.At(2, 1);
        player.SetBalance(Box(9), 1);
        player.SetBalance(Box(100), 1);

        player.Tap("home/gacha");
        OpenShownBox(player);
        Assert.True(Assert.Single(player.Pets.GetPets()).IsEgg);
        player.Tap("gacha-presenting/tap");
        OpenShownBox(player);
        player.Tap("gacha-presenting/tap");

        Assert.False(UIManager.Instance.IsOpenedAModal);
        Assert.Equal([0, 0], new[] { player.Balance(Box(9)), player.Balance(Box(100)) });

        // Asked for with no box to open, the window does not stay up either.
        WorldMessenger.Publish(new ShowModalMessage(ModalIds.GachaPresenting, new GachaPresentingModal.Data()));
        player.Wait(1);
        Assert.False(UIManager.Instance.IsOpenedAModal);
    }

    [Fact]
    public void In_a_wide_window_a_tap_beside_the_show_opens_the_box_and_the_close_button_keeps_to_the_corner()
    {
        using var player = Player.At(2, 1, setup: new PlayerSetup { Aspect = 21f / 9 });
        player.SetBalance(Box(9), 1);

        player.Tap("home/gacha");
        player.WaitFor("gacha-presenting/tap");
        var size = player.Host.Canvas.Size;
        // A point 5% in from the left edge at half height, well beside the show in a window this
        // wide. The empty balance below proves that the tap still opened the box.
        player.TapAt(new Vector2(size.X * 0.05f, size.Y / 2));
        var close = player.WaitFor("gacha-presenting/close");

        Assert.Equal(0, player.Balance(Box(9)));
        Assert.InRange(close.Bounds.Max.X, size.X - 60, size.X);
    }

    // The bunting hangs from the top corners, where the close button stands: its last flag stays clear of the button
    // in every landscape shape, on whichever side a language puts it, and the strings keep the rest of their flags.
    [Theory]
    [InlineData(1920, 1080, "en")]
    [InlineData(2560, 1080, "en")]
    [InlineData(3440, 1440, "en")]
    [InlineData(2560, 1080, "ar")]
    [InlineData(1366, 768, "en")]
    public void No_flag_of_the_bunting_hangs_behind_the_close_button(int width, int height, string culture)
    {
        using var player = Player.At(
            2,
            1,
            setup: new PlayerSetup { Aspect = (float)width / height, Culture = culture }
        );
        player.Host.Canvas.Fit(new Vector2(width, height));
        player.SetBalance(Box(3), 1);

        player.Tap("home/gacha");
        OpenShownBox(player);
        var close = player.WaitFor("gacha-presenting/close").Bounds;

        var flags = player.Find("gacha-presenting").FindBelow<RevealBackdrop>()!.FlagBounds().ToList();
        // Guards the next check, which would pass on an empty list, and holds the bunting to at
        // least ten flags.
        Assert.True(flags.Count >= 10, $"{flags.Count} flags");
        Assert.All(flags, flag => Assert.True(flag.Intersect(close).IsEmpty, $"a flag at {flag} under {close}"));
    }

    // A laptop's first window is short enough to draw a phone's show at three quarters of its size: the largest box's
    // cards must still read, and stand clear of the box and of each other, at every shape players have.
    [Theory]
    [InlineData(1092, 614, 12)]
    [InlineData(1280, 720, 12)]
    [InlineData(1366, 768, 12)]
    [InlineData(1920, 1080, 16)]
    [InlineData(800, 600, 10)]
    [InlineData(1024, 768, 12)]
    [InlineData(720, 1000, 14)]
    [InlineData(540, 960, 12)]
    public void The_largest_boxs_cards_read_clear_of_the_box_in_every_window(int width, int height, float leastText)
    {
        using var player = Player.At(2, 1, setup: new PlayerSetup { Aspect = (float)width / height });
        player.Host.Canvas.Fit(new Vector2(width, height));
        var pixelsPerUnit = width / player.Host.Canvas.Size.X;
        player.SetBalance(Box(3), 1);

        player.Tap("home/gacha");
        OpenShownBox(player);
        player.Wait(1);

        var cards = player.Find("gacha-presenting/results").Children.ToArray().OfType<Widget>().ToList();
        Assert.Equal(7, cards.Count);
        var box = player.Find("gacha-presenting/box").Bounds;
        foreach (var (index, card) in cards.Index())
        {
            Assert.True(card.Bounds.Intersect(box).IsEmpty, $"card {index} {card.Bounds} lies over the box {box}");
            Assert.True(Rect.OfSize(player.Host.Canvas.Size).Contains(card.Bounds), $"card {index} leaves the screen");
            // Looks only at the cards after this one, so each pair is compared once: 7 cards make
            // 21 pairs.
            Assert.All(cards.Skip(index + 1), other => Assert.True(other.Bounds.Intersect(card.Bounds).IsEmpty));
            foreach (var label in card.FindAllBelow<Label>().Where(label => label.IsActiveInScene))
            {
                // Text size as it reaches the window. The root of the determinant is the label's
                // overall scale: at three quarters the determinant is 0.5625 and its root 0.75. A
                // size of 20 at that scale, with 0.8 pixels to the unit, gives 12 px.
                var pixels = label.DrawnSize * MathF.Sqrt(MathF.Abs(label.ToCanvas.GetDeterminant())) * pixelsPerUnit;
                Assert.True(pixels >= leastText, $"\"{label.Text}\" is {pixels:0.#} px");
            }
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_in_the_middle_of_an_opening_neither_loses_nor_doubles_it(bool quits)
    {
        using var player = Player.At(1, 3);
        player.SetBalance(Box(1), 3);
        player.Tap("home/gacha");
        player.Tap(player.WaitFor("gacha-presenting/tap"));

        if (!quits)
        {
            player.Escape(wait: 3);
        }

        // Both ways of leaving end in a restart, so the counts come from what was saved. One of
        // three boxes was begun: its two pieces must be there once, and two boxes must be left.
        player.Restart();
        Assert.Equal(2, player.Items.Count);
        Assert.Equal(2, player.Balance(Box(1)));
    }

    [Fact]
    public void The_button_grants_the_offer_that_was_tapped()
    {
        using var player = Player.At(1, 4);
        var shop = player.Saves.PlayerShopOperation;
        Assert.Equal("5/5", player.TextOf("home/gacha"));

        player.Tap("home/gacha");
        player.CloseAd();
        Assert.Empty(player.Items);

        // A box that arrives during the ad changes the button, but not what the ad pays.
        player.Tap("home/gacha");
        player.SetBalance(Box(2), 1);
        player.WatchAd();
        OpenShownBox(player);

        // Two pieces, one point of level progress and an untouched Box(2) together show that the
        // ad paid for the offer tapped and did not open the box that came in meanwhile.
        Assert.Equal(2, player.Items.Count);
        Assert.Equal(1, player.Balance(Box(2)));
        Assert.Equal(1, shop.GetGachaLevelUpData(NormalProductId.GachaLevelUp).CurrentExp);
        Assert.Equal("1/3", player.TextOf("gacha-presenting/progress"));
        player.Tap("gacha-presenting/info");
        Assert.Contains("78%", player.TextOf("level.0"));
    }

    [Fact]
    public void The_button_hides_with_nothing_to_offer_and_returns_when_an_ad_is_ready_again()
    {
        using var player = Player.At(1, 4);
        var shop = player.Saves.PlayerShopOperation;
        shop.WatchAdsGachaLevelUp(NormalProductId.GachaLevelUp);

        // While the level-up box cools down, one of the shop's is offered for an ad.
        player.Tap("home/gacha");
        player.WatchAd();
        OpenShownBox(player);
        player.Tap("gacha-presenting/close");
        Assert.NotEmpty(player.Items);

        // Uses up the ads of the shop's products as well, so that with the level-up box still
        // cooling down nothing is left to offer and the button has to go.
        foreach (var product in DataConfigManager.Instance.Load<ShopNormalConfig>().Items)
        {
            Enumerable
                .Range(0, product.AdsLimit)
                .ToList()
                .ForEach(_ => shop.AddNormalBought(product.ProductId, isFromAds: true));
        }

        player.Wait(2);
        Assert.False(player.Sees("home/gacha"));
        player.Clock.Advance(TimeSpan.FromMinutes(5));
        player.Wait(2);

        Assert.Equal("4/5", player.TextOf("home/gacha"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Rolls_follow_the_odds_that_the_rate_window_shows(int world)
    {
        const int Boxes = 1500;
        using var player = Player.At(world, 1);
        var box = GachaBox.Of(DataConfigManager.Instance.Load<GachaRateConfig>().GetData(2));
        WorldMessenger.Publish(new ShowModalMessage(ModalIds.GachaRateInfo, new GachaRateModal.Data(box.Id)));
        player.SetBalance(box.Resource, Boxes);
        player.Wait(Player.SettleSeconds);

        var roll = GachaRoll.Open(box, Boxes);

        var draws = Boxes * box.ItemNumber;
        foreach (var (index, outcome) in box.Outcomes.Index())
        {
            // Turns the window's text back into a share, 78% into 0.78. An outcome that is not
            // listed counts as 0, which makes the tolerance below 0 too, so it must not be rolled
            // even once.
            var shown = player.Sees($"outcome.{index}")
                ? double.Parse(player.TextOf($"outcome.{index}/rate").TrimEnd('%'), null) / 100
                : 0;
            var hits = outcome.IsPetFood
                ? draws - roll.Equipment.Count
                : roll.Equipment.Count(piece => piece.RarityType == outcome.BoxRarityType);
            // Allows four standard deviations of a binomial count. With 3000 draws at 0.78, 2340
            // hits are expected, the deviation is about 22.7, and a count within about 91 of that
            // passes.
            Assert.Equal(shown * draws, hits, tolerance: 4 * Math.Sqrt(draws * shown * (1 - shown)));
        }

        Assert.Equal(world == 2, player.Sees("guarantee"));
        // Pet food above the guaranteed amount for 1500 boxes must have come from the draws
        // themselves, which is expected in world 2 and ruled out in world 1.
        Assert.Equal(world == 2, roll.PetFood > Boxes * box.GuaranteePetFood);
    }

    [Fact]
    public void The_summary_keeps_a_blueprint_apart_from_its_piece_and_gated_outcomes_wait_their_turn()
    {
        using var player = Player.At(1, 3);
        var piece = new GachaRateConfigBox { EquipmentIds = [1007], BoxRate = 1 };
        var box = new GachaBox(
            1,
            [piece, piece with { BoxIsBluePrint = true, NumberEnable = 1 }],
            ItemNumber: 20,
            0,
            IsOwned: false
        );

        // The blueprint shares the piece's id and rate, but its NumberEnable of 1 keeps it out of
        // the first box, so all 20 draws give the piece. In the second box it may come up.
        Assert.Equal([new(ResourceType.Costume, 1007, 20)], GachaRoll.Open(box).Summary());
        var second = GachaRoll.Open(box).Summary();

        Assert.Contains(new(ResourceType.Blueprint, 1007, player.Blueprints.Single().Number), second);
        // The player began with no pieces, so taking off the first box's 20 leaves those of the
        // second.
        Assert.Contains(new(ResourceType.Costume, 1007, player.Items.Count - 20), second);
    }

    [Fact]
    public void A_box_whose_odds_are_all_zero_gives_its_middle_outcome()
    {
        using var player = Player.At(1, 3);
        var gated = new GachaRateConfigBox
        {
            EquipmentIds = [1007],
            BoxRate = 1,
            NumberEnable = 5,
        };
        // The outer two outcomes have a rate but are held back by NumberEnable, and the middle one
        // is open with a rate of 0, so none has any odds. Both draws then fall to the middle one,
        // 1008.
        var box = new GachaBox(
            7,
            [gated, gated with { EquipmentIds = [1008], BoxRate = 0, NumberEnable = 0 }, gated],
            ItemNumber: 2,
            0,
            IsOwned: false
        );

        Assert.Equal([new(ResourceType.Costume, 1008, 2)], GachaRoll.Open(box).Summary());
    }

    [Fact]
    public void Only_the_first_box_of_a_new_player_holds_the_tutorial_hats()
    {
        using var player = Player.Start();
        var box = new GachaBox(1, [new() { EquipmentIds = [3001], BoxRate = 1 }], ItemNumber: 3, 0, IsOwned: false);
        int[] Open(GachaBox box) => [.. GachaRoll.Open(box).Equipment.Select(piece => piece.CostumeId)];

        Assert.False(player.Sees("home/gacha"));
        // Order matters here: the pet box is opened first and gives nothing, and the hats must
        // still be waiting for the next box. That one ignores its only outcome, 3001, which comes
        // up from the box after it.
        Assert.Empty(Open(GachaBox.OfLevelUp(NormalProductId.GachaLevelUpPet)));
        Assert.Equal([1002, 1001, 1002], Open(box));
        Assert.Equal([3001, 3001, 3001], Open(box));
    }

    /// <summary>
    /// Needs the presenting window to be open or on its way. The close button's appearance is taken
    /// as the sign that the opening is over, and one more frame runs before the caller reads labels
    /// or balances.
    /// </summary>
    private static void OpenShownBox(Player player)
    {
        player.Tap(player.WaitFor("gacha-presenting/tap"));
        player.WaitFor("gacha-presenting/close");
        player.Step();
    }

    /// <summary>
    /// Counts pieces by costume id and adds the blueprints and the pet food, which is listed even
    /// at zero. A piece and its blueprint share an id but differ in resource type, so their keys do
    /// not clash; two entries with the same key would make ToDictionary throw.
    /// </summary>
    private static Dictionary<ResourceId, int> Holdings(Player player) =>
        player
            .Items.CountBy(item => new ResourceId(ResourceType.Costume, item.CostumeId))
            .Concat(
                player.Blueprints.Select(held =>
                    KeyValuePair.Create(new ResourceId(ResourceType.Blueprint, held.CostumeId), held.Number)
                )
            )
            .Append(new(MoneyType.PetFood, (int)player.Balance(MoneyType.PetFood)))
            .ToDictionary();
}
