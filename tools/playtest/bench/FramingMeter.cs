namespace Runtime.Playtest;

/// <summary>
/// Times the camera's framing of every stage, late and busy, in the windows where it searches most: the wide one
/// whose market slides clear of the side columns, and the shapes most windows open at. Each sample is the camera's
/// time in a frame that frames the stage anew, at each step of a live resize: the window a few pixels narrower or back
/// at its size.
/// </summary>
public static class FramingMeter
{
    private const int Resizes = 4;
    private static readonly string[] Sizes = ["2560x1080", "1920x1080", "1092x614"];

    /// <summary>The median and the longest framing in a frame, in milliseconds, at each size.</summary>
    public static IEnumerable<(WindowSize Size, double Median, double Longest)> PerFrame()
    {
        var stages = StagePack.Files(ContentFolder.BesideExecutable).ToList();
        foreach (var size in Sizes.Select(WindowSize.Parse))
        {
            var times = new List<double>();
            foreach (var stage in stages)
            {
                using var player = MarketSpan.Open(stage.WorldId, stage.StageId, size);
                var scene = player.Host.Scene;
                using (player.Host.Enter())
                {
                    (scene.Watched, scene.WatchClock) = (InputManager.Instance, ThreadClock.OfThread);
                }

                var narrower = size with { Width = size.Width - 4 };
                for (var resize = 0; resize < 2 * Resizes; resize++)
                {
                    // The resize frames the stage in the frame of the canvas's own change; the same framing is timed
                    // apart in the next, told the home screen's boxes anew, as it is whenever they move in play.
                    player.FitWindow(resize % 2 == 0 ? narrower : size);
                    player.Step();
                    using (player.Host.Enter())
                    {
                        var input = InputManager.Instance;
                        var (covers, columns) = (input.Covers.ToArray().ToList(), input.Columns.ToArray().ToList());
                        input.KeepMarksClearOf([], []);
                        input.KeepMarksClearOf(covers, columns);
                    }

                    scene.WatchedTime = TimeSpan.Zero;
                    player.Step();
                    times.Add(scene.WatchedTime.TotalMilliseconds);
                }
            }

            times.Sort();
            yield return (size, times[times.Count / 2], times[^1]);
        }
    }
}
