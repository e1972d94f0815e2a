namespace Runtime.Playtest;

/// <summary>
/// Brings one shot on screen at one size and checks it: text that overflows, text drawn over another text, buttons
/// that leave the screen, the home screen's buttons under another of its widgets, and guests' bubbles and stalls' tags
/// that the home screen covers.
/// Each shot plays a game of its own, so shots can be checked side by side on several threads.
/// </summary>
public static class ShotCheck
{
    public sealed record Take(Shot Shot, WindowSize Size, PlayerSetup Setup)
    {
        public string Name => $"{Shot.Name} at {Size}";
    }

    public sealed record SmallText(float Size, string Text, string Shot, WindowSize Window);

    /// <summary>What one take showed: any problem fails the run.</summary>
    /// <param name="Flat">How flat the picture is, where it was drawn.</param>
    public sealed record Findings(List<string> Problems, SmallText? Smallest)
    {
        public Take? Take { get; init; }
        public Flatness.Figure? Flat { get; set; }
    }

    // Each game holds its own scene and tables; more at once than this only fills the memory of a shared machine.
    private const int MostAtOnce = 8;

    /// <summary>Checks every take without drawing, several at once; the findings come in the takes' order.</summary>
    public static IEnumerable<Findings> All(IReadOnlyList<Take> takes, float smallest) =>
        takes
            .AsParallel()
            .AsOrdered()
            .WithDegreeOfParallelism(Math.Clamp(Environment.ProcessorCount / 2, 1, MostAtOnce))
            .Select(take => Run(take, smallest));

    /// <summary>
    /// Shows the shot, hands the settled game to <paramref name="photograph"/> if given, which may add to the findings,
    /// and checks it.
    /// </summary>
    public static Findings Run(Take take, float smallest, Action<Player, Findings>? photograph = null)
    {
        var findings = new Findings([], null) { Take = take };
        try
        {
            using var player = take.Shot.Start(take.Setup.InWindow(take.Size));
            player.FitWindow(take.Size);
            take.Shot.Show(player);
            player.Wait(take.Shot.Delay);
            photograph?.Invoke(player, findings);
            findings = findings with { Smallest = ListSmallText(take, player, smallest, findings.Problems) };
            CheckTextFits(take, player, findings.Problems);
            CheckTextApart(take, player, findings.Problems);
            CheckStaysOnScreen(take, player, findings.Problems);
            CheckHomeButtonsShow(take, player, findings.Problems);
            CheckRailsKeepToAnEdge(take, player, findings.Problems);
            CheckGuestsShow(take, player, findings.Problems);
            CheckTagsShow(take, player, findings.Problems);
            CheckTagsApart(take, findings.Problems);
        }
        catch (Exception failure)
        {
            findings.Problems.Add($"{take.Name}: {(failure is PlaytestException ? failure.Message : failure)}");
        }

        return findings;
    }

    /// <summary>
    /// Finds the smallest text on screen, in the window's pixels: its size after any shrinking to fit, times the scale
    /// of what holds it (a tag in the world, a popping window) and the pixels of a canvas unit. Text smaller than
    /// <paramref name="smallest"/> pixels is a problem.
    /// </summary>
    private static SmallText? ListSmallText(Take take, Player player, float smallest, List<string> problems)
    {
        SmallText? least = null;
        var canvas = player.Host.Canvas;
        var screen = Rect.OfSize(canvas.Size);
        // The canvas is drawn over the part of the window that the game fills, between bars where the window is wider
        // than the game's widest shape or narrower than its narrowest. The part keeps the window's height in the one case and its width in the
        // other, and that side gives a unit's pixels, whether the canvas was fitted to the part, as the window fits it,
        // or to the whole window, as a plain picture is.
        var pixelsPerUnit = PixelsPerUnit(take, player);
        foreach (var label in player.Host.Scene.Root.FindAllBelow<Label>())
        {
            if (!label.IsActiveInScene || label.Text.Length == 0 || screen.Intersect(label.Bounds).IsEmpty)
            {
                continue;
            }

            var pixels = label.DrawnSize * ScaleOnCanvas(label) * pixelsPerUnit;
            if (least is null || pixels < least.Size)
            {
                least = new SmallText(pixels, label.Text, take.Shot.Name, take.Size);
            }

            // A size that rounds to the least counts as it, whatever the last bit of its arithmetic.
            if (pixels < smallest - 0.01f)
            {
                problems.Add($"{take.Name}: \"{label.Text}\" is drawn at {pixels:0.#} px in {label.Path}");
            }
        }

        return least;
    }

    private static float PixelsPerUnit(Take take, Player player)
    {
        var (part, canvas) = (take.Size.Canvas, player.Host.Canvas.Size);
        return Math.Max(part.Width / canvas.X, part.Height / canvas.Y);
    }

    /// <summary>
    /// How much larger than its own units a label is drawn on the canvas. A marker in the world counts at its panel's
    /// scale, since its bubbles pop in and out all the time.
    /// </summary>
    private static float ScaleOnCanvas(Label label)
    {
        var matrix = (label.FindAbove<WorldPanel>() ?? (Widget)label).ToCanvas;
        return MathF.Sqrt(MathF.Abs(matrix.GetDeterminant()));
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

    // Where a button's box, and its pills', are tried for the pointer, as fractions of their width and height.
    private static readonly float[] Probes = [0.05f, 0.5f, 0.95f];

    /// <summary>
    /// No part of a home screen's button, nor the pill that it hangs under itself, may lie under another of the screen's
    /// widgets that takes the pointer, as the dock's bar does: the player would see it cut, or not at all, and tap the
    /// bar. What covers the whole screen, a
    /// window or the tutorial, is not the screen's own and is passed over.
    /// </summary>
    private static void CheckHomeButtonsShow(Take take, Player player, List<string> problems)
    {
        var canvas = player.Host.Canvas;
        if (canvas.Find("home") is not { IsActiveInScene: true } home)
        {
            return;
        }

        var screen = Rect.OfSize(canvas.Size);
        foreach (var button in home.FindAllBelow<Button>())
        {
            if (!button.IsActiveInScene || button.FindAbove<ScrollView>() is not null)
            {
                continue;
            }

            var cover = (
                from part in (IEnumerable<Widget>)[button, .. button.FindAllBelow<Pill>()]
                where part.IsActiveInScene
                let box = part.Bounds
                from x in Probes
                from y in Probes
                let point = box.Min + box.Size * new Vector2(x, y)
                where screen.Contains(point)
                let hit = canvas.WidgetAt(point)
                where hit is not null && IsWithin(hit, home) && !IsWithin(hit, button)
                select hit
            ).FirstOrDefault();
            if (cover is not null)
            {
                problems.Add($"{take.Name}: {button.Path} lies under {cover.Path}");
            }
        }
    }

    /// <summary>
    /// Each column of the home screen's side rails keeps to one edge, the one on the screen's side: its buttons stand
    /// flush there within a pixel, rather than stepping in or out from one to the next.
    /// </summary>
    private static void CheckRailsKeepToAnEdge(Take take, Player player, List<string> problems)
    {
        var canvas = player.Host.Canvas;
        if (canvas.Find("home") is not { IsActiveInScene: true } || canvas.PixelsPerUnit <= 0)
        {
            return;
        }

        foreach (var name in (string[])["offers", "features"])
        {
            if (canvas.Find($"home/{name}") is not { IsActiveInScene: true } rail)
            {
                continue;
            }

            var isLeft = rail.Bounds.Center.X < canvas.Size.X / 2;
            var buttons = (
                from button in rail.FindAllBelow<HudButton>()
                where button.IsActiveInScene
                orderby button.Bounds.Center.X
                select button.Bounds
            ).ToList();

            // A column is the buttons whose middles lie within half a button across of its first one's.
            for (var first = 0; first < buttons.Count; )
            {
                var column = buttons
                    .Skip(first)
                    .TakeWhile(box => box.Center.X - buttons[first].Center.X < buttons[first].Width / 2)
                    .ToList();
                var edges = column.Select(box => isLeft ? box.Min.X : box.Max.X).ToList();
                var step = (edges.Max() - edges.Min()) * canvas.PixelsPerUnit;
                if (step > 1)
                {
                    problems.Add(
                        $"{take.Name}: a column of the {name} rail steps by {step:0.#} px along its "
                            + $"{(isLeft ? "left" : "right")} edge, from {edges.Min():0} to {edges.Max():0}"
                    );
                }

                first += column.Count;
            }
        }
    }

    /// <summary>
    /// No part of a guest's bubble, the call for service or what it waits for, may lie under the home screen, at any
    /// size of window: the player would not see what the guest asks for.
    /// </summary>
    private static void CheckGuestsShow(Take take, Player player, List<string> problems)
    {
        var canvas = player.Host.Canvas;
        if (canvas.Find("home") is not { IsActiveInScene: true } home)
        {
            return;
        }

        var screen = Rect.OfSize(canvas.Size);
        problems.AddRange(
            from guest in player.Host.Scene.Root.FindAllBelow<GuestUI>()
            where guest.IsActiveInScene
            from bubble in guest.FindAllBelow<Widget>()
            where bubble.IsActiveInScene && bubble.Background is not null
            let box = bubble.Bounds
            let cover = (
                from x in Probes
                from y in Probes
                let point = box.Min + box.Size * new Vector2(x, y)
                where screen.Contains(point)
                let hit = canvas.WidgetAt(point)
                where hit is not null && IsWithin(hit, home)
                select hit
            ).FirstOrDefault()
            where cover is not null
            select $"{take.Name}: {cover.Path} covers the bubble of {guest.FindAbove<WorldPanel>()?.Parent?.Name}"
        );
    }

    private static bool IsWithin(Node node, Node ancestor)
    {
        for (Node? at = node; at is not null; at = at.Parent)
        {
            if (at == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>No button of the home screen may lie over a stall's tag: the player would lose its level and its button.</summary>
    private static void CheckTagsShow(Take take, Player player, List<string> problems)
    {
        if (player.Host.Canvas.Find("home") is not { IsActiveInScene: true } home)
        {
            return;
        }

        var buttons = home.FindAllBelow<Button>().FindAll(button => button.IsActiveInScene);
        problems.AddRange(
            from stall in GameplayManager.Instance.CurrentStalls
            where stall.Tag.IsActiveInScene
            from button in buttons
            where !stall.Tag.Bounds.Intersect(button.Bounds).IsEmpty
            select $"{take.Name}: {button.Path} covers the tag of {stall.Node.Name}"
        );
    }

    /// <summary>
    /// No stall's tag may lie over another's: the player would lose a level or tap a neighbour's arrow. A tag covers
    /// what it draws (its star, its bar, its icons and its arrow), which may reach past its own box.
    /// </summary>
    private static void CheckTagsApart(Take take, List<string> problems)
    {
        var tags = GameplayManager
            .Instance.CurrentStalls.Where(stall => stall.Tag.IsActiveInScene)
            .Select(stall => (stall.Node.Name, Drawn: Footprint(stall.Tag)))
            .ToList();
        problems.AddRange(
            from first in tags.Index()
            from second in tags.Skip(first.Index + 1)
            let overlap = first.Item.Drawn.Intersect(second.Drawn)
            where !overlap.IsEmpty
            select $"{take.Name}: the tags of {first.Item.Name} and {second.Name} overlap by "
                + $"{overlap.Width:0}x{overlap.Height:0}"
        );
    }

    /// <summary>What a tag draws: its star, bar, icons, price and arrow, wherever they reach.</summary>
    public static Rect Footprint(Widget tag)
    {
        Rect? drawn = null;
        foreach (var part in tag.FindAllBelow<Widget>())
        {
            if (part.IsActiveInScene && part.Alpha > 0 && (part.Background is not null || part is Image or Label))
            {
                var box = part.Bounds;
                drawn = drawn?.Union(box) ?? box;
            }
        }

        return drawn ?? Rect.OfSize(Vector2.Zero);
    }

    private static void CheckTextFits(Take take, Player player, List<string> problems) =>
        problems.AddRange(
            from label in player.Host.Scene.Root.FindAllBelow<Label>()
            where label.IsOverflowing
            select $"{take.Name}: \"{label.Text}\" overflows {label.Path}"
        );

    // How far, in the window's pixels, two texts may reach into each other before their letters meet.
    private const float TextReach = 2;

    // A line's box holds room over its capitals, a quarter of its size, that no letter of the line reaches into.
    private const float OverCapitals = 0.25f;

    /// <summary>
    /// No text may be drawn over another in the same window: the words would run into each other. A text counts where
    /// its letters are drawn, within what clips it, and only while it shows. Where a plate (a ribbon, a pill, a
    /// dialog) drawn after the first of the two covers where they meet, the first's letters are hidden there, and the
    /// second stands on the plate rather than running into them. A window's texts are not weighed against another
    /// window's, which its sheet covers, nor the world's, which its own checks keep apart.
    /// </summary>
    private static void CheckTextApart(Take take, Player player, List<string> problems)
    {
        var canvas = player.Host.Canvas;
        var reach = TextReach / PixelsPerUnit(take, player);
        var drawn = InDrawingOrder(canvas.Root);
        var order = drawn.Index().ToDictionary(widget => widget.Item, widget => widget.Index);
        var plates = drawn.Where(widget => widget.Background is not null).ToList();
        var texts = (
            from label in drawn.OfType<Label>()
            where label.Text.Trim().Length > 0 && label.FindAbove<WorldPanel>() is null
            let shown = DrawnText(label, Rect.OfSize(canvas.Size))
            where shown is not null
            select (Label: label, Drawn: shown.Value, Window: WindowOf(label))
        ).ToList();
        problems.AddRange(
            from first in texts.Index()
            from second in texts.Skip(first.Index + 1)
            where first.Item.Window == second.Window
            let overlap = first.Item.Drawn.Intersect(second.Drawn)
            where
                overlap.Width > reach
                && overlap.Height > reach
                && !plates.Exists(plate =>
                    order[plate] > order[first.Item.Label]
                    && !IsWithin(first.Item.Label, plate)
                    && plate.Bounds.Contains(overlap)
                )
            select $"{take.Name}: \"{first.Item.Label.Text}\" in {first.Item.Label.Path} is drawn over "
                + $"\"{second.Label.Text}\" in {second.Label.Path} by {overlap.Width:0}x{overlap.Height:0}"
        );
    }

    /// <summary>The shown widgets under <paramref name="root"/>, each after those it is drawn over.</summary>
    private static List<Widget> InDrawingOrder(Widget root)
    {
        var drawn = new List<Widget>();
        void Visit(Node node)
        {
            if (node is Widget { IsActiveInScene: true } widget)
            {
                drawn.Add(widget);
                foreach (var child in widget.Children)
                {
                    Visit(child);
                }
            }
        }

        Visit(root);
        return drawn;
    }

    /// <summary>Where a label's letters show on the screen, or null where it shows nothing.</summary>
    private static Rect? DrawnText(Label label, Rect screen)
    {
        var lines = label.TextBounds;
        var over = OverCapitals * label.DrawnSize * ScaleOnCanvas(label);
        var shown = new Rect(lines.Min + new Vector2(0, over), lines.Max).Intersect(screen);
        for (Node? at = label; at is Widget widget; at = at.Parent)
        {
            if (widget.Alpha <= 0.05f)
            {
                return null;
            }

            if (widget != label && widget.Clips)
            {
                shown = shown.Intersect(widget.Bounds);
            }
        }

        return shown.IsEmpty ? null : shown;
    }

    /// <summary>The outermost window that holds a widget, or the layer of the canvas that it stands in.</summary>
    private static Node WindowOf(Widget widget)
    {
        Node? window = null;
        Node layer = widget;
        for (Node? at = widget; at?.Parent is not null; at = at.Parent)
        {
            (window, layer) = (at is View ? at : window, at);
        }

        return window ?? layer;
    }
}
