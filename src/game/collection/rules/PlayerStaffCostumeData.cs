namespace Runtime.Collection;

/// <summary>An outfit for the staff that the player owns.</summary>
public sealed class PlayerStaffCostumeData
{
    [Saved("0")]
    public int CostumeId { get; set; }

    [Saved("1")]
    public bool IsEquipped { get; set; }

    [Saved("2")]
    public bool IsNew { get; set; }
}
