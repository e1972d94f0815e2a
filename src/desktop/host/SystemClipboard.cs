using Runtime.Services;
using static SDL.SDL3;

namespace Runtime.Desktop;

/// <summary>The desktop's clipboard. It needs the window to be open.</summary>
internal sealed class SystemClipboard : IClipboard
{
    public string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }
}
