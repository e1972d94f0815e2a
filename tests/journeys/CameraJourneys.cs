using Runtime.Desktop;

namespace Runtime.Tests;

public sealed class CameraJourneys
{
    [Fact]
    public void The_mouse_pans_zooms_and_turns_a_stage_and_a_drag_from_a_stall_does_not_open_it()
    {
        using var player = StageShortcuts.StartTrading(world: 1, stage: 3, stallLevel: 1, withUpgrades: false);
        var camera = InputManager.Instance;
        var stall = GameplayManager.Instance.CurrentStalls[0];
        var bounds = GameplayManager.Instance.StageContainer!.BoundMap!.Value;
        player.WaitUntil(() => !camera.IsRestricted);
        var (focus, view) = (camera.Focus, camera.View);

        var onStall = player.Host.Canvas.FromWorld(stall.Node.FindBelow<Collider>()!.WorldCenter);
        player.Drag(onStall, onStall + new Vector2(60, 0));
        Assert.False(player.Sees("stall-1/buy"));
        Assert.True(Vector3.Distance(focus, camera.Focus) > 0.2f);

        player.Tap(stall.Node);
        Assert.True(player.Sees("stall-1/buy"));
        InputManager.Instance.UnClickAll();

        for (var pull = 0; pull < 5; pull++)
        {
            player.Drag(new Vector2(300, 960), new Vector2(900, 960));
        }

        Assert.InRange(Vector3.Distance(camera.Focus, bounds.Clamp(camera.Focus)), 0, 0.01f);

        player.Wheel(30);
        player.Drag(new Vector2(400, 960), new Vector2(700, 960), PointerButton.Right);
        player.Wait(1);
        Assert.Equal(InputManager.MinZoom, camera.View.Distance, 0.1f);
        Assert.Equal(view.Yaw + 30, camera.View.Yaw, 0.5f);
    }

    [Theory]
    [InlineData(1, 5)]
    [InlineData(4, 2)]
    [InlineData(8, 5)]
    public void Every_shape_starts_with_the_whole_play_area_in_view_and_zooms_within_limits_that_scale_with_it(
        int world,
        int stage
    )
    {
        var nearest = new List<float>();
        foreach (var aspect in (float[])[Canvas.NarrowestAspect, 9f / 16, 16f / 9, Canvas.WidestAspect])
        {
            using var player = Player.At(world, stage, setup: new PlayerSetup { Aspect = aspect });
            var camera = InputManager.Instance;
            player.WaitUntil(() => !camera.IsRestricted);
            player.Wait(2);
            var canvas = player.Host.Canvas;
            Assert.Equal(aspect, canvas.Size.X / canvas.Size.Y, 0.001f);
            Assert.True(canvas.Size.X >= Canvas.Width && canvas.Size.Y >= Canvas.DesignHeight - 0.5f);
            Assert.Empty(
                from point in GameplayManager.Instance.StageContainer!.PlayArea
                let shown = canvas.FromWorld(point)
                where !Rect.OfSize(canvas.Size).Contains(shown)
                select $"{point} is shown at {shown} at {aspect:0.00}"
            );

            Assert.InRange(camera.View.Distance, camera.NearestZoom, camera.FarthestZoom);
            player.Wheel(40);
            player.Wait(2);
            Assert.Equal(camera.NearestZoom, camera.View.Distance, 0.1f);
            Assert.Equal(InputManager.MaxZoom / InputManager.MinZoom, camera.FarthestZoom / camera.NearestZoom, 0.001f);
            nearest.Add(camera.NearestZoom);
        }

        // A landscape picture shows more beside the stage, so the camera may come nearer than in a portrait one.
        Assert.True(nearest[2] <= nearest[1] && nearest[3] <= nearest[1], string.Join(", ", nearest));
    }

    // Busy stages whose guests stood under the home screen, as the gallery shows them: counters under the header in wide
    // windows, under the event's mission and milestones in squarer ones and in portrait, a boat's riders under the
    // actions over the dock, anglers under a side rail; and in short wide windows, tags that crowding slid apart under
    // the actions over the dock, and a crowd of them in a column between the header and the dock.
    [Theory]
    [InlineData("stage_2_4", 1092, 614)]
    [InlineData("stage_6_7", 1092, 614)]
    [InlineData("stage_1000000005_1", 1024, 600)]
    [InlineData("stage_3_7", 1920, 1080)]
    [InlineData("stage_7_5", 2560, 1080)]
    [InlineData("stage_8_7", 1920, 1080)]
    [InlineData("stage_3_7", 1536, 864)]
    [InlineData("stage_1000000004_1", 800, 600)]
    [InlineData("stage_1000000004_1", 540, 960)]
    [InlineData("stage_6_7", 800, 600)]
    [InlineData("stage_3_6", 540, 960)]
    public void Every_window_shows_every_guest_s_bubble_and_tag_clear_of_the_home_screen(
        string stage,
        int width,
        int height
    )
    {
        var shot = new StageGallery().Shots.Single(shot => shot.Name == stage);
        var take = new ShotCheck.Take(shot, new WindowSize(width, height), new PlayerSetup());

        var findings = ShotCheck.Run(take, smallest: 0);

        Assert.DoesNotContain(findings.Problems, found => found.Contains("covers the"));
    }

    // A mirrored home screen stands its taller side column over the near end of a late market, where its queue and
    // its guests' bubbles are: the camera slides the market clear of it across and down the picture, as it does of the
    // unmirrored column, rather than up it, which would stand the market high and small with bare ground below. Its
    // words run wider, so its column covers more and the market may stand a little farther back.
    [Theory]
    [InlineData(7, 7, 819, 480)]
    public void A_mirrored_interface_frames_a_late_market_as_large_and_as_high_as_the_unmirrored_one(
        int world,
        int stage,
        int width,
        int height
    )
    {
        var (left, right) = (Framed("en"), Framed("ar"));

        Assert.True(
            right.Span >= left.Span * 0.9f && MathF.Abs(right.Middle - left.Middle) < 0.05f,
            $"Mirrored, the market spans {right.Span:P1} of the picture's width with its middle {right.Middle:P1} down it; "
                + $"unmirrored {left.Span:P1} and {left.Middle:P1}."
        );

        (float Span, float Middle) Framed(string culture)
        {
            var window = new WindowSize(width, height);
            using var player = StageShortcuts.StartTrading(
                world,
                stage,
                stallLevel: 50,
                setup: new PlayerSetup { Culture = culture }.InWindow(window)
            );
            player.FitWindow(window);
            player.Wait(4);
            var canvas = player.Host.Canvas;
            var drawn = GameplayManager.Instance.StageContainer!.PlayArea.Select(canvas.FromWorld).ToList();
            return (
                (drawn.Max(point => point.X) - drawn.Min(point => point.X)) / canvas.Size.X,
                (drawn.Max(point => point.Y) + drawn.Min(point => point.Y)) / 2 / canvas.Size.Y
            );
        }
    }

    // Two 16:9 windows too short for the canvas to follow share its size, but in the shorter one the stalls' tags are
    // larger on it, to keep their pixels: a window resized from one to the other is framed as one that started there.
    // On a late stage, whose many stalls' tags bound its framing in both.
    [Fact]
    public void A_window_resized_to_one_whose_tags_are_larger_is_framed_anew_for_them()
    {
        var (larger, smaller) = (new Vector2(800, 450), new Vector2(1024, 576));
        Assert.Equal(ScreenSizing.Instance.Fitting(larger), ScreenSizing.Instance.Fitting(smaller));

        var started = FramedIn(larger);
        var kept = FramedIn(smaller);
        var resized = FramedIn(smaller, then: larger);

        Assert.NotEqual(kept.View.Distance, started.View.Distance, 0.01f);
        Assert.Equal(started.View.Distance, resized.View.Distance, 0.01f);
        Assert.Equal(started.Focus.X, resized.Focus.X, 0.01f);
        Assert.Equal(started.Focus.Z, resized.Focus.Z, 0.01f);

        static (Vector3 Focus, CameraView View) FramedIn(Vector2 window, Vector2? then = null)
        {
            using var player = StageShortcuts.StartTrading(
                world: 8,
                stage: 7,
                stallLevel: 50,
                setup: new PlayerSetup { Aspect = window.X / window.Y }
            );
            foreach (var pixels in (ReadOnlySpan<Vector2?>)[window, then])
            {
                if (pixels is { } fitted)
                {
                    player.Host.Canvas.Fit(fitted);
                    player.Wait(4);
                }
            }

            return (InputManager.Instance.Focus, InputManager.Instance.View);
        }
    }

    // What the camera is about when the window is resized.
    public enum Motion
    {
        AtRest,
        PannedByTheGuide,
        GlidingBack,
    }

    // A window resized live, through sizes whose home screens lay themselves out otherwise, frames the stage as one
    // opened at its last size, in the frame after and from then on: the same view and focus, to well under a pixel,
    // however near the boxes that the home screen covers lie to where they stood before the resize, as those boxes are
    // looked over anew at once, not a moment later, when the framing would move again. Where the guide has panned to
    // a point of the stage, the camera stays on that point, as it would have been sent there in the new window; a
    // resize while the camera glides back to the start view leaves it gliding on as in a window opened at that size,
    // rather than from where the old shape had it.
    [Theory]
    [InlineData(1, 1, 540, 960, 1366, 768, Motion.AtRest)]
    [InlineData(1, 1, 1920, 1080, 1366, 768, Motion.AtRest)]
    [InlineData(1, 1, 1366, 768, 1440, 810, Motion.AtRest)]
    [InlineData(1, 1, 540, 960, 2560, 1080, Motion.AtRest)]
    [InlineData(3, 7, 1092, 614, 2560, 1080, Motion.AtRest)]
    [InlineData(3, 7, 3840, 2160, 1024, 576, Motion.AtRest)]
    [InlineData(3, 7, 1920, 1080, 1024, 576, Motion.AtRest)]
    [InlineData(1, 1, 540, 960, 1366, 768, Motion.PannedByTheGuide)]
    [InlineData(3, 7, 1092, 614, 2560, 1080, Motion.PannedByTheGuide)]
    [InlineData(1, 1, 540, 960, 2560, 1080, Motion.GlidingBack)]
    [InlineData(3, 7, 1092, 614, 1920, 1080, Motion.GlidingBack)]
    [InlineData(1, 3, 1366, 768, 1092, 614, Motion.AtRest)]
    [InlineData(1, 3, 1092, 614, 1366, 768, Motion.GlidingBack)]
    public void A_stage_resized_live_is_framed_at_once_as_one_opened_at_its_new_size(
        int world,
        int stage,
        int width,
        int height,
        int newWidth,
        int newHeight,
        Motion motion
    )
    {
        var (from, to) = (new Vector2(width, height), new Vector2(newWidth, newHeight));
        var opened = Views(to, to);
        var resized = Views(from, to);
        for (var i = 0; i < opened.Count; i++)
        {
            Assert.True(
                Vector3.Distance(opened[i].Focus, resized[i].Focus) < 0.02f,
                $"focus {resized[i].Focus} at look {i} after the resize, {opened[i].Focus} opened afresh"
            );
            Assert.True(
                MathF.Abs(opened[i].View.Distance - resized[i].View.Distance) < 0.02f,
                $"distance {resized[i].View.Distance} at look {i} after the resize, {opened[i].View.Distance} opened afresh"
            );
            Assert.Equal(opened[i].View.Yaw, resized[i].View.Yaw, 0.01f);
        }

        // The views in the frames after the resize, then once the camera has come to rest.
        List<(Vector3 Focus, CameraView View)> Views(Vector2 window, Vector2 then)
        {
            using var player = OpenIn(world, stage, window);
            if (motion == Motion.PannedByTheGuide)
            {
                InputManager.Instance.ForceScrollToPosition(new Vector3(3, 0, -2)).Forget();
                player.Wait(4);
            }
            else if (motion == Motion.GlidingBack)
            {
                InputManager.Instance.ZoomCamera(1.6f);
                player.Wait(2);
                WorldMessenger.Publish(new CameraBackToTheCorrectSizeMessage());
                player.Wait(0.2f);
            }

            player.Host.Canvas.Fit(then);
            var views = new List<(Vector3, CameraView)>();
            foreach (var seconds in (ReadOnlySpan<float>)[0.05f, 0.2f, 0.4f, 4])
            {
                player.Wait(seconds);
                views.Add((InputManager.Instance.Focus, InputManager.Instance.View));
            }

            return views;
        }
    }

    // The home screen's button sends the camera back to the start view: on the very first stage it waits a tenth of a
    // second and then goes slowly, so that a new player sees where it is going; on any other, from the next frame and
    // faster.
    [Fact]
    public void The_first_stage_takes_the_camera_back_to_its_start_view_later_and_more_slowly()
    {
        var (first, later) = (WayBack(world: 1), WayBack(world: 2));

        Assert.True(
            first[..5].All(share => MathF.Abs(share) < 1e-3f) && first[6] > 0.005f && later[1] > 0.005f,
            $"each sixtieth of a second, the share of the way gone on 1-1 was {string.Join(", ", first)} "
                + $"and on 2-1 {string.Join(", ", later)}"
        );
        Assert.True(
            first[^1] < later[^1] * 0.8f,
            $"0.25 s after it was sent the camera had gone {first[^1]:P0} of the way on 1-1 and {later[^1]:P0} on 2-1"
        );

        // How much of the way back from a zoom the camera has gone at each sixtieth of a second, for a quarter of a
        // second after it was sent.
        static float[] WayBack(int world)
        {
            using var player = StageShortcuts.StartTrading(world, stage: 1);
            var camera = InputManager.Instance;
            player.WaitUntil(() => !camera.IsRestricted);
            player.Wait(1);
            var start = camera.View.Distance;
            camera.ZoomCamera(1.6f);
            player.Wait(3);
            var zoomed = camera.View.Distance;

            player.FrameSeconds = 1 / 60f;
            WorldMessenger.Publish(new CameraBackToTheCorrectSizeMessage());
            var shares = new float[15];
            for (var frame = 0; frame < shares.Length; frame++)
            {
                player.Step();
                shares[frame] = (zoomed - camera.View.Distance) / (zoomed - start);
            }

            return shares;
        }
    }

    // The camera is sent back to the start view while the home screen changes its layout, as when the new stage's
    // announcement closes and the stage's buttons come: it goes to the framing that the new layout asks for, and does
    // not first arrive where the old one would have had it, to move off again once the player has it back.
    [Fact]
    public void A_return_to_the_start_view_goes_to_the_framing_of_the_home_screen_as_it_now_is()
    {
        using var player = StageShortcuts.StartTrading(world: 8, stage: 7);
        player.Wait(30);
        var camera = InputManager.Instance;
        player.Drag(new Vector2(900, 700), new Vector2(500, 500));
        player.Wait(1);

        WorldMessenger.Publish(new CameraBackToTheCorrectSizeMessage());
        player.Wait(0.2f);
        Assert.True(camera.IsRestricted);
        player.Find("home/stage").Offset += new Vector2(0, 400);
        player.WaitUntil(() => !camera.IsRestricted);
        var arrived = (camera.Focus, camera.View);
        player.Wait(3);

        Assert.Equal(camera.View.Distance, arrived.View.Distance, 0.5f);
        Assert.True(
            Vector3.Distance(camera.Focus, arrived.Focus) < 0.05f,
            $"arrived at {arrived.Focus}, then moved on to {camera.Focus}"
        );
    }

    // The home screen is looked over a few times a second for the whole game, and the camera frames the stage anew
    // whenever what covers it has changed, as when a side button comes or goes: once warm, neither allocates.
    [Fact]
    public void Looking_over_the_home_screen_and_framing_the_stage_anew_allocate_nothing()
    {
        using var player = StageShortcuts.StartTrading(world: 8, stage: 7);
        player.Wait(30);
        var covers = (IFrameListener)player.Find("home").Find<StageCovers>()!;
        var camera = InputManager.Instance;
        var plate = player.Find("home/stage");
        var (focus, view) = (camera.Focus, camera.View);

        // The stage's plate slides far down over the guests and back, each a change that the camera makes room for.
        void LookOverTwice()
        {
            foreach (var drop in (ReadOnlySpan<float>)[400, -400])
            {
                plate.Offset += new Vector2(0, drop);
                covers.OnFrame(0.25f);
                ((IFrameListener)camera).OnFrame(0.1f);
            }
        }

        plate.Offset += new Vector2(0, 400);
        covers.OnFrame(0.25f);
        player.Wait(1);
        Assert.NotEqual((focus, view), (camera.Focus, camera.View));
        plate.Offset -= new Vector2(0, 400);

        Assert.Equal(0, Allocation.Of(LookOverTwice));
    }

    // A short window sees the third stage's counter, which runs up its picture, a little turned, so that its guests'
    // bubbles stand beside each other rather than wait their turn; a taller one, whose bubbles shrink with the stage,
    // sees it as it is made. The turn is the stage's own at that size: the interface over the stage may come and go, and
    // the camera frames the stage anew for it, but never swings the market round.
    [Theory]
    [InlineData(1092, 614, true)]
    [InlineData(1024, 576, true)]
    [InlineData(1366, 768, false)]
    public void A_short_window_turns_a_crowded_counter_a_little_and_keeps_the_turn(int width, int height, bool turns)
    {
        using var player = OpenIn(world: 1, stage: 3, new Vector2(width, height));
        var camera = InputManager.Instance;
        var (turn, yaw) = (camera.Turn, camera.OriginView.Yaw);

        Assert.Equal(turns, turn != 0);
        Assert.InRange(MathF.Abs(turn), 0, QueueTurn.Most);
        var plate = player.Find("home/stage");
        foreach (var drop in (ReadOnlySpan<float>)[400, -400])
        {
            plate.Offset += new Vector2(0, drop);
            player.Wait(1);
            Assert.Equal((turn, yaw), (camera.Turn, camera.OriginView.Yaw));
        }

        Assert.Equal(yaw, camera.View.Yaw, 0.01f);
    }

    // A stall bought in play turns its tag from its offer to its level, and the framing keeps the tag clear of the
    // interface: the market is framed as in a game opened with the stall bought, whatever its tag asked for before.
    [Theory]
    [InlineData(1, 1, 2000, 800)]
    [InlineData(1, 1, 2560, 1080)]
    [InlineData(1, 2, 2560, 1080)]
    [InlineData(6, 1, 3440, 1440)]
    [InlineData(2, 3, 1366, 768)]
    [InlineData(3, 4, 954, 1696)]
    public void A_stall_bought_in_play_frames_the_market_as_a_game_opened_with_it_bought(
        int world,
        int stage,
        int width,
        int height
    )
    {
        var (bought, before) = FramingWith(forSale: true);
        var (fresh, _) = FramingWith(forSale: false);

        Assert.True(
            Vector3.Distance(bought.Focus, fresh.Focus) < 0.01f
                && MathF.Abs(bought.View.Distance - fresh.View.Distance) < 0.01f,
            $"Bought in play the stage is framed at {bought}, opened with the stall bought at {fresh} (before: {before})."
        );

        ((Vector3 Focus, CameraView View), (Vector3, CameraView)) FramingWith(bool forSale)
        {
            var window = new WindowSize(width, height);
            var last = 0;
            using var player = Player.At(
                world,
                stage,
                setup: new PlayerSetup().InWindow(window),
                edit: saves =>
                {
                    var records = saves.PlayerWorldOperation;
                    StageShortcuts.Furnish(records, stallLevel: 30, withUpgrades: false);
                    last = records.Stalls.Keys.Max();
                    records.Stalls[last].Level = forSale ? 0 : 1;
                }
            );
            player.FitWindow(window);
            player.Wait(4);
            var camera = InputManager.Instance;
            var start = (camera.Focus, camera.View);
            if (forSale)
            {
                var gameplay = GameplayManager.Instance;
                gameplay.AddLevelToStall(gameplay.GetStallConfig(last)!, 1);
                WorldMessenger.Publish(new UpdatedStallLevelMessage(last, 1));
                player.Wait(4);
            }

            return ((camera.Focus, camera.View), start);
        }
    }

    // A window much wider than a screen's usual shape shows more round a market that is still opening, never one so
    // near that a plot for sale sits at the dock and the counter runs off the picture: the guided start of the first
    // stage and the first moment of the next are drawn no more than twice as large as at 1920x1080, with every tag
    // shown and the guide's target whole in the picture and clear of the interface.
    [Theory]
    [InlineData(1, "tutorial_tap_plot", 2560, 1080)]
    [InlineData(1, "tutorial_tap_plot", 2000, 1000)]
    [InlineData(1, "tutorial_open_crate", 3440, 1440)]
    [InlineData(2, null, 2560, 1080)]
    [InlineData(2, null, 2000, 1000)]
    public void A_wide_window_draws_a_market_still_opening_not_much_nearer_than_a_usual_one(
        int stage,
        string? advice,
        int width,
        int height
    )
    {
        var usual = StartIn(1920, 1080, _ => { });
        StartIn(
            width,
            height,
            player =>
            {
                var camera = InputManager.Instance;
                Assert.True(
                    camera.View.Distance * 2 >= usual.Distance,
                    $"Drawn at {camera.View.Distance:F2}, held by {camera.FramingHeld}, against {usual.Distance:F2} at 1920x1080."
                );
                var boxes = GameplayManager
                    .Instance.CurrentStalls.Where(stall => stall.Tag.IsActiveInScene)
                    .Select(stall => ("a stall's tag", stall.Tag.Bounds))
                    .ToList();
                if (advice is not null)
                {
                    Assert.Equal(advice, player.Advice);
                    boxes.Add(
                        ("the guide's target", Assert.IsAssignableFrom<Widget>(player.Tutorial.Guide.Target).Bounds)
                    );
                }

                var picture = Rect.OfSize(player.Host.Canvas.Size);
                Assert.All(
                    boxes,
                    box =>
                        Assert.True(
                            picture.Contains(box.Bounds.Min)
                                && picture.Contains(box.Bounds.Max)
                                && !camera.IsCovered(box.Bounds),
                            $"{box.Item1} at {box.Bounds} runs off the picture or under the interface"
                        )
                );
            }
        );

        CameraView StartIn(int w, int h, Action<Player> look)
        {
            using var player = TutorialShortcuts.StartLesson(stage, new PlayerSetup().InWindow(new WindowSize(w, h)));
            if (advice is not null)
            {
                player.FollowHandsTo(advice);
            }

            player.Wait(3);
            look(player);
            return InputManager.Instance.View;
        }
    }

    // A stage opened in a window of a size, its canvas fitted and the camera settled on the framing.
    private static Player OpenIn(int world, int stage, Vector2 window)
    {
        var player = StageShortcuts.StartTradingIn(world, stage, (int)window.X, (int)window.Y, stallLevel: 30);
        player.Wait(4);
        return player;
    }
}
