namespace Runtime.Tests;

public sealed class WorldPanelTests : WidgetTest
{
    // A marker has its own size at its natural distance and shrinks freely beyond it. Nearer, it grows with the stage
    // only so far, and the least text of a small window may hold it larger than that still: its type is never drawn
    // under the least size, however near or far.
    [Theory]
    [InlineData(70, 0, 0.5f)]
    [InlineData(35, 0, 1)]
    [InlineData(28, 0, 1.25f)]
    [InlineData(14, 0, 1.25f)]
    [InlineData(70, 15, 0.75f)]
    [InlineData(14, 40, 2)]
    public void A_panel_grows_with_the_zoom_no_larger_than_its_largest_unless_its_least_text_holds_it(
        float distance,
        float leastText,
        float scale
    )
    {
        Canvas.Sizing = new LeastText(leastText);
        Canvas.Fit(new Vector2(1920, 1080));
        Game.Scene.Add(new Node()).Add(new Camera()).Orbit(Vector3.Zero, yaw: 0, pitch: 45, distance: distance);
        var sign = Box(100, 60);
        var panel = new WorldPanel
        {
            NaturalDistance = 35,
            LargestScale = 1.25f,
            SmallestText = 20,
        };
        Game.Scene.Add(new Node().With(panel.With(sign)));
        Game.Step();

        Assert.Equal(100 * scale, sign.Bounds.Width, tolerance: 0.01);
        Assert.Equal(60 * scale, sign.Bounds.Height, tolerance: 0.01);
    }

    private sealed class LeastText(float size) : CanvasSizing
    {
        public override float LeastTextSize(Canvas canvas) => size;
    }
}
