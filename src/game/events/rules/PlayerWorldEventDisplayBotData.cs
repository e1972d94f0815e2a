namespace Runtime.Events;

/// <summary>One row of a ranking, as it stands at one moment.</summary>
/// <param name="Id">The competitor's id; -1 for the player.</param>
/// <param name="TierId">The competitor's tier; 0 for the player.</param>
/// <param name="Name">Empty for the player.</param>
/// <param name="CurrentPercent">Progress from 0 to 1.</param>
/// <param name="TimeToFinishedInSecond">The time needed to finish, which breaks ties.</param>
public sealed record PlayerWorldEventDisplayBotData(
    int Id,
    int TierId,
    string Name,
    double CurrentPercent,
    double TimeToFinishedInSecond
)
{
    public const int PlayerId = -1;

    public bool IsPlayer => Id == PlayerId;
}
