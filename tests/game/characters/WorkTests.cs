/*
 * Plays small markets to check how workers divide, walk to and share their work. TestMarket or
 * StageShortcuts opens a player, the test places workers or sends them off with SetTarget followed
 * by ChangeToState, and the player is stepped until a condition holds. Mark is a target that notes
 * who arrives, in order, and may hand the worker its next state. The workers come from the
 * GameplayManager singleton, so they can be read only once a player is open.
 */
namespace Runtime.Tests;

public sealed class WorkTests
{
    private static GameplayManager Gameplay => GameplayManager.Instance;

    /// <summary>
    /// The rows show how the parts meet: only a cook who does not serve has WalkToPlaceFood, while
    /// anyone who serves has WalkToReceiveFood. A worker who does both has the serving and cooking
    /// states, but not the placing one.
    /// </summary>
    [Theory]
    [InlineData(
        true,
        true,
        "ProcessOrder WalkToProcessOrder WalkToReceiveFood WalkToServeFood ProduceFood WalkToProduceFood"
    )]
    [InlineData(true, false, "ProcessOrder WalkToProcessOrder WalkToReceiveFood WalkToServeFood")]
    [InlineData(false, true, "WalkToPlaceFood ProduceFood WalkToProduceFood")]
    public void Each_worker_has_the_states_of_its_part_and_no_other(bool serves, bool cooks, string work)
    {
        using var player = TestMarket.Open(market =>
        {
            market.AddLine(1);
            market.MainAbilities = new WorkerAbilities { CanOrderAndServe = serves, CanProduceAll = cooks };
        });
        CharacterStateType[] always =
        [
            CharacterStateType.Idle,
            CharacterStateType.WalkToIdle,
            CharacterStateType.IdleGoServeFoodOnTravel,
            CharacterStateType.IdleGoProduceFoodOnTravel,
            CharacterStateType.IdleGoPlaceFoodOnTravel,
            CharacterStateType.IdleGoProcessOrderOnTravel,
        ];

        // Both sides are compared as sets, so the order of the names in a row does not matter.
        Assert.Equal(
            [.. always, .. work.Split(' ').Select(Enum.Parse<CharacterStateType>)],
            Enum.GetValues<CharacterStateType>().Where(GameplayManager.Instance.CharacterMain.HasState).ToHashSet()
        );
    }

    [Fact]
    public void Machine_bounces_while_a_dish_is_made_and_settles_when_it_is_done()
    {
        using var player = StageShortcuts.StartTrading(1, 1, 30);
        var main = Gameplay.CharacterMain;
        var machines = Gameplay.CurrentStalls.SelectMany(stall => stall.Machines).ToList();
        // Single throws unless the machine has exactly one child of that name, so a renamed part
        // fails the test instead of going unmeasured.
        float Height(StallMachine machine) =>
            machine.Node.Children.ToArray().Single(node => node.Name == "machine").LocalScale.Y;

        player.WaitUntil(() => main.CurrentState == CharacterStateType.ProduceFood);
        var heights = new List<float[]>();
        // One row of heights is taken every 0.05 seconds, a column for each machine. The last row
        // may fall just after the dish is done.
        while (main.CurrentState == CharacterStateType.ProduceFood)
        {
            player.Wait(0.05f);
            heights.Add([.. machines.Select(Height)]);
        }

        var working = Enumerable
            .Range(0, machines.Count)
            .Where(index => heights.Any(frame => frame[index] > 1.01f))
            .ToList();
        // One cook is at work, so only one machine may ever rise above 1.01. Its peak has to lie
        // between 1.05 and 1.31, and afterwards every machine must be back at exactly 1.
        Assert.Single(working);
        Assert.InRange(heights.Max(frame => frame[working[0]]), 1.05f, 1.31f);
        Assert.All(machines, machine => Assert.Equal(1, Height(machine)));
    }

    [Fact]
    public void Workers_sent_off_from_one_spot_at_once_walk_apart_and_a_lone_one_sets_off_at_once()
    {
        var goal = new Mark();
        using var player = OpenYard((new(-8, 12), goal));
        // Only idle workers are taken, as one already on its way would not start from the spot it
        // is given.
        var team = Gameplay.CurrentCharacters.Where(worker => worker.CurrentState == CharacterStateType.Idle).ToList();
        Assert.True(team.Count >= 3);
        var (first, second, lone) = (team[0], team[1], team[2]);
        lone.Node.Position = new Vector3(8, 0, 0);
        second.Node.Position = first.Node.Position;

        // The second worker is sent first on purpose: the first still leads, so the order of the
        // calls does not decide who waits.
        foreach (var worker in new[] { second, first, lone })
        {
            worker.SetTarget(goal);
            worker.ChangeToState(CharacterStateType.WalkToIdle);
        }

        var (start, loneStart) = (first.Node.Position, lone.Node.Position);
        player.Step();
        Assert.NotEqual(loneStart, lone.Node.Position);
        Assert.NotEqual(start, first.Node.Position);
        // The one held back plays its walk at speed 0 without moving, and 0.3 seconds later it
        // walks at its full speed.
        Assert.Equal(start, second.Node.Position);
        Assert.Equal((Anim.Walk, 0), Stride(second));

        player.Wait(0.3f);
        Assert.Equal((Anim.Walk, second.MoveSpeed), Stride(second));
        Assert.NotEqual(start, second.Node.Position);

        var widestGap = 0f;
        player.WaitUntil(() =>
        {
            // The gap is measured before the arrivals are counted, so the moment of the last
            // arrival is included. It has to open to at least 0.5, since the two began on the same
            // spot, and never pass 2.
            widestGap = MathF.Max(widestGap, Vector3.Distance(first.Node.Position, second.Node.Position));
            return goal.Reached.Count == 3;
        });
        Assert.Equal([first, second], goal.Reached.Where(worker => worker != lone));
        Assert.InRange(widestGap, 0.5f, 2f);
    }

    [Fact]
    public void Teammate_idle_where_a_worker_comes_to_work_steps_aside_and_one_farther_off_stays()
    {
        // The variable is set before the mark is made because the mark's own callback refers to
        // it. The callback reads it only on arrival, when it holds the finished mark.
        Mark post = null!;
        post = new Mark(worker => worker.WorkAt(post, CharacterStateType.ProduceFood));
        var bench = new Mark(worker => worker.ChangeToState(CharacterStateType.Idle));
        using var player = OpenYard((new(-4, 2), post), (new(-4.1f, 2), bench));
        var (worker, dozer, bystander) = (
            Gameplay.CurrentCharacters[0],
            Gameplay.CurrentCharacters[1],
            Gameplay.CurrentCharacters[2]
        );
        // The bystander stands 0.8 from the post and must stay, while the bench puts the dozer 0.1
        // from it, in the way of whoever works there.
        bystander.Node.Position = new Vector3(-4, 0, 2.8f);
        dozer.SetTarget(bench);
        dozer.ChangeToState(CharacterStateType.WalkToIdle);
        // The dozer has to be settled before the worker sets off; otherwise it would be walking,
        // not idle, when the post is reached.
        player.WaitUntil(() => bench.Reached.Count == 1);
        Assert.Equal(CharacterStateType.Idle, dozer.CurrentState);

        worker.SetTarget(post);
        worker.ChangeToState(CharacterStateType.WalkToProduceFood);
        player.WaitUntil(() => post.Reached.Count == 1);

        Assert.Equal(CharacterStateType.WalkToIdle, dozer.CurrentState);
        Assert.IsAssignableFrom<RestPoint>(dozer.Target);
        Assert.Equal(CharacterStateType.Idle, bystander.CurrentState);
        // The dozer's walk ends at a rest point more than 1 away, and the worker must still be
        // busy by then.
        player.WaitUntil(() => dozer.CurrentState == CharacterStateType.Idle);
        Assert.True(Vector3.Distance(dozer.Node.Position, worker.Node.Position) > 1);
        Assert.Equal(CharacterStateType.ProduceFood, worker.CurrentState);
    }

    [Fact]
    public void Workers_sent_to_one_till_stand_side_by_side_along_it()
    {
        var till = new Mark();
        using var player = OpenYard((new(-4, 2), till));
        var team = Gameplay.CurrentCharacters.ToList();
        foreach (var (index, worker) in team.Index())
        {
            worker.Node.Position = new Vector3(4 * index - 4, 0, -6);
            worker.SetTarget(till);
            // The middle worker comes to serve and the others to take orders, so the places at the
            // till have to be shared across different kinds of work.
            worker.ChangeToState(
                index == 1 ? CharacterStateType.WalkToServeFood : CharacterStateType.WalkToProcessOrder
            );
        }

        player.WaitUntil(() => till.Reached.Count == team.Count);

        var along = team.Select(worker => worker.Node.Position - till.Node.Position).ToList();
        Assert.All(along, offset => Assert.Equal(0, offset.Z, tolerance: 0.2f));
        // The offsets are sorted first, so it does not matter who got which place, only that the
        // three stand about 0.6 apart.
        Assert.All(
            along.Select(offset => offset.X).Order().Zip([-0.6f, 0, 0.6f]),
            pair => Assert.Equal(pair.Second, pair.First, tolerance: 0.2f)
        );
    }

    // The busiest markets, whose cooks put their dishes down at one pass and whose waiters hand them over at one till:
    // once a worker waits, dozes or works, nobody stands inside them.
    [Theory]
    [InlineData(8, 7)]
    [InlineData(6, 7)]
    [InlineData(5, 7)]
    public void Workers_of_a_busy_market_stand_each_on_a_spot_of_their_own(int world, int stage)
    {
        using var player = StageShortcuts.StartTrading(world, stage, 50);
        player.FrameSeconds = 0.05f;
        // The market runs for 14 seconds first, and then 1200 frames of 0.05 seconds are watched,
        // a full minute.
        player.Wait(14);
        var team = Gameplay.CurrentCharacters;
        var inside = new List<string>();
        for (var frame = 0; frame < 1200; frame++)
        {
            player.Step();
            var still = team.Where(worker => worker.CurrentState.IsStandByState()).ToList();
            // Skipping up to and including the worker's own index compares each pair once: of A, B
            // and C that gives AB, AC and BC. Pairs closer than nine tenths of OwnRoom are written
            // down, so a failure names the frame and the workers.
            inside.AddRange(
                from pair in still.Index()
                from second in still.Skip(pair.Index + 1)
                let first = pair.Item
                let apart = Vector3.Distance(first.Node.Position, second.Node.Position)
                where apart < Character.OwnRoom * 0.9f
                select $"frame {frame}: {first.StaffType} and {second.StaffType} {apart:0.00} apart"
            );
        }

        Assert.Empty(inside);
    }

    /// <summary>A yard where the main character and two staff stand idle, with marks to send them to.</summary>
    private static Player OpenYard(params (Vector2 At, Mark Mark)[] marks)
    {
        var player = TestMarket.Open(market =>
        {
            market.AddStaff();
            market.AddStaff();
            foreach (var (at, mark) in marks)
            {
                market.Spot(at.X, at.Y).Add(mark);
            }
        });
        // The crew gets this time to come to rest, since the tests expect to find idle workers.
        player.Wait(2);
        return player;
    }

    /// <summary>
    /// A worker without an animator gives speed -1, which matches neither the 0 nor the MoveSpeed
    /// that the tests compare with.
    /// </summary>
    private static (string Clip, float Speed) Stride(Character worker) =>
        worker.Visual.FindBelow<Animator>() is { } animator ? (animator.CurrentClip, animator.Speed) : ("", -1);

    /// <summary>
    /// A place to send workers to. Without a callback it only notes the arrival and leaves the
    /// worker's state alone.
    /// </summary>
    private sealed class Mark(Action<Character>? onReach = null) : StagePoint, IShouldProcess
    {
        /// <summary>
        /// Arrivals are not merged: a worker who came twice would stand here twice and upset the
        /// tests that wait for an exact count.
        /// </summary>
        public List<BaseCharacter> Reached { get; } = [];

        public override void ProcessWhenReach(BaseCharacter character)
        {
            Reached.Add(character);
            onReach?.Invoke((Character)character);
        }

        /// <summary>
        /// Long enough for a worker to be still at it when the test looks again.
        /// </summary>
        public float GetProcessTime(Character worker) => 60;

        public void ProcessWhenFinished(Character worker) { }
    }
}
