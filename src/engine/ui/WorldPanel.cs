namespace Runtime.Engine.UI;

/// <summary>
/// A widget that is the child of a node in the world. It is drawn flat over the stage and under every window, with its
/// <see cref="Widget.Pivot"/> on its position in the world. Taps that no button in it takes, and all drags, go on to
/// the stage.
/// </summary>
public class WorldPanel(string name = "") : Widget(name)
{
    /// <summary>Panels of a higher order cover those of a lower one; within an order, nearer covers farther.</summary>
    public int Order { get; set; }

    /// <summary>
    /// The distance from the camera at which the panel has its own size, so that it shrinks and grows with the zoom.
    /// Null keeps one size on screen.
    /// </summary>
    public float? NaturalDistance { get; set; }

    /// <summary>
    /// How many times its own size a panel with a <see cref="NaturalDistance"/> grows at most, however near the camera
    /// comes, so that a view brought close to the stage shows the stage large and not its marks; the least text may
    /// still hold it larger (see <see cref="SmallestText"/>).
    /// </summary>
    public float LargestScale { get; set; } = float.PositiveInfinity;

    /// <summary>
    /// The size of the smallest text in the panel: however far the panel is, it is not drawn smaller than the canvas's
    /// <see cref="Canvas.LeastTextSize"/>. Zero lets the panel shrink freely.
    /// </summary>
    public float SmallestText { get; set; }

    /// <summary>Slides the panel to stay wholly on the canvas, clear of <see cref="ScreenMargin"/>.</summary>
    public bool StaysOnScreen { get; set; }

    /// <summary>Bands along the canvas's edges that a panel which stays on screen keeps out of, where bars lie over it.</summary>
    public Edges ScreenMargin { get; set; }

    /// <summary>
    /// Where a panel that stays on screen is drawn: given the box on the canvas that its point gives it, inside the
    /// canvas and clear of <see cref="ScreenMargin"/>, it answers the box to draw it in. A narrower box shrinks the
    /// panel about its pivot. Null draws it in the box it is given.
    /// </summary>
    public Func<Rect, Rect>? Settle { get; set; }

    /// <summary>How far in front of the camera the panel is.</summary>
    internal float Depth => Camera.Main is { } camera ? camera.DepthOf(Position) : 0;

    private protected override Matrix3x2 ToParent
    {
        get
        {
            var canvas = Canvas.Current;
            var topLeft = canvas.FromWorld(Position) - LocalBounds.PointAt(Pivot);
            if (StaysOnScreen)
            {
                var lowest = canvas.Size - ScreenMargin.BottomRight - LocalBounds.Size;
                topLeft = Vector2.Max(Vector2.Min(topLeft, lowest), ScreenMargin.TopLeft);
            }

            var scale = NaturalDistance is { } distance && Depth > 0 ? Math.Min(distance / Depth, LargestScale) : 1;
            if (SmallestText > 0)
            {
                scale = Math.Max(scale, canvas.LeastTextSize / SmallestText);
            }

            if (StaysOnScreen && Settle is { } settle && LocalBounds.Width > 0)
            {
                // The box is scaled about the pivot, as the pose scales the panel.
                var pivot = LocalBounds.PointAt(Pivot);
                var box = settle(
                    new Rect(topLeft + pivot * (1 - scale), topLeft + pivot + (LocalBounds.Max - pivot) * scale)
                );
                scale = box.Width / LocalBounds.Width;
                topLeft = box.Min - pivot * (1 - scale);
            }

            return Posed(topLeft, scale);
        }
    }
}
