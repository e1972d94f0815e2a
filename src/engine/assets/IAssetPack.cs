namespace Runtime.Engine;

/// <summary>
/// Registers the addresses of one area. Packs are found by reflection and need a parameterless constructor. They only
/// hand over recipes: no game is running yet, and nothing is built before it is asked for.
/// </summary>
public interface IAssetPack
{
    void Register(AssetCatalog assets);
}
