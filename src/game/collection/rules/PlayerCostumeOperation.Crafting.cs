namespace Runtime.Collection;

public sealed partial class PlayerCostumeOperation
{
    /// <summary>Consumes other items, which must not be worn, and blueprints into an item's experience.</summary>
    /// <param name="blueprintMap">How many blueprints to use, by costume id.</param>
    /// <returns>Whether the item now stands at its top level.</returns>
    public bool Upgrade(
        long uid,
        IEnumerable<PlayerCostumeData> selectedCostumes,
        IReadOnlyDictionary<int, int> blueprintMap
    )
    {
        if (!TryGetData(uid, out var item))
        {
            return false;
        }

        foreach (var used in selectedCostumes)
        {
            item.CurrentExp += _rarities.GetData(used.RarityType).GetSalvageExp(used.CurrentExp);
            _data.Equipments.Remove(used.CostumeUid);
        }

        foreach (var (costumeId, count) in blueprintMap)
        {
            if (TryGetBlueprintData(costumeId, out var blueprint))
            {
                blueprint.Number = Math.Max(blueprint.Number - count, 0);
                item.CurrentExp += _rarities.GetData(blueprint.RarityType).BlueprintUsedUpgradeExp * count;
            }
        }

        var curve = _rarities.GetData(item.RarityType);
        var previousLevel = item.Level;
        item.Level = curve.GetLevel(item.CurrentExp);
        QuestManager.Instance.UpdateQuests(
            QuestType.UpgradeItemToLevel,
            item.Level,
            1,
            previousValueTargetId: previousLevel
        );
        Announce(item);
        WorldMessenger.Publish(new ChangeEquipmentsNumberMessage());
        return item.Level == curve.MaxLevel;
    }

    /// <summary>Turns a blueprint and the oldest spare items of its recipe into the piece. The caller checks that they are there.</summary>
    public void Forge(int costumeId)
    {
        if (!TryGetBlueprintData(costumeId, out var blueprint) || blueprint.Number <= 0)
        {
            return;
        }

        var materials = DataConfigManager
            .Instance.Load<CostumeForgeConfig>()
            .GetData(costumeId)
            .RequiredItems.SelectMany(required =>
                GetEquipmentsButNotEquipped(required.RequiredCostumeId).Take(required.RequiredNumber)
            )
            .ToList();
        materials.ForEach(material => _data.Equipments.Remove(material.CostumeUid));
        blueprint.Number--;
        WorldMessenger.Publish(new ForgeEquipmentMessage(AddEquipment(costumeId)));
    }

    // Runs once per player. Blueprints whose new piece is too common to have any become that piece.
    private void ConvertOldCostumeItemIds()
    {
        var isDue = !_data.IsConvertDataItem && _costumes.Items.Any(row => row.Replaces.Length > 0);
        _data.IsConvertDataItem = true;
        if (!isDue)
        {
            return;
        }

        foreach (var item in _data.Equipments.Values)
        {
            item.CostumeId = GetCurrentId(item.CostumeId);
        }

        var blueprints = _data.BluePrints.Values;
        _data.BluePrints = [];
        foreach (var blueprint in blueprints)
        {
            var costumeId = GetCurrentId(blueprint.CostumeId);
            if (IsBlueprintRarity(GetRarity(costumeId)))
            {
                AddBlueprints(costumeId, blueprint.Number);
                continue;
            }

            for (var made = 0; made < blueprint.Number; made++)
            {
                CreateItem(costumeId, level: 1, isNew: true);
            }
        }

        int GetCurrentId(int costumeId) =>
            _costumes.TryGetReplacement(costumeId, out var current) ? current : costumeId;
    }
}
