namespace Runtime.Progression;

/// <summary>The stage's dishes, for picking the favourite. It closes on a pick.</summary>
public sealed class SelectFavoriteFoodModal : BaseModal<EmptyModalData>
{
    private Button _closeButton = null!;
    private Flow _dishes = null!;

    protected override Widget BuildView() =>
        Kit.Dialog("skill_select", out _closeButton, Kit.Scroll(Kit.Flow(20).As(out _dishes)))
            .Themed(Tone.Pink, Tone.Red);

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
