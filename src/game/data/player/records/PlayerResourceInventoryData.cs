/*
 * Stores what the player owns and gives resources a small set of methods, so that callers need not
 * handle missing entries. Reads go through GetResource, which creates nothing, while changes go
 * through the private GetOrAdd, which makes an entry at zero on first use. Equipment and pets are
 * plain dictionaries by uid, each with its own uid counter, so the same number may occur in both.
 */
namespace Runtime.DataPlayer;

/// <summary>Everything the player owns: amounts, equipment and pets.</summary>
public sealed class PlayerResourceInventoryData : BasePlayerComponent
{
    [Saved("0")]
    public Dictionary<uint, PlayerResourceData> Resource { get; set; } = [];

    [Saved("1")]
    public BigInteger TotalGemEarned { get; set; }

    /// <summary>The last uid handed out. None is ever given twice.</summary>
    [Saved("10")]
    public long EquipmentCurrentUid { get; set; }

    [Saved("11")]
    public Dictionary<long, PlayerCostumeData> Equipments { get; set; } = [];

    [Saved("12")]
    public Dictionary<CostumePositionType, long> EquippedEquipments { get; set; } = [];

    [Saved("13")]
    public Dictionary<int, PlayerCostumeBluePrintData> BluePrints { get; set; } = [];

    [Saved("14")]
    public Dictionary<int, PlayerStaffCostumeData> StaffEquipments { get; set; } = [];

    [Saved("15")]
    public Dictionary<int, PlayerStaffCostumeClaimData> StaffClaimConditions { get; set; } = [];

    [Saved("16")]
    public List<int> SeenIntroduceStaffAds { get; set; } = [];

    /// <summary>Retired costume ids have been replaced.</summary>
    [Saved("17")]
    public bool IsConvertDataItem { get; set; }

    [Saved("30")]
    public long PetCurrentUid { get; set; }

    [Saved("31")]
    public Dictionary<PetPositionType, long> EquippedPets { get; set; } = [];

    [Saved("32")]
    public Dictionary<long, PlayerPetData> Pets { get; set; } = [];

    /// <summary>Boxes opened so far, by box id.</summary>
    [Saved("33")]
    public Dictionary<int, int> NumberOfGacha { get; set; } = [];

    public BigInteger GetResource(ResourceId id) => Resource.TryGetValue(id.Raw, out var entry) ? entry.Number : 0;

    /// <summary>
    /// Counts gems into the lifetime total as well. Adding 50 gems and then removing 20 leaves 30
    /// held and a total of 50; SetResource does not touch the total.
    /// </summary>
    public void AddResource(ResourceId id, BigInteger amount)
    {
        GetOrAdd(id).Number += amount;
        if (id == MoneyType.Gem)
        {
            TotalGemEarned += amount;
        }
    }

    /// <summary>May go below zero. Of something never held, nothing is taken.</summary>
    public void RemoveResource(ResourceId id, BigInteger amount)
    {
        // Must be checked before GetOrAdd, which creates the entry. Taking 8 from 5 held leaves
        // -3, while taking 8 from a resource never held leaves a new entry at 0.
        var taken = Resource.ContainsKey(id.Raw) ? amount : 0;
        GetOrAdd(id).Number -= taken;
    }

    /// <summary>A negative amount is ignored.</summary>
    public void SetResource(ResourceId id, BigInteger amount)
    {
        if (amount >= 0)
        {
            GetOrAdd(id).Number = amount;
        }
    }

    private PlayerResourceData GetOrAdd(ResourceId id)
    {
        if (!Resource.TryGetValue(id.Raw, out var entry))
        {
            // The id is stored in the entry as well as in the key, so the two must agree.
            Resource[id.Raw] = entry = new PlayerResourceData { ResourceId = id };
        }

        return entry;
    }
}
