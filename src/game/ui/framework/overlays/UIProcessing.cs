namespace Runtime.UI;

/// <summary>Blocks the game while a purchase or a gift code is under way. One stop ends any number of starts.</summary>
public sealed class UIProcessing : View, IHoldsBackKey
{
    private const int Dots = 8;

    public static void Initialize()
    {
        var overlay = new UIProcessing().Named("processing").Fill().Hidden();

        // First in its layer, so that a store's own sheet lies above it.
        WindowLayerLauncher.Instance.Overlays.Add(overlay).SiblingIndex = 0;
        overlay.Listen<StartIAPProcessMessage>(_ => overlay.IsActive = true);
        overlay.Listen<StopIAPProcessMessage>(_ => overlay.IsActive = false);
    }

    protected override Widget BuildView() =>
        Kit.Stack(
                Kit.Plate(
                        Kit.Stack(Spinner(), Kit.Icon(MoneyType.Gold, 96).Moving(IdleMotion.Pulse)),
                        Kit.Outlined("please_wait", 44)
                    )
                    .Padded((64, 44))
            )
            .On(Skin.Dusk(150))
            .Blocking();

    private static Widget Spinner() =>
        Kit.Stack([.. Enumerable.Range(0, Dots).Select(Dot)]).Sized(230).Moving(IdleMotion.Spin);

    private static Widget Dot(int index)
    {
        var (sin, cos) = float.SinCosPi(2f * index / Dots);
        return new Image(Skin.Disc)
            .Sized(16 + index * 3)
            .Tinted(UiColors.PaleGold)
            .Faded(0.3f + 0.1f * index)
            .Pinned(Anchor.Center, 88 * cos, 88 * sin);
    }
}
