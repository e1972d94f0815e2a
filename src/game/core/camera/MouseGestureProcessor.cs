namespace Runtime.Core;

/// <summary>What the player asked of the camera during one frame.</summary>
/// <param name="WorldDeltaPan">How far the ground under the pointer was dragged.</param>
/// <param name="ZoomRatio">Multiplies the camera's distance.</param>
/// <param name="ZoomCenter">The point of the ground to zoom about, if the pointer is over the ground.</param>
internal record struct Gesture(
    Vector3 WorldDeltaPan,
    float DeltaYaw,
    float DeltaPitch,
    float ZoomRatio,
    Vector3? ZoomCenter
)
{
    public static Gesture None => new() { ZoomRatio = 1 };
}

/// <summary>Reads the mouse over the stage: the left button pans, the right one turns and the wheel zooms.</summary>
internal sealed class MouseGestureProcessor
{
    private const float YawPerUnit = 0.1f;
    private const float PitchPerCanvasHeight = 120;
    private const float ZoomPerNotch = 0.9f;

    private Gesture _gesture = Gesture.None;

    /// <summary>Everything since the last call.</summary>
    public Gesture Take()
    {
        var gesture = _gesture;
        _gesture = Gesture.None;
        return gesture;
    }

    public void OnDragged(StageDrag drag)
    {
        if (drag.Button == PointerButton.Right)
        {
            var canvas = GameHost.Current.Canvas;
            _gesture.DeltaYaw += (drag.To.X - drag.From.X) * YawPerUnit;
            _gesture.DeltaPitch +=
                (canvas.ToViewport(drag.From).Y - canvas.ToViewport(drag.To).Y) * PitchPerCanvasHeight;
        }
        else if (GroundAt(drag.From) is { } from && GroundAt(drag.To) is { } to)
        {
            _gesture.WorldDeltaPan += to - from;
        }
    }

    public void OnScrolled(float notches)
    {
        _gesture.ZoomRatio *= MathF.Pow(ZoomPerNotch, notches);
        _gesture.ZoomCenter = GroundAt(GameHost.Current.Input.Position);
    }

    private static Vector3? GroundAt(Vector2 canvasPoint) => CameraManager.Instance.RayThrough(canvasPoint).HitLevel();
}
