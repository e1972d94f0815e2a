namespace Runtime.DataPlayer;

/// <summary>Where a quest stands. It is Claimed whenever every level reached so far has been.</summary>
public enum QuestStateType : byte
{
    None = 0,
    CanClaim = 1,
    InProgress = 2,
    Claimed = 3,
}
