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

    // The map is kept from frame to frame while nothing that it is made from changes. Once a button has moved, a window
    // has opened, its list has scrolled and come to rest, the window has closed, the stage has panned under its panels
    // and the window has taken another shape, the map that the last frames kept must find every point as the hit test
    // does: points all over, and the middle of every box that it holds.
    [Fact]
    public void A_map_kept_from_frame_to_frame_follows_every_change_of_what_takes_the_pointer()
    {
        using var player = Player.At(8, 7, setup: new PlayerSetup { Aspect = 16f / 9 });
        player.Wait(1);
        var (random, differ, scenes) = (new Random(7), new List<string>(), new List<int> { 0 });
        var middle = player.Host.Canvas.Size / 2;
        scenes[0] = player.Host.Canvas.PointerScene;
        foreach (
            var change in (ReadOnlySpan<Action>)
                [
                    () => player.Host.Canvas.Find("home/shop")!.Offset += new Vector2(30, 60),
                    () => player.Tap("home/shop"),
                    () => player.Wheel(-3, over: "shop"),
                    () => player.Escape(),
                    () => player.Drag(middle, middle + new Vector2(260, 90)),
                    () => player.Host.Canvas.Fit(new Vector2(819, 480)),
                ]
        )
        {
            _ = player.Host.Canvas.Pointers;
            change();
            player.Wait(1);
            var canvas = player.Host.Canvas;
            var (scene, map) = (canvas.PointerScene, canvas.Pointers);
            player.Step();
            Assert.Equal(scene, canvas.PointerScene);
            Assert.Same(map, canvas.Pointers);
            Assert.NotEqual(scenes[^1], scene);
            scenes.Add(scene);
            var boxes = map
                .Taken.Select(taken => taken.Bounds.Center)
                .Where(point => float.IsFinite(point.X + point.Y))
                .ToList();
            for (var i = 0; i < 500 + boxes.Count && differ.Count < 10; i++)
            {
                var point =
                    i < 500 ? new Vector2(random.NextSingle(), random.NextSingle()) * canvas.Size : boxes[i - 500];
                if ((canvas.WidgetAt(point), map.WidgetAt(point)) is var (real, mapped) && real != mapped)
                {
                    differ.Add($"{point}: {real?.Path ?? "stage"} but the map has {mapped?.Path ?? "stage"}");
                }
            }
        }

        Assert.True(differ.Count == 0, string.Join("\n", differ));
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
