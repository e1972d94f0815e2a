/*
 * Tells listeners of PetScope about one pet, with flags for what happened to it, or, without
 * naming any, that the number of pets changed.
 */
namespace Runtime.Core;

/// <summary>Pets and eggs.</summary>
public readonly struct PetScope;

public readonly record struct UpdatedPetMessage(
    long Uid,
    int Id,
    RarityType RarityType,
    bool Equipped,
    bool Unequipped,
    bool Hatched,
    bool Merged,
    PetPositionType PositionType = PetPositionType.Left
) : IMessage<PetScope>;

public readonly record struct ChangePetsNumberMessage : IMessage<PetScope>;
