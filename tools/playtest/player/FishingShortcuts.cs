namespace Runtime.Playtest;

/// <summary>Plays the fishing game by its buttons.</summary>
public static class FishingShortcuts
{
    /// <summary>A player who has landed so much in this cycle, and stands on the pier.</summary>
    public static Player StartFishing(float caughtKg = 0, PlayerSetup? setup = null)
    {
        var player = Player.At(1, 7, setup: setup);
        player.WaitFor("home/fishing");
        player.Saves.PlayerFishingEventOperation.RegisterCatchResult(fishId: 1, caughtKg, notify: false);
        player.OpenFishing();
        return player;
    }

    public static FishingEventScreen FishingScreen(this Player player) =>
        player.Find<FishingEventScreen>(ScreenIds.FishingEvent);

    public static void OpenFishing(this Player player)
    {
        player.Tap("home/fishing");
        var screen = player.FishingScreen();
        player.WaitUntil(() => screen.IsInSession);
        player.Step();
    }

    /// <summary>Casts from the lobby and stops the needle on gold.</summary>
    public static void CastPerfectly(this Player player)
    {
        var cast = player.FishingScreen().Context;
        player.Tap("action", wait: 0.1f);
        player.Press("action");
        var frame = player.FrameSeconds;
        player.FrameSeconds = 1f / 60;
        player.WaitUntil(() => MathF.Abs(cast.GaugePosition - cast.GaugeCenterPosition) < 0.02f);
        player.Release(wait: 0.1f);
        player.FrameSeconds = frame;
    }

    public static void WaitForFight(this Player player)
    {
        var screen = player.FishingScreen();
        player.WaitUntil(() => screen.State == FishingSessionState.Reeling);
    }

    /// <summary>Fights with care until the end, at which the button is still down if the fish was landed.</summary>
    public static void ReelIn(this Player player)
    {
        var screen = player.FishingScreen();
        player.WaitForFight();
        while (IsFighting())
        {
            player.Press("action");
            player.WaitUntil(() => !IsFighting() || screen.Context.TensionShare > 0.9f);
            if (IsFighting())
            {
                player.Release(wait: 0);
                player.WaitUntil(() => !IsFighting() || screen.Context.TensionShare < 0.6f);
            }
        }

        bool IsFighting() => screen.State == FishingSessionState.Reeling;
    }

    /// <summary>A whole cast, up to its result window.</summary>
    public static void LandFish(this Player player)
    {
        player.CastPerfectly();
        player.ReelIn();
        player.Release(wait: 1.2f);
    }

    /// <summary>Casts twentyfold until a cast lands its fish, and leaves its result open.</summary>
    public static void LandTwenty(this Player player)
    {
        player.SetBalance(MoneyType.FishingBait, 400);
        Array.ForEach(["multiplier", "multiplier", "multiplier"], path => player.Tap(path));
        player.LandFish();
        while (!player.Sees("best"))
        {
            player.Tap("confirm");
            player.LandFish();
        }
    }
}
