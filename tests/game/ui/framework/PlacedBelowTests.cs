namespace Runtime.Tests;

/// <summary>
/// A walk that carries each widget's place down from its parent's gives every widget the place it reports itself, to
/// the last bit, and the same widgets in the same order as a search below the node, on screens the guide looks at.
/// </summary>
public sealed class PlacedBelowTests
{
    [Theory]
    // A busy late stage with its panels over the stage, a window open over it, and the guided start in portrait.
    [InlineData(8, 7, null, 16f / 9)]
    [InlineData(3, 4, "home/character", 16f / 9)]
    [InlineData(0, 0, null, 9f / 16)]
    public void Every_widget_walked_has_the_place_it_reports(int world, int stage, string? opened, float aspect)
    {
        var setup = new PlayerSetup { Aspect = aspect };
        using var player = world == 0 ? Player.Start(setup) : Player.At(world, stage, setup: setup);
        player.Wait(3);
        if (opened is not null)
        {
            player.Tap(opened);
            player.Wait(1);
        }

        var below = new List<Widget>();
        var placed = new List<PlacedWidget>();
        var differ = new List<string>();
        Widget[] roots = [Canvas.Current.Root, .. Scene.Current.Running<WorldPanel>()];
        foreach (var root in roots)
        {
            below.Clear();
            placed.Clear();
            root.CollectBelow(below);
            root.CollectPlacedBelow(placed);
            Assert.Equal(below, placed.Select(each => each.Widget));
            foreach (var (widget, toCanvas) in placed)
            {
                var label = widget as Label;
                if (
                    toCanvas != widget.ToCanvas
                    || new PlacedWidget(widget, toCanvas).Bounds != widget.Bounds
                    || label is not null && new PlacedWidget(widget, toCanvas).TextBounds != label.TextBounds
                )
                {
                    differ.Add($"{widget.Path}: {toCanvas} but it reports {widget.ToCanvas}");
                }
            }
        }

        Assert.True(world == 0 || roots.Length > 1, "the stage shows panels of its own");
        Assert.Empty(differ);
    }
}
