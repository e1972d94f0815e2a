/*
 * Serves the overlay's test buttons, which add bait, register a catch or restart the cycle, and
 * writes the session's log. OnStateChanged calls LogStateEntered before it refreshes the screen,
 * once the new state has been entered.
 */
using static Runtime.Fishing.FishingRecords;

namespace Runtime.Fishing;

public sealed partial class FishingEventScreen
{
    private static void AddDebugBait()
    {
        Saves.PlayerResourceOperation.AddResource(MoneyType.FishingBait, 10, ResourceEarnSourceType.FishingEventAds);
        Saves.Save();
    }

    private void RegisterDebugCatch()
    {
        Operation.RegisterCatchResult(fishId: 100, weightKg: 10, notify: true);
        // The catch changes the totals without a change of state, so the screen has to be
        // refreshed by hand.
        UpdateUI();
    }

    private void ResetProgress()
    {
        Operation.RestartCycle();
        // Takes the session back to the lobby and the stage to the map that is current after the
        // restart.
        HandleUpdateMilestone();
    }

    private void LogStateEntered(FishingSessionState state)
    {
        var cast = Context;
        var fish = Operation.GetDifficulty(cast.CurrentRarity);
        var line = state switch
        {
            FishingSessionState.Hooked =>
                $"Cast with rod {Operation.CurrentRodId} at {cast.GaugePosition:0.00}: {cast.CastQuality}",
            FishingSessionState.Reeling =>
                $"Bite on map {Operation.CurrentMapId}: {cast.CurrentRarity} fish {cast.CurrentFishId}, "
                    + $"{fish.WeightMinKg:0.0}-{fish.WeightMaxKg:0.0} kg, tension {cast.TensionShare:0.0%}",
            FishingSessionState.Result when cast.ResultSuccess =>
                $"Landed fish {cast.CurrentFishId}, {cast.ResultWeightKg:0.00} kg",
            FishingSessionState.Result => $"Lost the fish: {cast.ResultReason}",
            _ => null,
        };
        // Lobby and Casting have no line of their own, so they fall to null and log nothing.
        if (line is not null)
        {
            Log.Info($"[FishingEvent] {line}");
        }
    }
}
