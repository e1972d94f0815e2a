/*
 * Wraps one label in padding, with a tone that drives both background and text style.
 */
namespace Runtime.UI;

/// <summary>A word or two on a coloured slip.</summary>
public sealed class Tag : Widget
{
    public Tag(Tone tone, Label label)
    {
        this.Padded(new Edges(18, 5, 18, 9)).Hugging();
        // Must precede Tone, whose setter reads the label's text size and restyles it.
        Label = Add(label);
        Tone = tone;
    }

    public Label Label { get; }

    public Tone Tone
    {
        get;
        set => (field, Background, Label.Style) = (value, Skin.Tag(value), TextStyles.On(value, Label.Style.Size));
    }
}
