namespace Runtime.Playtest;

/// <summary>Every stage, fully built and in the middle of a busy day.</summary>
public sealed class StageGallery : IGallery
{
    public IEnumerable<Shot> Shots =>
        StagePack
            .Files(ContentFolder.BesideExecutable)
            .Select(file => new Shot(file.Address, LetGuestsArrive)
            {
                Start = setup => StageShortcuts.StartTrading(file.WorldId, file.StageId, stallLevel: 50, setup: setup),
            });

    private static void LetGuestsArrive(Player player)
    {
        player.FrameSeconds = 0.05f;
        player.Wait(14);
    }
}
