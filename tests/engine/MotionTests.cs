/*
 * Checks what changes with time in a game: clips on a small figure, easing curves, tweens and
 * awaited delays. Apart from the test of the curves, each test steps a BareHost by hand and then
 * looks at the poses, lists or tasks left behind. Disposing the host fails a test that leaves an
 * error in its log, so expected errors have to be taken out first.
 */
namespace Runtime.Tests;

public sealed class MotionTests : IDisposable
{
    private static readonly Clip[] Clips =
    [
        new Clip("Idle", 1) { Loops = true }.Turn("arm", t => new Vector3(30 * Curves.Wave(t), 0, 0)),
        new Clip("Throw", 0.2f) { Next = "Idle" }
            .Move("arm", t => new Vector3(0, Curves.Keys(t, (0, 0), (1, 2)), 0))
            .Mark("release", 0.5f)
            .Mark("end", 1),
    ];

    private readonly BareHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Marks_fire_once_even_when_one_frame_spans_the_clip_and_the_follow_on_restores_the_rest_pose()
    {
        var animator = AddFigure();
        List<string> marks = [];
        animator.Marked += marks.Add;

        animator.Play("Throw");
        // Six frames are 0.1 s, the middle of the 0.2 s throw, where the arm stands well above its
        // rest height of 1.
        _game.Step(6);
        Assert.True(animator.Node.GetChild("arm").LocalPosition.Y > 1.5f);
        _game.Run(1);
        animator.Play("Throw");
        // One step of 0.3 s outlasts the whole clip, so both marks are passed within it.
        _game.Host.Step(0.3f);
        _game.Run(1);

        Assert.Equal(["release", "end", "release", "end"], marks);
        Assert.Equal("Idle", animator.CurrentClip);
        // Idle only turns the arm, so the height that Throw added must have been undone rather
        // than overwritten.
        Assert.Equal(Vector3.UnitY, animator.Node.GetChild("arm").LocalPosition);
    }

    [Fact]
    public void Every_ease_runs_without_a_jump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            for (var step = 0; step < 1000; step++)
            {
                Assert.True(MathF.Abs(ease.At((step + 1) / 1000f) - ease.At(step / 1000f)) < 0.02f, $"{ease} {step}");
            }
        }
    }

    [Fact]
    public void A_tween_ends_on_its_target_unless_it_or_its_owner_dies_first()
    {
        var nodes = Enumerable.Range(0, 3).Select(_ => _game.Scene.Add(new Node())).ToArray();
        List<Node> completed = [];
        var tweens = nodes
            .Select(node =>
                node.TweenPosition(Vector3.UnitX, 1).Eased(Ease.Linear).OnComplete(() => completed.Add(node))
            )
            .ToArray();
        var waits = tweens.Select(tween => tween.Completion).ToArray();

        // Thirty frames bring each tween halfway, to 0.5. The second is then killed and the third
        // loses its node, so both stay there and their completions are cancelled.
        _game.Step(30);
        tweens[1].Kill();
        nodes[2].Destroy();
        _game.Run(1);

        Assert.Equal([nodes[0]], completed);
        Assert.Equal([1, 0.5f, 0.5f], nodes.Select(node => MathF.Round(node.Position.X, 3)));
        Assert.Equal([false, true, true], waits.Select(wait => wait.IsCanceled));
        Assert.Equal(0, _game.Host.Tweens.AliveCount);
    }

    [Fact]
    public void Tasks_resume_in_the_step_they_are_due_and_only_failures_are_logged()
    {
        using var stage = new CancellationTokenSource();
        List<string> resumed = [];
        // Each task that gets past its wait also throws, so the error log must name the same tasks
        // as the list does; a cancelled wait throws before either.
        async Task Work(string name, Task wait)
        {
            await wait;
            resumed.Add(name);
            throw new InvalidOperationException(name);
        }

        // With scaled time standing still, the scaled wait cannot fall due, while the unscaled
        // 0.01 s fits within the one frame of 1/60 s.
        _game.Host.Time.Scale = 0;
        Work("finished", Task.CompletedTask).Forget();
        Work("scaled", Wait.Seconds(0.01f)).Forget();
        Work("cancelled", Wait.NextFrame(stage.Token)).Forget();
        Work("unscaled", Wait.UnscaledSeconds(0.01f)).Forget();
        Assert.Equal(["finished"], resumed);
        stage.Cancel();
        _game.Step();

        Assert.Equal(["finished", "unscaled"], resumed);
        Assert.Equal(resumed, _game.TakeErrors());
    }

    [Fact]
    public void A_step_of_forty_animated_figures_allocates_nothing()
    {
        for (var i = 0; i < 40; i++)
        {
            AddFigure().Node.TweenPosition(Vector3.One, 0.3f).Repeated(backAndForth: true);
        }

        Wait.Until(() => false).Forget();
        // Whatever is allocated only on first use is spent here, ahead of the measured run.
        _game.Run(2);

        Assert.Equal(0, Allocation.Of(() => _game.Run(2)));
    }

    private Animator AddFigure() =>
        _game.Scene.Add(new Node().With(new Node("arm").At(Vector3.UnitY), new Animator(Clips))).Get<Animator>();
}
