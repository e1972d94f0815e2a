using SDL;
using static SDL.SDL3;

namespace Runtime.Desktop;

/// <summary>What a press on the keyboard does, besides any text it types: edits, pastes, or switches the screen.</summary>
public readonly record struct KeyStroke(KeyStroke.Kinds Kind, Key Key = default)
{
    public enum Kinds
    {
        /// <summary>The <see cref="KeyStroke.Key"/>.</summary>
        Key,
        Paste,

        /// <summary>Between a window and the whole screen: F11, Alt+Enter, or Control+Command+F as on a Mac.</summary>
        FullScreen,
    }

    private static readonly Dictionary<uint, Key> Keys = new()
    {
        [SDLK_ESCAPE] = Key.Escape,
        [SDLK_RETURN] = Key.Enter,
        [SDLK_KP_ENTER] = Key.Enter,
        [SDLK_BACKSPACE] = Key.Backspace,
        [SDLK_DELETE] = Key.Delete,
        [SDLK_LEFT] = Key.Left,
        [SDLK_RIGHT] = Key.Right,
        [SDLK_HOME] = Key.Home,
        [SDLK_END] = Key.End,
    };

    public static KeyStroke Of(Key key) => new(Kinds.Key, key);

    /// <summary>What a key press does, or null for nothing beyond its text (a letter, Shift alone, a held Escape).</summary>
    /// <param name="keycode">The key as the layout names it.</param>
    /// <param name="modifiers">The modifiers held at the press.</param>
    /// <param name="isRepeat">Whether the key was already down.</param>
    public static KeyStroke? FromKey(uint keycode, SDL_Keymod modifiers, bool isRepeat)
    {
        var isControl = (modifiers & SDL_Keymod.SDL_KMOD_CTRL) != 0;
        var isCommand = (modifiers & SDL_Keymod.SDL_KMOD_GUI) != 0;
        var isAlt = (modifiers & SDL_Keymod.SDL_KMOD_ALT) != 0;
        if (
            keycode == SDLK_F11
            || (isAlt && keycode is SDLK_RETURN or SDLK_KP_ENTER)
            || (isControl && isCommand && keycode == SDLK_F)
        )
        {
            return isRepeat ? null : new KeyStroke(Kinds.FullScreen);
        }

        if (Keys.TryGetValue(keycode, out var key))
        {
            return isRepeat && key is Key.Escape or Key.Enter ? null : Of(key);
        }

        return (isControl || isCommand) && keycode == SDLK_V ? new KeyStroke(Kinds.Paste) : null;
    }
}
