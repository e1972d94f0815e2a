/*
 * Plays the galleries' shots at the sizes asked for and either saves and measures their pictures
 * or only checks their layout. Run reads the arguments and takes one of three ways: the check, a
 * contact sheet, or the pictures. Takes pairs shots with sizes, ShotCheck turns each pair into
 * findings, and Report prints them and decides whether the run passed. The findings of a drawing
 * run are a lazy sequence, so the pictures are drawn while Report walks through it, and what they
 * leave behind can be read only afterwards.
 */
using System.Globalization;

namespace Runtime.Playtest;

public sealed class GalleryCommand : ICommand
{
    // A window drafts the scenery until the camera has rested, then draws it finely a band a frame.
    private const int WindowFramesToRest = 16;

    public string Name => "gallery";

    public string Usage =>
        """
            gallery DIR [--only GLOB] [--players] [--locale L] [--size WxH,...] [--quality low|medium|high]
                [--smallest SIZE] [--flat PERCENT] [--flat-whole PERCENT] [--as-window [--world-pixels SHARE]]
              Writes a picture of every window, sheet and stage, and fails on text that overflows, on text drawn
              over another text, on a button that leaves the screen and on a stall's tag under a button. With
              several sizes, each name begins with
              its size. It measures how flat each picture of a player's screen is (the share of its columns whose
              grey varies by less than 40), over the middle band of rows (15% to 85% of the height) and from top to
              bottom; it names the flattest ten at each size by the band, and with --flat fails on any whose band is
              flatter than PERCENT, with --flat-whole on any flatter over the whole height; DIR/flatness.txt lists
              them all, band then whole. Under the guide's dark
              sheet the grey asked for narrows by the light the sheet takes, so the scene is judged as if bare. --players leaves out the pictures of the kit, the renderer and the
              developers' overlay, which no player sees as such.
              --as-window draws each as the game's own window shows it once it has rested: the bars beside a game
              too wide for the window, and the world sized for this machine's graphics, as a player sees it.
              It learns the world's pixels from how long frames take, as the window does, and ends with the share
              of the standard window's pixels it came to at each size. A busy machine draws slower frames and comes
              to fewer; --world-pixels holds the share instead (the most that is of use for any larger), so that the
              pictures come out alike however busy the machine is: pass what a run on a quiet machine ended with.
              --smallest fails on text drawn smaller than SIZE pixels of the window (tags in the world, and text
              that shrank to fit, included), and ends with the smallest text at each size and of all.
            gallery --check [--only GLOB] [--locale L] [--size WxH,...] [--smallest SIZE]
              Builds the same windows, sheets and stages, several at once, and runs the same checks without drawing.
              Sizes that give the canvas one size are laid out alike, so only the smallest of them is checked.
            gallery DIR --sprites GLOB [--columns N]
            gallery DIR --models GLOB [--columns N] [--yaw DEGREES] [--pitch DEGREES]
            gallery DIR --worn GLOB [--columns N]
              Writes contact sheets of the sprites, or the templates and meshes, whose addresses match; --worn
              puts each piece of equipment on the main character, beside the staff's costumes, from ahead and aside.
              A glob takes * and ?, and several patterns with commas between them.
            """;

    /// <summary>
    /// Returns true when no shot had a problem; a contact sheet has nothing to fail on and returns
    /// true once saved. Arguments that do not fit together throw a StartupException before any
    /// window is opened.
    /// </summary>
    public bool Run(Arguments arguments)
    {
        var checksOnly = arguments.Flag("--check");
        var sheet = ContactSheet.From(arguments);
        var only = new Glob(arguments.Option("--only") ?? "*");
        var playersOnly = arguments.Flag("--players");
        var setup = new PlayerSetup { Culture = arguments.Option("--locale") ?? "en" };
        var sizes = ParseSizes(arguments.Option("--size"));
        var quality = ParseQuality(arguments.Option("--quality"));
        var smallest = arguments.Option("--smallest", 0f);
        // Both limits are percentages, and a picture fails only when it is above its limit. A
        // share cannot pass 100, so the defaults fail nothing.
        var mostFlat = arguments.Option("--flat", 100f);
        var mostFlatWhole = arguments.Option("--flat-whole", 100f);
        var asWindow = arguments.Flag("--as-window");
        var heldWorldPixels = ParseWorldPixels(arguments.Option("--world-pixels"));
        // A null album is what selects the check further down, so DIR is read only when pictures
        // are to be written.
        var album = checksOnly ? null : new Album(arguments.Word("DIR"));
        // The options are all read above this call; a new one belongs there too.
        arguments.Finish();
        if (heldWorldPixels is not null && !asWindow)
        {
            throw new StartupException("--world-pixels holds the window's world pixels: it needs --as-window.");
        }

        // The lower of the two limits tells whether either was set below 100. --world-pixels needs
        // no mention, since the test above ties it to --as-window, which is refused here.
        if (
            checksOnly
            && (sheet is not null || quality is not null || asWindow || Math.Min(mostFlat, mostFlatWhole) < 100)
        )
        {
            throw new StartupException(
                "--check draws nothing: it takes no --sprites, --models, --quality, --as-window, --flat or --flat-whole."
            );
        }

        if (album is null)
        {
            // Only the check thins out the sizes. A drawing run keeps them all, as each size gives
            // pictures of its own.
            var shapes = Standing(sizes);
            return Report(ShotCheck.All(Takes(only, playersOnly, shapes, setup), smallest), smallest, album: null);
        }

        // Both live until Run returns, which has to be after Report, since that is when the
        // drawing happens. They are disposed in reverse order, the renderer before the window.
        using var window = ToolWindow.Open();
        using var renderer = new GameRenderer(isInteractive: asWindow) { HeldWorldPixels = heldWorldPixels };
        if (sheet is not null)
        {
            // A contact sheet is made without any shots, so --only, --size and the limits have no
            // effect on it.
            sheet.Save(renderer, album);
            return true;
        }

        // With one size a picture is saved under the shot's bare name; with several, the size
        // comes first, so that pictures of one shot do not overwrite each other.
        var isNamedBySize = sizes.Count > 1;
        var worldPixels = new Dictionary<WindowSize, float>();
        // Takes runs at once, so a pattern that matches nothing throws here, but Select is lazy:
        // each shot is played and drawn when Report asks for its findings. Going through this
        // sequence a second time would play and draw everything again.
        var findings = Takes(only, playersOnly, sizes, setup)
            .Select(take =>
                ShotCheck.Run(
                    take,
                    smallest,
                    (player, found) =>
                    {
                        // Set for each take, once its player exists, on whatever display is
                        // current then. Without --quality the value is assigned to itself and
                        // stays as it was.
                        Display.Current.Quality = quality ?? Display.Current.Quality;
                        // The picture is disposed when this callback ends, so saving and measuring
                        // must both happen inside it.
                        using var picture = asWindow
                            ? renderer.CaptureWindow(player.Host, take.Size, WindowFramesToRest)
                            : renderer.CaptureGame(player.Host, take.Size);
                        album.Save(isNamedBySize ? $"{take.Size}/{take.Shot.Name}" : take.Shot.Name, picture);
                        // Each take overwrites the share for its size, so the figure printed at
                        // the end is the one reached after the last shot at that size.
                        worldPixels[take.Size] = renderer.WorldPixels;
                        var flat = Flatness.Of(picture, LightThroughGuide(player));
                        found.Flat = flat;
                        // The measured share runs from 0 to 1 and the limit is a percentage, hence
                        // the factor: with --flat 60, a band of 0.62 becomes 62 and fails.
                        // Pictures not meant for players are still saved and measured, but not
                        // held to the limit.
                        if (Flatness.IsForPlayers(take.Shot.Name) && flat.Band * 100 > mostFlat)
                        {
                            found.Problems.Add(
                                $"{take.Name}: {flat.Band:P0} of the picture's middle band is flat colour"
                            );
                        }

                        // Tested apart from the band, so one picture can get both problems; Report
                        // still counts it as one failed shot.
                        if (Flatness.IsForPlayers(take.Shot.Name) && flat.Whole * 100 > mostFlatWhole)
                        {
                            found.Problems.Add($"{take.Name}: {flat.Whole:P0} of the picture is flat colour");
                        }
                    }
                )
            );
        // This call draws the pictures and thereby fills worldPixels, so the loop below has to
        // come after it.
        var passed = Report(findings, smallest, album);
        foreach (var (size, share) in asWindow ? worldPixels : [])
        {
            var how = heldWorldPixels is null ? "learnt from the frames" : "held";
            Console.WriteLine($"world pixels at {size}: {share:0.###} times the standard window's, {how}");
        }

        return passed;
    }

    /// <summary>
    /// The share of the light that the guide's dark sheet lets through to the screen, when it is shown. It darkens
    /// everything but what it points at, on purpose; measured as it stands, every guided screen would be flat colour
    /// however full the scene under the sheet, so the scene is judged as it would be without it.
    /// </summary>
    private static float LightThroughGuide(Player player) =>
        player.Host.Find<TutorialManager>()?.Overlay.Target is null ? 1 : 1 - TutorialOverlay.Darkness;

    /// <summary>
    /// The sizes that a check without pictures needs. Only the canvas's size reaches the layout, and the pixels only
    /// through it: of the sizes that give the canvas one size, the smallest stands for the others, whose text is drawn
    /// larger in proportion, so that what it passes they pass too.
    /// </summary>
    public static List<WindowSize> Standing(IEnumerable<WindowSize> sizes) =>
        [
            .. sizes
                .GroupBy(size => ScreenSizing.Instance.Fitting(new Vector2(size.Width, size.Height)))
                .Select(group => group.MinBy(size => size.Width)),
        ];

    /// <summary>
    /// Lists the pairs size by size: two sizes and thirty matching shots give sixty takes, the
    /// first thirty at the first size. Listing them plays nothing.
    /// </summary>
    private static List<ShotCheck.Take> Takes(
        Glob only,
        bool playersOnly,
        IReadOnlyList<WindowSize> sizes,
        PlayerSetup setup
    )
    {
        // --players is applied before the pattern is tried. A pattern that fits only pictures of
        // the kit therefore counts as matching nothing when both are given, and the message names
        // only the shots that were left.
        var shots = Discovery
            .All<IGallery>()
            .SelectMany(gallery => gallery.Shots)
            .Where(shot => !playersOnly || Flatness.IsForPlayers(shot.Name))
            .ToList();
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
    private static bool Report(IEnumerable<ShotCheck.Findings> all, float smallest, Album? album)
    {
        // Counts shots, not problems: a shot with three problems adds one to the failures.
        var (count, failures) = (0, 0);
        var least = new Dictionary<WindowSize, ShotCheck.SmallText>();
        var flats = new List<(ShotCheck.Take Take, Flatness.Figure Flat)>();
        foreach (var findings in all)
        {
            count++;
            // Findings that carry no measured figure are passed over. With none measured the list
            // stays empty, and ReportFlatness prints nothing.
            if (findings is { Take: { } take, Flat: { } flat } && Flatness.IsForPlayers(take.Shot.Name))
            {
                flats.Add((take, flat));
            }

            // Problems go to the error stream as soon as their shot is done, apart from the
            // summary on standard output.
            findings.Problems.ForEach(Console.Error.WriteLine);
            failures += findings.Problems.Count > 0 ? 1 : 0;
            // Keeps the smallest text for each window size. Sizes of 9, 7.5 and 8 pixels in turn
            // leave 7.5, and of two equal ones the first stays, as only a smaller one replaces it.
            if (findings.Smallest is { } text && (!least.TryGetValue(text.Window, out var so) || text.Size < so.Size))
            {
                least[text.Window] = text;
            }
        }

        ReportFlatness(flats);
        // Runs after the loop, when the list is complete, and keeps the order in which the shots
        // were taken, not the order of flatness. A check has no album and writes no file.
        album?.Write(
            "flatness.txt",
            string.Concat(
                flats.Select(entry =>
                    $"{entry.Take.Size} {entry.Take.Shot.Name} {entry.Flat.Band * 100:0.#}% {entry.Flat.Whole * 100:0.#}%\n"
                )
            )
        );
        Console.WriteLine($"{count} shots, {failures} with problems");
        // Printed only when --smallest was given above zero and some text was found. The second
        // test also ensures that MinBy below has an entry to return.
        if (smallest > 0 && least.Count > 0)
        {
            foreach (var (window, text) in least)
            {
                Console.WriteLine($"smallest at {window}: {text.Size:0.#} px, \"{text.Text}\" in {text.Shot}");
            }

            var smallestOfAll = least.Values.MinBy(text => text.Size)!;
            Console.WriteLine($"smallest text: {smallestOfAll.Size:0.#} px");
        }

        return failures == 0;
    }

    /// <summary>
    /// The flattest pictures of players' screens at each size by their middle band, and the mean of them all over the
    /// band and over the whole height.
    /// </summary>
    private static void ReportFlatness(List<(ShotCheck.Take Take, Flatness.Figure Flat)> flats)
    {
        // A group holds at least one picture, so the averages never meet an empty list.
        foreach (var size in flats.GroupBy(entry => entry.Take.Size))
        {
            // The order is by the band alone. The means cover all the pictures at the size, while
            // at most ten are named.
            var worst = size.OrderByDescending(entry => entry.Flat.Band).ToList();
            Console.WriteLine(
                $"flattest at {size.Key} of {worst.Count}, mean {worst.Average(entry => entry.Flat.Band):P0} "
                    + $"in the middle band, {worst.Average(entry => entry.Flat.Whole):P0} whole: "
                    + string.Join(", ", worst.Take(10).Select(entry => $"{entry.Take.Shot.Name} {entry.Flat.Band:P0}"))
            );
        }
    }

    /// <summary>
    /// Keeps the order in which the sizes were written, which is also the order in which the takes
    /// run. Without --size there is just the standard window.
    /// </summary>
    private static List<WindowSize> ParseSizes(string? text) =>
        text is null ? [WindowSize.Standard] : [.. text.Split(',').Select(WindowSize.Parse)];

    /// <summary>
    /// Null means that the share is to be learnt from the frames. The number is read with a decimal
    /// point whatever the machine's culture, so "1.5" is taken, while "0.5" and "abc" both throw.
    /// </summary>
    private static float? ParseWorldPixels(string? text) =>
        text is null ? null
        : float.TryParse(text, CultureInfo.InvariantCulture, out var share) && share >= 1 ? share
        : throw new StartupException(
            $"--world-pixels takes a share of the standard window's pixels, 1 or more: \"{text}\"."
        );

    /// <summary>
    /// Null means that the display keeps the quality it has. Case does not matter, so "High" and
    /// "high" are the same level, and a word that names no level throws.
    /// </summary>
    private static RenderQuality? ParseQuality(string? text) =>
        text is null ? null
        : Enum.TryParse<RenderQuality>(text, ignoreCase: true, out var quality) ? quality
        : throw new StartupException($"\"{text}\" is not a quality level.");
}
