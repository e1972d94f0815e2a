namespace Runtime.Characters;

public enum CharacterStateType
{
    Idle = 0,
    ProcessOrder = 2,
    ProduceFood = 3,
    WalkToProcessOrder = 4,
    WalkToProduceFood = 5,
    WalkToReceiveFood = 6,
    WalkToServeFood = 7,
    WalkToPlaceFood = 8,
    WalkToIdle = 9,
    IdleGoProduceFoodOnTravel = 10,
    IdleGoServeFoodOnTravel = 11,
    IdleGoPlaceFoodOnTravel = 12,
    IdleGoProcessOrderOnTravel = 13,
}

public static class CharacterStateTypeExtensions
{
    /// <summary>A worker on the way to a rest place can still be called away.</summary>
    public static bool IsAvailable(this CharacterStateType state) =>
        state is CharacterStateType.Idle or CharacterStateType.WalkToIdle;

    public static bool IsStandByState(this CharacterStateType state) =>
        state is CharacterStateType.Idle or CharacterStateType.ProcessOrder or CharacterStateType.ProduceFood;

    public static bool IsWalkState(this CharacterStateType state) =>
        state is >= CharacterStateType.WalkToProcessOrder and <= CharacterStateType.WalkToIdle;

    /// <summary>Riding home with a dish. The other two rides do not count.</summary>
    public static bool IsTravelState(this CharacterStateType state) =>
        state is CharacterStateType.IdleGoServeFoodOnTravel or CharacterStateType.IdleGoPlaceFoodOnTravel;
}
