namespace Runtime.Engine.UI;

/// <summary>
/// The pages behind a window's tabs. One is active; the others keep their state while hidden. The pages fill the
/// container, so give it a height or let it grow.
/// </summary>
public sealed class SheetContainer : Widget
{
    private readonly Dictionary<int, Window> _sheets = [];
    private int _lastId;

    public int? ActiveSheetId { get; private set; }

    public Window? ActiveSheet => ActiveSheetId is { } id ? _sheets[id] : null;

    /// <summary>Creates and initialises a hidden sheet. Each call gives a new sheet and id, even for one key.</summary>
    public int Register(string key, object? data)
    {
        var sheet = Window.Open<Window>(this, key, data);
        sheet.IsActive = false;
        _sheets[++_lastId] = sheet;
        return _lastId;
    }

    /// <summary>Unlike other windows, a sheet is told of its exit and entrance at every change of tab.</summary>
    public void Show(int id)
    {
        var sheet = _sheets[id];
        if (ActiveSheet is { } previous)
        {
            previous.WillExit();
            previous.IsActive = false;
        }

        ActiveSheetId = id;
        sheet.IsActive = true;
        sheet.DidEnter();
    }

    /// <summary>Passes on the entrance of the page that holds the container, which is also its active sheet's.</summary>
    public void EnterActiveSheet() => ActiveSheet?.DidEnter();

    public void ExitActiveSheet() => ActiveSheet?.WillExit();

    /// <summary>Dismisses every sheet. The ids given out so far become void.</summary>
    public void Cleanup()
    {
        Window[] sheets = [.. _sheets.Values];
        _sheets.Clear();
        ActiveSheetId = null;
        foreach (var sheet in sheets)
        {
            sheet.Dismiss();
        }
    }
}
