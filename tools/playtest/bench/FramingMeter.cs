namespace Runtime.Playtest;

/// <summary>
/// Times the camera's framing of every stage, late and busy, in the windows where it searches most: the wide one
/// whose market slides clear of the side columns, and the shapes most windows open at. Each sample is the camera's
/// time in a frame that frames the stage anew, at each step of a live resize: the window a few pixels narrower or back
/// at its size. A resize's frame is timed by every framing in it, wherever it is asked from.
/// </summary>
public static class FramingMeter
{
    private const int Resizes = 4;
    private static readonly string[] Sizes = ["2560x1080", "1920x1080", "1092x614"];

    /// <summary>
    /// The median and the longest framing in a frame, in milliseconds, at each size: told the same boxes anew, told
    /// that one of them moved, and in the frame of the canvas's own change.
    /// </summary>
    public static IEnumerable<(WindowSize Size, string Asked, double Median, double Longest)> PerFrame()
    {
        var stages = StagePack.Files(ContentFolder.BesideExecutable).ToList();
        foreach (var size in Sizes.Select(WindowSize.Parse))
        {
            var (told, moved, resized) = (new List<double>(), new List<double>(), new List<double>());
            foreach (var stage in stages)
            {
                using var player = MarketSpan.Open(stage.WorldId, stage.StageId, size);
                var scene = player.Host.Scene;
                InputManager camera;
                using (player.Host.Enter())
                {
                    camera = InputManager.Instance;
                    (scene.Watched, scene.WatchClock) = (camera, ThreadClock.OfThread);
                    camera.FramingClock = ThreadClock.OfThread ?? WallClock;
                }

                var narrower = size with { Width = size.Width - 4 };
                for (var resize = 0; resize < 2 * Resizes; resize++)
                {
                    // The resize frames the stage in the frame of the canvas's own change, timed whole: every framing
                    // of that frame, the camera's own and the one the home screen's new boxes ask for. The same
                    // framing is timed apart in the next, told the home screen's boxes anew, as it is whenever they
                    // move in play, and in the one after, told that a box moved by more than a bobbing button does.
                    camera.FramingTime = TimeSpan.Zero;
                    player.FitWindow(resize % 2 == 0 ? narrower : size);
                    player.Step();
                    resized.Add(camera.FramingTime.TotalMilliseconds);
                    told.Add(Tell(player, shift: 0));
                    moved.Add(Tell(player, shift: 32));
                }
            }

            yield return (size, "", Median(told), told.Max());
            yield return (size, "moved_", Median(moved), moved.Max());
            yield return (size, "resize_", Median(resized), resized.Max());
        }
    }

    // The time of the frame after the camera is told the home screen's boxes, the first moved up by a shift.
    private static double Tell(Player player, float shift)
    {
        var scene = player.Host.Scene;
        using (player.Host.Enter())
        {
            var input = InputManager.Instance;
            var (covers, columns) = (input.Covers.ToArray().ToList(), input.Columns.ToArray().ToList());
            if (covers.Count > 0)
            {
                covers[0] = new Rect(covers[0].Min - new Vector2(0, shift), covers[0].Max - new Vector2(0, shift));
            }

            input.KeepMarksClearOf([], []);
            input.KeepMarksClearOf(covers, columns);
        }

        scene.WatchedTime = TimeSpan.Zero;
        player.Step();
        return scene.WatchedTime.TotalMilliseconds;
    }

    private static TimeSpan WallClock() => System.Diagnostics.Stopwatch.GetElapsedTime(0);

    private static double Median(List<double> times)
    {
        times.Sort();
        return times[times.Count / 2];
    }
}
