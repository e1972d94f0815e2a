/*
 * Checks that pooled effects are lent out and come back as they should, with game time stepped by
 * hand through a host. A test first builds its host with NewGame, which registers the templates,
 * and only then rents by template name through the shared PoolManager.Instance. Effects go back
 * either by an explicit Return or by the timing component on their node, and the checks read
 * whether the node is still active in the scene.
 */
namespace Runtime.Tests;

public sealed class PoolTests
{
    [Fact]
    public void A_node_returned_twice_and_under_another_name_is_lent_out_once()
    {
        using var game = NewGame();
        var pool = PoolManager.Instance;
        var first = pool.Rent("puff");
        // The new name matches no template, so the later rent of "puff" finds this node only if
        // the pool does not go by the node's current name.
        first.Name = "puff.7";

        pool.Return(first);
        pool.Return(first);
        Assert.False(first.IsActiveInScene);

        Assert.Same(first, pool.Rent("puff"));
        Assert.Equal(("puff", game.Scene.Root, true), (first.Name, first.Parent, first.IsActiveInScene));
        // Had the second Return stored the node again, this rent would hand out a node already in
        // use.
        Assert.NotSame(first, pool.Rent("puff"));
    }

    [Fact]
    public void An_effect_gets_its_full_time_at_every_rent()
    {
        using var game = NewGame();
        var effect = PoolManager.Instance.Rent("puff");
        game.Run(0.8f);
        PoolManager.Instance.Return(effect);

        // The 0.9 seconds run next hold 0.1 of delay and 0.8 of the effect's one second, so it
        // still shows; 0.3 more pass the end. Had the 0.8 seconds of the first rent been kept, it
        // would be gone by the first check.
        Vector3.One.SpawnEffect("puff", delay: 0.1f);
        game.Run(0.9f);
        Assert.Equal((true, Vector3.One), (effect.IsActiveInScene, effect.Position));

        game.Run(0.3f);
        Assert.False(effect.IsActiveInScene);
    }

    // The delay it is given, and each emitter's lifetime and speed; when the effect goes back.
    public static TheoryData<bool, float, (float Lifetime, float Speed)[], float> ParticleTimes =>
        new()
        {
            // Half a second does not raise a second's delay, and two seconds at twice the speed make one.
            { true, 1, [(0.5f, 1), (2, 2)], 1 },
            { true, 1, [(3, 1), (2, 1)], 3 },
            { true, 0, [(1.5f, 1), (2, 4)], 1.5f },
            // A fast emitter does not cut short the time that the effect was given.
            { true, 1.5f, [(2, 2)], 1.5f },
            { false, 1, [(3, 1)], 1 },
        };

    [Theory]
    [MemberData(nameof(ParticleTimes))]
    public void An_effect_returns_by_its_particles_time_at_their_speed(
        bool byParticleTime,
        float delay,
        (float Lifetime, float Speed)[] emitters,
        float returnsAfter
    )
    {
        using var game = NewGame(() =>
            new Node().With([
                .. emitters.Select(emitter =>
                    new Node().With(
                        new ParticleEmitter(
                            new ParticleStyle { Lifetime = emitter.Lifetime, SimulationSpeed = emitter.Speed }
                        )
                    )
                ),
                new AutoReturnPool(byParticleTime, delay),
            ])
        );
        // The return is bracketed by 0.05 seconds on either side: for a time of 1, the effect must
        // show at 0.95 and be gone at 1.05.
        var effect = PoolManager.Instance.Rent("sparks");
        game.Run(returnsAfter - 0.05f);
        Assert.True(effect.IsActiveInScene);
        game.Run(0.1f);
        Assert.False(effect.IsActiveInScene);
    }

    [Fact]
    public void An_effect_takes_the_time_of_the_particles_it_plays_at_each_rent()
    {
        using var game = NewGame(() =>
            new Node().With(
                new Node("long") { IsActive = false }.With(new ParticleEmitter(new ParticleStyle { Lifetime = 3 })),
                new AutoReturnPool(isReturnByParticleTime: true, returnDelayTime: 1)
            )
        );
        var effect = PoolManager.Instance.Rent("sparks");
        game.Run(1.05f);
        Assert.False(effect.IsActiveInScene);

        // The emitter is switched on while the node lies in the pool. A time worked out once, at
        // the first rent, would end the effect after one second instead of three.
        effect.FindChild("long")!.IsActive = true;
        Assert.Same(effect, PoolManager.Instance.Rent("sparks"));
        game.Run(2.9f);
        Assert.True(effect.IsActiveInScene);
        game.Run(0.15f);
        Assert.False(effect.IsActiveInScene);
    }

    private static BareHost NewGame(Func<Node>? sparks = null)
    {
        var assets = new AssetCatalog(ContentFolder.BesideExecutable);
        assets.AddTemplate("puff", () => new Node().With(new ReturnPoolAfterDuration(1)));
        if (sparks is not null)
        {
            assets.AddTemplate("sparks", sparks);
        }

        return new BareHost(assets);
    }
}
