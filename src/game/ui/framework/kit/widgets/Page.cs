namespace Runtime.UI;

/// <summary>
/// A whole screen under an awning. Its paper and awning reach the window's edges in any shape; what it holds keeps to
/// <see cref="MostContentWidth"/> in the middle, wide enough for its shelves and lists to stand side by side.
/// </summary>
public sealed class Page : Widget
{
    /// <summary>The room for content on a phone's width.</summary>
    public const float PhoneContentWidth = 1000;

    /// <summary>How wide a page's content grows in a wide window, before more paper shows at its sides.</summary>
    public const float MostContentWidth = 3200;

    /// <summary>
    /// The narrowest that a row of a list keeps to beside another across a wide page: enough for a picture, a name,
    /// a bar and a button on one line.
    /// </summary>
    public const float LeastRowWidth = 760;

    /// <summary>How wide one line of a page grows before it no longer reads as one line: its name, bar and prize apart.</summary>
    public const float MostLineWidth = PhoneContentWidth * 1.6f;

    /// <summary>Whether the page has more room across than a phone's width, so that it lays out side by side.</summary>
    public static bool IsWide => Canvas.Current.Size.X > Canvas.Width * 1.25f;
}
