namespace Runtime.Engine;

/// <summary>A named place in the scene tree, with children and components.</summary>
public partial class Node(string name = "") : SceneObject
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private int _childrenVersion;
    private bool _isBeingDestroyed;

    public string Name { get; set; } = name;
    public Node? Parent { get; private set; }

    /// <summary>A view of the live list: copy it before a loop that adds, moves or destroys children.</summary>
    public ReadOnlySpan<Node> Children => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_children);

    /// <summary>Which cameras draw this node and which queries find its colliders. It is not inherited.</summary>
    public Layers Layer { get; set; } = Layers.Default;

    /// <summary>The node's own switch; see <see cref="IsActiveInScene"/> for the inherited one.</summary>
    public bool IsActive
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            field = value;
            Parent?.OnChildrenChanged();
            RefreshActivity();
        }
    } = true;

    /// <summary>True when the node is in the scene and it and all its ancestors are active.</summary>
    public bool IsActiveInScene => ActiveScene is not null;

    /// <summary>The position among the siblings. Setting clamps, so <see cref="int.MaxValue"/> means last.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is not { } parent)
            {
                return;
            }

            parent._children.Remove(this);
            parent._children.Insert(Scalar.Clamp(value, 0, parent._children.Count), this);
            parent.NoteChildrenChanged();
        }
    }

    /// <summary>The names from the top of the tree down to this node, for messages.</summary>
    public string Path => Parent?.Parent is null ? Name : $"{Parent.Path}/{Name}";

    internal Scene? ActiveScene { get; private set; }

    /// <summary>Appends a child, which keeps its local pose, or attaches a component. Returns what it was given.</summary>
    public T Add<T>(T childOrComponent)
        where T : SceneObject
    {
        if (childOrComponent is Component component)
        {
            component.AttachTo(this);
            _components.Add(component);
            component.RefreshRunning();
        }
        else
        {
            ((Node)(SceneObject)childOrComponent).MoveUnder(this);
        }

        return childOrComponent;
    }

    /// <summary>Moves the node under another, or with null to the top level of the scene.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = true)
    {
        parent ??= Scene.Current.Root;
        if (keepWorldPose)
        {
            ExpressPoseIn(parent);
        }

        MoveUnder(parent);
    }

    /// <summary>Takes the node out of the scene without destroying it.</summary>
    public void Detach() => MoveUnder(null);

    /// <summary>Stops and destroys the node and everything below it, at once. A second call does nothing.</summary>
    public void Destroy()
    {
        if (_isBeingDestroyed)
        {
            return;
        }

        _isBeingDestroyed = true;
        RefreshActivity();
        DestroyChildren();
        for (var i = 0; i < _components.Count; i++)
        {
            _components[i].MarkDestroyed();
        }

        MarkDestroyed();
        Unlink();
    }

    public void DestroyChildren()
    {
        while (_children.Count > 0)
        {
            var child = _children[^1];
            child.Destroy();

            // A child that is itself half-way through Destroy returns early and would stay in the list.
            if (child.Parent == this)
            {
                child.Unlink();
            }
        }
    }

    public void SetLayerRecursively(Layers layer)
    {
        Layer = layer;
        foreach (var child in _children)
        {
            child.SetLayerRecursively(layer);
        }
    }

    public override string ToString() => Path;

    /// <summary>A child was added, removed, reordered, or switched on or off.</summary>
    protected virtual void OnChildrenChanged() { }

    protected virtual void OnParentChanged() { }

    internal void BecomeRootOf(Scene scene) => ActiveScene = scene;

    private void MoveUnder(Node? parent)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        ObjectDisposedException.ThrowIf(parent is { IsDestroyed: true }, parent!);
        if (parent == Parent)
        {
            return;
        }

        if (parent is not null && parent.IsWithin(this))
        {
            throw new InvalidOperationException($"{Path} cannot be put inside itself.");
        }

        Unlink();
        Parent = parent;
        parent?._children.Add(this);
        parent?.NoteChildrenChanged();
        InvalidateWorldPose();
        OnParentChanged();
        RefreshActivity();
    }

    private void Unlink()
    {
        var parent = Parent;
        Parent = null;
        parent?._children.Remove(this);
        parent?.NoteChildrenChanged();
    }

    private void NoteChildrenChanged()
    {
        _childrenVersion++;
        OnChildrenChanged();
    }

    private void RefreshActivity()
    {
        // The whole subtree learns its state before the first hook runs, so hooks see a consistent tree.
        if (InheritActivity())
        {
            RefreshRunning();
        }
    }

    private bool InheritActivity()
    {
        var scene = IsActive && !_isBeingDestroyed ? Parent?.ActiveScene : null;
        if (scene == ActiveScene)
        {
            return false;
        }

        ActiveScene = scene;
        foreach (var child in _children)
        {
            child.InheritActivity();
        }

        return true;
    }

    private void RefreshRunning()
    {
        RunIn(ActiveScene);
        for (var i = 0; i < _components.Count; i++)
        {
            _components[i].RefreshRunning();
        }

        for (var i = 0; i < _children.Count; i++)
        {
            var version = _childrenVersion;
            _children[i].RefreshRunning();

            // A hook changed the list. Refreshing a child twice is harmless; skipping one is not.
            if (version != _childrenVersion)
            {
                i = -1;
            }
        }
    }
}
