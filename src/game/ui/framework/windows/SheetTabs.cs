namespace Runtime.UI;

/// <summary>What a tab shows: the key of a sheet and the record that it is set up from.</summary>
public readonly record struct SheetEntry(string Key, ISheetData? Data = null);

/// <summary>Maps a window's tabs onto the sheets of its container. A sheet is made when its tab is first chosen.</summary>
/// <param name="readEntries">Asked anew for every sheet, so that each gets a fresh record.</param>
public sealed class SheetTabs(Func<IReadOnlyList<SheetEntry>> readEntries)
{
    private int?[] _sheetIds = [];
    private bool _isLoading;

    public SheetContainer Container { get; } = new() { Name = "sheets" };

    public void Initialize(bool loadAll)
    {
        _sheetIds = new int?[readEntries().Count];
        for (var index = 0; loadAll && index < _sheetIds.Length; index++)
        {
            Load(index);
        }
    }

    /// <summary>Does nothing for the tab on show, or when a sheet that is being set up asks for another.</summary>
    public void Load(int index) => Load(index, args: null);

    /// <summary>
    /// Has the shape of a toggle's change handler: a tab that turns off changes nothing. A record of the caller's
    /// takes the place of the tab's own the first time that the tab is chosen.
    /// </summary>
    public void Choose(int index, bool isOn, object? args = null)
    {
        if (isOn)
        {
            Load(index, args);
        }
    }

    private void Load(int index, object? args)
    {
        if (_isLoading || (_sheetIds[index] is { } id && id == Container.ActiveSheetId))
        {
            return;
        }

        _isLoading = true;
        try
        {
            var (key, data) = readEntries()[index];
            Container.Show(_sheetIds[index] ??= Container.Register(key, args ?? data));
        }
        finally
        {
            _isLoading = false;
        }
    }

    public void Cleanup()
    {
        Array.Clear(_sheetIds);
        Container.Cleanup();
    }
}
