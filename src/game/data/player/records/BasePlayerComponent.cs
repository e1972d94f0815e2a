namespace Runtime.DataPlayer;

/// <summary>What the records of all save collections have in common.</summary>
public abstract class BasePlayerComponent
{
    [Saved("90", Cloud = "PlayerId")]
    public string? PlayerId { get; set; }

    /// <summary>When the record last changed or went to the cloud.</summary>
    [Saved("91", Cloud = "SnapshotTime")]
    public DateTime SnapshotTime { get; set; } = TimeManager.Instance.Now;

    /// <summary>Of the text that the device holds. A new record has none, nor has one from the cloud.</summary>
    public string? Hash { get; set; }
}
