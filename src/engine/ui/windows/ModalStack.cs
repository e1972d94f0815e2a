namespace Runtime.Engine.UI;

/// <summary>Windows that each lie on a backdrop of their own, through which the ones below show.</summary>
public sealed class ModalStack : WindowStack
{
    private const float BackdropFadeSeconds = 0.12f;

    private readonly Dictionary<Window, Widget> _backdrops = [];

    /// <param name="backdrop">Goes right below the modal, fades with it and is destroyed with it.</param>
    public async Task Push(string key, object? data, bool playAnimation, Widget backdrop)
    {
        var modal = Open(key, data);
        Add(backdrop).SiblingIndex = modal.SiblingIndex;
        _backdrops[modal] = backdrop;
        modal.DestroyToken.Register(() =>
        {
            _backdrops.Remove(modal);
            backdrop.Destroy();
        });
        if (playAnimation)
        {
            Fade(backdrop, from: 0, to: 1);
        }

        await Enter(modal, playAnimation);
    }

    protected override void WillPop(Window window, bool playAnimation)
    {
        if (playAnimation)
        {
            Fade(_backdrops[window], from: 1, to: 0);
        }
    }

    private static void Fade(Widget backdrop, float from, float to)
    {
        backdrop.Alpha = from;
        Tween.Between(from, to, BackdropFadeSeconds, alpha => backdrop.Alpha = alpha).Unscaled().OwnedBy(backdrop);
    }
}
