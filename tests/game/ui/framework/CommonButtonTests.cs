namespace Runtime.Tests;

public sealed class CommonButtonTests : WidgetTest
{
    public CommonButtonTests()
    {
        // Half a pixel to a unit and a least text of 10 px: a small button's 36-unit words shrink no further than 20.
        Canvas.Sizing = new CanvasSizing { LeastTextPixels = 10 };
        Canvas.Fit(new Vector2(540, 960));
    }

    // Narrowed step by step, the button keeps its words readable and clear of the icon while the icon shrinks and then
    // goes; widened again, the icon comes back whole. A long word in a language with long words, an icon beside it.
    [Theory]
    [InlineData("Бесплатно")]
    [InlineData("Gratis ansehen")]
    public void Its_icon_gives_way_before_its_words_shrink_under_the_least_size(string words)
    {
        var button = Show(new CommonButton(Tone.Plum, ButtonMetrics.Of(ButtonSize.Small)));
        button.SetIcon(IconIds.Ad);
        button.Label.Text = words;
        var asked = button.Icon.Width!.Value;
        var (seen, lastSide) = (new List<string>(), asked);

        for (var width = 420f; width >= 150; width -= 5)
        {
            button.Wide(width);
            Game.Step();

            var side = button.Icon.Size.X;
            var state =
                side == asked ? "whole"
                : side > 0 ? "smaller"
                : "gone";
            if (seen.LastOrDefault() != state)
            {
                seen.Add(state);
            }

            Assert.False(button.Label.IsOverflowing, $"{words} at {width}");
            Assert.True(side == 0 || side >= asked * CommonButton.LeastIconShare - 0.01f, $"{side} at {width}");
            Assert.True(side <= lastSide, $"the icon grew from {lastSide} to {side} as the button narrowed to {width}");
            Assert.True(button.Bounds.Contains(button.Label.TextBounds), $"{words} spills at {width}");
            Assert.True(
                side == 0 || button.Icon.Bounds.Max.X <= button.Label.TextBounds.Min.X,
                $"{words} runs into the icon at {width}"
            );
            lastSide = side;
        }

        button.Wide(420);
        Game.Step();

        Assert.Equal(["whole", "smaller", "gone"], seen);
        Assert.Equal(asked, button.Icon.Size.X);
    }
}
