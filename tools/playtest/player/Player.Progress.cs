namespace Runtime.Playtest;

public sealed partial class Player
{
    public SaveLoadManager Saves => Host.Get<SaveLoadManager>();
    public PlayerData Data => Saves.PlayerData;
    public PlayerWorldData World => Data.World;
    public BigInteger Gold => Balance(MoneyType.Gold);

    /// <summary>A player who has been through every tutorial and has just arrived on a stage.</summary>
    /// <param name="world">Counted from 1; past the last one the looks repeat.</param>
    /// <param name="stage">Counted from 1.</param>
    /// <param name="gold">Such as "5K"; null keeps what the stage starts with.</param>
    /// <param name="setup">The circumstances.</param>
    /// <param name="edit">Changes the save further, before the stage is built from it.</param>
    public static Player At(
        int world,
        int stage,
        string? gold = null,
        PlayerSetup? setup = null,
        Action<SaveLoadManager>? edit = null
    ) =>
        Start(
            setup,
            player =>
            {
                player.WaitForBootUntil(() => SaveLoadManager.Instance.IsPlayerLoaded);
                player.SkipTo(world, stage);
                edit?.Invoke(player.Saves);
                player.FinishBoot();
                if (gold is not null)
                {
                    player.SetBalance(MoneyType.Gold, gold.ParseToBigInteger());
                }
            }
        );

    public BigInteger Balance(ResourceId resource) => Data.Resource.GetResource(resource);

    public void SetBalance(ResourceId resource, BigInteger amount)
    {
        using var scope = Host.Enter();
        Saves.PlayerResourceOperation.SetResource(resource, amount);
        Saves.Save();
    }

    private void SkipTo(int world, int stage)
    {
        Data.General.CompletedTutorialIds = [.. Enum.GetValues<TutorialId>().Where(id => id != default)];
        _isSparedPopups = !_setup.SeesPopups;
        ForgetTimeAway();
        Data.General.CompletedSoftTutorialIds =
        [
            .. Enum.GetValues<TutorialSoftId>().Except(_isSparedPopups ? [] : OfferIntroductions),
        ];
        Saves.PlayerWorldOperation.SetStageId((world - 1) % Constants.MaxWorld + 1, stage);
        Saves.PlayerWorldOperation.SetCurrentWorldIdForDebug(world);
        Saves.Save();
    }
}
