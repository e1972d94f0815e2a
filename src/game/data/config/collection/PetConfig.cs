namespace Runtime.DataConfig;

/// <summary>Every pet and its abilities.</summary>
public sealed class PetConfig() : KeyedTable<PetConfigItem>(row => row.PetId)
{
    private static readonly PetConfigItem Egg = new();

    /// <summary>Pet 0 is an egg, which has no abilities.</summary>
    public PetConfigItem GetData(int petId) => petId == 0 ? Egg : Map[petId];

    public List<PetConfigItem> GetPets(RarityType rarity) => [.. Map.Values.Where(pet => pet.StartRarity == rarity)];
}

public sealed record PetConfigItem
{
    public int PetId { get; init; }
    public RarityType StartRarity { get; init; }

    /// <summary>Extra profit, as a fraction, on dishes that the pet delivers.</summary>
    public float DeliverFoodBonusProfit { get; init; }
    public bool CanDeliverFood { get; init; }
    public bool GuestOrderInstant { get; init; }

    /// <summary>Seconds between the tips it fetches; 0 when it fetches none.</summary>
    public float CollectTipCooldown { get; init; }
    public float BonusProfitEachHiredWorker { get; init; }
    public StatBuffItem[] Buffs { get; init; } = [];
}
