namespace Runtime.Tests;

public sealed class SeaChartTests
{
    // Ten islands of 150 points under a top margin of 30, seen through a view 500 points tall.
    private static readonly (float Top, float Bottom)[] Rows =
    [
        .. Enumerable.Range(0, 10).Select(index => (30f + index * 150, 180f + index * 150)),
    ];

    [Theory]
    // The second island opens the chart a tenth of the way down, through the first island's name: back to the top.
    [InlineData(1, 100f, 0f)]
    // An island cut in the middle of the route gives way upward, the current one still in view below it.
    [InlineData(5, 700f, 630f)]
    // Where going up would push the current island out at the bottom, the cut one is passed downward instead.
    [InlineData(7, 700f, 780f)]
    // An offset on an island's edge, or in the margin above the first, cuts nothing.
    [InlineData(5, 630f, 630f)]
    [InlineData(0, 20f, 20f)]
    public void The_chart_opens_with_no_island_cut_at_the_top(int current, float distance, float expected)
    {
        var moved = AllStageOfCurrentWorldModal.ClearOfCutRows(distance, Rows, current, 500);

        Assert.Equal(expected, moved);
        Assert.DoesNotContain(Rows, row => row.Top < moved && moved < row.Bottom);
        Assert.InRange(Rows[current].Top, moved, moved + 500);
    }
}
