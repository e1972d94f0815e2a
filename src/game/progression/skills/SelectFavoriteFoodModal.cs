namespace Runtime.Progression;

/// <summary>The stage's dishes, for picking the favourite. It closes on a pick.</summary>
public sealed class SelectFavoriteFoodModal : BaseModal<EmptyModalData>
{
    private const float CardSpacing = 20;

    private Button _closeButton = null!;
    private Dialog _dialog = null!;
    private Flow _dishes = null!;

    protected override Widget BuildView() =>
        Kit.Dialog("skill_select", out _closeButton, Kit.Scroll(Kit.Flow(CardSpacing).As(out _dishes)))
            .Themed(Tone.Pink, Tone.Red)
            .As(out _dialog);

    // Cards widened for a long name in a small window keep as many to a line as the usual dialog holds: the dialog
    // widens with them.
    protected override void LayOut(Canvas canvas)
    {
        base.LayOut(canvas);
        var cards = _dishes.FindAllBelow<SelectFavoriteFoodItemControl>();
        var width = NamedCells.Width(
            cards.SelectMany(card => card.Texts),
            SelectFavoriteFoodItemControl.CardWidth,
            SelectFavoriteFoodItemControl.NameRoom
        );
        foreach (var card in cards)
        {
            card.Widen(width);
        }

        var perLine = (int)(
            (Dialog.ContentWidth + CardSpacing) / (SelectFavoriteFoodItemControl.CardWidth + CardSpacing)
        );
        var widened = Dialog.UsualWidth + perLine * (width - SelectFavoriteFoodItemControl.CardWidth);
        _dialog.Width = Math.Max(Dialog.UsualWidth, Math.Min(widened, canvas.Size.X));
    }

    protected override void BaseInitialize(EmptyModalData data)
    {
        _closeButton.SetClickListener(Close);
        this.Listen<SelectFavoriteFoodMessage>(_ => Close());
        var cells = new ControlContainer(_dishes);
        OnCleanup(cells.Cleanup);
        foreach (var stall in GameplayManager.Instance.CurrentStalls.OrderBy(stall => stall.StallId))
        {
            cells.Show(ControlIds.SelectFavoriteFood, stall);
        }
    }
}
