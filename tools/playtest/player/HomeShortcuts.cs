namespace Runtime.Playtest;

/// <summary>Puts the home screen in its fullest state.</summary>
public static class HomeShortcuts
{
    // The shipped calendar has the merchant and the challenge take turns.
    private const string BothEvents = """
        { "merchant_event_v2": { "first_start": "2026-01-05T00:00:00Z", "every_days": 7, "lasts_days": 4, "announce_days": 1 } }
        """;

    /// <summary>Starts on a busy stage with every event running at once.</summary>
    public static Player StartWithEverything(int world = 1, int stage = 7, PlayerSetup? setup = null) =>
        StageShortcuts.StartTrading(
            world,
            stage,
            stallLevel: 20,
            setup: (setup ?? new PlayerSetup()) with
            {
                PrepareFolder = folder => File.WriteAllText(Path.Combine(folder, "remote.json"), BothEvents),
            }
        );

    /// <summary>Plays on until the investor has come and the card stands.</summary>
    public static void WaitForInvestor(this Player player)
    {
        var frame = player.FrameSeconds;
        player.FrameSeconds = GameHost.LongestFrame;
        player.WaitFor("home/investor", GameplayManager.Instance.DefaultConfig.InvestorInterval + 5);
        player.FrameSeconds = frame;
        player.Wait(Player.SettleSeconds);
    }
}
