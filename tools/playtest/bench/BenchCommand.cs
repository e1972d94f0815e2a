/*
 * Measures the game's speed and memory in a chosen stage and prints the figures as "name: value"
 * lines. Run takes either one measurement, chosen by a flag, or the whole series: memory,
 * placement, then steps, frames and windows, which share one renderer, player and meter. Their
 * order counts, because MeasureFrames changes the player's frame length and the global render
 * quality, and MeasureWindows runs with what it leaves behind. Trading brings a player to the
 * stage for the measurements that draw it in the window.
 */
using System.Diagnostics;
using System.Globalization;

namespace Runtime.Playtest;

public sealed class BenchCommand : ICommand
{
    /// <summary>
    /// At FrameSeconds each, 200 frames are about 3.3 seconds of game time. MeasurePasses both
    /// loops and divides by this number, so its figures stay per frame if it changes.
    /// </summary>
    internal const int TimedFrames = 200;
    internal const float FrameSeconds = 1f / 60;

    // Long enough for the queues to fill.
    private const float WarmUpSeconds = 60;

    public string Name => "bench";

    /// <summary>
    /// The names of the figures are written out here by hand, apart from the Print calls that make
    /// them, so a renamed figure has to be changed in both places.
    /// </summary>
    public string Usage =>
        """
            bench [--world N] [--stage N] [--placement | --memory | --passes | --shapes]
              Headless, after the memory below: one pass of what keeps the busiest stage's tags, bubbles, amounts and a stall's
              panel clear of each other at 1024x576 (placement_pass_1024x576_ms, the median, and its mean, with the share
              of that pass's turns taken again from its memory of an unchanged scene, layout_memo_hit_share), and
              the guide's placing of its glove and words each frame over the guided start of a new save there,
              by its thread's own CPU time where the system keeps one, so a busy machine's pauses leave it be
              (guide_frame_ms, the mean, and guide_frame_p99_ms, which only a hundredth of its frames pass), each
              with the longest beside it, and the same again once the first pass has compiled the code that it runs
              (guide_frame_warm_*); --placement prints only these.
              Prints "name: value" lines for the busiest stage at 540x960 (frame_ms), and its frame at rest in
              the shapes players open: 1092x614, 1920x1080 (frame_1080p_ms) and 3840x2160, each also as a share
              of the 540x960 one, with how many of each hundred frames at rest drew the scenery roughly, as a
              moving camera has it drawn (drafts_at_rest_*_per_100, which should be 0), and how many of the
              scenery's pixels stand across each of the window's, as the tags' one does (scenery_detail_*), and
              of the coarser of the scenery and the layer of what moves over it (world_detail_*; at 1 or more the
              world at rest is as sharp as the tags), and how many times the standard window's pixels the frames
              let the world's soft layers have (world_pixels_*, which only a window larger than 1920x1080 has
              room to raise above 1); --shapes prints only these, in a few minutes.
              First of all, in a game of its own: the memory resident after a visit at 1920x1080 and five
              changes of stage, on through the first stage of each world from the first, the last stage played
              for twelve seconds (rss_mb); after a round of all eight worlds, into the running event's world and
              home again (rss_after_worlds_mb); after twenty more changes, two more rounds (rss_after_20_mb); and
              what it grew (rss_growth_mb: the last round against the one after the first, each the mean of a
              sample after every change once the garbage is collected, so that a stage's size and the collector's
              swing cancel out; rss_after_20_mb comes before the last collection), with the longest frame of a
              change (stage_change_ms); rss_mb is also parted into the collected heap, the C library's heap in use
              (the graphics driver's buffers among them, and the textures' pixels, rss_textures_mb), what it keeps free as it counts it, resident or handed
              back (kept_free), the part of that which is resident (free_resident), the files mapped and the rest
              (rss_*_mb), with the C library's pools (rss_native_arenas), and so is rss_after_20_mb
              (rss_after_20_*);
              --memory prints only these. --passes prints only where the frame's time goes at rest, at 540x960
              at Medium and Low (pass_low_*) and at 1920x1080 at Medium (pass_1080p_*): the whole frame as it runs (pass_whole_frame_ms) and the processor time of all its
              threads (pass_whole_frame_cpu_ms, which a busy machine sways less) and of the main thread alone
              (pass_main_thread_cpu_ms, where it is kept), then each pass's share
              (pass_*_share), milliseconds (pass_*_ms) and processor time of all threads (pass_*_cpu_ms), the
              models' triangles drawn in a frame (pass_*triangles_per_frame, and each pass's) and the draw calls
              of all (pass_*draws_per_frame, and each pass's), each pass waiting for the last to be drawn, so that
              the frame takes longer than it does in play.
              Use a release build on a quiet machine.
            """;

    /// <summary>
    /// With several flags the first in the order passes, shapes, placement, memory wins, and the
    /// others have no effect. The result is true on each path that returns: a failure comes as an
    /// exception instead, and Program turns the expected kinds into exit code 1.
    /// </summary>
    public bool Run(Arguments arguments)
    {
        var (world, stage) = (arguments.Option("--world", 8), arguments.Option("--stage", 7));
        var (placementOnly, memoryOnly) = (arguments.Flag("--placement"), arguments.Flag("--memory"));
        var (passesOnly, shapesOnly) = (arguments.Flag("--passes"), arguments.Flag("--shapes"));
        // Called before any window is opened, so that a misspelt option stops the command at once
        // and not after minutes of measuring.
        arguments.Finish();
        if (passesOnly)
        {
            using var passWindow = ToolWindow.Open();
            MeasurePasses(passWindow, world, stage);
            return true;
        }

        if (shapesOnly)
        {
            using var shapesWindow = ToolWindow.Open();
            MeasureShapesAlone(shapesWindow, world, stage);
            return true;
        }

        if (placementOnly)
        {
            MeasurePlacement(world, stage);
            return true;
        }

        // Memory first, while the process holds no more than a player's would: a headless game played before it
        // leaves more code mapped and more of the C library's heap in use than the game itself ever needs.
        using var window = ToolWindow.Open();
        MemoryTour.Measure(window, world, stage);
        if (memoryOnly)
        {
            return true;
        }

        MeasurePlacement(world, stage);

        // The using declarations are undone in reverse, player, renderer, then window, so the
        // window outlives what was made to work with it.
        using var renderer = new GameRenderer(isInteractive: true);
        using var player = Trading(window, world, stage);
        // Stays ahead of MeasureFrames, which sets another frame length: the speedup is worked out
        // from the length that the player has now.
        MeasureSteps(player);
        var meter = new FrameMeter(window, renderer, player);
        MeasureFrames(player, meter);
        MeasureWindows(player, meter);
        Print("boot_s", BootMeter.ReturningPlayer().TotalSeconds);
        Print("minimised_cpu_percent", MinimisedMeter.CpuPercent());
        return true;
    }

    /// <summary>
    /// Starts the stage, shows the window at its standard size and lets the warm-up pass, then
    /// looks for a mesh in the scene, since figures taken without a stage on show would mean
    /// nothing. The caller owns the player returned and has to dispose of it.
    /// </summary>
    internal static Player Trading(GameWindow window, int world, int stage)
    {
        var player = StageShortcuts.StartTrading(world, stage);
        window.Show(WindowSize.Standard);
        player.Wait(WarmUpSeconds);
        if (player.Host.Scene.Root.FindBelow<MeshView>() is null)
        {
            // The caller gets no player when this throws, so its using could not dispose of it.
            player.Dispose();
            throw new PlaytestException("There is no stage to measure.");
        }

        return player;
    }

    // Headless, each in a game of its own.
    private static void MeasurePlacement(int world, int stage)
    {
        var (median, mean, longest, memo) = PlacementMeter.StagePass(world, stage);
        // The first figures are printed before the guide is measured, because mean and longest are
        // assigned anew for it further down.
        Print("placement_pass_1024x576_ms", median);
        Print("placement_pass_1024x576_mean_ms", mean);
        Print("placement_pass_1024x576_longest_ms", longest);
        Print("layout_memo_hit_share", memo);
        foreach (var (size, asked, framing, longestFraming) in FramingMeter.PerFrame())
        {
            Print($"framing_{asked}{size}_ms", framing);
            Print($"framing_{asked}{size}_longest_ms", longestFraming);
        }

        (mean, longest, var p99) = PlacementMeter.GuidePerFrame();
        Print("guide_frame_ms", mean);
        Print("guide_frame_p99_ms", p99);
        Print("guide_frame_longest_ms", longest);

        // Again in the same process, where the code that the first pass ran is compiled already, as the shipped game
        // has it compiled ahead: what is left of the longest frames is the guide's own work.
        (mean, longest, p99) = PlacementMeter.GuidePerFrame();
        Print("guide_frame_warm_ms", mean);
        Print("guide_frame_warm_p99_ms", p99);
        Print("guide_frame_warm_longest_ms", longest);
    }

    /// <summary>
    /// Times many steps in one go, without drawing, so that a short pause weighs little. At a frame
    /// length of 1/60 second, 12,000 steps are 200 seconds of play: done in 2 seconds, they give a
    /// step_ms of 0.167 and a headless_speedup of 100.
    /// </summary>
    private static void MeasureSteps(Player player)
    {
        const int Steps = 12_000;
        var start = Stopwatch.GetTimestamp();
        player.Step(Steps);
        var elapsed = Stopwatch.GetElapsedTime(start);
        Print("step_ms", elapsed.TotalMilliseconds / Steps);
        Print("headless_speedup", Steps * player.FrameSeconds / elapsed.TotalSeconds);
    }

    /// <summary>
    /// Low is measured once, and then Medium is set and left so for the shapes, the panning, the
    /// settling, the allocations and the windows that Run measures next. Moving a line across the
    /// change of quality changes what its figure means.
    /// </summary>
    private static void MeasureFrames(Player player, FrameMeter meter)
    {
        player.FrameSeconds = FrameSeconds;
        Display.Current.Quality = RenderQuality.Low;
        Print("frame_low_ms", meter.Median(TimedFrames));
        Display.Current.Quality = RenderQuality.Medium;
        MeasureShapes(meter);

        var (input, middle) = (player.Host.Input, player.Host.Canvas.Size / 2);
        input.Move(middle);
        input.Press();
        // The pointer is held down and swings up to 200 units to either side of the middle, once
        // in about 63 frames (2π / 0.1), so that the view keeps moving while the frames are timed.
        Print(
            "frame_panning_ms",
            meter.Median(TimedFrames, frame => input.Move(middle + Vector2.UnitY * 200 * MathF.Sin(frame * 0.1f)))
        );
        // Once the camera has come to rest, a draft of the scenery is drawn finely, which must not show as a stutter.
        // The camera comes to rest unseen, and the first frames draw the draft of where it stopped.
        input.Release();
        player.Wait(3);
        meter.Longest(2);
        // The longest frame and not the median: a stutter is one slow frame among quick ones,
        // which a median would hide.
        Print("frame_settle_ms", meter.Longest(30));
        Print("alloc_bytes_per_frame", AllocationPerFrame(meter));
    }

    // The shapes that players open, each at rest: the standard window, a laptop's window, a full screen and a 4K one.
    // The figure of the standard window is frame_ms, and each of the others is also given as a share of it.
    private static void MeasureShapes(FrameMeter meter)
    {
        (string Name, WindowSize Size)[] shapes =
        [
            ("540x960", WindowSize.Standard),
            ("1092x614", new WindowSize(1092, 614)),
            ("1080p", new WindowSize(1920, 1080)),
            ("4k", new WindowSize(3840, 2160)),
        ];
        // Filled in by the standard window, which therefore has to stay first in the list. A shape
        // measured before it would be divided by zero, which for a double gives infinity and no
        // exception.
        var standard = 0.0;
        foreach (var (name, size) in shapes)
        {
            var (median, drafts, detail, world, pixels) = meter.AtRest(size, TimedFrames);
            if (size == WindowSize.Standard)
            {
                standard = median;
                Print("frame_ms", median);
            }
            else
            {
                Print($"frame_{name}_ms", median);
                // A median of 6 ms beside 4 ms for the standard window prints as 1.5.
                Print($"frame_{name}_vs_standard", median / standard);
            }

            // These are printed for the standard window too, and only here does its name "540x960"
            // appear: its time is plain frame_ms.
            Print($"drafts_at_rest_{name}_per_100", drafts);
            Print($"scenery_detail_{name}", detail);
            Print($"world_detail_{name}", world);
            Print($"world_pixels_{name}", pixels);
        }
    }

    // The frames at rest in each shape, at Medium, in a game and a renderer of their own: what a change to how a frame
    // is drawn does to them, without the minutes that the memory and the rest take.
    private static void MeasureShapesAlone(GameWindow window, int world, int stage)
    {
        using var renderer = new GameRenderer(isInteractive: true);
        using var player = Trading(window, world, stage);
        // MeasureFrames does not run on this path, so the frame length and the quality that it
        // would set are set here, to keep the figures comparable with those of the whole series.
        player.FrameSeconds = FrameSeconds;
        Display.Current.Quality = RenderQuality.Medium;
        MeasureShapes(new FrameMeter(window, renderer, player));
    }

    // Each pass of the standard window's frame at rest, at Medium and then at Low, and of a full screen's at Medium, with
    // stepping the game and showing the picture beside them.
    private static void MeasurePasses(GameWindow window, int world, int stage)
    {
        using var renderer = new GameRenderer(isInteractive: true);
        using var player = Trading(window, world, stage);
        player.FrameSeconds = FrameSeconds;
        var meter = new FrameMeter(window, renderer, player);
        (string Name, RenderQuality Quality, WindowSize Size)[] kinds =
        [
            ("", RenderQuality.Medium, WindowSize.Standard),
            ("low_", RenderQuality.Low, WindowSize.Standard),
            ("1080p_", RenderQuality.Medium, new WindowSize(1920, 1080)),
        ];
        // Each kind is drawn in two rounds. The first gives the whole-frame figures before the
        // passes are switched on, so that timing them does not add to these. The second gives each
        // pass's part. The name goes into each figure's name, and is empty for the standard window
        // at Medium.
        foreach (var (name, quality, size) in kinds)
        {
            Display.Current.Quality = quality;
            meter.Resize(size);
            // The lengths are dropped: these frames only take the change of size and quality
            // before the clocks below are read.
            meter.Measure(TimedFrames);

            // What the frames cost all the processor's threads together, which a busy machine changes far less than
            // how long they take.
            // The main thread's own, which bounds a frame where the driver's threads wait on what it hands them.
            var processor = Environment.CpuUsage.TotalTime;
            var mainThread = ThreadClock.OfThread;
            // Zero only fills the place where there is no such clock; it is not used then, since
            // the figure is printed only when there is one.
            var mainStart = mainThread?.Invoke() ?? TimeSpan.Zero;
            var median = meter.Median(TimedFrames);
            // The processor clocks are read around the whole call to Median, warm-up included, so
            // its frames count in the divisor too. If the warm-up were 20 frames, the time would
            // be divided by 220. Dividing by the timed frames alone would make each frame look
            // dearer than it is.
            var frames = FrameMeter.WarmUpFrames + TimedFrames;
            var perFrame = (Environment.CpuUsage.TotalTime - processor).TotalMilliseconds / frames;
            Print($"pass_{name}whole_frame_ms", median);
            // This can be more than whole_frame_ms, because the time of threads that run side by
            // side is added up.
            Print($"pass_{name}whole_frame_cpu_ms", perFrame);
            if (mainThread is not null)
            {
                Print($"pass_{name}main_thread_cpu_ms", (mainThread() - mainStart).TotalMilliseconds / frames);
            }
            // Both counters are read before the loop and subtracted after it, which leaves what
            // the frames of this round drew.
            var triangles = renderer.Triangles;
            var draws = GameRenderer.Draws;
            renderer.Passes.IsOn = true;
            // Without this the second and third kinds would carry the sums of those before them,
            // while still being divided by one round's frames.
            renderer.Passes.Clear();
            var (step, present) = (TimeSpan.Zero, TimeSpan.Zero);
            // The frame is run by hand here, stepped, drawn and presented, so that the first and
            // the last can be timed from outside. Drawing has no stopwatch of its own, as the
            // renderer's passes account for it.
            for (var frame = 0; frame < TimedFrames; frame++)
            {
                var start = Stopwatch.GetTimestamp();
                player.Step();
                step += Stopwatch.GetElapsedTime(start);
                renderer.Draw(player.Host, meter.Size);
                start = Stopwatch.GetTimestamp();
                window.Present();
                present += Stopwatch.GetElapsedTime(start);
            }

            renderer.Passes.IsOn = false;
            var spent = renderer.Passes.Spent.Append(new("step", step)).Append(new("present", present)).ToList();
            // The whole is the sum of the parts and not a time measured by itself, so the shares
            // add up to 1: 2 ms out of 8 is 0.25. Time spent outside the passes, the step and the
            // present is in no figure.
            var whole = spent.Sum(pass => pass.Value.TotalMilliseconds);
            Print($"pass_{name}frame_ms", whole / TimedFrames);
            Print($"pass_{name}triangles_per_frame", (renderer.Triangles - triangles) / TimedFrames);
            Print($"pass_{name}draws_per_frame", (GameRenderer.Draws - draws) / TimedFrames);
            foreach (var (pass, time) in spent.OrderByDescending(pass => pass.Value))
            {
                Print($"pass_{name}{pass}_ms", time.TotalMilliseconds / TimedFrames);
                Print($"pass_{name}{pass}_share", time.TotalMilliseconds / whole);
                // A pass without a processor time gets no line, where a zero would read as a
                // measurement.
                if (renderer.Passes.Processor.TryGetValue(pass, out var cpu))
                {
                    Print($"pass_{name}{pass}_cpu_ms", cpu.TotalMilliseconds / TimedFrames);
                }

                // A pass missing from the table counts as zero, so it prints nothing, just like
                // one that drew no triangles. The draw calls below are treated the same way.
                if (renderer.Passes.Drawn.GetValueOrDefault(pass) is > 0 and var drawn)
                {
                    Print($"pass_{name}{pass}_triangles_per_frame", drawn / TimedFrames);
                }

                if (renderer.Passes.Draws.GetValueOrDefault(pass) is > 0 and var calls)
                {
                    Print($"pass_{name}{pass}_draws_per_frame", calls / TimedFrames);
                }
            }
        }
    }

    /// <summary>
    /// Goes through the five buttons three times, 80 frames for each, 1,200 in all. The figure is a
    /// high percentile, because opening and closing cost a few long frames that a median would not
    /// show.
    /// </summary>
    private static void MeasureWindows(Player player, FrameMeter meter)
    {
        const int FramesPerWindow = 80;
        string[] buttons = ["home/upgrades", "home/shop", "home/character", "home/settings", "home/vault"];
        // Looked up once, before the timing, so that the search is not part of a measured frame.
        // The taps rely on the buttons staying where they are.
        var points = Array.ConvertAll(buttons, button => player.Find(button).Center);
        var lengths = meter.Measure(3 * buttons.Length * FramesPerWindow, OpenOrClose);
        // Counts on the lengths coming shortest first. Of 1,200 it takes index 1188, with 11
        // longer ones behind it. The multiplication has to come first, as 99 / 100 is 0 in whole
        // numbers.
        Print("frame_p99_ms", lengths[lengths.Length * 99 / 100]);
        player.DismissPopups();

        void OpenOrClose(int frame)
        {
            // A tap comes on the first frame of each 80 and Escape on the 41st, which leaves both
            // the opening and the closing 40 frames to play out. Frame 480 taps the second button
            // again, since 480 / 80 % 5 is 1.
            if (frame % FramesPerWindow == 0)
            {
                player.Host.Input.Tap(points[frame / FramesPerWindow % points.Length]);
            }
            else if (frame % FramesPerWindow == FramesPerWindow / 2)
            {
                player.Host.Input.PressKey(Key.Escape);
            }
        }
    }

    /// <summary>
    /// Spreads what this thread allocates on the managed heap over 3,600 frames, a minute at
    /// FrameSeconds; other threads' allocations are not counted. The counter only grows, so a
    /// collection on the way does not disturb the difference. The cast keeps fractions: 1,800 bytes
    /// in all give 0.5.
    /// </summary>
    private static double AllocationPerFrame(FrameMeter meter)
    {
        const int Minute = 3600;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < Minute; frame++)
        {
            meter.RunFrame();
        }

        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / Minute;
    }

    /// <summary>
    /// At most three decimals, with a point whatever the system's language: 16.66667 prints as
    /// 16.667, 2 as 2, and 0.0004 as 0.
    /// </summary>
    internal static void Print(string name, double value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value:0.###}"));
}
