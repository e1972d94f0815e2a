namespace Runtime.Events;

/// <summary>A generated competitor in an event's ranking.</summary>
public sealed class PlayerWorldEventBotData
{
    [Saved("0")]
    public int Id { get; set; }

    [Saved("1")]
    public int TierId { get; set; }

    /// <summary>The share of the event that it completes in an hour.</summary>
    [Saved("2")]
    public float PacePerHour { get; set; }

    [Saved("3")]
    public string Name { get; set; } = "";
}
