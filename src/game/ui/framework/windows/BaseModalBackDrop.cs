namespace Runtime.UI;

/// <summary>
/// Dims what lies behind a modal, most at the top and least at the bottom, as if the window stood in a light from below.
/// A tap on it closes the top modal, as the back key would.
/// </summary>
public sealed class BaseModalBackDrop : Button
{
    private const float DefaultAlpha = 0.72f;
    private static readonly Rgb Dusk = 0x2A1838;

    // The dusk's share of the dimming at the top and at the bottom of the screen; its middle dims as the default does.
    private const float TopShare = 1.2f;
    private const float BottomShare = 0.62f;

    private static readonly Sprite Shade = Sprite.Surface(
        nameof(BaseModalBackDrop),
        margin: 0,
        (canvas, box) =>
            canvas.PaintBox(
                box,
                0,
                Brush.Gradient(Dusk, Dusk, box.Top, box.Bottom, byte.MaxValue, (byte)(255 * BottomShare / TopShare))
            )
    );

    public BaseModalBackDrop(ShowModalMessage request)
        : base("backdrop")
    {
        Squashes = false;
        IgnoresPointer = request.BackdropBlocksRaycasts == false;
        var alpha = Math.Min(1, (request.BackdropAlpha ?? DefaultAlpha) * TopShare);
        this.Fill().Add(new Widget().Fill().On(Shade).Faded(alpha));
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
