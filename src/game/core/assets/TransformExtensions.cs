namespace Runtime.Core;

/// <summary>Small operations on nodes that many windows and stage objects share.</summary>
public static class TransformExtensions
{
    /// <summary>Shows a pooled effect, which returns by itself. Cancelling during the delay shows nothing.</summary>
    public static void SpawnEffect(
        this Vector3 position,
        string address,
        float delay = 0,
        CancellationToken token = default
    ) => Spawn(position, address, delay, token).Forget();

    /// <summary>Readies a model to be shown inside a window, or on the stage.</summary>
    public static void SetUpVisual(this Node model, bool isUI)
    {
        model.ResetPose();
        model.SetLayerRecursively(isUI ? Layers.UICamera : Layers.Default);
    }

    /// <summary>Puts the node exactly on its new parent and activates it.</summary>
    public static void SetAnchorZero(this Node node, Node parent)
    {
        node.SetParent(parent, keepWorldPose: false);
        node.ResetPose();
        node.IsActive = true;
    }

    private static async Task Spawn(Vector3 position, string address, float delay, CancellationToken token)
    {
        if (delay > 0)
        {
            await Wait.Seconds(delay, token);
        }

        token.ThrowIfCancellationRequested();
        PoolManager.Instance.Rent(address, position);
    }
}
