namespace Runtime.Tutorial;

/// <summary>The kinds of button that a tutorial can ask for.</summary>
public enum TutorialKey
{
    None = 0,
    StallUnlockButton = 1,
    StallCoinDisplay = 2,
    HomeUpgradeButton = 3,
    HomeBoostAdsButton = 4,
    HomeGachaButton = 5,
    HomeCharacterButton = 6,
    HomeVaultButton = 7,
    UnlockUpgradeButton = 8,
    EquipmentButton = 9,
    EquipEquipmentButton = 10,
    UnlockVaultButton = 11,
    PetSheetButton = 12,
    GachaPetButton = 13,
}

/// <summary>Names one registered button.</summary>
/// <param name="Id">Tells buttons of a kind apart: the id of a stall or an upgrade, or an item's uid.</param>
public readonly record struct ButtonKey(TutorialKey Kind, long Id = 0)
{
    public static implicit operator ButtonKey(TutorialKey kind) => new(kind);
}
