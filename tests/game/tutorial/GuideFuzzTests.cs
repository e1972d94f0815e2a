namespace Runtime.Tests;

/// <summary>
/// The guide's glove and words driven with windows from 320x240 to 7680x4320, targets and neighbouring controls of
/// any box, empty, far larger than the window or not numbers at all, from a focus and from a hand, on every side: it
/// never throws, what it shows is a number, the words lie in the window wherever they fit there and off the glove and
/// the point it shows wherever the window leaves them a place, and the fingertip rests in the window wherever the
/// target's middle does.
/// </summary>
public sealed class GuideFuzzTests : IDisposable
{
    private static readonly PositionType[] Sides =
    [
        PositionType.Top,
        PositionType.Bottom,
        PositionType.Left,
        PositionType.Right,
        PositionType.Center,
        PositionType.No,
    ];

    private readonly Player _player = Player.At(1, 2);

    public void Dispose() => _player.Dispose();

    [Theory]
    [InlineData(46)]
    [InlineData(86753)]
    public void In_any_window_at_any_box_the_guide_stays_on_screen_and_never_throws(int seed)
    {
        var random = new Random(seed);
        for (var round = 0; round < 120; round++)
        {
            var window = new Vector2(random.Next(320, 7681), random.Next(240, 4321));
            var size = _player.Host.Canvas.Sizing.Fitting(window);
            var (box, neighbours) = (AnyBox(random, size), new Rect[6]);
            for (var i = 0; i < neighbours.Length; i++)
            {
                neighbours[i] = random.Next(3) switch
                {
                    0 => AnyBox(random, size),
                    1 => Near(random, box),
                    _ => Ordinary(random, size),
                };
            }

            Point(
                $"round {round}",
                window,
                box,
                neighbours,
                Sides[random.Next(Sides.Length)],
                Sides[random.Next(Sides.Length)],
                random.Next(2) == 0
            );
        }
    }

    // A target far larger than the window, or reaching past it, is pointed at where it is seen: its middle may lie on
    // the screen while its edges, and most of the places a tap on it could land, are far off it. Controls over the
    // window's corner and middle, where a huge target's middle falls, send the fingertip looking for another place.
    [Theory]
    [InlineData(5898, 1523, -1e30f, -1e30f, 1e30f, 1e30f, PositionType.Top, PositionType.Left, true)]
    [InlineData(4604, 745, -1e30f, -1e30f, 1e30f, 1e30f, PositionType.Bottom, PositionType.Left, true)]
    public void A_target_reaching_past_the_window_is_pointed_at_where_it_is_seen(
        int width,
        int height,
        float left,
        float top,
        float right,
        float bottom,
        PositionType text,
        PositionType hand,
        bool isFocused
    ) =>
        Point(
            "",
            new Vector2(width, height),
            new Rect(new Vector2(left, top), new Vector2(right, bottom)),
            [
                new Rect(-20, -20, 200, 200),
                Rect.Around(_player.Host.Canvas.Sizing.Fitting(new Vector2(width, height)) / 2, new Vector2(200)),
            ],
            text,
            hand,
            isFocused
        );

    /// <summary>Points the guide at a target of this box among neighbours of theirs, from a focus or from a hand.</summary>
    private void Point(
        string row,
        Vector2 window,
        Rect box,
        Rect[] neighbours,
        PositionType text,
        PositionType hand,
        bool isFocused
    )
    {
        _player.FrameSeconds = 0.1f;
        var canvas = _player.Host.Canvas;
        canvas.Fit(window);
        var target = canvas.Add(new Button("probe").At(Anchor.TopLeft));
        Place(target, box);
        var others = Array.ConvertAll(
            neighbours,
            neighbour => Place(canvas.Add(new Button("neighbour").At(Anchor.TopLeft)), neighbour)
        );
        TutorialHand? pointer = null;
        if (isFocused)
        {
            _player.Tutorial.Overlay.FocusOnTarget(
                target,
                new FocusStyle(LocalizeKeys.Ok, text) { HandPosition = hand }
            );
        }
        else
        {
            pointer = target.Add(new TutorialHand(HandRank.Step, LocalizeKeys.Ok) { Side = text });
        }

        _player.Wait(0.6f);
        var when = $"{row} {box} in {window} ({canvas.Size}), words {text}, glove {hand}, focus {isFocused}";
        AssertOnScreen(target, others, when);

        // A control that comes up where the words stand, smaller than they are, sends them elsewhere in their reach.
        var words = _player.Tutorial.Guide.FindAllBelow<Widget>().SingleOrDefault(widget => widget.Name == "text");
        if (words is { IsActiveInScene: true } && _player.Tutorial.Guide.WordsReach.Count > 0)
        {
            var under = Rect.Around(words.Bounds.Center, words.Bounds.Size / 2);
            others = [.. others, Place(canvas.Add(new Button("under the words").At(Anchor.TopLeft)), under)];
            _player.Wait(0.6f);
            AssertOnScreen(target, others, $"{when}, a control at {under}");
        }

        _player.Tutorial.Overlay.Clear();
        pointer?.Destroy();
        target.Destroy();
        Array.ForEach(others, other => other.Destroy());
    }

    private void AssertOnScreen(Button target, Widget[] others, string when)
    {
        var guide = _player.Tutorial.Guide;
        var screen = Rect.OfSize(_player.Host.Canvas.Size).Inset(new Edges(-0.5f));
        var words = guide.FindAllBelow<Widget>(includeInactive: true).Single(widget => widget.Name == "text");
        var isShown = words is { IsActiveInScene: true, Scale: >= 1 };
        if (isShown)
        {
            Assert.True(IsFinite(words.Bounds), $"{when}: the words at {words.Bounds}");
            var fits = words.Bounds.Width <= screen.Width && words.Bounds.Height <= screen.Height;
            Assert.True(!fits || screen.Contains(words.Bounds), $"{when}: the words at {words.Bounds} leave {screen}");
        }

        if (guide.Points is not { } tip || guide.Target != target)
        {
            return;
        }

        Assert.True(float.IsFinite(tip.X) && float.IsFinite(tip.Y), $"{when}: the fingertip at {tip}");
        Assert.True(
            !screen.Contains(target.Center) || screen.Contains(tip),
            $"{when}: the fingertip at {tip} is off {screen}"
        );
        var glove = guide.FindAllBelow<Widget>().Single(widget => widget.Name == "glove").Bounds;
        Assert.True(IsFinite(glove), $"{when}: the glove at {glove}");
        var spot = Rect.Around(tip, new Vector2(24));
        if (isShown && GuideResizeJourneys.HasPlace(words.Bounds.Size, screen, [glove, spot]))
        {
            Assert.True(
                words.Bounds.Intersect(spot).IsEmpty && words.Bounds.Intersect(glove.Inset(8)).IsEmpty,
                $"{when}: the words at {words.Bounds} lie over the glove at {glove} or the point at {tip}"
            );
        }

        // Wherever the words' own ways leave them a place off every control, the glove and what else they keep in
        // sight, they lie off every control. A control as wide and as tall as the words, or spread over a fifth of
        // the screen, is the ground they stand on, and hides what lies wholly behind it.
        var area = screen.Width * screen.Height / 5;
        var controls = Array.FindAll(
            Array.ConvertAll(others, other => other.Bounds.Intersect(screen)),
            shown =>
                IsFinite(shown)
                && !shown.IsEmpty
                && !Array.Exists(
                    others,
                    other => IsGround(other.Bounds) && other.Bounds.Intersect(screen).Contains(shown)
                )
        );
        Rect[] kept = [.. controls, .. guide.KeptInSight.Where(IsFinite), guide.Covered ?? default];
        if (isShown && guide.WordsReach.Any(way => GuideResizeJourneys.HasPlace(way.Size, way.Band, kept)))
        {
            var over = Array.FindAll(controls, control => !control.Intersect(words.Bounds).IsEmpty);
            Assert.True(over.Length == 0, $"{when}: the words at {words.Bounds} lie over {string.Join(", ", over)}");
        }

        bool IsGround(Rect box) =>
            box.Width * box.Height > area || box.Width >= words.Bounds.Width && box.Height >= words.Bounds.Height;
    }

    private static Widget Place(Widget widget, Rect box)
    {
        (widget.Offset, widget.Width, widget.Height) = (box.Min, box.Max.X - box.Min.X, box.Max.Y - box.Min.Y);
        return widget;
    }

    /// <summary>A box of any kind: on screen or partly off it, empty, far larger than the window, or not a number.</summary>
    private static Rect AnyBox(Random random, Vector2 window)
    {
        var at = new Vector2(random.NextSingle() * window.X, random.NextSingle() * window.Y);
        return random.Next(6) switch
        {
            0 => new Rect(at, at),
            1 => new Rect(new Vector2(-1e30f), new Vector2(1e30f)),
            2 => new Rect(at, at + new Vector2(1e30f)),
            3 => new Rect(at, new Vector2(float.NaN, at.Y + 50)),
            4 => new Rect(new Vector2(float.NaN), new Vector2(float.NaN)),
            _ => Ordinary(random, window),
        };
    }

    private static Rect Ordinary(Random random, Vector2 window)
    {
        var at = new Vector2(random.NextSingle() * window.X, random.NextSingle() * window.Y) - new Vector2(20);
        return new Rect(at, at + new Vector2(20) + new Vector2(random.NextSingle(), random.NextSingle()) * window / 3);
    }

    /// <summary>A button's size about a box, where the glove and the words beside it would stand.</summary>
    private static Rect Near(Random random, Rect box)
    {
        var reach = new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 900;
        var at = IsFinite(box) && box.Width < 1e6f ? box.Center + reach : reach;
        return Rect.Around(at, new Vector2(60 + random.NextSingle() * 120, 40 + random.NextSingle() * 80));
    }

    private static bool IsFinite(Rect box) =>
        float.IsFinite(box.Min.X)
        && float.IsFinite(box.Min.Y)
        && float.IsFinite(box.Max.X)
        && float.IsFinite(box.Max.Y);
}
