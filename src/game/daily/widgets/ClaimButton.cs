namespace Runtime.Daily;

/// <summary>
/// What a reward's tile shows while a tap on it collects: the word on a raised green face, a small button's size. The
/// whole tile takes the tap, so this only shows where.
/// </summary>
public sealed class ClaimButton : Widget
{
    /// <summary>Large enough to read on a laptop's short screen, where a unit is half a pixel.</summary>
    public const float FontSize = 44;

    public ClaimButton()
    {
        this.Named("ready")
            .On(Skin.Button(Tone.Green, radius: 28, lip: 9))
            .Padded(new Edges(34, 6, 34, 15))
            .AtLeast(width: 180, height: 84)
            .Hugging()
            .Shining()
            .Moving(IdleMotion.Pulse);
        IgnoresPointer = true;
        Label = Add(Kit.Text(TextStyles.On(Tone.Green, FontSize), "claim"));
    }

    public Label Label { get; }
}
