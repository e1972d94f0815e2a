namespace Runtime.Tutorial;

/// <summary>The side of its target on which a hand and its text stand, where there is room.</summary>
public enum PositionType
{
    Top = 0,
    Bottom = 1,
}

/// <summary>How a focus looks.</summary>
/// <param name="TextKey">What the player is told.</param>
public sealed record FocusStyle(string TextKey, PositionType Position = PositionType.Top)
{
    /// <summary>How far the hole reaches beyond the target.</summary>
    public Vector2 Border { get; init; } = new(30);
}
