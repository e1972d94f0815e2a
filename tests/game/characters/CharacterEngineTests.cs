/*
 * Checks three parts of the character code without a running game: how a stat combines its buffs,
 * how a state machine survives a failed transition, and how a ride along a road ends. Each test
 * builds its objects by hand and drives them with direct calls.
 */
namespace Runtime.Tests;

public sealed class CharacterEngineTests
{
    private enum Mood
    {
        Calm,
        Broken,
        Unknown,
    }

    [Fact]
    public void Stat_applies_every_kind_of_buff_in_its_order_and_one_buff_per_source()
    {
        var stat = new EntityStat(10);
        (StatModifyType Kind, float Value)[] buffs =
        [
            (StatModifyType.TotalMultiplyWithBase, 1.5f),
            (StatModifyType.TotalBonus, 3),
            (StatModifyType.BaseMultiply, 0.5f),
            (StatModifyType.TotalMultiply, 0.1f),
            (StatModifyType.BaseMultiplyWithBase, 2),
            (StatModifyType.BaseMultiply, 0.25f),
            (StatModifyType.BaseBonus, 2),
        ];
        // The buffs come in mixed order, but the total follows the kinds: (10 + 2) * (1 + 0.5 +
        // 0.25) * 2 = 42, then (42 + 3) * 1.1 * 1.5 = 74.25.
        foreach (var (id, buff) in buffs.Index())
        {
            stat.BuffValue(buff.Value, buff.Kind, EntityBuffSourceType.Vault, id);
        }

        Assert.Equal(74.25f, stat.TotalValue, precision: 3);

        // This replaces the factor 1.5 that the same source and id gave before: (42 + 3 + 5) * 1.1
        // = 55.
        stat.BuffValue(5, StatModifyType.TotalBonus, EntityBuffSourceType.Vault, sourceId: 0);
        Assert.Equal(55f, stat.TotalValue, precision: 3);

        stat.BuffValue(1, StatModifyType.BaseBonus, EntityBuffSourceType.Upgrades, sourceId: 0);
        stat.RemoveBuffs(EntityBuffSourceType.Vault);
        Assert.Equal(11f, stat.TotalValue);
    }

    [Fact]
    public void State_machine_keeps_ticking_after_a_failed_transition()
    {
        var (calm, broken) = (new CountingState(), new CountingState { FailsToEnter = true });
        var machine = new StateManager<Mood> { [Mood.Calm] = calm, [Mood.Broken] = broken };
        machine.Initialize(Mood.Calm);

        Assert.Throws<KeyNotFoundException>(() => machine.TransitionToState(Mood.Unknown));
        machine.Update(0.1f);
        Assert.Equal((Mood.Calm, 1), (machine.CurrentStateKey, calm.Ticks));

        // The new state is already current when its EnterState throws, so the next update ticks
        // the broken state and not the calm one.
        Assert.Throws<InvalidOperationException>(() => machine.TransitionToState(Mood.Broken));
        machine.Update(0.1f);
        Assert.Equal(1, broken.Ticks);
    }

    /// <summary>
    /// Rides only go forward, so from 16 to 4.5 the way is 4 to the road's end and 4.5 from its
    /// start, 8.5 in all. Steps of 3 may then take at most 3 calls.
    /// </summary>
    [Theory]
    [InlineData(2, 15.5f, 0.1f, 13.5f)]
    [InlineData(2, 15.5f, 3, 13.5f)]
    [InlineData(2, 20, 7, 18)]
    [InlineData(0, 20, 4 * GameHost.LongestFrame, 21)]
    [InlineData(16, 4.5f, 3, 8.5f)]
    public void Ride_stops_at_its_goal_without_a_lap_however_long_the_step(float from, float to, float step, float way)
    {
        var road = new BezierPath([Vector3.Zero, new Vector3(20, 0, 0)]);
        var car = new Node { Position = new Vector3(from, 0, 0) };
        var ride = new RoadRide();
        ride.Begin(road, car.Position, new Vector3(to, 0, 3));

        var steps = 0;
        // The cap of 1000 ends a ride that never arrives, and the range below then fails.
        while (steps < 1000 && ride.Advance(car, step))
        {
            steps++;
        }

        Assert.InRange(steps, 1, MathF.Ceiling(way / step));
        Assert.Equal(to, car.Position.X, tolerance: 0.21f);
    }

    private sealed class CountingState : BaseState
    {
        public bool FailsToEnter { get; init; }
        public int Ticks { get; private set; }

        public override void EnterState()
        {
            if (FailsToEnter)
            {
                throw new InvalidOperationException();
            }
        }

        public override void UpdateState(float deltaTime) => Ticks++;
    }
}
