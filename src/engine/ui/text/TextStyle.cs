namespace Runtime.Engine.UI;

public enum TextAlign
{
    Center,

    /// <summary>Left, or right for text that reads from right to left.</summary>
    Start,
    End,
}

/// <param name="Size">The font size in canvas units.</param>
/// <param name="Color">The colour of the letters.</param>
/// <param name="Outline">The colour of a thick round outline with a lip below, if any.</param>
public sealed record TextStyle(float Size, Rgb Color, Rgb? Outline = null)
{
    public TextAlign Align { get; init; }

    /// <summary>Headings and numbers are bold; running text is one step lighter.</summary>
    public bool IsBold { get; init; } = true;
}
