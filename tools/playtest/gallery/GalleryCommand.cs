namespace Runtime.Playtest;

public sealed class GalleryCommand : ICommand
{
    // A window drafts the scenery until the camera has rested, then draws it finely a band a frame.
    private const int WindowFramesToRest = 16;

    public string Name => "gallery";

    public string Usage =>
        """
            gallery DIR [--only GLOB] [--locale L] [--size WxH,...] [--quality low|medium|high] [--smallest SIZE]
                    [--as-window]
              Writes a picture of every window, sheet and stage, and fails on text that overflows, on a button
              that leaves the screen and on a stall's tag under a button. With several sizes, each name begins with
              its size.
              --as-window draws each as the game's own window shows it once it has rested: the bars beside a game
              too wide for the window, and the world sized for this machine's graphics, as a player sees it.
              --smallest also lists the texts drawn smaller than SIZE, on the canvas 1080 wide, and ends with the
              smallest text of all, to hold one language against another.
            gallery --check [--only GLOB] [--locale L] [--size WxH,...] [--smallest SIZE]
              Builds the same windows, sheets and stages, several at once, and runs the same checks without drawing.
              Sizes of one shape are laid out alike, so only the first of them is checked.
            gallery DIR --sprites GLOB [--columns N]
            gallery DIR --models GLOB [--columns N] [--yaw DEGREES] [--pitch DEGREES]
            gallery DIR --worn GLOB [--columns N]
              Writes contact sheets of the sprites, or the templates and meshes, whose addresses match; --worn
              puts each piece of equipment on the main character, beside the staff's costumes, from ahead and aside.
              A glob takes * and ?, and several patterns with commas between them.
            """;

    public bool Run(Arguments arguments)
    {
        var checksOnly = arguments.Flag("--check");
        var sheet = ContactSheet.From(arguments);
        var only = new Glob(arguments.Option("--only") ?? "*");
        var setup = new PlayerSetup { Culture = arguments.Option("--locale") ?? "en" };
        var sizes = ParseSizes(arguments.Option("--size"));
        var quality = ParseQuality(arguments.Option("--quality"));
        var smallest = arguments.Option("--smallest", 0f);
        var asWindow = arguments.Flag("--as-window");
        var album = checksOnly ? null : new Album(arguments.Word("DIR"));
        arguments.Finish();
        if (checksOnly && (sheet is not null || quality is not null || asWindow))
        {
            throw new StartupException(
                "--check draws nothing: it takes no --sprites, --models, --quality or --as-window."
            );
        }

        if (album is null)
        {
            // Only a window's shape reaches the layout, so one size of each shape stands for the others.
            var shapes = sizes.DistinctBy(size => (float)size.Width / size.Height).ToList();
            return Report(ShotCheck.All(Takes(only, shapes, setup), smallest), smallest);
        }

        using var window = ToolWindow.Open();
        using var renderer = new GameRenderer(isInteractive: asWindow);
        if (sheet is not null)
        {
            sheet.Save(renderer, album);
            return true;
        }

        var isNamedBySize = sizes.Count > 1;
        var findings = Takes(only, sizes, setup)
            .Select(take =>
                ShotCheck.Run(
                    take,
                    smallest,
                    (player, size) =>
                    {
                        Display.Current.Quality = quality ?? Display.Current.Quality;
                        using var picture = asWindow
                            ? renderer.CaptureWindow(player.Host, size, WindowFramesToRest)
                            : renderer.Capture(player.Host, size);
                        album.Save(isNamedBySize ? $"{size}/{take.Shot.Name}" : take.Shot.Name, picture);
                    }
                )
            );
        return Report(findings, smallest);
    }

    private static List<ShotCheck.Take> Takes(Glob only, IReadOnlyList<WindowSize> sizes, PlayerSetup setup)
    {
        var shots = Discovery.All<IGallery>().SelectMany(gallery => gallery.Shots).ToList();
        if (!shots.Exists(shot => only.Matches(shot.Name)))
        {
            throw new StartupException(
                $"Nothing matches {only}. There are: {string.Join(' ', shots.Select(shot => shot.Name))}"
            );
        }

        return
        [
            .. from size in sizes
            from shot in shots
            where only.Matches(shot.Name)
            select new ShotCheck.Take(shot, size, setup),
        ];
    }

    /// <summary>Prints what was found as it comes, and whether nothing failed.</summary>
    private static bool Report(IEnumerable<ShotCheck.Findings> all, float smallest)
    {
        var (count, failures) = (0, 0);
        ShotCheck.SmallText? least = null;
        foreach (var findings in all)
        {
            count++;
            findings.Notes.ForEach(Console.WriteLine);
            findings.Problems.ForEach(Console.Error.WriteLine);
            failures += findings.Problems.Count > 0 ? 1 : 0;
            if (findings.Smallest is { } text && (least is null || text.Size < least.Size))
            {
                least = text;
            }
        }

        if (smallest > 0 && least is not null)
        {
            Console.WriteLine($"smallest: \"{least.Text}\" at {least.Size:0} in {least.Shot}");
        }

        Console.WriteLine($"{count} shots, {failures} with problems");
        return failures == 0;
    }

    private static List<WindowSize> ParseSizes(string? text) =>
        text is null ? [WindowSize.Standard] : [.. text.Split(',').Select(WindowSize.Parse)];

    private static RenderQuality? ParseQuality(string? text) =>
        text is null ? null
        : Enum.TryParse<RenderQuality>(text, ignoreCase: true, out var quality) ? quality
        : throw new StartupException($"\"{text}\" is not a quality level.");
}
