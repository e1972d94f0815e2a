namespace Runtime.Engine;

/// <summary>An offset from a joint's rest pose.</summary>
internal record struct JointPose(Vector3 Offset, Vector3 Angles, Vector3 Scale)
{
    public static JointPose Rest => new(Vector3.Zero, Vector3.Zero, Vector3.One);

    public static JointPose Lerp(JointPose from, JointPose to, float amount) =>
        new(
            Vector3.Lerp(from.Offset, to.Offset, amount),
            Vector3.Lerp(from.Angles, to.Angles, amount),
            Vector3.Lerp(from.Scale, to.Scale, amount)
        );
}

/// <summary>A node that an <see cref="Animator"/> moves. Its pose when first animated is its rest pose.</summary>
internal sealed class Joint(Node node)
{
    private readonly Vector3 _restPosition = node.LocalPosition;
    private readonly Quaternion _restRotation = node.LocalRotation;
    private readonly Vector3 _restScale = node.LocalScale;
    private JointPose _shown = JointPose.Rest;
    private JointPose _fadingFrom = JointPose.Rest;
    private JointPose _target = JointPose.Rest;

    public Node Node => node;

    /// <summary>Where the node sits on its parent when no clip moves it.</summary>
    public Matrix4x4 RestMatrix => Animator.LocalMatrix(_restPosition, _restRotation, _restScale);

    public void BeginFade() => _fadingFrom = _shown;

    public void Add(ClipChannel channel, Vector3 value)
    {
        switch (channel)
        {
            case ClipChannel.Position:
                _target.Offset += value;
                break;
            case ClipChannel.Rotation:
                _target.Angles += value;
                break;
            case ClipChannel.Scale:
                _target.Scale *= value;
                break;
        }
    }

    /// <summary>Shows what has been added since the last call. A channel that did not change is left to others.</summary>
    public void Show(float fade)
    {
        var pose = fade < 1 ? JointPose.Lerp(_fadingFrom, _target, fade) : _target;
        if (pose.Offset != _shown.Offset)
        {
            node.LocalPosition = _restPosition + pose.Offset;
        }

        if (pose.Angles != _shown.Angles)
        {
            node.LocalRotation = _restRotation * Rotations.FromAngles(pose.Angles);
        }

        if (pose.Scale != _shown.Scale)
        {
            node.LocalScale = _restScale * pose.Scale;
        }

        _shown = pose;
        _target = JointPose.Rest;
    }
}
