/*
 * Setting Tone changes the banner and the title's style together, keeping the title's font size.
 */
namespace Runtime.UI;

/// <summary>A title on a banner with folded tails.</summary>
public sealed class Ribbon : Widget
{
    public Ribbon(Tone tone)
    {
        this.Tall(160).AtLeast(width: 600).Padded(new Edges(100, 0, 100, 48)).Hugging();
        Label = Add(Kit.Title().Named("title").Set(label => label.MinScale = 0.45f));
        // Set after Label, because the setter reads the size from the label's style.
        Tone = tone;
    }

    public Label Label { get; }

    public Tone Tone
    {
        get;
        set => (field, Background, Label.Style) = (value, Skin.Ribbon(value), TextStyles.On(value, Label.Style.Size));
    }
}
