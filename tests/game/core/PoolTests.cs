namespace Runtime.Tests;

public sealed class PoolTests
{
    [Fact]
    public void A_node_returned_twice_and_under_another_name_is_lent_out_once()
    {
        using var game = NewGame();
        var pool = PoolManager.Instance;
        var first = pool.Rent("puff");
        first.Name = "puff.7";

        pool.Return(first);
        pool.Return(first);
        Assert.False(first.IsActiveInScene);

        Assert.Same(first, pool.Rent("puff"));
        Assert.Equal(("puff", game.Scene.Root, true), (first.Name, first.Parent, first.IsActiveInScene));
        Assert.NotSame(first, pool.Rent("puff"));
    }

    [Fact]
    public void An_effect_gets_its_full_time_at_every_rent()
    {
        using var game = NewGame();
        var effect = PoolManager.Instance.Rent("puff");
        game.Run(0.8f);
        PoolManager.Instance.Return(effect);

        Vector3.One.SpawnEffect("puff", delay: 0.1f);
        game.Run(0.9f);
        Assert.Equal((true, Vector3.One), (effect.IsActiveInScene, effect.Position));

        game.Run(0.3f);
        Assert.False(effect.IsActiveInScene);
    }

    private static BareHost NewGame()
    {
        var assets = new AssetCatalog(ContentFolder.BesideExecutable);
        assets.AddTemplate("puff", () => new Node().With(new ReturnPoolAfterDuration(1)));
        return new BareHost(assets);
    }
}
