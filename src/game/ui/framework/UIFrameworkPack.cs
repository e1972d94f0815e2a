namespace Runtime.UI;

public sealed class UIFrameworkPack : IAssetPack
{
    public void Register(AssetCatalog assets)
    {
        assets.AddView<UIParticleActivity>(ActivityIds.Particle);
        assets.AddTemplate(UIParticleIds.Currency, () => new CurrencyParticle());
    }
}
