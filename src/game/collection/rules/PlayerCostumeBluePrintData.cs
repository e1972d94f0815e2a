namespace Runtime.Collection;

/// <summary>The blueprints held of one piece.</summary>
public sealed class PlayerCostumeBluePrintData
{
    [Saved("0")]
    public int CostumeId { get; set; }

    [Saved("1")]
    public int Number { get; set; }

    public RarityType RarityType { get; set; }
}
