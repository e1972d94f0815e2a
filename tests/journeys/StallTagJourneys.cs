using WindowSize = Runtime.Desktop.WindowSize;

namespace Runtime.Tests;

public sealed class StallTagJourneys
{
    // The most of the box its stall is drawn in that a tag covers.
    private const float Cover = 0.3f;

    // Off the stage, where no guest of the day comes while the test looks.
    private static readonly Vector3 Spot = new(60, 0, 60);

    [Theory]
    [InlineData(4, 7, 800, 600)]
    [InlineData(4, 7, 1280, 720)]
    [InlineData(2, 4, 1280, 720)]
    [InlineData(8, 5, 800, 600)]
    [InlineData(1000000005, 1, 800, 600)]
    [InlineData(1000000005, 1, 1024, 600)]
    [InlineData(1, 5, 540, 960)]
    public void Tags_of_stalls_side_by_side_keep_apart_in_a_short_window_at_every_zoom(
        int world,
        int stage,
        int width,
        int height
    )
    {
        // Bought stalls and stalls for sale in turn, so that both kinds of tag stand beside each other.
        void Furnish(IWorldOperation records)
        {
            StageShortcuts.Furnish(records, stallLevel: 30, withUpgrades: true);
            foreach (var stall in records.Stalls.Values.Where(stall => stall.StallId % 2 == 0))
            {
                stall.Level = 0;
            }
        }

        var setup = new PlayerSetup { Aspect = (float)width / height };
        using var player = world.IsWorldEventId()
            ? StageShortcuts.StartInEvent(world, stage, setup, Furnish)
            : Player.At(world, stage, setup: setup, edit: saves => Furnish(saves.PlayerWorldOperation));
        player.Host.Canvas.Fit(new Vector2(width, height));
        player.SetBalance(GameplayManager.Instance.GoldResourceId, BigInteger.Pow(10, 30));
        player.Wait(2);
        var stalls = GameplayManager.Instance.CurrentStalls;
        Assert.Contains(stalls, stall => stall.IsForSale && stall.Tag.IsNotifying);
        Assert.Contains(stalls, stall => stall.IsUnlocked && stall.Tag.IsNotifying);
        AssertApart(stalls, "from the start");

        player.Wheel(-40);
        player.Wait(2);
        Assert.Equal(InputManager.Instance.FarthestZoom, InputManager.Instance.View.Distance, 0.1f);
        AssertApart(stalls, "zoomed out");
    }

    [Theory]
    [InlineData("en", "540x960", 10)]
    [InlineData("ar", "540x960", 10)]
    [InlineData("th", "540x960", 10)]
    [InlineData("en", "1092x614", 12)]
    [InlineData("en", "800x600", 10)]
    [InlineData("en", "1920x1080", 13.5f)]
    public void A_stalls_level_reads_in_the_windows_pixels_however_far_the_view(
        string culture,
        string window,
        float least
    )
    {
        using var player = TradingIn(1, 5, WindowSize.Parse(window), stallLevel: 50, culture);
        player.Wheel(-40);
        player.Wait(2);

        var pixelsPerUnit = WindowSize.Parse(window).Canvas.Width / player.Host.Canvas.Size.X;
        var levels = DrawnTags()
            .SelectMany(tag => tag.FindAllBelow<Label>())
            .Where(label => label.IsActiveInScene && label.Text.Length > 0)
            .Select(label => (label.Text, Pixels: label.DrawnSize * ScaleOf(label) * pixelsPerUnit))
            .ToList();
        Assert.True(levels.Count >= 4);
        Assert.All(
            levels,
            level => Assert.True(level.Pixels >= least - 0.05f, $"\"{level.Text}\" is {level.Pixels:0.##} px")
        );
    }

    [Theory]
    [InlineData("1000000006-1", "1024x576")]
    [InlineData("1000000006-1", "819x480")]
    public void Tags_of_stalls_close_together_shrink_to_the_room_between_them_and_stay_readable(
        string stage,
        string window
    )
    {
        using var player = StageShortcuts.StartBusyIn(stage, window);

        var tags = GameplayManager.Instance.CurrentStalls.Select(stall => stall.Tag).Where(tag => tag.IsActiveInScene);
        Assert.Contains(tags, tag => tag.Form != TagForm.Whole || tag.Scale < 1);
        Assert.All(tags, tag => Assert.InRange(tag.Scale, 0.5f, 1));
        var pixelsPerUnit = WindowSize.Parse(window).Width / player.Host.Canvas.Size.X;
        Assert.All(
            tags.SelectMany(tag => tag.FindAllBelow<Label>()).Where(label => label.IsActiveInScene),
            label => Assert.True(label.DrawnSize * ScaleOf(label) * pixelsPerUnit >= 10 - 0.05f, label.Text)
        );
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(-0.6f)]
    public void A_stall_tag_makes_way_for_a_guests_bubble_that_would_land_on_it_and_stays_by_its_stall(float raised)
    {
        using var player = StageShortcuts.StartTrading(1, 2, stallLevel: 12);
        var tag = GameplayManager.Instance.CurrentStalls[0].Tag;
        var guest = PoolManager.Instance.Rent(PrefabKeys.VipGuest, Spot).Get<Guest>()!;
        var stall = GameplayManager.Instance.CurrentStalls[0];
        guest.UI.ShowOrders([new GuestOrder(null!, stall, isGolden: false), new GuestOrder(null!, stall, false)]);
        player.Wait(1);
        var home = tag.Footprint;

        // The guest stands where its bubble's foot would be on the tag's upper edge, or over its whole height.
        var spot = tag.FindAbove<WorldPanel>()!.Parent!.Position;
        var pin = guest.UI.FindAbove<WorldPanel>()!.LocalPosition.Y;
        guest.Node.Position = spot - new Vector3(0, pin - raised, 0);
        player.Wait(1);
        var bubble = guest.UI.Children.ToArray().OfType<Widget>().First(child => child.IsActiveInScene);
        var place = bubble.Bounds;
        player.Wait(0.5f);

        Assert.True(Drawn(tag).Intersect(bubble.Bounds).IsEmpty, $"{bubble.Bounds} lies over {Drawn(tag)}");
        Assert.NotEqual(home.Center, tag.Footprint.Center);
        Assert.True(Vector2.Distance(home.Center, tag.Footprint.Center) <= 1.25f * home.Height);
        // The bubble is the guest's: it keeps its place over the guest and its size.
        Assert.Equal(Vector2.Zero, bubble.Offset);
        Assert.Equal(place, bubble.Bounds);
    }

    [Fact]
    public void A_stall_tag_glides_out_of_the_way_of_a_bubble_that_springs_up_on_it_which_waits_for_it()
    {
        using var player = StageShortcuts.StartTrading(1, 2, stallLevel: 12);
        player.FrameSeconds = 0.05f;
        var stall = GameplayManager.Instance.CurrentStalls[0];
        var tag = stall.Tag;
        var guest = PoolManager.Instance.Rent(PrefabKeys.VipGuest, Spot).Get<Guest>()!;
        var spot = tag.FindAbove<WorldPanel>()!.Parent!.Position;
        var pin = guest.UI.FindAbove<WorldPanel>()!.LocalPosition.Y;
        guest.Node.Position = spot - new Vector3(0, pin - 0.25f, 0);
        player.Wait(1);
        var home = tag.Footprint;

        guest.UI.ShowOrders([new GuestOrder(null!, stall, isGolden: false), new GuestOrder(null!, stall, false)]);
        var bubble = guest.UI.Children.ToArray().OfType<Widget>().First(child => child.IsActiveInScene);
        var (was, steps, waited) = (home.Center, new List<float>(), 0);
        for (var frame = 0; frame < 30; frame++)
        {
            player.Step();
            steps.Add(Vector2.Distance(was, tag.Footprint.Center));
            was = tag.Footprint.Center;
            waited += bubble.Scale == 0 ? 1 : 0;
            Assert.True(
                bubble.Scale == 0 || Drawn(tag).Intersect(bubble.Bounds).IsEmpty,
                $"frame {frame}: {bubble.Bounds} lies over {Drawn(tag)}"
            );
        }

        // It went further than a quarter of its height, in steps of no more than that, and the bubble sprang up once
        // it was clear.
        Assert.True(Vector2.Distance(home.Center, was) > home.Height / 4, $"{home.Center} to {was}");
        Assert.True(steps.Max() <= home.Height / 4, $"a step of {steps.Max()} in {string.Join(", ", steps)}");
        Assert.InRange(waited, 1, 8);
        Assert.Equal(1, bubble.Scale, 0.01f);
    }

    /// <summary>
    /// A tag on its way to a new place whose straight way there another tag stands across goes round it, first across
    /// or first up or down, rather than leap there at once, and one that a guest's bubble boxes in on that side takes a
    /// step round it; it goes at a pace that reads against what it draws, not against the room it keeps for its arrow
    /// while that is down. On these busy stages in small windows no tag leaps while its stall stands still.
    /// </summary>
    [Theory]
    [InlineData(3, 4, "819x480")]
    [InlineData(1, 7, "1024x576")]
    [InlineData(7, 7, "1092x614")]
    [InlineData(2, 6, "819x480")]
    [InlineData(4, 4, "819x480")]
    [InlineData(1000000006, 1, "819x480")]
    [InlineData(7, 3, "600x1000")]
    [InlineData(2, 6, "960x540")]
    public void A_tag_goes_round_another_in_its_way_rather_than_leap(int world, int stage, string window)
    {
        var counts = CountMarkers(world, stage, window);

        Assert.Equal(0, counts.TagJumped);
        Assert.Equal(0, counts.TagOverTag + counts.OverTag);
    }

    /// <summary>
    /// A tag is sized for the room its stall has on the canvas, by one rule at every size and view: one that covers no
    /// more than a share of its stall's box keeps its own size, as on a late stage at 1920x1080; a larger one, as on a
    /// late stage's narrow pier in a short window, shrinks to that, though never so far that its level reads smaller
    /// than the stage's least marker text, and where even that covers too much of its machines it shows its level alone.
    /// Over a bought stall drawn so small that even that would cover more of it, as far off in a small window, it is not
    /// drawn.
    /// </summary>
    [Theory]
    [InlineData(8, 6, 1920, 1080, false, false)]
    [InlineData(8, 6, 1920, 1080, true, false)]
    [InlineData(8, 7, 1536, 864, true, false)]
    [InlineData(1, 5, 540, 960, true, false)]
    [InlineData(8, 6, 1024, 576, false, true)]
    [InlineData(8, 7, 819, 480, false, true)]
    [InlineData(8, 7, 1024, 576, false, true)]
    [InlineData(8, 7, 819, 480, true, true)]
    [InlineData(8, 6, 640, 480, true, true)]
    [InlineData(8, 7, 600, 1000, true, false)]
    [InlineData(8, 7, 720, 480, false, true)]
    [InlineData(1000000006, 1, 819, 480, true, true)]
    [InlineData(8, 7, 480, 320, true, true, true)]
    public void A_tag_is_sized_for_the_room_its_stall_has_and_its_level_stays_readable(
        int world,
        int stage,
        int width,
        int height,
        bool far,
        bool shrinks,
        bool tiny = false
    )
    {
        var (size, hidden) = (new WindowSize(width, height), 0);
        using var player = TradingIn(world, stage, size, stallLevel: 50);
        if (far)
        {
            player.Wheel(-40);
        }

        player.Wait(2);
        var canvas = player.Host.Canvas;
        var stalls = GameplayManager.Instance.CurrentStalls.Where(stall => stall.Tag.IsActiveInScene).ToList();
        Assert.NotEmpty(stalls);
        foreach (var stall in stalls)
        {
            var (tag, box) = (stall.Tag, stall.BoxOnCanvas(canvas));
            // What it covers: where its arrow is a badge on its star's corner, not the footprint's bare other corners.
            var share = tag.CoveredArea / (box.Width * box.Height);
            var said = $"stall {stall.StallId}: its {tag.Form} tag at {tag.Scale:0.##} covers {share:P0} of its box";
            if (tag.Scale == 0)
            {
                // Not drawn: only where even its level alone would read smaller than the least size.
                Assert.True(tag.Form == TagForm.Figure && stall.IsUnlocked, said);
                hidden++;
                continue;
            }

            // What the pass keeps others off is all the tag draws, its level hanging below a small star included.
            var outside = tag.FindAllBelow<Widget>()
                .Where(part =>
                    part.IsActiveInScene && part.Alpha > 0 && (part.Background is not null || part is Image or Label)
                )
                .FirstOrDefault(part => !tag.Footprint.Inset(-0.01f).Contains(part.Bounds));
            Assert.True(
                outside is null,
                $"{said}: {outside?.Path} at {outside?.Bounds} reaches out of {tag.Footprint}"
            );

            // Only a plot's offer, which is how it is bought, may cover more, and only at the least size that reads.
            Assert.True(tag.LeastTextOnCanvas >= canvas.LeastTextSize - 0.05f, said);
            var atLeast = tag.LeastTextOnCanvas <= canvas.LeastTextSize + 0.05f;
            Assert.True(share <= Cover + 0.005f || atLeast && stall.IsForSale, said);
            // It shrinks no further than it must: to the share, or to where its level reads at the least size. A tag
            // shortened for its neighbours after it was sized covers less.
            Assert.True(tag.Scale == 1 || atLeast || share >= Cover - 0.005f || tag.Form == TagForm.Short, said);
        }

        Assert.Equal(shrinks, stalls.Exists(stall => stall.Tag.Scale < 1 || stall.Tag.Form >= TagForm.Level));
        Assert.True(tiny == hidden > 0, $"{hidden} of {stalls.Count} tags not drawn");
    }

    /// <summary>
    /// A late stage's levels run to three digits. Where its tag is cut to its level, as on a crowded pier in a small
    /// window, the figure lies inside what it sits on, the small star widened into a band, and on the whole star too, in
    /// scripts whose digits run wide; and the band costs no tag its place: every stall's tag is drawn in every
    /// language, where a language's longer words leave its market drawn smaller as much as where they do not.
    /// </summary>
    [Theory]
    [InlineData("en", "819x480", 6)]
    [InlineData("ar", "819x480", 6)]
    [InlineData("th", "819x480", 6)]
    [InlineData("ja", "819x480", 6)]
    [InlineData("de", "819x480", 6)]
    [InlineData("en", "1024x576", 6)]
    [InlineData("ar", "1024x576", 6)]
    [InlineData("en", "1920x1080", 6)]
    public void A_three_digit_level_lies_inside_its_star_and_no_tag_is_left_out_for_it(
        string culture,
        string window,
        int drawn
    )
    {
        using var player = TradingIn(8, 7, WindowSize.Parse(window), stallLevel: 125, culture);
        player.Wait(2);

        var tags = DrawnTags();
        Assert.True(tags.Count >= drawn, $"{tags.Count} tags drawn, fewer than {drawn}");
        Assert.True(
            WindowSize.Parse(window).Width > 1200 || tags.Exists(tag => tag.Form == TagForm.Figure),
            "no tag is cut to its level"
        );
        foreach (var tag in tags)
        {
            var level = tag.FindAllBelow<Label>().Single(label => label.IsActiveInScene && label.Text == "125");
            var (text, star) = (level.TextBounds, tag.StarBounds);
            Assert.True(
                text.Min.X >= star.Min.X - 0.01f && text.Max.X <= star.Max.X + 0.01f && star.Contains(text.Center),
                $"{tag.Path} ({tag.Form}): \"125\" at {text} spills past what it lies on, {star}"
            );
        }
    }

    // A late market filling a wide window, its workers standing close under the header: a ring that rises off a tag
    // for room never rises under the header's plate, and few wait for want of room.
    [Theory]
    [InlineData(7, 7, 2560, 1080)]
    [InlineData(7, 7, 2000, 800)]
    [InlineData(7, 7, 3440, 1440)]
    [InlineData(8, 7, 3840, 1600)]
    [InlineData(7, 7, 1920, 1080)]
    public void A_wide_window_keeps_every_workers_ring_clear_of_the_home_screen(
        int world,
        int stage,
        int width,
        int height
    )
    {
        var window = new WindowSize(width, height);
        using var player = TradingIn(world, stage, window, stallLevel: 125);
        var (shown, waited) = (0, 0);
        for (var look = 0; look < 30; look++)
        {
            player.Wait(0.5f);
            var covers = InputManager.Instance.Covers.ToArray();
            foreach (var ring in CarriedPrices.Current.Rings.Where(ring => ring.IsActiveInScene))
            {
                if (ring.Scale == 0)
                {
                    waited++;
                    continue;
                }

                shown++;
                Assert.DoesNotContain(covers, cover => !cover.Intersect(ring.Bounds).IsEmpty);
            }
        }

        Assert.True(shown > 0 && waited <= shown / 4, $"{shown} rings shown, {waited} waiting");
    }

    /// <summary>
    /// A worker's ring is drawn over the tags: where a worker stands under a tag, as on a late stage's crowded pier in a
    /// small window, the ring rises off the tag over the worker's head, or waits unseen while none leaves it room, and
    /// most rings still show.
    /// </summary>
    [Theory]
    [InlineData(8, 6, "819x480")]
    [InlineData(4, 7, "819x480")]
    [InlineData(4, 4, "819x480")]
    [InlineData(3, 1, "1024x576")]
    public void A_workers_ring_never_covers_a_stalls_tag(int world, int stage, string window)
    {
        var (rings, shown) = (0, 0);
        var counts = CountMarkers(
            world,
            stage,
            window,
            () =>
            {
                var working = CarriedPrices.Current.Rings.Where(ring => ring.IsActiveInScene).ToList();
                (rings, shown) = (rings + working.Count, shown + working.Count(ring => ring.Scale > 0));
            }
        );

        Assert.Equal(0, counts.TagUnderRing);
        Assert.True(rings > 0 && shown >= 0.75f * rings, $"{shown} of {rings} rings shown");
    }

    [Theory]
    [InlineData("1-6", "1366x768")]
    [InlineData("8-6", "1366x768")]
    [InlineData("7-3", "1092x614")]
    [InlineData("1-5", "1280x720")]
    [InlineData("3-6", "1280x720")]
    // Columns of stalls closer than their tags are tall, with cars' wide bubbles among them, at the laptops' first
    // windows: the tags part across, out of the crowd, and past the bubbles.
    [InlineData("3-6", "1092x614")]
    [InlineData("1000000004-1", "1092x614")]
    [InlineData("1-5", "1024x600")]
    [InlineData("1-6", "1024x600")]
    [InlineData("1000000004-1", "1024x600")]
    // Two columns of stalls on a narrow pier, round a car's wide bubble, in the shortest 16:9 window: the tags take
    // their short form rather than go so far from their own stalls that they would read as another's.
    [InlineData("1000000004-1", "1024x576")]
    [InlineData("1000000006-1", "1024x576")]
    [InlineData("1000000006-1", "1024x600")]
    public void In_a_crowded_far_view_every_bubble_stands_over_its_own_guest_and_off_every_tag_by_its_own_stall(
        string stage,
        string window
    )
    {
        using var player = StageShortcuts.StartBusyIn(stage, window);

        var (bubbles, lifted) = (0, 0);
        for (var frame = 0; frame < 100; frame++)
        {
            player.Step();
            var tags = TagsShown(player);
            Assert.Empty(Astray(tags, frame));

            var heads = player
                .Host.Scene.Root.FindAllBelow<GuestUI>()
                .Where(ui => ui.IsActiveInScene)
                .Select(ui => player.Host.Canvas.FromWorld(ui.FindAbove<WorldPanel>()!.Position))
                .ToList();
            // A bubble waiting to spring up for a tag on its way is not yet drawn.
            foreach (
                var bubble in CarriedPrices.Current.Bubbles.Where(bubble => bubble.IsActiveInScene && bubble.Scale > 0)
            )
            {
                var box = bubble.Bounds;
                var head = player.Host.Canvas.FromWorld(bubble.FindAbove<WorldPanel>()!.Position);
                // Its tail ends over its guest's head, or a little above or below it by its whole height, and nearer it
                // than any other's.
                var (tail, when) = (new Vector2(box.Center.X, box.Max.Y), $"frame {frame}: {box} over {head}");
                Assert.True(Vector2.Distance(tail, head) <= box.Height / MathF.Min(bubble.Scale, 1) / 2 + 0.5f, when);
                Assert.DoesNotContain(
                    heads,
                    other => Vector2.Distance(tail, other) < Vector2.Distance(tail, head) - 0.5f
                );
                Assert.DoesNotContain(tags, tag => !tag.Drawn.Intersect(box).IsEmpty);
                (bubbles, lifted) = (bubbles + 1, lifted + (tail == head ? 0 : 1));
            }
        }

        Assert.True(bubbles >= 300, $"{bubbles} bubbles");
        Assert.True(lifted > 0, "no bubble had to make way");
    }

    [Theory]
    [InlineData(1, 5, 900, 540)]
    [InlineData(1, 5, 640, 480)]
    [InlineData(1, 3, 640, 480)]
    public void A_guests_bubble_keeps_out_from_under_the_home_screens_bars_in_a_small_window(
        int world,
        int stage,
        int width,
        int height
    )
    {
        using var player = StageShortcuts.StartTradingIn(world, stage, width, height, stallLevel: 30);
        player.FrameSeconds = 0.05f;
        player.Wait(2);

        var (canvas, home, seen) = (player.Host.Canvas, player.Host.Canvas.Find("home")!, 0);
        ReadOnlySpan<float> probes = [0.05f, 0.5f, 0.95f];
        for (var frame = 0; frame < 300; frame++)
        {
            player.Step();
            foreach (var bubble in CarriedPrices.Current.Bubbles.Where(bubble => bubble.IsActiveInScene))
            {
                if (bubble.Scale < 1)
                {
                    continue;
                }

                var box = bubble.Bounds;
                seen++;
                foreach (var x in probes)
                {
                    foreach (var y in probes)
                    {
                        var hit = canvas.WidgetAt(box.Min + box.Size * new Vector2(x, y));
                        Assert.False(
                            hit is not null && hit.IsWithin(home),
                            $"frame {frame}: {hit?.Path} covers the bubble at {box}"
                        );
                    }
                }
            }
        }

        Assert.True(seen > 0, "no bubble was seen");
    }

    [Theory]
    // Two stalls one over the other in a small window, with a car's four-dish bubble over the lower one's tag and the
    // side buttons under it: the tag goes down past the bubble, edge to edge with it and the buttons, rather than up
    // over the other stall's.
    [InlineData("4-4", "819x480")]
    public void A_tag_that_a_cars_bubble_covers_makes_way_by_its_own_stall(string stage, string window)
    {
        using var player = StageShortcuts.StartBusyIn(stage, window);
        for (var frame = 0; frame < 100; frame++)
        {
            player.Step();
            var tags = TagsShown(player);
            Assert.Empty(Astray(tags, frame));
            Assert.Empty(
                from tag in tags
                from bubble in CarriedPrices.Current.Bubbles
                where bubble.IsActiveInScene && bubble.Scale > 0 && !tag.Drawn.Intersect(bubble.Bounds).IsEmpty
                select $"frame {frame}: a bubble lies over the tag of stall {tag.StallId}"
            );
        }
    }

    [Theory]
    // The busiest late stage, whose pier of four stalls the window shows a few tags wide.
    [InlineData("8-7", "819x480")]
    [InlineData("8-7", "1024x576")]
    public void A_tag_stands_off_its_neighbours_stalls_however_close_they_stand(string stage, string window)
    {
        using var player = StageShortcuts.StartBusyIn(stage, window);
        var compact = 0;
        for (var frame = 0; frame < 100; frame++)
        {
            player.Step();
            var tags = TagsShown(player);
            Assert.True(tags.Count >= 6, $"{tags.Count} tags");
            Assert.Empty(Astray(tags, frame));
            Assert.Empty(
                from tag in tags
                from other in tags
                where other.StallId != tag.StallId
                where
                    tag.Drawn.Contains(other.Home)
                    || tag.StallId < other.StallId && !tag.Drawn.Intersect(other.Drawn).IsEmpty
                select $"frame {frame}: the tag of stall {tag.StallId} lies over stall {other.StallId}'s or its tag"
            );
            // By its own stall: no further from where the stall hangs it than its own height.
            Assert.Empty(
                from tag in tags
                where Vector2.Distance(tag.At, tag.Home) > tag.Drawn.Height
                select $"frame {frame}: the tag of stall {tag.StallId} stands {tag.At - tag.Home} off its stall"
            );
            compact += GameplayManager.Instance.CurrentStalls.Count(stall => stall.Tag.Form != TagForm.Whole);
        }

        Assert.True(compact > 0, "no tag took its short form");
    }

    [Theory]
    // The busiest late stage, whose guests stand close along its counter; in the short windows its queue runs straight
    // away from the camera, its heads closer than a bubble at its least size is tall: every other bubble stands aside,
    // and a few still wait.
    [InlineData("8-7", "1920x1080", false)]
    [InlineData("8-7", "1536x864", false)]
    [InlineData("8-7", "1024x576", true)]
    [InlineData("8-7", "1092x614", true)]
    [InlineData("8-7", "2560x1080", false)]
    public void Guests_standing_close_hold_bubbles_sized_to_stand_apart_and_readable(
        string stage,
        string window,
        bool waits
    )
    {
        using var player = StageShortcuts.StartBusyIn(stage, window);
        var (pixelsPerUnit, shrunk, seen) = (WindowSize.Parse(window).Width / player.Host.Canvas.Size.X, 0, 0);
        var waited = 0;
        for (var frame = 0; frame < 100; frame++)
        {
            player.Step();
            var shown = CarriedPrices.Current.Bubbles.Where(bubble => bubble.IsActiveInScene).ToList();
            var bubbles = shown.Where(bubble => bubble.Scale >= 1 && !BubbleRoom.Waits(bubble)).ToList();
            // A bubble waits only for one shown close by, which over its guest's head it would stand on: their heads
            // stand nearer than that one is wide across and tall up, at its size as it has sprung up or will.
            foreach (var waiting in shown.Where(BubbleRoom.Waits))
            {
                var head = waiting.FindAbove<GuestUI>()!.Head;
                Assert.True(
                    shown.Exists(bubble =>
                        !BubbleRoom.Waits(bubble)
                        && bubble.FindAbove<GuestUI>()!.Head - head is var apart
                        && bubble.Bounds.Size / MathF.Min(MathF.Max(bubble.Scale, 0.01f), 1) is var size
                        && MathF.Abs(apart.X) < size.X + 1
                        && MathF.Abs(apart.Y) < size.Y + 1
                    ),
                    $"frame {frame}: the bubble over {head} waits, though no bubble shown stands close by: "
                        + string.Join(
                            ", ",
                            shown
                                .Where(bubble => !BubbleRoom.Waits(bubble))
                                .Select(bubble => $"{bubble.FindAbove<GuestUI>()!.Head} {bubble.Bounds} {bubble.Scale}")
                        )
                );
                waited++;
            }

            var over = (
                from first in bubbles
                from second in bubbles
                where bubbles.IndexOf(first) < bubbles.IndexOf(second)
                where !first.Bounds.Intersect(second.Bounds).IsEmpty
                select $"the bubble at {first.Bounds.Min} sized {first.Bounds.Size} lies over the one at {second.Bounds.Min}"
            ).ToList();
            Assert.True(over.Count == 0, $"frame {frame}: {string.Join("; ", over)}");
            foreach (var bubble in bubbles)
            {
                var guest = bubble.FindAbove<GuestUI>()!;
                (seen, shrunk) = (seen + 1, shrunk + (guest.Scale < 1 ? 1 : 0));
                Assert.All(
                    bubble.FindAllBelow<Label>().Where(label => label.IsActiveInScene && label.Text.Length > 0),
                    label => Assert.True(label.DrawnSize * ScaleOf(label) * pixelsPerUnit >= 10 - 0.05f, label.Text)
                );
            }
        }

        Assert.True(seen + waited >= 300, $"{seen} bubbles shown, {waited} waiting");
        Assert.True(shrunk > 0, "no bubble had to shrink");
        // Most of a queue's orders are seen, however close it stands.
        Assert.True(
            waits ? waited > 0 && waited * 5 < seen + waited : waited < seen / 20,
            $"{waited} of {seen + waited} bubbles waited"
        );
    }

    /// <summary>
    /// A crowd's bubbles share about one size: where a queue's end has room on one side, its bubble still shrinks with
    /// its neighbours' rather than stand at its whole size beside them, however they stand aside of their heads.
    /// </summary>
    [Theory]
    [InlineData("8-7", "819x480")]
    [InlineData("8-7", "1024x576")]
    [InlineData("4-7", "800x600")]
    public void Bubbles_of_guests_standing_close_are_of_about_one_size(string stage, string window)
    {
        using var player = StageShortcuts.StartBusyIn(stage, window);
        var pairs = 0;
        for (var frame = 0; frame < 100; frame++)
        {
            player.Step();
            var guests = CarriedPrices
                .Current.Bubbles.Where(bubble => bubble.IsActiveInScene && !BubbleRoom.Waits(bubble))
                .Select(bubble =>
                    bubble.FindAbove<GuestUI>()! is var guest ? (Guest: guest, Whole: Whole(bubble, guest)) : default
                )
                .Where(one => one.Guest.Scale > 0 && float.IsFinite(one.Whole.X))
                .ToList();
            var apart = (
                from big in guests
                from small in guests
                where big.Guest != small.Guest
                let size = Vector2.Max(big.Whole, small.Whole)
                let between = Vector2.Abs(big.Guest.Head - small.Guest.Head)
                where between.X < size.X && between.Y < size.Y
                select (big, small)
            ).ToList();
            pairs += apart.Count;
            Assert.All(
                apart,
                pair =>
                    Assert.True(
                        pair.big.Guest.Scale <= 1.25f * pair.small.Guest.Scale + 0.01f,
                        $"frame {frame}: a bubble at {pair.big.Guest.Scale:0.00} of its size beside one at "
                            + $"{pair.small.Guest.Scale:0.00}, their heads {pair.big.Guest.Head} and {pair.small.Guest.Head}"
                    )
            );
        }

        Assert.True(pairs > 0, "no two guests stood close");

        // A bubble's size on the canvas at its whole size, however far it has sprung up and shrunk.
        static Vector2 Whole(Widget bubble, GuestUI guest) => bubble.Bounds.Size / (bubble.Scale * guest.Scale);
    }

    private static List<(int StallId, Rect Drawn, Vector2 At, Vector2 Home)> TagsShown(Player player) =>
        [
            .. GameplayManager
                .Instance.CurrentStalls.Where(stall => stall.Tag.IsActiveInScene)
                .Select(stall =>
                    (
                        stall.StallId,
                        Drawn(stall.Tag),
                        stall.Tag.Bounds.Center,
                        player.Host.Canvas.FromWorld(stall.Tag.FindAbove<WorldPanel>()!.Position)
                    )
                ),
        ];

    // A tag that made way stands nearer its own stall's place for it than any other stall's.
    private static IEnumerable<string> Astray(
        List<(int StallId, Rect Drawn, Vector2 At, Vector2 Home)> tags,
        int frame
    ) =>
        from tag in tags
        from other in tags
        where other.StallId != tag.StallId && Vector2.Distance(tag.At, other.Home) < Vector2.Distance(tag.At, tag.Home)
        select $"frame {frame}: the tag of stall {tag.StallId} stands nearer stall {other.StallId}'s place";

    // The label's own scale on the canvas, its tag's and its panel's together.
    // Plays a stage busy in a window, once it has warmed up, for 400 frames of a twentieth of a second, and counts the
    // frames in which its markers get in each other's way; each frame is looked at too where asked.
    private static MarkerCounts CountMarkers(int world, int stage, string window, Action? eachFrame = null)
    {
        using var player = TradingIn(world, stage, WindowSize.Parse(window), stallLevel: 50);
        player.FrameSeconds = 0.05f;
        player.Wait(14);
        var (counts, stood) = (new MarkerCounts(), new Dictionary<Stall, (Vector2 At, Vector2 Home)>());
        for (var frame = 0; frame < 400; frame++)
        {
            player.Step();
            counts += MarkerCounts.Of(player, stood, null);
            eachFrame?.Invoke();
        }

        return counts;
    }

    /// <summary>
    /// Trades on a stage with every stall at a level, in a language, in the part of a window of this size that the game
    /// fills, as the window gives it.
    /// </summary>
    private static Player TradingIn(int world, int stage, WindowSize size, int stallLevel, string culture = "en")
    {
        var setup = new PlayerSetup { Culture = culture }.InWindow(size);
        var player = StageShortcuts.StartTrading(world, stage, stallLevel, setup: setup);
        player.FitWindow(size);
        return player;
    }

    /// <summary>The stall tags drawn on the stage now.</summary>
    private static List<StallTag> DrawnTags() =>
        GameplayManager
            .Instance.CurrentStalls.Select(stall => stall.Tag)
            .Where(tag => tag.IsActiveInScene && tag.Scale > 0)
            .ToList();

    private static float ScaleOf(Label label) => MathF.Sqrt(MathF.Abs(label.ToCanvas.GetDeterminant()));

    private static void AssertApart(IReadOnlyList<Stall> stalls, string when)
    {
        var tags = stalls.Where(stall => stall.Tag.IsActiveInScene).ToList();
        Assert.True(tags.Count >= 4, when);
        Assert.Empty(
            from first in tags
            from second in tags
            where first.StallId < second.StallId && !Drawn(first.Tag).Intersect(Drawn(second.Tag)).IsEmpty
            select $"{when}: the tags of stalls {first.StallId} and {second.StallId} overlap"
        );
    }

    // What a tag draws: its star, bar, icons, price and arrow, wherever they reach.
    private static Rect Drawn(Widget tag) =>
        tag.FindAllBelow<Widget>()
            .Where(part => part.IsActiveInScene && (part.Background is not null || part is Image or Label))
            .Select(part => part.Bounds)
            .Aggregate((sofar, box) => sofar.Union(box));

    /// <summary>
    /// A resize is a new picture: the stall tags stand at their new places at once rather than glide there, so a guest's
    /// order bubble that was springing up as the window changed is not held under a gliding tag and sprung again.
    /// </summary>
    [Fact]
    public void A_resize_neither_glides_the_stall_tags_nor_springs_a_bubble_again()
    {
        var shot = new StageGallery().Shots.Single(shot => shot.Name == "stage_6_3");
        // From a portrait window through the wide ones a player drags to, the widest last, and back to portrait.
        var wide = GalleryCommand.Standing(
            "1024x576,1092x614,1366x768,1536x864,1920x1080,2560x1440,3840x2160,1024x768,1280x800,2200x1000,2560x1080,3440x1440"
                .Split(',')
                .Select(WindowSize.Parse)
        );
        var portrait = new WindowSize(954, 1696);
        var take = new ResizeCheck.Take(shot, portrait, [.. wide, portrait], new PlayerSetup());

        Assert.Empty(ResizeCheck.Run(take));
    }
}
