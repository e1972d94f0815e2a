namespace Runtime.Engine;

/// <summary>Tweens of a node's pose in the world. Each starts from the pose at the call and is owned by the node.</summary>
public static class NodeTweens
{
    public static Tween TweenPosition(this Node node, Vector3 to, float seconds) =>
        Tween.Between(node.Position, to, seconds, value => node.Position = value).OwnedBy(node);

    public static Tween TweenLocalPosition(this Node node, Vector3 to, float seconds) =>
        Tween.Between(node.LocalPosition, to, seconds, value => node.LocalPosition = value).OwnedBy(node);

    public static Tween TweenLocalScale(this Node node, Vector3 to, float seconds) =>
        Tween.Between(node.LocalScale, to, seconds, value => node.LocalScale = value).OwnedBy(node);

    public static Tween TweenRotation(this Node node, Quaternion to, float seconds)
    {
        var from = node.Rotation;
        return Tween.Run(seconds, t => node.Rotation = Quaternion.Slerp(from, to, t)).OwnedBy(node);
    }

    /// <summary>Knocks the node by <paramref name="offset"/> and lets it swing back to rest.</summary>
    public static Tween PunchPosition(this Node node, Vector3 offset, float seconds, int swings = 3)
    {
        var rest = node.LocalPosition;
        return Tween
            .Run(seconds, t => node.LocalPosition = rest + offset * (float.SinPi(t * swings) * (1 - t)))
            .Eased(Ease.Linear)
            .OwnedBy(node);
    }

    public static void KillTweens(this SceneObject owner) => GameHost.Current.Tweens.KillOwnedBy(owner);
}
