namespace Runtime.Characters;

/// <summary>
/// A one-way ride between two areas of a stage, for workers and pets. It stands where they board. Each go path, away
/// from the counters, is paired with a back path.
/// </summary>
public sealed class StaffTravelPath : StagePoint
{
    /// <summary>From 1 within its direction, rising outward.</summary>
    public required int PathIndex { get; init; }

    public required int OppositePathIndex { get; init; }
    public bool IsBackPath { get; init; }

    /// <summary>For a go path, every stall that lies behind it.</summary>
    public IReadOnlyList<int> ServedStallIds { get; init; } = [];

    public required BezierPath Path { get; init; }
    public required Node EndPoint { get; init; }
    public required string TravelToolPrefab { get; init; }
    public required string PetTravelToolPrefab { get; init; }

    public ITarget StartPoint => this;

    public override void ProcessWhenReach(BaseCharacter character) => Carry((Character)character, TravelToolPrefab);

    public override bool ProcessWhenReach(Pet pet)
    {
        if (!pet.WantsToRide(this))
        {
            return false;
        }

        Carry(pet, PetTravelToolPrefab);
        return true;
    }

    private void Carry<T>(T traveller, string vehicle)
        where T : Actor, ITraveller
    {
        traveller.Journey.Board(this);
        PoolManager.Instance.Rent<TravelTool>(vehicle).Depart(traveller, this);
        traveller.BeginRide();
    }
}
