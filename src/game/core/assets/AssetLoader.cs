namespace Runtime.Core;

/// <summary>Gives shared assets by address. Each is made on first use and kept; an unknown address is an error.</summary>
public static class AssetLoader
{
    public static Sprite LoadSprite(string address) => AssetCatalog.Current.Load<Sprite>(address);

    public static Sound LoadAudioClip(string address) => AssetCatalog.Current.Load<Sound>(address);
}
