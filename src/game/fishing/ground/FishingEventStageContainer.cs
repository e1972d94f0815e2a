namespace Runtime.Fishing;

/// <summary>A fishing ground: its scenery, the angler, and the place from which the camera sees both.</summary>
public sealed class FishingEventStageContainer : Node
{
    public const float CameraFieldOfView = 50;

    public FishingEventStageContainer(Node scenery)
    {
        Add(scenery);
        RodController = Add(new FishingEventRodController());

        // The same for every ground, since a change of ground leaves the camera where it is.
        CameraTarget = Add(new Node("camera").At(new Vector3(0, 4.5f, -8.6f)));
        CameraTarget.LocalRotation = Rotations.FromAngles(pitch: 12);
    }

    public Node CameraTarget { get; }
    public FishingEventRodController RodController { get; }
}
