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
        }
    }
}
