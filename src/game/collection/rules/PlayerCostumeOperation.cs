/*
 * Keeps the player's equipment and blueprints by changing the inventory data it is given in place.
 * The constructor first brings old ids up to date, then rebuilds the worn flags and rarities,
 * which are not saved, and the other methods rely on these. New items come from CreateItem, which
 * numbers them with a rising uid, so uid order is also age order. Equip and UnEquip keep the
 * position map and the items' worn flags in step, and listeners learn of changes through
 * WorldMessenger.
 */
using System.Diagnostics.CodeAnalysis;

namespace Runtime.Collection;

/// <summary>The player's equipment, blueprints and staff outfits. The caller saves.</summary>
public sealed partial class PlayerCostumeOperation
{
    /// <summary>From this world on a second tool can be held.</summary>
    public const int LeftToolWorldId = 31;

    private readonly CostumeConfig _costumes = DataConfigManager.Instance.Load<CostumeConfig>();
    private readonly CostumeRarityConfig _rarities = DataConfigManager.Instance.Load<CostumeRarityConfig>();
    private readonly PlayerResourceInventoryData _data;
    private readonly PlayerWorldData _world;

    public PlayerCostumeOperation(PlayerResourceInventoryData data, PlayerWorldData worldData)
    {
        (_data, _world) = (data, worldData);
        // Has to run before the loops below, since they look up rarities by costume id and it may
        // replace ids and add items.
        ConvertOldCostumeItemIds();
        foreach (var item in data.Equipments.Values)
        {
            item.IsEquipped = data.EquippedEquipments.ContainsValue(item.CostumeUid);
            item.RarityType = GetRarity(item.CostumeId);
            var curve = _rarities.GetData(item.RarityType);
            // Holds experience within the item's level. If level 3 starts at 100 and level 4 at
            // 250, it stays from 100 to 249. Level 0 is treated as level 1 for the upper bound.
            item.CurrentExp = Scalar.Clamp(
                item.CurrentExp,
                curve.GetPreviousMileStoneUpgrade(item.Level),
                curve.GetPreviousMileStoneUpgrade(Math.Max(item.Level, 1) + 1) - 1
            );
        }

        foreach (var blueprint in data.BluePrints.Values)
        {
            blueprint.RarityType = GetRarity(blueprint.CostumeId);
        }
    }

    public static bool IsBlueprintRarity(RarityType rarity) =>
        rarity is >= RarityType.Legendary and <= RarityType.Mythic;

    public bool HasEquipment() => _data.Equipments.Count > 0;

    public bool HaveNewCostume(CostumeType type) =>
        _data.Equipments.Values.Any(item => item.IsNew && item.CostumeType == type);

    public bool TryGetData(long uid, [MaybeNullWhen(false)] out PlayerCostumeData item) =>
        _data.Equipments.TryGetValue(uid, out item);

    /// <summary>
    /// A record stays after its last blueprint is used, so success does not mean that any are left;
    /// check Number.
    /// </summary>
    public bool TryGetBlueprintData(int costumeId, [MaybeNullWhen(false)] out PlayerCostumeBluePrintData blueprint) =>
        _data.BluePrints.TryGetValue(costumeId, out blueprint);

    /// <summary>
    /// An empty position yields uid 0, which finds nothing as long as the uid counter starts at 0,
    /// because CreateItem raises it before use.
    /// </summary>
    public bool TryGetEquippedData(CostumePositionType position, [MaybeNullWhen(false)] out PlayerCostumeData item) =>
        TryGetData(_data.EquippedEquipments.GetValueOrDefault(position), out item);

    /// <summary>
    /// This is the live map, not a copy, so Equip and UnEquip must not be called while looping over
    /// it.
    /// </summary>
    public IReadOnlyDictionary<CostumePositionType, long> GetEquippedEquipments() => _data.EquippedEquipments;

    public List<PlayerCostumeData> GetEquipments(CostumeType type) => FindItems(item => item.CostumeType == type);

    /// <summary>
    /// Oldest first, which Forge relies on when it takes its materials from the front.
    /// </summary>
    public List<PlayerCostumeData> GetEquipmentsButNotEquipped(int costumeId) =>
        FindItems(item => item.CostumeId == costumeId && !item.IsEquipped);

    public List<PlayerCostumeBluePrintData> GetBluePrints(CostumeType type) =>
        [.. _data.BluePrints.Values.Where(blueprint => blueprint.CostumeId.GetCostumeType() == type)];

    /// <summary>The item is marked as new unless the player already has such a piece.</summary>
    public PlayerCostumeData AddEquipment(int costumeId, int level = 1, bool publishEvent = true)
    {
        // The check for an owned piece runs before CreateItem stores the new one, which would
        // otherwise always find itself.
        var item = CreateItem(
            costumeId,
            level,
            isNew: _data.Equipments.Values.All(owned => owned.CostumeId != costumeId)
        );
        QuestManager.Instance.UpdateQuests(QuestType.OpenCostume, 0, 1);
        QuestManager.Instance.UpdateQuests(QuestType.OpenCostume, (int)item.RarityType, 1);
        if (publishEvent)
        {
            WorldMessenger.Publish(new ChangeEquipmentsNumberMessage());
        }

        return item;
    }

    public void AddBlueprint(int costumeId, bool publishEvent = true)
    {
        AddBlueprints(costumeId, 1);
        if (publishEvent)
        {
            WorldMessenger.Publish(new ChangeEquipmentsNumberMessage());
        }
    }

    public void TurnOffNewEquipment(PlayerCostumeData item)
    {
        item.IsNew = false;
        Announce(item);
    }

    /// <summary>Wears an item that is not worn yet, in place of whatever had its position.</summary>
    public void Equip(long costumeUid)
    {
        if (!TryGetData(costumeUid, out var item))
        {
            return;
        }

        // A tool goes left only if the world allows it and the right hand is full. In world 31 a
        // third tool therefore replaces the left one, while in world 30 a second replaces the
        // right one.
        var position = item.CostumeType switch
        {
            CostumeType.Cloth => CostumePositionType.Cloth,
            CostumeType.Tool
                when _world.CurrentWorldId >= LeftToolWorldId
                    && TryGetEquippedData(CostumePositionType.RightTool, out _) => CostumePositionType.LeftTool,
            CostumeType.Tool => CostumePositionType.RightTool,
            _ => CostumePositionType.Hat,
        };
        // Must come before the map is overwritten, because UnEquip finds the position by the old
        // item's uid. For an empty position it does nothing.
        UnEquip(_data.EquippedEquipments.GetValueOrDefault(position));
        _data.EquippedEquipments[position] = costumeUid;
        item.IsEquipped = true;
        WorldMessenger.Publish(
            new UpdatedEquipmentMessage(costumeUid, item.CostumeId, Equipped: true, UnEquipped: false, position)
        );
    }

    public void UnEquip(long costumeUid)
    {
        if (!TryGetData(costumeUid, out var item) || !item.IsEquipped)
        {
            return;
        }

        // First would throw without a match, so an item flagged as worn must always have its entry
        // in the map.
        var position = _data.EquippedEquipments.First(worn => worn.Value == costumeUid).Key;
        _data.EquippedEquipments.Remove(position);
        item.IsEquipped = false;
        WorldMessenger.Publish(
            new UpdatedEquipmentMessage(costumeUid, item.CostumeId, Equipped: false, UnEquipped: true, position)
        );
    }

    /// <summary>
    /// Both flags are false here, which marks a change to the item itself, such as its level or new
    /// mark.
    /// </summary>
    private static void Announce(PlayerCostumeData item) =>
        WorldMessenger.Publish(
            new UpdatedEquipmentMessage(item.CostumeUid, item.CostumeId, Equipped: false, UnEquipped: false)
        );

    private RarityType GetRarity(int costumeId) => _costumes.GetData(costumeId).RarityType;

    private List<PlayerCostumeData> FindItems(Func<PlayerCostumeData, bool> condition) =>
        [.. _data.Equipments.Values.Where(condition).OrderBy(item => item.CostumeUid)];

    /// <summary>
    /// Experience starts at the level's own milestone, so that both agree. Quests and messages are
    /// left to the caller.
    /// </summary>
    private PlayerCostumeData CreateItem(int costumeId, int level, bool isNew)
    {
        var rarity = GetRarity(costumeId);
        var uid = ++_data.EquipmentCurrentUid;
        return _data.Equipments[uid] = new PlayerCostumeData
        {
            CostumeUid = uid,
            CostumeId = costumeId,
            RarityType = rarity,
            Level = level,
            CurrentExp = _rarities.GetData(rarity).GetPreviousMileStoneUpgrade(level),
            IsNew = isNew,
        };
    }

    private void AddBlueprints(int costumeId, int number)
    {
        // Adds an empty record only if there is none, so the count builds up: 3 held and 2 added
        // give 5.
        _data.BluePrints.TryAdd(costumeId, new() { CostumeId = costumeId, RarityType = GetRarity(costumeId) });
        _data.BluePrints[costumeId].Number += number;
    }
}
