namespace Runtime.Collection;

/// <summary>A cell that is drawn from the player's live records, anew each time that it comes into view.</summary>
public abstract class LiveCell<TData> : BaseCell<TData>
    where TData : class, ICellData
{
    public TData ControlData { get; private set; } = null!;

    public sealed override void Initialize(TData data)
    {
        ControlData = data;
        UpdateUI();
    }

    public sealed override void OnBecomeVisible(ScrollerSide side) => UpdateUI();

    protected abstract void UpdateUI();
}
