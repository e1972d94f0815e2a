using Runtime.Desktop;
using Runtime.Services;

namespace Runtime.Tests;

public sealed class LayerBudgetTests
{
    private const float Ceiling = 2.4f;
    private static readonly TimeSpan Frame = TimeSpan.FromSeconds(1.0 / 60);

    // The milliseconds a frame takes with so many times the standard window's pixels.
    public static TheoryData<string, Func<float, double>, float> Machines =>
        new()
        {
            { "pixels cost nothing", _ => 20, Ceiling },
            { "a tenth of the frame is pixels", grant => 20 * (0.9 + 0.1 * grant), Ceiling },
            { "a fifth of the frame is pixels", grant => 20 * (0.81 + 0.19 * grant), 1.5f },
            { "a third of the frame is pixels", grant => 20 * (2 + grant) / 3, 1.5f },
            { "every millisecond is pixels", grant => 20 * grant, 1 },
            { "cheap frames, however dear the pixels", grant => 3 * grant, Ceiling },
        };

    [Theory]
    [MemberData(nameof(Machines))]
    public void The_layers_grow_while_frames_stay_close_to_the_standard_windows_and_come_to_rest(
        string machine,
        Func<float, double> milliseconds,
        float settled
    )
    {
        var budget = Fitted();
        var grants = Run(budget, milliseconds, frames: 3000);

        // A level found too dear is tried again now and then, for a moment.
        var late = grants.Skip(1000).ToList();
        var share = late.Count(grant => Math.Abs(grant - settled) < 1e-4) / (double)late.Count;
        Assert.True(share > 0.95, $"{machine}: {share:P0} of the frames at {settled}, the last at {budget.Grant}.");
        Assert.All(grants, grant => Assert.InRange(grant, 1, Ceiling));
    }

    [Theory]
    [MemberData(nameof(Machines))]
    public void Once_settled_the_layers_are_at_the_level_they_rest_on_for_good(
        string machine,
        Func<float, double> milliseconds,
        float settled
    )
    {
        // On its own, and with every frame dearer while a stage is built, less so each frame, for the first 300.
        foreach (var building in new[] { 0, 300 })
        {
            var frame = 0;
            var budget = Fitted();
            while (!budget.IsSettled && frame < 3000)
            {
                budget.Record(
                    TimeSpan.FromMilliseconds(milliseconds(budget.Grant) + Math.Max(0, building - frame++) / 4.0),
                    Frame
                );
            }

            Assert.True(settled == budget.Grant, $"{machine}, {building}: settled at {budget.Grant} by {frame}.");
            Assert.True(frame > building, $"{machine}: settled at frame {frame}, while the stage was being built.");
        }
    }

    [Fact]
    public void Frames_still_getting_cheaper_as_a_stage_is_built_do_not_stand_for_the_standard_windows_cost()
    {
        // For the first 300 frames everything is dearer, and less so each frame.
        var frame = 0;
        var budget = Fitted();
        Run(budget, grant => 20 * (2 + grant) / 3 + Math.Max(0, 300 - frame++) / 4.0, frames: 1500);

        Assert.Equal(1.5f, budget.Grant);
    }

    [Fact]
    public void A_level_just_too_dear_is_tried_ever_more_rarely()
    {
        // A frame with half again as many pixels costs 1.3 times as much, just over the limit, and the times jitter.
        var random = new Random(7);
        var budget = Fitted();
        var grants = Run(budget, grant => 20 * (0.4 + 0.6 * grant) * (0.95 + 0.1 * random.NextDouble()), 20_000);

        // Every level is tried once, then one is tried again after 30, 60, 120, 240 and 480 rounds of 15 frames.
        Assert.InRange(budget.Changes, 2, 14);
        Assert.Equal(1, grants.Min());
        Assert.True(grants.Count(grant => grant > 1) < grants.Count / 20, "The dear level was kept too long.");
    }

    [Fact]
    public void A_busier_machine_steps_back_and_a_new_shape_of_window_starts_from_the_standard_pixels()
    {
        var budget = Fitted();
        Run(budget, _ => 20, frames: 500);
        Assert.Equal(Ceiling, budget.Grant);

        // Something else takes the processor for a moment, then for good: each frame costs twice as much.
        Run(budget, _ => 40, frames: 15);
        Run(budget, _ => 20, frames: 100);
        Assert.Equal(Ceiling, budget.Grant);

        var busy = Run(budget, _ => 40, frames: 300);
        Assert.Equal(1, budget.Grant);
        Assert.Equal(1, busy.Min());

        budget.Fit(1.8f);
        Run(budget, _ => 20, frames: 500);
        Assert.Equal(1.8f, budget.Grant);

        // A window no larger than the standard one's budget has nothing to grow into.
        budget.Fit(0.5f);
        Run(budget, _ => 1, frames: 500);
        Assert.Equal(1, budget.Grant);
    }

    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(2f, 1.5f, 1.8f)]
    [InlineData(2.4f, Ceiling, 1.8f)]
    [InlineData(9f, Ceiling, 1.8f)]
    public void A_held_level_stays_however_frames_cost_learns_nothing_and_holds_in_a_new_shape_of_window(
        float held,
        float grant,
        float grantInSmaller
    )
    {
        var budget = new LayerBudget();
        budget.Hold(held);
        budget.Fit(Ceiling, Here);
        Assert.True(budget.IsSettled);

        // A quiet machine, then one busy with something else for good, then a window of another shape, whose levels
        // are 1 and 1.8.
        foreach (var milliseconds in new Func<float, double>[] { _ => 20, level => 60 * level })
        {
            Assert.All(Run(budget, milliseconds, frames: 600), level => Assert.Equal(grant, level));
        }

        Assert.Empty(budget.Learnt);
        budget.Fit(1.8f, "1366x768 Medium here");
        Assert.Equal(grantInSmaller, budget.Grant);

        // Let go, it learns from the standard pixels again.
        budget.Hold(null);
        Assert.Equal(1, budget.Grant);
        Run(budget, _ => 20, frames: 500);
        Assert.Equal(1.8f, budget.Grant);
    }

    // This machine in this window, where the levels are 1, 1.5 and 2.4 times the standard pixels.
    private const string Here = "1920x1080 Medium here";

    public static TheoryData<string, string, float, float> Starts =>
        new()
        {
            { "learnt here", Here, Ceiling, Ceiling },
            { "learnt between two levels", Here, 2f, 1.5f },
            { "learnt in another shape of window", "1366x768 Medium here", Ceiling, 1 },
            { "learnt with another driver", "1920x1080 Medium elsewhere", Ceiling, 1 },
            { "a level below the standard pixels, edited in", Here, 0.5f, 1 },
        };

    [Theory]
    [MemberData(nameof(Starts))]
    public void A_window_starts_from_what_was_learnt_in_its_shape_on_its_machine_and_driver(
        string case_,
        string where,
        float learnt,
        float first
    )
    {
        var budget = new LayerBudget();
        budget.Remember([new LearntWorldPixels(where, learnt, 20)]);
        budget.Fit(Ceiling, Here);

        Assert.True(first == budget.Grant, $"{case_}: started at {budget.Grant}.");
    }

    [Fact]
    public void A_learnt_level_too_dear_now_steps_down_at_once_and_otherwise_holds()
    {
        // Every millisecond is pixels now: each level costs half again the one below, and two dear rounds step down.
        var budget = new LayerBudget();
        budget.Remember([new LearntWorldPixels(Here, Ceiling, 20)]);
        budget.Fit(Ceiling, Here);
        var grants = Run(budget, grant => 20 * grant, frames: 3000);

        Assert.InRange(grants.FindIndex(grant => grant < Ceiling), 1, 2 * LayerBudget.FramesPerRound);
        Assert.InRange(grants.IndexOf(1), 1, 4 * LayerBudget.FramesPerRound);
        Assert.True(grants.Count(grant => grant > 1) < grants.Count / 20, "The dear level was kept too long.");
        Assert.Equal(1, grants.Min());

        // Frames are dear while the stage is built and its shaders compiled, and cheaper each round, then cost no
        // more than the standard pixels did: the learnt level holds all the while.
        var frame = 0;
        budget = new LayerBudget();
        budget.Remember([new LearntWorldPixels(Here, Ceiling, 20)]);
        budget.Fit(Ceiling, Here);
        grants = Run(budget, _ => 20 + Math.Max(0, 300 - frame++) / 6.0, frames: 1000);
        Assert.True(
            grants.All(grant => grant == Ceiling),
            $"Stepped down at frame {grants.FindIndex(g => g != Ceiling)}."
        );
    }

    // What a start learnt, how a frame costs now, and where this start comes to rest. Every machine's standard pixels
    // cost 20 ms now, or 3 ms for the cheap one.
    public static TheoryData<string, LearntWorldPixels, Func<float, double>, float> LearntLow =>
        new()
        {
            { "busy for a moment as the level above was tried", new(Here, 1.5f, 20), _ => 20, Ceiling },
            { "busier all the while", new(Here, 1.5f, 40), grant => 20 * (0.9 + 0.1 * grant), Ceiling },
            { "learnt between levels on a machine now cheap", new(Here, 2f, 9), grant => 3 * grant, Ceiling },
            { "the level above just too dear", new(Here, 1.5f, 20), grant => 20 * (0.81 + 0.19 * grant), 1.5f },
            { "busier all the while, the level above dear", new(Here, 1.5f, 40), grant => 20 * (2 + grant) / 3, 1.5f },
        };

    [Theory]
    [MemberData(nameof(LearntLow))]
    public void A_learnt_level_steps_up_when_the_level_above_proves_cheap_now_and_keeps_what_it_found(
        string case_,
        LearntWorldPixels learnt,
        Func<float, double> milliseconds,
        float settled
    )
    {
        // Frames jitter as they do on a real machine.
        var random = new Random(11);
        var budget = new LayerBudget();
        budget.Remember([learnt]);
        budget.Fit(Ceiling, Here);
        var start = budget.Grant;
        var grants = Run(budget, grant => milliseconds(grant) * (0.97 + 0.06 * random.NextDouble()), frames: 3000);

        // Up within a few rounds when it is cheap; when it is not, the level above is tried ever more rarely, briefly.
        var share = grants.Count(grant => Math.Abs(grant - settled) < 1e-4) / (double)grants.Count;
        Assert.True(share > 0.95, $"{case_}: {share:P0} of the frames at {settled}, the last at {budget.Grant}.");
        Assert.InRange(grants.FindIndex(grant => grant == settled), 0, 6 * LayerBudget.FramesPerRound);
        Assert.True(grants.Min() >= start, $"{case_}: stepped down to {grants.Min()}.");
        // A level above found dear is tried again after 60 rounds, then 120: three times in these 50 seconds at most.
        var changes = Enumerable.Range(1, grants.Count - 1).Where(frame => grants[frame] != grants[frame - 1]).ToList();
        Assert.True(
            changes.Count(frame => grants[frame] > grants[frame - 1]) <= 3,
            $"{case_}: changed at frames {string.Join(", ", changes.Select(frame => $"{frame} to {grants[frame]}"))}."
        );

        // The next start begins where this one came to rest, against what the standard pixels cost now.
        var kept = Assert.Single(budget.Learnt);
        Assert.Equal(settled, kept.Grant);
        Assert.Equal(milliseconds(1), kept.StandardMilliseconds, tolerance: 0.05 * milliseconds(1));
    }

    [Theory]
    [MemberData(nameof(Machines))]
    public void What_one_start_learnt_the_next_starts_from_and_keeps(
        string machine,
        Func<float, double> milliseconds,
        float settled
    )
    {
        var first = new LayerBudget();
        first.Fit(Ceiling, Here);
        Run(first, milliseconds, frames: 3000);

        var next = new LayerBudget();
        next.Remember(first.Learnt);
        next.Fit(Ceiling, Here);
        var grants = Run(next, milliseconds, frames: 3000);

        Assert.True(settled == grants[0], $"{machine}: the next start began at {grants[0]}.");
        var share = grants.Count(grant => Math.Abs(grant - settled) < 1e-4) / (double)grants.Count;
        Assert.True(share > 0.95, $"{machine}: {share:P0} of the next start's frames at {settled}.");
    }

    /// <summary>A budget for a window that may be drawn at up to the ceiling's level.</summary>
    private static LayerBudget Fitted()
    {
        var budget = new LayerBudget();
        budget.Fit(Ceiling);
        return budget;
    }

    private static List<float> Run(LayerBudget budget, Func<float, double> milliseconds, int frames)
    {
        var grants = new List<float>(frames);
        for (var frame = 0; frame < frames; frame++)
        {
            budget.Record(TimeSpan.FromMilliseconds(milliseconds(budget.Grant)), Frame);
            grants.Add(budget.Grant);
        }

        return grants;
    }
}
