namespace Runtime.UI;

/// <summary>
/// Shows each toast at once, on top of any that is still there, low on the screen: window titles sit high, and a
/// toast must not hide the title of the window it speaks about.
/// </summary>
public sealed class ToastManager
{
    private readonly ControlContainer _container = new(
        WindowLayerLauncher.Instance.Toasts.Add(
            new Widget("toasts") { IgnoresPointer = true }.Pinned(new Anchor(0.5f, 0.87f))
        )
    );

    private IDisposable? _subscription;

    public static ToastManager Instance => GameHost.Current.GetOrCreate<ToastManager>();

    public void Initialize() =>
        _subscription = WorldMessenger.Subscribe<ShowToastMessage>(toast =>
        {
            _container.Show(ControlIds.Toast, new ToastControlData(toast.Type, toast.Message, _container.Hide));
        });

    public void Deinitialize()
    {
        _container.Cleanup();
        _subscription?.Dispose();
    }
}
