using SkiaSharp;

namespace Runtime.Playtest;

/// <summary>
/// Plays every stage for a while at each size and counts the frames in which the markers over the stage get in each
/// other's way: a guest's bubble over a stall's tag, a bubble risen off its guest, an amount rising from a payment over
/// a bubble, a worker's ring over a tag, two tags over each other, and a tag that reads as another stall's or leaps.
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
            markers [--only GLOB] [--size WxH,...] [--frames N] [--locale L] [--zoomed-out] [--save DIR]
              Plays every stage, busy, for N frames (400) at each size, and counts the frames with a guest's bubble
              over a stall's tag or over another guest's bubble, with a bubble risen off its guest (and risen so far
              that it stands nearer another guest's head than its own), with an amount rising from a payment over or
              behind a bubble, over a tag or a worker's ring, or over another amount (one rising too, a tip or a
              price), with a tip or a price under a worker's ring, with a worker's ring over a stall's tag, with two tags over each other, with a tag moved so far that it stands nearer another stall's
              place than its own, and with a tag that leapt from where it stood the frame before while its stall
              stood still; it tells how many bubbles waited to spring up, for a tag on its way or for room beside
              their neighbours'. Each stage's line starts with the view that it is framed from.
              --zoomed-out plays each at the farthest view. --save plays the stages one at a time and draws, for
              each stage and each way, the first frame that shows it, with the two boxes that met outlined. Fails on
              a bubble over a tag, an amount over a bubble, a tag, a ring or another amount, a tip, a price or a tag
              under a ring, two tags over each other and a tag nearer another stall; on a bubble over another's or a tag that
              leapt in more than one frame in 50, on more than a quarter of the bubbles waiting, and on a dozing
              worker's snore drawn over a bubble or an amount.
            """;

    public bool Run(Arguments arguments)
    {
        var only = new Glob(arguments.Option("--only") ?? "*");
        var sizes = (arguments.Option("--size") ?? "1920x1080").Split(',').Select(WindowSize.Parse).ToList();
        var frames = arguments.Option("--frames", 400);
        var culture = arguments.Option("--locale") ?? "en";
        var zoomedOut = arguments.Flag("--zoomed-out");
        var album = arguments.Option("--save") is { } folder ? new Album(folder) : null;
        arguments.Finish();

        var stages = StagePack.Files(ContentFolder.BesideExecutable).Where(file => only.Matches(file.Address)).ToList();
        if (stages.Count == 0)
        {
            throw new StartupException($"No stage matches {only}.");
        }

        using var window = album is null ? null : ToolWindow.Open();
        using var renderer = album is null ? null : new GameRenderer(isInteractive: false);
        var isClear = true;
        foreach (var size in sizes)
        {
            // Pictures are drawn on the thread that holds the window.
            var counts = renderer is not null
                ? [.. stages.Select(stage => Play(stage, size, culture, frames, zoomedOut, (renderer, album!)))]
                : stages
                    .AsParallel()
                    .AsOrdered()
                    .WithDegreeOfParallelism(Math.Clamp(Environment.ProcessorCount / 2, 1, MostAtOnce))
                    .Select(stage => Play(stage, size, culture, frames, zoomedOut, drawing: null))
                    .ToList();
            foreach (var (stage, (count, view)) in stages.Zip(counts))
            {
                Console.WriteLine($"{size} {stage.Address}: {view}{(count.Any ? $"; {count}" : "")}");
            }

            var total = counts.Aggregate(new MarkerCounts(), (sum, count) => sum + count.Counts);
            Console.WriteLine($"{size} of {stages.Count * frames} frames: {total}");
            isClear &= total.IsClearIn(stages.Count * frames);
        }

        return isClear;
    }

    private static (MarkerCounts Counts, string View) Play(
        StageFile stage,
        WindowSize size,
        string culture,
        int frames,
        bool zoomedOut,
        (GameRenderer Renderer, Album Album)? drawing
    )
    {
        var setup = new PlayerSetup { Culture = culture }.InWindow(size);
        using var player = StageShortcuts.StartTrading(stage.WorldId, stage.StageId, StallLevel, setup: setup);
        player.FitWindow(size);
        player.FrameSeconds = 0.05f;
        if (zoomedOut)
        {
            player.Wheel(-40);
        }

        player.Wait(WarmSeconds);
        var counts = new MarkerCounts();
        var (seen, drawn) = (drawing is null ? null : new List<Sighting>(), new HashSet<string>());
        var stood = new Dictionary<Stall, (Vector2 At, Vector2 Home)>();
        for (var frame = 0; frame < frames; frame++)
        {
            player.Step();
            seen?.Clear();
            counts += MarkerCounts.Of(player, stood, seen);
            foreach (var sighting in seen ?? [])
            {
                if (drawn.Add(sighting.Kind))
                {
                    var (renderer, album) = drawing!.Value;
                    using var picture = renderer.CaptureGame(player.Host, size);
                    using var marked = Outlined(picture, player.Host.Canvas.PixelsPerUnit, sighting);
                    album.Save($"{size}-{stage.Address}-{sighting.Kind}-{frame}", marked);
                }
            }
        }

        return (counts, Seen(InputManager.Instance));
    }

    // The view that the stage is framed from at this size, from which the queues' heads stand as they do on the canvas,
    // and how far it is turned round for their bubbles.
    private static string Seen(InputManager camera) =>
        $"seen from yaw {camera.OriginView.Yaw:0.#}°, pitch {camera.OriginView.Pitch:0.#}°"
        + (camera.Turn == 0 ? "" : $", turned {camera.Turn:+0;-0}° for its guests' bubbles");

    // The first box in red, the second in blue, a line from the middle of one to the other's, and the third in green.
    private static SKImage Outlined(SKImage picture, float pixelsPerUnit, Sighting sighting)
    {
        using var surface = SKSurface.Create(new SKImageInfo(picture.Width, picture.Height));
        var canvas = surface.Canvas;
        canvas.DrawImage(picture, 0, 0, SKSamplingOptions.Default);
        canvas.Scale(pixelsPerUnit);
        using var paint = new SKPaint
        {
            IsStroke = true,
            StrokeWidth = 4,
            IsAntialias = true,
        };
        foreach (
            var (box, color) in (ReadOnlySpan<(Rect, SKColor)>)
                [(sighting.First, SKColors.Red), (sighting.Second, SKColors.Blue)]
        )
        {
            paint.Color = color;
            canvas.DrawRect(SKRect.Create(box.Min.X, box.Min.Y, box.Width, box.Height), paint);
        }

        canvas.DrawLine(
            sighting.First.Center.X,
            sighting.First.Center.Y,
            sighting.Second.Center.X,
            sighting.Second.Center.Y,
            paint
        );
        if (sighting.Third is { } third)
        {
            paint.Color = SKColors.Lime;
            canvas.DrawRect(SKRect.Create(third.Min.X, third.Min.Y, third.Width, third.Height), paint);
        }

        return surface.Snapshot();
    }
}
