/*
 * Feeds ResizeCheck small views with one deliberate fault each, and checks that the fault is
 * reported and that the sound variant is not. A test wraps the view in a Shot, names the size it
 * opens at and the sizes it is resized to in a Take, and runs the check, which compares the
 * resized window with one opened afresh and with its state before the resize. The views put their
 * faults in BuildView or LayOut, since a resize lays a view out again without building it anew.
 * The last test covers ResizePending, which judges the text of such problems.
 */
using WindowSize = Runtime.Desktop.WindowSize;

namespace Runtime.Tests;

public sealed class ResizeCheckTests
{
    // Two panels a third of the canvas wide: one measures the canvas when it is built, the other when it is laid out.
    private sealed class Panel(bool readsShapeAtBuild) : View
    {
        /// <summary>
        /// Set once at construction, so after a resize it still holds the width of the canvas that
        /// the panel was opened in.
        /// </summary>
        private readonly float _builtFor = Canvas.Current.Size.X;

        protected override Widget BuildView() => new Widget().Sized(100, 100).Named("inside");

        /// <summary>
        /// Opened at 540x960 the canvas is 1080 units wide, so the faulty panel stays at 1080 / 3 =
        /// 360 after each resize, while the sound one follows the canvas.
        /// </summary>
        protected override void LayOut(Canvas canvas) => Width = (readsShapeAtBuild ? _builtFor : canvas.Size.X) / 3;
    }

    private static Shot Showing(bool readsShapeAtBuild) =>
        new(
            "panel",
            player =>
                player.Host.Canvas.Add(new Panel(readsShapeAtBuild).Named("panel").Tall(300).At(Anchor.TopLeft, 10, 10))
        )
        {
            // Copies the setup that the check hands over and changes only the boot wait, so the
            // rest of the check's settings still apply.
            Start = setup => Player.Start(setup with { WaitsForBoot = false }),
            Delay = 0,
        };

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_window_that_keeps_the_shape_it_was_built_in_is_found_at_every_size_that_differs(
        bool readsShapeAtBuild
    )
    {
        // The last size is the one that the window opens at, where even the faulty panel is right,
        // so two problems are expected from three sizes.
        WindowSize[] sizes = [new(1920, 1080), new(1092, 614), new(540, 960)];
        var take = new ResizeCheck.Take(Showing(readsShapeAtBuild), new WindowSize(540, 960), sizes, new PlayerSetup());

        var problems = ResizeCheck.Run(take);

        string[] expected = readsShapeAtBuild
            ? ["panel opened at 540x960, resized to 1920x1080: ", "panel opened at 540x960, resized to 1092x614: "]
            : [];
        // Cuts each problem after the colon and the space that follows it, leaving the shot and
        // its sizes to compare in order.
        Assert.Equal(expected, problems.Select(problem => problem[..(problem.IndexOf(':') + 2)]));
        // The left edge at 10 plus the stale width of 360 gives 370, and the top at 10 plus the
        // height of 300 gives 310.
        Assert.All(problems, problem => Assert.Contains("canvas/panel is at (10, 10) to (370, 310)", problem));
    }

    // A glowing badge whose layout leaves its glow running, or stops it and starts it over.
    private sealed class Glowing(string atLayout) : View
    {
        private Tween? _glow;

        protected override Widget BuildView() => new Widget().Sized(100, 100).Named("inside");

        protected override void LayOut(Canvas canvas)
        {
            // The first layout finds no glow and starts one in both variants; only later layouts
            // tell them apart.
            if (_glow is not null && atLayout == "keeps")
            {
                return;
            }

            // The old tween is stopped before its successor starts, so just one drives the alpha,
            // but its progress is lost and the glow begins again.
            _glow?.Kill();
            _glow = this.TweenAlpha(0.2f, 10).Repeated(backAndForth: true);
        }
    }

    [Theory]
    [InlineData("keeps", null)]
    [InlineData("restarts", "was started over")]
    public void A_running_animation_that_a_resize_starts_over_is_found(string atLayout, string? found)
    {
        var shot = new Shot(
            "badge",
            player => player.Host.Canvas.Add(new Glowing(atLayout).Named("badge").At(Anchor.TopLeft, 10, 10))
        )
        {
            Start = setup => Player.Start(setup with { WaitsForBoot = false }),
            Delay = 0,
        };
        var take = new ResizeCheck.Take(shot, new WindowSize(540, 960), [new(1920, 1080)], new PlayerSetup());

        var problems = ResizeCheck.Run(take);

        Assert.Equal(found is not null, problems.Count > 0);
        // When nothing should be found the list is already known to be empty here, so the null
        // text is never looked for.
        Assert.All(problems, problem => Assert.Contains($"an animation of canvas/badge {found}", problem));
    }

    // A form whose layout puts back one thing that the player did in it, or whose list ends at its last whole line
    // only where it was built in a wide window.
    private sealed class Form(string fault) : View
    {
        /// <summary>
        /// Filled in by BuildView, which has to run before LayOut touches them.
        /// </summary>
        private ScrollView _list = null!;
        private TextInput _field = null!;
        private Toggle _choice = null!;

        protected override Widget BuildView()
        {
            _field = new TextInput(TextStyles.Body, new Label(TextStyles.Body, "")).Sized(400, 80);
            _choice = new Toggle("choice").Sized(80, 80);
            // Thirty lines of 200 with 29 gaps of 30 come to 6870 units, far more than the list's
            // 600, so there is plenty to scroll.
            var lines = Kit.Column(30, [.. Enumerable.Range(0, 30).Select(_ => new Widget().Sized(200, 200))]);
            _list = new ScrollView(lines).Named("list").Tall(600);
            var canvas = Canvas.Current.Size;
            // The tall window at 540x960 skips this and a fresh one at 1920x1080 takes it, so the
            // resized list lacks the line settings and scrolls a different distance from the fresh
            // one. The pitch of 230 is a line of 200 plus its gap of 30.
            if (fault == "whole lines at build" && canvas.X > canvas.Y)
            {
                (_list.LinePitch, _list.LineGap) = (230, 30);
            }

            // The column itself has no name, which is why the expected paths have an empty step
            // between "form" and the part.
            return Kit.Column(0, _field.Named("field"), _choice, _list);
        }

        protected override void LayOut(Canvas canvas)
        {
            switch (fault)
            {
                case "scroll":
                    // Sends the list back to its top, which shows as a loss only once the list has
                    // been scrolled.
                    _list.Distance = 0;
                    break;
                case "text":
                    _field.Text = "";
                    break;
                case "toggle":
                    // Inverts the current value instead of setting a fixed one, so the fault does
                    // not depend on which way the player left the toggle.
                    _choice.IsOn = !_choice.IsOn;
                    break;
            }
        }
    }

    [Theory]
    [InlineData("none", null)]
    [InlineData("scroll", "canvas/form//list scrolled from ")]
    [InlineData("text", "canvas/form//field lost its text \"Typed 42\"")]
    [InlineData("toggle", "canvas/form//choice turned ")]
    [InlineData("whole lines at build", "canvas/form//list scrolls ")]
    public void What_a_resize_loses_of_the_players_state_or_lays_out_unlike_a_fresh_window_is_named(
        string fault,
        string? found
    )
    {
        var shot = new Shot("form", player => player.Host.Canvas.Add(new Form(fault).Named("form").Wide(400)))
        {
            Start = setup => Player.Start(setup with { WaitsForBoot = false }),
            Delay = 0,
        };
        var take = new ResizeCheck.Take(shot, new WindowSize(540, 960), [new(1920, 1080)], new PlayerSetup());

        var problems = ResizeCheck.Run(take);

        Assert.Equal(found is not null, problems.Count > 0);
        Assert.All(problems, problem => Assert.Contains(found!, problem));
    }

    /// <summary>
    /// Only the first case is excused: each of its differences is a part of the Tutorial guide at
    /// another position. A part of another window beside it, a guide part that is not shown, a cut
    /// list ending in "and 3 more", a scroll difference or lost text each keeps the problem
    /// standing.
    /// </summary>
    [Theory]
    [InlineData(
        "guided opened at 540x960, resized to 800x600: canvas/windows/Tutorial/guide/glove is at (1, 2) to (3, 4), opened afresh at (1, 9) to (3, 11); canvas/windows/Tutorial/guide/text is at (5, 5) to (9, 9), opened afresh at (6, 5) to (10, 9)",
        true
    )]
    [InlineData(
        "guided opened at 540x960, resized to 800x600: canvas/windows/Tutorial/guide/glove is at (1, 2) to (3, 4), opened afresh at (1, 9) to (3, 11); canvas/windows/Upgrades/frame is at (0, 0) to (9, 9), opened afresh at (0, 0) to (8, 9)",
        false
    )]
    [InlineData(
        "guided opened at 540x960, resized to 800x600: canvas/windows/Tutorial/guide/glove is not shown",
        false
    )]
    [InlineData(
        "guided opened at 540x960, resized to 800x600: canvas/windows/Tutorial/guide/text is at (5, 5) to (9, 9), opened afresh at (6, 5) to (10, 9); and 3 more",
        false
    )]
    [InlineData(
        "guided opened at 540x960, resized to 800x600: canvas/windows/Shop/list scrolls 900 and leaves 0 bare, opened afresh 800 and 0",
        false
    )]
    [InlineData(
        "guided scrolled and typed in, resized to 800x600: canvas/windows/Tutorial/guide/field lost its text \"abc\"",
        false
    )]
    public void A_pending_shot_is_excused_only_for_its_guide_standing_elsewhere(string problem, bool excused) =>
        Assert.Equal(excused, ResizePending.Excuses(problem));
}
