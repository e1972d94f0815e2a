using System.Diagnostics;

namespace Runtime.Playtest;

/// <summary>
/// Times what places the things that must keep clear of each other, apart from the rest of the frame, as it runs in
/// each frame.
/// </summary>
public static class PlacementMeter
{
    private const int Frames = 600;
    private const int WarmUpFrames = 20;

    // The laptop window whose stalls crowd the most: a short 16:9 one, whose tags are large on the canvas.
    private static readonly Vector2 Crowded = new(1024, 576);

    /// <summary>
    /// One pass over the tags, the guests' bubbles, the amounts and the prices of a busy stage, and the place of a
    /// stall's panel over it, in milliseconds: the median, which a busy machine's pauses leave be, the mean and the
    /// longest; and the share of the pass's turns taken from its memory.
    /// </summary>
    public static (double Median, double Mean, double Longest, double MemoShare) StagePass(int world, int stage)
    {
        using var player = StageShortcuts.StartTradingIn(world, stage, (int)Crowded.X, (int)Crowded.Y, stallLevel: 30);
        player.Wait(60);
        var scene = player.Host.Scene;
        scene.Watched = scene.Root.FindBelow<StallTagLayout>();
        var room = Rect.OfSize(player.Host.Canvas.Size).Inset(new Edges(PanelRoom.Gap, PanelRoom.HeaderBand));
        var panel = Rect.Around(player.Host.Canvas.Size / 2, new Vector2(360, 280));
        var passes = new double[Frames];
        var layout = player.Host.GetOrCreate<SceneLayout>();
        var panels = new PanelRoom(player.Host.Canvas.LeastTextSize);
        var (turns, hits) = (layout.Turns, layout.MemoHits);
        for (var frame = 0; frame < Frames; frame++)
        {
            scene.WatchedTime = TimeSpan.Zero;
            player.Step();
            var start = Stopwatch.GetTimestamp();
            panels.Settle(layout, panel, room, 1);
            passes[frame] = (scene.WatchedTime + Stopwatch.GetElapsedTime(start)).TotalMilliseconds;
        }

        Array.Sort(passes);
        var share = (double)(layout.MemoHits - hits) / Math.Max(1, layout.Turns - turns);
        return (passes[Frames / 2], passes.Average(), passes[^1], share);
    }

    /// <summary>
    /// The guide's placing of its glove and words each frame, over the guided start of a new save at the crowded
    /// laptop's size, in milliseconds: the mean, the longest and the one that only a hundredth of the frames pass.
    /// </summary>
    public static (double Mean, double Longest, double P99) GuidePerFrame()
    {
        using var player = Player.Start(new PlayerSetup { Aspect = Crowded.X / Crowded.Y, ClosesAnnouncement = false });
        player.Host.Canvas.Fit(Crowded);
        var scene = player.Host.Scene;
        scene.Watched = player.Tutorial.Guide;
        // The thread's own time, so that a frame the machine put the game aside in does not read as the guide's.
        scene.WatchClock = ThreadClock.OfThread;
        var (total, longest, frames, seen) = (0.0, 0.0, 0, 0);
        var times = new List<double>();
        player.Stepped += Time;
        var bot = new Bot(player);
        while (Place.Current.IsBefore(new Place(1, 4)))
        {
            bot.FinishStage();
        }

        player.Stepped -= Time;
        times.Sort();
        var p99 = times.Count == 0 ? 0 : times[Math.Min(times.Count - 1, times.Count * 99 / 100)];
        return (total / Math.Max(1, frames), longest, p99);

        void Time()
        {
            var took = scene.WatchedTime.TotalMilliseconds;
            scene.WatchedTime = TimeSpan.Zero;
            // The first frames of a new game make the code ready to run.
            if (++seen > WarmUpFrames)
            {
                (total, longest, frames) = (total + took, Math.Max(longest, took), frames + 1);
                times.Add(took);
            }
        }
    }
}
