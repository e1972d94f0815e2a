/*
 * Paints the safe, warning and danger bands on an arc and shows the present strain by a filled
 * part and a needle. SetLimits draws one dial for both the faint bands and the fill, so their
 * colours line up; SetTension then moves the fill and the needle.
 */
namespace Runtime.Fishing;

/// <summary>The strain on the line: green, then amber from the warning, then red from the danger.</summary>
public sealed class TensionGauge : ArcGauge
{
    private readonly Image _bands = Face().Faded(0.45f);
    private readonly Image _fill = Face();
    private readonly Image _cursor = Face(Needle);

    public TensionGauge()
    {
        _fill.FillDirection = FillDirection.Clockwise;
        this.Named("tension").With(Face(Groove), _bands, _fill, _cursor);
    }

    public void SetLimits(float warning, float danger) =>
        _bands.Sprite = _fill.Sprite = Dial(
            (nameof(TensionGauge), warning, danger),
            canvas =>
            {
                PaintArc(canvas, 0, warning, Tone.Green.Top);
                PaintArc(canvas, warning, danger, UiColors.Gold);
                PaintArc(canvas, danger, 1, Tone.Red.Bottom);
            }
        );

    /// <summary>
    /// The fill counts in parts of a full circle: on an arc of 180 degrees, a share of 0.5 would
    /// fill 0.25.
    /// </summary>
    public void SetTension(float share) => (_fill.FillAmount, _cursor.Angle) = (share * Sweep / 360, AngleOf(share));
}
