/*
 * Puts each gallery shot that the globs let through past a series of window sizes, and turns what
 * ResizeCheck finds into console lines and a pass or a fail. Run reads the options, builds one
 * route of sizes that the takes share, makes a take per shot and walks the takes beside their
 * results. ResizePending then sorts the results: a listed shot whose problems are all excused is
 * only counted, while any other problem fails the run.
 */
namespace Runtime.Playtest;

public sealed class ResizeCommand : ICommand
{
    // Every shape that the gallery's checks lay out in, portrait and landscape, the laptop's first window among them.
    private const string GallerySizes =
        "1920x1080,2560x1080,1366x768,1536x864,1280x800,1280x720,1092x614,1024x600,800x600,540x960";

    public string Name => "resize";

    public string Usage =>
        $"""
            resize [--only GLOB] [--except GLOB] [--locale L] [--size WxH,...] [--pending] [--list]
              Opens every window, sheet and stage of the gallery in portrait, resizes the canvas to each size in
              turn, and back to portrait from a wide one, and fails where what is shown differs by more than a pixel
              from the same opened afresh at that size, or where a scroll reaches further or leaves more of its
              view bare. It opens each again, scrolls every view to its middle and
              types in every field, resizes it the same way, and fails where an open window was built anew, a scroll
              lost its place, a typed text was lost, a tab or a toggle changed or an animation stopped with its
              widget or was started over. The shots still pending are listed and pass while only their guide differs; one of them that follows fails, to leave the list.
              --except leaves out the shots it matches. --pending lists what they show, --list names every shot that follows. Sizes default to the gallery's:
              {GallerySizes}; of those that give the canvas one size, only the smallest is tried.
            """;

    public bool Run(Arguments arguments)
    {
        var only = new Glob(arguments.Option("--only") ?? "*");
        var except = arguments.Option("--except") is { } left ? new Glob(left) : null;
        var setup = new PlayerSetup { Culture = arguments.Option("--locale") ?? "en" };
        var showsPending = arguments.Flag("--pending");
        var listsShots = arguments.Flag("--list");
        var sizes = GalleryCommand.Standing(
            (arguments.Option("--size") ?? GallerySizes).Split(',').Select(WindowSize.Parse)
        );
        arguments.Finish();
        // Takes open at the first portrait size, or at the standard one when none is given; a
        // square counts as wide. With --size 800x600 the route is 800x600, then the standard size.
        var portrait = sizes.Where(size => size.Width < size.Height).DefaultIfEmpty(WindowSize.Standard).First();
        var wide = sizes.Where(size => size.Width >= size.Height).ToList();

        // From portrait through every wide size, and back from the widest to portrait.
        var route = new List<WindowSize>(wide) { portrait };
        // Made into a list because the takes are walked twice, by ResizeCheck.All and by the Zip
        // beside it. Without --except the match is null, which is not true, so the shot stays.
        var takes = (
            from gallery in Discovery.All<IGallery>()
            from shot in gallery.Shots
            where only.Matches(shot.Name) && except?.Matches(shot.Name) != true
            select new ResizeCheck.Take(shot, portrait, route, setup)
        ).ToList();
        // With no takes the loop would count no failure and the command would pass, so a glob that
        // matches nothing is an error.
        if (takes.Count == 0)
        {
            throw new StartupException($"Nothing matches {only}.");
        }

        var (failures, pending) = (0, 0);
        // The results come lazily but in the takes' order, which is what lets Zip pair them by
        // place.
        foreach (var (take, problems) in takes.Zip(ResizeCheck.All(takes)))
        {
            var isPending = ResizePending.Shots.Contains(take.Shot.Name);
            // A guide that stays where it was placed is still to be mended; anything else a pending shot shows fails.
            if (isPending && problems.Count > 0 && problems.TrueForAll(ResizePending.Excuses))
            {
                pending++;
                Console.WriteLine($"{take.Shot.Name}: still laid out as it was opened ({problems.Count} sizes)");
                if (showsPending)
                {
                    problems.ForEach(Console.WriteLine);
                }

                continue;
            }

            // A pending shot gets here with no problem, or with one that is not excused. The added
            // line makes it count as failed even when the check found nothing.
            if (isPending)
            {
                problems.Add($"{take.Shot.Name} follows a resize now: take it off {nameof(ResizePending)}");
            }

            problems.ForEach(Console.Error.WriteLine);
            // Counts shots, not lines: one with three problems adds one.
            failures += problems.Count > 0 ? 1 : 0;
            if (listsShots && problems.Count == 0)
            {
                Console.WriteLine($"{take.Shot.Name}: follows");
            }
        }

        Console.WriteLine(
            $"{takes.Count} shots resized through {route.Count} sizes: {failures} failed, {pending} still pending"
        );
        return failures == 0;
    }
}
