/*
 * Builds the dialog's four views and switches between them. BuildView creates them all at once,
 * hidden and stacked from the same top edge, and keeps them in a dictionary by state. ShowView
 * makes one of them active, records the state that UpdateTime goes by, and resizes the shared
 * container to the height of that view. Each view therefore needs a fixed height of its own.
 */
namespace Runtime.Progression;

public sealed partial class VIPGuestSelectionModal
{
    private const float ResizeSeconds = 0.3f;
    private const float RowSpacing = 16;

    /// <summary>
    /// Needs an entry for each ViewState, as ShowView looks the state up without a fallback.
    /// </summary>
    private readonly Dictionary<ViewState, Widget> _views = [];
    private Button _closeButton = null!;
    private Widget _contentGroup = null!;
    private VerticalRecyclingScroller _scroller = null!;
    private VIPGuestOnDeliveryItemControl _delivery = null!;
    private Pill _countdown = null!;
    private CommonAdsButton _refreshButton = null!;

    protected override Widget BuildView()
    {
        _views[ViewState.Waiting] = Kit.Column(24, Sky(), Kit.Heading("vip_waiting_title"), Kit.Body("vip_waiting"))
            .Named("waiting")
            .Tall(620);
        _views[ViewState.OnDelivery] = Kit.Column(
                24,
                Sky(),
                Kit.Heading("vip_on_delivery"),
                new VIPGuestOnDeliveryItemControl().As(out _delivery)
            )
            .Named("delivery")
            .Tall(730);
        _views[ViewState.Locked] = Kit.Column(
                24,
                Sky(),
                Kit.Heading(LocalizeKeys.VipCountdownRunning),
                Kit.DarkPill(IconIds.Clock, 84).Named("timer").Hugging().As(out _countdown),
                Kit.AdsButton("vip_call_now", ButtonSize.Large).Named("skip").As(out _refreshButton)
            )
            .Named("locked")
            .Tall(770);
        // The height makes room for the hint and for VipCount rows with their spacing. With 3
        // offers it would be 200 + 3 * (330 + 16) = 1238.
        _views[ViewState.SelectVIP] = Kit.Column(
                16,
                Kit.Row(
                    20,
                    Kit.Icon(VipArt.Helicopter, 170).Moving(IdleMotion.Bob),
                    Kit.Body("vip_hint").AlignedStart().Grown()
                ),
                new VerticalRecyclingScroller(RowSpacing).Grown().As(out _scroller)
            )
            .Named("offers")
            .Tall(200 + Constants.VipCount * (VIPGuestItemControl.RowHeight + RowSpacing));

        return Kit.Dialog(
                "vip_title",
                out _closeButton,
                Kit.Stack([.. _views.Values.Select(view => view.At(Anchor.Top).Stretched(Axes.X).Hidden())])
                    .As(out _contentGroup)
            )
            .Themed(Tone.Navy, Tone.Orange);
    }

    private static Widget Sky() =>
        Kit.Stack(Kit.Icon(VipArt.Helicopter, 360).Moving(IdleMotion.Bob)).On(TravelArt.Postcard).Tall(380);

    private void ShowView(ViewState state, bool animate)
    {
        _viewState = state;
        var view = _views[state];
        // The delivery view is asked for again every second, and returning here keeps that from
        // restarting the resize.
        if (view.IsActive)
        {
            return;
        }

        foreach (var other in _views.Values)
        {
            other.IsActive = other == view;
        }

        // The new view is cut off at the paper's edge until the dialog has grown to hold it.
        _contentGroup.KillTweens();
        _contentGroup.Clips = true;
        // The resize starts from the present height, so a switch in the middle of another one
        // carries on from there. Before the first view there is no height, and it starts from 0.
        var resize = Tween
            .Between(
                _contentGroup.Height ?? 0,
                view.Height!.Value,
                ResizeSeconds,
                height => _contentGroup.Height = height
            )
            .Eased(Ease.OutSine)
            .OwnedBy(_contentGroup)
            .OnComplete(() => _contentGroup.Clips = false);
        // On opening, the dialog takes its full height at once instead of growing into it.
        if (!animate)
        {
            resize.Complete();
        }
    }
}
