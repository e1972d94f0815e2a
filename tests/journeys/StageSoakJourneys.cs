namespace Runtime.Tests;

/// <summary>The first world, which has most mechanics. The <c>soak</c> command runs every stage at both rates.</summary>
public sealed class StageSoakJourneys
{
    [Theory]
    [InlineData(2, 20)]
    [InlineData(3, 60)]
    [InlineData(4, 20)]
    [InlineData(5, 20)]
    [InlineData(6, 20)]
    [InlineData(7, 20)]
    public void Every_line_still_pays_after_half_an_hour_and_nobody_is_stuck(int stage, int stepsPerSecond) =>
        Trade.Soak(world: 1, stage, stepsPerSecond);
}
