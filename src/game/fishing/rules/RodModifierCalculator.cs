namespace Runtime.Fishing;

/// <summary>What a rod does to the numbers of a cast and a fight.</summary>
public static class RodModifierCalculator
{
    public static float FinalPerfectZoneWidthPct(float width, RodConfigItem rod) =>
        width * (1f + rod.PerfectZoneBuffPct);

    public static float FinalTensionIncreasePerSecond(float rate, RodConfigItem rod) =>
        rate * (1f - rod.TensionResistPct);

    /// <summary>Reels in faster (a negative speed) and lets the fish pull away more slowly.</summary>
    public static float FinalDistanceSpeed(float speed, RodConfigItem rod) =>
        speed * (speed < 0f ? 1f + rod.ReelingPowerPct : 1f - rod.ReelingPowerPct);
}
