using Runtime.Desktop;
using Runtime.Playtest;

namespace Runtime.Tests;

/// <summary>
/// A new player led through the guided start by the bot, in the windows players open first and in a phone's, in a
/// long language and a right-to-left one: at every frame that the glove points, a tap where its fingertip rests is
/// taken by what it points at, in the game's own hit test, and the guide's words are not over that point.
/// </summary>
public sealed class FingertipJourneys
{
    [Theory]
    [InlineData(1092, 614, "en")]
    [InlineData(1024, 576, "en")]
    [InlineData(819, 480, "en")]
    [InlineData(1920, 1080, "en")]
    [InlineData(954, 1696, "en")]
    [InlineData(1092, 614, "de")]
    [InlineData(1024, 576, "ar")]
    [InlineData(954, 1696, "ar")]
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
        var (last, held) = ((Node?)null, 0);
        player.Stepped += Check;
        var bot = new Bot(player);
        while (Place.Current.IsBefore(new Place(1, 4)))
        {
            bot.FinishStage();
        }

        Assert.True(pointed.Count >= 5, $"The glove pointed at only {string.Join(", ", pointed)}.");
        Assert.Empty(missed);

        void Check()
        {
            // Once the glove has come to rest on its target, as it grows in over a few frames.
            (last, held) = guide.Target == last ? (last, held + 1) : (guide.Target, 0);
            if (guide.Points is not { } point || guide.Target is not Widget target || held < 10 || missed.Count >= 10)
            {
                return;
            }

            pointed.Add(target.Path);
            var hit = Canvas.Current.WidgetAt(point);
            var isTaken = hit is not null && (hit.IsWithin(target) || target.IsWithin(hit) && hit is IPressable);
            var words = player.Host.Canvas.Find("guide/text");
            var isUnderWords = words is { IsActiveInScene: true } && words.Bounds.Contains(point);
            if (!isTaken || isUnderWords)
            {
                missed.Add(
                    $"{Place.Current} {target.Path} at {point}: "
                        + (isUnderWords ? "under the words" : $"taken by {hit?.Path ?? "the stage"}")
                );
            }
        }
    }
}
