namespace Runtime.Playtest;

/// <summary>
/// Opens a shot in one shape, gives the canvas each of the other sizes in turn, as a player who resizes the window,
/// presses F11 or moves it to another monitor does, and compares what is on screen after each with the same shot opened
/// afresh at that size: every widget's box and every scroll's reach within a pixel, and the windows that were open
/// still the same ones, with their scrolls and typed texts where the player left them.
/// </summary>
public static class ResizeCheck
{
    /// <summary>Marks a problem that is a throw, which no window may answer a resize with, pending or not.</summary>
    public const string Threw = " threw while resized: ";

    // Game seconds after each resize before the screen is compared; the shot opened afresh waits as long in all.
    private const float Settle = 0.25f;

    // More differences than this in one take are counted, not listed.
    private const int MostListed = 4;

    /// <summary>One shot, opened at <paramref name="From"/> and then resized through <paramref name="Sizes"/>.</summary>
    public sealed record Take(Shot Shot, WindowSize From, IReadOnlyList<WindowSize> Sizes, PlayerSetup Setup);

    public static IEnumerable<List<string>> All(IReadOnlyList<Take> takes) =>
        takes
            .AsParallel()
            .AsOrdered()
            .WithDegreeOfParallelism(Math.Clamp(Environment.ProcessorCount / 2, 1, 8))
            .Select(Run);

    /// <summary>The differences that one take shows, each a line that names the shot and the sizes.</summary>
    public static List<string> Run(Take take)
    {
        var problems = new List<string>();
        try
        {
            using var resized = Open(take.Shot, take.From, take.Setup);
            var waited = 0f;
            foreach (var size in take.Sizes)
            {
                var before = State.Of(resized);
                resized.FitWindow(size);
                resized.Wait(Settle);
                waited += Settle;
                var name = $"{take.Shot.Name} opened at {take.From}, resized to {size}";
                var after = State.Of(resized);
                using (resized.Host.Enter())
                {
                    before.Compare(after, name, problems);
                }

                using var fresh = Open(take.Shot, size, take.Setup);
                fresh.Wait(waited);
                Compare(Boxes(fresh), Boxes(resized), PixelsPerUnit(fresh), name, problems);
                CompareReaches(Reaches(fresh), Reaches(resized), PixelsPerUnit(fresh), name, problems);
            }

            // The shot as it opens leaves most scrolls at their start and most fields empty, which any layout keeps:
            // a player who has scrolled and typed is resized through the same sizes, and must find both as left.
            using var stirred = Open(take.Shot, take.From, take.Setup);
            Stir(stirred);
            foreach (var size in take.Sizes)
            {
                var before = State.Of(stirred);
                stirred.FitWindow(size);
                stirred.Wait(Settle);
                using (stirred.Host.Enter())
                {
                    before.Compare(
                        State.Of(stirred),
                        $"{take.Shot.Name} scrolled and typed in, resized to {size}",
                        problems
                    );
                }
            }
        }
        catch (Exception failure)
        {
            problems.Add(
                failure is PlaytestException
                    ? $"{take.Shot.Name}: {failure.Message}"
                    : $"{take.Shot.Name}{Threw}{failure}"
            );
        }

        return problems;
    }

    /// <summary>The text that <see cref="Stir"/> types into every field.</summary>
    public const string Typed = "Typed 42";

    /// <summary>Does what a player does in an open window: scrolls every view that scrolls to its middle, types in every field.</summary>
    private static void Stir(Player player)
    {
        using (player.Host.Enter())
        {
            var root = player.Host.Canvas.Root;
            foreach (var view in root.FindAllBelow<ScrollView>().Where(view => view.IsActiveInScene && view.Range > 2))
            {
                view.Distance = view.Range / 2;
            }

            foreach (var input in root.FindAllBelow<TextInput>().Where(input => input.IsActiveInScene))
            {
                input.Text = Typed;
            }
        }

        player.Wait(Settle);
    }

    private static Player Open(Shot shot, WindowSize size, PlayerSetup setup)
    {
        var player = shot.Start(setup.InWindow(size));
        try
        {
            player.FitWindow(size);
            shot.Show(player);
            player.Wait(shot.Delay);
            return player;
        }
        catch
        {
            player.Dispose();
            throw;
        }
    }

    private static float PixelsPerUnit(Player player) => Math.Max(player.Host.Canvas.PixelsPerUnit, 0.01f);

    /// <summary>Every shown widget's box on the canvas, by its path and, among namesakes, its place.</summary>
    public static Dictionary<string, Rect> Boxes(Player player) => Shown<Widget, Rect>(player, widget => widget.Bounds);

    /// <summary>
    /// How far each shown scroll can be moved and how much of its view it leaves bare past its last whole line: what
    /// the boxes do not show of a view laid out for another shape, whose content stands where it did.
    /// </summary>
    public static Dictionary<string, (float Range, float Bare)> Reaches(Player player) =>
        Shown<ScrollView, (float, float)>(player, view => (view.Range, view.Bare));

    private static Dictionary<string, TValue> Shown<TWidget, TValue>(Player player, Func<TWidget, TValue> read)
        where TWidget : Widget
    {
        using var scope = player.Host.Enter();
        var shown = new Dictionary<string, TValue>();
        var seen = new Dictionary<string, int>();
        foreach (var widget in player.Host.Canvas.Root.FindAllBelow<Widget>())
        {
            if (!widget.IsActiveInScene)
            {
                continue;
            }

            // Namesakes are counted among all widgets, so that a scroll's key is the key of its box.
            var path = widget.Path;
            var count = seen[path] = seen.GetValueOrDefault(path) + 1;
            if (widget is TWidget chosen)
            {
                shown[count == 1 ? path : $"{path}#{count}"] = read(chosen);
            }
        }

        return shown;
    }

    /// <summary>Adds a line where a scroll that both screens show reaches further, or leaves more bare, in one.</summary>
    public static void CompareReaches(
        Dictionary<string, (float Range, float Bare)> expected,
        Dictionary<string, (float Range, float Bare)> actual,
        float pixelsPerUnit,
        string name,
        List<string> problems
    )
    {
        var found = (
            from pair in expected
            where
                actual.TryGetValue(pair.Key, out var other)
                && MathF.Max(MathF.Abs(pair.Value.Range - other.Range), MathF.Abs(pair.Value.Bare - other.Bare))
                    * pixelsPerUnit
                    > 1
            let other = actual[pair.Key]
            select $"{pair.Key} scrolls {other.Range:0} and leaves {other.Bare:0} bare, opened afresh "
                + $"{pair.Value.Range:0} and {pair.Value.Bare:0}"
        ).ToList();
        if (found.Count > 0)
        {
            var more = found.Count > MostListed ? $"; and {found.Count - MostListed} more" : "";
            problems.Add($"{name}: {string.Join("; ", found.Take(MostListed))}{more}");
        }
    }

    /// <summary>Adds a line for each widget that the one screen shows and the other does not, or shows elsewhere.</summary>
    public static void Compare(
        Dictionary<string, Rect> expected,
        Dictionary<string, Rect> actual,
        float pixelsPerUnit,
        string name,
        List<string> problems
    )
    {
        var found = new List<string>();
        foreach (var (path, box) in expected)
        {
            if (!actual.TryGetValue(path, out var other))
            {
                found.Add($"{path} is not shown");
            }
            else if (Apart(box, other) * pixelsPerUnit > 1)
            {
                found.Add($"{path} is at {Describe(other)}, opened afresh at {Describe(box)}");
            }
        }

        found.AddRange(from path in actual.Keys where !expected.ContainsKey(path) select $"{path} is shown too");
        if (found.Count > 0)
        {
            var more = found.Count > MostListed ? $"; and {found.Count - MostListed} more" : "";
            problems.Add($"{name}: {string.Join("; ", found.Take(MostListed))}{more}");
        }
    }

    private static float Apart(Rect a, Rect b) =>
        MathF.Max(
            MathF.Max(MathF.Abs(a.Min.X - b.Min.X), MathF.Abs(a.Min.Y - b.Min.Y)),
            MathF.Max(MathF.Abs(a.Max.X - b.Max.X), MathF.Abs(a.Max.Y - b.Max.Y))
        );

    private static string Describe(Rect box) => $"({box.Min.X:0}, {box.Min.Y:0}) to ({box.Max.X:0}, {box.Max.Y:0})";

    /// <summary>
    /// What the player was doing: the open windows, and in them every scroll's place, typed text, tab shown and toggle
    /// chosen, and the animations that were running, which run on or end but are neither stopped nor started over.
    /// </summary>
    private sealed record State(
        List<Widget> Windows,
        List<Place> Scrolls,
        List<(TextInput Input, string Text)> Texts,
        List<(SheetContainer Sheets, int? Shown)> Tabs,
        List<(Toggle Toggle, bool IsOn)> Toggles,
        List<Tween> Animations
    )
    {
        public static State Of(Player player)
        {
            using var scope = player.Host.Enter();
            var root = player.Host.Canvas.Root;

            // Nothing lays the screen out without a renderer but what reads it: what a layout does to the player's
            // state, it has done before this is read.
            _ = root.Size;
            var windows = root.FindAllBelow<Window>().Where(window => window.IsActiveInScene).Cast<Widget>().ToList();
            return new State(
                windows,
                [
                    .. from view in root.FindAllBelow<ScrollView>()
                    where view.IsActiveInScene
                    select new Place(view, view.Distance, view.Range, Place.Middle(view)),
                ],
                [
                    .. from input in root.FindAllBelow<TextInput>()
                    where input.IsActiveInScene
                    select (input, input.Text),
                ],
                [
                    .. from sheets in root.FindAllBelow<SheetContainer>()
                    where sheets.IsActiveInScene
                    select (sheets, sheets.ActiveSheetId),
                ],
                [
                    .. from toggle in root.FindAllBelow<Toggle>()
                    where toggle.IsActiveInScene
                    select (toggle, toggle.IsOn),
                ],
                [.. player.Host.Tweens.Alive]
            );
        }

        /// <summary>
        /// The same windows are open, not built anew; a scroll keeps its place (see <see cref="Place"/>), a text input
        /// its text, a window its tab and a toggle its choice.
        /// </summary>
        public void Compare(State after, string name, List<string> problems)
        {
            foreach (var window in Windows.Where(window => !after.Windows.Contains(window)))
            {
                problems.Add($"{name}: {window.Path} was closed or built anew");
            }

            // A view kept on what it was opened on goes where that now stands, which the boxes show.
            foreach (
                var place in Scrolls.Where(scroll =>
                    !scroll.View.IsDestroyed && scroll.View.IsActiveInScene && !scroll.View.IsHeldAtSpot
                )
            )
            {
                if (!place.IsKept())
                {
                    problems.Add(
                        $"{name}: {place.View.Path} scrolled from {place.Distance:0} to {place.View.Distance:0}"
                    );
                }
            }

            foreach (var (input, text) in Texts.Where(typed => typed.Input.Text != typed.Text))
            {
                problems.Add($"{name}: {input.Path} lost its text \"{text}\"");
            }

            foreach (
                var (sheets, shown) in Tabs.Where(tab =>
                    !tab.Sheets.IsDestroyed && tab.Sheets.ActiveSheetId != tab.Shown
                )
            )
            {
                problems.Add($"{name}: {sheets.Path} turned from tab {shown} to {sheets.ActiveSheetId}");
            }

            foreach (
                var (toggle, isOn) in Toggles.Where(chosen =>
                    !chosen.Toggle.IsDestroyed && chosen.Toggle.IsOn != chosen.IsOn
                )
            )
            {
                problems.Add($"{name}: {toggle.Path} turned {(toggle.IsOn ? "on" : "off")}");
            }

            // Play stops animations of its own at any time; one stopped with its widget was lost to a rebuild, and
            // one stopped on a widget that then began another was started over by the layout.
            foreach (var animation in Animations.Where(animation => animation.WasKilled))
            {
                if (animation.Owner is Widget { IsDestroyed: true } owner)
                {
                    problems.Add($"{name}: an animation of {owner.Path} was stopped with it");
                }
                else if (
                    animation.Owner is Widget { IsDestroyed: false } living
                    && after.Animations.Exists(started => started.Owner == living && !Animations.Contains(started))
                )
                {
                    problems.Add($"{name}: an animation of {living.Path} was started over");
                }
            }
        }
    }

    /// <summary>
    /// Where a scroll stood before a resize. At its start or its end it stays there; elsewhere it keeps its distance as
    /// far as its new range allows, or keeps what stood across its middle there, as far as an end allows.
    /// </summary>
    private sealed record Place(ScrollView View, float Distance, float Range, Widget? Across)
    {
        public bool IsKept()
        {
            var (distance, range) = (View.Distance, View.Range);
            if (Range <= 0)
            {
                return true;
            }

            // Kept on a part of its content, the view shows that part, wherever an end left it before.
            if (View.KeptInSight is { IsActiveInScene: true } kept && Crosses(kept, View))
            {
                return true;
            }

            if (Distance <= 1 || Distance >= Range - 1)
            {
                return Math.Abs(distance - (Distance <= 1 ? 0 : range)) <= 1;
            }

            return Math.Abs(distance - Math.Min(Distance, range)) <= 1
                || Across is { IsActiveInScene: true } part && Crosses(part, Line(View));
        }

        /// <summary>The largest part of the content, no longer than the view, that stands across its middle.</summary>
        public static Widget? Middle(ScrollView view)
        {
            var (line, length) = (Line(view), view.Bounds.Size[Axis(view)]);
            return view
                .Content.FindAllBelow<Widget>()
                .Where(part => part.IsActiveInScene && part.Bounds.Size[Axis(view)] <= length && Crosses(part, line))
                .MaxBy(part => part.Bounds.Size[Axis(view)]);
        }

        private static int Axis(ScrollView view) => view.IsHorizontal ? 0 : 1;

        private static (int Axis, float At) Line(ScrollView view) =>
            (Axis(view), (view.Bounds.Min[Axis(view)] + view.Bounds.Max[Axis(view)]) / 2);

        private static bool Crosses(Widget part, ScrollView view)
        {
            var axis = Axis(view);
            return part.Bounds.Max[axis] > view.Bounds.Min[axis] && part.Bounds.Min[axis] < view.Bounds.Max[axis];
        }

        private static bool Crosses(Widget part, (int Axis, float At) line) =>
            part.Bounds.Min[line.Axis] - 1 <= line.At && line.At <= part.Bounds.Max[line.Axis] + 1;
    }
}
