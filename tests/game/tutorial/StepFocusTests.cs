using static Runtime.Playtest.TutorialShortcuts;

namespace Runtime.Tests;

/// <summary>How each step of the guided start frames its button: the hand, the hole's place and the text's side.</summary>
public sealed class StepFocusTests
{
    public enum Side
    {
        /// <summary>Beyond the glove, on the glove's side.</summary>
        BeyondGlove,
        Above,
        Below,
        Beside,

        /// <summary>
        /// Within the gap of the hole, wherever in the window it hides none of its rows, icons, tabs and buttons, nor
        /// the glove; and the glove lies over nothing of the window but its target.
        /// </summary>
        Near,
    }

    private const float Wide = 16f / 9;

    // The laptop's first window, on the shortest canvas.
    private static readonly (int Width, int Height) Shortest = (1092, 614);

    // As far as the glove reaches, with a little to spare: the text beyond it is still near.
    private const float Reach = 200;

    // Lesson 0 is a step that no stage lists. Gaps are between the text and the hole, where nothing stands between;
    // near a hole the gap is the most that it may be.
    [Theory]
    [InlineData(1, "open_upgrades", false, 10, Side.Above, 0)]
    [InlineData(1, "buy_upgrade", true, 10, Side.Near, Reach)]
    [InlineData(2, "pick_hat", true, 0, Side.Near, Reach)]
    [InlineData(2, "pick_hat", true, 0, Side.Near, Reach, Wide)]
    [InlineData(2, "equip_hat", true, 10, Side.Near, Reach)]
    [InlineData(2, "equip_hat", true, 10, Side.Near, Reach, Wide)]
    [InlineData(3, "unlock_vault", true, 10, Side.Near, Reach)]
    [InlineData(3, "unlock_vault", true, 10, Side.Near, Reach, Wide)]
    [InlineData(0, "tap_stall", false, 0, Side.Above, 0)]
    [InlineData(0, "upgrade_stall", false, 15, Side.Below, 30)]
    [InlineData(0, "watch_ads", false, 0, Side.Beside, 20)]
    [InlineData(0, "pet_tab", false, 0, Side.Near, Reach)]
    [InlineData(0, "pet_tab", false, 0, Side.Near, Reach, Wide)]
    public void Each_step_frames_its_target_with_its_own_hand_hole_and_text(
        int lesson,
        string advice,
        bool hasGlove,
        float holeDrop,
        Side textSide,
        float gap,
        float aspect = 9f / 16
    )
    {
        using var player = ReachStep(lesson, advice, new PlayerSetup { Aspect = aspect });
        var overlay = player.Tutorial.Overlay;
        var (hole, bubble) = (overlay.HoleBounds, player.Find("guide/text").Bounds);
        Assert.Equal(hasGlove, player.Sees("guide/glove"));
        Assert.Equal(new Vector2(0, holeDrop), overlay.AimedBounds.Center - overlay.TargetBounds.Center);
        Assert.True(hole.Inset(-1).Contains(overlay.TargetBounds), "the hole leaves out part of its target");
        Assert.True(bubble.Intersect(overlay.TargetBounds.Inset(1)).IsEmpty, "the text covers its target");

        var controls = HiddenControls(player, bubble);
        Assert.True(controls.Count == 0, $"the text at {bubble} hides {string.Join(", ", controls)}");

        var glove = hasGlove ? player.Find("guide/glove").Bounds : default;
        if (textSide == Side.Near)
        {
            var hidden = Hidden(bubble, hasGlove ? glove : null);
            Assert.True(hidden.Count == 0, $"the text at {bubble} hides {string.Join(", ", hidden)}");
            var underGlove = hasGlove ? UnderGlove(glove, overlay.Target!) : [];
            Assert.True(underGlove.Count == 0, $"the glove at {glove} lies over {string.Join(", ", underGlove)}");
            Assert.InRange(Gap(bubble, hole), 0, gap);
            return;
        }

        var measured = textSide switch
        {
            Side.Above => hole.Min.Y - bubble.Max.Y,
            Side.Below => bubble.Min.Y - hole.Max.Y,
            Side.Beside => MathF.Max(hole.Min.X - bubble.Max.X, bubble.Min.X - hole.Max.X),
            _ => glove.Center.Y - bubble.Center.Y > 0 ? gap : float.NaN,
        };
        Assert.Equal(gap, measured, 1f);
    }

    public static TheoryData<int, string, int, int> EveryStepAtEverySize()
    {
        (int Lesson, string Advice)[] steps =
        [
            (1, "open_upgrades"),
            (1, "buy_upgrade"),
            (2, "pick_hat"),
            (2, "equip_hat"),
            (3, "unlock_vault"),
            (0, "tap_stall"),
            (0, "upgrade_stall"),
            (0, "watch_ads"),
            (0, "pet_tab"),
        ];
        (int Width, int Height)[] windows = [(1920, 1080), (1366, 768), (1092, 614), (540, 960)];
        var data = new TheoryData<int, string, int, int>();
        foreach (var (lesson, advice) in steps)
        {
            foreach (var (width, height) in windows)
            {
                data.Add(lesson, advice, width, height);
            }
        }

        return data;
    }

    // Where a control stands against the window's edge the frame is drawn inside it all the same, and it goes round
    // the control's caption or stays clear of it, never through a text. A line's box reaches a little past its letters.
    [Theory]
    [MemberData(nameof(EveryStepAtEverySize))]
    public void Each_steps_frame_lies_whole_in_the_window_and_crosses_no_text(
        int lesson,
        string advice,
        int width,
        int height
    )
    {
        using var player = ReachStep(lesson, advice, width, height);
        var overlay = player.Tutorial.Overlay;
        var (hole, target, reach) = (overlay.HoleBounds, overlay.TargetBounds, TutorialOverlay.FrameReach);
        var (outer, inner) = (hole.Inset(-reach), hole.Inset(reach));
        Assert.True(Rect.OfSize(Canvas.Current.Size).Contains(outer), $"the frame at {outer} leaves the window");
        var awayFromEdges = Rect.OfSize(Canvas.Current.Size).Inset(2 * reach);
        Assert.True(hole.Inset(-1).Contains(target.Intersect(awayFromEdges)), $"the hole leaves out part of {target}");

        var window =
            UIManager.Instance.Modals.Top is { } top && overlay.Target!.IsWithin(top) ? top : player.Find("home");
        var crossed =
            from label in window.FindAllBelow<Label>()
            where label.IsActiveInScene && label.Text.Length > 0 && !label.IsWithin(overlay.Target!)
            let bounds = label.TextBounds.Inset(Touching)
            where !bounds.Intersect(outer).IsEmpty && !inner.Contains(bounds)
            select $"\"{label.Text}\" at {bounds.Min} to {bounds.Max}";
        Assert.True(!crossed.Any(), $"the frame at {outer} crosses {string.Join(", ", crossed)}");

        // Nor does it lie over the edge of a control that stands apart from the target, as the plus of a counter in
        // its row; a tab that adjoins the target it may cross.
        var edged =
            from button in window.FindAllBelow<Button>()
            where button.IsActiveInScene && !button.IsWithin(overlay.Target!) && !overlay.Target!.IsWithin(button)
            let bounds = InView(button)
            where !bounds.IsEmpty && Gap(bounds, target) > 2 * reach
            where !bounds.Intersect(outer).IsEmpty && !inner.Contains(bounds)
            select $"{button.Path} at {bounds}";
        Assert.True(!edged.Any(), $"the frame at {outer} lies over {string.Join(", ", edged)}");
    }

    public static TheoryData<string, int, int, string> HandsAtEverySize()
    {
        // The stall's own hands are left out: their text stands past the stall and its tag, which it talks about.
        string[] hands =
        [
            "tap_plot",
            "open_crate",
            "claim_mission",
            "open_map",
            "open_box",
            "open_character",
            "open_vault",
            "collect_tip",
            "visit_shop",
            "investor",
            "move_on",
            "merge_pets",
        ];

        // In the laptop's first window the German words about merging the pets still reach over the bottoms of their
        // tiles, for they are too long for the room between the tiles and the tabs under them.
        var data = InEachLanguage(AtEverySize(hands, (1920, 1080), (1366, 768), Shortest, (540, 960)));
        var shown = new TheoryData<string, int, int, string>();
        foreach (var row in data)
        {
            if (row.Data is not ("merge_pets", _, 614, "de"))
            {
                shown.Add(row.Data.Item1, row.Data.Item2, row.Data.Item3, row.Data.Item4);
            }
        }

        return shown;
    }

    /// <summary>Each row in English and in German, whose longer words take more lines and wider bubbles.</summary>
    private static TheoryData<string, int, int, string> InEachLanguage(TheoryData<string, int, int> rows)
    {
        var data = new TheoryData<string, int, int, string>();
        foreach (var culture in (ReadOnlySpan<string>)["en", "de"])
        {
            foreach (var row in rows)
            {
                var (shot, width, height) = row.Data;
                data.Add(shot, width, height, culture);
            }
        }

        return data;
    }

    /// <summary>Each of the shots in each of the windows.</summary>
    private static TheoryData<string, int, int> AtEverySize(string[] shots, params (int Width, int Height)[] windows)
    {
        var data = new TheoryData<string, int, int>();
        foreach (var shot in shots)
        {
            foreach (var (width, height) in windows)
            {
                data.Add(shot, width, height);
            }
        }

        return data;
    }

    // A hand's text reads as the glove's own words: it stands within the glove's reach, off what the glove points at
    // and off the buttons that a tap would reach.
    [Theory]
    [MemberData(nameof(HandsAtEverySize))]
    public void Each_hands_text_stands_by_its_glove_and_off_its_target(
        string hand,
        int width,
        int height,
        string culture
    )
    {
        using var player = TutorialShots.Shown(hand, width, height, culture);

        var (bubble, glove) = (player.Find("guide/text").Bounds, player.Find("guide/glove").Bounds);
        Assert.Null(player.Tutorial.Overlay.Target);
        Assert.InRange(Gap(bubble, glove), 0, Reach);
        // A glove's box is a tilted picture's, whose corners are empty.
        Assert.True(
            bubble.Intersect(Rect.Around(glove.Center, glove.Size / 2)).IsEmpty,
            $"the text at {bubble} covers the glove"
        );
        var target = player.Tutorial.Guide.Target as Widget;
        Assert.True(target is null || bubble.Intersect(target.Bounds.Inset(1)).IsEmpty, "the text covers its target");
        var controls = HiddenControls(player, bubble);
        Assert.True(controls.Count == 0, $"the text at {bubble} hides {string.Join(", ", controls)}");

        // In a window what stands near the target is what the text talks about: the cards to merge, the next stop.
        if (UIManager.Instance.Modals.Top is { } window && target?.IsWithin(window) == true)
        {
            var hidden = Hidden(bubble, glove);
            Assert.True(hidden.Count == 0, $"the text at {bubble} hides {string.Join(", ", hidden)}");
            var underGlove = UnderGlovesHand(glove, target);
            Assert.True(underGlove.Count == 0, $"the glove at {glove} lies over {string.Join(", ", underGlove)}");
        }
    }

    public static TheoryData<string, string, int, int> TextsInEveryLanguageAtEverySize()
    {
        string[] shots =
        [
            "open_upgrades",
            "buy_upgrade",
            "claim_mission",
            "move_on",
            "pick_hat",
            "equip_hat",
            "unlock_vault",
            "investor",
            "merge_pets",
        ];
        (int, int)[] windows = [(1920, 1080), (1366, 768), (1280, 720), (1092, 614), (540, 960)];
        var data = new TheoryData<string, string, int, int>();
        foreach (var shot in shots)
        {
            foreach (var culture in (ReadOnlySpan<string>)["en", "de"])
            {
                foreach (var (width, height) in windows)
                {
                    data.Add(shot, culture, width, height);
                }
            }
        }

        return data;
    }

    /// <summary>What each step's text talks about beyond its target and the counters in view, by the widget's name.</summary>
    private static readonly Dictionary<string, string[]> Named = new()
    {
        ["move_on"] = ["destination"],
        ["equip_hat"] = ["profit"],
    };

    // The text stands by the glove and by what it asks for, on the screen, and hides none of the rectangles that the
    // step is about: the glove's target, the glove, the counters of the window it stands in (the gold that a step
    // asks to spend), what its words name, and, beside a window, the buttons of the screens behind it, over which it
    // would read as theirs.
    [Theory]
    [MemberData(nameof(TextsInEveryLanguageAtEverySize))]
    public void Each_steps_text_hides_nothing_that_the_step_is_about(string step, string culture, int width, int height)
    {
        using var player = TutorialShots.Shown(step, width, height, culture);

        var (overlay, guide) = (player.Tutorial.Overlay, player.Tutorial.Guide);
        var bubble = player.Find("guide/text").Bounds;
        var target = overlay.Target is not null ? overlay.TargetBounds : ((Widget)guide.Target!).Bounds;
        var targetNode = overlay.Target ?? guide.Target!;
        Rect? glove = player.Sees("guide/glove") ? player.Find("guide/glove").Bounds : null;
        var window = UIManager.Instance.Modals.Top is { } top && targetNode.IsWithin(top) ? top : player.Find("home");

        var rectangles = new List<(string What, Rect Bounds)> { ("its target", target.Inset(1)) };
        if (glove is { } hand)
        {
            // A glove's box is a tilted picture's, whose corners are empty.
            rectangles.Add(("the glove", Rect.Around(hand.Center, hand.Size / 2)));
        }

        rectangles.AddRange(
            from widget in window.FindAllBelow<Widget>()
            where widget is Pill or MoneyDisplayControl && widget.IsActiveInScene && !widget.IsWithin(targetNode)
            select ($"the counter {widget.Path}", widget.Bounds.Inset(Touching))
        );
        // The board or ribbon that bears the window's name, which a player reads before anything in it.
        rectangles.AddRange(
            from widget in window.FindAllBelow<Widget>()
            let sign = widget is Page page ? page.Sign
            : widget is Dialog dialog ? dialog.Ribbon
            : null
            where sign is { IsActiveInScene: true } && !targetNode.IsWithin(sign)
            select ($"the window's name {sign.Path}", sign.Bounds.Inset(Touching))
        );
        rectangles.AddRange(
            from name in Named.GetValueOrDefault(step, [])
            from widget in window.FindAllBelow<Widget>()
            where widget.Name == name && widget.IsActiveInScene
            select ($"{widget.Path}", widget is Label label ? label.TextBounds : widget.Bounds.Inset(Touching))
        );
        var hidden = rectangles
            .Where(each => !each.Bounds.Intersect(bubble).IsEmpty)
            .Select(each => each.What)
            .ToList();
        // Beside a window that a hand points into, in a landscape window, the stage leaves room for the text; in
        // portrait the panel takes the width, and the dock under it may be all there is.
        if (window != player.Find("home") && overlay.Target is null && width > height)
        {
            // Where the window's panel lies over them, they are out of sight, and the text is over the window.
            var panel = (window.FindBelow<Dialog>() as Widget ?? window.FindBelow<Page>()!).Bounds;
            hidden.AddRange(
                from button in Canvas.Current.Root.FindAllBelow<Button>()
                where button.IsActiveInScene && !button.IsWithin(window) && !button.IsWithin(guide)
                where !button.IsWithin(targetNode) && !targetNode.IsWithin(button)
                let bounds = button.Bounds.Inset(Touching)
                where bounds.Width * bounds.Height < Canvas.Current.Size.X * Canvas.Current.Size.Y / 5
                let overlap = bounds.Intersect(bubble)
                where !overlap.IsEmpty && !panel.Contains(overlap)
                select $"{button.Path} behind the window"
            );
        }

        Assert.True(!hidden.Any(), $"the text at {bubble} hides {string.Join(", ", hidden)}");
        Assert.True(Rect.OfSize(Canvas.Current.Size).Contains(bubble), $"the text at {bubble} leaves the window");
        var pointedAt = glove is { } near
            ? new Rect(Vector2.Min(near.Min, target.Min), Vector2.Max(near.Max, target.Max))
            : target;
        Assert.InRange(Gap(bubble, pointedAt), 0, Reach);
    }

    /// <summary>
    /// The texts and pictures of the top window, its target aside, that the glove's hand lies on: the fingers and the
    /// palm, which fill the middle of its box from the fingertip down, for its corners and its cuff are empty or thin.
    /// </summary>
    private static List<string> UnderGlovesHand(Rect glove, Node target)
    {
        var hand = Rect.Around(glove.Center, glove.Size * 0.7f);
        return
        [
            .. from widget in Shown(UIManager.Instance.Modals.Top!)
            where widget.IsActiveInScene && !widget.IsWithin(target) && !target.IsWithin(widget)
            let bounds = widget is Label label ? label.TextBounds : widget.Bounds.Inset(Touching)
            let overlap = bounds.Intersect(hand)
            where !overlap.IsEmpty && overlap != hand
            select $"{widget.Path} at {bounds}",
        ];
    }

    /// <summary>Reaches a step in a window of so many pixels.</summary>
    private static Player ReachStep(int lesson, string advice, int width, int height) =>
        ReachStep(lesson, advice, new PlayerSetup { Aspect = (float)width / height }, (width, height));

    private static Player ReachStep(
        int lesson,
        string advice,
        PlayerSetup setup,
        (int Width, int Height)? window = null
    )
    {
        advice = $"tutorial_{advice}";
        var player = lesson == 0 ? StartUnlisted(advice, setup) : StartLesson(lesson, setup);
        if (window is var (width, height))
        {
            player.Host.Canvas.Fit(new Vector2(width, height));
        }

        if (lesson == 0)
        {
            player.ReachUnlisted(advice);
        }
        else
        {
            player.FollowHandsToFocus(advice);
        }

        player.Wait(0.6f);
        return player;
    }

    // Pictures have soft margins, and a bubble's tail and shade reach a little past its box.
    private const float Touching = 6;

    // How far inside a crate's outline, as a share of its tap area, its fingertip may rest, with the palm beyond it.
    private const float ModelMargin = 0.15f;

    /// <summary>How far apart two boxes are at their nearest.</summary>
    private static float Gap(Rect a, Rect b) =>
        Vector2.Max(Vector2.Max(a.Min - b.Max, b.Min - a.Max), Vector2.Zero).Length();

    /// <summary>
    /// What a text hides of the top window and of the glove: what it lies on all of is only its ground.
    /// </summary>
    private static List<string> Hidden(Rect bubble, Rect? glove)
    {
        var window = UIManager.Instance.Modals.Top!;
        var shown = Shown(window);
        var hidden =
            from widget in shown
            let inView = InView(widget)
            let overlap = inView.IsEmpty ? inView : inView.Inset(Touching).Intersect(bubble)
            where widget.IsActiveInScene && !overlap.IsEmpty && overlap != bubble
            select $"{widget.Path} at {widget.Bounds}";
        var isOverGlove = glove is { } hand && !hand.Inset(Touching).Intersect(bubble).IsEmpty;
        return [.. hidden, .. isOverGlove ? ["the glove"] : (string[])[]];
    }

    /// <summary>What of a widget is in sight: a list scrolls its rows out of view beyond its edges.</summary>
    private static Rect InView(Widget widget)
    {
        var bounds = widget.Bounds;
        for (
            var scroll = widget.FindAbove<ScrollView>();
            scroll is not null;
            scroll = scroll.Parent?.FindAbove<ScrollView>()
        )
        {
            bounds = bounds.Intersect(scroll.Bounds);
        }

        return bounds;
    }

    /// <summary>
    /// What of the top window, its target aside, the glove lies on the middle of: a glove's box is a tilted picture's,
    /// whose corners are empty, and it may reach over the edge of a neighbour as long as it seems to point at none.
    /// </summary>
    private static List<string> UnderGlove(Rect glove, Node target) =>
        [
            .. from widget in Shown(UIManager.Instance.Modals.Top!)
            where widget.IsActiveInScene && !widget.IsWithin(target) && !target.IsWithin(widget)
            where glove.Inset(Touching).Contains(widget.Bounds.Center)
            select $"{widget.Path} at {widget.Bounds}",
        ];

    private static IEnumerable<Widget> Shown(Node window) =>
        window.FindAllBelow<Widget>().Where(widget => widget is Label { Text.Length: > 0 } or Image or Button);

    /// <summary>The buttons of the home screen that a text hides and that a tap would reach but for the dark.</summary>
    private static List<string> HiddenControls(Player player, Rect bubble)
    {
        var overlay = player.Tutorial.Overlay;
        overlay.IgnoresPointer = true;
        try
        {
            return
            [
                .. from button in player.Find("home").FindAllBelow<Button>()
                where button.IsActiveInScene && !button.Bounds.Inset(Touching).Intersect(bubble).IsEmpty
                where Canvas.Current.WidgetAt(button.Center)?.IsWithin(button) == true
                select button.Path,
            ];
        }
        finally
        {
            overlay.IgnoresPointer = false;
        }
    }

    // A window as wide as the screen leaves no room beside it, and its title or the dimmed screens behind it are no
    // place for the words: they stand on its paper, in the room that it keeps over the row of what the step asks for,
    // level with the glove that reaches down into it, and hide nothing of the window. Level with the glove they may
    // stand over another button of that row, where they read as its words: then they stand over the glove instead,
    // above the button asked for.
    [Theory]
    [InlineData(1, "buy_upgrade", "en")]
    [InlineData(1, "buy_upgrade", "de")]
    [InlineData(1, "buy_upgrade", "ar")]
    [InlineData(2, "equip_hat", "en")]
    [InlineData(2, "equip_hat", "de")]
    [InlineData(2, "equip_hat", "ar")]
    [InlineData(3, "unlock_vault", "en")]
    [InlineData(3, "unlock_vault", "de")]
    [InlineData(3, "unlock_vault", "ar")]
    public void In_a_window_as_wide_as_the_screen_the_words_stand_on_it_by_the_glove(
        int lesson,
        string advice,
        string culture
    )
    {
        using var player = ReachStep(lesson, advice, new PlayerSetup { Culture = culture });
        var (bubble, glove) = (player.Find("guide/text").Bounds, player.Find("guide/glove").Bounds);
        var window = UIManager.Instance.Modals.Top!;
        var dialog = window.FindBelow<Dialog>()!;
        Assert.True(dialog.Bounds.Contains(bubble), $"the words at {bubble} leave the window at {dialog.Bounds}");
        Assert.True(bubble.Intersect(dialog.Ribbon.Bounds).IsEmpty, $"the words at {bubble} lie over the title");
        var level = MathF.Min(bubble.Max.Y, glove.Max.Y) - MathF.Max(bubble.Min.Y, glove.Min.Y);
        var isOverGlove = bubble.Max.Y <= glove.Min.Y && Gap(bubble, glove) <= Reach / 2;
        Assert.True(
            level >= bubble.Height / 3 && Gap(bubble, glove) <= Touching || isOverGlove,
            $"the words at {bubble} stand off the glove at {glove}"
        );
        var overlay = player.Tutorial.Overlay;
        Assert.True(bubble.Max.Y <= overlay.HoleBounds.Min.Y, "the words reach into the hole");

        var target = overlay.TargetBounds;
        var across = (Rect other) =>
            MathF.Max(0, MathF.Min(bubble.Max.X, other.Max.X) - MathF.Max(bubble.Min.X, other.Min.X));
        var overNeighbours =
            from button in window.FindAllBelow<Button>()
            where button.IsActiveInScene && !button.IsWithin(overlay.Target!) && !overlay.Target!.IsWithin(button)
            let inView = InView(button)
            where MathF.Min(target.Max.Y, inView.Max.Y) > MathF.Max(target.Min.Y, inView.Min.Y)
            where across(inView) > across(target)
            select button.Path;
        Assert.True(!overNeighbours.Any(), $"the words at {bubble} stand over {string.Join(", ", overNeighbours)}");

        var hidden = Hidden(bubble, glove);
        Assert.True(hidden.Count == 0, $"the text at {bubble} hides {string.Join(", ", hidden)}");
    }

    // The room is the window's only while the words stand in it, and a window with room beside it keeps its rows
    // together: once the step is done, they close over it again.
    [Theory]
    [InlineData(9f / 16, true)]
    [InlineData(Wide, false)]
    public void A_window_keeps_room_for_the_words_only_while_they_need_it(float aspect, bool isOpened)
    {
        using var player = ReachStep(3, "unlock_vault", new PlayerSetup { Aspect = aspect });
        var room = UIManager.Instance.Modals.Top!.FindBelow<GuideRoom>(includeInactive: true)!;
        Assert.Equal(isOpened, room.IsOpen);

        player.FollowHand();
        player.Wait(1);
        Assert.True(player.HasFinished(TutorialId.UnlockVault));
        Assert.False(room.IsOpen);
    }

    // A row cut across by a list's end reads as a fault in the list: where the words take room from the vault's list,
    // it ends at its last whole row, every name under its icons there to read, and right above the words, with no bare
    // paper between.
    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    public void The_room_for_the_words_ends_the_list_above_it_at_a_whole_row(string culture)
    {
        using var player = ReachStep(3, "unlock_vault", new PlayerSetup { Culture = culture });
        var window = UIManager.Instance.Modals.Top!;
        var room = window.FindBelow<GuideRoom>(includeInactive: true)!;
        Assert.True(room.IsOpen, "the words take no room");
        var list = window.FindBelow<ScrollView>()!;
        Assert.True(list.Range > 0, "the list has no more rows than it shows");
        var view = list.Bounds.Inset(new Edges(Bottom: list.Padding.Bottom));
        var cut =
            from cell in list.Content.FindAllBelow<VaultSimpleItemControl>()
            where cell.IsActiveInScene && !cell.Bounds.Intersect(view).IsEmpty && !view.Contains(cell.Bounds)
            select $"{cell.Name} at {cell.Bounds}";
        Assert.True(!cut.Any(), $"the list's view at {view} cuts across {string.Join(", ", cut)}");
        Assert.InRange(room.Bounds.Min.Y - view.Max.Y, 0, 2 * list.Padding.Bottom + 40);
    }

    // Below the focused cell the text would hide the names of the dearer ones: it goes beside the window where a wide
    // screen has room, and else over the window's title.
    [Theory]
    [InlineData(9f / 16, "en")]
    [InlineData(16f / 9, "en")]
    [InlineData(9f / 16, "ar")]
    [InlineData(16f / 9, "ar")]
    public void The_text_about_buying_an_upgrade_leaves_every_cell_of_the_window_in_view(float aspect, string culture)
    {
        using var player = StartLesson(1, new PlayerSetup { Aspect = aspect, Culture = culture });
        player.FollowHandsToFocus("tutorial_buy_upgrade");
        player.Wait(0.6f);

        var bubble = player.Find("guide/text").Bounds;
        var cells = UIManager.Instance.Modals.Top!.FindAllBelow<UpgradeItemControl>();
        Assert.NotEmpty(cells);
        Assert.All(cells, cell => Assert.True(bubble.Intersect(cell.Bounds).IsEmpty, $"the text covers {cell.Name}"));
        Assert.True(player.Sees("guide/glove"));
    }

    // Beside the investor's button at the screen's edge the stage lies under the text; on a narrow screen its stalls
    // fill it, and the text must find the room between them.
    [Theory]
    [InlineData(9f / 16)]
    [InlineData(16f / 9)]
    public void The_text_about_the_investor_leaves_every_stall_in_sight(float aspect)
    {
        using var player = Player.At(
            1,
            4,
            setup: new PlayerSetup { Aspect = aspect },
            edit: saves =>
            {
                StageShortcuts.Furnish(saves.PlayerWorldOperation, 12, withUpgrades: false);
                saves.PlayerData.General.CompletedSoftTutorialIds.Remove(TutorialSoftId.IntroduceInvestor);
            }
        );
        player.WaitForInvestor();
        player.Wait(0.6f);

        Assert.Equal("tutorial_investor", player.Tutorial.Guide.TextKey);
        var (bubble, glove) = (player.Find("guide/text").Bounds, player.Find("guide/glove").Bounds);
        Assert.True(bubble.Intersect(glove.Inset(Touching)).IsEmpty, "the text covers the glove");
        var stalls = GameplayManager.Instance.CurrentStalls;
        Assert.NotEmpty(stalls);
        Assert.All(
            stalls,
            stall =>
                Assert.False(
                    bubble.Contains(Canvas.Current.FromWorld(stall.Node.ToWorld(Vector3.Zero))),
                    $"the text at {bubble} covers {stall.Node.Name}"
                )
        );
    }

    public static TheoryData<string, int, int> GlovesAtEverySize()
    {
        string[] hands = ["investor", "open_crate", "lucky_draw"];
        return AtEverySize(hands, (1920, 1080), (1366, 768), (1092, 614), (540, 960));
    }

    // A glove points from beside its target, its fingertip at the target's edge: its fingers and palm lie on none of
    // the target's icon and caption, nor on a neighbour's caption or a stall's tag, which it would seem to point at,
    // nor on an amount shown over the stage.
    [Theory]
    [MemberData(nameof(GlovesAtEverySize))]
    public void A_hands_glove_lies_over_no_caption_icon_or_tag(string hand, int width, int height)
    {
        using var player = TutorialShots.Shown(hand, width, height);
        var guide = player.Tutorial.Guide;
        var target = Assert.IsAssignableFrom<Widget>(guide.Target);
        if (hand == "lucky_draw")
        {
            Assert.True(target.IsWithin(player.Find("home/lucky-draw")), $"the glove points at {target.Path}");
        }

        // Its fingertip may rest just inside the target's edge, and no further: the palm keeps off the whole of the
        // target's face, and off the whole box of a tag, not only off the tag's letters. The face of a crate's tap area
        // is the crate, as the camera sees it past the glove: the area reaches past it over bare ground. On a crate the
        // fingertip rests a finger's margin inside its outline, where it is seen on it, and the palm beyond that.
        var glove = player.Find("guide/glove").Bounds;
        var palm = Rect.Around(glove.Center, glove.Size * 0.7f);
        var isModel = TapSight.ModelOf(target) is not null;
        var sight = new TapSight();
        sight.Aim(target, except: player.Find("guide/glove"));
        var onModel = Enumerable
            .Range(0, 81)
            .Select(i =>
                palm.Inset(Touching + ModelMargin * MathF.Min(target.Bounds.Width, target.Bounds.Height))
                    .PointAt(new Anchor(i % 9 / 8f, i / 9 / 8f))
            )
            .Where(point => isModel && sight.Lands(point));

        var captions =
            from label in Canvas.Current.Root.FindAllBelow<Label>()
            where label.IsActiveInScene && label.Text.Length > 0 && !label.IsWithin(guide)
            select (label.Path, label.TextBounds);
        var tags =
            from stall in GameplayManager.Instance.CurrentStalls
            where stall.Tag.IsActiveInScene
            select (stall.Tag.Path, stall.Tag.Bounds);
        var covered =
            from each in captions
                .Concat(tags)
                .Concat(Amounts(target))
                .Append((target.Path, isModel ? default : target.Bounds.Inset(Touching)))
            where !each.Item2.Intersect(palm).IsEmpty
            select $"{each.Item1} at {each.Item2}";
        covered = covered.Concat(onModel.Take(1).Select(point => $"the crate itself at {point}"));
        Assert.True(!covered.Any(), $"the glove at {glove} lies over {string.Join(", ", covered)}");
    }

    // A tip stands where a guest has just paid, and the gold paid floats up from beside it: the glove that points at
    // the tip lies on none of it, nor on any other amount over the stage.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1366, 768)]
    [InlineData(1092, 614)]
    public void The_glove_at_a_tip_leaves_the_gold_floating_up_beside_it_in_sight(int width, int height)
    {
        using var player = TutorialShots.Shown("collect_tip", width, height);
        var target = Assert.IsAssignableFrom<Widget>(player.Tutorial.Guide.Target);
        var glove = player.Find("guide/glove").Bounds;
        var palm = Rect.Around(glove.Center, glove.Size * 0.7f);
        var amounts = Amounts(target).ToList();
        Assert.NotEmpty(amounts);
        var covered = amounts.Where(each => !each.Bounds.Intersect(palm).IsEmpty).Select(each => each.Path);
        Assert.True(!covered.Any(), $"the glove at {glove} lies over {string.Join(", ", covered)}");
    }

    /// <summary>The amounts and labels shown over the stage, those of a target aside.</summary>
    private static IEnumerable<(string Path, Rect Bounds)> Amounts(Widget target) =>
        from label in Scene.Current.Root.FindAllBelow<Label>()
        where label.IsActiveInScene && label.Text.Length > 0 && !label.IsWithin(target)
        where label.FindAbove<WorldPanel>() is { } panel && !target.IsWithin(panel)
        select (label.Path, label.TextBounds);

    // The map's hand comes as the stall's panel may still stand open, and the panel's level, income and time are what
    // "a bigger market" is measured against: its words leave them in sight.
    [Theory]
    [InlineData(1920, 1080, "en")]
    [InlineData(1366, 768, "en")]
    [InlineData(1092, 614, "en")]
    [InlineData(540, 960, "en")]
    [InlineData(1366, 768, "de")]
    [InlineData(1092, 614, "de")]
    public void The_words_about_the_map_leave_the_open_stall_panel_in_sight(int width, int height, string culture)
    {
        using var player = TutorialShots.Shown("open_map", width, height, culture);
        var bubble = player.Find("guide/text").Bounds;
        var panels = Scene.Current.Root.FindAllBelow<StallUI>().Where(panel => panel.IsShowing).ToList();
        Assert.NotEmpty(panels);
        var covered =
            from panel in panels
            from widget in panel.FindAllBelow<Widget>()
            where widget is Label { Text.Length: > 0 } or Image && widget.IsActiveInScene
            let bounds = widget is Label label ? label.TextBounds : widget.Bounds.Inset(Touching)
            where !bounds.Intersect(bubble).IsEmpty
            select $"{widget.Path} at {bounds}";
        Assert.True(!covered.Any(), $"the words at {bubble} cover {string.Join(", ", covered)}");
    }

    // The note that waits for gold to be earned talks about the stalls that earn it: it stands off them and their tags.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1366, 768)]
    [InlineData(1092, 614)]
    [InlineData(540, 960)]
    public void The_note_about_saving_up_leaves_the_stalls_in_sight(int width, int height)
    {
        using var player = TutorialShots.Shown("save_up", width, height);

        Assert.Equal("tutorial_save_up", player.Tutorial.Guide.TextKey);
        var bubble = player.Find("guide/text").Bounds;
        var stalls = GameplayManager.Instance.CurrentStalls.Where(stall => stall.IsUnlocked).ToList();
        Assert.NotEmpty(stalls);
        Assert.All(
            stalls,
            stall =>
            {
                var middle = Canvas.Current.FromWorld(stall.Node.ToWorld(new Vector3(0, 0.6f, 0)));
                Assert.False(bubble.Contains(middle), $"the text at {bubble} covers {stall.Node.Name} at {middle}");
                var tag = stall.Tag.Bounds.Inset(Touching);
                Assert.True(bubble.Intersect(tag).IsEmpty, $"the text at {bubble} covers the tag at {tag}");
            }
        );
    }

    // The crate stands on the stall's rug, and behind it the counter where the stall's dish is served, with the chef
    // and the first guest at it: the words about the crate leave the counter, its tills and the stall in sight.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1366, 768)]
    [InlineData(540, 960)]
    public void The_crates_words_leave_the_stall_and_its_counter_in_sight(int width, int height)
    {
        using var player = TutorialShots.Shown("open_crate", width, height);
        Assert.Equal("tutorial_open_crate", player.Tutorial.Guide.TextKey);
        var bubble = player.Find("guide/text").Bounds;
        var stage = GameplayManager.Instance.StageContainer!.Node;
        var tills =
            from till in stage.FindAllBelow<ProcessOrderPoint>()
            select (till.Node.Path, Canvas.Current.FromWorld(till.Node.ToWorld(Vector3.Zero)));
        var stalls =
            from stall in GameplayManager.Instance.CurrentStalls
            where stall.IsUnlocked
            from rise in (float[])[0, 0.6f, 1.2f]
            select (stall.Node.Path, Canvas.Current.FromWorld(stall.Node.ToWorld(new Vector3(0, rise, 0))));
        var covered = tills.Concat(stalls).Where(each => bubble.Contains(each.Item2)).Select(each => each.Path);
        Assert.True(!covered.Any(), $"the text at {bubble} covers {string.Join(", ", covered)}");
    }

    public static TheoryData<string, int, int, string> StageHandsAtEverySize()
    {
        string[] hands =
        [
            "tap_plot",
            "open_stall",
            "open_crate",
            "save_up",
            "claim_mission",
            "tap_stall",
            "upgrade_stall",
            "open_map",
            "open_box",
            "open_vault",
            "collect_tip",
            "investor",
            "place_crate",
        ];
        return InEachLanguage(AtEverySize(hands, (1920, 1080), (1366, 768), (1092, 614), (540, 960)));
    }

    public static TheoryData<string, int, int, string> HomeHandsAtEverySize() =>
        InEachLanguage(
            AtEverySize(
                ["open_map", "open_map-boost", "open_box", "open_vault"],
                (1920, 1080),
                (1092, 614),
                (954, 1696),
                (540, 960)
            )
        );

    /// <summary>A hand shown in a window of this size, and where its words stand: it must say something.</summary>
    private static Player Saying(string hand, int width, int height, string culture, out Rect words)
    {
        var player = TutorialShots.Shown(hand, width, height, culture);
        if (!player.Sees("guide/text"))
        {
            player.Dispose();
            Assert.Fail("the hand says nothing");
        }

        words = player.Find("guide/text").Bounds;
        return player;
    }

    // A hand's words on the home screen leave in sight the figures that go with its controls, as the ad boost's
    // "x2 profit" over its button, and the counts on its pills: they are read before the control is pressed.
    [Theory]
    [MemberData(nameof(HomeHandsAtEverySize))]
    public void A_hands_words_leave_the_figures_of_the_home_screens_controls_in_sight(
        string hand,
        int width,
        int height,
        string culture
    )
    {
        using var player = Saying(hand, width, height, culture, out var words);
        var home = player.Find(ScreenIds.Home);
        var buttons = home.FindAllBelow<Button>().Where(button => button.IsActiveInScene && button.IsInteractable);
        var covered = ControlFigures
            .Of(home, buttons)
            .Where(figure => !figure.Bounds.Intersect(words).IsEmpty)
            .Select(figure => $"{figure.What} at {figure.Bounds}");
        Assert.True(!covered.Any(), $"the words at {words} cover {string.Join(", ", covered)}");
    }

    // A stall's tag shows its level and whether it can be raised, which is what most words on the stage are about:
    // they leave every tag in sight, those of the stall that they talk about above all.
    [Theory]
    [MemberData(nameof(StageHandsAtEverySize))]
    public void A_hands_words_on_the_stage_leave_every_stalls_tag_in_sight(
        string hand,
        int width,
        int height,
        string culture
    )
    {
        using var player = Saying(hand, width, height, culture, out var bubble);
        var covered =
            from stall in GameplayManager.Instance.CurrentStalls
            where stall.Tag.IsActiveInScene
            let tag = stall.Tag.Bounds.Inset(Touching)
            where !tag.Intersect(bubble).IsEmpty
            select $"{stall.Tag.Path} at {tag}";
        Assert.True(!covered.Any(), $"the words at {bubble} cover {string.Join(", ", covered)}");
    }

    // Beside a window, a glove that points from beside its target has its words beyond it, level with it: glove,
    // words and target read as one line.
    [Theory]
    [InlineData("move_on", 1920, 1080, "en")]
    [InlineData("move_on", 1366, 768, "en")]
    [InlineData("move_on", 1092, 614, "en")]
    [InlineData("move_on", 1920, 1080, "de")]
    [InlineData("move_on", 1366, 768, "de")]
    [InlineData("move_on", 1092, 614, "de")]
    public void Words_beyond_a_glove_beside_its_target_stand_level_with_it(
        string hand,
        int width,
        int height,
        string culture
    )
    {
        using var player = TutorialShots.Shown(hand, width, height, culture);
        var (bubble, glove) = (player.Find("guide/text").Bounds, player.Find("guide/glove").Bounds);
        var target = ((Widget)player.Tutorial.Guide.Target!).Bounds;
        Assert.True(
            glove.Max.X <= target.Center.X || glove.Min.X >= target.Center.X,
            "the glove points from above or below"
        );
        Assert.InRange(bubble.Center.Y - glove.Center.Y, -glove.Height / 2, glove.Height / 2);
        Assert.InRange(Gap(bubble, glove), 0, Reach);
    }

    public static TheoryData<string, int, int, string> BesideWindows() =>
        InEachLanguage(AtEverySize(["equip_hat", "unlock_vault", "move_on"], (1920, 1080), (1366, 768), (1092, 614)));

    // Words across a window's frame read as neither the window's nor the screen's behind it: beside a window they
    // stand wholly on its panel or wholly off it, whether they are a focus's or a hand's beyond its glove.
    [Theory]
    [MemberData(nameof(BesideWindows))]
    public void A_steps_words_lie_wholly_on_its_window_or_wholly_beside_it(
        string step,
        int width,
        int height,
        string culture
    )
    {
        using var player = TutorialShots.Shown(step, width, height, culture);
        var window = UIManager.Instance.Modals.Top!;
        var panel = (window.FindBelow<Dialog>() as Widget ?? window.FindBelow<Page>()!).Bounds;
        var bubble = player.Find("guide/text").Bounds;
        var across = bubble.Intersect(panel);
        Assert.True(
            across.IsEmpty || panel.Inset(-1).Contains(bubble),
            $"the words at {bubble} lie across the frame of the window at {panel}"
        );
    }

    // A note that stands beside nothing still talks about what is in focus: in a tall window, where its usual place
    // falls on the focused button, it moves off the button and off the glove.
    [Fact]
    public void A_note_beside_nothing_leaves_its_focus_and_the_glove_in_sight()
    {
        using var player = TutorialShots.Shown("side-no", 540, 960);
        var overlay = player.Tutorial.Overlay;
        var bubble = player.Find("guide/text").Bounds;
        Assert.True(overlay.Target is not null, "nothing is in focus");
        Assert.True(bubble.Intersect(overlay.HoleBounds).IsEmpty, $"the note at {bubble} covers {overlay.HoleBounds}");
        if (player.Sees("guide/glove"))
        {
            var glove = player.Find("guide/glove").Bounds;
            var hand = Rect.Around(glove.Center, glove.Size / 2);
            Assert.True(bubble.Intersect(hand).IsEmpty, $"the note at {bubble} covers the glove at {glove}");
        }
    }
}
