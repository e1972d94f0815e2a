/*
 * Counts down while the stage part is running and, at zero, rents a random passer-by and hands it
 * this lane to walk. Initialize and DeInitialize must be paired, as they register and unregister
 * the lane for time updates.
 */
namespace Runtime.Characters;

/// <summary>A lane that sends passers-by from its start to its end at random intervals.</summary>
public sealed class DummyPath : Component, IStagePart, IUpdateTime
{
    private float _secondsUntilSpawn;

    public required BezierPath CurvePath { get; init; }
    public required Node StartPoint { get; init; }
    public required GuestMoveEndPoint EndPoint { get; init; }

    /// <summary>Templates of passers-by; one is drawn for each.</summary>
    public required IReadOnlyList<string> PrefabKeys { get; init; }

    /// <summary>Seconds before the first one.</summary>
    public float Delay { get; init; }

    public (float Shortest, float Longest) Interval { get; init; } = (4, 8);
    public float SpeedMultiplier { get; init; } = 1;

    public void Initialize()
    {
        _secondsUntilSpawn = Delay;
        TimeManager.Instance.RegisterUpdateTime(this);
    }

    public void DeInitialize() => TimeManager.Instance.UnRegisterUpdateTime(this);

    public void UpdateTime(float deltaTime)
    {
        if (!IsRunning)
        {
            return;
        }

        if (_secondsUntilSpawn > 0)
        {
            // The update that uses up the time doesn't spawn; the next one does. With a delay of 1
            // and steps of 0.5, the third update sends the first passer-by, and a delay of 0 sends
            // one on the first running update.
            _secondsUntilSpawn -= deltaTime;
            return;
        }

        var random = RandomSource.Cosmetic;
        _secondsUntilSpawn = random.Range(Interval.Shortest, Interval.Longest);
        var extra = PoolManager.Instance.Rent<Dummy>(random.Pick(PrefabKeys));
        extra.Initialize(
            this,
            GameplayManager.Instance.DefaultConfig.GetSpeed(extra.CharacterSpeedType) * SpeedMultiplier
        );
    }
}
