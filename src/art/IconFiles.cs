using System.Xml;
using Runtime.Engine.UI;

namespace Runtime.Art;

/// <summary>
/// Every SVG file under content/icons is an outlined icon whose address is its name. One that lies in a folder named
/// after an atlas has the address Atlas[name]; other folders only keep the files tidy.
/// </summary>
public sealed class IconFiles : IAssetPack
{
    private static readonly XmlReaderSettings Checking = new() { DtdProcessing = DtdProcessing.Ignore };

    public void Register(AssetCatalog assets)
    {
        foreach (var file in assets.Content.List("icons", "*.svg"))
        {
            var (folder, name) = (file.Split('/')[^2], Path.GetFileNameWithoutExtension(file));
            var address = folder.EndsWith("Atlas", StringComparison.Ordinal) ? $"{folder}[{name}]" : name;
            assets.Add(address, () => Read(assets.Content, file));
        }
    }

    /// <summary>
    /// The icon of a file, or a plain stand-in where the file cannot be read: a damaged icon costs itself alone, and is
    /// named by its path. The file is only checked here; it is drawn when first shown.
    /// </summary>
    private static Sprite Read(ContentFolder content, string file)
    {
        try
        {
            var text = content.ReadText(file);
            using (var reader = XmlReader.Create(new StringReader(text), Checking))
            {
                while (reader.Read()) { }
            }

            // Read now, not when first drawn: what reads as XML may still be no picture, and the path is known here.
            return Sprite.FromReadableSvg(text)
                ?? throw new InvalidDataException("It reads as XML but draws nothing that is an icon.");
        }
        catch (Exception failure)
            when (failure is XmlException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Error(
                $"[Assets] The icon {content.FullPath(file)} cannot be read, so a plain one stands in: {failure.Message}"
            );
            return Sprite.StandIn;
        }
    }
}
