namespace Runtime.Tests;

public sealed class SideRailTests : WidgetTest
{
    // A long countdown under the first button of a rail widens its pill towards the middle; where a bar stands beside
    // it there, as the stage's milestones do in portrait, the pill stops short of the bar and its word shrinks to fit,
    // while a pill with nothing beside it, further down, keeps its word at full size. On either side of the screen.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_long_pill_stops_short_of_the_ceiling_beside_it(bool isLeft)
    {
        Canvas.Sizing = ScreenSizing.Instance;
        Canvas.Fit(new Vector2(540, 960));
        const string word = "22 ชม. 59 นาที";
        var (first, second) = (Kit.SideButton(null), Kit.SideButton(null));
        first.ShowTimer(word);
        second.ShowTimer(word);
        var bar = new Widget().Sized(Canvas.Size.X - 2 * 180, 60).Blocking();
        Canvas.Add(bar.At(Anchor.Top, 0, 250));
        var rail = new SideRail(first.Margined(new Edges(Bottom: 90)), second.Margined(new Edges(Bottom: 90)))
        {
            Ceiling = [bar],
        }.Wide(156);
        Canvas.Add(rail.Stretched(Axes.Y).At(isLeft ? Anchor.TopLeft : Anchor.TopRight, isLeft ? 4 : -4, 140));
        Game.Step(2);

        var (pill, free) = (first.Timer.Bounds, second.Timer.Bounds);
        Assert.True(pill.Max.Y > bar.Bounds.Min.Y && pill.Min.Y < bar.Bounds.Max.Y, "the pill stands beside the bar");
        Assert.True(
            isLeft ? pill.Max.X <= bar.Bounds.Min.X : pill.Min.X >= bar.Bounds.Max.X,
            $"{pill} runs into {bar.Bounds}"
        );
        Assert.False(first.Timer.Label.IsOverflowing);
        Assert.True(first.Timer.Label.DrawnSize < second.Timer.Label.DrawnSize);
        Assert.True(free.Width > pill.Width, "the pill below keeps its full width");
    }
}
