namespace Runtime.Tutorial;

/// <summary>Where a hand or its text stands around the hole, where there is room.</summary>
public enum PositionType
{
    Top = 0,
    Bottom = 1,
    Left = 2,
    Right = 3,

    /// <summary>The hand points at the middle of the hole; the text stands above it.</summary>
    Center = 4,

    /// <summary>No hand; text stays in its own place, low in the middle of the screen.</summary>
    No = 5,
}

/// <summary>How a focus looks. Distances are in canvas units, with y growing downwards.</summary>
/// <param name="TextKey">What the player is told, if anything.</param>
/// <param name="Position">The side of the text.</param>
public sealed record FocusStyle(string? TextKey, PositionType Position = PositionType.Top)
{
    /// <summary>How far the hole reaches beyond the target.</summary>
    public Vector2 Border { get; init; } = new(30);

    /// <summary>How far the hole, and all that stands around it, is moved from the target.</summary>
    public Vector2 PositionOffset { get; init; }

    /// <summary>How much further from the hole the text stands than it would.</summary>
    public float TextOffset { get; init; }

    /// <summary>
    /// How far the text is moved along its side of the hole: to the right above it and to the left below it, down
    /// on its left and up on its right.
    /// </summary>
    public float SecondAxisTextOffset { get; init; }

    /// <summary>The side of the hand; by default the text's, and with text of its own place, none.</summary>
    public PositionType? HandPosition { get; init; }

    /// <summary>How far the fingertip is moved from where its side puts it.</summary>
    public Vector2 HandOffset { get; init; }

    /// <summary>
    /// Where the text and the glove stand instead when the screen has no room for the text on its own side; the hole
    /// stays where this style puts it.
    /// </summary>
    public FocusStyle? WhereCramped { get; init; }

    /// <summary>
    /// The names of what the text talks about beyond its target's own row or card, such as the stat that a press
    /// raises: the text keeps off them as it does off its target's row.
    /// </summary>
    public IReadOnlyList<string> About { get; init; } = [];

    public PositionType Hand => HandPosition ?? Position;
}
