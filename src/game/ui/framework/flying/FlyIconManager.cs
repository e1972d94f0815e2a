/*
 * Turns two world messages into controls that fly over the screen, on a layer of its own among the
 * toasts. Initialize must run before any message has an effect; from then on each message goes to
 * its spawn method, which takes a start from StartOf and shows a control in the shared container.
 * Each control is handed the container's Hide, and Deinitialize cleans up the container and ends
 * the subscriptions.
 */
namespace Runtime.UI;

/// <summary>Shows the small flights that lead the eye: a feature's icon to its button, and the amount of a reward.</summary>
public sealed class FlyIconManager
{
    private const float StayTime = 0.75f;

    private readonly List<IDisposable> _subscriptions = [];

    private readonly Widget _layer;
    private readonly ControlContainer _container;

    public FlyIconManager()
    {
        // The layer fills the screen, so it must ignore the pointer or it would take the taps
        // meant for what lies below.
        _layer = WindowLayerLauncher.Instance.Toasts.Add(new Widget("fly-icons") { IgnoresPointer = true }.Fill());
        _container = new ControlContainer(_layer);
    }

    public static FlyIconManager Instance => GameHost.Current.GetOrCreate<FlyIconManager>();

    public void Initialize() =>
        _subscriptions.AddRange(
            WorldMessenger.Subscribe<StartFlyIconMessage>(SpawnFlyIcon),
            WorldMessenger.Subscribe<DisplayResourceParticleMessage>(SpawnAmount)
        );

    public void Deinitialize()
    {
        _container.Cleanup();
        _subscriptions.DisposeAll();
    }

    // A flight from a reward starts from the reward, wherever a resize moves it; one from nowhere, from the middle.
    private HeldPoint StartOf(Vector3 position, bool useDefault) =>
        useDefault ? HeldPoint.On(_layer, Canvas.Current.Size / 2) : HeldPoint.At(position.AsVector2(), _layer);

    private void SpawnFlyIcon(StartFlyIconMessage message)
    {
        // The icon flies to the first running widget of the same FlyIconType; with none there, the
        // message is dropped without a flight.
        if (
            Scene
                .Current.Running<IBaseFlyIconTriggered>()
                .FirstOrDefault(widget => widget.FlyIconType == message.FlyIconType) is
            { } target
        )
        {
            var start = StartOf(message.SpawnPosition, message.UseDefaultPosition);
            _container.Show(
                ControlIds.GetFlyIcon(message.FlyIconType),
                new SimpleFlyIconControlData(start, target, _container.Hide, StayTime)
            );
        }
    }

    private void SpawnAmount(DisplayResourceParticleMessage message)
    {
        // Unlike an icon, an amount needs no target widget, so it is shown for every message.
        var start = StartOf(message.SpawnPosition, message.UseDefaultPosition);
        _container.Show(
            ControlIds.FlyResource,
            new ResourceFlyIconData(start, message.ResourceId, message.Number, _container.Hide)
        );
    }
}
