namespace Runtime.Characters;

/// <summary>Who grants a buff. With an id of the grantor's choosing it is the buff's key.</summary>
public enum EntityBuffSourceType
{
    None = 0,
    Vault = 1,
    CostumeMainStat = 2,
    CostumeSubStat = 3,
    PetMainStat = 4,
    PetSubStat = 5,
    BoostAds = 6,
    InviteHelper = 7,
    StaffCostume = 8,
    Upgrades = 9,
}
