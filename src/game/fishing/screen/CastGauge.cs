/*
 * Layers the groove, the zone and the needle from back to front. SetZone repaints the zone for the
 * rod's width and turns it into place, while SetPosition only turns the needle.
 */
namespace Runtime.Fishing;

/// <summary>The needle that sweeps over a good zone with a perfect one in its middle.</summary>
public sealed class CastGauge : ArcGauge
{
    private readonly Image _zone = Face();
    private readonly Image _cursor = Face(Needle);

    public CastGauge() => this.Named("cast-gauge").With(Face(Groove), _zone, _cursor);

    public void SetZone(float center, FishingGeneralTuningConfig tuning, RodConfigItem rod)
    {
        var perfect = RodModifierCalculator.FinalPerfectZoneWidthPct(tuning.ZonePerfectWidthPct, rod) / 2;
        // The good margin lies outside the perfect zone. Widths of 0.1 and 0.2 with a rod buff of
        // 0.2 give half-widths of 0.06 and 0.16.
        var good = perfect + tuning.ZoneGoodWidthPct / 2;
        _zone.Angle = AngleOf(center);
        _zone.Sprite = Dial(
            (perfect, good),
            canvas =>
            {
                PaintArc(canvas, -good, good, Tone.Green.Top);
                PaintArc(canvas, -perfect - 0.008f, perfect + 0.008f, Rgb.White, BandWidth + 26);
                PaintArc(canvas, -perfect, perfect, UiColors.Gold, BandWidth + 16);
            }
        );
    }

    public void SetPosition(float position) => _cursor.Angle = AngleOf(position);
}
