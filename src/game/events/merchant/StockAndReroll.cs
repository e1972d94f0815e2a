namespace Runtime.Events;

/// <summary>
/// The merchant's stock over the offer of other gear, as on a phone. A window wider than 2:1 gives the page more width
/// than its cards would fill at their size: the offer takes it as an upright pane of its own beside the stock, and
/// takes what more it needs from the stock's width where the stock's cards can spare it and keep their size.
/// </summary>
public sealed class StockAndReroll : Widget
{
    private const float Spacing = 24;

    // Narrower, the offer's words and button would not stand upright in it.
    private const float LeastPaneWidth = 540;

    private readonly FilledPane _stock;
    private readonly Widget _row;
    private readonly Widget _pane;

    /// <param name="stock">The cards, which take the height left.</param>
    /// <param name="row">The offer as a line under the cards.</param>
    /// <param name="pane">The same offer as a pane beside them.</param>
    public StockAndReroll(FilledPane stock, Widget row, Widget pane)
    {
        (_stock, _row, _pane) = (Add(stock), Add(row), Add(pane.Hidden()));
        this.Grown();
    }

    /// <summary>Whether the offer stands beside the stock, as last laid out.</summary>
    public bool IsBeside { get; private set; }

    // The parts take the room that they are given, whatever they hold.
    protected override Vector2 MeasureContent(float widthLimit) => Vector2.Zero;

    protected override void ArrangeContent(Rect area)
    {
        var widening = this.FindAbove<Page>()?.Widening ?? 0;
        var height = _row.Measure(area.Width).Y;
        var pane = Math.Max(widening - Spacing, LeastPaneWidth);
        var stock = area.Width - pane - Spacing;
        IsBeside =
            widening > 0
            && stock > 0
            && _stock.ZoomIn(new Vector2(stock, area.Height))
                >= _stock.ZoomIn(new Vector2(area.Width - widening, area.Height - height - Spacing));
        (_row.IsActive, _pane.IsActive) = (!IsBeside, IsBeside);
        if (IsBeside)
        {
            // Placing mirrors the parts in a language read from the right.
            var (stockLeft, paneLeft) = (area.Min.X, area.Max.X - pane);
            _stock.PlaceIn(new Rect(stockLeft, area.Min.Y, stock, area.Height), Axes.Both);
            _pane.PlaceIn(new Rect(paneLeft, area.Min.Y, pane, area.Height), Axes.Both);
            return;
        }

        _stock.PlaceIn(
            new Rect(area.Min.X, area.Min.Y, area.Width, Math.Max(0, area.Height - height - Spacing)),
            Axes.Both
        );
        _row.PlaceIn(new Rect(area.Min.X, area.Max.Y - height, area.Width, height), Axes.Both);
    }
}
