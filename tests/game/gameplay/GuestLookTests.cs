namespace Runtime.Tests;

/// <summary>
/// A guest's look is measured as wide as it is drawn at each height, so that the camera keeps clear of a button the
/// legs and arms that stand beside it, not the air round them.
/// </summary>
public sealed class GuestLookTests
{
    private const float Slice = 0.05f;

    // A cone from a base two units wide to its tip two units up: drawn half as wide half way up.
    private static readonly Vector3[] Cone = [new(-1, 0, 0), new(1, 0, 0), new(0, 2, 0)];

    [Theory]
    [InlineData(0, 1)]
    [InlineData(20, 0.5f)]
    [InlineData(39, 0.025f)]
    [InlineData(40, 0)]
    public void A_slanting_side_is_as_wide_as_it_is_drawn_in_each_slice(int slice, float reach)
    {
        var look = new GuestLook(Slice);
        look.Add(Cone[0], Cone[1], Cone[2]);

        Assert.Equal(reach, look.Reach(slice), 3);
        Assert.Equal(2, look.Top, 3);
    }

    // A look on narrow legs under a hat with a wide brim, and a shorter one with broad shoulders: the bands stack to
    // the taller's hat, each as wide as the wider look is anywhere in it, and what lies under the feet or is broken
    // counts for nothing.
    [Fact]
    public void The_bands_stack_the_widest_of_the_looks_at_each_height_to_the_tallest()
    {
        var tall = new GuestLook(Slice);
        Quad(tall, 0.2f, 0, 1.6f);
        Quad(tall, 0.8f, 1.8f, 2);
        tall.Add(new Vector3(-5, -1, 0), new Vector3(5, -1, 0), new Vector3(0, -0.5f, 0));
        tall.Add(new Vector3(float.NaN, 0, 0), new Vector3(9, 1, 0), new Vector3(0, 1, 0));
        var broad = new GuestLook(Slice);
        Quad(broad, 0.5f, 0.55f, 0.95f);

        Assert.Equal(
            [new(0, 0.5f, 0.4f), new(0.5f, 1, 1), new(1, 1.5f, 0.4f), new(1.5f, 2, 1.6f)],
            Rounded(GuestLook.Bands([tall, broad], 4))
        );

        // Without the broad shoulders the legs run up in one band, for one mark keeps the same figure clear.
        Assert.Equal([new(0, 1.5f, 0.4f), new(1.5f, 2, 1.6f)], Rounded(GuestLook.Bands([tall], 4)));
    }

    private static IEnumerable<FigureBand> Rounded(FigureBand[] bands) =>
        bands.Select(band => band with { Width = MathF.Round(band.Width, 3) });

    // Two triangles standing upright from one height to another, as wide as twice the reach.
    private static void Quad(GuestLook look, float reach, float bottom, float top)
    {
        var (a, b) = (new Vector3(-reach, bottom, 0), new Vector3(reach, bottom, 0));
        var (c, d) = (new Vector3(reach, top, 0), new Vector3(-reach, top, 0));
        look.Add(a, b, c);
        look.Add(a, c, d);
    }
}
