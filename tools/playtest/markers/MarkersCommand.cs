namespace Runtime.Playtest;

/// <summary>
/// Plays every stage for a while at each size and counts the frames in which the markers over the stage get in each
/// other's way: a guest's bubble over a stall's tag, a bubble risen off its guest, and an amount rising from a payment
/// over a bubble.
/// </summary>
public sealed class MarkersCommand : ICommand
{
    // As the gallery's stages: busy, every stall at a level that shows its whole tag.
    private const int StallLevel = 50;
    private const float WarmSeconds = 14;

    // Each game holds its own scene and tables; more at once than this only fills the memory of a shared machine.
    private const int MostAtOnce = 8;

    public string Name => "markers";

    public string Usage =>
        """
            markers [--only GLOB] [--size WxH,...] [--frames N] [--locale L] [--zoomed-out]
              Plays every stage, busy, for N frames (400) at each size, and counts the frames with a guest's bubble
              over a stall's tag, with a bubble risen off its guest (and risen so far that it stands nearer another
              guest's head than its own), and with an amount rising from a payment over a bubble. --zoomed-out
              plays each at the farthest view. Fails on a bubble over a tag or an amount over a bubble.
            """;

    public bool Run(Arguments arguments)
    {
        var only = new Glob(arguments.Option("--only") ?? "*");
        var sizes = (arguments.Option("--size") ?? "1920x1080").Split(',').Select(WindowSize.Parse).ToList();
        var frames = arguments.Option("--frames", 400);
        var culture = arguments.Option("--locale") ?? "en";
        var zoomedOut = arguments.Flag("--zoomed-out");
        arguments.Finish();

        var stages = StagePack.Files(ContentFolder.BesideExecutable).Where(file => only.Matches(file.Address)).ToList();
        if (stages.Count == 0)
        {
            throw new StartupException($"No stage matches {only}.");
        }

        var isClear = true;
        foreach (var size in sizes)
        {
            var counts = stages
                .AsParallel()
                .AsOrdered()
                .WithDegreeOfParallelism(Math.Clamp(Environment.ProcessorCount / 2, 1, MostAtOnce))
                .Select(stage => Play(stage, size, culture, frames, zoomedOut))
                .ToList();
            foreach (var (stage, count) in stages.Zip(counts).Where(pair => pair.Second.Any))
            {
                Console.WriteLine($"{size} {stage.Address}: {count}");
            }

            var total = counts.Aggregate(new MarkerCounts(), (sum, count) => sum + count);
            Console.WriteLine($"{size} of {stages.Count * frames} frames: {total}");
            isClear &= total.OverTag == 0 && total.AmountOverBubble == 0;
        }

        return isClear;
    }

    private static MarkerCounts Play(StageFile stage, WindowSize size, string culture, int frames, bool zoomedOut)
    {
        var setup = new PlayerSetup { Culture = culture, Aspect = (float)size.Width / size.Height };
        using var player = StageShortcuts.StartTrading(stage.WorldId, stage.StageId, StallLevel, setup: setup);
        GameRenderer.Fit(player.Host, new Viewport(size.Width, size.Height));
        player.FrameSeconds = 0.05f;
        if (zoomedOut)
        {
            player.Wheel(-40);
        }

        player.Wait(WarmSeconds);
        var counts = new MarkerCounts();
        for (var frame = 0; frame < frames; frame++)
        {
            player.Step();
            counts += MarkerCounts.Of(player);
        }

        return counts;
    }
}
