namespace Runtime.Tests;

/// <summary>The pointer map answers every point as the canvas's own hit test does, on the screens the guide searches.</summary>
public sealed class PointerMapTests
{
    [Theory]
    // A busy late stage, a stage with a window open, and the guided start, in landscape and portrait.
    [InlineData(8, 7, null, 16f / 9)]
    [InlineData(3, 4, "home/character", 16f / 9)]
    [InlineData(1, 2, "home/shop", 9f / 16)]
    [InlineData(0, 0, null, 1092f / 614)]
    public void The_map_takes_every_point_as_the_hit_test_does(int world, int stage, string? opened, float aspect)
    {
        var setup = new PlayerSetup { Aspect = aspect };
        using var player = world == 0 ? Player.Start(setup) : Player.At(world, stage, setup: setup);
        player.Wait(3);
        if (opened is not null)
        {
            player.Tap(opened);
        }

        var canvas = Canvas.Current;
        var (random, differ) = (new Random(world * 10 + stage), new List<string>());
        var map = canvas.Pointers;
        for (var i = 0; i < 3000; i++)
        {
            var point = new Vector2(random.NextSingle(), random.NextSingle()) * canvas.Size;
            var (real, mapped) = (canvas.WidgetAt(point), map.WidgetAt(point));
            if (real != mapped)
            {
                differ.Add($"{point}: {real?.Path ?? "stage"} but the map has {mapped?.Path ?? "stage"}");
            }
        }

        Assert.NotEmpty(map.Taken);
        Assert.Empty(differ);
    }

    // What the bot's guided start holds the guide to: work counted, the same on every machine, not timed.
    [Fact]
    public void A_hit_test_counts_the_boxes_it_tries_up_to_the_one_that_takes_the_point()
    {
        using var player = Player.At(1, 2);
        player.Wait(1);
        var (scene, map) = (player.Host.Scene, Canvas.Current.Pointers);
        var taken = map.Taken;
        Assert.True(taken.Count > 2, $"{taken.Count} boxes");

        // The first box whose middle no box before it holds is reached after as many as stand before it.
        var first = Enumerable
            .Range(0, taken.Count)
            .First(i =>
                float.IsFinite(taken[i].Bounds.Center.X)
                && !Enumerable.Range(0, i).Any(j => taken[j].Bounds.Contains(taken[i].Bounds.Center))
            );
        foreach (
            var (point, tried) in (ReadOnlySpan<(Vector2, int)>)
                [(taken[first].Bounds.Center, first + 1), (new Vector2(-1e6f), taken.Count)]
        )
        {
            var before = scene.HitTests;
            map.WidgetAt(point);
            Assert.Equal(tried, scene.HitTests - before);
        }

        var walked = scene.HitTests;
        _ = map.Taken;
        Assert.Equal(taken.Count, scene.HitTests - walked);
    }
}
