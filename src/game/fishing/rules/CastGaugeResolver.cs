namespace Runtime.Fishing;

/// <summary>The casting gauge, which runs from 0 to 1.</summary>
public static class CastGaugeResolver
{
    /// <summary>Sweeps up from 0 and back again, one way in 1 / speed seconds.</summary>
    public static float GetGaugePosition(float elapsedSeconds, float speed)
    {
        var travelled = elapsedSeconds * speed;
        return 1f - MathF.Abs(Scalar.Clamp(travelled - 2f * MathF.Floor(travelled / 2f), 0f, 2f) - 1f);
    }

    /// <summary>
    /// The good band lies on both sides of the perfect zone, so a rod that widens the zone pushes it outwards.
    /// </summary>
    public static CastQuality ResolveCastQuality(
        float position,
        float center,
        FishingGeneralTuningConfig tuning,
        RodConfigItem rod
    )
    {
        var distance = MathF.Abs(position - center);
        var perfectReach = RodModifierCalculator.FinalPerfectZoneWidthPct(tuning.ZonePerfectWidthPct, rod) / 2f;
        if (distance <= perfectReach)
        {
            return CastQuality.Perfect;
        }

        return distance <= perfectReach + tuning.ZoneGoodWidthPct / 2f ? CastQuality.Good : CastQuality.Bad;
    }
}
