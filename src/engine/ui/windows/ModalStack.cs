namespace Runtime.Engine.UI;

/// <summary>
/// Windows that each lie on a backdrop of their own, through which the ones below show. Only the top window's backdrop
/// is seen: it dims the windows below as well as the scene, so a stack dims the scene no more than one window does.
/// </summary>
public sealed class ModalStack : WindowStack
{
    private const float BackdropFadeSeconds = 0.12f;

    private readonly Dictionary<Window, Widget> _backdrops = [];

    /// <param name="backdrop">Goes right below the modal, fades with it and is destroyed with it.</param>
    public async Task Push(string key, object? data, bool playAnimation, Widget backdrop)
    {
        var below = Top;
        var modal = Open(key, data);
        Add(backdrop).SiblingIndex = modal.SiblingIndex;
        _backdrops[modal] = backdrop;
        modal.DestroyToken.Register(() =>
        {
            _backdrops.Remove(modal);
            backdrop.Destroy();
        });
        backdrop.Alpha = playAnimation ? 0 : 1;
        Fade(backdrop, to: 1, playAnimation);
        if (below is not null && _backdrops.TryGetValue(below, out var covered))
        {
            Fade(covered, to: 0, playAnimation);
        }

        await Enter(modal, playAnimation);
    }

    protected override void WillPop(Window window, bool playAnimation)
    {
        Fade(_backdrops[window], to: 0, playAnimation);
        var windows = Windows;
        if (windows.Count > 1 && _backdrops.TryGetValue(windows[^2], out var uncovered))
        {
            Fade(uncovered, to: 1, playAnimation);
        }
    }

    /// <summary>From wherever the backdrop stands now, so that a quick push and pop meet halfway.</summary>
    private static void Fade(Widget backdrop, float to, bool playAnimation)
    {
        backdrop.KillTweens();
        if (!playAnimation)
        {
            backdrop.Alpha = to;
            return;
        }

        Tween
            .Between(backdrop.Alpha, to, BackdropFadeSeconds, alpha => backdrop.Alpha = alpha)
            .Unscaled()
            .OwnedBy(backdrop);
    }
}
