namespace Runtime.Tests;

public sealed class FillingTests
{
    // Content that fits up to a zoom is drawn at the largest of the kit's steps at or under it, counted down from the
    // most that the screen allows; never under 1, never over the most, whatever fits, and found in a few tries.
    [Theory]
    [InlineData(1.8f, 1.63f, 1.62f)]
    [InlineData(1.8f, 1.7f, 1.7f)]
    [InlineData(1.8f, 9f, 1.8f)]
    [InlineData(2.6f, 2.59f, 2.58f)]
    [InlineData(2.25f, 1.035f, 1.03f)]
    [InlineData(2.25f, 1.025f, 1f)]
    [InlineData(1.6f, 0.5f, 1f)]
    [InlineData(1f, 9f, 1f)]
    [InlineData(0.8f, 9f, 1f)]
    [InlineData(1.03f, 9f, 1.03f)]
    public void The_largest_step_that_fits_is_taken(float most, float fitsUpTo, float zoom)
    {
        var (found, tried) = Largest(most, fitsUpTo, Filling.Step);

        Assert.Equal(zoom, found, 0.0001f);
        Assert.All(tried, candidate => Assert.InRange(candidate, 1.0001f, Math.Max(most, 1)));
        Assert.InRange(tried.Count, 0, (most - 1) / Filling.Step / 5 + 5);
    }

    // Content drawn larger by whole tenths takes the largest tenth that fits, and no zoom between them.
    [Theory]
    [InlineData(1.6f, 1.45f, 1.4f)]
    [InlineData(1.6f, 1.59f, 1.5f)]
    [InlineData(1.6f, 1.09f, 1f)]
    [InlineData(1.6f, 9f, 1.6f)]
    public void Coarse_steps_take_the_largest_tenth_that_fits(float most, float fitsUpTo, float zoom)
    {
        var (found, tried) = Largest(most, fitsUpTo, Filling.CoarseStep);

        Assert.Equal(zoom, found, 0.0001f);
        Assert.All(tried, candidate => Assert.Equal(MathF.Round(candidate * 10) / 10, candidate, 0.001f));
    }

    // The zooms a screen may weigh itself are the same steps, largest first, and end at 1 exactly once.
    [Fact]
    public void The_zooms_step_down_evenly_to_one()
    {
        var zooms = Filling.Zooms(1.1f).Select(zoom => MathF.Round(zoom, 3)).ToList();

        Assert.Equal([1.1f, 1.08f, 1.06f, 1.04f, 1.02f, 1f], zooms);
        Assert.Equal([1f], Filling.Zooms(1));
    }

    // The zoom that the kit picks for content that fits up to a zoom, and every zoom it tried on the way.
    private static (float Found, List<float> Tried) Largest(float most, float fitsUpTo, float step)
    {
        var tried = new List<float>();
        var found = Filling.Largest(
            most,
            candidate =>
            {
                tried.Add(candidate);
                return candidate <= fitsUpTo;
            },
            step
        );
        return (found, tried);
    }
}
