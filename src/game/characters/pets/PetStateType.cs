namespace Runtime.Characters;

public enum PetStateType
{
    Idle = 0,
    IdleWaitingForMain = 1,
    WalkToBringFood = 2,
    WalkToMain = 3,
    WalkToCollectTip = 4,
    GoThroughWallToBringFood = 5,
    GoThroughWallToMain = 6,
    GoThroughWallToCollectTip = 7,

    /// <summary>The three Fly states are rides along a travel path.</summary>
    FlyToBringFood = 8,
    FlyToCollectTip = 9,
    FlyToMain = 10,
}

public static class PetStateTypeExtensions
{
    /// <summary>On no errand.</summary>
    public static bool IsAvailable(this PetStateType state) =>
        state is PetStateType.Idle or PetStateType.IdleWaitingForMain or PetStateType.WalkToMain;
}
