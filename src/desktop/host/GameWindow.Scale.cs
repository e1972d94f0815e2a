using SDL;
using static SDL.SDL3;

namespace Runtime.Desktop;

public sealed unsafe partial class GameWindow
{
    // A newer compositor tells the window of a new scale itself, a moment after it tells of the output: only a
    // difference that lasts this many frames is the window's to mend.
    private const int FramesBeforeFollowingScale = 15;

    private float _scaleFollowed;
    private int _framesAtOtherScale;

    // A Wayland compositor too old to tell a window its scale lets the window work it out from the outputs that its
    // surface enters, and says nothing to it when the scale of an output it is already on changes: the window's pixels
    // stay as they were, and the compositor doubles them. A new surface enters its output afresh and takes the scale
    // that the output has now. Once for each scale, so that a window across outputs that disagree is not renewed over
    // and over.
    private void FollowScale()
    {
        if (!_isWayland)
        {
            return;
        }

        var mode = SDL_GetDesktopDisplayMode(SDL_GetDisplayForWindow(_window));
        var scale = mode is null ? 0 : mode->pixel_density;
        if (scale <= 0 || scale == _scaleFollowed || MathF.Abs(scale - PixelDensity) < 0.01f)
        {
            _framesAtOtherScale = 0;
            return;
        }

        if (++_framesAtOtherScale < FramesBeforeFollowingScale)
        {
            return;
        }

        _scaleFollowed = scale;
        _framesAtOtherScale = 0;
        Renew();
    }

    // The same window on a new surface, in the same state, drawn by the same graphics context: everything the renderer
    // holds stays. It opens at the size and place the window keeps as its own, on the display the old one is on, and
    // from there is maximised or fills the screen again, so that it still has its own to go back to. If the new one
    // cannot be made, the old one stays as it is.
    private void Renew()
    {
        var display = SDL_GetDisplayForWindow(_window);
        var fresh = SDL_CreateWindow(Title, _kept.Current.Width, _kept.Current.Height, Kind);
        if (fresh is null)
        {
            return;
        }

        if (!SDL_GL_MakeCurrent(fresh, _context))
        {
            SDL_DestroyWindow(fresh);
            SDL_GL_MakeCurrent(_window, _context);
            return;
        }

        var old = _window;
        var field = _textField;
        ForgetDesktop();
        _window = fresh;
        _textField = null;
        SDL_GL_SetSwapInterval(_swapInterval);
        SDL_SetWindowMinimumSize(_window, WindowSize.Smallest.Width, WindowSize.Smallest.Height);
        if (_icon is { } icon)
        {
            SetIcon(icon);
        }

        if (IsFullScreen)
        {
            SDL_SetWindowPosition(
                _window,
                SDL_WINDOWPOS_CENTERED_DISPLAY(display),
                SDL_WINDOWPOS_CENTERED_DISPLAY(display)
            );
        }
        else
        {
            SDL_SetWindowPosition(_window, _kept.Current.X, _kept.Current.Y);
        }

        SDL_DestroyWindow(old);
        SDL_ShowWindow(_window);
        FollowDesktop();
        if (IsMaximised)
        {
            SDL_MaximizeWindow(_window);
        }

        if (IsFullScreen)
        {
            SDL_SetWindowFullscreen(_window, true);
        }

        SDL_SyncWindow(_window);
        FollowTextField(field);
    }
}
