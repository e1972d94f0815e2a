namespace Runtime.Tests;

public sealed class EndsTests : WidgetTest
{
    // A countdown of 150 and a price of 200 in a foot 20 apart: beside each other at the two ends where the foot holds
    // both at their own widths, exactly so included; one over the other where it is a unit short, the price still at the
    // end, and neither squeezed.
    [Theory]
    [InlineData(500, true)]
    [InlineData(370, true)]
    [InlineData(369, false)]
    public void Parts_stand_at_the_ends_or_one_over_the_other(float width, bool isBeside)
    {
        var (start, end) = (Box(150, 40), Box(200, 60));
        var foot = Show(new Ends(20, start, end).Wide(width));
        Game.Step();

        Assert.Equal((150f, 200f), (start.Bounds.Width, end.Bounds.Width));
        Assert.Equal(foot.Bounds.Min.X, start.Bounds.Min.X, tolerance: 0.01);
        Assert.Equal(foot.Bounds.Max.X, end.Bounds.Max.X, tolerance: 0.01);
        Assert.Equal(isBeside, end.Bounds.Min.Y < start.Bounds.Max.Y);
        Assert.Equal(isBeside ? 60 : 120, foot.Bounds.Height, tolerance: 0.01);
        Assert.True(end.Bounds.Max.Y <= foot.Bounds.Max.Y + 0.01f);
    }
}
