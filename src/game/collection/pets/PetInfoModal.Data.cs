namespace Runtime.Collection;

public sealed partial class PetInfoModal
{
    /// <param name="PetId">0 is an egg.</param>
    /// <param name="NoPlayerData">A preview, at <paramref name="Level"/>, of a pet that is not owned.</param>
    public sealed record Data(int PetId, long PetUid, bool NoPlayerData, int Level, RarityType RarityType) : IModalData;
}
