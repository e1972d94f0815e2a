using Runtime.Engine.UI;

namespace Runtime.Art;

/// <summary>
/// Every SVG file under content/icons is an outlined icon whose address is its name. One that lies in a folder named
/// after an atlas has the address Atlas[name]; other folders only keep the files tidy.
/// </summary>
public sealed class IconFiles : IAssetPack
{
    public void Register(AssetCatalog assets)
    {
        foreach (var file in assets.Content.List("icons", "*.svg"))
        {
            var (folder, name) = (file.Split('/')[^2], Path.GetFileNameWithoutExtension(file));
            var address = folder.EndsWith("Atlas", StringComparison.Ordinal) ? $"{folder}[{name}]" : name;
            assets.Add(address, () => Sprite.FromSvg(assets.Content.ReadText(file)));
        }
    }
}
