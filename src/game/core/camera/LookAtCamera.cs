namespace Runtime.Core;

/// <summary>Turns its node by the main camera, on activation and, if asked, at the end of every frame.</summary>
public sealed class LookAtCamera(LookAtCamera.Mode mode, bool shouldUpdate = true) : Component, ILateFrameListener
{
    // The distance at which a node in the zoom mode has its own size.
    private const float MediumZoom = (InputManager.MinZoom + InputManager.MaxZoom) * 0.4f;

    public enum Mode
    {
        LookAt,
        LookAtInverted,
        CameraForward,
        CameraForwardInverted,

        /// <summary>As <see cref="CameraForward"/>, and keeps its size on screen whatever the zoom.</summary>
        CameraForwardZoom,
    }

    void ILateFrameListener.OnLateFrame(float seconds)
    {
        if (shouldUpdate)
        {
            Apply();
        }
    }

    protected override void OnActivated() => Apply();

    private void Apply()
    {
        var camera = CameraManager.Instance.Node;
        var toCamera = camera.Position - Node.Position;
        Node.Rotation = Rotations.Facing(
            mode switch
            {
                Mode.LookAt => toCamera,
                Mode.LookAtInverted => -toCamera,
                Mode.CameraForwardInverted => -camera.Forward,
                _ => camera.Forward,
            }
        );
        if (mode == Mode.CameraForwardZoom)
        {
            Node.LocalScale = new Vector3(toCamera.Length() / MediumZoom);
        }
    }
}
