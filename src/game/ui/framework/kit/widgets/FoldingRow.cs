namespace Runtime.UI;

/// <summary>
/// A row of a card's picture, words and button that stands them one under another at their own widths, in the middle
/// of its room, as a card of a box does: where it is given less width than it folds below, and, if it folds where it is
/// tall, where its room is tall enough to hold them so, as in a line of upright cards as tall as they are.
/// </summary>
/// <param name="spacing">Between the children, across or down.</param>
/// <param name="foldsBelow">The width under which it always folds; zero for none.</param>
/// <param name="foldsWhenTall">Whether it also folds where its room holds its children one under another.</param>
public class FoldingRow(float spacing, float foldsBelow = 0, bool foldsWhenTall = false) : Row(spacing)
{
    private bool _isFolded;

    /// <summary>Told, as it is laid out, when the row folds or unfolds.</summary>
    public Action<bool>? Folded { get; init; }

    // Measured by its width alone, it keeps to a row where the width holds one: what a taller room makes of it does not
    // make its line taller.
    protected override Vector2 MeasureContent(float widthLimit) =>
        widthLimit >= foldsBelow ? base.MeasureContent(widthLimit) : MeasureStacked(widthLimit);

    protected override void ArrangeContent(Rect area)
    {
        var folds = area.Width < foldsBelow || foldsWhenTall && MeasureStacked(area.Width).Y <= area.Height;
        if (folds != _isFolded)
        {
            _isFolded = folds;
            Folded?.Invoke(_isFolded);
        }

        if (!folds)
        {
            base.ArrangeContent(area);
            return;
        }

        var y = area.Min.Y + Math.Max(0, area.Height - MeasureStacked(area.Width).Y) / 2;
        foreach (var child in FlowChildren)
        {
            var size = child.Measure(area.Width);
            child.PlaceIn(new Rect(area.Min.X + (area.Width - size.X) / 2, y, size.X, size.Y));
            y += size.Y + Spacing;
        }
    }
}
