using Raylib_cs;
using Runtime.Services;

namespace Runtime.Desktop;

/// <summary>The desktop's clipboard. It needs the window to be open.</summary>
internal sealed class SystemClipboard : IClipboard
{
    public string Text
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }
}
