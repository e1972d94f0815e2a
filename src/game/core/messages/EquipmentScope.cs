namespace Runtime.Core;

/// <summary>Equipment and staff costumes.</summary>
public readonly struct EquipmentScope;

/// <summary>A piece was seen, upgraded, put on or taken off.</summary>
public readonly record struct UpdatedEquipmentMessage(
    long Uid,
    int Id,
    bool Equipped,
    bool UnEquipped,
    CostumePositionType PositionType = CostumePositionType.Hat
) : IMessage<EquipmentScope>;

public readonly record struct UpdatedStaffEquipmentMessage(int Id, bool Equipped, bool Unequipped)
    : IMessage<EquipmentScope>;

public readonly record struct ChangeEquipmentsNumberMessage : IMessage<EquipmentScope>;

public readonly record struct ForgeEquipmentMessage(PlayerCostumeData PlayerData) : IMessage<EquipmentScope>;
