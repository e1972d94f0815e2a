namespace Runtime.UI;

/// <summary>A modal with tabs. Its view places <see cref="Container"/> and its tabs call <see cref="LoadSheetByIndex"/>.</summary>
public abstract class SheetContainerModal<T> : BaseModal<T>
    where T : IModalData
{
    protected SheetContainer Container => Tabs.Container;

    /// <summary>The sheet of each tab, by tab index.</summary>
    protected abstract IReadOnlyList<SheetEntry> SheetDictionary { get; }

    protected virtual bool LoadAllSheetsFromBegin => false;

    private SheetTabs Tabs => field ??= new SheetTabs(() => SheetDictionary);

    protected override void BaseInitialize(T data) => Tabs.Initialize(LoadAllSheetsFromBegin);

    /// <summary>Has the shape of a toggle's change handler: a tab that turns off changes nothing.</summary>
    protected virtual void LoadSheetByIndex(int index, bool isOn = true) => Tabs.Choose(index, isOn);

    protected override void Cleanup()
    {
        Tabs.Cleanup();
        base.Cleanup();
    }
}
