namespace Runtime.Fishing;

/// <summary>The records that the fishing windows work on, and how they write a weight.</summary>
internal static class FishingRecords
{
    public static SaveLoadManager Saves => SaveLoadManager.Instance;

    public static PlayerFishingEventOperation Operation => Saves.PlayerFishingEventOperation;

    public static FishingGeneralTuningConfig Tuning => Operation.Config.GeneralTuning;

    public static string MaxText => LocalizationManager.GetLocalize("max").ToUpperInvariant();

    public static string FormatTotal(float weightKg, string format = "0.00") =>
        weightKg.ToKilogramText(format).ToUpperInvariant();
}
