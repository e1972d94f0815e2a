namespace Runtime.Engine.UI;

public static class ViewRegistration
{
    /// <summary>Registers a window or a control under its key.</summary>
    public static void AddView<TView>(this AssetCatalog assets, string key)
        where TView : View, new() => assets.AddTemplate(key, () => new TView());
}
