namespace Runtime.Playtest;

/// <summary>
/// Brings one shot on screen at one size and checks it: text that overflows and buttons that leave the screen.
/// Each shot plays a game of its own, so shots can be checked side by side on several threads.
/// </summary>
public static class ShotCheck
{
    public sealed record Take(Shot Shot, WindowSize Size, PlayerSetup Setup)
    {
        public string Name => $"{Shot.Name} at {Size}";
    }

    public sealed record SmallText(float Size, string Text, string Shot);

    /// <summary>What one take showed: problems fail the run, notes only inform.</summary>
    public sealed record Findings(List<string> Problems, List<string> Notes, SmallText? Smallest);

    // Each game holds its own scene and tables; more at once than this only fills the memory of a shared machine.
    private const int MostAtOnce = 8;

    /// <summary>Checks every take without drawing, several at once; the findings come in the takes' order.</summary>
    public static IEnumerable<Findings> All(IReadOnlyList<Take> takes, float smallest) =>
        takes
            .AsParallel()
            .AsOrdered()
            .WithDegreeOfParallelism(Math.Clamp(Environment.ProcessorCount / 2, 1, MostAtOnce))
            .Select(take => Run(take, smallest));

    /// <summary>Shows the shot, hands the settled game to <paramref name="photograph"/> if given, and checks it.</summary>
    public static Findings Run(Take take, float smallest, Action<Player, WindowSize>? photograph = null)
    {
        var findings = new Findings([], [], null);
        try
        {
            using var player = take.Shot.Start(take.Setup with { Aspect = (float)take.Size.Width / take.Size.Height });
            GameRenderer.Fit(player.Host, new Viewport(take.Size.Width, take.Size.Height));
            take.Shot.Show(player);
            player.Wait(take.Shot.Delay);
            photograph?.Invoke(player, take.Size);
            findings = findings with { Smallest = ListSmallText(take, player, smallest, findings.Notes) };
            CheckTextFits(take, player, findings.Problems);
            CheckStaysOnScreen(take, player, findings.Problems);
        }
        catch (Exception failure)
        {
            findings.Problems.Add($"{take.Name}: {(failure is PlaytestException ? failure.Message : failure)}");
        }

        return findings;
    }

    private static SmallText? ListSmallText(Take take, Player player, float smallest, List<string> notes)
    {
        SmallText? least = null;
        var labels = player.Host.Scene.Root.FindAllBelow<Label>();
        foreach (var label in labels.Where(label => label.IsActiveInScene && label.Text.Length > 0))
        {
            if (least is null || label.DrawnSize < least.Size)
            {
                least = new SmallText(label.DrawnSize, label.Text, take.Name);
            }

            if (label.DrawnSize < smallest)
            {
                notes.Add($"{take.Name}: \"{label.Text}\" is drawn at {label.DrawnSize:0} in {label.Path}");
            }
        }

        return least;
    }

    /// <summary>
    /// Every button must be on the screen, but for those that a list scrolls or the stage carries, and the
    /// tutorial's hole, which frames what it focuses with room to spare.
    /// </summary>
    private static void CheckStaysOnScreen(Take take, Player player, List<string> problems)
    {
        var canvas = player.Host.Canvas.Size;
        var screen = Rect.OfSize(canvas).Inset(-1);
        problems.AddRange(
            from button in player.Host.Canvas.Root.FindAllBelow<Button>()
            where
                button.IsActiveInScene
                && button.FindAbove<ScrollView>() is null
                && button.FindAbove<WorldPanel>() is null
                && !button.Path.StartsWith("canvas/windows/Tutorial/", StringComparison.Ordinal)
                && !screen.Contains(button.Bounds)
            let box = button.Bounds
            select $"{take.Name}: {button.Path} leaves the screen of {canvas.X:0}x{canvas.Y:0}: "
                + $"({box.Min.X:0}, {box.Min.Y:0}) to ({box.Max.X:0}, {box.Max.Y:0})"
        );
    }

    private static void CheckTextFits(Take take, Player player, List<string> problems) =>
        problems.AddRange(
            from label in player.Host.Scene.Root.FindAllBelow<Label>()
            where label.IsOverflowing
            select $"{take.Name}: \"{label.Text}\" overflows {label.Path}"
        );
}
