using Runtime.Engine.UI;

namespace Runtime.Art;

/// <summary>Something a stall sells: its model, one unit wide, and the machine that makes it, in its own paint.</summary>
internal sealed record Good(string Name, Action<MeshBuilder> Model, MachineRecipe Machine, Rgb Paint)
{
    /// <summary>How far from above its icon is taken. Flat dishes need more than things that stand.</summary>
    public float IconPitch { get; init; } = 32;
}

/// <summary>Builds a machine of one family that has <paramref name="good"/> on show.</summary>
internal delegate void MachineRecipe(MeshBuilder mesh, Good good);

/// <summary>Registers the model, the icon and the machine of every good.</summary>
public sealed class DishPack : IAssetPack
{
    private const float ServedWidth = 0.6f;

    public void Register(AssetCatalog assets)
    {
        foreach (var good in GoodsTable.All)
        {
            var portrait = new Mesh(good.Model);
            assets.AddModel($"art/f_{good.Name}", mesh => Serve(mesh, good));
            var machine = new Mesh(mesh => good.Machine(mesh, good));
            assets.AddTemplate($"mk_{good.Name}", () => machine.AsScenery());
            assets.Add(
                $"FoodSpriteAtlas[sprite-ui-{good.Name}]",
                () => Sprite.FromModel(() => portrait.AsPart(), pitch: good.IconPitch)
            );
        }
    }

    private static void Serve(MeshBuilder mesh, Good good)
    {
        using var detail = mesh.Detailed(0.7f);
        mesh.Put(good.Model, scale: ServedWidth);
    }
}
