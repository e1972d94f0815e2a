namespace Runtime.Tests;

/// <summary>
/// The first world, which has most mechanics, and the stage with the others: a kitchen, a wall and rides. The
/// <c>soak</c> command runs every stage at both rates.
/// </summary>
public sealed class StageSoakJourneys
{
    [Theory]
    [InlineData(1, 2, 20)]
    [InlineData(1, 3, 60)]
    [InlineData(1, 4, 20)]
    [InlineData(1, 5, 20)]
    [InlineData(1, 6, 20)]
    [InlineData(1, 7, 20)]
    [InlineData(8, 7, 20)]
    public void Every_line_still_pays_after_half_an_hour_and_nobody_is_stuck(
        int world,
        int stage,
        int stepsPerSecond
    ) => Trade.Soak(world, stage, stepsPerSecond);
}
