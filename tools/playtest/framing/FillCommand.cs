/*
 * Measures how well each chosen stage's market fills the picture at each window size, and turns
 * the results into one pass or fail. For each size the stages are measured in parallel through
 * MarketSpan.Measure. The finished spans are then walked in stage order to print two lines a
 * stage, and two summary lines close the size. A single flag gathers the failures across sizes and
 * stages, so a bad stage doesn't stop the rest from being measured and reported.
 */
namespace Runtime.Playtest;

/// <summary>
/// Opens every stage, late and busy, at each size, and measures how much of the band between the home screen's side
/// columns its market spans: every stall, counter, queue and lane, bought or not, seen from where the camera starts.
/// </summary>
public sealed class FillCommand : ICommand
{
    private const int StallLevel = 50;
    /// <summary>
    /// Caps the stages measured side by side, however many processors the machine has.
    /// </summary>
    private const int MostAtOnce = 8;

    public string Name => "fill";

    public string Usage =>
        """
            fill [--only GLOB] [--size WxH,...] [--least SHARE] [--drawn-least SHARE] [--hidden-most SHARE]
              Opens every stage at each size (2560x1080) and prints the share of the band between the side columns
              that its market's points span, the share that the market spans as drawn (its stalls' and counters'
              models with them, with and without its plots for sale), the share that its floors span, what keeps
              the camera from coming nearer (its width, its depth and figures' height, the nearest distance, a
              marker), what of it the interface hides and which stalls' models stand behind a side column or the
              row over the dock (and at the end the least and median of each). Fails on a stage whose market's
              points span less than SHARE of the band (0.7) or whose market as drawn spans less than the drawn
              SHARE (0), or any part of whose market is off the picture or under the header, the side columns or
              the dock, and on a size that keeps bars beside the game. A second line for each stage tells how much
              of each stall's counter, furnishings and machines, and of each worker, as drawn, scenery nearer the
              camera hides (a palm, a lamp, a rock), once the game has faded what stood in the way: a faded prop
              counts as seen through. It fails where any hides more than the hidden SHARE (1).
            """;

    /// <summary>
    /// Returns true only if no size keeps bars, no market is short or partly hidden, and no scenery
    /// hides more than its limit. The limits are fractions, so 0.7 stands for 70 percent.
    /// </summary>
    public bool Run(Arguments arguments)
    {
        var only = new Glob(arguments.Option("--only") ?? "*");
        // The list is built here, so every size is parsed before the first stage is measured.
        var sizes = (arguments.Option("--size") ?? "2560x1080").Split(',').Select(WindowSize.Parse).ToList();
        var least = arguments.Option("--least", 0.7f);
        var drawnLeast = arguments.Option("--drawn-least", 0f);
        var hiddenMost = arguments.Option("--hidden-most", 1f);
        arguments.Finish();

        var stages = StagePack.Files(ContentFolder.BesideExecutable).Where(file => only.Matches(file.Address)).ToList();
        // An empty choice has to stop here: the least, the median and the worst stage further down
        // all need at least one span.
        if (stages.Count == 0)
        {
            throw new StartupException($"No stage matches {only}.");
        }

        // Only ever goes from true to false; a later stage that passes can't undo an earlier
        // failure.
        var isFilled = true;
        foreach (var size in sizes)
        {
            // A monitor's window that keeps bars beside the game is not filled, whatever the market spans.
            if (size.Canvas is var part && (part.Width < size.Width || part.Height < size.Height))
            {
                isFilled = false;
                Console.WriteLine($"{size}: the game fills only {part.Width}x{part.Height} of it, with bars beside");
            }

            // AsOrdered keeps the spans in the order of the stages, which the pairing by position
            // below relies on; without it a span could be printed under another stage's address.
            // Half the processors are used, within 1 and the cap: 1 processor gives 1 worker, 12
            // give 6 and 32 give 8.
            var spans = stages
                .AsParallel()
                .AsOrdered()
                .WithDegreeOfParallelism(Math.Clamp(Environment.ProcessorCount / 2, 1, MostAtOnce))
                .Select(stage => MarketSpan.Measure(stage, size))
                .ToList();
            foreach (var (stage, span) in stages.Zip(spans))
            {
                // A share equal to its limit passes. With the default drawn limit of 0, only the
                // share of the points can make a stage short.
                var isShort = span.Share < least || span.Drawn < drawnLeast;
                isFilled &= !isShort && span.Hidden.Count == 0;
                // Percentages are rounded for print but compared unrounded, so a share of 0.698
                // can read as 70 percent and still be too little against 0.7. Covered floors and
                // stalls behind a button are only reported; they don't fail the stage.
                Console.WriteLine(
                    $"{size} {stage.Address}: {span.Share:P0} of the band{(isShort ? ", too little" : "")}, "
                        + $"as drawn {span.Drawn:P0} ({span.DrawnBought:P0} without plots for sale), "
                        + $"its floors {span.Ground:P0}, held by {HeldBy(span.Held)}; at 16:9 it spans {span.Facing:P0} of the width, "
                        + $"{span.Turned:P0} turned{(StageFraming.LiesAlong((span.Facing, span.Turned)) ? ", so it turns" : "")}"
                        + (
                            span.FloorsCovered == 0
                                ? ""
                                : $"; floors under the side columns at {span.FloorsCovered} of {span.FloorPoints} points"
                        )
                        + (
                            span.StallsBehind is [_, ..] behind
                                ? $"; stalls behind a button: {string.Join(", ", behind)}"
                                : ""
                        )
                        + (span.Hidden.Count == 0 ? "" : $"; hidden: {string.Join(", ", span.Hidden)}")
                );
                var front = Worst(span);
                // At the default limit of 1 even a part hidden whole passes, so this check bites
                // only when a lower limit is given.
                isFilled &= front.Hidden <= hiddenMost;
                Console.WriteLine(
                    $"{size} {stage.Address}: scenery before the market hides at most {front.Hidden:P0} of a part"
                        + (front.Hidden > hiddenMost ? ", too much" : "")
                        + (
                            span.InFront!.Where(part => part.Hidden > 0).ToList() is [_, ..] parts
                                ? $" ({string.Join(", ", parts.Select(part => $"{part.Name} {part.Hidden:P0} of {part.Points} points"))})"
                                : ""
                        )
                );
            }

            // Each least and median is worked out on its own, so the figures in this line may come
            // from different stages.
            Console.WriteLine(
                $"{size}: least {spans.Min(span => span.Share):P0}, median {Median(spans, span => span.Share):P0}; "
                    + $"as drawn least {spans.Min(span => span.Drawn):P0}, median {Median(spans, span => span.Drawn):P0}, "
                    + $"without plots for sale least {spans.Min(span => span.DrawnBought):P0}, "
                    + $"median {Median(spans, span => span.DrawnBought):P0}; "
                    + $"floors least {spans.Min(span => span.Ground):P0}, median {Median(spans, span => span.Ground):P0}; "
                    + $"floors under the side columns on {spans.Count(span => span.FloorsCovered > 0)} stages; "
                    + $"a stall behind a button on {spans.Count(span => span.StallsBehind is [_, ..])}"
            );
            // On a tie the earliest stage in the list is named. Where scenery hides nothing at
            // all, that is the first stage, with 0 percent.
            var (worst, most) = stages
                .Zip(spans)
                .Select(pair => (pair.First, Worst(pair.Second)))
                .MaxBy(pair => pair.Item2.Hidden);
            Console.WriteLine(
                $"{size}: scenery hides a working part on {spans.Count(span => Worst(span).Hidden > 0)} stages, "
                    + $"most on {worst.Address}, {most.Hidden:P0} of its {most.Name}"
            );
        }

        return isFilled;
    }

    /// <summary>
    /// A hold without an arm of its own reads as the stage's own view, so a new one needs an arm
    /// here to be told apart.
    /// </summary>
    private static string HeldBy(FramingHold held) =>
        held switch
        {
            FramingHold.Width => "its width",
            FramingHold.Height => "its depth and its figures' height",
            FramingHold.Nearest => "the nearest a filling camera comes",
            FramingHold.Farthest => "the farthest the camera stands",
            FramingHold.Marks => "a marker kept clear of the interface",
            _ => "the stage's own view",
        };

    // The working part of a market that scenery hides the most of.
    private static SceneryInFront.Part Worst(MarketSpan span) =>
        span.InFront?.MaxBy(part => part.Hidden) ?? new SceneryInFront.Part("nothing", 0, 0);

    /// <summary>
    /// Takes the upper of the two middle values when the count is even, rather than their mean:
    /// 0.6, 0.7, 0.8 and 0.9 give index 2, which is 0.8. The list must not be empty.
    /// </summary>
    private static float Median(List<MarketSpan> spans, Func<MarketSpan, float> share) =>
        spans.Select(share).Order().ElementAt(spans.Count / 2);
}
