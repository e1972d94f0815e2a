namespace Runtime.Core;

/// <summary>Owns the main camera. It follows the stage's view, except while the fishing game holds it in one place.</summary>
public sealed class CameraManager : Component
{
    private readonly List<IDisposable> _subscriptions = [];
    private (Vector3 Position, Quaternion Rotation, float FieldOfView)? _poseBeforeFixed;

    public static CameraManager Instance => GameHost.Current.GetOrCreateInScene<CameraManager>();

    public Camera MainCamera { get; } = new() { NarrowestAspect = 9f / 16 };

    public void Initialize()
    {
        WorldMessenger.Subscribe<CameraBackToTheCorrectSizeMessage>(_ => ReturnToStartView()).AddTo(_subscriptions);
        WorldMessenger
            .Subscribe<ZoomCameraMessage>(message =>
            {
                Log.Info("ZoomCameraMessage");
                InputManager.Instance.ZoomCamera(message.Offset);
            })
            .AddTo(_subscriptions);
    }

    public void DeInitialize() => _subscriptions.DisposeAll();

    /// <summary>Announces that the camera stands on the new stage. The tutorial waits for this.</summary>
    public void SetupCamera() => WorldMessenger.Publish(new FinishedCameraSetupMessage());

    /// <summary>
    /// Holds the camera at the pose of <paramref name="target"/> until <see cref="ExitFixedCameraMode"/>. Entered again
    /// before it is left, it keeps the pose from before the first, so that leaving gives the stage its own view back.
    /// </summary>
    public void EnterFixedCameraMode(Node target, float fieldOfView)
    {
        _poseBeforeFixed ??= (Node.Position, Node.Rotation, MainCamera.FieldOfView);
        (Node.Position, Node.Rotation, MainCamera.FieldOfView) = (target.Position, target.Rotation, fieldOfView);
    }

    public void ExitFixedCameraMode()
    {
        if (_poseBeforeFixed is { } pose)
        {
            (Node.Position, Node.Rotation, MainCamera.FieldOfView) = pose;
            _poseBeforeFixed = null;
        }
    }

    /// <summary>The ray into the world behind a point of the canvas.</summary>
    public Ray RayThrough(Vector2 canvasPoint) =>
        MainCamera.ViewportToRay(GameHost.Current.Canvas.ToViewport(canvasPoint));

    internal void Follow(Vector3 focus, CameraView view)
    {
        if (_poseBeforeFixed is null)
        {
            MainCamera.Orbit(focus, view.Yaw, view.Pitch, view.Distance);
        }
    }

    protected override void OnCreated()
    {
        Node.Add(MainCamera);
        Follow(Vector3.Zero, CameraView.Default);
    }

    // The very first stage takes its time, so that a new player sees where the camera is going.
    private static void ReturnToStartView()
    {
        var isFirstStage = SaveLoadManager.Instance.PlayerWorldOperation is { CurrentWorldId: 1, CurrentStageId: 1 };
        var (speedRatio, delay) = isFirstStage ? (0.15f, 0.1f) : (0.25f, 0);
        InputManager.Instance.BackCameraToOrigin(force: true, speedRatio, delay);
    }
}
