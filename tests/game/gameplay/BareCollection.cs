/*
 * Builds an asset catalogue in which pets, gear and staff costumes are bare nodes, while
 * everything else is as shipped. CreateAssets loads the shipped catalogue and then swaps the
 * templates, and Setup hands a new catalogue to a player at each read.
 */
namespace Runtime.Tests;

/// <summary>The shipped assets with empty models for pets, gear and costumes, for tests of what they do at work.</summary>
public static class BareCollection
{
    public static PlayerSetup Setup => new() { Assets = CreateAssets() };

    public static AssetCatalog CreateAssets()
    {
        var assets = GameLauncher.CreateAssets(ContentFolder.BesideExecutable);
        // Each number serves several keys: 3 gives pet 3, rarity 3, hat 1003, cloth 2003, tool
        // 3003 and cashier costume 3.
        var addresses = Enumerable
            .Range(1, 15)
            .SelectMany(id =>
                new[]
                {
                    PrefabKeys.GetPetVisual(id, RarityType.None),
                    PrefabKeys.GetPetVisual(0, (RarityType)id),
                    PrefabKeys.GetEquipment(CostumeType.Hat, 1000 + id),
                    PrefabKeys.GetEquipment(CostumeType.Cloth, 2000 + id),
                    PrefabKeys.GetEquipment(CostumeType.Tool, 3000 + id),
                    PrefabKeys.GetStaffCostumeVisual(id, worldId: 1, StaffVisualType.Cashier),
                }
            );
        foreach (var address in addresses)
        {
            assets.ReplaceTemplate(address, () => new Node().With(new Node("food-point")));
        }

        return assets;
    }
}
