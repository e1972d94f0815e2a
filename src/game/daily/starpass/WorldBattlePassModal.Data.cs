namespace Runtime.Daily;

public sealed partial class WorldBattlePassModal
{
    /// <param name="WorldId">The progression number of the world, not its look.</param>
    public sealed record Data(int WorldId) : IModalData;
}
