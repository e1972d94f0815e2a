using Runtime.Playtest;

namespace Runtime.Tests;

public sealed class StageMoneyLabelTests
{
    // Off the stage, where no guest pays while the test does.
    private static readonly Vector3 Spot = new(60, 0, 60);

    [Fact]
    public void Payments_at_one_spot_just_after_each_other_rise_as_one_sum_and_later_ones_afresh()
    {
        using var player = StageShortcuts.StartTrading(1, 2);
        StageEffects.ShowIncome(100, Spot, isEventGold: false);
        player.Wait(0.2f);
        StageEffects.ShowIncome(250, Spot, isEventGold: false);
        StageEffects.ShowIncome(40, Spot, isEventGold: true);
        StageEffects.ShowIncome(7, Spot + new Vector3(4, 0, 0), isEventGold: false);
        Assert.Equal(["+350", "+40", "+7"], Rising(player).Order());

        player.Wait(0.5f);
        StageEffects.ShowIncome(5, Spot, isEventGold: false);
        Assert.Equal(["+350", "+40", "+5", "+7"], Rising(player).Order());

        player.Wait(FloatAway.Seconds);
        Assert.Equal(["+5"], Rising(player));
    }

    /// <summary>
    /// What an amount is told of its room may be no number at all, as the ceiling over a label whose parent is drawn at
    /// no size: it then stays where it rises, neither thrown off the screen nor stopped below where it has risen.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, float.NaN, float.NaN, true)]
    [InlineData(float.NegativeInfinity, 0f, float.NegativeInfinity, true)]
    // A ceiling below it holds it where it has risen.
    [InlineData(float.PositiveInfinity, float.NegativeInfinity, float.PositiveInfinity, false)]
    public void An_amount_told_a_move_a_size_or_a_ceiling_that_is_no_number_rises_where_it_did(
        float moved,
        float size,
        float top,
        bool rises
    )
    {
        using var player = StageShortcuts.StartTrading(1, 2);
        StageEffects.ShowIncome(100, Spot, isEventGold: false);
        player.Wait(0.3f);
        var floating = player
            .Host.Scene.Root.FindAllBelow<FloatAway>()
            .Single(away => away.Node.IsActiveInScene && away.Node.FindBelow<Label>()!.Text == "+100");
        var label = (Widget)floating.Node;
        var (offset, scale, center) = (label.Offset, label.Scale, label.Center);

        floating.Place(new Vector2(moved, moved), size);
        floating.StopUnder(top);
        Assert.Equal(offset, label.Offset);
        Assert.Equal(scale, label.Scale);
        Assert.Equal(center, label.Center);

        player.Wait(0.3f);
        Assert.True(float.IsFinite(label.Offset.Y) && float.IsFinite(label.Center.X), $"{label.Offset}");
        Assert.True(label.Offset.Y <= offset.Y, $"it sank to {label.Offset.Y}, having risen to {offset.Y}");
        Assert.Equal(rises, label.Offset.Y < offset.Y);
    }

    [Fact]
    public void A_tip_gives_way_to_the_stall_tag_that_it_would_cover()
    {
        using var player = StageShortcuts.StartTrading(1, 2, stallLevel: 12);
        var stage = GameplayManager.Instance.StageContainer!;
        var (tip, tag) = (stage.TipPoints[0], GameplayManager.Instance.CurrentStalls[0].Tag);
        tip.AddGoldTip(1234);
        player.Wait(1);
        var place = tag.Footprint;

        // Stood where its amount would cover the tag, the tip's amount is slid off it, and the tag stays where it was.
        tip.Node.Position = tag.FindAbove<WorldPanel>()!.Parent!.Position - new Vector3(0, 0.6f, 0);
        player.Wait(1);
        Assert.True(Vector2.Distance(place.Min, tag.Footprint.Min) < 2);
        Assert.True(tip.Label!.Bounds.Intersect(tag.Footprint).IsEmpty);
    }

    [Fact]
    public void A_tip_steps_aside_for_a_workers_ring_drawn_over_it()
    {
        using var player = StageShortcuts.StartTrading(1, 2, stallLevel: 12);
        var tip = GameplayManager.Instance.StageContainer!.TipPoints[0];
        tip.AddGoldTip(1234);
        const float Head = 2.2f;
        var ring = new CharacterUI();
        player.Host.Scene.Root.Add(new Node().At(Spot).With(StageWidgets.Pin(Head, ring)));
        ring.UpdateProgress(0.6f);
        player.Wait(1);

        // Stood where the ring over a worker's head comes over its amount, the tip is slid off it.
        var pin = tip.Label!.FindAbove<WorldPanel>()!.LocalPosition.Y;
        tip.Node.Position = Spot + new Vector3(0, Head - pin, 0);
        player.Wait(0.1f);
        Assert.True(tip.Label.Bounds.Intersect(ring.Bounds).IsEmpty, $"{tip.Label.Bounds} under {ring.Bounds}");
    }

    [Fact]
    public void The_prices_of_dishes_carried_side_by_side_are_slid_apart()
    {
        using var player = StageShortcuts.StartTrading(1, 2, stallLevel: 12);
        var stall = GameplayManager.Instance.CurrentStalls[0];
        var dish = new GuestProducedOrder(new GuestOrder(null!, stall, isGolden: false), 1_250_000, false, false);
        var prices = new List<CoinLabel>();
        foreach (var offset in (float[])[0, 0.1f])
        {
            var food = PoolManager.Instance.Rent(PrefabKeys.GetFood(stall.FoodType), Spot + new Vector3(offset, 0, 0));
            food.Get<Food>().SetData(dish);
            prices.Add(food.FindBelow<CoinLabel>()!);
        }

        player.Wait(0.5f);

        Assert.All(prices, price => Assert.True(price.IsActiveInScene));
        Assert.True(prices[0].Bounds.Intersect(prices[1].Bounds).IsEmpty);
        // Nor does one stand on the other, where the two would read as a pile: one over the other is a height apart.
        var (first, second) = (prices[0].Bounds, prices[1].Bounds);
        var across = MathF.Min(first.Max.X, second.Max.X) > MathF.Max(first.Min.X, second.Min.X);
        var apart = MathF.Max(first.Min.Y, second.Min.Y) - MathF.Min(first.Max.Y, second.Max.Y);
        Assert.True(!across || apart >= first.Height, $"{first} on {second}");
    }

    [Fact]
    public void A_price_carried_over_an_amount_already_rising_steps_aside_and_the_amount_rises_on_where_it_was()
    {
        using var player = StageShortcuts.StartTrading(1, 2, stallLevel: 12);
        player.FrameSeconds = 0.02f;
        var stall = GameplayManager.Instance.CurrentStalls[0];
        StageEffects.ShowIncome(1234, Spot, isEventGold: false);
        var amount = player
            .Host.Scene.Root.FindAllBelow<CoinLabel>()
            .Single(label => label.IsActiveInScene && label.FindAbove<WorldPanel>()!.Parent!.Position == Spot);
        var floating = amount.Find<FloatAway>()!;
        player.Wait(0.3f);
        var aside = floating.Aside;

        // A dish is carried up through where the amount rises, its price with it.
        var dish = new GuestProducedOrder(new GuestOrder(null!, stall, isGolden: false), 1_250_000, false, false);
        var food = PoolManager.Instance.Rent(PrefabKeys.GetFood(stall.FoodType), Spot - new Vector3(0, 1, 0));
        food.Get<Food>().SetData(dish);
        var price = food.FindBelow<CoinLabel>()!;
        var steppedAside = 0;
        for (var frame = 0; frame < 30; frame++)
        {
            food.Position = Spot + new Vector3(0, frame * 0.1f - 1, 0);
            player.Step();
            Assert.False(floating.IsWithdrawn, $"frame {frame}: the amount went");
            Assert.Equal(aside, floating.Aside);
            Assert.True(
                price.Bounds.Intersect(amount.Bounds).IsEmpty,
                $"frame {frame}: {price.Bounds} over the amount"
            );
            steppedAside += price.Offset == Vector2.Zero ? 0 : 1;
        }

        Assert.True(steppedAside > 0, "the price never met the amount");
    }

    [Fact]
    public void A_dish_price_gives_way_to_the_order_bubble_of_the_guest_at_the_counter_which_stays_whole()
    {
        using var player = StageShortcuts.StartTrading(1, 2, stallLevel: 12);
        var stall = GameplayManager.Instance.CurrentStalls[0];
        var guest = PoolManager.Instance.Rent(PrefabKeys.VipGuest, Spot).Get<Guest>()!;
        guest.UI.ShowOrders([new GuestOrder(null!, stall, isGolden: false), new GuestOrder(null!, stall, false)]);
        player.Wait(1);
        var bubble = guest.UI.Children.ToArray().OfType<Widget>().First(child => child.IsActiveInScene);
        var place = bubble.Bounds;

        // The dish is set down so that its price would open just inside the bubble's lower edge.
        var pin = guest.UI.FindAbove<WorldPanel>()!.LocalPosition.Y;
        var food = PoolManager.Instance.Rent(PrefabKeys.GetFood(stall.FoodType), Spot + new Vector3(0, pin - 0.4f, 0));
        food.Get<Food>()!
            .SetData(new GuestProducedOrder(new GuestOrder(null!, stall, false), 3_230_000_000, false, false));
        var price = food.FindBelow<CoinLabel>()!;
        player.Wait(0.5f);

        Assert.True(price.IsActiveInScene);
        Assert.True(price.Bounds.Intersect(bubble.Bounds).IsEmpty);
        // The bubble keeps its size and stays over its guest, where only the camera's drift moves it.
        Assert.Equal(place.Size, bubble.Bounds.Size);
        Assert.True(Vector2.Distance(place.Center, bubble.Bounds.Center) < 8);
    }

    [Theory]
    [InlineData("en", 1, 0f, 0.3f)]
    [InlineData("en", 1, 0.2f, 0.3f)]
    [InlineData("ar", 1, 0.2f, 0.3f)]
    [InlineData("en", 1, 0f, -0.15f)]
    [InlineData("en", 3, 0f, 0.3f)]
    [InlineData("ar", 3, 0.2f, -0.15f)]
    public void An_amount_paid_under_guests_bubbles_rises_clear_of_them_and_over_its_spot(
        string culture,
        int guests,
        float across,
        float below
    )
    {
        using var player = StageShortcuts.StartTrading(1, 2, setup: new PlayerSetup { Culture = culture });
        var stall = GameplayManager.Instance.CurrentStalls[0];
        var skins = new List<Widget>();
        float pin = 0;
        for (var k = 0; k < guests; k++)
        {
            var guest = PoolManager.Instance.Rent(
                PrefabKeys.VipGuest,
                Spot + new Vector3(0.8f * (k - guests / 2), 0, 0)
            );
            guest.Get<Guest>()!.UI.ShowOrders([new GuestOrder(null!, stall, isGolden: false)]);
            pin = guest.Get<Guest>()!.UI.FindAbove<WorldPanel>()!.LocalPosition.Y;
            skins.Add(guest.Get<Guest>()!.UI.FindAllBelow<Widget>().First(part => part.Background is not null));
        }

        player.Wait(1);

        // Paid just under the middle bubble, or a little off it, or so low that the amount would open inside it.
        var paid = Spot + new Vector3(across, pin - below - 1.2f, 0);
        StageEffects.ShowIncome(BigInteger.Parse("1880000000000"), paid, isEventGold: false);
        var label = player
            .Host.Scene.Root.FindAllBelow<CoinLabel>()
            .Single(label => label.IsActiveInScene && label.FindAbove<WorldPanel>()!.Parent!.Position == paid);
        var spot = player.Host.Canvas.FromWorld(paid).X;
        var (shown, seen) = (0, new List<string>());
        for (var frame = 0; frame * player.FrameSeconds < FloatAway.Seconds - 0.1f; frame++)
        {
            player.Step();
            var box = label.Bounds;
            Assert.All(skins, skin => Assert.True(box.Intersect(skin.Bounds).IsEmpty, $"{box} over {skin.Bounds}"));
            Assert.True(MathF.Abs(box.Center.X - spot) <= box.Width / 2, $"{box} is off its spot at {spot}");
            shown += label.Alpha > 0.5f ? 1 : 0;
            seen.Add($"{box.Min.Y:0}");
        }

        Assert.True(shown >= 15, string.Join(' ', seen));
    }

    [Theory]
    [InlineData(0f, false, true)]
    [InlineData(0.5f, false, true)]
    [InlineData(-0.5f, false, true)]
    // Boxed in by its spot, it opens a little further off, beside the tag, where the crowd leaves room.
    [InlineData(0.3f, true, true)]
    public void An_amount_paid_at_a_stalls_tag_is_drawn_only_where_it_is_clear_of_the_tag_and_bubbles(
        float below,
        bool isBoxedIn,
        bool hasRoom
    )
    {
        using var player = StageShortcuts.StartTrading(1, 2, stallLevel: 12);
        var tag = GameplayManager.Instance.CurrentStalls[0].Tag;
        var at = tag.FindAbove<WorldPanel>()!.Parent!.Position;
        var skins = new List<Widget>();
        if (isBoxedIn)
        {
            // A crowd stands round the tag, so that their bubbles close every way round the amount but through the tag.
            for (var across = -3f; across <= 3; across += 0.8f)
            {
                foreach (var up in (float[])[-2.4f, 1.2f, 2.8f, 4.4f])
                {
                    var guest = PoolManager.Instance.Rent(PrefabKeys.VipGuest, Spot).Get<Guest>()!;
                    guest.UI.ShowOrders([new GuestOrder(null!, GameplayManager.Instance.CurrentStalls[0], false)]);
                    var pin = guest.UI.FindAbove<WorldPanel>()!.LocalPosition.Y;
                    guest.Node.Position = at + new Vector3(across, up - pin, 0);
                    skins.Add(guest.UI.FindAllBelow<Widget>().First(part => part.Background is not null));
                }
            }
        }

        player.Wait(1);
        var paid = at - new Vector3(0, 0.9f + below, 0);
        var shown = FramesShown(
            player,
            BigInteger.Parse("1880000000000"),
            paid,
            (frame, box) =>
            {
                Assert.True(box.Intersect(Drawn(tag)).IsEmpty, $"frame {frame}: {box} over the tag {Drawn(tag)}");
                // However far off it opens, it stays within its reach of its own spot.
                var spot = player.Host.Canvas.FromWorld(paid);
                Assert.True(MathF.Abs(box.Center.X - spot.X) < 1.6f * box.Width, $"frame {frame}: {box} off {spot}");
                Assert.All(skins, skin => Assert.True(box.Intersect(skin.Bounds).IsEmpty, $"{box} by {skin.Bounds}"));
            }
        );

        Assert.Equal(hasRoom, shown >= 15);
    }

    // A checkout pays where its worker stands, under the ring that fills over the worker's head as the next order is
    // made: the amount rises beside the ring, not over it.
    [Theory]
    [InlineData(0f)]
    [InlineData(0.4f)]
    [InlineData(-0.4f)]
    public void An_amount_paid_under_a_workers_ring_rises_clear_of_it(float below)
    {
        using var player = StageShortcuts.StartTrading(1, 2);
        const float Head = 2.2f;
        var ring = new CharacterUI();
        player.Host.Scene.Root.Add(new Node().At(Spot).With(StageWidgets.Pin(Head, ring)));
        ring.UpdateProgress(0.6f);
        player.Wait(1);

        var paid = Spot + new Vector3(0, Head - 0.6f - below, 0);
        var shown = FramesShown(
            player,
            BigInteger.Parse("792000000"),
            paid,
            (frame, box) =>
                Assert.True(box.Intersect(ring.Bounds).IsEmpty, $"frame {frame}: {box} over the ring {ring.Bounds}")
        );

        Assert.True(shown >= 15, $"shown in {shown} frames");
    }

    // An amount paid a little under the stage's plate, in a short window whose plate stands low over the stage, stops
    // short under it rather than rise behind the plate and its stars.
    [Theory]
    [InlineData(1024, 576)]
    [InlineData(1920, 1080)]
    [InlineData(540, 960)]
    public void An_amount_paid_under_the_stages_plate_stops_short_of_it(int width, int height)
    {
        var setup = new PlayerSetup { Aspect = (float)width / height };
        using var player = StageShortcuts.StartTrading(1, 7, stallLevel: 50, setup: setup);
        player.Host.Canvas.Fit(new Vector2(width, height));
        player.DismissPopups();
        player.Wait(1);

        // Under the plate stand the stars of the stage's progress: the amount is paid a little under the lowest of them.
        var canvas = player.Host.Canvas;
        var plate = player.Find("home/stage").Bounds;
        var covers = InputManager.Instance.Covers.ToArray();
        Assert.Contains(covers, cover => cover.Contains(plate.Center));
        var foot = covers
            .Where(cover =>
                cover.Min.X <= plate.Center.X && cover.Max.X >= plate.Center.X && cover.Max.Y < canvas.Size.Y / 2
            )
            .Max(cover => cover.Max.Y);
        var paid = Ground(canvas, new Vector2(plate.Center.X, foot + 130));
        var shown = FramesShown(
            player,
            BigInteger.Parse("5720000000000"),
            paid,
            (frame, box) =>
                Assert.False(
                    box.MeetsAny(covers),
                    $"frame {frame}: {box} under {string.Join(", ", covers.Where(cover => !cover.Intersect(box).IsEmpty))}"
                )
        );

        Assert.True(shown >= 5, $"shown in {shown} frames");
    }

    // The point of the ground that the canvas shows at a point.
    private static Vector3 Ground(Canvas canvas, Vector2 at)
    {
        var ray = Camera.Main!.ViewportToRay(new Vector2(at.X / canvas.Size.X, 1 - at.Y / canvas.Size.Y));
        return ray.Origin + ray.Direction * (-ray.Origin.Y / ray.Direction.Y);
    }

    [Theory]
    // The drive-through's car pays under its own bubble, which a stall's tag stands close over.
    [InlineData(1, 5, 1366, 768)]
    // A payment from a guest on the path opens edge to edge over a bell that is popping up below it.
    [InlineData(4, 3, 1366, 768)]
    [InlineData(1, 6, 1092, 614)]
    [InlineData(4, 7, 1024, 600)]
    // A payment at the counter that a worker walks along steps aside ahead of the worker's ring, edge to edge with it.
    [InlineData(2, 4, 1920, 1080)]
    [InlineData(3, 5, 1920, 1080)]
    // The busiest late stage pays at counters with tips piled on them, where its payments rise; in a laptop's window
    // its queue's bubbles and the workers' rings come down on amounts that have stopped under them.
    [InlineData(8, 7, 2560, 1080)]
    [InlineData(8, 7, 1024, 576)]
    [InlineData(8, 7, 819, 480)]
    // Prices over the dishes that workers carry past come over amounts stopped under a tag.
    [InlineData(1, 7, 1920, 1080)]
    // In a narrow or a short window, a bubble or a tag comes down on an amount risen by the HUD's column, the side it
    // took shut: it rises on smaller, or across its spot.
    [InlineData(3, 5, 600, 1000)]
    [InlineData(3, 7, 600, 1000)]
    [InlineData(1, 6, 720, 480)]
    public void On_a_busy_stage_in_a_laptops_window_nearly_every_amount_paid_is_seen_and_none_over_another(
        int world,
        int stage,
        int width,
        int height
    )
    {
        using var player = StageShortcuts.StartTradingIn(world, stage, width, height);
        player.FrameSeconds = 0.05f;
        player.Wait(14);

        var (rising, gone, tips) = (0, 0, 0);
        for (var frame = 0; frame < 400; frame++)
        {
            player.Step();
            var drawn = new List<Rect>();
            foreach (var label in player.Host.Scene.Root.FindAllBelow<CoinLabel>())
            {
                if (label.IsActiveInScene && label.Find<FloatAway>() is { } floating)
                {
                    (rising, gone) = (rising + 1, gone + (floating.IsWithdrawn ? 1 : 0));
                    if (label.Alpha > 0)
                    {
                        drawn.Add(label.Bounds);
                    }
                }
            }

            // The tips piled on the counters and the prices over the dishes that are shown.
            var lying = MarkerCounts.Lying();
            tips += lying.Count;
            Assert.Empty(
                from amount in drawn
                from other in drawn.Where(other => other != amount).Concat(lying)
                where !amount.Intersect(other).IsEmpty
                select $"frame {frame}: the amount at {amount} lies over the one at {other}"
            );
        }

        Assert.True(rising >= 200, $"{rising} amounts");
        Assert.True(gone * 50 <= rising, $"{gone} of {rising} amounts went unseen");
        Assert.True(tips > 0, "no tip or price was shown");
    }

    // Pays the amount at a spot and follows it through its rise: the check sees its box in every frame that draws it.
    // Answers in how many of them it was plainly shown.
    private static int FramesShown(Player player, BigInteger amount, Vector3 paid, Action<int, Rect> check)
    {
        StageEffects.ShowIncome(amount, paid, isEventGold: false);
        var label = player
            .Host.Scene.Root.FindAllBelow<CoinLabel>()
            .Single(label => label.IsActiveInScene && label.FindAbove<WorldPanel>()!.Parent!.Position == paid);
        var shown = 0;
        for (var frame = 0; frame * player.FrameSeconds < FloatAway.Seconds - 0.1f; frame++)
        {
            player.Step();
            if (label.Alpha > 0)
            {
                check(frame, label.Bounds);
                shown += label.Alpha > 0.5f ? 1 : 0;
            }
        }

        return shown;
    }

    // What a tag draws: its star, bar, icons, price and arrow, wherever they reach.
    private static Rect Drawn(Widget tag) =>
        tag.FindAllBelow<Widget>()
            .Where(part => part.IsActiveInScene && (part.Background is not null || part is Image or Label))
            .Select(part => part.Bounds)
            .Aggregate((sofar, box) => sofar.Union(box));

    private static List<string> Rising(Player player) =>
        [
            .. from label in player.Host.Scene.Root.FindAllBelow<CoinLabel>()
            where
                label.IsActiveInScene
                && label.FindAbove<WorldPanel>()?.Parent is Node node
                && Vector3.Distance(node.Position, Spot) < 10
            select label.FindBelow<Label>()!.Text,
        ];
}
