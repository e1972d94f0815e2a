using WindowSize = Runtime.Desktop.WindowSize;

namespace Runtime.Tests;

public sealed class GuideResizeJourneys
{
    // The window sizes a player may drag to, in pixels: from a thumbnail to a large monitor's.
    private static readonly Vector2 Smallest = new(320, 240);
    private static readonly Vector2 Largest = new(7680, 4320);

    // The window that the lesson is followed in between the sizes tried.
    private static readonly Vector2 Laptop = new(1092, 614);

    [Theory]
    [InlineData(86753)]
    [InlineData(11)]
    public void At_any_window_size_on_the_way_through_the_first_stage_the_guide_keeps_its_words_and_glove_on_screen(
        int seed
    )
    {
        var random = new Random(seed);
        using var player = TutorialShortcuts.StartLesson(1, new PlayerSetup { Aspect = Laptop.X / Laptop.Y });
        player.FrameSeconds = 0.1f;
        var canvas = player.Host.Canvas;
        canvas.Fit(Laptop);
        var (tried, seen) = (0, new HashSet<string>());
        player.FollowHandsUntil(
            () =>
            {
                if (player.Sees("house-ad"))
                {
                    player.WatchAd();
                }

                // A few sizes at each piece of advice, each looked at once the guide has settled there.
                for (var i = 0; i < 3 && player.Advice is { } advice; i++, tried++)
                {
                    var window = Vector2.Lerp(Smallest, Largest, new Vector2(random.NextSingle(), random.NextSingle()));
                    canvas.Fit(Vector2.Round(window));
                    player.Wait(1);
                    AssertOnScreen(player, $"'{advice}' in a {Vector2.Round(window)} window");
                    seen.Add(advice);
                }

                canvas.Fit(Laptop);
                player.Wait(Player.SettleSeconds);
                return player.CanTap("new-stage/start");
            },
            timeout: 900
        );

        Assert.True(seen.Count >= 4, string.Join(", ", seen));
        Assert.True(tried >= 12, $"{tried} sizes");
    }

    /// <summary>
    /// A resize is a new scene for everything the guide holds: what it found for the old shape of the window (the
    /// glove's rest, its words' place, the size they measured at, a point held because a tap landed there) must not
    /// carry into the new one. So the glove and its words stand where a fresh open at the new size puts them, through
    /// any run of sizes: a resize moves the words only once the glove has found its point for the new shape, and from
    /// a wide canvas to a short one the words must not keep a length of line or a rest the wide one gave them.
    /// </summary>
    [Theory]
    [InlineData("tutorial-pick_hat", "954x1696", "1024x576,1366x768")]
    [InlineData("tutorial-step-tap_stall", "450x1000", "1680x1050,2000x800")]
    [InlineData("tutorial-unlock_vault", "540x960", "800x600,540x960")]
    public void After_resizes_the_guide_stands_where_a_fresh_open_at_the_last_size_puts_it(
        string shot,
        string from,
        string sizes
    )
    {
        var take = new ResizeCheck.Take(
            new TutorialGallery().Shots.Single(each => each.Name == shot),
            WindowSize.Parse(from),
            [.. sizes.Split(',').Select(WindowSize.Parse)],
            new PlayerSetup()
        );

        var problems = ResizeCheck.Run(take);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>The words lie wholly in the window, and the glove's fingertip rests inside it, on its target.</summary>
    private static void AssertOnScreen(Player player, string when)
    {
        var guide = player.Tutorial.Guide;
        var screen = Rect.OfSize(player.Host.Canvas.Size).Inset(new Edges(-0.5f));
        var words = guide.FindAllBelow<Widget>(includeInactive: true).Single(widget => widget.Name == "text");
        if (words is { IsActiveInScene: true, Scale: >= 1 })
        {
            Assert.True(screen.Contains(words.Bounds), $"{when}: the words at {words.Bounds} leave {screen}");
        }

        if (guide.Points is { } tip && guide.Target is Widget { IsActiveInScene: true } target)
        {
            Assert.True(screen.Contains(tip), $"{when}: the fingertip at {tip} is off {screen}");
            Assert.True(
                target.Bounds.Inset(new Edges(-1)).Contains(tip),
                $"{when}: the fingertip at {tip} is off {target.Bounds}"
            );

            // Where the window leaves the words a place off the glove and the point it shows, they take one.
            var glove = guide.FindAllBelow<Widget>().Single(widget => widget.Name == "glove").Bounds;
            var spot = Rect.Around(tip, new Vector2(24));
            if (words is { IsActiveInScene: true, Scale: >= 1 } && HasPlace(words.Bounds.Size, screen, [glove, spot]))
            {
                Assert.True(
                    words.Bounds.Intersect(spot).IsEmpty && words.Bounds.Intersect(glove.Inset(8)).IsEmpty,
                    $"{when}: the words at {words.Bounds} lie over the glove at {glove} or the point at {tip}"
                );
            }
        }
    }

    // Whether a box of this size fits the screen somewhere off all the others: if it does, it does flush with an edge
    // or one of them.
    internal static bool HasPlace(Vector2 size, Rect screen, Rect[] others)
    {
        var (xs, ys) = (
            new List<float> { screen.Min.X, screen.Max.X - size.X },
            new List<float> { screen.Min.Y, screen.Max.Y - size.Y }
        );
        foreach (var other in others)
        {
            xs.AddRange([other.Max.X, other.Min.X - size.X]);
            ys.AddRange([other.Max.Y, other.Min.Y - size.Y]);
        }

        return xs.Exists(x =>
            ys.Exists(y =>
                new Rect(new Vector2(x, y), new Vector2(x, y) + size) is var place
                && screen.Contains(place)
                && Array.TrueForAll(others, other => place.Intersect(other).IsEmpty)
            )
        );
    }
}
