/*
 * Drives scripted players through taps, restarts and disposal, and checks that their failures can
 * be relied on. Each test starts its own player, puts widgets on that player's canvas and taps
 * them by path, so a tap goes through the same visibility, covering and scrolling rules
 * throughout. Errors logged during play are held until they are taken or the player is disposed,
 * when they fail the run.
 */
namespace Runtime.Tests;

public sealed class PlayerTests
{
    [Theory]
    [InlineData("hidden", "Nothing is shown")]
    [InlineData("disabled", "is disabled")]
    [InlineData("covered", "is covered by canvas/lid")]
    [InlineData("outside", "off screen")]
    public void A_tap_that_no_person_could_make_fails_and_says_why(string path, string reason)
    {
        using var player = Player.Start();
        var canvas = player.Host.Canvas;
        canvas.Add(new Button("hidden").Sized(100).At(Anchor.Top).Hidden());
        canvas.Add(
            new Button("disabled") { IsInteractable = false }
                .Sized(100)
                .At(Anchor.Left)
        );
        canvas.Add(new Button("covered").Sized(100).At(Anchor.Center));
        // Added after the button and twice its size on the same centre, so it takes the tap meant
        // for "covered".
        canvas.Add(new Widget("lid").Sized(200).At(Anchor.Center).Blocking());
        canvas.Add(new Button("outside").Sized(100).At(Anchor.Right, x: 300));

        Assert.Contains(reason, Assert.Throws<PlaytestException>(() => player.Tap(path)).Message);
    }

    [Fact]
    public void A_player_placed_on_a_stage_is_still_there_next_day()
    {
        using var player = Player.At(world: 1, stage: 3, gold: "5K");
        Assert.Equal(5000, player.Gold);

        player.Restart(after: TimeSpan.FromDays(1));

        Assert.Equal((1, 3), (player.World.CurrentWorldId, player.World.CurrentStageId));
        // Only a lower bound, so gold gained over the skipped day passes and a loss fails.
        Assert.True(player.Gold >= 5000);
    }

    [Fact]
    public void A_tap_scrolls_to_its_button()
    {
        using var player = Player.Start();
        var taps = new List<int>();
        var rows = new Column();
        foreach (var row in Enumerable.Range(0, 30))
        {
            rows.Add(new Button($"row-{row}").Tall(200)).Clicked += () => taps.Add(row);
        }

        player.Host.Canvas.Add(new ScrollView(rows).Named("list").Sized(800).At(Anchor.Center));
        // At 200 units a row, the 800-unit list shows about four, so row 27 needs a scroll down
        // and row 2 a scroll back up.
        player.Tap("list/27");
        player.Tap("list/2");

        Assert.Equal([27, 2], taps);
    }

    [Fact]
    public void An_error_logged_before_a_restart_fails_the_run_unless_it_was_taken()
    {
        // Not in a using, because the disposal itself is expected to throw below.
        var player = Player.Start();
        Log.Error("foreseen");
        Assert.Equal(["foreseen"], player.TakeErrors());
        Task.FromException(new InvalidOperationException("unforeseen")).Forget();
        player.Restart();

        Assert.Contains("unforeseen", Assert.Throws<PlaytestException>(player.Dispose).Message);
        // The folder must be gone even though disposal threw.
        Assert.False(Directory.Exists(player.DataFolder));
    }

    [Fact]
    public void The_same_input_gives_the_same_game_even_beside_another()
    {
        using var alone = Player.Start();
        var expected = Play(alone, between: () => { });

        using var first = Player.Start();
        using var neighbour = Player.Start(new PlayerSetup { Seed = 2 });
        var other = Play(neighbour, between: () => { });

        // The neighbour's extra rolls land in the list of its own earlier call, which was already
        // copied into the result, so they cannot alter "other".
        Assert.Equal(expected, Play(first, between: () => neighbour.Tap("roll")));
        Assert.NotEqual(expected, other);

        static string[] Play(Player player, Action between)
        {
            var rolls = new List<string>();
            // Several players are alive at once, so the button is built with this player's host
            // entered.
            using (player.Host.Enter())
            {
                player.Host.Canvas.Add(new Button("roll").Sized(200).At(Anchor.Center)).Clicked += () =>
                    Roll().Forget();
            }

            for (var turn = 0; turn < 5; turn++)
            {
                player.Tap("roll");
                between();
            }

            // Nothing here waits for the 0.2 seconds of a roll, so the count proves that the taps'
            // own time let each roll finish.
            Assert.Equal(5, rolls.Count);
            return [.. rolls];

            async Task Roll()
            {
                await Wait.Seconds(0.2f);
                // Joins the random number to the game's clock, so a drift in either one breaks the
                // comparison.
                rolls.Add($"{RandomSource.Game.Range(0, 1_000_000)} at {GameHost.Current.Clock.GetUtcNow():O}");
            }
        }
    }
}
