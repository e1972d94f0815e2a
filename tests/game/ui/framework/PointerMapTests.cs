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
}
