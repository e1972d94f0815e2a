namespace Runtime.Playtest;

public sealed class GalleryCommand : ICommand
{
    private (float Size, string Text, string Shot)? _smallestSeen;

    public string Name => "gallery";

    public string Usage =>
        """
            gallery DIR [--only GLOB] [--locale L] [--size WxH] [--quality low|medium|high] [--smallest SIZE]
              Writes a picture of every window, sheet and stage, and fails on text that overflows and on a button
              that leaves the screen.
              --smallest also lists the texts drawn smaller than SIZE, on the canvas 1080 wide, and ends with the
              smallest text of all, to hold one language against another.
            gallery DIR --sprites GLOB [--columns N]
            gallery DIR --models GLOB [--columns N] [--yaw DEGREES] [--pitch DEGREES]
              Writes contact sheets of the sprites, or the templates and meshes, whose addresses match.
              A glob takes * and ?, and several patterns with commas between them.
            """;

    public bool Run(Arguments arguments)
    {
        var album = new Album(arguments.Word("DIR"));
        var sheet = ContactSheet.From(arguments);
        var only = new Glob(arguments.Option("--only") ?? "*");
        var setup = new PlayerSetup { Culture = arguments.Option("--locale") ?? "en" };
        var size = arguments.Option("--size") is { } text ? WindowSize.Parse(text) : WindowSize.Standard;
        var quality = ParseQuality(arguments.Option("--quality"));
        var smallest = arguments.Option("--smallest", 0f);
        arguments.Finish();

        using var window = ToolWindow.Open();
        using var renderer = new GameRenderer(isInteractive: false);
        if (sheet is not null)
        {
            sheet.Save(renderer, album);
            return true;
        }

        var shots = Discovery.All<IGallery>().SelectMany(gallery => gallery.Shots).ToList();
        if (!shots.Exists(shot => only.Matches(shot.Name)))
        {
            throw new StartupException(
                $"Nothing matches {only}. There are: {string.Join(' ', shots.Select(shot => shot.Name))}"
            );
        }

        var isClean = shots.Where(shot => only.Matches(shot.Name)).Count(shot => !TryTake(shot)) == 0;
        if (smallest > 0 && _smallestSeen is var (least, label, name))
        {
            Console.WriteLine($"smallest: \"{label}\" at {least:0} in {name}");
        }

        return isClean;

        bool TryTake(Shot shot)
        {
            try
            {
                using var player = shot.Start(setup with { Aspect = (float)size.Width / size.Height });
                GameRenderer.Fit(player.Host, new Viewport(size.Width, size.Height));
                shot.Show(player);
                player.Wait(shot.Delay);
                Display.Current.Quality = quality ?? Display.Current.Quality;
                using var picture = renderer.Capture(player.Host, size);
                album.Save(shot.Name, picture);
                ListSmallText(shot, player, smallest);
                return TextFits(shot, player) & StaysOnScreen(shot, player);
            }
            catch (Exception failure)
            {
                Console.Error.WriteLine($"{shot.Name}: {(failure is PlaytestException ? failure.Message : failure)}");
                return false;
            }
        }
    }

    private static RenderQuality? ParseQuality(string? text) =>
        text is null ? null
        : Enum.TryParse<RenderQuality>(text, ignoreCase: true, out var quality) ? quality
        : throw new StartupException($"\"{text}\" is not a quality level.");

    private void ListSmallText(Shot shot, Player player, float smallest)
    {
        var labels = player.Host.Scene.Root.FindAllBelow<Label>();
        foreach (var label in labels.Where(label => label.IsActiveInScene && label.Text.Length > 0))
        {
            if (_smallestSeen is not var (least, _, _) || label.DrawnSize < least)
            {
                _smallestSeen = (label.DrawnSize, label.Text, shot.Name);
            }

            if (label.DrawnSize < smallest)
            {
                Console.WriteLine($"{shot.Name}: \"{label.Text}\" is drawn at {label.DrawnSize:0} in {label.Path}");
            }
        }
    }

    /// <summary>
    /// Whether every button is on the screen, but for those that a list scrolls or the stage carries, and the
    /// tutorial's hole, which frames what it focuses with room to spare.
    /// </summary>
    private static bool StaysOnScreen(Shot shot, Player player)
    {
        var screen = Rect.OfSize(player.Host.Canvas.Size).Inset(-1);
        var leaving = player
            .Host.Canvas.Root.FindAllBelow<Button>()
            .FindAll(button =>
                button.IsActiveInScene
                && button.FindAbove<ScrollView>() is null
                && button.FindAbove<WorldPanel>() is null
                && !button.Path.StartsWith("canvas/windows/Tutorial/", StringComparison.Ordinal)
                && !screen.Contains(button.Bounds)
            );
        leaving.ForEach(button => Console.Error.WriteLine($"{shot.Name}: {button.Path} leaves the screen"));
        return leaving.Count == 0;
    }

    private static bool TextFits(Shot shot, Player player)
    {
        var overflowing = player.Host.Scene.Root.FindAllBelow<Label>().FindAll(label => label.IsOverflowing);
        overflowing.ForEach(label => Console.Error.WriteLine($"{shot.Name}: \"{label.Text}\" overflows {label.Path}"));
        return overflowing.Count == 0;
    }
}
