namespace Runtime.UI;

/// <summary>
/// A sheet whose page has tabs of its own. Its active inner sheet comes and goes with it, and its inner sheets are
/// released with it.
/// </summary>
public abstract class SheetContainerSheet<T> : BaseSheet<T>
    where T : ISheetData
{
    protected SheetContainer Container => Tabs.Container;

    /// <inheritdoc cref="SheetContainerModal{T}.SheetDictionary"/>
    protected abstract IReadOnlyList<SheetEntry> SheetDictionary { get; }

    protected virtual bool LoadAllSheetsFromBegin => false;

    private SheetTabs Tabs => field ??= new SheetTabs(() => SheetDictionary);

    protected override void BaseInitialize(T data) => Tabs.Initialize(LoadAllSheetsFromBegin);

    /// <inheritdoc cref="SheetContainerScreen{T}.LoadSheetByIndex"/>
    protected virtual void LoadSheetByIndex(int index, bool isOn = true, ISheetData? args = null) =>
        Tabs.Choose(index, isOn, args);

    protected override void DidEnter() => Container.EnterActiveSheet();

    protected override void WillExit() => Container.ExitActiveSheet();

    protected override void Cleanup()
    {
        Tabs.Cleanup();
        base.Cleanup();
    }
}
