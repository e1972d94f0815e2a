namespace Runtime.UI;

/// <summary>
/// How a pass's milestones stand side by side in a wide pane: as many columns as keep a milestone's free and premium
/// rewards near each other either side of its rail, read down one column and on at the top of the next.
/// </summary>
public static class PassColumns
{
    /// <summary>The narrowest a column keeps to: a reward either side of the rail with room round each.</summary>
    public const float LeastWidth = 1100;

    /// <summary>The most columns a pane stands its milestones in.</summary>
    public const int Most = 3;

    /// <summary>The gap between two columns.</summary>
    public const float Spacing = 40;

    /// <summary>How many columns stand side by side in a width.</summary>
    public static int In(float width) => Scalar.Clamp((int)((width + Spacing) / (LeastWidth + Spacing)), 1, Most);

    /// <summary>The width of each of so many columns across a width.</summary>
    public static float WidthOf(float width, int columns) => (width - Spacing * (columns - 1)) / columns;

    /// <summary>The left edge of a column, counted from the first, in an area whose columns are so wide.</summary>
    public static float Left(Rect area, int column, float columnWidth) => area.Min.X + column * (columnWidth + Spacing);
}
