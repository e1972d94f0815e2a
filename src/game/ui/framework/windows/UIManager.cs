namespace Runtime.UI;

/// <summary>
/// The one place where windows are opened and closed, at the request of messages. Modals and screens move one at a
/// time: a request that arrives during a transition is dropped, not queued. Activities ignore transitions. A notice
/// that must reach the player goes through <see cref="Notices"/>, which waits its turn.
/// </summary>
public sealed class UIManager : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];
    private readonly WindowLayerLauncher _layers = WindowLayerLauncher.Instance;
    private bool _restrictBackKeyBySpecialCase;

    public static UIManager Instance => GameHost.Current.GetOrCreate<UIManager>();

    public bool IsTransitioning { get; private set; }
    public bool IsOpenedAModal => Modals.Top is not null;
    public bool RestrictByTutorial { get; private set; }
    public bool IsBackRestricted =>
        RestrictByTutorial || _restrictBackKeyBySpecialCase || Scene.Current.Running<IHoldsBackKey>().Count > 0;

    public ModalStack Modals => _layers.Modals;
    public ScreenStack Screens => _layers.Screens;
    public ActivityLayer Activities => _layers.Activities;

    public void Initialize() =>
        _subscriptions.AddRange(
            WorldMessenger.Subscribe<ShowModalMessage>(ShowModal),
            WorldMessenger.Subscribe<HideModalMessage>(hide => Transition(() => Modals.Pop(hide.PlayAnimation))),
            WorldMessenger.Subscribe<HideAllModalMessage>(hide => HideAllModals(hide.NumberModal, hide.PlayAnimation)),
            WorldMessenger.Subscribe<HideModalsAboveMessage>(HideModalsAbove),
            WorldMessenger.Subscribe<ShowScreenMessage>(ShowScreen),
            WorldMessenger.Subscribe<HideScreenMessage>(HideScreen),
            WorldMessenger.Subscribe<ShowActivityMessage>(show =>
                Activities.Show(show.ResourcePath, show.Data, show.PlayAnimation)
            ),
            WorldMessenger.Subscribe<HideActivityMessage>(hide =>
                Activities.Hide(hide.ResourcePath, hide.PlayAnimation)
            ),
            WorldMessenger.Subscribe<BackKeyMessage>(_ => GoBack().Forget())
        );

    public async Task LoadHomeScreen()
    {
        await Activities.Show(ActivityIds.Particle, data: null, playAnimation: false);
        await PushHomeScreen();
    }

    /// <summary>
    /// Builds the home screen's widgets in the next frame, which the boot spends waiting, so that loading the screen
    /// only fills them in.
    /// </summary>
    public async Task BuildHomeScreenAhead()
    {
        await Wait.NextFrame();
        Screens.BuildAhead(ScreenIds.Home);
    }

    /// <summary>Closes every window and the home screen, which show records that are about to be replaced.</summary>
    public async Task UnloadUI()
    {
        await HideAllModals(count: 0, animation: false);
        await Screens.Pop(playAnimation: false);
    }

    /// <summary>Builds the home screen anew after <see cref="UnloadUI"/>, over the stage that has been built since.</summary>
    public Task ReloadHomeScreen() => PushHomeScreen();

    /// <param name="count">How many modals to close from the top; all of them unless it is above 0.</param>
    public Task HideAllModals(int count, bool animation) =>
        Transition(async () =>
        {
            for (var closed = 0; IsOpenedAModal && (count <= 0 || closed < count); closed++)
            {
                await Modals.Pop(animation);
            }

            await Wait.NextFrame();
        });

    /// <summary>Completes when a window request would be served, for those whose request must not be dropped.</summary>
    public Task WaitUntilIdle(CancellationToken token = default) => Wait.Until(() => !IsTransitioning, token);

    public void SetRestrictForTutorial(bool value) => RestrictByTutorial = value;

    public void SetRestrictBackKeyBySpecialCase(bool value) => _restrictBackKeyBySpecialCase = value;

    public void ShowNoAdsToast() => Toast.Error(LocalizeKeys.ThereIsNoAdsToLoad);

    public void Dispose() => _subscriptions.DisposeAll();

    private Task PushHomeScreen() => Screens.Push(ScreenIds.Home, new EmptyScreenData(), playAnimation: false);

    private Task ShowModal(ShowModalMessage show) =>
        Modals.Contains(show.ResourcePath)
            ? Task.CompletedTask
            : Transition(() =>
                Modals.Push(show.ResourcePath, show.Args, show.PlayAnimation, new BaseModalBackDrop(show))
            );

    private Task HideModalsAbove(HideModalsAboveMessage hide) =>
        Transition(async () =>
        {
            while (IsOpenedAModal && Modals.Top != hide.Modal)
            {
                await Modals.Pop(hide.PlayAnimation);
            }
        });

    private Task ShowScreen(ShowScreenMessage show) =>
        Screens.Contains(show.ResourcePath)
            ? Task.CompletedTask
            : Transition(() => Screens.Push(show.ResourcePath, show.Args, show.PlayAnimation));

    private Task HideScreen(HideScreenMessage hide) =>
        Transition(async () =>
        {
            await Screens.Pop(hide.PlayAnimation);
            await Wait.NextFrame();
        });

    private Task GoBack()
    {
        if (IsBackRestricted || (!IsOpenedAModal && Screens.Windows.Count < 2))
        {
            return Task.CompletedTask;
        }

        WindowStack stack = IsOpenedAModal ? Modals : Screens;
        return Transition(() => stack.Pop(playAnimation: true));
    }

    private async Task Transition(Func<Task> operation)
    {
        if (IsTransitioning)
        {
            return;
        }

        IsTransitioning = true;
        try
        {
            await operation();
        }
        finally
        {
            IsTransitioning = false;
        }
    }
}
