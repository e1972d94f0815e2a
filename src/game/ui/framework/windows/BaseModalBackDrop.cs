namespace Runtime.UI;

/// <summary>Dims what lies behind a modal. A tap on it closes the top modal, as the back key would.</summary>
public sealed class BaseModalBackDrop : Button
{
    private const float DefaultAlpha = 0.72f;
    private static readonly Rgb Dusk = 0x2A1838;

    public BaseModalBackDrop(ShowModalMessage request)
        : base("backdrop")
    {
        Squashes = false;
        IgnoresPointer = request.BackdropBlocksRaycasts == false;
        this.Fill().Add(new Widget().Fill().On(Sprite.Solid).Tinted(Dusk).Faded(request.BackdropAlpha ?? DefaultAlpha));
        if (request.CloseOnBackdropClick ?? true)
        {
            Clicked += CloseModalOnClick;
        }
    }

    private static void CloseModalOnClick()
    {
        // Whoever takes the back key away means the window to stay.
        if (!UIManager.Instance.IsBackRestricted)
        {
            WorldMessenger.Publish(new HideModalMessage(PlayAnimation: true));
        }
    }
}
