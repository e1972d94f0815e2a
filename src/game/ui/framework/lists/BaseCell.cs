namespace Runtime.UI;

/// <summary>
/// A cell that shows one <typeparamref name="TData"/> after another, so <c>Initialize</c> must set everything that can
/// differ. A cell that scrolls out of view keeps its content and its subscriptions until it is evicted.
/// </summary>
public abstract class BaseCell<TData> : BaseControl<TData>, ICell
    where TData : ICellData
{
    void ICell.Generate(ICellData data) => Initialize((TData)data);

    public virtual void OnBecomeVisible(ScrollerSide side) { }

    public virtual void OnBecomeInvisible(ScrollerSide side) { }
}
