namespace Runtime.Core;

/// <summary>An orbit around a point on the stage, which eases every frame toward where it has been sent.</summary>
internal sealed class CameraRig
{
    // The share of the remaining way that is covered per second.
    private const float PositionDamping = 15;
    private const float ZoomDamping = 12;
    private const float RotationDamping = 8;

    public Vector3 Focus { get; private set; }

    public CameraView View { get; private set; } = CameraView.Default;

    public Vector3 TargetFocus { get; set; }

    public CameraView TargetView { get; set; } = CameraView.Default;

    /// <summary>Scripted moves slow the rig down: <c>Pan</c> scales the travel, <c>Orbit</c> the zoom and the turn.</summary>
    public (float Pan, float Orbit) Pace { get; set; } = (1, 1);

    public bool HasReachedView =>
        MathF.Abs(TargetView.Distance - View.Distance) <= 0.2f
        && MathF.Abs(Scalar.DeltaAngle(View.Yaw, TargetView.Yaw)) <= 1
        && MathF.Abs(Scalar.DeltaAngle(View.Pitch, TargetView.Pitch)) <= 1;

    public float DistanceToGo => Vector3.Distance(Focus, TargetFocus);

    public void JumpTo(Vector3 focus) => Focus = focus;

    /// <summary>Stands the rig where it has been sent, with no easing.</summary>
    public void Settle() => (Focus, View) = (TargetFocus, TargetView);

    /// <summary>
    /// Sends the rig to a new place and view as its old ones are carried there, so that the way still to go keeps its
    /// share: the zoom still to come is scaled as the target's distance is, and the pan and the turn still to come
    /// stay as they were.
    /// </summary>
    public void Resend(Vector3 focus, CameraView view)
    {
        var zoom = TargetView.Distance > 0 ? view.Distance / TargetView.Distance : 1;
        Focus += focus - TargetFocus;
        View = new CameraView(
            View.Yaw + Scalar.DeltaAngle(TargetView.Yaw, view.Yaw),
            View.Pitch + Scalar.DeltaAngle(TargetView.Pitch, view.Pitch),
            View.Distance * zoom
        );
        (TargetFocus, TargetView) = (focus, view);
    }

    public void Ease(float seconds)
    {
        var turn = Scalar.Clamp01(seconds * RotationDamping * Pace.Orbit);
        Focus = Vector3.Lerp(Focus, TargetFocus, Scalar.Clamp01(seconds * PositionDamping * Pace.Pan));
        View = new CameraView(
            View.Yaw + Scalar.DeltaAngle(View.Yaw, TargetView.Yaw) * turn,
            View.Pitch + Scalar.DeltaAngle(View.Pitch, TargetView.Pitch) * turn,
            Scalar.Lerp(View.Distance, TargetView.Distance, seconds * ZoomDamping * Pace.Orbit)
        );
    }
}
