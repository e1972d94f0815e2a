using SkiaSharp;

namespace Runtime.Gameplay;

/// <summary>The pieces that the flat markers over the stage are made of.</summary>
public static class StageWidgets
{
    /// <summary>How far a bubble's tail reaches below its box.</summary>
    public const float TailLength = 20;

    // The smallest type that a marker sets: a stall's level on its tag. Markers drawn far off grow back to keep it readable.
    private const float SmallestText = 26;

    /// <summary>A white speech bubble whose tail points down.</summary>
    public static Sprite BubbleSkin { get; } = Balloon(face: 0xFFFFFF, shade: 0xEFE6EE, radius: 38);

    /// <summary>Stands a marker on a point above its node.</summary>
    public static WorldPanel Pin(float height, Widget marker, MarkerOrder order = MarkerOrder.Figure) =>
        new WorldPanel
        {
            LocalPosition = Vector3.UnitY * height,
            Pivot = Anchor.Bottom,
            // Markers have their own size from the start view, and shrink and grow with the figures they belong to,
            // as the camera's framing expects them to.
            NaturalDistance = StageLens.MarkerDistance,
            LargestScale = StageLens.LargestMarker,
            SmallestText = SmallestText,
            Order = (int)order,
        }.With(marker);

    /// <summary>
    /// Stands a panel on a point above its node, at one size on screen, and slides it clear of the home screen so that
    /// none of it opens under its bars or past the window's edges; <paramref name="leastText"/> is the size of its
    /// smallest type, which keeps it from shrinking unreadably where the window is too short to hold it.
    /// </summary>
    public static WorldPanel PinOnScreen(float height, Widget marker, MarkerOrder order, float leastText)
    {
        var panel = Pin(height, marker, order);
        (panel.NaturalDistance, panel.StaysOnScreen) = (null, true);
        panel.ScreenMargin = new Edges(PanelRoom.Gap, PanelRoom.HeaderBand, PanelRoom.Gap, PanelRoom.Gap);
        panel.Settle = new PanelRoom(leastText).Settle;
        return panel;
    }

    /// <summary>A speech bubble round some content, with room below it for its tail.</summary>
    public static Widget Bubble(Widget content) =>
        new Widget { Pivot = Anchor.Bottom }
            .Padded(new Edges(Bottom: TailLength))
            .With(new Widget().On(BubbleSkin).Padded(11).With(content));

    /// <summary>A bobbing call for a tap.</summary>
    public static Widget AttentionBubble() => Bubble(Kit.Icon(IconIds.Alert, 70)).Moving(IdleMotion.Bob).Blocking();

    /// <summary>An outlined box with a tail.</summary>
    public static Sprite Balloon(Rgb face, Rgb shade, float radius) =>
        Sprite.Surface(
            (nameof(Balloon), face, shade, radius),
            margin: TailLength + 12,
            (canvas, box) =>
            {
                var (x, y) = (box.MidX, box.Bottom);
                FormattableString tail = $"M{x - 17} {y - 4}L{x} {y + TailLength - 4}L{x + 17} {y - 4}Z";
                canvas.PaintBox(box.Lowered(7), radius, Brush.Blurred(UiColors.Ink, alpha: 70, blur: 5));
                canvas.PaintBox(box, radius, Brush.Stroke(UiColors.Ink, 9));
                canvas.PaintPath(tail, Brush.Stroke(UiColors.Ink, 9));
                canvas.PaintBox(box, radius, Brush.Gradient(face, shade, box.MidY, box.Bottom));
                canvas.PaintPath(tail, Brush.Solid(shade));
            }
        );

    /// <summary>A ring of the given colour, as a picture 100 across.</summary>
    public static Sprite Ring(Rgb color, float radius, float width) =>
        Sprite.Picture(
            100,
            100,
            (canvas, _) => canvas.PaintCircle(new SKPoint(50, 50), radius, Brush.Stroke(color, width))
        );
}

/// <summary>Which markers cover which: later ones are on top.</summary>
public enum MarkerOrder
{
    Ground,

    /// <summary>What is paid, rising over the stalls' tags and behind the guests' bubbles, which it must never hide.</summary>
    Amount,
    Figure,
    Effect,
    Panel,
}
