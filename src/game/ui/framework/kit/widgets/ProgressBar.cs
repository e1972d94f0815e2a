namespace Runtime.UI;

/// <summary>A groove that fills from the start of a line, with a label over it.</summary>
public sealed class ProgressBar : Widget
{
    private Sprite _filling = null!;

    public ProgressBar(Tone tone, float height)
    {
        this.Tall(height).AtLeast(width: 120).On(Skin.Groove).Padded((height / 2, -8));
        Label = Add(Kit.Outlined(size: Scalar.Clamp(height * 0.68f, 28, 44)));
        Tone = tone;
    }

    public Label Label { get; }

    /// <summary>From 0 to 1; anything else is clamped, and 0 of 0 counts as empty.</summary>
    public float Value
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Scalar.Clamp01(value);
    }

    public Tone Tone
    {
        get;
        set => (field, _filling) = (value, Skin.Filling(value, Height!.Value - 2 * Skin.Outline));
    }

    /// <summary>Fills the bar by the share and writes "current / total" on it.</summary>
    public void SetProgress(BigInteger current, BigInteger total)
    {
        const int Steps = 10_000;
        Value = total > 0 ? (float)(current * Steps / total) / Steps : 0;
        Label.Text = $"{current.ParseToString()}/{total.ParseToString()}";
    }

    public Tween TweenValue(float to, float seconds = 0.3f)
    {
        this.KillTweens();
        return Tween.Between(Value, to, seconds, value => Value = value).OwnedBy(this);
    }

    public override bool PaintsItself => true;

    protected override void DrawContent(DrawList list)
    {
        if (Value > 0)
        {
            // The least progress is a whole round end, never a sliver.
            var track = LocalBounds.Inset(Skin.Outline);
            var width = float.Lerp(track.Height, track.Width, Value);
            list.Add(
                _filling,
                new Rect(IsMirrored ? track.Max.X - width : track.Min.X, track.Min.Y, width, track.Height)
            );
        }
    }
}
