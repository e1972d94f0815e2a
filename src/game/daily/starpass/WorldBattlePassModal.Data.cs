namespace Runtime.Daily;

public sealed partial class WorldBattlePassModal
{
    /// <param name="WorldId">
    /// The world's look, which names the pass. Past the last world the looks come round again, and so do their passes,
    /// with what was claimed from them the first time.
    /// </param>
    public sealed record Data(int WorldId) : IModalData;
}
