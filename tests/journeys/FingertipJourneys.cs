using System.Text;
using Runtime.Desktop;
using Runtime.Playtest;

namespace Runtime.Tests;

/// <summary>
/// A new player who taps only where the glove points, led through the first world's steps and on to the second
/// world's pets, in the windows players open first and in a phone's, in a long language and a right-to-left one: at
/// every frame that the glove rests, a tap where its fingertip rests, and one where the fingertip is drawn as it pokes,
/// is taken by what it points at, in the game's own hit test, with nothing painted over it there (the guide's words, a tag, a panel), and where it points at a crate or
/// another model on the stage, that model is what the camera sees there, not the ground beside it or an awning in
/// front of it. The walk leaves a table of every fingertip beside the tests. Meanwhile the guide's words leave the
/// controls in front, and the figures that go with them, in sight.
/// </summary>
public sealed class FingertipJourneys
{
    // The windows that a laptop's, a 1920x1080 monitor's and a netbook's first start open, the common laptop's own, a
    // small one, a full screen and a tall phone's, in English, a long language and a right-to-left one.
    public static TheoryData<int, int, string> Windows()
    {
        var windows = new TheoryData<int, int, string>();
        foreach (
            var (width, height) in (ReadOnlySpan<(int, int)>)
                [(1092, 614), (1366, 768), (1536, 864), (1024, 576), (819, 480), (1920, 1080), (954, 1696)]
        )
        {
            foreach (var culture in (ReadOnlySpan<string>)["en", "de", "ar"])
            {
                windows.Add(width, height, culture);
            }
        }

        return windows;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_guided_tap_lands_on_what_the_glove_points_at(int width, int height, string culture)
    {
        using var player = NewPlayerIn(width, height, culture);
        var (guide, taps, missed) = (player.Tutorial.Guide, new List<Fingertip>(), new List<string>());
        var covered = new Dictionary<string, string>();
        var (last, held) = ((Node?)null, 0);
        var rested = new Dictionary<Widget, int>();
        var sight = new TapSight();
        player.Stepped += Check;
        player.Tap("new-stage/start");

        // A newcomer who taps only where the glove points, through the first world's steps, and through the rest of the
        // second stage as the bot plays it, which the steps leave to the player.
        FollowTheFingertip(() => Place.Current == new Place(1, 2));
        FollowTheFingertip(() => player.HasFinished(TutorialId.EquipItem));
        new Bot(player).FinishStage();
        FollowTheFingertip(() => player.HasFinished(TutorialId.CollectTip));

        // On to the second world as the debug panel's stage cheat goes there: to the shop, and once the shop's box has
        // given a pet, to wearing it and then to merging two.
        WorldMessenger.Publish(new ChangeStageMessage(1, 2, 1, ChangeWorld: true, ShouldApplyStartData: true));
        foreach (var button in (ReadOnlySpan<string>)["next-world/continue", "new-stage/start"])
        {
            player.WaitUntil(() => player.CanTap(button));
            player.Tap(button);
        }

        CloseWindows();
        FollowTheFingertip(() => player.HasFinished(TutorialId.GachaPet));
        CloseWindows();
        player.Pets.AddPet(1);
        FollowTheFingertip(() =>
            player.Data.General.CompletedSoftTutorialIds.Contains(TutorialSoftId.IntroduceEquipPet)
        );
        CloseWindows();
        player.Pets.AddPet(1);
        FollowTheFingertip(() => player.TopModal == ModalIds.PetMerge);

        var table = WriteTable($"{width}x{height}-{culture}", player.Host.Canvas.Size, taps);
        var unseen = ExpectedTargets.Except(taps.Select(tap => $"{tap.Place} {tap.Target}")).ToList();
        Assert.True(unseen.Count == 0, $"The glove never pointed at {string.Join(", ", unseen)}; see {table}.");
        Assert.True(missed.Count == 0, string.Join("\n", missed));
        Assert.True(covered.Count == 0, string.Join("\n", covered.Values));

        // By their close buttons, as Escape does nothing until the shop has been visited.
        void CloseWindows()
        {
            player.Wait(Player.SettleSeconds);
            for (var closed = 0; player.TopModal is { } key; closed++)
            {
                Assert.True(closed < 20, $"{key} keeps coming back.");
                player.Tap($"{key}/close");
            }
        }

        // Taps where the glove's fingertip rests, once it has come to rest and been looked at for a moment, until the
        // walk is there; a window that comes up with no glove on it, such as the day's rewards, is closed after a look.
        void FollowTheFingertip(Func<bool> isThere)
        {
            var (deadline, idle) = (player.Clock.GetUtcNow().AddMinutes(15), 0f);
            while (!isThere())
            {
                Assert.True(
                    player.Clock.GetUtcNow() < deadline,
                    $"The glove led nowhere: '{player.Advice}' at {guide.Target?.Path}, in {player.TopModal}."
                );
                if (Fingertip() is not null && held >= RestFrames)
                {
                    idle = 0;
                    player.Wait(LookSeconds);
                    if (Fingertip() is { } point)
                    {
                        player.TapAt(point);
                    }
                }
                else if (player.CanTap("new-stage/start") || player.CanTap("gacha-presenting/tap"))
                {
                    player.Tap(player.CanTap("new-stage/start") ? "new-stage/start" : "gacha-presenting/tap");
                }
                else if (idle > 2 && player.TopModal is { } key && player.CanTap($"{key}/close"))
                {
                    idle = 0;
                    player.Tap($"{key}/close");
                }
                else
                {
                    idle += 0.1f;
                    player.Wait(0.1f);
                }
            }
        }

        // Where the glove's fingertip rests or, for a step that lifts its button out of the dark with no glove, the
        // middle of the hole that shows it.
        Vector2? Fingertip() =>
            guide.Points
            ?? (player.Tutorial.Overlay.Target is not null ? player.Tutorial.Overlay.HoleBounds.Center : null);

        void Check()
        {
            // How many frames running each stall's panel has stood open at its full size: the guide takes a scene once
            // it holds, and moves its words off a panel that springs open beneath them a few frames after it rests.
            foreach (var panel in GameplayManager.Instance.CurrentStalls.Select(stall => stall.UI).OfType<StallUI>())
            {
                rested[panel] = ControlFigures.IsAtRest(panel) ? rested.GetValueOrDefault(panel) + 1 : 0;
            }

            // Once the glove has come to rest on its target, as it grows in over a few frames.
            (last, held) = guide.Target == last ? (last, held + 1) : (guide.Target, 0);
            if (Fingertip() is not { } point || guide.Target is not Widget target || held < RestFrames)
            {
                return;
            }

            var canvas = player.Host.Canvas;
            LookForCoveredControls(target);
            var hit = canvas.WidgetAt(point);
            var isTaken = hit is not null && (hit.IsWithin(target) || target.IsWithin(hit) && hit is IPressable);
            var glove = canvas.Find("guide/glove");
            sight.Aim(target, except: glove);
            string? miss = null;
            if (!isTaken || !sight.Lands(point))
            {
                var over = canvas.Paint.PaintedAt(point, except: glove);
                miss =
                    !isTaken ? $"taken by {(hit is null ? "the stage" : Named(hit))}"
                    : over is not null && !over.IsWithin(target) ? $"under {Named(over)}"
                    : "the model is hidden or missed";
                if (missed.Count < 10)
                {
                    missed.Add($"{Place.Current} {target.Path} at {point}: {miss}");
                }
            }

            // A hand is not exact: taps a few pixels round the fingertip, every way, land on the target too, so the
            // fingertip never rests on a target's edge or a hair from whatever covers part of it.
            var astray = Astray(point, canvas.PixelsPerUnit)
                .FirstOrDefault(tap => !Runtime.UI.Fingertip.TakenBy(target, tap, canvas.Pointers));
            var beside = $"{Place.Current} {target.Path}: a tap beside the fingertip";
            if (
                astray != default
                && missed.Count < 10
                && !missed.Any(each => each.StartsWith(beside, StringComparison.Ordinal))
            )
            {
                var by = canvas.WidgetAt(astray) is { } other ? Named(other) : "the stage";
                missed.Add($"{beside} at {point}, at {astray}, is taken by {by}");
            }

            // A fingertip in the corner of what it points at reads as a miss, though the hit test takes it: it rests well
            // inside the target as drawn along the edge the glove reaches over, and on a model, with the model seen all
            // round it.
            var tapBox = player.Tutorial.Overlay.Target is not null
                ? player.Tutorial.Overlay.TargetBounds
                : target.Bounds;
            var edge = $"{Place.Current} {target.Path}: the fingertip at {point}";
            if (
                guide.Covered is { } hand
                && AtAnEdge(target, point, tapBox, hand, sight, canvas.Size) is { } where
                && missed.Count < 10
                && !missed.Any(each => each.StartsWith(edge, StringComparison.Ordinal))
            )
            {
                missed.Add($"{edge} {where}");
            }

            // Where the fingertip is drawn, as the glove presses at its target, a player taps too: it lies on the target.
            var drawn = guide.Points is not null ? guide.Fingertip : point;
            var shown = canvas.WidgetAt(drawn) is { } under && (under.IsWithin(target) || target.IsWithin(under));
            if ((!shown || !sight.Lands(drawn)) && missed.Count < 10)
            {
                missed.Add($"{Place.Current} {target.Path}: the fingertip drawn at {drawn} misses what it rests on");
            }

            // How far the words stand from the glove that they go with: beside it, they read as its.
            var gap =
                canvas.Find("guide/text") is { IsActiveInScene: true } words && glove is { IsActiveInScene: true }
                    ? Gap(words.Bounds, glove.Bounds)
                    : 0;
            var (place, named) = (Place.Current.ToString(), Named(target));
            var index = taps.FindIndex(tap => tap.Place == place && tap.Target == named && tap.Advice == player.Advice);
            if (index < 0)
            {
                taps.Add(
                    new Fingertip(
                        place,
                        player.Advice,
                        named,
                        point,
                        miss,
                        1,
                        shown ? 1 : 0,
                        0,
                        astray == default ? 1 : 0,
                        gap
                    )
                );
            }
            else
            {
                var tap = taps[index];
                taps[index] = tap with
                {
                    Frames = tap.Frames + 1,
                    Miss = tap.Miss ?? miss,
                    DrawnTaken = tap.DrawnTaken + (shown ? 1 : 0),
                    DrawnReach = MathF.Max(tap.DrawnReach, Vector2.Distance(drawn, point)),
                    SpreadTaken = tap.SpreadTaken + (astray == default ? 1 : 0),
                    WordsGap = MathF.Max(tap.WordsGap, gap),
                };
            }
        }

        // The guide's words, as they are drawn while the glove rests, lie over none of the controls of the window in
        // front, or of the home screen, that the player may press besides the target, nor what they show, nor the
        // figures that go with them: a figure is read before its control is pressed. Where the rest of the screen is
        // dimmed round the target, nothing else can be pressed. The glove's fingers and palm keep off the target's
        // own figures, as the reward and its count beside a claim or the price beside a buy: a player reads what a tap
        // gets before tapping.
        void LookForCoveredControls(Widget target)
        {
            if (covered.Count >= 10)
            {
                return;
            }

            var canvas = player.Host.Canvas;
            var isFocused = player.Tutorial.Overlay.Target is not null;
            var home = player.Find(ScreenIds.Home);
            var window = UIManager.Instance.Modals.Top ?? home;
            var others = window
                .FindAllBelow<Button>()
                .Where(button =>
                    button.IsActiveInScene
                    && button.IsInteractable
                    && !button.IsWithin(target)
                    && !target.IsWithin(button)
                )
                .ToList();
            var buttons = isFocused ? [] : others;
            var controls = buttons
                .Select(button => (What: button.Path, button.Bounds))
                .Concat(
                    isFocused
                        ? []
                        : ControlFigures
                            .Of(
                                window,
                                buttons,
                                window == home,
                                panel => rested.GetValueOrDefault(panel) > PanelSettleFrames
                            )
                            .Where(figure => !figure.What.StartsWith(target.Path + "/", StringComparison.Ordinal))
                )
                .ToList();
            if (!isFocused && canvas.Find("guide/text") is { IsActiveInScene: true } text)
            {
                LookUnder("the words", text.Bounds, controls.Select(each => (each.What, each.Bounds, false)));
            }

            // Where no side of a wide target is free of its figures, as a panel's button with its profit and time on
            // the edge above it, the glove may hide a corner of an icon, never more, and no part of a count.
            if (canvas.Find("guide/glove") is { IsActiveInScene: true } glove)
            {
                // A sliver along the edge of the box drawn round the palm is no cover.
                var palm = Rect.Around(glove.Size / 2, glove.Size * PalmShare).Transformed(glove.ToCanvas).Inset(1);
                LookUnder("the glove", palm, ControlFigures.OwnOf(target));

                // Nor does it lie over another control in front, dimmed or not, which a player reads as pointed at
                // too, wherever a palm of its size would find room clear of them all against a side of its target:
                // each as much of it as takes a tap, so that a card scrolled out of its list is not one.
                var shown = others
                    .Select(each => (each.Path, Bounds: ShownOf(canvas, each)))
                    .Where(each => !each.Bounds.IsEmpty)
                    .ToList();
                var boxes = shown.Select(each => each.Bounds.Inset(Sliver)).ToList();
                if (HasClearSide(target.Bounds, palm.Size, boxes, canvas.Size))
                {
                    LookUnder("the glove", palm.Inset(Sliver), shown.Select(each => (each.Path, each.Bounds, false)));
                }
            }

            void LookUnder(string what, Rect cover, IEnumerable<(string What, Rect Bounds, bool IsIcon)> kept)
            {
                foreach (var (each, bounds, isIcon) in kept)
                {
                    // Less than a unit across is where two boxes touch.
                    var over = cover.Intersect(bounds);
                    var hidden = over is { Width: >= 1, Height: >= 1 } ? over.Width * over.Height : 0;
                    if (hidden > (isIcon ? IconCorner * bounds.Width * bounds.Height : 0))
                    {
                        covered.TryAdd(
                            $"{Place.Current} {player.Advice} at {Named(target)}: {what} lies over {each}",
                            $"{Place.Current} {player.Advice} at {Named(target)}: {what} at {Box(cover)} lies over "
                                + $"{each} at {Box(bounds)}, {over.Width:0} x {over.Height:0}"
                        );
                    }
                }
            }
        }
    }

    // Camera poses a newcomer may reach before the first crate: the wheel turned all the way in or out, and the stage
    // dragged so that the stall stands off the middle, each way.
    public static TheoryData<int, int, float, float, float> CameraPoses() =>
        new()
        {
            { 1092, 614, 12, 0, 0 },
            { 1092, 614, -12, 0, 0 },
            { 1092, 614, 4, 0.3f, 0.25f },
            { 1092, 614, -4, -0.3f, -0.2f },
            { 819, 480, 12, -0.2f, 0.2f },
            { 954, 1696, 12, 0.2f, -0.2f },
        };

    [Theory]
    [MemberData(nameof(CameraPoses))]
    public void A_tap_at_the_fingertip_opens_the_first_crate_however_the_camera_was_turned(
        int width,
        int height,
        float notches,
        float dragX,
        float dragY
    )
    {
        using var player = NewPlayerIn(width, height, "en");
        var guide = player.Tutorial.Guide;
        var (last, held) = ((Node?)null, 0);
        player.Stepped += () => (last, held) = guide.Target == last ? (last, held + 1) : (guide.Target, 0);
        player.Tap("new-stage/start");
        TapAtTheFingertipUntil(() => player.Advice == "tutorial_open_crate");

        var size = player.Host.Canvas.Size;
        player.Wheel(notches);
        if (dragX != 0 || dragY != 0)
        {
            player.Drag(size / 2, size / 2 + size * new Vector2(dragX, dragY));
        }

        player.Wait(Player.SettleSeconds);
        player.WaitUntil(() => guide.Points is not null && held >= RestFrames);
        Assert.Single(NewBox.Standing);

        // Every frame for a whole poke, the fingertip's rest and where it is drawn are on the crate where the player
        // sees it and the game takes the tap, and so are taps a hand's spread about them.
        var (sight, missed) = (new TapSight(), new List<string>());
        for (var frame = 0; frame < 60 && missed.Count < 5; frame++)
        {
            player.Step();
            if (guide.Target is not Widget target || guide.Points is not { } point)
            {
                missed.Add($"frame {frame}: the glove left the crate for {guide.Target?.Path}");
                continue;
            }

            sight.Aim(target, except: player.Host.Canvas.Find("guide/glove"));
            var canvas = player.Host.Canvas;
            var astray = Astray(point, canvas.PixelsPerUnit)
                .FirstOrDefault(tap => !Runtime.UI.Fingertip.TakenBy(target, tap, canvas.Pointers));
            foreach (var (tap, what) in (ReadOnlySpan<(Vector2, string)>)[(point, "rest"), (guide.Fingertip, "drawn")])
            {
                if (!sight.Lands(tap))
                {
                    var by = canvas.WidgetAt(tap) is { } other ? Named(other) : "the stage";
                    var shown = canvas.Paint.PaintedAt(tap, except: player.Host.Canvas.Find("guide/glove"));
                    missed.Add(
                        $"frame {frame}: the fingertip's {what} at {tap} on the crate at {Box(target.Bounds)} is taken "
                            + $"by {by} under {(shown is null ? "nothing" : Named(shown))}, the model seen "
                            + $"{sight.MayLand}"
                    );
                }
            }

            if (astray != default)
            {
                missed.Add($"frame {frame}: a tap at {astray}, beside the fingertip at {point}, misses the crate");
            }
        }

        // A player taps the glove's finger as often as its very tip: a tap on its knuckles, over the awning or the plot
        // beside the crate, opens the crate too.
        Assert.True(missed.Count == 0, string.Join("\n", missed));
        var palm = player.Host.Canvas.Find("guide/glove")!.Bounds.Center;
        var knuckles = Vector2.Lerp(guide.Points!.Value, palm, KnuckleShare);
        player.TapAt(knuckles);
        Assert.True(NewBox.Standing.Count == 0, $"A tap on the glove's knuckles at {knuckles} left the crate shut.");

        void TapAtTheFingertipUntil(Func<bool> isThere)
        {
            for (var taps = 0; !isThere(); taps++)
            {
                Assert.True(taps < 10, $"The glove led nowhere: '{player.Advice}' at {guide.Target?.Path}.");
                player.WaitUntil(() => isThere() || guide.Points is not null && held >= RestFrames);
                if (!isThere())
                {
                    player.Wait(LookSeconds);
                    player.TapAt(guide.Points!.Value);
                }
            }
        }
    }

    /// <summary>
    /// Taps as a finger's lands about a point: on two rings, of half and all of <see cref="TapSpread"/> window pixels,
    /// eight each way round, the outer between the inner.
    /// </summary>
    private static IEnumerable<Vector2> Astray(Vector2 point, float pixelsPerUnit)
    {
        var spread = TapSpread / MathF.Max(pixelsPerUnit, 1e-3f);
        for (var i = 0; i < 16; i++)
        {
            var (radius, turn) = (i % 2 == 0 ? spread / 2 : spread, i / 16f);
            yield return point + radius * new Vector2(float.CosPi(2 * turn), float.SinPi(2 * turn));
        }
    }

    /// <summary>
    /// Where a fingertip lies too near the edge of its target as drawn, or null where it rests well inside the part of
    /// the target's box in the window: from the corners along the edge that the glove, as drawn turned and lifted,
    /// reaches over, by
    /// <see cref="InsideShare"/> of the box's size that way, and on a model, with the model seen at
    /// <see cref="ModelInsideShare"/> of its box all round it.
    /// </summary>
    private static string? AtAnEdge(
        Widget target,
        Vector2 point,
        Rect tapBox,
        Rect hand,
        TapSight sight,
        Vector2 screen
    )
    {
        var own = target.Bounds.Intersect(tapBox) is { IsEmpty: false } both ? both : target.Bounds;
        var shown = Placement.Seen(own, screen);
        var reach = hand.Center - point;
        var along = MathF.Abs(reach.X) > MathF.Abs(reach.Y) ? Vector2.UnitY : Vector2.UnitX;
        var room = Rect.Around(shown.Center, shown.Size * (Vector2.One - 2 * InsideShare * along)).Inset(-0.5f);
        if (!room.Contains(point))
        {
            return $"lies within {InsideShare:P0} of a corner of {Box(shown)}";
        }

        var radius = ModelInsideShare * MathF.Min(shown.Width, shown.Height);
        for (var i = 0; i < 8 && sight.IsModel; i++)
        {
            var around = point + radius * new Vector2(float.CosPi(i / 4f), float.SinPi(i / 4f));
            if (!sight.Lands(around))
            {
                return $"lies {radius:0} from where the model it points at is not seen, at {around}";
            }
        }

        return null;
    }

    /// <summary>
    /// Whether a box of this size finds room on the screen against some side of the target, anywhere along it, that
    /// meets none of the boxes: the glove could point from there over none of them.
    /// </summary>
    private static bool HasClearSide(Rect target, Vector2 size, List<Rect> boxes, Vector2 screen)
    {
        const float Step = 4;
        var room = Rect.OfSize(screen);
        for (var along = 0f; along <= 1; along += Step / MathF.Max(target.Width, target.Height))
        {
            var (x, y) = (
                target.Min.X - size.X / 2 + along * target.Width,
                target.Min.Y - size.Y / 2 + along * target.Height
            );
            ReadOnlySpan<Vector2> corners =
            [
                new(x, target.Min.Y - size.Y),
                new(x, target.Max.Y),
                new(target.Min.X - size.X, y),
                new(target.Max.X, y),
            ];
            foreach (var corner in corners)
            {
                var box = new Rect(corner, corner + size);
                if (room.Contains(box) && !boxes.Any(other => !other.Intersect(box).IsEmpty))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>The part of a control that the game's own hit test gives it, as its list or window cuts it.</summary>
    private static Rect ShownOf(Canvas canvas, Button button)
    {
        var shown = new Rect(new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (var taker in canvas.Pointers.Taken)
        {
            shown = taker.Widget.IsWithin(button) ? shown.Union(taker.Bounds) : shown;
        }

        return shown;
    }

    private static float Gap(Rect a, Rect b) =>
        Vector2.Max(Vector2.Max(a.Min - b.Max, b.Min - a.Max), Vector2.Zero).Length();

    private static string Box(Rect box) => $"{box.Min.X:0},{box.Min.Y:0} {box.Width:0}x{box.Height:0}";

    /// <summary>A new player in front of the first stage's announcement, in a window of this size.</summary>
    private static Player NewPlayerIn(int width, int height, string culture)
    {
        var player = Player.Start(
            new PlayerSetup
            {
                Aspect = (float)width / height,
                Culture = culture,
                ClosesAnnouncement = false,
            }
        );
        GameRenderer.Fit(player.Host, new Viewport(width, height));
        return player;
    }

    /// <summary>How far from the fingertip, in the window's pixels, a newcomer's taps still land on the target.</summary>
    private const float TapSpread = 6;

    /// <summary>How far from its target's corners, as a share of the target's size, a fingertip rests.</summary>
    private const float InsideShare = 0.15f;

    /// <summary>How far round the fingertip, as a share of its target's size, a model it points at is seen: a little
    /// less, as the crate wiggles and guests walk past it.</summary>
    private const float ModelInsideShare = 0.08f;

    /// <summary>The frames that the glove takes to grow in on a new target and rest there.</summary>
    private const int RestFrames = 10;

    /// <summary>How many frames a stall's panel stands at rest before the words must have left what it shows.</summary>
    private const int PanelSettleFrames = 3;

    /// <summary>How much of the glove's picture its fingers and palm fill, about its middle; the rest is clear.</summary>
    private const float PalmShare = 0.7f;

    /// <summary>How far the glove's palm may reach over the edge of a control beside its target, as on the dock.</summary>
    private const float Sliver = 6;

    /// <summary>How much of an icon beside its control the glove may hide where no side is free: a corner.</summary>
    private const float IconCorner = 0.25f;

    /// <summary>How far from its tip towards the glove's middle its finger runs to the knuckles.</summary>
    private const float KnuckleShare = 0.6f;

    /// <summary>How long a newcomer looks at the glove before tapping: a whole poke and more.</summary>
    private const float LookSeconds = 1;

    /// <summary>
    /// What the glove points at in every window and language on the way, by stage: the first world's steps and the
    /// second world's hands, each named by its window and itself. On the way it may point at more, as the investor's
    /// visit or a crate, which the table lists too.
    /// </summary>
    private static readonly string[] ExpectedTargets =
    [
        "1-1 stall-1-tag",
        "1-1 buy",
        "1-1 crate",
        "1-1 ui-screen-home/upgrades",
        "1-1 ui-modal-upgrades/buy",
        "1-1 ui-screen-home/claim",
        "1-1 ui-screen-home/next-stage",
        "1-1 ui-modal-current-world/next-stage",
        "1-2 ui-screen-home/gacha",
        "1-2 ui-screen-home/character",
        "1-2 ui-sheet-equipment/item",
        "1-2 ui-modal-equipment-info/equip",
        "1-3 ui-screen-home/vault",
        "1-3 ui-modal-vault/buy",
        "1-3 tip",
        "2-1 ui-screen-home/shop",
        "2-1 ui-screen-home/character",
        "2-1 ui-modal-character/tab_pets",
        "2-1 ui-sheet-pet/pet",
        "2-1 ui-modal-pet-info/equip",
        "2-1 ui-sheet-pet/merge",
    ];

    /// <summary>Where the glove pointed at one target for one piece of advice on one stage, and whether it missed.</summary>
    private sealed record Fingertip(
        string Place,
        string? Advice,
        string Target,
        Vector2 Point,
        string? Miss,
        int Frames,
        int DrawnTaken,
        float DrawnReach,
        int SpreadTaken,
        float WordsGap
    );

    /// <summary>A window's key and the name of the widget in it, or the name alone on the stage.</summary>
    private static string Named(Node node)
    {
        var names = node.Path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        var window = names.LastOrDefault(name =>
            name.StartsWith("ui-", StringComparison.Ordinal) && !name.StartsWith("ui-control", StringComparison.Ordinal)
        );
        return window is null || window == names[^1] ? names[^1] : $"{window}/{names[^1]}";
    }

    /// <summary>Writes the walk's fingertips as a table beside the tests, and gives its path.</summary>
    private static string WriteTable(string name, Vector2 canvas, List<Fingertip> taps)
    {
        var text = new StringBuilder()
            .AppendLine($"{name}, canvas {canvas.X:0} x {canvas.Y:0}")
            .AppendLine()
            .AppendLine(
                "| stage | advice | target | fingertip | frames | taken | drawn tip taken | drawn tip's reach | "
                    + "taps about it taken | words from the glove |"
            )
            .AppendLine("|---|---|---|---|---|---|---|---|---|---|");
        foreach (var tap in taps)
        {
            text.AppendLine(
                $"| {tap.Place} | {tap.Advice ?? "–"} | {tap.Target} | {tap.Point.X:0}, {tap.Point.Y:0} | {tap.Frames} | "
                    + $"{tap.Miss ?? "yes"} | {tap.DrawnTaken} of {tap.Frames} | {tap.DrawnReach:0} | "
                    + $"{tap.SpreadTaken} of {tap.Frames} | {tap.WordsGap:0} |"
            );
        }

        var folder = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "fingertips"));
        var path = Path.Combine(folder.FullName, $"{name}.md");
        File.WriteAllText(path, text.ToString());
        return path;
    }
}
