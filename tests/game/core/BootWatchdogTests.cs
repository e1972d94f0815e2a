/*
 * Checks that the boot watchdog reports a step running past 15 seconds, once, without cutting it
 * short or delaying what follows. Time comes from the host's clock, which the tests move by
 * running frames or advancing it directly. Each report is looked for both in the log file and
 * among the host's errors.
 */
namespace Runtime.Tests;

public sealed class BootWatchdogTests : InScratchFolder
{
    private readonly BareHost _game = new();

    public override void Dispose()
    {
        _game.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// 14.9 seconds stays just under the limit; 31 is more than twice the limit, so a watchdog that
    /// reported every 15 seconds would fail here.
    /// </summary>
    [Theory]
    [InlineData(14.9f, 0)]
    [InlineData(31f, 1)]
    public void A_slow_step_is_reported_once_and_still_waited_for(float seconds, int reports)
    {
        var log = new JsonLinesLog(Path.Combine(Scratch, "crashes.jsonl"), _game.Clock);
        var step = new BootWatchdog(new LocalCrashReports(log)).RunAsync("Slow.Step", () => Wait.Seconds(seconds));

        // Stopping 0.1 seconds short shows the step still awaited, even after its stall was
        // reported.
        _game.Run(seconds - 0.1f);
        Assert.False(step.IsCompleted);
        _game.Run(2);

        Assert.True(step.IsCompletedSuccessfully);
        Assert.Equal((reports, reports), (log.Read().Count, _game.TakeErrors().Length));
        Assert.All(
            log.Read(),
            report =>
            {
                Assert.Equal("[Boot] Stalled at step: Slow.Step (> 15s)", (string?)report["message"]);
                Assert.Equal("""{"boot_step":"Slow.Step","boot_stalled":"yes"}""", report["keys"]!.ToJsonString());
            }
        );
    }

    [Fact]
    public void The_boot_goes_on_in_the_frame_in_which_a_step_ends()
    {
        // The step starts before the watchdog sees it, so its two frame waits end with the second
        // frame, and the watched task must complete in that same frame.
        var step = Step();
        var watched = new BootWatchdog(
            new LocalCrashReports(new(Path.Combine(Scratch, "crashes.jsonl"), _game.Clock))
        ).RunAsync("Two.Frames", () => step);

        // A frame more is a frame drawn for nothing while the player waits for the game.
        _game.Step(2);
        Assert.Equal((true, true), (step.IsCompleted, watched.IsCompletedSuccessfully));

        static async Task Step()
        {
            await Wait.NextFrame();
            await Wait.NextFrame();
        }
    }

    [Theory]
    [InlineData(14.9, 0)]
    [InlineData(16, 1)]
    public void A_step_that_does_not_wait_is_timed_too_and_reported_once_it_is_over(double seconds, int reports)
    {
        var log = new JsonLinesLog(Path.Combine(Scratch, "crashes.jsonl"), _game.Clock);
        // The action moves the clock itself and no frame runs meanwhile, so the stall can only be
        // noticed after the action returns.
        new BootWatchdog(new LocalCrashReports(log)).Run(
            "Blocking.Step",
            () => _game.Clock.Advance(TimeSpan.FromSeconds(seconds))
        );

        Assert.Equal((reports, reports), (log.Read().Count, _game.TakeErrors().Length));
        Assert.All(
            log.Read(),
            report => Assert.Equal("[Boot] Stalled at step: Blocking.Step (> 15s)", (string?)report["message"])
        );
    }
}
