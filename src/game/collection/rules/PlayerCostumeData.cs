namespace Runtime.Collection;

/// <summary>One piece of equipment that the player owns.</summary>
public sealed class PlayerCostumeData
{
    [Saved("0")]
    public long CostumeUid { get; set; }

    [Saved("1")]
    public int CostumeId { get; set; }

    /// <summary>Counted from level 1.</summary>
    [Saved("2")]
    public int CurrentExp { get; set; }

    [Saved("3")]
    public int Level { get; set; }

    [Saved("4")]
    public bool IsNew { get; set; }

    public bool IsEquipped { get; set; }

    public RarityType RarityType { get; set; }

    public CostumeType CostumeType => CostumeId.GetCostumeType();
}
