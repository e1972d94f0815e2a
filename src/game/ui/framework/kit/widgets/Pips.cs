/*
 * Draws its marks itself rather than holding a child for each, so Lit is simply read at the next
 * draw, while a new Total also invalidates the layout, because the measured width depends on it.
 */
namespace Runtime.UI;

/// <summary>A row of marks of which the first <see cref="Lit"/> are lit.</summary>
public sealed class Pips(Sprite lit, Sprite unlit, Vector2 markSize, int total) : Widget
{
    private const float Gap = 8;

    public int Lit { get; set; }

    public int Total
    {
        get;
        set => SetAndInvalidate(ref field, value);
    } = total;

    /// <summary>
    /// Five marks 40 wide take 5 * 48 - 8 = 232; the floor keeps no marks from measuring -8.
    /// </summary>
    private float NaturalWidth => Math.Max(0, Total * (markSize.X + Gap) - Gap);

    protected override Vector2 MeasureContent(float widthLimit) =>
        markSize with
        {
            X = Math.Min(NaturalWidth, widthLimit),
        };

    public override bool PaintsItself => true;

    protected override void DrawContent(DrawList list)
    {
        // Marks and gaps shrink together but never grow: 232 in a width of 116 gives 0.5. Width
        // left over is shared out by Anchor.X.
        var scale = Math.Min(1, LocalBounds.Width / NaturalWidth);
        var left = (LocalBounds.Width - NaturalWidth * scale) * Anchor.X;
        for (var i = 0; i < Total; i++)
        {
            var middle = new Vector2(left + (i * (markSize.X + Gap) + markSize.X / 2) * scale, LocalBounds.Center.Y);
            list.Add(i < Lit ? lit : unlit, Rect.Around(middle, markSize * scale));
        }
    }
}
