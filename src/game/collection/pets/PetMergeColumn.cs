namespace Runtime.Collection;

/// <summary>
/// The places of a merge down the tall pane that a wide page gives them, one under another: the main pet, its
/// companions, and the result below an arrow. They are drawn as large as the pane holds, up to a limit, and spread
/// down it, so that the merge fills the pane rather than a strip across its middle.
/// </summary>
public sealed class PetMergeColumn : Widget
{
    private const float Gap = 20;

    // Larger, the places would dwarf the list of pets beside them.
    private const float MostGrowth = 1.8f;

    // The share of the pane's height left over that goes between the places; the rest stays above and below them.
    private const float SpreadShare = 0.6f;

    // Of the pane's height, what the places may take at most, leaving the banner's edges to show above and below them.
    private const float MostDown = 0.95f;

    private readonly Widget[] _places;

    /// <param name="places">From the top; each keeps the size that it measures, whatever it holds.</param>
    public PetMergeColumn(params Widget[] places)
    {
        _places = places;
        Array.ForEach(places, place => Add(place));
        this.Grown();
    }

    protected override Vector2 MeasureContent(float widthLimit)
    {
        var size = new Vector2(0, Gap * (_places.Length - 1));
        foreach (var place in _places)
        {
            var own = place.Measure(float.PositiveInfinity);
            size = new Vector2(Math.Max(size.X, own.X), size.Y + own.Y);
        }

        return size;
    }

    protected override void ArrangeContent(Rect area)
    {
        var own = MeasureContent(float.PositiveInfinity);
        var growth = Scalar.Clamp(Math.Min(area.Width / own.X, area.Height * MostDown / own.Y), 1, MostGrowth);
        var spare = Math.Max(0, area.Height - own.Y * growth);
        var gap = Gap * growth + spare * SpreadShare / (_places.Length - 1);
        var y = area.Min.Y + spare * (1 - SpreadShare) / 2;
        foreach (var place in _places)
        {
            var size = place.Measure(float.PositiveInfinity);
            (place.Pivot, place.Scale) = (Anchor.Center, growth);
            place.PlaceIn(Rect.Around(new Vector2(area.Center.X, y + size.Y * growth / 2), size));
            y += size.Y * growth + gap;
        }
    }
}
