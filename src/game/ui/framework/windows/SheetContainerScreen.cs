namespace Runtime.UI;

/// <summary>
/// A screen with tabs, which works as <see cref="SheetContainerModal{T}"/> does, except that a tab may be opened with a
/// record of the caller's rather than the tab's own.
/// </summary>
public abstract class SheetContainerScreen<T> : BaseScreen<T>
    where T : IScreenData
{
    protected SheetContainer Container => Tabs.Container;

    /// <inheritdoc cref="SheetContainerModal{T}.SheetDictionary"/>
    protected abstract IReadOnlyList<SheetEntry> SheetDictionary { get; }

    protected virtual bool LoadAllSheetsFromBegin => false;

    private SheetTabs Tabs => field ??= new SheetTabs(() => SheetDictionary);

    protected override void BaseInitialize(T data) => Tabs.Initialize(LoadAllSheetsFromBegin);

    /// <param name="args">The sheet's record the first time that its tab is chosen; null takes the tab's own.</param>
    protected virtual void LoadSheetByIndex(int index, bool isOn = true, ISheetData? args = null) =>
        Tabs.Choose(index, isOn, args);

    protected override void Cleanup()
    {
        Tabs.Cleanup();
        base.Cleanup();
    }
}
