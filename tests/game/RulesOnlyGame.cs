namespace Runtime.Tests;

/// <summary>
/// A loaded player with the real store and quests, in a game that is never stepped: no stage, timer or event calendar
/// touches the records, so a test sees only what the operations do.
/// </summary>
public sealed class RulesOnlyGame : IDisposable
{
    private readonly Player _player = Player.Start(new PlayerSetup { WaitsForBoot = false });

    public RulesOnlyGame() => Load();

    public SaveLoadManager Saves => _player.Host.Get<SaveLoadManager>();

    public ManualClock Clock => _player.Clock;

    /// <summary>The player leaves, the clock moves by so much (back, for a negative span), and the player comes back.</summary>
    public void Away(TimeSpan span)
    {
        _player.Host.SetFocus(false);
        Clock.Advance(span);
        _player.Host.SetFocus(true);
    }

    public void Restart()
    {
        Saves.DeInitialize();
        _player.Restart();
        Load();
    }

    public void Dispose() => _player.Dispose();

    private static void Load()
    {
        var saves = SaveLoadManager.Instance;
        saves.Initialize();
        saves.CreateOrInitPlayer();
        var load = saves.LoadPlayer(fromDevice: true, initQuests: true);
        Assert.True(load.IsCompletedSuccessfully, load.Exception?.ToString());
    }
}
