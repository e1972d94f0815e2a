namespace Runtime.DataPlayer;

/// <summary>The piggy bank, which fills with gems as upgrades are bought.</summary>
public sealed class PlayerPiggyBankData
{
    [Saved("0")]
    public DateTime TimeToReset { get; set; }

    [Saved("1")]
    public DateTime TimeTriggered { get; set; }

    [Saved("2")]
    public bool Triggered { get; set; }

    [Saved("3")]
    public int CurrentGem { get; set; }

    [Saved("4")]
    public bool Purchased { get; set; }
}
