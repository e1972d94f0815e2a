using Runtime.Desktop;
using Runtime.Playtest;

namespace Runtime.Tests;

/// <summary>
/// A new player led through the guided start by the bot, in the windows players open first and in a phone's, in a
/// long language and a right-to-left one: at every frame that the glove points, a tap where its fingertip rests is
/// taken by what it points at, in the game's own hit test, with nothing painted over it there (the guide's words, a
/// tag, a panel), and where it points at a crate or another model on the stage, that model is what the camera sees
/// there, not the ground beside it or an awning in front of it. The guide's words meanwhile leave the home screen's
/// buttons, and the figures on them, in sight.
/// </summary>
public sealed class FingertipJourneys
{
    // The windows that a laptop's and a netbook's first start open, a small one, a full screen and a tall phone's, in
    // English, a long language and a right-to-left one.
    public static TheoryData<int, int, string> Windows()
    {
        var windows = new TheoryData<int, int, string>();
        foreach (
            var (width, height) in (ReadOnlySpan<(int, int)>)
                [(1092, 614), (1024, 576), (819, 480), (1920, 1080), (954, 1696)]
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
        var setup = new PlayerSetup
        {
            Aspect = (float)width / height,
            Culture = culture,
            ClosesAnnouncement = false,
        };
        using var player = Player.Start(setup);
        GameRenderer.Fit(player.Host, new Viewport(width, height));
        var (guide, pointed, missed) = (player.Tutorial.Guide, new HashSet<string>(), new List<string>());
        var covered = new HashSet<string>();
        var (last, held) = ((Node?)null, 0);
        var sight = new TapSight();
        player.Stepped += Check;
        var bot = new Bot(player);
        while (Place.Current.IsBefore(new Place(1, 4)))
        {
            bot.FinishStage();
        }

        Assert.True(pointed.Count >= 5, $"The glove pointed at only {string.Join(", ", pointed)}.");
        Assert.Empty(missed);
        Assert.True(covered.Count == 0, string.Join("\n", covered));

        void Check()
        {
            LookForCoveredButtons();
            // Once the glove has come to rest on its target, as it grows in over a few frames.
            (last, held) = guide.Target == last ? (last, held + 1) : (guide.Target, 0);
            if (guide.Points is not { } point || guide.Target is not Widget target || held < 10 || missed.Count >= 10)
            {
                return;
            }

            pointed.Add(target.Path);
            var canvas = player.Host.Canvas;
            var hit = canvas.WidgetAt(point);
            var isTaken = hit is not null && (hit.IsWithin(target) || target.IsWithin(hit) && hit is IPressable);
            var glove = canvas.Find("guide/glove");
            sight.Aim(target, except: glove);
            if (!isTaken || !sight.Lands(point))
            {
                var over = canvas.Paint.PaintedAt(point, except: glove);
                missed.Add(
                    $"{Place.Current} {target.Path} at {point}: "
                        + (
                            !isTaken ? $"taken by {hit?.Path ?? "the stage"}"
                            : over is not null && !over.IsWithin(target) ? $"under {over.Path}"
                            : "the model is hidden or missed"
                        )
                );
            }
        }

        // The guide's words, while no window is open, lie over none of the home screen's buttons that the player may
        // press, nor what they show, nor the figures that go with them: a figure is read before its button is pressed.
        void LookForCoveredButtons()
        {
            if (
                player.Advice is not { } advice
                || player.Tutorial.Overlay.Target is not null
                || player.TopModal is not null
                || covered.Count >= 10
            )
            {
                return;
            }

            var words = player.Find("guide/text").Bounds;
            var home = player.Find(ScreenIds.Home);
            var buttons = home.FindAllBelow<Button>()
                .Where(button => button.IsActiveInScene && button.IsInteractable)
                .ToList();
            var figures = ControlFigures.Of(home, buttons);
            foreach (var (what, bounds) in buttons.Select(button => (button.Name, button.Bounds)).Concat(figures))
            {
                if (words.Intersect(bounds) is { IsEmpty: false } over)
                {
                    covered.Add(
                        $"{Place.Current} {advice}: the words lie over {what}, {over.Width:0} x {over.Height:0}"
                    );
                }
            }
        }
    }
}
