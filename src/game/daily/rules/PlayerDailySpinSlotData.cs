namespace Runtime.Daily;

/// <summary>What one slot of the daily spin has revealed.</summary>
public sealed class PlayerDailySpinSlotData
{
    [Saved("0")]
    public int SlotId { get; set; }

    [Saved("1")]
    public RarityType RarityType { get; set; }

    [Saved("2")]
    public int RewardId { get; set; }
}
