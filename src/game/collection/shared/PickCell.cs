namespace Runtime.Collection;

/// <summary>Something in a list from which the player picks what to use up.</summary>
public abstract class PickData : CellData
{
    public bool IsSelected { get; set; }
    public abstract bool CanBePicked { get; }
}

/// <summary>A tile that is ticked while it is picked, and locked if it cannot be. The tile itself takes no taps.</summary>
public abstract class PickCell<TData> : LiveCell<TData>
    where TData : PickData
{
    private Button _button = null!;
    private Widget _selected = null!;
    private Widget _disabled = null!;

    protected sealed override Widget BuildView() =>
        Kit.Tappable(
                "pick",
                Kit.Stack(
                    BuildTile().Set(tile => tile.IgnoresPointer = true),
                    Kit.DoneCover(36).Hidden().As(out _selected),
                    Kit.LockCover(36).Hidden().As(out _disabled)
                )
            )
            .Sized(ItemTile.GridSize)
            .OnClick(OnClick)
            .As(out _button);

    protected override void UpdateUI()
    {
        _selected.IsActive = ControlData.IsSelected;
        _disabled.IsActive = !ControlData.CanBePicked;
        _button.IsInteractable = ControlData.CanBePicked;
    }

    protected abstract Widget BuildTile();

    protected abstract void OnClick();
}
