namespace Runtime.Engine;

/// <summary>A behaviour or a look that belongs to one node for the whole of that node's life.</summary>
public abstract class Component : SceneObject
{
    private Node? _node;

    public Node Node => _node ?? throw new InvalidOperationException($"{GetType().Name} is not on a node yet.");

    /// <summary>Switches this component alone; the node and its other components run on.</summary>
    public bool IsEnabled
    {
        get;
        set
        {
            field = value;
            RefreshRunning();
        }
    } = true;

    internal void AttachTo(Node node)
    {
        if (_node is not null)
        {
            throw new InvalidOperationException($"{GetType().Name} is already on {_node.Path}.");
        }

        _node = node;
    }

    internal void RefreshRunning() => RunIn(IsEnabled ? _node?.ActiveScene : null);
}
