using System.Diagnostics.CodeAnalysis;

namespace Runtime.Collection;

/// <summary>The player's pets and eggs. The caller saves.</summary>
public sealed class PlayerPetOperation
{
    public const int PetWorldId = 2;
    public const int SecondSlotWorldId = 61;

    private readonly PetConfig _pets = DataConfigManager.Instance.Load<PetConfig>();
    private readonly PetRarityConfig _rarities = DataConfigManager.Instance.Load<PetRarityConfig>();
    private readonly PlayerResourceInventoryData _data;
    private readonly PlayerWorldData _world;

    public PlayerPetOperation(PlayerResourceInventoryData data, PlayerWorldData worldData)
    {
        (_data, _world) = (data, worldData);
        foreach (var pet in data.Pets.Values)
        {
            pet.IsEquipped = data.EquippedPets.ContainsValue(pet.PetUid);

            // The next milestone itself is allowed: a full bar waits there for the player to take the level.
            var curve = _rarities.GetData(pet.PetRarity);
            var floor = curve.GetPreviousMileStoneUpgrade(pet.Level);
            pet.CurrentExp = Scalar.Clamp(pet.CurrentExp, floor, floor + curve.GetRequiredExpUpgradeToNext(pet.Level));
        }
    }

    public bool IsOpenedPet() =>
        _world.CurrentWorldId >= PetWorldId
        || SaveLoadManager.Instance.PlayerShopOperation.IsBought(IAPProductId.PetUnlockPack);

    public bool HasPet() => _data.Pets.Count > 0;

    public bool HaveNewPet() => _data.Pets.Values.Any(pet => pet.IsNew);

    public List<PlayerPetData> GetPets() => [.. _data.Pets.Values];

    public IReadOnlyDictionary<PetPositionType, long> GetEquippedPets() => _data.EquippedPets;

    public bool TryGetData(long uid, [MaybeNullWhen(false)] out PlayerPetData pet) =>
        _data.Pets.TryGetValue(uid, out pet);

    public bool TryGetEquippedData(PetPositionType position, [MaybeNullWhen(false)] out PlayerPetData pet) =>
        TryGetData(_data.EquippedPets.GetValueOrDefault(position), out pet);

    public PlayerPetData AddPet(int petId, bool publishEvent = true) =>
        Add(
            new()
            {
                PetId = petId,
                PetRarity = _pets.Map[petId].StartRarity,
                Level = 1,
                IsNew = true,
            },
            publishEvent
        );

    /// <summary>The egg is marked as new unless the player already has one of its rarity.</summary>
    public PlayerPetData AddEgg(RarityType rarityType, bool publishEvent = true) =>
        Add(
            new()
            {
                PetRarity = rarityType,
                IsNew = !_data.Pets.Values.Any(pet => pet.IsEgg && pet.PetRarity == rarityType),
            },
            publishEvent
        );

    /// <summary>Hatches a random pet of the egg's rarity. An egg that is not ready comes back as it is; a pet gives null.</summary>
    public PlayerPetData? HatchEgg(PlayerPetData egg)
    {
        if (!egg.IsEgg)
        {
            return null;
        }

        if (egg.CurrentExp >= _rarities.GetData(egg.PetRarity).ExpRequiredUnlock)
        {
            egg.PetId = RandomSource.Game.Pick(_pets.GetPets(egg.PetRarity)).PetId;
            egg.CurrentExp = 0;
            egg.Level = 1;
            WorldMessenger.Publish(Changed(egg) with { Hatched = true });
        }

        return egg;
    }

    /// <summary>
    /// Raises a pet's rarity by consuming others, which must not be worn. Its level then follows the new rarity's curve,
    /// and so may fall. Null at the top rarity.
    /// </summary>
    public PlayerPetData? MergePets(PlayerPetData main, IEnumerable<PlayerPetData> pets)
    {
        if (main.PetRarity >= RarityType.Ultimate)
        {
            return null;
        }

        foreach (var pet in pets)
        {
            main.CurrentExp += pet.CurrentExp;
            _data.Pets.Remove(pet.PetUid);
        }

        main.PetRarity++;
        main.Level = main.IsEgg ? 0 : _rarities.GetData(main.PetRarity).GetLevel(main.CurrentExp);
        WorldMessenger.Publish(new ChangePetsNumberMessage());
        WorldMessenger.Publish(Changed(main) with { Merged = true });
        return main;
    }

    /// <summary>
    /// Whether some pet or egg below the top rarity has enough others of its rarity and kind to be merged. A worn one
    /// counts only as the main one.
    /// </summary>
    public bool CanMergeAny() =>
        _data
            .Pets.Values.Where(pet => pet.PetRarity < RarityType.Ultimate)
            .GroupBy(pet => (pet.PetRarity, pet.IsEgg))
            .Any(group =>
            {
                var next = _rarities.GetData(group.Key.PetRarity + 1);
                var required = group.Key.IsEgg ? next.EggRequired : next.PetRequired;
                return Math.Min(group.Count(), group.Count(pet => !pet.IsEquipped) + 1) >= required;
            });

    /// <summary>Fills the bar up to <paramref name="requiredExp"/> at most. True when it stands exactly there.</summary>
    public bool AddExp(PlayerPetData pet, int requiredExp, int exp)
    {
        if (pet.CurrentExp < requiredExp)
        {
            pet.CurrentExp += Math.Min(exp, requiredExp - pet.CurrentExp);
        }

        return pet.CurrentExp == requiredExp;
    }

    public void Upgrade(PlayerPetData pet, int requiredExp)
    {
        if (pet.CurrentExp >= requiredExp)
        {
            pet.Level++;
            WorldMessenger.Publish(Changed(pet));
        }
    }

    public void TurnOffNewPet(PlayerPetData pet)
    {
        pet.IsNew = false;
        WorldMessenger.Publish(Changed(pet));
    }

    /// <summary>Takes along a pet that is not out yet, in place of whichever had its slot.</summary>
    public void Equip(long petUid)
    {
        if (!TryGetData(petUid, out var pet))
        {
            return;
        }

        var goesRight = _world.CurrentWorldId >= SecondSlotWorldId && TryGetEquippedData(PetPositionType.Left, out _);
        var slot = goesRight ? PetPositionType.Right : PetPositionType.Left;
        Unequip(_data.EquippedPets.GetValueOrDefault(slot));
        _data.EquippedPets[slot] = petUid;
        pet.IsEquipped = true;
        WorldMessenger.Publish(Changed(pet) with { Equipped = true, PositionType = slot });
    }

    public void Unequip(long petUid)
    {
        if (!TryGetData(petUid, out var pet) || !pet.IsEquipped)
        {
            return;
        }

        var slot = _data.EquippedPets.First(worn => worn.Value == petUid).Key;
        _data.EquippedPets.Remove(slot);
        pet.IsEquipped = false;
        WorldMessenger.Publish(Changed(pet) with { Unequipped = true, PositionType = slot });
    }

    private static UpdatedPetMessage Changed(PlayerPetData pet) =>
        new()
        {
            Uid = pet.PetUid,
            Id = pet.PetId,
            RarityType = pet.PetRarity,
        };

    private PlayerPetData Add(PlayerPetData pet, bool publishEvent)
    {
        pet.PetUid = ++_data.PetCurrentUid;
        _data.Pets[pet.PetUid] = pet;
        if (publishEvent)
        {
            WorldMessenger.Publish(new ChangePetsNumberMessage());
        }

        return pet;
    }
}
