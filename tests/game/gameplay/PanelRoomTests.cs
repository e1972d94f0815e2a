namespace Runtime.Tests;

public sealed class PanelRoomTests
{
    // A screen with a plate at the top middle and a dock along the bottom, and a crate standing just over the dock's
    // middle.
    private static readonly Rect Room = new(0, 0, 2000, 1200);
    private static readonly Rect[] Covers = [new(600, 0, 800, 300), new(0, 1000, 2000, 200)];
    private static readonly Rect[] Crates = [new(900, 940, 200, 60)];

    [Theory]
    // Clear of all, beside the plate: it stays.
    [InlineData(100, 400, 500, 400, 0.75f, 100, 400, 500, 400)]
    // Over the crate: up until it keeps its gap from it.
    [InlineData(800, 600, 400, 400, 0.75f, 800, 528, 400, 400)]
    // Taller than the room between the plate and the button: a little smaller, about its foot, rather than far aside.
    [InlineData(800, 300, 400, 680, 0.75f, 818.8235f, 312, 362.3529f, 616)]
    // Where it may shrink no further than beside the crate needs, it goes there; where it may not shrink at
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
        var given = new Rect(x, y, width, height);
        var settled = Settle(new SceneLayout(), new PanelRoom(1), given, Room, Covers, leastShare, Crates);

        Assert.Equal(new Vector4(settledX, settledY, settledWidth, settledHeight), Flat(settled), new Near(0.01f));
        Assert.All(
            Covers.Concat(Crates),
            cover => Assert.True(cover.Intersect(settled).IsEmpty, $"{settled} meets {cover}")
        );
    }

    /// <summary>
    /// A panel settled as the game settles it, after a pass that kept the covers in sight as the home screen's bars and
    /// the crates as crates.
    /// </summary>
    internal static Rect Settle(
        SceneLayout layout,
        PanelRoom panels,
        Rect given,
        Rect room,
        ReadOnlySpan<Rect> covers,
        float leastShare,
        ReadOnlySpan<Rect> crates = default
    )
    {
        layout.Begin();
        foreach (var cover in covers)
        {
            layout.See(new Sight(cover, Kind.Bar));
        }

        foreach (var crate in crates)
        {
            layout.See(new Sight(crate, Kind.Crate));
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
