namespace Runtime.Tests;

/// <summary>
/// How far two bubbles, each shrinking about the foot of its tail over its guest's head, may grow and stay a gap apart,
/// where they stand over their feet and where they stand aside of them.
/// </summary>
public sealed class BubbleRoomTests
{
    private const float Gap = 4;

    [Theory]
    // Side by side over their heads, 110 apart: apart up to a little past their whole size.
    [InlineData(50, 0, 160, 0, 0.5f, 1.06f, 1.06f)]
    // Over heads 50 apart: apart only once shrunk to under half their size.
    [InlineData(50, 0, 100, 0, 0.5f, 0.46f, 0.46f)]
    // Heads 30 apart, each bubble standing aside away from the other by a little less than half its width: it may grow
    // well past its size; by more, they part as they grow, and are apart at every size.
    [InlineData(50, -45, 80, 45, 0.5f, 2.6f, 2.6f)]
    [InlineData(50, -55, 80, 55, 0.5f, float.PositiveInfinity, float.PositiveInfinity)]
    // One head over the other, each bubble standing aside its way by a little more than half its width: apart at
    // every size where they shrink to no less than half, and at none where they may shrink further, to a tenth.
    [InlineData(50, -55, 50, 55, 0.5f, float.PositiveInfinity, float.PositiveInfinity)]
    [InlineData(50, -55, 50, 55, 0.1f, float.NegativeInfinity, 0)]
    // Heads 30 apart, each standing aside across the other: apart at their whole size, they meet as they shrink, so
    // at no size they may take may they be kept.
    [InlineData(80, -75, 50, 75, 0.5f, float.NegativeInfinity, 0)]
    public void Two_bubbles_stand_apart_up_to_the_share_where_their_near_edges_come_a_gap_apart(
        float head,
        float aside,
        float theirHead,
        float theirAside,
        float leastShare,
        float least,
        float most
    )
    {
        // Bubbles 100 across and 100 tall, their tails' feet on the heads along one line.
        var (foot, theirFoot) = (new Vector2(head, 100), new Vector2(theirHead, 100));
        var box = Rect.Around(foot + new Vector2(aside, -50), new Vector2(100));
        var theirs = Rect.Around(theirFoot + new Vector2(theirAside, -50), new Vector2(100));

        var (one, two) = (new Shrinking(box, foot, leastShare), new Shrinking(theirs, theirFoot, leastShare));
        var share = Placement.Together(one, two, Gap);

        Assert.InRange(share, least - 0.005f, most + 0.005f);
        Assert.Equal(share, Placement.Together(two, one, Gap), 0.001f);
    }
}
