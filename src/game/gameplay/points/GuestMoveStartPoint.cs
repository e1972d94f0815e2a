namespace Runtime.Gameplay;

/// <summary>Where a line's guests appear. It spaces them out and picks their looks.</summary>
public sealed class GuestMoveStartPoint : Component
{
    private const float SecondsBetweenGuests = 0.5f;
    private const int OneCommonGuestIn = 3;

    private double _lastSpawnTime = double.NegativeInfinity;
    private int _templateIndex;

    /// <summary>Guest templates, used in turn.</summary>
    public required IReadOnlyList<string> PrefabNames { get; init; }

    /// <summary>A template that takes about a third of the turns; none to keep to the list.</summary>
    public string? GuestCommonName { get; init; }

    /// <summary>Books the next free moment to appear here, and waits for it.</summary>
    public Task WaitForTurn(CancellationToken token)
    {
        var now = FrameTime.Current.UnscaledElapsed;
        _lastSpawnTime = Math.Max(now, _lastSpawnTime + SecondsBetweenGuests);
        return _lastSpawnTime > now ? Wait.UnscaledSeconds((float)(_lastSpawnTime - now), token) : Task.CompletedTask;
    }

    public string NextTemplate()
    {
        if (RandomSource.Game.Range(0, OneCommonGuestIn) == 0 && GuestCommonName is not null)
        {
            return GuestCommonName;
        }

        _templateIndex = (_templateIndex + 1) % PrefabNames.Count;
        return PrefabNames[_templateIndex];
    }
}

/// <summary>Where guests and passers-by leave the stage.</summary>
public sealed class GuestMoveEndPoint : StagePoint
{
    public override void ProcessWhenReach(BaseCharacter character) => character.Despawn();
}
