using System.Diagnostics.CodeAnalysis;

namespace Runtime.Engine;

public static class NodeExtensions
{
    /// <summary>Adds children and components and returns the node, so that a template reads as a tree.</summary>
    public static T With<T>(this T node, params ReadOnlySpan<SceneObject> parts)
        where T : Node
    {
        foreach (var part in parts)
        {
            node.Add(part);
        }

        return node;
    }

    /// <summary>Sets the local position and heading and returns the node.</summary>
    public static T At<T>(this T node, Vector3 position, float yaw = 0)
        where T : Node
    {
        node.LocalPosition = position;
        node.LocalRotation = Rotations.FromYaw(yaw);
        return node;
    }

    /// <summary>False for null and for a destroyed object.</summary>
    public static bool Exists([NotNullWhen(true)] this SceneObject? sceneObject) =>
        sceneObject is { IsDestroyed: false };
}
