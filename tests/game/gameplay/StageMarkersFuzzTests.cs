using Runtime.Desktop;
using Runtime.Playtest;

namespace Runtime.Tests;

/// <summary>
/// A busy market's markers, its stalls' tags, its guests' bubbles and its rising amounts, and the camera that keeps
/// them clear of the interface, driven through windows from 320x240 to 7680x4320, the shapes in between and beyond any
/// a player opens, frame after frame as the window changes: nothing throws, every box is a number, and a tag whose stall
/// stands well inside the window is shown inside it.
/// </summary>
public sealed class StageMarkersFuzzTests
{
    private static readonly WindowSize[] Extremes =
    [
        new(320, 240),
        new(7680, 4320),
        new(7680, 240),
        new(320, 4320),
        new(321, 241),
        new(7679, 4319),
    ];

    [Theory]
    [InlineData("8-7", 61)]
    [InlineData("4-7", 86753)]
    public void In_any_window_the_markers_stand_where_they_can_be_seen_and_never_throw(string stage, int seed)
    {
        using var player = StageShortcuts.StartBusyIn(stage, "1024x576");
        var random = new Random(seed);
        var windows = Extremes.Concat(
            Enumerable.Range(0, 30).Select(_ => new WindowSize(random.Next(320, 7681), random.Next(240, 4321)))
        );
        var (held, markers) = (0, 0);
        foreach (var window in windows)
        {
            player.FitWindow(window);
            for (var frame = 0; frame < 3; frame++)
            {
                player.Step();
                var (inside, seen) = AssertSeen(player, $"{window}, frame {frame}");
                (held, markers) = (held + inside, markers + seen);
            }
        }

        Assert.True(held > 100 && markers > 1000, $"Only {held} tags were held in the window, of {markers} markers.");
    }

    /// <returns>How many tags it held in the window, and how many markers it looked at.</returns>
    private static (int Held, int Markers) AssertSeen(Player player, string when)
    {
        var (held, markers) = (0, 0);
        var canvas = player.Host.Canvas;
        var room = Rect.OfSize(canvas.Size);
        foreach (var stall in GameplayManager.Instance.CurrentStalls.Where(stall => stall.Tag.IsActiveInScene))
        {
            var (box, home) = (stall.Tag.Bounds, canvas.FromWorld(stall.Tag.FindAbove<WorldPanel>()!.Position));
            Assert.True(IsNumber(box), $"{when}: a tag stands at {box}.");
            markers++;
            // A stall far enough inside the window for its tag to fit round it has its tag on the screen.
            var inner = room.Inset(new Edges(box.Width, box.Height, box.Width, box.Height));
            if (inner.Width > 0 && inner.Height > 0 && inner.Contains(home))
            {
                Assert.True(
                    room.Inset(new Edges(-1)).Contains(box),
                    $"{when}: a tag at {box} leaves the window {room}."
                );
                held++;
            }
        }

        foreach (var bubble in CarriedPrices.Current.Bubbles.Where(bubble => bubble.IsActiveInScene))
        {
            Assert.True(IsNumber(bubble.Bounds), $"{when}: a bubble stands at {bubble.Bounds}.");
            markers++;
        }

        foreach (var label in player.Host.Scene.Root.FindAllBelow<CoinLabel>().Where(label => label.IsActiveInScene))
        {
            Assert.True(IsNumber(label.Bounds), $"{when}: an amount stands at {label.Bounds}.");
            markers++;
        }

        var view = InputManager.Instance.View;
        Assert.True(
            float.IsFinite(view.Distance) && view.Distance > 0,
            $"{when}: the camera stands {view.Distance} off."
        );
        return (held, markers);
    }

    private static bool IsNumber(Rect box) =>
        float.IsFinite(box.Min.X)
        && float.IsFinite(box.Min.Y)
        && float.IsFinite(box.Max.X)
        && float.IsFinite(box.Max.Y);
}
