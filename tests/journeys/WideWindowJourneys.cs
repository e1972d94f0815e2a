using Runtime.Desktop;

namespace Runtime.Tests;

/// <summary>
/// A late stage in a window much wider than it is tall, as a wide monitor's: the market fills the band that the home
/// screen's side columns leave between them, rather than standing as a narrow strip in its middle.
/// </summary>
public sealed class WideWindowJourneys
{
    private const float HeadHeight = 1.8f;
    private const float Crate = StageObjectTemplates.CrateSize;

    // A market turned along the window whose depth then fills its height (the fifth stages of the first and seventh
    // worlds) comes as near as the header's row and the dock allow, not as far as bars over its whole width would; one
    // as deep as wide (the fourth of the sixth) is seen from low enough that its depth leaves it most of the band. The
    // markers of a market brought so near grow only a little over their own size, so that the camera need not stand
    // back for them (the third stage of the first world, the sixth of the third, the first of the last), and one that
    // would still open under the interface is cleared at the nearest distance that clears it, not by standing back to
    // keep the market where it stood on the screen (the fifth of the fourth). A market as deep as it is wide is held
    // back by its depth and its figures' height: seen from lower down, it comes nearer (the second of the first world,
    // the second of the last, the fourth of the sixth). A stall whose machines would reach behind the buttons over the
    // dock holds the camera back until they are clear, which leaves the whole market in sight a little smaller (the
    // fifth of the fourth, the sixth of the third, the fourth of the sixth). A player sees a market as its stalls and
    // counters are drawn, round the queues where its guests stand, and the points that the camera frames sit inside those
    // models: a stall and its counter held back by the guests at its front (the first of the seventh world), a market as
    // deep as it is wide (the second of the fourth) and a small first one span most of the band as drawn, though their
    // points span half of it. A guest is kept clear as wide as it is drawn at each height, not as the box round its arms
    // and hat, so the first stages of the first, third and fifth worlds, held by their front guests, come nearer. A
    // market whose depth holds the camera back even a little more than its width is seen from as low as the player
    // may tilt the view, so the second of the first world comes nearer.
    [Theory]
    [InlineData(1, 7, 2560, 1080, 0.6f)]
    [InlineData(1, 7, 3440, 1440, 0.6f)]
    [InlineData(3, 7, 2880, 1200, 0.6f)]
    [InlineData(8, 7, 3440, 1440, 0.5f)]
    [InlineData(2, 3, 2200, 1000, 0.45f)]
    [InlineData(2, 1, 2560, 1080, 0.4f)]
    [InlineData(1, 1, 3440, 1440, 0.34f, 0.66f)]
    [InlineData(1, 1, 2560, 1080, 0.34f, 0.66f)]
    [InlineData(5, 1, 2560, 1080, 0.44f, 0.7f)]
    [InlineData(3, 1, 2880, 1200, 0.44f, 0.72f)]
    [InlineData(4, 5, 2560, 1080, 0.6f)]
    [InlineData(1, 3, 3440, 1440, 0.7f)]
    [InlineData(3, 6, 2560, 1080, 0.6f)]
    [InlineData(8, 1, 2560, 1080, 0.7f)]
    [InlineData(6, 4, 2560, 1080, 0.6f)]
    [InlineData(1, 2, 3440, 1440, 0.64f, 0.76f)]
    [InlineData(8, 2, 3440, 1440, 0.55f)]
    [InlineData(7, 5, 2560, 1080, 0.65f)]
    [InlineData(1, 5, 3440, 1440, 0.68f)]
    [InlineData(7, 1, 2560, 1080, 0.44f, 0.7f)]
    [InlineData(7, 1, 3440, 1440, 0.44f, 0.7f)]
    [InlineData(4, 2, 2880, 1200, 0.5f, 0.67f)]
    [InlineData(1, 2, 2560, 1080, 0.6f, 0.7f)]
    [InlineData(1, 2, 2880, 1200, 0.6f, 0.76f)]
    public void The_market_spans_most_of_the_band_between_the_side_columns(
        int world,
        int stage,
        int width,
        int height,
        float least,
        float drawnLeast = 0
    )
    {
        using var player = MarketSpan.Open(world, stage, new WindowSize(width, height));
        var span = MarketSpan.Of(player.Host.Canvas, GameplayManager.Instance.StageContainer!);

        Assert.True(span.Share >= least, $"The market spans {span.Share:P0} of the band.");
        Assert.True(span.Drawn >= drawnLeast, $"The market as drawn spans {span.Drawn:P0} of the band.");
        Assert.True(span.Drawn >= span.Share, $"As drawn {span.Drawn:P0}, its points {span.Share:P0}.");
        Assert.True(span.Drawn < 1, $"The market as drawn spans {span.Drawn:P0}, past the band.");
        Assert.Empty(span.Hidden);
    }

    // What keeps a wide window's camera from bringing a market nearer is read from the framing itself: a long market
    // spans the band and is held by its width, one as deep as it is wide by its depth and its figures' height, and a
    // stall with its counter, which the camera comes near, by its front guests, drawn whole beside the side columns.
    [Theory]
    [InlineData(3, 3, FramingHold.Width)]
    [InlineData(2, 1, FramingHold.Height)]
    [InlineData(1, 1, FramingHold.Marks)]
    public void A_wide_window_says_what_holds_its_framing_back(int world, int stage, FramingHold held)
    {
        using var player = MarketSpan.Open(world, stage, new WindowSize(2560, 1080));

        Assert.Equal(held, MarketSpan.Of(player.Host.Canvas, GameplayManager.Instance.StageContainer!).Held);
    }

    // What scenery nearer the camera hides of a market is read as drawn: a shore palm before the second stage's counter
    // in a wide window, seen from lower down, and one before the first counter of the fourth world, would hide most of
    // them; a smaller window or one of a screen's usual shape looks down past the same palm at the same counter. The
    // counters, which are no stall's models, and the ground under the market, which hides nothing, are where a measure
    // goes wrong. The game fades what would hide them, the palm before a worker in a small window too, and a player
    // sees past it.
    [Theory]
    [InlineData(1, 2, 2560, 1080, "counter 1", 0.5f)]
    [InlineData(4, 1, 2880, 1200, "counter 1", 0.5f)]
    [InlineData(4, 1, 1092, 614, "worker 2", 0.5f)]
    [InlineData(1, 2, 1092, 614, null, 0f)]
    [InlineData(1, 2, 1920, 1080, null, 0f)]
    public void Scenery_that_would_hide_the_market_is_measured_as_drawn_and_seen_past(
        int world,
        int stage,
        int width,
        int height,
        string? hidden,
        float least
    )
    {
        using var player = MarketSpan.Open(world, stage, new WindowSize(width, height));
        var (canvas, container) = (player.Host.Canvas, GameplayManager.Instance.StageContainer!);
        var solid = SceneryInFront.Measure(canvas, container, seesPastFaded: false);

        Assert.Contains(solid, part => part.Name.StartsWith("counter"));
        foreach (var part in solid.Where(part => hidden is null || part.Name == hidden))
        {
            Assert.True(
                hidden is null ? part.Hidden < 0.01f : part.Hidden >= least,
                $"Solid scenery would hide {part.Hidden:P0} of {part.Name}."
            );
        }

        var seen = MarketSpan.Of(canvas, container).InFront!;
        Assert.Equal(solid.Select(part => part.Name), seen.Select(part => part.Name));
        Assert.All(
            seen,
            part => Assert.True(part.Hidden < HiddenMost, $"Scenery hides {part.Hidden:P0} of {part.Name}.")
        );
    }

    // As test.sh's fill allows at a wide monitor's sizes.
    private const float HiddenMost = 0.05f;

    // A stage's own focus is placed for a portrait picture. A wide one centres the market between the side columns,
    // whether its width brings the camera nearer (the last stage, which stood to the left with open sea to its right)
    // or its height keeps it where it is (a drive's car at one end of the market and its counter at the other).
    [Theory]
    [InlineData(8, 7, 2560, 1080)]
    [InlineData(4, 4, 2560, 1080)]
    [InlineData(3, 7, 3440, 1440)]
    public void A_wide_window_centres_the_market_between_the_side_columns(int world, int stage, int width, int height)
    {
        using var player = MarketSpan.Open(world, stage, new WindowSize(width, height));
        var span = MarketSpan.Of(player.Host.Canvas, GameplayManager.Instance.StageContainer!);

        Assert.True(
            MathF.Abs(span.Before - span.After) < 0.08f,
            $"The market leaves {span.Before:P0} of the band before it and {span.After:P0} after it."
        );
        Assert.Empty(span.Hidden);
    }

    // A market that spans a wide window's band from side to side, as the last one does, stands in the middle of its
    // height too: its stage's own focus, placed for portrait, would leave it against the header with bare ground
    // under it down to the dock.
    [Theory]
    [InlineData(8, 7, 2560, 1080)]
    [InlineData(8, 7, 3440, 1440)]
    [InlineData(1, 7, 2560, 1080)]
    public void A_wide_window_stands_a_market_as_wide_as_its_band_in_the_middle_of_its_height(
        int world,
        int stage,
        int width,
        int height
    )
    {
        using var player = MarketSpan.Open(world, stage, new WindowSize(width, height));
        var canvas = player.Host.Canvas;
        var area = GameplayManager.Instance.StageContainer!.PlayArea;
        var above = area.Min(point => canvas.FromWorld(point + Vector3.UnitY * HeadHeight).Y) / canvas.Size.Y;
        var below = 1 - area.Max(point => canvas.FromWorld(point).Y) / canvas.Size.Y;

        Assert.True(
            MathF.Abs(above - below) < 0.1f,
            $"The market leaves {above:P0} of the picture above its guests' heads and {below:P0} below its feet."
        );
    }

    // Guests stand in every place of a long queue once it is full, and its last places lie farthest from the market's
    // middle, where a wide window's side columns and the actions by the dock stand: a guest hidden under a button
    // reads as a fault. A game opened again goes straight to its stage, with no announcement to send the camera to
    // its framing, and a window wider than the widest shape keeps bars at its sides, so that its controls stand a
    // little nearer the stage than in a picture of the window's own shape.
    [Theory]
    [InlineData(8, 7, 2560, 1080)]
    [InlineData(4, 1, 2560, 1080)]
    [InlineData(1, 1, 2560, 1080)]
    [InlineData(8, 7, 3440, 1440)]
    [InlineData(8, 7, 1920, 1080)]
    [InlineData(4, 1, 1920, 1080)]
    public void No_guest_of_a_full_queue_stands_under_the_interface_of_a_game_opened_again(
        int world,
        int stage,
        int width,
        int height
    )
    {
        var size = new WindowSize(width, height);
        using var player = MarketSpan.Open(world, stage, size);
        var opened = MarketSpan.Of(player.Host.Canvas, GameplayManager.Instance.StageContainer!);

        player.Restart();
        GameRenderer.Fit(player.Host, size.Canvas);
        player.DismissPopups();
        player.Wait(3);
        var reopened = MarketSpan.Of(player.Host.Canvas, GameplayManager.Instance.StageContainer!);

        Assert.Empty(opened.Hidden);
        Assert.Empty(reopened.Hidden);
        Assert.Equal(opened.Share, reopened.Share, 0.01f);
    }

    // A guest drawn with hair and a hat is half as wide again as their body: a small market that a wide window brings
    // near stands its front guests beside the side columns and the picture's edges, and every guest standing in a
    // queue or at a counter is seen whole there, clear of the interface, as their models are drawn: every point of
    // their models, where the box round a part turned with its guest would reach past the brim it holds.
    [Theory]
    [InlineData(1, 1, 2560, 1080)]
    [InlineData(2, 1, 2560, 1080)]
    [InlineData(6, 1, 2560, 1080)]
    [InlineData(7, 1, 2560, 1080)]
    [InlineData(1, 1, 3440, 1440)]
    [InlineData(2, 1, 3440, 1440)]
    [InlineData(7, 1, 3440, 1440)]
    public void Every_guest_standing_in_a_place_is_drawn_whole_in_a_wide_window(
        int world,
        int stage,
        int width,
        int height
    )
    {
        using var player = MarketSpan.Open(world, stage, new WindowSize(width, height));
        var root = GameplayManager.Instance.StageContainer!.Node;
        Vector3[] places =
        [
            .. from place in root.FindAllBelow<GuestPlace>()
            where place is WaitingReceiveOrderPoint or ReceiveOrderPoint { IsDrive: false }
            select place.Node.Position,
        ];
        List<Guest> Standing() =>
            [
                .. GameplayManager.Instance.CurrentGuests.Where(guest =>
                    places.Any(place => Vector3.Distance(guest.Node.Position, place) < 0.3f)
                ),
            ];
        player.WaitUntil(() => Standing().Count >= 2);

        var canvas = player.Host.Canvas;
        var picture = Rect.OfSize(canvas.Size);
        var cut =
            from guest in Standing()
            from view in guest.Node.FindAllBelow<MeshView>()
            from chunk in view.Mesh?.Build().Chunks ?? []
            from vertex in chunk.Vertices
            let drawn = canvas.FromWorld(Vector3.Transform(vertex.Position, view.Node.WorldMatrix))
            where
                !picture.Contains(drawn)
                || InputManager.Instance.IsCovered(new Rect(drawn - Vector2.One, drawn + Vector2.One))
            select $"{guest.Node.Name}'s {view.Node.Name} at {drawn}";

        Assert.Empty(cut);
    }

    // A crate comes to be tapped on a stall's machine, on a newcomer's spot or on a counter's near side: a wide window
    // that brings a market in progress near keeps each crate still to come whole in the picture and clear of the
    // interface, under the actions at the dock's far end included. A market whose stalls are at their first level, none
    // of its upgrades bought, has its later machines (the far one of these stages' among them), its newcomers and its
    // places to open all still to come.
    [Theory]
    [InlineData(4, 5, 2560, 1080)]
    [InlineData(4, 5, 2880, 1200)]
    [InlineData(7, 1, 3440, 1440)]
    [InlineData(7, 1, 2560, 1080)]
    public void Every_spot_a_crate_can_stand_on_is_in_sight_of_a_wide_window(
        int world,
        int stage,
        int width,
        int height
    )
    {
        using var player = MarketSpan.Open(
            world,
            stage,
            new WindowSize(width, height),
            stallLevel: 1,
            withUpgrades: false
        );
        var root = GameplayManager.Instance.StageContainer!.Node;
        Vector3[] spots =
        [
            .. root.FindAllBelow<StallMachine>(includeInactive: true)
                .Where(machine => !machine.IsRealActive)
                .Select(machine => machine.Node.Position),
            .. root.FindAllBelow<StaffSpawnPoint>(includeInactive: true)
                .Where(spot => !spot.HasArrived)
                .Select(spot => spot.Node.Position),
            .. root.FindAllBelow<TriggeredByUpgrade>(includeInactive: true)
                .Where(gate => gate.ShouldOpenedByBox && !gate.IsAvailable)
                .Select(gate => (gate.CrateSpot ?? gate.Node).Position),
        ];
        var canvas = player.Host.Canvas;
        var picture = Rect.OfSize(canvas.Size);
        var view = InputManager.Instance.View;
        var side = Vector3.Transform(Vector3.UnitX, Rotations.FromAngles(view.Pitch, view.Yaw)) * (Crate / 2);

        // The box round the crate's front, from its foot to its lid.
        var hidden = spots
            .Select(spot =>
            {
                Vector2[] corners =
                [
                    .. from corner in (Vector3[])
                        [side, -side, side + Vector3.UnitY * Crate, -side + Vector3.UnitY * Crate]
                    select canvas.FromWorld(spot + corner),
                ];
                return (spot, box: new Rect(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max)));
            })
            .Where(crate => !picture.Contains(crate.box) || InputManager.Instance.IsCovered(crate.box))
            .Select(crate => $"{crate.spot.OnPlan()} at {crate.box}");

        Assert.True(spots.Length > 3, $"{spots.Length} spots");
        Assert.Empty(hidden);
    }

    // The guide that shows the first stall brings the camera back to the market first. A wide window frames the
    // market off the stage's own point, and every framing after it, a resize's included, must go on from the framing:
    // a scripted pan to the stage's point would slide the market aside and hold it there through them all.
    [Theory]
    [InlineData(1920, 1080, 2560, 1080)]
    [InlineData(540, 960, 3440, 1440)]
    [InlineData(2560, 1080, 3440, 1440)]
    public void The_guide_to_the_first_stall_leaves_the_camera_on_the_framing_through_a_resize(
        int width,
        int height,
        int newWidth,
        int newHeight
    )
    {
        const string Advice = "tutorial_tap_stall";
        var size = new WindowSize(width, height);
        using var player = TutorialShortcuts.StartUnlisted(Advice, new PlayerSetup().InWindow(size));
        player.FitWindow(size);
        player.ReachUnlisted(Advice);
        player.Wait(1);
        player.FitWindow(new WindowSize(newWidth, newHeight));
        player.Wait(4);
        var camera = InputManager.Instance;
        var (focus, distance) = (camera.Focus, camera.View.Distance);

        // Sent back to the start view, a camera that stands on the framing goes nowhere.
        camera.BackCameraToOrigin(force: false);
        player.Wait(4);

        Assert.True(
            Vector3.Distance(focus, camera.Focus) < 0.05f && MathF.Abs(distance - camera.View.Distance) < 0.05f,
            $"The camera looks at {focus} from {distance:0.##}; its framing is {camera.Focus} from "
                + $"{camera.View.Distance:0.##}"
        );
    }

    // The two turns of a long market often show it nearly as wide, and which is the wider changes with the shape: a
    // window dragged from 2:1 to the widest shape keeps the market turned the one way, never swinging it round by half
    // a turn on the way.
    [Theory]
    [InlineData(8, 7)]
    [InlineData(3, 5)]
    [InlineData(7, 5)]
    public void A_window_dragged_wider_keeps_the_market_turned_one_way(int world, int stage)
    {
        using var player = Open(world, stage);
        var facing = GameplayManager.Instance.StageContainer!.StartView!.Value.Yaw;
        var yaws = DragWider(player, 2000, 2400, () => InputManager.Instance.View.Yaw);

        Assert.All(yaws, yaw => Assert.Equal(90, MathF.Abs(yaw - facing), 0.5f));
        Assert.All(yaws, yaw => Assert.Equal(yaws[0], yaw, 0.5f));
    }

    // The last market runs far from front to back: a landscape window sees it from its side, or a 4:3 one nearly so,
    // so that it spans the band as it does in a wide one rather than standing as a strip in the middle with open sea
    // either side, and a portrait one keeps the stage's own view.
    [Theory]
    [InlineData(1920, 1080, 0.65f, 90)]
    [InlineData(1366, 768, 0.65f, 90)]
    [InlineData(1092, 614, 0.45f, 90)]
    [InlineData(3840, 2160, 0.65f, 90)]
    [InlineData(1280, 800, 0.6f, 90)]
    [InlineData(640, 480, 0.6f, 75)]
    [InlineData(954, 1696, 0.6f, 0)]
    public void A_landscape_window_sees_the_last_market_from_its_side(
        int width,
        int height,
        float least,
        float leastTurn
    )
    {
        using var player = MarketSpan.Open(8, 7, new WindowSize(width, height));
        var span = MarketSpan.Of(player.Host.Canvas, GameplayManager.Instance.StageContainer!);
        var own = GameplayManager.Instance.StageContainer!.StartView!.Value.Yaw;

        var turn = MathF.Abs(Scalar.DeltaAngle(own, InputManager.Instance.View.Yaw));
        Assert.InRange(turn, leastTurn - 0.5f, leastTurn == 0 ? 0.5f : 90.5f);
        Assert.True(span.Share >= least, $"The market spans {span.Share:P0} of the band.");
        Assert.True(
            MathF.Abs(span.Before - span.After) < 0.1f,
            $"The market leaves {span.Before:P0} of the band before it and {span.After:P0} after it."
        );
        Assert.Empty(span.Hidden);
    }

    // Every stage is made for a portrait picture, so most of them run far from front to back, and a landscape window
    // sees those from their side. One whose market is nearly as wide as it is deep spans the picture little more so
    // turned, and one small market stands whole in the middle either way: both keep their own view.
    [Theory]
    [InlineData(4, 7, true, 0.65f)]
    [InlineData(2, 2, true, 0.65f)]
    [InlineData(1, 4, true, 0.4f)]
    [InlineData(1, 1, false, 0.1f)]
    [InlineData(4, 2, false, 0.15f)]
    [InlineData(6, 4, false, 0.15f)]
    public void A_landscape_window_turns_a_market_that_runs_far_from_front_to_back(
        int world,
        int stage,
        bool turns,
        float least
    )
    {
        using var player = MarketSpan.Open(world, stage, new WindowSize(1920, 1080));
        var container = GameplayManager.Instance.StageContainer!;
        var span = MarketSpan.Of(player.Host.Canvas, container);
        var turn = MathF.Abs(Scalar.DeltaAngle(container.StartView!.Value.Yaw, InputManager.Instance.View.Yaw));

        Assert.Equal(turns ? 90 : 0, turn, 0.5f);
        Assert.True(span.Share >= least, $"The market spans {span.Share:P0} of the band.");
        Assert.True(
            MathF.Abs(span.Before - span.After) < 0.1f,
            $"The market leaves {span.Before:P0} of the band before it and {span.After:P0} after it."
        );
        Assert.Empty(span.Hidden);
    }

    // Between the portrait shape and a screen's usual one the market turns a little at each size, one way, and the
    // same shape shows it the same however the window came to it.
    [Fact]
    public void A_window_dragged_from_square_to_landscape_turns_the_last_market_smoothly()
    {
        using var player = Open(8, 7, aspect: 1);
        var framings = DragWider(
            player,
            1000,
            1900,
            () => (InputManager.Instance.View.Yaw, InputManager.Instance.Focus, InputManager.Instance.View.Distance)
        );

        foreach (var (before, after) in framings.Zip(framings.Skip(1)))
        {
            var turn = Scalar.DeltaAngle(before.Yaw, after.Yaw);
            Assert.True(turn is <= 0.01f and >= -12, $"The market turned by {turn:0.#} degrees in one step.");
        }

        Assert.Equal(90, MathF.Abs(Scalar.DeltaAngle(framings[0].Yaw, framings[^1].Yaw)), 0.5f);

        GameRenderer.Fit(player.Host, new Viewport(1400, 1000));
        player.Wait(1);
        var again = framings[8];
        Assert.Equal(again.Yaw, InputManager.Instance.View.Yaw, 0.1f);
        Assert.Equal(again.Distance, InputManager.Instance.View.Distance, 0.05f);
        Assert.True(Vector3.Distance(again.Focus, InputManager.Instance.Focus) < 0.05f);
    }

    // A window much wider than tall looks at the market from lower down, so that its depth holds the camera back
    // less: a little more at each size as the window is dragged wider, none at a screen's usual shape, and at the
    // widest, where this market's depth holds it back more than its width, lower still, though never lower than the
    // player may tilt the view; a tilt that the player gave the view stays theirs.
    [Fact]
    public void A_window_dragged_wider_looks_from_lower_down_a_little_at_each_size()
    {
        using var player = Open(6, 4);
        var own = GameplayManager.Instance.StageContainer!.StartView!.Value.Pitch;
        var pitches = DragWider(player, 1700, 2400, () => InputManager.Instance.View.Pitch);

        Assert.Equal(own, pitches[0], 0.01f);
        Assert.InRange(pitches[^1], InputManager.MinPitch, own - 16);
        foreach (var (before, after) in pitches.Zip(pitches.Skip(1)))
        {
            Assert.True(
                after <= before + 0.01f && before - after <= 6,
                $"The view tilted from {before:0.#} to {after:0.#}."
            );
        }

        // Already as low as the player may tilt it, the view can only be tilted to look more steeply down.
        var middle = player.Host.Canvas.Size / 2;
        player.Drag(middle, middle + new Vector2(0, 200), PointerButton.Right);
        player.Wait(1);
        var tilted = InputManager.Instance.View.Pitch;
        Assert.NotEqual(pitches[^1], tilted, 0.5f);
        GameRenderer.Fit(player.Host, new Viewport(1920, 1080));
        player.Wait(3);
        Assert.Equal(tilted, InputManager.Instance.View.Pitch, 0.5f);
    }

    // A window dragged wide turns the stage along it, and turns it back when it narrows again to portrait; a view
    // that the player has turned stays theirs.
    [Fact]
    public void A_resize_across_the_wide_shape_turns_the_view_with_it_unless_the_player_turned_it()
    {
        using var player = Open(1, 7, aspect: 9f / 16);
        var facing = InputManager.Instance.View.Yaw;
        var yaws = new List<float>();
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(2560, 1080), (954, 1696)])
        {
            GameRenderer.Fit(player.Host, new Viewport(width, height));
            player.Wait(3);
            yaws.Add(InputManager.Instance.View.Yaw);
        }

        Assert.Equal(90, MathF.Abs(yaws[0] - facing), 0.5f);
        Assert.Equal(facing, yaws[1], 0.5f);

        var middle = player.Host.Canvas.Size / 2;
        player.Drag(middle, middle + new Vector2(300, 0), PointerButton.Right);
        player.Wait(1);
        var turned = InputManager.Instance.View.Yaw;
        GameRenderer.Fit(player.Host, new Viewport(2560, 1080));
        player.Wait(3);
        Assert.Equal(turned, InputManager.Instance.View.Yaw, 0.5f);
    }

    // A stage with every stall bought and raised, opened in a window of the given shape, its welcomes put away.
    private static Player Open(int world, int stage, float aspect = 16f / 9)
    {
        var player = StageShortcuts.StartTrading(
            world,
            stage,
            stallLevel: 50,
            setup: new PlayerSetup { Aspect = aspect }
        );
        player.DismissPopups();
        return player;
    }

    // Drags a window 1000 high wider, 50 pixels at a time, and reads what the camera shows at each width.
    private static List<T> DragWider<T>(Player player, int from, int to, Func<T> read)
    {
        var seen = new List<T>();
        for (var width = from; width <= to; width += 50)
        {
            GameRenderer.Fit(player.Host, new Viewport(width, 1000));
            player.Wait(1);
            seen.Add(read());
        }

        return seen;
    }
}
