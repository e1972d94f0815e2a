/*
 * Opens the house ad at several window sizes and languages and checks that its words keep their
 * size and stay above the countdown. ShotCheck.Run plays the shot and calls back with the player,
 * and the callback measures the labels into a list. The assertions run on that list once the run
 * has ended, together with the problems that the run itself found.
 */
using Runtime.Desktop;

namespace Runtime.Tests;

/// <summary>The house ad on the shapes of screen that it opens on.</summary>
public sealed class HouseAdJourneys
{
    /// <summary>
    /// One label as measured: the foot of its text, the size drawn and the least size allowed,
    /// which is the larger of its style's size and the canvas's minimum. A style of 8 under a
    /// minimum of 10 must draw at 10.
    /// </summary>
    private sealed record Word(string Text, float Bottom, float Size, float Least, bool IsCountdown);

    // Short windows, where the dish, its name and the slogan stand taller than the room over the countdown, a tall one
    // and a phone's, in the languages with the longest words and one that reads from the right.
    [Theory]
    [InlineData(640, 480, "en")]
    [InlineData(819, 480, "de")]
    [InlineData(1092, 614, "en")]
    [InlineData(1280, 720, "ru")]
    [InlineData(1920, 1080, "de")]
    [InlineData(954, 1696, "ar")]
    public void The_dish_gives_way_before_any_word_and_every_word_stands_clear_of_the_countdown(
        int width,
        int height,
        string culture
    )
    {
        var shot = new SettingsGallery().Shots.Single(shot => shot.Name == "house-ad");
        var take = new ShotCheck.Take(shot, new WindowSize(width, height), new PlayerSetup { Culture = culture });
        var words = new List<Word>();
        var countdownTop = 0f;

        var found = ShotCheck.Run(
            take,
            smallest: 10,
            (player, _) =>
            {
                var ad = player.Host.Canvas.Root.FindAllBelow<HouseAd>().Single();
                // The bar's parent holds the countdown's own words too, so its top is the line
                // that other words must not cross.
                var countdown = (Widget)ad.FindAllBelow<ProgressBar>().Single().Parent!;
                countdownTop = countdown.Bounds.Min.Y;
                words.AddRange(
                    from label in ad.FindAllBelow<Label>()
                    where label.IsActiveInScene && label.Text.Length > 0
                    select new Word(
                        label.Text,
                        label.TextBounds.Max.Y,
                        label.DrawnSize,
                        Math.Max(label.Style.Size, player.Host.Canvas.LeastLabelSize),
                        IsWithin(label, countdown)
                    )
                );
            }
        );

        Assert.Empty(found.Problems);
        // Guards the exemption below: the countdown's labels must have been recognised as such.
        Assert.Contains(words, word => word.IsCountdown);
        Assert.All(
            words,
            word =>
            {
                Assert.True(word.Size >= word.Least - 0.01f, $"\"{word.Text}\" shrank to {word.Size} of {word.Least}");
                Assert.True(
                    word.IsCountdown || word.Bottom <= countdownTop,
                    $"\"{word.Text}\" reaches {word.Bottom:0}, past the countdown's top at {countdownTop:0}"
                );
            }
        );
    }

    /// <summary>
    /// Climbs from the node through its parents; a node counts as within itself, and running past
    /// the root means no.
    /// </summary>
    private static bool IsWithin(Node node, Node ancestor)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at == ancestor)
            {
                return true;
            }
        }

        return false;
    }
}
