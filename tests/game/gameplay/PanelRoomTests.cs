namespace Runtime.Tests;

public sealed class PanelRoomTests
{
    // A screen with a plate at the top middle and a dock along the bottom, whose middle button stands higher.
    private static readonly Rect Room = new(0, 0, 2000, 1200);
    private static readonly Rect[] Covers = [new(600, 0, 800, 300), new(0, 1000, 2000, 200), new(900, 940, 200, 60)];

    [Theory]
    // Clear of all, beside the plate: it stays.
    [InlineData(100, 400, 500, 400, 0.75f, 100, 400, 500, 400)]
    // Over the dock's middle button: up until it keeps its gap from it.
    [InlineData(800, 600, 400, 400, 0.75f, 800, 528, 400, 400)]
    // Taller than the room between the plate and the button: a little smaller, about its foot, rather than far aside.
    [InlineData(800, 300, 400, 680, 0.75f, 818.8235f, 312, 362.3529f, 616)]
    // Where it may shrink no further than beside the middle button needs, it goes there; where it may not shrink at
    // all, beside the plate, to the nearer side.
    [InlineData(780, 300, 400, 680, 0.99f, 489.1765f, 312, 397.647f, 676)]
    [InlineData(780, 300, 400, 680, 1, 188, 300, 400, 680)]
    public void A_panel_takes_the_nearest_place_clear_of_the_screens_parts(
        float x,
        float y,
        float width,
        float height,
        float leastShare,
        float settledX,
        float settledY,
        float settledWidth,
        float settledHeight
    )
    {
        var settled = Settle(
            new SceneLayout(),
            new PanelRoom(1),
            new Rect(x, y, width, height),
            Room,
            Covers,
            leastShare
        );

        Assert.Equal(new Vector4(settledX, settledY, settledWidth, settledHeight), Flat(settled), new Near(0.01f));
        Assert.All(Covers, cover => Assert.True(cover.Intersect(settled).IsEmpty, $"{settled} meets {cover}"));
    }

    /// <summary>A panel settled as the game settles it, after a pass that kept the covers in sight as the bars.</summary>
    internal static Rect Settle(
        SceneLayout layout,
        PanelRoom panels,
        Rect given,
        Rect room,
        ReadOnlySpan<Rect> covers,
        float leastShare
    )
    {
        layout.Begin();
        foreach (var cover in covers)
        {
            layout.See(new Sight(cover, Kind.Bar));
        }

        layout.Place(room, 0);
        return panels.Settle(layout, given, room, leastShare);
    }

    private static Vector4 Flat(Rect box) => new(box.Min.X, box.Min.Y, box.Width, box.Height);

    private sealed class Near(float tolerance) : IEqualityComparer<Vector4>
    {
        public bool Equals(Vector4 a, Vector4 b) => Vector4.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector4 value) => 0;
    }
}
