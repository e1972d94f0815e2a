namespace Runtime.Tests;

/// <summary>
/// Games in one process share a model's recipe and what its first build made, but whether the model is built is each
/// game's own: another game's build, on another thread and at its own pace, changes nothing that this one sees.
/// </summary>
public sealed class BuiltModelsTests
{
    [Fact]
    public void A_model_is_built_in_the_games_that_built_it_and_a_second_build_reuses_the_first()
    {
        var runs = 0;
        var mesh = new Mesh(builder =>
        {
            runs++;
            builder.Box(0xC08040, Vector3.One, Vector3.Zero);
        });
        var clock = new ManualClock(new DateTimeOffset(2030, 3, 4, 10, 0, 0, TimeSpan.Zero));
        using var first = new GameHost(new AssetCatalog(ContentFolder.BesideExecutable), clock, 1);
        using var second = new GameHost(new AssetCatalog(ContentFolder.BesideExecutable), clock, 2);

        using (first.Enter())
        {
            Assert.False(mesh.IsBuilt);
            mesh.Build();
            Assert.True(mesh.IsBuilt);
        }

        using (second.Enter())
        {
            Assert.False(mesh.IsBuilt);
            mesh.BuildOnce();
            Assert.True(mesh.IsBuilt);
            Assert.Equal(1, runs);

            // Measuring a model counts as building it, here too without running its recipe.
            var measured = new Mesh(builder => builder.Box(0x80C0FF, Vector3.One, Vector3.Zero));
            Assert.False(measured.IsBuilt);
            Assert.Single(measured.Parts.ToArray());
            Assert.True(measured.IsBuilt);
        }

        // Outside any game, a model counts as built once any game has built it.
        Assert.True(mesh.IsBuilt);
    }
}
