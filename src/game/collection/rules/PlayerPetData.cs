namespace Runtime.Collection;

/// <summary>One pet, or an egg: that has pet id 0 and level 0.</summary>
public sealed class PlayerPetData
{
    [Saved("0")]
    public long PetUid { get; set; }

    [Saved("1")]
    public int PetId { get; set; }

    [Saved("2")]
    public RarityType PetRarity { get; set; }

    /// <summary>Counted from level 1; in an egg, towards hatching.</summary>
    [Saved("3")]
    public int CurrentExp { get; set; }

    [Saved("4")]
    public int Level { get; set; }

    [Saved("5")]
    public bool IsNew { get; set; }

    public bool IsEquipped { get; set; }

    public bool IsEgg => PetId == 0;
}
