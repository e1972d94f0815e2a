namespace Runtime.Collection;

/// <summary>A scrolling shelf of tiles, which says so when it is empty.</summary>
public sealed class ItemGrid : Widget
{
    private readonly string _cellKey;
    private readonly Widget _emptyNote;
    private readonly GridRecyclingScroller _scroller;

    /// <summary>As many tiles as fit go in a row, and the rows stand in the middle of the shelf.</summary>
    public ItemGrid(string cellKey, string emptyKey, string emptyIcon)
    {
        (_cellKey, _scroller) = (
            cellKey,
            new GridRecyclingScroller(1, spacing: 12)
            {
                MatchContentWidth = true,
                HorizontalAlignment = Alignment.Center,
            }
        );
        this.On(Skin.Well(UiColors.Sand))
            .Grown()
            .With(
                _scroller.Named("items").Padded(20).Fill(),
                Kit.Column(12, Kit.Icon(emptyIcon, 150).Faded(0.7f), Kit.Body(emptyKey))
                    .Padded((90, 20))
                    .Fill()
                    .Hidden()
                    .As(out _emptyNote)
            );
    }

    public void Generate(IReadOnlyList<ICellData> records)
    {
        _emptyNote.IsActive = records.Count == 0;
        _scroller.Generate(_cellKey, records);
    }

    public void ScrollTo(int index) => _scroller.JumpTo(index, JumpMode.OnScreen);

    /// <summary>Redraws the cells in view. The others redraw themselves as they scroll in.</summary>
    public void Refresh()
    {
        foreach (var cell in _scroller.CurrentCells)
        {
            ((ICell)cell.Control).OnBecomeVisible(ScrollerSide.NoSide);
        }
    }
}
